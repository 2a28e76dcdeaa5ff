/*
 * Exercises the life of cell layers under hits: picture changes, completion callbacks, breaking,
 * target counts and hit effects. Board puts one layer, chosen by letter, at (1,1) and lets the
 * board settle; the tests then hit that cell and step the host, because a breaking hit finishes
 * only as time passes. Layer finds the object again through the cell slot it belongs to, and Calls
 * counts finished hits, so a test can tell a hit that completes at once from one that completes
 * later.
 */
using static Zundo.Tests.ObstacleCatalogue;

namespace Zundo.Tests;

public class LayerHitTests
{
    // a hint away from the layer at (1,1) (the A at (2,2) down into row 3) lets the board rest without a shuffle
    static readonly string[] Pieces = ["ABCD", "BCDA", "CDAB", "AACD"];

    /// <summary>
    /// Asserts that the board has come to rest before handing it over, so the hits a test starts
    /// are not mixed with opening moves. The caller owns the fixture and disposes it.
    /// </summary>
    static BoardFixture Board(char letter, params (int Id, int Count)[] targets)
    {
        var f = ObstaclePicture.Board(ObstaclePicture.Level(Pieces, ["....", "." + letter + "..", "....", "...."]).WithTargets(targets));
        Assert.True(f.Settle());
        return f;
    }

    /// <summary>
    /// Reads the slot afresh on each call, so the result turns null once a broken layer has left
    /// its cell. An unknown letter gives null as well.
    /// </summary>
    static GridObject? Layer(GridCell cell, char letter) => letter switch
    {
        'i' or 'c' or 'x' => cell.Overlay,
        'j' or 'm' => cell.Underlay,
        's' or 'M' => cell.Blocked,
        'k' => cell.DynamicBlocker,
        _ => null,
    };

    /// <summary>Counts the completions of the hits it starts.</summary>
    sealed class Calls
    {
        public int Count;

        public void Hit(GridCell cell, bool side)
        {
            if (side)
            {
                cell.SideHit(() => Count++);
            }
            else
            {
                cell.DirectHit(() => Count++);
            }
        }
    }

