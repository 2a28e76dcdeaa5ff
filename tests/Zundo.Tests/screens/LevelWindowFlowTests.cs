/*
 * Checks what the windows inside a running level do to the level, the clock and the lives. Each
 * test gets a level already past its mission window from a shared helper, opens one window, clicks
 * a button and steps frames before it looks at the result. The board returned by the helper is the
 * one first built, so a destroyed flag on it shows that the level was replaced or left.
 */
using Zundo.Platform;

namespace Zundo.Tests;

public class LevelWindowFlowTests
{
    /// <summary>
    /// The caller owns the returned host and must dispose it; the tests do so with a using block.
    /// </summary>
    static (HeadlessHost Host, MatchBoard Board) Playing(int level)
    {
        var host = new HeadlessHost(seed: 5);
        MatchBoard.showMission = true;
        ZundoGame.Start(host.Engine, new GameOptions { Level = level });
        host.Step(30);
        Window<MissionWindowController>().Play_Click();
        host.Step(30);
        return (host, MatchBoard.Instance!);
    }

    static T Window<T>() where T : PopUpsController => (T)MatchGUIController.Instance!.PopupsList.First(w => w is T);

    [Fact]
    public void Replay_with_a_life_left_reloads_the_level_without_the_mission_window()
    {
        var (host, board) = Playing(2);
        using (host)
        {
            // Opens the failure window directly, without playing to a loss, so only the replay
            // button is under test.
            MatchGUIController.Instance!.ShowFailed(null);
            host.Step(30);
            Window<FailedWindowController>().Replay_Click();
            host.Step(60);
            Assert.True(board.IsDestroyed);
            // The instance is now a different board from the destroyed one, yet it must hold the
            // same level, 2.
            Assert.Equal("level_002", MatchBoard.Instance!.LcSet!.Name);
            Assert.True(MatchBoard.Instance.canPlay);
            Assert.True(MatchGUIController.Instance!.HasNoPopUp);
        }
    }

    [Fact]
    public void The_pause_window_stops_the_clock_and_resume_starts_it_again()
    {
        var (host, _) = Playing(1);
        using (host)
        {
            FooterGUIController.Instance!.Pause_Click();
            host.Step(30);
            Assert.Equal(0f, host.Clock.TimeScale);
            Window<PauseWindowController>().Resume_Click();
            // Frames still step while the time scale is 0, which lets the resume click be handled.
            host.Step(30);
            Assert.Equal(1f, host.Clock.TimeScale);
            Assert.True(MatchGUIController.Instance!.HasNoPopUp);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_quit_window_leaves_for_the_map_on_yes_without_a_life_and_plays_on_on_no(bool yes)
    {
        var (host, board) = Playing(1);
        using (host)
        {
            // No move is made in this test, so the count read here must come back unchanged for
            // both answers.
            int lives = MatchPlayer.Instance!.Life;
            FooterGUIController.Instance!.Map_Click();
            host.Step(30);
            var quit = Window<QuitWindowController>();
            if (yes)
            {
                quit.Yes_Click();
            }
            else
            {
                quit.No_Click();
            }
            host.Step(60);
            // leaving runs the loading bar before the map replaces the level
            host.StepUntil(() => !SceneLoader.Instance!.IsLoading, 600);
            Assert.Equal(yes, board.IsDestroyed);
            Assert.Equal(lives, MatchPlayer.Instance!.Life);
            // yes opens the map; no plays on with the question gone
            Assert.Equal(yes, MapController.Instance != null);
            Assert.True(MatchGUIController.Instance!.HasNoPopUp);
        }
    }
}
