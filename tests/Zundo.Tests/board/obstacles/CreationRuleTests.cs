/*
 * Fixes the rules of SetObject: what may enter a cell, what it pushes out and the drawing order it
 * gets. A refused placement returns null and leaves the cell as it was, while an accepted one
 * replaces the object of the same layer. Tests start from a settled board and compare the cell's
 * object list or its layer properties before and after.
 */
using static Zundo.Tests.ObstacleCatalogue;

namespace Zundo.Tests;

public class CreationRuleTests
{
    static readonly string[] Pieces = ["ABCD", "BCDA", "CDAB", "AACD"];

    /// <summary>
    /// The board is settled before it is handed over, so no fill or match can interfere with
    /// placements; the caller disposes it.
    /// </summary>
    static BoardFixture Board(params string[] layer)
    {
        var f = ObstaclePicture.Board(ObstaclePicture.Level(Pieces, layer));
        Assert.True(f.Settle());
        return f;
    }

    [Fact]
    public void A_blocked_object_clears_its_cell_of_everything()
    {
        using var f = Board("....", ".j..", "....", "....");
        var cell = f[1, 1];
        cell.SetObject(Ice);
        cell.SetObject(Mark);
        // The four are the piece, the jelly from the picture, Ice and Mark, each in a different
        // layer.
        Assert.Equal(4, cell.GetGridObjects().Count);
        var stone = cell.SetObject(Stone);
        Assert.NotNull(stone);
        Assert.Equal([stone], cell.GetGridObjects());
        Assert.Null(cell.DynamicObject);
        Assert.Equal(SortingOrder.Blocked, stone!.SRenderer!.SortingOrder);
    }

    [Theory]
    [InlineData(1000)]
    [InlineData(Ice)]
    [InlineData(Chain)]
    [InlineData(Crate)]
    [InlineData(Jelly)]
    [InlineData(Moss)]
    [InlineData(Mark)]
    [InlineData(Acorn)]
    [InlineData(Blocker)]
    [InlineData(Chest)]
    public void Nothing_but_a_blocked_object_stands_in_a_blocked_cell_or_a_hole(int id)
    {
        // (1,2) holds a blocked object and (1,1) is a hole. Both contain exactly one object, and
        // it must still be the only one after the refusal.
        using var f = ObstaclePicture.Board(ObstaclePicture.Level(["ABCD", "B#DA", "CDAB", "AACD"], ["....", "..s.", "....", "...."]));
        Assert.True(f.Settle());
        var stone = f[1, 2].Blocked!;
        Assert.Null(f[1, 2].SetObject(id));
        Assert.Null(f[1, 1].SetObject(id));
        Assert.Equal([stone], f[1, 2].GetGridObjects());
        Assert.Equal([f[1, 1].Disabled!], f[1, 1].GetGridObjects());
    }

    /// <summary>
    /// Each pair competes for one place in the cell: the overlay, the underlay or the movable
    /// object.
    /// </summary>
    [Theory]
    [InlineData(Ice, Chain)]
    [InlineData(Crate, Ice)]
    [InlineData(Jelly, Moss)]
    [InlineData(Acorn, Bell)]
    [InlineData(Chest, Blocker)]
    [InlineData(Blocker, 1000)]
    [InlineData(Bell, 1001)]
    public void A_new_object_replaces_the_one_of_its_layer_and_leaves_the_others(int first, int second)
    {
        using var f = Board("....", "....", "....", "....");
        var cell = f[1, 1];
        cell.SetObject(Mark);
        var mark = cell.Hidden;
        var old = cell.SetObject(first)!;
        var created = cell.SetObject(second)!;
        Assert.True(old.IsDestroyed);
        Assert.False(created.IsDestroyed);
        // Mark lies in the hidden layer, which none of the pairs use, so it has to survive each
        // replacement.
        Assert.Same(mark, cell.Hidden);
        Assert.Contains(created, cell.GetGridObjects());
    }

    [Fact]
    public void A_movable_obstacle_takes_the_place_of_the_piece()
    {
        using var f = Board("....", ".a..", "..t.", "...k");
        // The picture has letters at these three cells too, but a cell holds one movable object,
        // so the obstacle ousts the piece.
        Assert.Null(f[1, 1].Match);
        Assert.Null(f[2, 2].Match);
        Assert.Null(f[3, 3].Match);
        Assert.IsType<FallingObject>(f[1, 1].DynamicObject);
        Assert.IsType<TreasureObject>(f[2, 2].DynamicObject);
        Assert.IsType<DynamicBlockerObject>(f[3, 3].DynamicObject);
        Assert.Empty(f.Grid.GetFreeCells(true));
    }

    [Fact]
    public void A_refused_overlay_leaves_the_one_already_there()
    {
        using var f = Board("....", ".c..", "....", "....");
        var chain = f[1, 1].Overlay;
        // The second argument is the number of hits already taken. Ice with 2 is accepted in the
        // next test and with 3 it is refused; the refusal must come before the chain is removed.
        Assert.Null(f[1, 1].SetObject(Ice, 3));
        Assert.Same(chain, f[1, 1].Overlay);
    }

    [Fact]
    public void Placing_an_object_already_hit_leaves_its_template_as_the_catalogue_made_it()
    {
        using var f = Board("....", "....", "....", "....");
        var template = f.Board.GOSet!.GetObject(Ice)!;
        int before = template.Hits;
        var hit = f[1, 1].SetObject(Ice, 2)!;
        Assert.Equal(2, hit.Hits);
        Assert.Equal(before, template.Hits);
        // Placing the template itself elsewhere shows that the earlier 2 hits did not leak into
        // it: the new object starts at 0.
        Assert.Equal(0, f[2, 2].SetObject(template)!.Hits);
    }

    [Theory]
    [InlineData('i', SortingOrder.Over)]
    [InlineData('j', SortingOrder.Under)]
    [InlineData('h', SortingOrder.Hidden)]
    [InlineData('a', SortingOrder.Main)]
    [InlineData('t', SortingOrder.Treasure)]
    public void Each_layer_draws_at_its_own_order(char letter, int order)
    {
        using var f = Board("....", "." + letter + "..", "....", "....");
        // Overlay, underlay and hidden object share the cell with a piece, so the piece is
        // filtered out; the movable ones stand alone.
        var obj = f[1, 1].GetGridObjects().Single(o => o is not MatchObject);
        Assert.Equal(order, obj.SRenderer!.SortingOrder);
    }

    [Fact]
    public void A_dynamic_blocker_draws_above_the_pieces_by_its_row()
    {
        using var f = Board("....", ".k..", "....", "....");
        // The cell's own offset is added to the order of the main layer, so the result depends on
        // where the blocker stands.
        Assert.Equal(SortingOrder.Main + f[1, 1].AddRenderOrder, f[1, 1].DynamicBlocker!.SRenderer!.SortingOrder);
    }
}
