/*
 * Runs the settings window in a whole game on a headless host: what it shows on opening, what its
 * switches store, and how it shares the screen with the pause window. Level brings the game to a
 * running board and Open shows the window on it; the host returned by Level belongs to the caller.
 * A store passed to Level outlives the host, which is how one test carries settings into a second
 * engine. Changes made outside the window reach it when the host is stepped.
 */
using Zundo.Platform;

namespace Zundo.Tests;

public class SettingsWindowTests
{
    /// <summary>
    /// Without a store the host is given null and uses its own. The mission window is dismissed
    /// only if it came up, so the helper works in either case.
    /// </summary>
    static HeadlessHost Level(ISettingsStore? store = null)
    {
        var host = new HeadlessHost(seed: 3, settings: store);
        ZundoGame.Start(host.Engine, new GameOptions { Level = 1 });
        host.Step(30);
        if (MatchGUIController.Instance!.PopupsList.OfType<MissionWindowController>().FirstOrDefault() is { } mission)
        {
            mission.Play_Click();
            host.Step(30);
        }
        return host;
    }

    /// <summary>
    /// Thirty frames let the window finish appearing before a test touches it.
    /// </summary>
    static SettingsWindowController Open(HeadlessHost host)
    {
        var w = MatchGUIController.Instance!.ShowSettings()!;
        host.Step(30);
        Assert.True(w.IsVisible);
        return w;
    }

    /// <summary>
    /// The cases mix both modes with both switches, so a switch wired to the wrong setting would
    /// show up.
    /// </summary>
    [Theory]
    [InlineData(HardMode.Easy, false, false)]
    [InlineData(HardMode.Hard, true, false)]
    [InlineData(HardMode.Easy, true, true)]
    [InlineData(HardMode.Hard, false, true)]
    public void The_window_shows_the_profiles_mode_and_the_stored_switches(HardMode mode, bool calm, bool fullscreen)
    {
        using var host = Level();
        // The values are set before the window opens, so this tests what it reads on opening and
        // not how it follows later changes.
        MatchPlayer.Instance!.SetHardMode(mode);
        ComfortSettings.SetReduceFlashing(calm);
        DisplaySettings.SetFullscreen(fullscreen);
        var w = Open(host);
        Assert.Equal(mode == HardMode.Easy, w.easyToggle!.IsOn);
        Assert.Equal(mode == HardMode.Hard, w.hardToggle!.IsOn);
        Assert.Equal(calm, w.reduceFlashingToggle!.IsOn);
        Assert.Equal(fullscreen, w.fullscreenToggle!.IsOn);
    }

    [Theory]
    [InlineData(HardMode.Easy, "easy", HardMode.Hard)]
    [InlineData(HardMode.Hard, "easy", HardMode.Easy)]
    [InlineData(HardMode.Easy, "hard", HardMode.Hard)]
    public void A_press_on_either_mode_switch_sets_the_profile_and_keeps_the_pair_opposite(HardMode from, string pressed, HardMode to)
    {
        using var host = Level();
        MatchPlayer.Instance!.SetHardMode(from);
        var w = Open(host);
        var toggle = pressed == "easy" ? w.easyToggle! : w.hardToggle!;
        // Flips the switch as a press would. On Easy the easy switch goes from on to off, which
        // selects Hard; on Hard the same switch goes from off to on and selects Easy.
        toggle.IsOn = !toggle.IsOn;
        Assert.Equal(to, MatchPlayer.Instance.Hardmode);
        // The mode is stored as the number of its enum value, so renumbering HardMode would change
        // the meaning of saved profiles.
        Assert.Equal((int)to, host.Settings.GetInt(MatchPlayer.savePrefix + "hardmode"));
        // One switch was pressed but both have to move, or the pair would show two modes or none.
        Assert.NotEqual(w.easyToggle!.IsOn, w.hardToggle!.IsOn);
        Assert.Equal(to == HardMode.Easy, w.easyToggle.IsOn);
    }

    [Fact]
    public void The_comfort_and_full_screen_switches_store_what_they_show()
    {
        using var host = Level();
        var w = Open(host);
        w.reduceFlashingToggle!.IsOn = true;
        w.fullscreenToggle!.IsOn = true;
        Assert.True(ComfortSettings.ReduceFlashing);
        Assert.True(host.Engine.Display.IsFullscreen);
        // The display and the stored key are checked separately: one is the effect now, the other
        // is what the next start will read.
        Assert.Equal(1, host.Settings.GetInt(DisplaySettings.FullscreenKey));
        w.fullscreenToggle.IsOn = false;
        Assert.False(host.Engine.Display.IsFullscreen);
        Assert.Equal(0, host.Settings.GetInt(DisplaySettings.FullscreenKey));
    }

