/*
 * Checks how hidden marks get onto a board and into the count of the mark target. A mark can be
 * placed by the level, painted by a line collected over an existing mark, spread by SetHidden, or
 * arrive with an additional grid. The tests draw a 4x4 board as text, with h for a mark in the
 * layer picture, and compare CurrCount before and after play.
 */
using static Zundo.Tests.ObstacleCatalogue;

namespace Zundo.Tests;

public class HiddenMarkTests
{
    // swapping the A at (2,2) down lines up row 3: A A A
    static readonly string[] Pieces = ["ABCD", "BCDA", "CDAB", "AACD"];

    static int Count(BoardFixture f) => f.Board.Targets[Mark].CurrCount;

    [Fact]
    public void Marks_placed_by_the_level_count_at_once()
    {
        using var f = ObstaclePicture.Board(ObstaclePicture.Level(Pieces, ["h...", "....", "..h.", "...h"]).WithTargets((Mark, 10)));
        f.Host.StepSeconds(0.1f);
        Assert.Equal(3, Count(f));
        Assert.All(new[] { f[0, 0], f[2, 2], f[3, 3] }, c => Assert.Equal(0, c.Hidden!.Protection));
    }

    [Fact]
    public void A_collected_line_over_a_mark_paints_its_cells_without_a_layer_and_counts_them()
    {
        // Row 3 starts as A A C D with a mark at (3,0) and jelly at (3,1). The swap completes A A
        // A, so (3,2) gains a mark while the jelly cell takes a hit instead, and the count goes
        // from 1 to 2.
        using var f = ObstaclePicture.Board(ObstaclePicture.Level(Pieces, ["....", "....", "....", "hj.."]).WithTargets((Mark, 10)));
        Assert.True(f.Settle());
        Assert.Equal(1, Count(f));
        SwapHelper.Swap(f[2, 2], f[3, 2]);
        Assert.True(f.Host.StepUntil(() => Count(f) == 2, 120));
        Assert.NotNull(f[3, 2].Hidden);
        Assert.Null(f[3, 1].Hidden);
        Assert.Equal(1, f[3, 1].Underlay!.Hits);
        // The extra half second would reveal a cell that is counted again late.
        f.Host.StepSeconds(0.5f);
        Assert.Equal(2, Count(f));
    }

    /// <summary>
    /// Cells without a layer gain a mark even when they come before the first one: ".hh." fills
    /// columns 0 and 3. With "hi.." the ice at column 1 is passed over, leaving columns 2 and 3.
    /// Without a mark to start from, nothing spreads.
    /// </summary>
    [Theory]
    [InlineData("h...", 3)]
    [InlineData("hi..", 2)]
    [InlineData("h.j.", 2)]
    [InlineData(".hh.", 2)]
    [InlineData("....", 0)]
    public void Spreading_starts_from_the_first_mark_of_the_group_and_skips_layered_cells(string layer, int newMarks)
    {
        using var f = ObstaclePicture.Board(ObstaclePicture.Level(Pieces, ["....", "....", "....", layer]));
        var cells = new List<GridCell> { f[3, 0], f[3, 1], f[3, 2], f[3, 3] };
        int before = cells.Count(c => c.Hidden != null);
        f.Board.SetHidden(cells);
        Assert.Equal(newMarks, cells.Count(c => c.Hidden != null) - before);
        Assert.All(cells.Where(c => c.Hidden != null), c => Assert.Equal(Mark, c.Hidden!.id));
    }

    [Fact]
    public void Marks_spread_from_a_mark_the_level_placed_already_hit_still_count()
    {
        var level = ObstaclePicture.Level(Pieces, ["....", "....", "....", "h..."]).WithTargets((Mark, 10));
        // A starting hit on the mark keeps it out of the count, which stays 0 after settling, yet
        // it still spreads: (3,1) and (3,2) bring the count to 2.
        level.cells!.Single(e => e.row == 3 && e.column == 0).gridObjects.Single(o => o.id == Mark).hits = 1;
        using var f = ObstaclePicture.Board(level);
        Assert.True(f.Settle());
        Assert.Equal(0, Count(f));
        SwapHelper.Swap(f[2, 2], f[3, 2]);
        Assert.True(f.Host.StepUntil(() => Count(f) == 2, 120));
    }

    [Fact]
    public void Marks_on_a_later_grid_count_when_that_grid_comes_in()
    {
        var main = ObstaclePicture.Level(Pieces);
        var add = ObstaclePicture.Level(Pieces, ["h...", "....", "....", "...h"]).WithTargets((Mark, 5));
        add.Name = main.Name + "_add1";
        using var f = new BoardFixture(main, catalogue: ObstacleCatalogue.Create(), configure: _ => GameConstructSet.Instance!.levelSetsAdd = [add]);
        Assert.Equal(0, Count(f));
        Assert.True(f.Host.StepUntil(() => !f.Board.IsMainGridActive, 300));
        f.Host.StepSeconds(0.1f);
        Assert.Equal(2, Count(f));
        Assert.Equal(2, f.Board.CurTargets[Mark].CurrCount);
    }
}
