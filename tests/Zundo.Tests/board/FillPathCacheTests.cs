/*
 * Checks that the fill paths the board keeps between calls match paths computed from scratch. Each
 * case changes one thing that can open, block or redirect a route to a spawner, calls
 * CreateFillPath, and compares the result with that of ComputeFillPaths. A second test makes sure
 * that an unchanged board reuses its paths.
 */
namespace Zundo.Tests;

public class FillPathCacheTests
{
    /// <summary>
    /// Stone stands at (1, 1), a crate at (3, 2) and a disabled cell at (2, 1); the removal cases
    /// in Change depend on these places.
    /// </summary>
    static BoardFixture Board() =>
        ObstaclePicture.Board(ObstaclePicture.Level(["ABCD", "BCDA", "C#AB", "DABC"], ["....", ".s..", "....", "..x."]));

    static void Change(BoardFixture f, string change)
    {
        var world = f.Host.World;
        switch (change)
        {
            case "blocker added":
                f[2, 3].SetObject(ObstacleCatalogue.Stone);
                break;
            case "blocker removed":
                world.Destroy(f[1, 1].Blocked!.Owner);
                break;
            case "movement cover added":
                f[1, 3].SetObject(ObstacleCatalogue.Crate);
                break;
            case "movement cover removed":
                world.Destroy(f[3, 2].Overlay!.Owner);
                break;
            case "cell disabled":
                f[1, 2].SetObject(f.Catalogue.disabledObject);
                break;
            case "cell enabled":
                world.Destroy(f[2, 1].Disabled!.Owner);
                break;
            case "spawner removed":
                RemoveSpawner(f, 2);
                break;
            case "spawner moved":
                // The order matters: the new spawner is made from the old one, so it comes first,
                // and RemoveSpawner clears the column's Spawn, so the new one is assigned last.
                var moved = f[1, 3].CreateSpawner(f.Grid.Columns[3].Spawn!, System.Numerics.Vector3.Zero);
                RemoveSpawner(f, 3);
                f.Grid.Columns[3].Spawn = moved;
                break;
        }
    }

    /// <summary>
    /// Clears the references in the cell and the column as well as destroying the object, so
    /// neither leads a path to a spawner that is gone. The column must have one.
    /// </summary>
    static void RemoveSpawner(BoardFixture f, int column)
    {
        var s = f.Grid.Columns[column].Spawn!;
        s.gridCell!.spawner = null;
        f.Grid.Columns[column].Spawn = null;
        f.Host.World.Destroy(s.Owner);
    }

    /// <summary>
    /// Copies each list, so a later computation that refills the same lists cannot alter an earlier
    /// snapshot; a cell without a path gives null.
    /// </summary>
    static List<GridCell>?[] Paths(MatchGrid grid) => [.. grid.Cells.Select(c => c.fillPathToSpawner?.ToList())];

    [Theory]
    [InlineData("blocker added")]
    [InlineData("blocker removed")]
    [InlineData("movement cover added")]
    [InlineData("movement cover removed")]
    [InlineData("cell disabled")]
    [InlineData("cell enabled")]
    [InlineData("spawner removed")]
    [InlineData("spawner moved")]
    public void Kept_fill_paths_equal_fresh_ones_after_a_change(string change)
    {
        using var f = Board();
        var before = Paths(f.Grid);
        Change(f, change);
        f.Board.CreateFillPath(f.Grid);
        // Must be taken before ComputeFillPaths, which writes its results to the same cells.
        var kept = Paths(f.Grid);
        MatchBoard.ComputeFillPaths(f.Grid);
        Assert.Equal(Paths(f.Grid), kept);
        // Without this, a change that affects no path would pass even if the board never refreshed
        // anything.
        Assert.NotEqual(before, kept);
    }

    [Fact]
    public void An_unchanged_board_keeps_its_paths_without_allocating()
    {
        using var f = Board();
        f.Empty((3, 0), (3, 1));
        // This first call brings the paths up to date after the cells are emptied; only the
        // second, with nothing changed, is measured.
        f.Board.CreateFillPath(f.Grid);
        var path = f[3, 0].fillPathToSpawner;
        long before = GC.GetAllocatedBytesForCurrentThread();
        f.Board.CreateFillPath(f.Grid);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The same list object, and not just an equal one, shows that the path was kept.
        Assert.Same(path, f[3, 0].fillPathToSpawner);
    }
}
