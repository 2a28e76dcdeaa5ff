namespace Zundo.Tests;

public class FillPathMemoTests
{
    static BoardFixture Board(bool directed)
    {
        if (!directed)
        {
            return ObstaclePicture.Board(ObstaclePicture.Level(["ABCD", "BCDA", "C#AB", "DABC"], ["....", ".s..", "....", "..x."]));
        }
        var level = BoardPicture.Level("A#BC", "BCAD");
        var board = new PBoard(2, 4);
        board[0, 2] = DirMather.Left;
        board[0, 3] = DirMather.Left;
        board[1, 1] = DirMather.Right;
        board[1, 2] = DirMather.Left;
        board[1, 3] = DirMather.Top;
        level.boardJS = board.ToJson();
        level.spawnCells!.Add(new CellData(0, 0, 0));
        level.spawnCells.Add(new CellData(0, 1, 0));
        return new BoardFixture(level);
    }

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
        Assert.Equal(computed, TakePaths(f.Grid));
        Assert.True(memo.TryApply(f.Grid));
        Assert.Equal(computed, f.Grid.Cells.Select(c => c.fillPathToSpawner));
        Assert.False(memo.TryApply(f.Grid));
    }
}
