/*
 * Checks the automatic win that spends the moves left by turning pieces into bombs. WonAtOnce
 * makes a level whose score target is 0, and the boards are created unfrozen, so the tests only
 * step the game until the result is Win and then check that no moves remain.
 */
namespace Zundo.Tests;

public class RocketsTests
{
    static readonly string[] Board = ["ABCDE", "BCDEA", "CDEAB", "DEABC", "EABCD"];

    /// <summary>A level whose goal is met at once, so the board plays its remaining moves by itself.</summary>
    static LevelConstructSet WonAtOnce(int moves)
    {
        var level = BoardPicture.Level(Board);
        level.levelMission!.scoreTarget = 0;
        level.levelMission.movesConstrain = moves;
        return level;
    }

    /// <summary>
    /// At ten bombs a round at most, 20 and 13 moves need at least two rounds while 7 fit into one,
    /// so the cases cover both a single round and a repeat.
    /// </summary>
    [Theory]
    [InlineData(BombType.DynamicClick, 20)]
    [InlineData(BombType.StaticMatch, 7)]
    [InlineData(BombType.DynamicMatch, 13)]
    public void The_automatic_win_with_bombs_turns_the_moves_left_into_bombs_until_none_is_left(BombType type, int moves)
    {
        var reports = new List<int>();
        using var f = BombBoard.Create(WonAtOnce(moves), [], frozen: false, configure: b =>
        {
            b.autoWin = AutoWin.Bombs;
            b.bombType = type;
        });
        GameEvents.CollectGridObjectEvent += reports.Add;

        Assert.True(f.Until(() => f.Board.WinController.Result == GameResult.Win, 20_000));

        Assert.Equal(0, f.Board.WinController.MovesRest);
        // one bomb per move: ten in each round at most, each counted once with its animation
        Assert.Equal(moves, reports.Count(id => id >= GameObjectsSet.ClickBombStart && id < GameObjectsSet.FallingStart));
    }

    [Fact]
    public void With_no_piece_to_turn_into_a_bomb_the_moves_are_spent_so_the_level_still_ends()
    {
        var level = WonAtOnce(12);
        for (int r = 0; r < 5; r++)
        {
            for (int c = 0; c < 5; c++)
            {
                // An underlay in each of the 25 cells is what leaves no piece to become a bomb.
                // Its id needs a template, which the configure step below adds to the set.
                level.cells!.Add(new GCellObects(r, c, [new GridObjectState(GameObjectsSet.UnderlayStart, 0)]));
            }
        }
        using var f = BombBoard.Create(level, [], frozen: false, configure: b =>
        {
            b.autoWin = AutoWin.Bombs;
            GameConstructSet.Instance!.GOSet!.underlayObjects.Add(TestCatalogue.Template<UnderlayObject>("mat"));
        });

        Assert.True(f.Until(() => f.Board.WinController.Result == GameResult.Win, 5000));
        Assert.Equal(0, f.Board.WinController.MovesRest);
    }
}
