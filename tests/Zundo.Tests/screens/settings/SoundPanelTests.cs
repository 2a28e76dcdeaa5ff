/*
 * Tests the sound panel inside the settings window: the ten-segment bars, the steps of the two
 * volume levels, and the switches for sound and music. Panel opens it in a running level and
 * returns it with SoundMaster, which holds the values that the panel changes and shows. Presses go
 * in through the panel, and results are read from SoundMaster, the settings store and the visible
 * segments, so all three have to agree.
 */
using Zundo.Platform;

namespace Zundo.Tests;

public class SoundPanelTests
{
    /// <summary>
    /// Frames last a tenth of a second here, so the five steps after opening are half a second. The
    /// caller must dispose the returned host.
    /// </summary>
    static (HeadlessHost Host, SoundGUIController Panel, SoundMaster Sound) Panel()
    {
        var host = new HeadlessHost(seed: 3, frameTime: 0.1f);
        ZundoGame.Start(host.Engine, new GameOptions { Level = 1 });
        host.Step(10);
        var w = MatchGUIController.Instance!.ShowSettings()!;
        host.Step(5);
        return (host, w.soundPanel!, SoundMaster.Instance!);
    }

    /// <summary>
    /// Counts the lit segments, which is the level as the player sees it.
    /// </summary>
    static int Shown(PSlider? bar) => ((ProgressBarSlider)bar!).full.Count(s => s!.Owner.ActiveSelf);

    /// <summary>
    /// Amounts are cut down to a whole tenth, not rounded: 0.35 lights 3 and 0.99 lights 9. Values
    /// outside 0 to 1 are held at the nearer end, and NaN lights none.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.35f, 3)]
    [InlineData(0.7f, 7)]
    [InlineData(0.99f, 9)]
    [InlineData(1f, 10)]
    [InlineData(1.6f, 10)]
    [InlineData(-0.2f, 0)]
    [InlineData(float.NaN, 0)]
    public void Ten_segments_show_the_amount_in_whole_tenths(float amount, int shown)
    {
        var (host, panel, _) = Panel();
        using (host)
        {
            panel.volumeSlider!.SetFillAmount(amount);
            Assert.Equal(shown, Shown(panel.volumeSlider));
        }
    }

    /// <summary>
    /// A start between tenths snaps to the grid: 0.32 with one press up becomes 0.4, not 0.42. From
    /// 0.1, two presses down stop at 0 and do not go below it.
    /// </summary>
    [Theory]
    [InlineData(1f, 1, 1f, 10)]
    [InlineData(1f, -3, 0.7f, 7)]
    [InlineData(0.1f, -2, 0f, 0)]
    [InlineData(0f, 4, 0.4f, 4)]
    [InlineData(0.32f, 1, 0.4f, 4)]
    public void Volume_steps_go_by_tenths_and_stop_at_silence_and_full(float start, int presses, float volume, int segments)
    {
        var (host, panel, sm) = Panel();
        using (host)
        {
            sm.SetVolume(start);
            sm.SetMusicVolume(start);
            for (int i = 0; i < Math.Abs(presses); i++)
            {
                // The sign of the press count gives the direction, true for louder, and its
                // absolute value the number of presses.
                panel.VolumeButton_Click(presses > 0);
                panel.MusicVolumeButton_Click(presses > 0);
            }
            Assert.Equal(volume, sm.Volume, 5);
            Assert.Equal(volume, sm.MusicVolume, 5);
            Assert.Equal(segments, Shown(panel.volumeSlider));
            Assert.Equal(segments, Shown(panel.musicVolumeSlider));
        }
    }

    [Fact]
    public void Both_levels_are_stored_and_the_music_plays_at_their_product_with_the_music_share()
    {
        var (host, panel, sm) = Panel();
        using (host)
        {
            // From full, five presses leave the volume at 0.5, and the two below leave the music
            // at 0.8.
            for (int i = 0; i < 5; i++)
            {
                panel.VolumeMinus_Click();
            }
            panel.MusicVolumeMinus_Click();
            panel.MusicVolumeMinus_Click();
            Assert.Equal(0.5f, host.Settings.GetFloat("zu_volume"), 5);
            Assert.Equal(0.8f, host.Settings.GetFloat("zu_musicvolume"), 5);
            // Gives the music time to reach its level before the source is read.
            host.StepSeconds(1.5f);
            // The music follows both levels: 0.5 × 0.8 gives 0.4 of its own share,
            // musicVolumeMult.
            Assert.Equal(0.5f * sm.musicVolumeMult * 0.8f, sm.MusicSource!.Volume, 4);
            sm.PlayClip(0, "coin");
            Assert.Equal(1, sm.Playing);
        }
    }

    [Fact]
    public void The_switches_turn_sound_and_music_off_and_show_it()
    {
        var (host, panel, sm) = Panel();
        using (host)
        {
            panel.soundButton!.Press();
            panel.musicButton!.Press();
            Assert.False(sm.SoundOn);
            Assert.False(sm.MusicOn);
            Assert.Equal(0, host.Settings.GetInt("zu_soundon"));
            Assert.Equal(0, host.Settings.GetInt("zu_musicon"));
            Assert.False(panel.soundButton.IsOn);
            // The icon has to change along with the switch, so it is compared with the very sprite
            // the panel holds for the off state.
            Assert.Same(panel.soundOffIconSprite, panel.soundIcon!.Picture);
            Assert.Same(panel.musicOffIconSprite, panel.musicIcon!.Picture);
            panel.soundButton.Press();
            Assert.True(sm.SoundOn);
            Assert.Same(panel.soundOnIconSprite, panel.soundIcon.Picture);
        }
    }

    [Fact]
    public void A_switched_off_level_shows_faded_and_comes_back_when_switched_on()
    {
        var (host, panel, sm) = Panel();
        using (host)
        {
            // A bar without a UiGroup has nothing to fade it and counts as fully visible.
            static float Alpha(PSlider? bar) => bar!.GetComponent<UiGroup>()?.Alpha ?? 1f;
            Assert.Equal(1f, Alpha(panel.volumeSlider));
            panel.SoundButtonClick();
            Assert.False(sm.SoundOn);
            Assert.Equal(SoundGUIController.OffBarAlpha, Alpha(panel.volumeSlider));
            // Switching the sound off fades its own bar only; the music bar keeps its full alpha
            // until the music is switched off.
            Assert.Equal(1f, Alpha(panel.musicVolumeSlider));
            panel.MusikButtonClick();
            Assert.Equal(SoundGUIController.OffBarAlpha, Alpha(panel.musicVolumeSlider));
            panel.SoundButtonClick();
            panel.MusikButtonClick();
            Assert.Equal(1f, Alpha(panel.volumeSlider));
            Assert.Equal(1f, Alpha(panel.musicVolumeSlider));
        }
    }
}
