/*
 * Pins down which cells a booster reaches from a tapped cell, without playing the effect. The
 * tests take the booster's Effect as a CellBoosterFunc and ask it for GetArea or GetPreviewArea,
 * then compare the cells by coordinates, order or number. Areas are cut at the board edge and
 * leave out holes and cells blocked by an overlay.
 */
namespace Zundo.Tests;

public class BoosterAreaTests
{
    // no three in a line anywhere; (0,4) is a hole
    static readonly string[] Board =
    [
        "ABCD#",
        "BCDEA",
        "CDEAB",
        "DEABC",
        "EABCD",
    ];

    /// <summary>
    /// The explosive at (1,3) would cover nine cells but loses the hole at (0,4), so eight remain.
    /// The colour bomb at (2,2) takes only equal pieces close by, while the wand also reaches the
    /// one at (4,0).
    /// </summary>
    [Theory]
    [InlineData("Explosive", 2, 2, "1,1 1,2 1,3 2,1 2,2 2,3 3,1 3,2 3,3")]
    [InlineData("Explosive", 0, 0, "0,0 0,1 1,0 1,1")]
    [InlineData("Explosive", 1, 3, "0,2 0,3 1,2 1,3 1,4 2,2 2,3 2,4")]
    [InlineData("Bomb", 0, 0, "0,0 0,1 0,2 1,0 1,1 1,2 2,0 2,1 2,2")]
    [InlineData("ColorBomb", 2, 2, "1,3 2,2 3,1")]
    [InlineData("ColorBomb", 0, 0, "0,0")]
    [InlineData("Magnet", 1, 1, "0,1 1,0 1,1 1,2 1,3 1,4 2,1 3,1 4,1")]
    [InlineData("Magnet", 0, 3, "0,0 0,1 0,2 0,3 1,3 2,3 3,3 4,3")]
    [InlineData("Wand", 2, 2, "1,3 2,2 3,1 4,0")]
    [InlineData("Wand", 0, 0, "0,0 1,4 2,3 3,2 4,1")]
    public void Each_kind_works_on_its_area_with_every_cell_once(string kind, int row, int column, string expected)
    {
        using var f = BoosterBoard.Create(Board);
        var func = (CellBoosterFunc)f.Booster(kind).Effect;
        var area = func.GetArea(f[row, column]).Cells;
        Assert.Contains(f[row, column], area);
        // The magnet's row and column both contain the tapped cell; a cell listed twice would make
        // the two counts differ.
        Assert.Equal(area.Count, area.Distinct().Count());
        Assert.Equal(expected, string.Join(" ", area.Select(c => $"{c.Row},{c.Column}").Order()));
    }

    [Fact]
    public void The_magnet_takes_the_row_first_and_the_tapped_cell_once()
    {
        using var f = BoosterBoard.Create(Board);
        var func = (CellBoosterFunc)f.Booster("Magnet").Effect;
        var area = func.GetArea(f[1, 1]).Cells;
        // Compared as a sequence: the row from left to right, then the column from top to bottom
        // without the tapped cell.
        Assert.Equal([f[1, 0], f[1, 1], f[1, 2], f[1, 3], f[1, 4], f[0, 1], f[2, 1], f[3, 1], f[4, 1]], area);
    }

    [Fact]
    public void The_bomb_covers_the_whole_five_by_five_square_but_the_hole()
    {
        using var f = BoosterBoard.Create(Board);
        var func = (CellBoosterFunc)f.Booster("Bomb").Effect;
        // From the centre the square covers the full board, 25 cells less the hole.
        Assert.Equal(24, func.GetArea(f[2, 2]).Length);
    }

    [Fact]
    public void The_hammer_outlines_only_the_tapped_cell()
    {
        using var f = BoosterBoard.Create(Board);
        var func = (CellBoosterFunc)f.Booster("Hammer").Effect;
        Assert.Equal([f[2, 2]], func.GetPreviewArea(f[2, 2]).Cells);
    }

    [Fact]
    public void Cells_under_a_match_blocking_overlay_are_left_out()
    {
        // The overlay sits on (1,1), in the row of the tapped (1,2), so the magnet would otherwise
        // reach it.
        var level = ObstaclePicture.Level(Board, ["", ".c...", "", "", ""]);
        using var f = BoosterBoard.Create(level);
        var func = (CellBoosterFunc)f.Booster("Magnet").Effect;
        Assert.DoesNotContain(f[1, 1], func.GetArea(f[1, 2]).Cells);
        Assert.False(func.TargetTest(f[1, 1]));
    }
}
