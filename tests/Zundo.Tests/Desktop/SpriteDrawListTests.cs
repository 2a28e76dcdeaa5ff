/*
 * Checks that SpriteDrawList.Build picks the visible sprites of a world, sorts them and allocates
 * nothing once settled. Add puts each sprite on its own named object in a headless world, and
 * Names reads those names back from the built span, so a test can compare the drawing order as
 * plain strings.
 */
using Zundo.Desktop;
using Zundo.Platform;

namespace Zundo.Tests;

public class SpriteDrawListTests
{
    static readonly Picture Pic = new("test/pic", 128, 128);

    static SpriteRenderer Add(HeadlessHost host, string name, int order, SceneObject? parent = null)
    {
        var obj = host.World.Create(name, parent);
        var s = obj.AddComponent<SpriteRenderer>();
        // A sprite without a picture is left out of the list, so each one gets the shared picture.
        s.Picture = Pic;
        s.SortingOrder = order;
        return s;
    }

    static string[] Names(ReadOnlySpan<SpriteRenderer> sprites)
    {
        var names = new string[sprites.Length];
        for (int i = 0; i < sprites.Length; i++)
        {
            names[i] = sprites[i].Owner.Name;
        }
        return names;
    }

    /// <summary>
    /// Orders 5, -3, 5, 0 give s1 (-3), s3 (0), then the two fives in creation order: s0, s2.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 0 }, new[] { "s0", "s1", "s2" })]
    [InlineData(new[] { 2, 1, 0 }, new[] { "s2", "s1", "s0" })]
    [InlineData(new[] { 5, -3, 5, 0 }, new[] { "s1", "s3", "s0", "s2" })]
    [InlineData(new[] { 1, 0, 1, 0, 1 }, new[] { "s1", "s3", "s0", "s2", "s4" })]
    public void Sprites_draw_by_order_then_by_creation(int[] orders, string[] expected)
    {
        using var host = new HeadlessHost();
        for (int i = 0; i < orders.Length; i++)
        {
            Add(host, "s" + i, orders[i]);
        }
        Assert.Equal(expected, Names(new SpriteDrawList().Build(host.World.Sprites)));
    }

    [Fact]
    public void A_changed_order_takes_effect_on_the_next_frame()
    {
        using var host = new HeadlessHost();
        var a = Add(host, "a", 0);
        Add(host, "b", 0);
        // One list serves both builds, so the second must notice a new order on a sprite it has
        // already sorted.
        var list = new SpriteDrawList();
        Assert.Equal(["a", "b"], Names(list.Build(host.World.Sprites)));
        a.SortingOrder = 1;
        Assert.Equal(["b", "a"], Names(list.Build(host.World.Sprites)));
    }

    [Fact]
    public void Hidden_sprites_are_left_out()
    {
        using var host = new HeadlessHost();
        Add(host, "shown", 0);
        Add(host, "no picture", 0).Picture = null;
        Add(host, "transparent", 0).Alpha = 0f;
        Add(host, "disabled", 0).Enabled = false;
        var parent = host.World.Create("inactive parent");
        Add(host, "under inactive", 0, parent);
        // The child sprite itself stays enabled; only its parent's state hides it.
        parent.SetActive(false);
        host.World.Destroy(Add(host, "destroyed", 0).Owner);
        Assert.Equal(["shown"], Names(new SpriteDrawList().Build(host.World.Sprites)));
    }

    [Fact]
    public void A_settled_frame_allocates_nothing()
    {
        using var host = new HeadlessHost();
        for (int i = 0; i < 200; i++)
        {
            // As 7919 leaves 2 when divided by 13, the orders run 0, 2, 4 up to 12, then 1, 3 and
            // so on: unsorted and full of ties.
            Add(host, "s" + i, (i * 7919) % 13);
        }
        var list = new SpriteDrawList();
        // The first build may still allocate its buffers, so only the second, over an unchanged
        // world, is measured.
        list.Build(host.World.Sprites);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Only the length is taken here, because Names would allocate inside the measured stretch.
        int count = list.Build(host.World.Sprites).Length;
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(200, count);
        Assert.Equal(0, allocated);
    }
}
