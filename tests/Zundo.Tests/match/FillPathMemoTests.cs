/*
 * Takes the fill paths a new board was built with as the reference, then checks FillPathMemo
 * against them. The memo has nothing to apply until Compute has run, and afterwards it serves only
 * a grid whose paths are all cleared.
 */
namespace Zundo.Tests;

public class FillPathMemoTests
{
    static BoardFixture Board(bool directed)
    {
        if (!directed)
        {
            return ObstaclePicture.Board(ObstaclePicture.Level(["ABCD", "BCDA", "C#AB", "DABC"], ["....", ".s..", "....", "..x."]));
        }
        return new BoardFixture(FillTests.HoleAndLoopLevel());
    }

    /// <summary>
    /// Reads the paths and sets them to null, so the grid counts as fresh for the next TryApply.
    /// </summary>
    static List<GridCell>?[] TakePaths(MatchGrid grid)
    {
        var paths = grid.Cells.Select(c => c.fillPathToSpawner).ToArray();
        foreach (var c in grid.Cells)
        {
            c.fillPathToSpawner = null;
        }
        return paths;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_fresh_grid_gets_the_kept_paths_equal_to_computed_ones_and_a_grid_with_paths_gets_none(bool directed)
    {
        using var f = Board(directed);
        var computed = TakePaths(f.Grid);
        var memo = new FillPathMemo();
        Assert.False(memo.TryApply(f.Grid));
        memo.Compute(f.Grid);
        // Reading the computed paths also clears them, which the TryApply below needs to succeed.
        Assert.Equal(computed, TakePaths(f.Grid));
        Assert.True(memo.TryApply(f.Grid));
        Assert.Equal(computed, f.Grid.Cells.Select(c => c.fillPathToSpawner));
        Assert.False(memo.TryApply(f.Grid));
    }
}
