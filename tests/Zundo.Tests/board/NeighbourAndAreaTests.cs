/*
 * Pins the order and extent of the cell sets used around a cell: four or eight neighbours, square
 * rings, joined rings and free groups. Results are compared as text through Names, so a change of
 * order fails as well as a missing cell.
 */
namespace Zundo.Tests;

public class NeighbourAndAreaTests
{
    /// <summary>
    /// A cell becomes its row digit followed by its column digit, and null becomes a dash; this is
    /// unambiguous only while both stay below ten.
    /// </summary>
    static string Names(IEnumerable<GridCell?> cells) => string.Join(" ", cells.Select(c => c == null ? "-" : $"{c.Row}{c.Column}"));

    [Fact]
    public void A_row_of_one_has_no_vertical_neighbours_and_its_ends_no_outer_side()
    {
        using var f = new GridFixture(1, 4);
        Assert.Null(f[0, 0].Neighbors.Left);
        Assert.Null(f[0, 3].Neighbors.Right);
        Assert.Equal("01", Names(f[0, 0].Neighbors.Cells));
        Assert.Equal("00 02", Names(f[0, 1].Neighbors.Cells));
    }

    [Fact]
    public void Four_neighbours_come_top_bottom_left_right()
    {
        using var f = new GridFixture(3, 3);
        Assert.Equal("01 21 10 12", Names(f[1, 1].Neighbors.Cells));
        Assert.True(f[1, 1].Neighbors.Contain(f[0, 1]));
        Assert.False(f[1, 1].Neighbors.Contain(f[0, 0]));
    }

    [Fact]
    public void Eight_neighbours_go_counter_clockwise_from_the_top_and_a_top_row_cell_has_no_upper_diagonals()
    {
        using var f = new GridFixture(3, 3);
        Assert.Equal("01 00 10 20 21 22 12 02", Names(new NeighBors(f[1, 1], true).Cells));
        var top = new NeighBors(f[0, 1], true);
        Assert.Null(top.TopLeft);
        Assert.Null(top.TopRight);
        // The missing top, top-left and top-right are skipped and leave no gaps, and the rest keep
        // their order.
        Assert.Equal("00 10 11 12 02", Names(top.Cells));
    }

    [Fact]
    public void Wave_runs_clockwise_from_the_top_left_and_skips_positions_outside()
    {
        using var f = new GridFixture(5, 5);
        Assert.Equal("11 12 13 23 33 32 31 21", Names(f.Grid.GetWave(f[2, 2], 1).Cells));
        Assert.Equal("22", Names(f.Grid.GetWave(f[2, 2], 0).Cells));
        Assert.Equal("22", Names(f.Grid.GetWave(f[2, 2], -3).Cells));
        // From the corner, the ring of radius 2 keeps only its right side going down and its
        // bottom side going left; the other positions lie outside the grid.
        Assert.Equal("02 12 22 21 20", Names(f.Grid.GetWave(f[0, 0], 2).Cells));
    }

    [Fact]
    public void Around_area_joins_the_rings_without_the_centre()
    {
        using var f = new GridFixture(5, 5);
        Assert.Empty(f.Grid.GetAroundArea(f[2, 2], 0).Cells);
        var area = f.Grid.GetAroundArea(f[0, 0], 2);
        // Ring 1 comes first, then ring 2. Around the middle of a 5 by 5 grid they hold 8 + 16 =
        // 24 cells.
        Assert.Equal("01 11 10 02 12 22 21 20", Names(area.Cells));
        Assert.Equal(24, f.Grid.GetAroundArea(f[2, 2], 2).Length);
    }

    [Fact]
    public void Adding_a_cell_twice_keeps_the_group_size()
    {
        using var f = new GridFixture(2, 3);
        var g = new CellsGroup();
        g.Add(f[0, 0]);
        g.Add(f[0, 1]);
        g.Add(f[0, 0]);
        g.Add(null);
        Assert.Equal(2, g.Length);
        Assert.True(g.IsHorizonal());
        Assert.False(g.IsVertical());
        g.Remove([f[0, 1]]);
        // A single remaining cell does not count as a horizontal line.
        Assert.False(g.IsHorizonal());
    }

    [Fact]
    public void Group_extremes_are_the_first_such_cell_in_insertion_order()
    {
        using var f = new GridFixture(3, 3);
        var g = new CellsGroup();
        // Both the top and the bottom row occur twice, and so do the outer columns; (0,2) and
        // (2,0) win because they were added before their rivals.
        g.AddRange([f[1, 1], f[0, 2], f[2, 0], f[2, 2], f[0, 0]]);
        Assert.Same(f[2, 0], g.GetLowermostX());
        Assert.Same(f[0, 2], g.GetTopmostX());
        Assert.Same(f[2, 0], g.GetLowermostY());
        Assert.Same(f[0, 2], g.GetTopmostY());
        Assert.Null(new CellsGroup().GetTopmostY());
    }

    [Fact]
    public void Sort_by_distance_puts_none_first_then_the_farthest()
    {
        using var f = new GridFixture(1, 5);
        var list = new List<GridCell?> { f[0, 1], f[0, 4], null, f[0, 2], f[0, 0] };
        var sorted = list.SortByDistanceTo(f[0, 0]);
        // The list is sorted in place and returned, so the caller's own list changes order.
        Assert.Same(list, sorted);
        Assert.Equal("- 04 02 01 00", Names(sorted));
    }
}
