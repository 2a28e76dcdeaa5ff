/*
 * Walks each way out of a level to the map and checks what it costs in lives. A case starts level
 * 1 on a headless host with the mission window showing, sets the lives to 3, may make one move,
 * and then clicks through the windows of its exit. All cases share one ending, which waits for the
 * scene load and then checks the old board, the new map and the life count. Windows and
 * controllers are reached through static instances, so frames must run after a click before the
 * next window is looked up.
 */
using Zundo.Platform;

namespace Zundo.Tests;

public class LevelLeaveTests
{
    public enum Way { FooterQuitYes, PauseMap, PauseExitQuitYes, MissionMap, VictoryMap, FailedMap }

    /// <summary>
    /// Throws when no popup of the type is listed, so a window that failed to open stops the test
    /// at the lookup.
    /// </summary>
    static T Window<T>() where T : PopUpsController => (T)MatchGUIController.Instance!.PopupsList.First(w => w is T);

    // a loss takes its own life when it happens; leaving after it must not take a second
    [Theory]
    [InlineData(Way.FooterQuitYes, false, 0)]
    [InlineData(Way.FooterQuitYes, true, 1)]
    [InlineData(Way.PauseMap, false, 0)]
    [InlineData(Way.PauseMap, true, 1)]
    [InlineData(Way.PauseExitQuitYes, false, 0)]
    [InlineData(Way.PauseExitQuitYes, true, 1)]
    [InlineData(Way.MissionMap, false, 0)]
    [InlineData(Way.VictoryMap, true, 0)]
    [InlineData(Way.FailedMap, true, 1)]
    public void Leaving_a_level_costs_a_life_only_after_a_move_and_only_once(Way way, bool moved, int livesLost)
    {
        using var host = new HeadlessHost(seed: 5);
        MatchBoard.showMission = true;
        ZundoGame.Start(host.Engine, new GameOptions { Level = 1 });
        host.Step(30);
        var board = MatchBoard.Instance!;
        var player = MatchPlayer.Instance!;
        player.SetLifesCount(3);
        player.SetCoinsCount(0);
        // The mission exit needs its window still open, so it alone skips the play click.
        if (way != Way.MissionMap)
        {
            Window<MissionWindowController>().Play_Click();
            host.Step(30);
        }
        if (moved)
        {
            // Counts a move directly on the win controller, without a match on the board.
            board.WinController.MakeMove();
        }
        switch (way)
        {
            case Way.FooterQuitYes:
                FooterGUIController.Instance!.Map_Click();
                host.Step(30);
                // The click only asks: until the answer is yes, no map may exist.
                Assert.Null(MapController.Instance);
                // the question warns of the life exactly when leaving takes one
                Assert.Equal(livesLost == 1, Window<QuitWindowController>().lifeWarning!.Owner.ActiveSelf);
                Window<QuitWindowController>().Yes_Click();
                break;
            case Way.PauseMap:
                FooterGUIController.Instance!.Pause_Click();
                host.Step(30);
                Window<PauseWindowController>().Map_Click();
                break;
            case Way.PauseExitQuitYes:
                FooterGUIController.Instance!.Pause_Click();
                host.Step(30);
                Window<PauseWindowController>().Exit_Click();
                // Visible is asked for, not just listed, and by then the clock stopped by the
                // pause must run at 1 again.
                host.StepUntil(() => MatchGUIController.Instance!.PopupsList.Any(w => w is QuitWindowController { IsVisible: true }), 120);
                Assert.Equal(1f, host.Clock.TimeScale);
                Assert.Equal(livesLost == 1, Window<QuitWindowController>().lifeWarning!.Owner.ActiveSelf);
                Window<QuitWindowController>().Yes_Click();
                break;
            case Way.MissionMap:
                Window<MissionWindowController>().ToMap_Click();
                break;
            case Way.VictoryMap:
                // Targets and score are met before the moves run out, so the check finds a win;
                // the failed case runs the same check with them unmet.
                foreach (var t in board.CurTargets.Values)
                {
                    t.SetCurrCount(t.NeedCount);
                }
                player.AddScore(1_000_000);
                board.WinController.SetMoves(0);
                board.WinController.CheckResult();
                host.Step(30);
                Window<VictoryWindowController>().Map_Click();
                break;
            case Way.FailedMap:
                board.WinController.SetMoves(0);
                board.WinController.CheckResult();
                host.Step(30);
                Window<FailedWindowController>().Map_Click();
                break;
        }
        host.Step(30);
        host.StepUntil(() => !SceneLoader.Instance!.IsLoading, 600);
        // The variable still holds the board of the level that was left, so this looks at the old
        // object and not at a successor.
        Assert.True(board.IsDestroyed);
        Assert.NotNull(MapController.Instance);
        Assert.Equal(3 - livesLost, MatchPlayer.Instance!.Life);
        // the level never starts behind a mission window left for the map
        if (way == Way.MissionMap)
        {
            Assert.False(board.canPlay);
        }
    }
}
