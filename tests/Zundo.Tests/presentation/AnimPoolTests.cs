/*
 * Tests the reuse of animated copies made from a template. Play attaches a copy to a parent at a
 * position and sorting order; once the animation ends, the copy is hidden, moved off that parent
 * and ready for the next Play of the same template. Prepare makes such a copy ahead of time. Both
 * tests step a HeadlessHost at 0.05 seconds a frame, so play times can be counted in steps.
 */
using System.Numerics;
using Zundo.Platform;

namespace Zundo.Tests;

public class AnimPoolTests
{
    [Fact]
    public void A_finished_copy_outlives_the_piece_it_played_on_and_plays_again_without_a_new_copy()
    {
        using var host = new HeadlessHost(frameTime: 0.05f);
        var template = new SceneObject("collect");
        var anim = template.AddComponent<SpriteAnimation>();
        template.AddComponent<SpriteRenderer>().Picture = host.Engine.Assets.GetPicture("pieces/piece_0");
        anim.Frames = [host.Engine.Assets.GetPicture("pieces/piece_0")];
        anim.FrameTime = 0.1f;
        var piece = host.World.Create("piece");

        var copy = AnimPool.Play(template, piece, new Vector3(1, 2, 0), 7)!;
        Assert.Same(piece, copy.Parent);
        // The single picture lasts 0.1 seconds, so four steps of 0.05 are enough to finish.
        host.Step(4);
        Assert.False(copy.ActiveSelf);
        // The copy was a child of this piece while it played. It must have left by now, or it
        // would be destroyed along with it.
        host.World.Destroy(piece);
        host.Step();

        var cell = host.World.Create("cell");
        // Gives the cell a child before the measurement, so that the copy is not the first one
        // attached while allocations are counted.
        host.World.Create("border", cell);
        long before = GC.GetAllocatedBytesForCurrentThread();
        var again = AnimPool.Play(template, cell, new Vector3(3, 4, 0), 9);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Same(copy, again);
        // Being the same object is not enough: the reused copy must be alive, shown again and
        // carry the new parent, position and order.
        Assert.False(copy.IsDestroyed);
        Assert.True(copy.ActiveSelf);
        Assert.Same(cell, copy.Parent);
        Assert.Equal(new Vector3(3, 4, 0), copy.Position);
        Assert.Equal(9, copy.GetComponent<SpriteRenderer>()!.SortingOrder);
    }

    [Fact]
    public void A_copy_made_ahead_waits_hidden_with_its_pictures_warmed_and_is_the_one_the_first_play_takes()
    {
        using var host = new HeadlessHost(frameTime: 0.05f);
        var warmed = new List<string>();
        host.Engine.Scenes.PictureWarmer = p => warmed.Add(p.Name);
        var template = new SceneObject("glint");
        var anim = template.AddComponent<SpriteAnimation>();
        template.AddComponent<SpriteRenderer>().Picture = host.Engine.Assets.GetPicture("pieces/piece_0");
        anim.Frames = [host.Engine.Assets.GetPicture("pieces/piece_0"), host.Engine.Assets.GetPicture("pieces/piece_1")];
        anim.FrameTime = 0.1f;

        // The second call must not make another copy, nor warm the pictures again. piece_0 is both
        // the renderer's picture and the first frame, yet it is warmed once.
        AnimPool.Prepare(template);
        AnimPool.Prepare(template);
        host.Step();
        Assert.Equal(1, AnimPool.Count);
        Assert.Equal(["pieces/piece_0", "pieces/piece_1"], warmed);

        var cell = host.World.Create("cell");
        var copy = AnimPool.Play(template, cell, new Vector3(1, 2, 0), 5)!;
        // The count still being 1 shows that Play took the waiting copy.
        Assert.Equal(1, AnimPool.Count);
        Assert.True(copy.ActiveInHierarchy);
        Assert.Same(cell, copy.Parent);
        // Two pictures of 0.1 seconds need 0.2; six steps give 0.3.
        host.Step(6);
        Assert.False(copy.ActiveSelf);
        Assert.NotSame(cell, copy.Parent);
    }
}
