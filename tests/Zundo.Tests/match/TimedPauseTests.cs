/*
 * Checks when the pause window opens and what it holds still. A timed level is stopped in three
 * ways, by key, button or lost focus, and each must lead to the same window, a frozen clock and a
 * clock that runs again after Resume. Where another window is already open, losing focus must not
 * add a pause.
 */
using Zundo.Platform;

namespace Zundo.Tests;

public class TimedPauseTests
{
    public enum Stop { Escape, PauseButton, FocusLost }

    // level 6 is played against the clock
    [Theory]
    [InlineData(Stop.Escape)]
    [InlineData(Stop.PauseButton)]
    [InlineData(Stop.FocusLost)]
    public void A_timed_level_pauses_with_its_clock_stopped_and_the_board_covered(Stop stop)
    {
        using var f = new GameFixture(5, seed: 2);
        Assert.True(f.Board.WinController.IsTimeLevel);
        Assert.True(f.Settle());
        Assert.True(FooterGUIController.Instance!.PauseButton!.Owner.ActiveInHierarchy);
        switch (stop)
        {
            case Stop.Escape:
                ((KeyboardInput)f.Host.Engine.Keyboard).Press(Key.Escape);
                break;
            case Stop.PauseButton:
                FooterGUIController.Instance.Pause_Click();
                break;
            case Stop.FocusLost:
                f.Host.Engine.Focus.Set(false);
                break;
        }
        f.Host.StepSeconds(1f);
        var pause = Assert.Single(MatchGUIController.Instance!.PopupsList.OfType<PauseWindowController>());
        // Full opacity hides the board, so a paused player cannot study it while the clock stands.
        Assert.Equal(1f, pause.Owner.GetComponent<UiImage>()!.Color.A);
        int left = f.Board.WinController.TimeRest;
        f.Host.StepSeconds(5f);
        Assert.Equal(left, f.Board.WinController.TimeRest);
        // Only the lost-focus case needs this, but it runs for all three so that they resume
        // alike.
        f.Host.Engine.Focus.Set(true);
        pause.Resume_Click();
        f.Host.StepSeconds(3f);
        Assert.True(f.Board.WinController.TimeRest < left);
    }

    [Fact]
    public void Losing_focus_over_a_window_opens_no_pause_on_top()
    {
        using var f = new GameFixture(0, seed: 2);
        Assert.True(f.Settle());
        // Opens the quit question, the window that must keep the pause away.
        FooterGUIController.Instance!.Map_Click();
        f.Host.Step(30);
        f.Host.Engine.Focus.Set(false);
        f.Host.Step(30);
        Assert.DoesNotContain(MatchGUIController.Instance!.PopupsList, w => w is PauseWindowController);
    }
}
