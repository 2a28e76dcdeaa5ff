/*
 * Tests the sound component through its settings, its music source and its count of playing
 * voices. Manager creates it and steps once; after that, time passes only through StepSeconds, so
 * fades and clip lengths are exact in simulated time. The music source has its own volume and
 * fades, while PlayClip takes one of ten voices and gives it back when the clip ends.
 */
using Zundo.Platform;

namespace Zundo.Tests;

public class SoundMasterTests
{
    /// <summary>
    /// The music name is set before the step, because the component writes its default settings and
    /// starts the music in its first frame.
    /// </summary>
    static SoundMaster Manager(HeadlessHost host)
    {
        var sm = host.World.Create("sound").AddComponent<SoundMaster>();
        sm.music = "music_game";
        host.Step();
        return sm;
    }

    [Fact]
    public void A_fresh_store_gets_the_settings_and_the_music_fades_in_to_a_tenth()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        var sm = Manager(host);
        Assert.Equal(1, host.Settings.GetInt("zu_soundon"));
        Assert.Equal(1, host.Settings.GetInt("zu_musicon"));
        Assert.Equal(1f, host.Settings.GetFloat("zu_volume"));
        Assert.True(sm.MusicSource!.IsPlaying);
        // A little over one second, so that the fade has surely ended before the volume is read.
        host.StepSeconds(1.1f);
        Assert.Equal(0.1f, sm.MusicSource.Volume, 4);
    }

    /// <summary>
    /// The music plays at a tenth of the master volume, so 0.5 gives 0.05. A value above 1 is held
    /// at 1.
    /// </summary>
    [Fact]
    public void Volume_is_stored_and_the_music_follows_it()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        var sm = Manager(host);
        host.StepSeconds(1.1f);
        sm.SetVolume(0.5f);
        Assert.Equal(0.5f, host.Settings.GetFloat("zu_volume"));
        Assert.Equal(0.05f, sm.MusicSource!.Volume, 4);
        sm.SetVolume(1.4f);
        Assert.Equal(1f, sm.Volume);
    }

    [Fact]
    public void Music_off_fades_out_and_stops_and_on_again_fades_in_from_silence()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        var sm = Manager(host);
        host.StepSeconds(1.1f);
        sm.SetMusic(false);
        // Switching off only starts the fade; the source keeps playing until the fade is over.
        Assert.True(sm.MusicSource!.IsPlaying);
        host.StepSeconds(1.1f);
        Assert.False(sm.MusicSource.IsPlaying);
        Assert.Equal(0, host.Settings.GetInt("zu_musicon"));
        sm.SetMusic(true);
        Assert.True(sm.MusicSource.IsPlaying);
        // Read before any further step, so this is the starting point of the new fade, not a
        // leftover volume.
        Assert.Equal(0f, sm.MusicSource.Volume);
    }

    /// <summary>
    /// A caller cannot rely on the callback to continue: with sound off it does not come, even
    /// after two seconds.
    /// </summary>
    [Fact]
    public void With_sound_off_a_clip_plays_nothing_and_never_calls_back()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        var sm = Manager(host);
        sm.SetSound(false);
        bool called = false;
        sm.PlayClip(0, "coin", () => called = true);
        host.StepSeconds(2f);
        Assert.False(called);
        Assert.Equal(0, sm.Playing);
    }

    /// <summary>
    /// The eleventh request is neither queued nor called back, so ten callbacks come in all.
    /// </summary>
    [Fact]
    public void An_eleventh_sound_while_ten_play_is_dropped_and_the_others_finish()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        var sm = Manager(host);
        int finished = 0;
        for (int i = 0; i < 11; i++)
        {
            sm.PlayClip(0, "victory", () => finished++);
        }
        Assert.Equal(10, sm.Playing);
        host.StepSeconds(4f);
        Assert.Equal(10, finished);
        Assert.Equal(0, sm.Playing);
    }

    /// <summary>
    /// A missing clip counts as playing during its delay of 0.5: at 0.3 seconds the voice is still
    /// taken, and by 0.7 the callback has come. Callers waiting for it are not left hanging by a
    /// missing asset.
    /// </summary>
    [Fact]
    public void A_missing_clip_holds_a_voice_for_its_delay_and_still_calls_back()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        var sm = Manager(host);
        bool called = false;
        sm.PlayClip(0.5f, "no_such_sound", () => called = true);
        host.StepSeconds(0.3f);
        Assert.Equal(1, sm.Playing);
        host.StepSeconds(0.4f);
        Assert.True(called);
    }

    /// <summary>
    /// Plays long, short, long in turn, so a voice that kept the length of its previous clip would
    /// end too late or too early.
    /// </summary>
    [Fact]
    public void A_finished_voice_plays_the_next_clip_for_that_clip_s_length()
    {
        using var host = new HeadlessHost(frameTime: 0.05f);
        var sm = Manager(host);
        float shortLength = host.Engine.Audio.GetClip("coin")!.Length;
        float longLength = host.Engine.Audio.GetClip("victory")!.Length;
        // The later check at shortLength + 0.1 means something only if the long clip is clearly
        // longer.
        Assert.True(longLength > shortLength + 0.2f);
        sm.PlayClip(0, "victory");
        host.StepSeconds(longLength + 0.2f);
        Assert.Equal(0, sm.Playing);

        sm.PlayClip(0, "coin");
        host.StepSeconds(shortLength + 0.2f);
        Assert.Equal(0, sm.Playing);
        sm.PlayClip(0, "victory");
        host.StepSeconds(shortLength + 0.1f);
        // The short clip would have ended by now, so a voice still playing proves that the long
        // clip's own length is used.
        Assert.Equal(1, sm.Playing);
        host.StepSeconds(longLength);
        Assert.Equal(0, sm.Playing);
    }
}
