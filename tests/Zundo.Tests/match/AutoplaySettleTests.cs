/*
 * Plays level 1 without a screen for three automatic swaps and checks that the autoplay reports
 * settled only after the third, with the board idle and three moves used.
 */
using Zundo.Platform;

namespace Zundo.Tests;

public class AutoplaySettleTests
{
    [Fact]
    public void Autoplay_settles_once_its_swaps_are_played_and_the_board_rests()
    {
        using var host = new HeadlessHost(seed: 3);
        MatchBoard.showMission = true;
        var auto = ZundoGame.Start(host.Engine, new GameOptions { Level = 1, Autoplay = 3 })!;
        bool settledEarly = false;
        Assert.True(host.StepUntil(() =>
        {
            // The wait ends at the first settled report, so this catches one that comes before the
            // third swap; a finished board is excused.
            settledEarly |= auto.Settled && auto.SwapsMade < 3 && !MatchBoard.Instance!.IsFinished;
            return auto.Settled;
        }, 20_000));
        Assert.False(settledEarly);
        Assert.Equal(3, auto.SwapsMade);
        Assert.Equal(MatchBoardState.Iddle, MatchBoard.Instance!.MbState);
        Assert.Equal(3, MatchBoard.Instance.WinController.MovesUsed);
    }
}
