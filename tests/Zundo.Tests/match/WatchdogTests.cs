/*
 * Checks the limit on frames a board may spend without coming to rest. The state is forced to
 * Waiting by hand, and the host then steps past MaxFramesWithoutRest with time running or stopped.
 */
namespace Zundo.Tests;

public class WatchdogTests
{
    [Fact]
    public void A_board_that_never_comes_to_rest_ends_the_level_as_failed_without_taking_a_life()
    {
        using var f = new GameFixture(0, 7);
        Assert.True(f.Settle());
        int lives = MatchPlayer.Instance!.Life;
        // an animated step that never calls back leaves the board waiting for ever
        f.Board.MbState = MatchBoardState.Waiting;

        // Half the limit must change nothing; the full limit after it brings the total to one and
        // a half times, safely past the end.
        f.Host.Step(MatchBoard.MaxFramesWithoutRest / 2);
        Assert.False(f.Board.IsFinished);
        f.Host.Step(MatchBoard.MaxFramesWithoutRest);

        Assert.True(f.Board.Stuck);
        Assert.Equal(GameResult.Loose, f.Board.WinController.Result);
        Assert.Equal(lives, MatchPlayer.Instance.Life);
        Assert.Contains(f.Host.Log.Lines, l => l.StartsWith("board stuck: level 1 (level_001), seed 7, state Waiting") && l.Contains("--level 1 --seed 7"));
        f.Host.Step(60);
        Assert.Contains(MatchGUIController.Instance!.GetAllPopUps(), p => p is FailedWindowController);
    }

    [Fact]
    public void A_paused_board_is_not_stuck()
    {
        using var f = new GameFixture(0, 7);
        Assert.True(f.Settle());
        f.Board.MbState = MatchBoardState.Waiting;
        // Frames still pass at time scale 0, but they must not count towards the limit.
        f.Host.Engine.Clock.TimeScale = 0;
        f.Host.Step(MatchBoard.MaxFramesWithoutRest + 10);
        Assert.False(f.Board.Stuck);
    }
}
