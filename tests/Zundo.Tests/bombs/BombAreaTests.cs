/*
 * Pins down which cells a bomb clears, what it reports and how its line effect is drawn. Boards
 * are given as text rows, where # is a hole and a dot in the resulting picture is an emptied cell.
 * BombBoard places the bombs by catalogue id, Explode sets one off and returns its number of
 * completions, and the picture afterwards is compared with the expected rows.
 */
namespace Zundo.Tests;

public class BombAreaTests
{
    static readonly string[] Board3x5 = ["ABCDE", "BCDEA", "CDEAB"];

    /// <summary>
    /// Writes each cell as its row and column digits, so "12 14" means (1,2) and (1,4).
    /// </summary>
    static string Names(CellsGroup g) => string.Join(" ", g.Cells.Select(c => $"{c.Row}{c.Column}"));

    /// <summary>
    /// The three bomb types must agree: for the same direction, the expected board is identical.
    /// Radial is the row and the column together.
    /// </summary>
    [Theory]
    [InlineData(BombType.StaticMatch, BombDir.Horizontal, new[] { "ABCDE", ".....", "CDEAB" })]
    [InlineData(BombType.StaticMatch, BombDir.Vertical, new[] { "AB.DE", "BC.EA", "CD.AB" })]
    [InlineData(BombType.StaticMatch, BombDir.Radial, new[] { "AB.DE", ".....", "CD.AB" })]
    [InlineData(BombType.DynamicMatch, BombDir.Horizontal, new[] { "ABCDE", ".....", "CDEAB" })]
    [InlineData(BombType.DynamicMatch, BombDir.Vertical, new[] { "AB.DE", "BC.EA", "CD.AB" })]
    [InlineData(BombType.DynamicMatch, BombDir.Radial, new[] { "AB.DE", ".....", "CD.AB" })]
    [InlineData(BombType.DynamicClick, BombDir.Horizontal, new[] { "ABCDE", ".....", "CDEAB" })]
    [InlineData(BombType.DynamicClick, BombDir.Vertical, new[] { "AB.DE", "BC.EA", "CD.AB" })]
    [InlineData(BombType.DynamicClick, BombDir.Radial, new[] { "AB.DE", ".....", "CD.AB" })]
    public void Every_bomb_clears_its_row_its_column_or_both_and_leaves_the_board(BombType type, BombDir dir, string[] after)
    {
        // the piece at (1,2) is a D, kind 3
        using var f = BombBoard.Create(Board3x5, [(1, 2, BombCatalogue.Id(type, dir, 3))]);
        var bomb = f[1, 2].GetBomb();
        Assert.NotNull(bomb);
        Assert.Equal(dir, bomb.GetBombDir());

        Assert.Equal(1, f.Explode(1, 2));

        Assert.Equal(after, f.Picture);
        Assert.Null(f.Grid.GetBomb());
        Assert.True(bomb.IsDestroyed);
    }

    /// <summary>
    /// In the first case (1,0) is emptied and columns 1 and 3 are holes, so the area is the bomb's
    /// own cell and (1,4), which is reached across a hole. An emptied value of -1 leaves the board
    /// as drawn.
    /// </summary>
    [Theory]
    [InlineData(new[] { "ABCDE", "B#D#A", "CDEAB" }, 2, 0, "12 14", new[] { "ABCDE", ".#.#.", "CDEAB" })]
    [InlineData(new[] { "ABC", "#D#", "CAB" }, 1, -1, "11", new[] { "ABC", "#.#", "CAB" })]
    public void A_line_skips_holes_and_explodes_only_the_cells_holding_something(string[] picture, int column, int emptied, string area, string[] after)
    {
        using var f = BombBoard.Create(picture, [(1, column, BombCatalogue.Id(BombType.StaticMatch, BombDir.Horizontal))]);
        if (emptied >= 0)
        {
            f.Empty((1, emptied));
        }
        // The area is read before the explosion, because it covers only cells that still hold
        // something.
        Assert.Equal(area, Names(f[1, column].GetBomb()!.GetArea(f[1, column])));
        Assert.Equal(1, f.Explode(1, column));
        Assert.Equal(after, f.Picture);
    }

    /// <summary>
    /// In both pictures the bomb's line holds no cell but its own. With no piece to collect, the
    /// bomb must still report its id once and call back.
    /// </summary>
    [Theory]
    [InlineData(new[] { "#A#", "#A#", "#A#" }, BombDir.Horizontal)]
    [InlineData(new[] { "###", "#A#", "###" }, BombDir.Vertical)]
    public void A_click_bomb_with_nothing_in_its_line_still_reports_and_completes(string[] picture, BombDir dir)
    {
        int id = BombCatalogue.Id(BombType.DynamicClick, dir);
        using var f = BombBoard.Create(picture, [(1, 1, id)]);
        var reports = new List<int>();
        GameEvents.CollectGridObjectEvent += reports.Add;

        Assert.Equal(1, f.Explode(1, 1));

        Assert.Equal([id], reports);
        Assert.Null(f[1, 1].DynamicObject);
    }

    /// <summary>
    /// The span runs from the first to the last real cell, and the stretch is (cells - 1) / 6.
    /// Seven cells give 6/6 = 1 and four give 3/6. In "#ABC#" the outer holes drop out, leaving
    /// columns 1 to 3 with centre 2 and stretch 2/6.
    /// </summary>
    [Theory]
    [InlineData("ABCDEFA", 1, 3, 1f)]
    [InlineData("ABCD", 0, 1.5f, 0.5f)]
    [InlineData("#ABC#", 2, 2, 2f / 6)]
    public void The_line_visual_stands_at_the_centre_of_the_line_and_is_stretched_over_its_span(string row, int column, float centreColumn, float stretch)
    {
        using var f = BombBoard.Create([row, row], [(0, column, BombCatalogue.Id(BombType.StaticMatch, BombDir.Horizontal))]);
        f[0, column].ExplodeBomb(0, true, true, false, null);
        f.Host.Step();
        var visual = f[0, column].Owner.Children.Single(c => c.Name.EndsWith("blast"));
        float x0 = f[0, 0].Owner.Position.X;
        // The distance between two neighbouring cells turns a column number, even a half one such
        // as 1.5, into a world position.
        float pitch = f[0, 1].Owner.Position.X - x0;
        Assert.Equal(x0 + centreColumn * pitch, visual.Position.X, 3);
        Assert.Equal(stretch, visual.LocalScale.X, 3);
        Assert.Equal(1f, visual.LocalScale.Y, 3);
        f.Host.StepSeconds(BombObject.LineVisualTime + 0.1f);
        Assert.True(visual.IsDestroyed);
    }
}
