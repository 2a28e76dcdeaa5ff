/*
 * Presses Escape twice on a level at rest: the first press sets the clock's time scale to 0 and
 * opens the pause window, the second closes it and brings the scale back to 1.
 */
using Zundo.Platform;

namespace Zundo.Tests;

public class EscapeKeyTests
{
    [Fact]
    public void Escape_pauses_a_resting_level_and_resumes_it_from_the_pause_window()
    {
        using var f = new GameFixture(0, seed: 2);
        Assert.True(f.Settle());
        var keys = (KeyboardInput)f.Host.Engine.Keyboard;
        keys.Press(Key.Escape);
        f.Host.StepSeconds(0.5f);
        Assert.Equal(0f, f.Host.Clock.TimeScale);
        Assert.Contains(MatchGUIController.Instance!.PopupsList, w => w is PauseWindowController);
        keys.Press(Key.Escape);
        f.Host.Step(30);
        Assert.Equal(1f, f.Host.Clock.TimeScale);
        Assert.True(MatchGUIController.Instance.HasNoPopUp);
    }
}
