/*
 * Opens the settings from the pause window over a running level and checks that the backdrop keeps
 * the same colour and that time stays stopped.
 */
using Zundo.Platform;

namespace Zundo.Tests;

public class SettingsBackdropTests
{
    [Fact]
    public void Over_a_level_the_settings_from_the_pause_window_take_its_backdrop_in_full()
    {
        using var host = new HeadlessHost(seed: 3);
        ZundoGame.Start(host.Engine, new GameOptions { Level = 1 });
        host.StepSeconds(3);
        var pause = MatchGUIController.Instance!.ShowPause(null, null)!;
        host.StepSeconds(1);
        // Read after the pause window has settled and before it makes way, so the full colour is
        // compared.
        var paused = pause.Owner.GetComponent<UiImage>()!.Color;
        pause.Settings_Click();
        host.StepSeconds(2);
        var settings = MatchGUIController.Instance.PopupsList.OfType<SettingsWindowController>().Single();
        Assert.Equal(0f, host.Clock.TimeScale);
        Assert.Equal(paused, settings.Owner.GetComponent<UiImage>()!.Color);
    }
}
