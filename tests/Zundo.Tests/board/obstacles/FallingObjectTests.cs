/*
 * Follows falling objects from the grid to the goal: they ride down with the fill, leave their
 * cell at the bottom, fly to the target and are counted. Tests read the count from the board's
 * Targets and wait with step limits, since leaving, counting and disappearing happen at different
 * times. What counts as the bottom depends on the feeding directions.
 */
using static Zundo.Tests.ObstacleCatalogue;

namespace Zundo.Tests;

public class FallingObjectTests
{
    // swapping (3,1) with (3,2) lines up column 1 under the acorn at the top: A A A
    static readonly string[] Column = ["B.CD", "CADB", "DABC", "ADAB"];
    /// <summary>
    /// The acorn takes the empty place at (0,1), directly above the column that the swap clears.
    /// </summary>
    static readonly string[] AcornOnTop = [".a..", "....", "....", "...."];

    static int Count(BoardFixture f, int id) => f.Board.Targets[id].CurrCount;

    [Fact]
    public void A_falling_object_at_the_bottom_flies_off_counts_and_goes_while_its_cell_refills()
    {
        using var f = ObstaclePicture.Board(ObstaclePicture.Level(["ABCD", "BCDA", "CDAB", "A.CD"], ["....", "....", "....", ".a.."]).WithTargets((Acorn, 1)));
        var acorn = f[3, 1].Falling!;
        var start = acorn.Owner.Position;
        // No settling here: the acorn is at the bottom from the start, so its collection would be
        // over before it could be watched.
        Assert.True(f.Host.StepUntil(() => acorn.ParentCell == null, 30));
        Assert.True(f.Host.StepUntil(() => Count(f, Acorn) == 1, 30));
        Assert.True(System.Numerics.Vector3.Distance(acorn.Owner.Position, f.Board.FlyTarget) < System.Numerics.Vector3.Distance(start, f.Board.FlyTarget));
        f.Host.StepSeconds(0.5f);
        // The count comes before the object goes: it is still there 0.5 s later and gone after
        // 0.65 s.
        Assert.False(acorn.IsDestroyed);
        f.Host.StepSeconds(0.15f);
        Assert.True(acorn.IsDestroyed);
        Assert.True(f.Settle());
        Assert.NotNull(f[3, 1].Match);
    }

    [Fact]
    public void A_falling_object_rides_down_with_the_fill_and_is_collected_at_the_bottom()
    {
        using var f = ObstaclePicture.Board(ObstaclePicture.Level(Column, AcornOnTop).WithTargets((Acorn, 1)));
        Assert.True(f.Settle());
        var acorn = f[0, 1].Falling!;
        Assert.Equal(0, Count(f, Acorn));
        // The swap completes three A pieces in rows 1 to 3, so the acorn drops from row 0 to row
        // 3.
        SwapHelper.Swap(f[3, 1], f[3, 2]);
        Assert.True(f.Host.StepUntil(() => acorn.IsDestroyed, 600));
        Assert.Equal(1, Count(f, Acorn));
    }

    /// <summary>
    /// Only (1,2) ends a chain. (1,1) still feeds the cell to its right, and so does (2,0),
    /// although it lies in the lowest row.
    /// </summary>
    [Theory]
    [InlineData(1, 2, true)]
    [InlineData(1, 1, false)]
    [InlineData(2, 0, false)]
    public void Along_authored_directions_the_bottom_is_the_end_of_the_chain(int row, int column, bool collected)
    {
        // every row is fed from its left end, so the right column feeds no cell
        var level = ObstaclePicture.Level(["ABC", "BCA", "CAB"], [Place(row, column)]).WithTargets((Acorn, 1));
        var board = new PBoard(3, 3);
        for (int r = 0; r < 3; r++)
        {
            board[r, 1] = DirMather.Left;
            board[r, 2] = DirMather.Left;
            level.spawnCells!.Add(new CellData(0, r, 0));
        }
        level.boardJS = board.ToJson();
        using var f = ObstaclePicture.Board(level);
        f.Host.StepSeconds(1f);
        Assert.Equal(collected ? 1 : 0, Count(f, Acorn));
        Assert.Equal(!collected, f[row, column].Falling != null);
    }

    /// <summary>
    /// Builds a fresh 3 by 3 layer with one 'a'; row and column must be 0 to 2.
    /// </summary>
    static string[] Place(int row, int column)
    {
        var rows = new[] { "...", "...", "..." };
        var chars = rows[row].ToCharArray();
        chars[column] = 'a';
        rows[row] = new string(chars);
        return rows;
    }

    [Fact]
    public void The_last_move_that_brings_a_falling_object_down_wins_once_it_has_counted()
    {
        var level = ObstaclePicture.Level(Column, AcornOnTop).WithTargets((Acorn, 1));
        // The swap spends the only move, so the board must wait for the falling object before it
        // judges the game lost.
        level.LevelMission.movesConstrain = 1;
        level.LevelMission.scoreTarget = 0;
        using var f = ObstaclePicture.Board(level);
        Assert.True(f.Settle());
        SwapHelper.Swap(f[3, 1], f[3, 2]);
        Assert.True(f.Host.StepUntil(() => f.Board.IsFinished || f.Board.WinController.Result == GameResult.PreLoose, 1200));
        Assert.Equal(GameResult.Win, f.Board.WinController.Result);
        // By the time the game is won, the object's flight must have ended.
        Assert.Equal(0, f.Board.ObjectsInFlight);
    }
}