    /// <summary>
    /// The pictures column counts the damaged states after the _0 picture, so a layer breaks on hit
    /// pictures + 1. Ice with 2 shows ice_1, then ice_2, and the third hit destroys it; chain with
    /// 1 breaks on the second. The last column selects a side hit or a direct hit.
    /// </summary>
    [Theory]
    [InlineData('i', Ice, "ice", 2, false)]
    [InlineData('c', Chain, "chain", 1, true)]
    [InlineData('x', Crate, "crate", 2, true)]
    [InlineData('j', Jelly, "jelly", 2, false)]
    [InlineData('s', Stone, "stone", 2, true)]
    [InlineData('k', Blocker, "blocker", 2, true)]
    public void A_layer_takes_one_hit_more_than_its_pictures_shows_them_in_order_and_counts_once(char letter, int id, string kind, int pictures, bool side)
    {
        using var f = Board(letter, (id, 5));
        var cell = f[1, 1];
        var layer = Layer(cell, letter)!;
        Assert.Equal(kind + "_0", layer.ObjectImage!.Name);
        var calls = new Calls();
        for (int hit = 1; hit <= pictures; hit++)
        {
            f.Host.StepSeconds(0.3f);
            calls.Hit(cell, side);
            Assert.True(calls.Count == hit, "each hit completes once, at once");
            // A damaging hit changes the same object in place rather than putting a new one in the
            // cell.
            Assert.Same(layer, Layer(cell, letter));
            Assert.Equal($"{kind}_{hit}", layer.ObjectImage!.Name);
        }
        Assert.Equal(0, f.Board.Targets[id].CurrCount);

        // The breaking hit differs from the earlier ones: right after it the completion count is
        // unchanged, and it rises only once the host has stepped.
        calls.Hit(cell, side);
        Assert.Equal(pictures, calls.Count);
        f.Host.StepSeconds(0.1f);
        Assert.Equal(pictures + 1, calls.Count);
        Assert.True(layer.IsDestroyed);
        Assert.Null(Layer(cell, letter));
        Assert.Equal(1, f.Board.Targets[id].CurrCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_hit_on_a_used_up_underlay_only_completes(bool selfHealing)
    {
        // Both targets are registered so that the lookup by under.id at the end works for either
        // underlay.
        using var f = Board(selfHealing ? 'm' : 'j', (Jelly, 5), (Moss, 5));
        var cell = f[1, 1];
        var under = cell.Underlay!;
        // One hit per damaged picture plus the last one: jelly needs 2 + 1 = 3, moss 1 + 1 = 2.
        int needed = under.protectionStateImages.Count + 1;
        var calls = new Calls();
        for (int i = 0; i < needed; i++)
        {
            // No time passes between these hits, which leaves the used-up underlay waiting in its
            // cell for the extra hit below.
            calls.Hit(cell, false);
        }
        // the used-up underlay stays in its cell until it has counted
        Assert.Same(under, cell.Underlay);
        int hits = under.Hits;
        int before = calls.Count;
        // The surplus hit must still call back, or whoever waits for it would hang, but it adds
        // neither a hit nor a second count.
        calls.Hit(cell, false);
        Assert.Equal(before + 1, calls.Count);
        Assert.Equal(hits, under.Hits);
        f.Host.StepSeconds(0.1f);
        Assert.Equal(1, f.Board.Targets[under.id].CurrCount);
    }

    /// <summary>
    /// Moss has one damaged picture, so odd hits show moss_1 and even hits count it and restore
    /// moss_0. Four hits therefore give a count of 2, with the same object in the cell and its
    /// sorting order back at Under each time.
    /// </summary>
    [Fact]
    public void A_self_healing_underlay_counts_every_second_hit_and_comes_back_undamaged()
    {
        using var f = Board('m', (Moss, 5));
        var cell = f[1, 1];
        var moss = cell.Underlay!;
        var seen = new List<(string, int, int)>();
        for (int i = 0; i < 4; i++)
        {
            new Calls().Hit(cell, false);
            f.Host.StepSeconds(0.1f);
            seen.Add((moss.ObjectImage!.Name, f.Board.Targets[Moss].CurrCount, moss.SRenderer!.SortingOrder));
        }
        Assert.Equal([("moss_1", 0, SortingOrder.Under), ("moss_0", 1, SortingOrder.Under), ("moss_1", 1, SortingOrder.Under), ("moss_0", 2, SortingOrder.Under)], seen);
        Assert.Same(moss, cell.Underlay);
        Assert.Equal(0, moss.Hits);
    }

    [Fact]
    public void A_blocked_object_that_is_not_destroyable_survives_every_hit()
    {
        using var f = Board('M', (Metal, 1));
        var cell = f[1, 1];
        var metal = cell.Blocked!;
        int calls = 0;
        // Four ways of hitting are tried in five rounds, which makes the 20 completions expected
        // below. Even a hit that does nothing has to complete.
        for (int i = 0; i < 5; i++)
        {
            cell.SideHit(() => calls++);
            cell.DirectHit(() => calls++);
            metal.Hit(cell, () => calls++);
            GridCell.ExplodeCell(cell, 0, true, false, true, () => calls++);
        }
        f.Host.StepSeconds(0.5f);
        Assert.Equal(20, calls);
        Assert.Same(metal, cell.Blocked);
        Assert.Equal(0, metal.Hits);
        Assert.Equal(0, f.Board.Targets[Metal].CurrCount);
    }

    [Fact]
    public void The_hit_effect_plays_on_the_cell_in_front_and_outlives_the_broken_overlay()
    {
        using var f = Board('i', (Ice, 1));
        var cell = f[1, 1];
        var ice = cell.Overlay!;
        for (int i = 0; i < 3; i++)
        {
            new Calls().Hit(cell, false);
        }
        f.Host.StepSeconds(0.1f);
        Assert.True(ice.IsDestroyed);
        // The effects are looked up among the children of the cell's object, not of the ice, which
        // is why they can still be there after the ice is destroyed. Three hits leave three
        // effects, gone a second later.
        var effects = cell.Owner.Children.Where(c => c.Name.StartsWith("ice hit", StringComparison.Ordinal)).ToList();
        Assert.Equal(3, effects.Count);
        Assert.All(effects, e => Assert.Equal(SortingOrder.MainExplode, e.GetComponent<Zundo.Platform.SpriteRenderer>()!.SortingOrder));
        f.Host.StepSeconds(1f);
        Assert.DoesNotContain(cell.Owner.Children, c => c.Name.StartsWith("ice hit", StringComparison.Ordinal));
    }

    /// <summary>
    /// Hits may run from zero up to the number of damaged pictures, with negative values raised to
    /// zero. Ice has 2 pictures, so 2 gives ice_2 and 3 yields no object; metal has none, so 1 is
    /// already refused.
    /// </summary>
    [Theory]
    [InlineData(Ice, -1, "ice_0")]
    [InlineData(Ice, 0, "ice_0")]
    [InlineData(Ice, 1, "ice_1")]
    [InlineData(Ice, 2, "ice_2")]
    [InlineData(Ice, 3, null)]
    [InlineData(Chain, 2, null)]
    [InlineData(Jelly, 2, "jelly_2")]
    [InlineData(Jelly, 3, null)]
    [InlineData(Stone, 1, "stone_1")]
    [InlineData(Stone, 3, null)]
    [InlineData(Metal, 1, null)]
    [InlineData(Blocker, 2, "blocker_2")]
    [InlineData(Blocker, 3, null)]
    public void Starting_hits_show_their_picture_and_hits_above_the_pictures_are_refused(int id, int hits, string? picture)
    {
        using var f = Board('.');
        var created = f[1, 1].SetObject(id, hits);
        Assert.Equal(picture, created?.ObjectImage?.Name);
        if (created != null)
        {
            Assert.Equal(Math.Max(0, hits), created.Hits);
        }
    }

    [Fact]
    public void An_overlay_placed_with_all_but_its_last_hit_breaks_on_the_next_and_counts()
    {
        using var f = Board('.', (Ice, 1));
        var cell = f[1, 1];
        // Ice stands three hits in all, so placing it with 2 leaves a Protection of 1 and the next
        // hit breaks it.
        var ice = (OverlayObject)cell.SetObject(Ice, 2)!;
        Assert.Equal(1, ice.Protection);
        new Calls().Hit(cell, false);
        f.Host.StepSeconds(0.1f);
        Assert.True(ice.IsDestroyed);
        Assert.Equal(1, f.Board.Targets[Ice].CurrCount);
    }
}