    [Fact]
    public void The_full_screen_switch_follows_the_key_that_changes_the_display_while_the_window_is_open()
    {
        using var host = Level();
        var w = Open(host);
        // Changes the display without touching the switch, as a key press would; one frame is
        // enough for the open window to catch up.
        DisplaySettings.SetFullscreen(true);
        host.Step();
        Assert.True(w.fullscreenToggle!.IsOn);
        DisplaySettings.SetFullscreen(false);
        host.Step();
        Assert.False(w.fullscreenToggle.IsOn);
        Assert.False(host.Engine.Display.IsFullscreen);
    }

    [Fact]
    public void Every_setting_survives_a_new_engine()
    {
        // Shared by both hosts below, and the only thing that passes from the first engine to the
        // second.
        var store = new MemorySettingsStore();
        using (var host = Level(store))
        {
            var w = Open(host);
            w.easyToggle!.IsOn = false;
            w.reduceFlashingToggle!.IsOn = true;
            w.fullscreenToggle!.IsOn = true;
            var sound = w.soundPanel!;
            // Each press lowers a level by a tenth from full: one press gives 0.9 for the volume,
            // two give 0.8 for the music.
            sound.VolumeMinus_Click();
            sound.MusicVolumeMinus_Click();
            sound.MusicVolumeMinus_Click();
            sound.SoundButtonClick();
            sound.MusikButtonClick();
            host.Step(5);
        }
        // The first host has been disposed by now, so the values read below come from the store
        // through a new engine.
        using (var host = Level(store))
        {
            // Brings the stored full screen choice to the new engine's display before it is
            // checked.
            DisplaySettings.ApplyStored(host.Engine);
            var sm = SoundMaster.Instance!;
            Assert.Equal(0.9f, sm.Volume, 4);
            Assert.Equal(0.8f, sm.MusicVolume, 4);
            Assert.False(sm.SoundOn);
            Assert.False(sm.MusicOn);
            Assert.Equal(HardMode.Hard, MatchPlayer.Instance!.Hardmode);
            Assert.True(ComfortSettings.ReduceFlashing);
            Assert.True(host.Engine.Display.IsFullscreen);
            var w = Open(host);
            Assert.True(w.hardToggle!.IsOn);
            // The window of the new engine has to show the restored state too, not just the
            // services behind it.
            Assert.False(w.soundPanel!.soundButton!.IsOn);
        }
    }

    [Fact]
    public void The_pause_window_makes_way_for_the_settings_and_returns_after_and_the_map_has_a_gear()
    {
        using (var host = Level())
        {
            FooterGUIController.Instance!.Pause_Click();
            host.Step(30);
            var pause = MatchGUIController.Instance!.PopupsList.OfType<PauseWindowController>().Single();
            pause.Settings_Click();
            host.Step(60);
            var settings = MatchGUIController.Instance.PopupsList.OfType<SettingsWindowController>().Single();
            // The pause window leaves the list while the settings are open and comes back as the
            // single entry when they close.
            Assert.DoesNotContain(MatchGUIController.Instance.PopupsList, p => p is PauseWindowController);
            // Time must stay stopped through the change of windows, or the level would run on
            // behind the settings.
            Assert.Equal(0f, host.Clock.TimeScale);
            settings.Close_Click();
            host.Step(60);
            Assert.IsType<PauseWindowController>(MatchGUIController.Instance.PopupsList.Single());
            Assert.Equal(0f, host.Clock.TimeScale);
        }
        // The map is opened in a host of its own, after the first one has been disposed.
        using (var host = new HeadlessHost(seed: 3))
        {
            ZundoGame.Start(host.Engine, new GameOptions { Open = StartScreen.Map });
            host.Step(30);
            var gear = host.World.Roots.First(r => r.Name == "MapScene").GetComponentInChildren<SettingsMapButton>()!;
            var button = gear.Owner.GetComponentInChildren<UiButton>()!;
            button.Click();
            host.Step(30);
            Assert.Contains(MatchGUIController.Instance!.PopupsList, p => p is SettingsWindowController);
        }
    }
}
