/*
 * Covers obstacles that spread after a move, and the conditions that stop them. Step settles a
 * board, makes one fixed matching swap and settles again, so the difference between the drawn
 * layer and the result of Where is the growth of a single move. Growth also raises the target
 * count, since new objects have to be cleared too.
 */
using static Zundo.Tests.ObstacleCatalogue;

namespace Zundo.Tests;

public class ExpansionTests
{
    // swapping (2,2) with (3,2) lines up row 3: A A A; column 3 takes no part
    static readonly string[] Pieces = ["ABCD", "BCDA", "CDAB", "AACD"];

    /// <summary>
    /// Cells come in grid order, row by row, so expected lists must be written in that order.
    /// </summary>
    static List<(int, int)> Where(BoardFixture f, int id) =>
        f.Grid.Cells.Where(c => c.HaveObjectWithID(id)).Select(c => (c.Row, c.Column)).ToList();

    static BoardFixture Step(LevelConstructSet level)
    {
        var f = ObstaclePicture.Board(level);
        Assert.True(f.Settle());
        SwapHelper.Swap(f[2, 2], f[3, 2]);
        Assert.True(f.Settle());
        return f;
    }

    [Fact]
    public void After_a_move_that_spares_them_one_new_overlay_grows_next_to_the_others_from_the_bottom_right()
    {
        using var f = Step(ObstaclePicture.Level(Pieces, ["...v", "...v", "....", "...."]).WithTargets((Creep, 2)));
        Assert.Equal([(0, 3), (1, 3), (2, 3)], Where(f, Creep));
        Assert.Equal(0, f[2, 3].Overlay!.Hits);
        // The goal started at 2 and follows the new object to 3.
        Assert.Equal(3, f.Board.Targets[Creep].NeedCount);
    }

    [Fact]
    public void Each_marked_kind_spreads_once_per_move()
    {
        using var f = Step(ObstaclePicture.Level(Pieces, ["v..v", "...v", "....", "...."], ["m...", "...m", "....", "...."]));
        // Growth is per kind and not per object: three Creep become four and two Moss become
        // three. Both kinds can choose (2,3) because one is an overlay and the other an underlay.
        Assert.Equal(4, Where(f, Creep).Count);
        Assert.Equal(3, Where(f, Moss).Count);
        Assert.Contains((2, 3), Where(f, Creep));
        Assert.Contains((2, 3), Where(f, Moss));
    }

    [Theory]
    [InlineData(Creep, 0)]
    [InlineData(Moss, 0)]
    [InlineData(Moss, 1)]
    public void A_move_that_damages_a_marked_object_stops_its_kind_from_spreading(int id, int startHits)
    {
        // the second object of the kind stands on the A at (3,1) that the move collects
        var level = ObstaclePicture.Level(Pieces, id == Creep ? ["...v", "....", "....", ".v.."] : ["...m", "....", "....", ".m.."]);
        // The hits are written into the level data before the board is built, so the object starts
        // out already damaged.
        level.cells!.Single(e => e.row == 3 && e.column == 1).gridObjects.Single(o => o.id == id).hits = startHits;
        using var f = Step(level);
        // Two objects of the kind were placed and the move hits one; a spread on top would have
        // made three.
        Assert.Equal(2, Where(f, id).Count);
    }

    [Fact]
    public void A_board_without_marked_objects_never_spreads()
    {
        using var f = Step(ObstaclePicture.Level(Pieces, ["...i", "...j", "....", "...."]));
        Assert.Equal([(0, 3)], Where(f, Ice));
        Assert.Equal([(1, 3)], Where(f, Jelly));
        Assert.False(f.Board.Owner.GetComponent<Expansion>()!.use);
    }

    [Fact]
    public void Nothing_spreads_after_the_move_that_meets_the_goals()
    {
        var level = ObstaclePicture.Level(Pieces, ["v..v", "....", "....", ".j.."]).WithTargets((Jelly, 1), (Creep, 1));
        // Two earlier hits leave the jelly one short of breaking, so the match over (3,1) finishes
        // it and meets the last goal.
        level.cells!.Single(e => e.row == 3 && e.column == 1).gridObjects.Single(o => o.id == Jelly).hits = 2;
        level.LevelMission.movesConstrain = 2;
        level.LevelMission.scoreTarget = 0;
        using var f = ObstaclePicture.Board(level);
        Assert.True(f.Settle());
        // Two direct hits clear the Creep in (0,0) and meet that goal. The one in (0,3) remains,
        // so something could still spread after the winning move.
        f[0, 0].DirectHit(null);
        f[0, 0].DirectHit(null);
        f.Host.StepSeconds(0.1f);
        Assert.Equal(1, f.Board.Targets[Creep].CurrCount);
        SwapHelper.Swap(f[2, 2], f[3, 2]);
        // PreLoose also ends the wait, so a wrong outcome fails on the result below instead of
        // running through all 1200 steps.
        Assert.True(f.Host.StepUntil(() => f.Board.IsFinished || f.Board.WinController.Result == GameResult.PreLoose, 1200));
        Assert.Equal(GameResult.Win, f.Board.WinController.Result);
        Assert.Equal(1, f.Board.Targets[Creep].NeedCount);
    }
}
