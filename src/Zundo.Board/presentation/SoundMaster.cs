/*
 * Plays the music and the short sounds of a screen and keeps their settings. Awake registers the
 * one manager of a world, and Start loads the settings, creates the music source and starts the
 * music. A short sound takes a source from the spares, sits in tempAudioSources while its OneShot
 * routine waits and plays, and then gives the source back. Music uses a single source: changes of
 * track or of the music switch go through PlayCurrentMusic, which first finishes any running fade,
 * so that two fades do not write the same volume.
 */
using System.Collections;
using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>
/// The sound manager of a screen: at most ten one-shot sounds at a time, one looping music with
/// fades, and the sound, music and volume settings kept in the settings store.
/// </summary>
public class SoundMaster : Component
{
    /// <summary>
    /// Held by the current game session and not in a static field, so the answer follows the
    /// session.
    /// </summary>
    static SoundMaster? instance
    {
        get => GameSession.Current.Single<SoundMaster>();
        set => GameSession.Current.SetSingle(value);
    }

    public string? music;
    public string? buttonClick = "button_click";
    public string? openWindow = "window_open";
    public string? closeWindow = "window_close";
    public uint audioSoucesMaxCount = 10;
    public bool saveSettings = true;
    public string saveNameSound = "zu_soundon";
    public string saveNameMusic = "zu_musicon";
    public string saveNameVolume = "zu_volume";
    /// <summary>Key of the music's own level (float 0 … 1); the music plays at <see cref="Volume"/> × <see cref="musicVolumeMult"/> × this.</summary>
    public string saveNameMusicVolume = "zu_musicvolume";
    public float musicVolumeMult = 0.1f;

    /// <summary>
    /// Null until Start; before that, volume changes and play requests do not reach the music.
    /// </summary>
    AudioSource? musicSource;
    string? currentMusic;
    /// <summary>
    /// Includes sounds still waiting out their delay, so these count towards the limit too.
    /// </summary>
    readonly List<AudioSource> tempAudioSources = new();
    // finished one-shot sources, kept with their clip: the backend makes a playable copy of a clip per source
    readonly List<AudioSource> spareSources = new();
    /// <summary>
    /// ID of the last fade. Tween IDs are positive, so -1 matches none, and an ended fade is free
    /// and skipped by Cancel.
    /// </summary>
    int musicVolumeTween = -1;

    public static SoundMaster? Instance => instance;

    public bool SoundOn { get; private set; } = true;

    public bool MusicOn { get; private set; } = true;

    public float Volume { get; private set; } = 1f;

    /// <summary>The music's own level 0 … 1, on top of <see cref="Volume"/>, so music and effects can be balanced.</summary>
    public float MusicVolume { get; private set; } = 1f;

    /// <summary>One-shot sounds now playing.</summary>
    public int Playing => tempAudioSources.Count;

    public AudioSource? MusicSource => musicSource;

    protected override void Awake()
    {
        GameLog.Log("sound base awake");
        // A second manager in the same world removes its own object. One left over from another
        // world, or destroyed, is replaced.
        if (instance != null && !instance.IsDestroyed && instance.Owner.World == Owner.World)
        {
            Engine.World.Destroy(Owner);
            return;
        }
        instance = this;
    }

    protected override void Start()
    {
        SoundOn = MusicOn = true;
        Volume = 1f;
        MusicVolume = 1f;
        if (saveSettings)
        {
            var store = Engine.Settings;
            // A missing key is written with its default first, so the store holds each setting
            // after the first start.
            if (!store.HasKey(saveNameSound))
            {
                store.SetInt(saveNameSound, 1);
            }
            SoundOn = store.GetInt(saveNameSound) > 0;
            if (!store.HasKey(saveNameMusic))
            {
                store.SetInt(saveNameMusic, 1);
            }
            MusicOn = store.GetInt(saveNameMusic) > 0;
            if (!store.HasKey(saveNameVolume))
            {
                store.SetFloat(saveNameVolume, 1f);
            }
            Volume = store.GetFloat(saveNameVolume, 1f);
            if (!store.HasKey(saveNameMusicVolume))
            {
                store.SetFloat(saveNameMusicVolume, 1f);
            }
            MusicVolume = Math.Clamp(store.GetFloat(saveNameMusicVolume, 1f), 0f, 1f);
        }
        musicSource = Engine.Audio.CreateSource();
        musicSource.Loop = true;
        currentMusic = music;
        ApplyVolume();
        PlayCurrentMusic();
    }

    protected override void OnDestroy()
    {
        // The fade goes first: even without completion, cancelling writes its current volume to
        // the source once more, which has to happen before the release.
        SimpleTween.Cancel(musicVolumeTween, false);
        musicSource?.Release();
        foreach (var s in tempAudioSources)
        {
            s.Release();
        }
        tempAudioSources.Clear();
        foreach (var s in spareSources)
        {
            s.Release();
        }
        spareSources.Clear();
        // A duplicate turned away in Awake is not the registered one and must not clear the entry
        // of the manager that stays.
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    /// <summary>
    /// Only new requests check SoundOn, so sounds already accepted play to their end.
    /// </summary>
    public virtual void SetSound(bool on)
    {
        SoundOn = on;
        if (saveSettings)
        {
            Engine.Settings.SetInt(saveNameSound, on ? 1 : 0);
        }
    }

    public virtual void SetMusic(bool on)
    {
        MusicOn = on;
        if (saveSettings)
        {
            Engine.Settings.SetInt(saveNameMusic, on ? 1 : 0);
        }
        PlayCurrentMusic();
    }

    public void SetVolume(float volume)
    {
        Volume = Math.Clamp(volume, 0f, 1f);
        if (saveSettings)
        {
            Engine.Settings.SetFloat(saveNameVolume, Volume);
        }
        ApplyVolume();
    }

    /// <summary>Sets the music's own level (clamped to 0 … 1), stores it and applies it at once.</summary>
    public void SetMusicVolume(float volume)
    {
        MusicVolume = Math.Clamp(volume, 0f, 1f);
        if (saveSettings)
        {
            Engine.Settings.SetFloat(saveNameMusicVolume, MusicVolume);
        }
        ApplyVolume();
    }

    /// <summary>
    /// The three factors multiply: a Volume of 0.8, a multiplier of 0.1 and a MusicVolume of 0.5
    /// give 0.04.
    /// </summary>
    float MusicTarget => Volume * musicVolumeMult * MusicVolume;

    public void ApplyVolume()
    {
        if (musicSource != null)
        {
            musicSource.Volume = MusicTarget;
        }
        foreach (var s in tempAudioSources)
        {
            s.Volume = Volume;
        }
    }

    /// <summary>
    /// Moves the music volume within one second; musicSource must exist. The completion sets the
    /// target again because a fade cancelled with completion reports only the volume it had
    /// reached, and this makes it land on the target before done runs.
    /// </summary>
    void Fade(float from, float to, Action? done)
    {
        var src = musicSource!;
        musicVolumeTween = SimpleTween.Value(Owner, from, to, 1f).SetOnUpdate(v => src.Volume = v).AddCompleteCallBack(() =>
        {
            src.Volume = to;
            done?.Invoke();
        }).ID;
    }

    public void PlayCurrentMusic()
    {
        if (musicSource == null || currentMusic == null)
        {
            return;
        }
        // Finishes a running fade at once. If that was the fade-out of StopMusic, its callback
        // stops the source here, so the music starts anew from silence below.
        SimpleTween.Cancel(musicVolumeTween, true);
        if (!MusicOn)
        {
            StopMusic();
            return;
        }
        float target = MusicTarget;
        var clip = Engine.Audio.GetClip(currentMusic);
        // The same track is not restarted; only its level is brought to the target.
        if (musicSource.IsPlaying && musicSource.Clip?.Name == currentMusic)
        {
            if (musicSource.Volume != target)
            {
                Fade(musicSource.Volume, target, null);
            }
            return;
        }
        // Another track is swapped in at the present volume, without a fade-out of the old one.
        if (musicSource.IsPlaying)
        {
            musicSource.Stop();
            musicSource.Clip = clip;
            musicSource.Play();
            if (musicSource.Volume != target)
            {
                Fade(musicSource.Volume, target, null);
            }
            return;
        }
        musicSource.Clip = clip;
        // Set before Play, so the track is not heard at an earlier level before the fade-in
        // begins.
        musicSource.Volume = 0;
        musicSource.Play();
        Fade(0, target, null);
    }

    public void StopMusic()
    {
        SimpleTween.Cancel(musicVolumeTween, true);
        if (musicSource is { IsPlaying: true } src)
        {
            Fade(MusicTarget, 0, () =>
            {
                src.Stop();
                src.Volume = 0;
            });
        }
    }

    public void SetMusicAndPlay(string? newMusic)
    {
        if (newMusic != null)
        {
            // Kept even while music is off, so SetMusic(true) later starts this track. Null leaves
            // the current one.
            currentMusic = newMusic;
            PlayCurrentMusic();
        }
    }

    public void StopAllClip(bool stopMusic)
    {
        if (stopMusic)
        {
            StopMusic();
        }
        // The list is not changed here: each routine sees its source stopped, gives it back and
        // runs its callback.
        foreach (var s in tempAudioSources)
        {
            s.Stop();
        }
    }

    public void PlayClip(float delay, string? clip) => SoundPlayClipAtPos(delay, clip, Owner.Position, 1f, null);

    public void PlayClip(float delay, string? clip, Action? completeCallBack) => SoundPlayClipAtPos(delay, clip, Owner.Position, 1f, completeCallBack);

    public void PlayClip(float delay, string? clip, Vector3 position, Action? completeCallBack) => SoundPlayClipAtPos(delay, clip, position, 1f, completeCallBack);

    /// <summary>A one-shot sound; refused (no callback) with sound off or ten sounds already playing.</summary>
    public void SoundPlayClipAtPos(float delay, string? clip, Vector3 position, float volumeMultiplier, Action? callBack)
    {
        if (!SoundOn || tempAudioSources.Count >= audioSoucesMaxCount)
        {
            return;
        }
        var source = TakeSource(clip);
        // Added before the routine starts, so the slot is taken from the request on. With a limit
        // of 10, an eleventh sound is refused.
        tempAudioSources.Add(source);
        source.Volume = Volume * volumeMultiplier;
        Engine.Routines.Start(OneShot(source, delay, clip, callBack), Owner);
    }

    IEnumerator OneShot(AudioSource source, float delay, string? clip, Action? callBack)
    {
        float waited = 0;
        // Waits whole frames: a delay of 0.05 with frames of 0.02 ends after three, at 0.06. A
        // delay of 0 skips the wait.
        while (waited < delay)
        {
            yield return null;
            waited += Engine.Clock.DeltaTime;
        }
        var c = clip == null ? null : Engine.Audio.GetClip(clip);
        source.Clip = c;
        // Without a clip nothing is played, but the routine still goes on to return the source and
        // run the callback.
        if (c != null)
        {
            source.Play();
        }
        while (source.IsPlaying)
        {
            yield return null;
        }
        // The slot is given up before the callback runs, so a sound started from there can use it.
        tempAudioSources.Remove(source);
        source.Stop();
        // Sources are created only when no spare is left, so in use and spare together stay within
        // the limit; the release is reached only after the limit was lowered.
        if (spareSources.Count < audioSoucesMaxCount)
        {
            spareSources.Add(source);
        }
        else
        {
            source.Release();
        }
        callBack?.Invoke();
    }

    /// <summary>A finished source, one that last played <paramref name="clip"/> if there is one, else a new one.</summary>
    AudioSource TakeSource(string? clip)
    {
        int last = spareSources.Count - 1;
        if (last < 0)
        {
            return Engine.Audio.CreateSource();
        }
        int pick = last;
        for (int i = last; i >= 0; i--)
        {
            // A spare keeps its last clip, so a match by name lets it be used again. A null name
            // matches a source without a clip.
            if (spareSources[i].Clip?.Name == clip)
            {
                pick = i;
                break;
            }
        }
        var source = spareSources[pick];
        // The last spare fills the gap, so nothing has to shift: taking a from a, b, c leaves c,
        // b. The order of the spares carries no meaning.
        spareSources[pick] = spareSources[last];
        spareSources.RemoveAt(last);
        return source;
    }

    public void SoundPlayClick(float delay, Action? callBack) => PlayClip(delay, buttonClick, callBack);

    public void SoundPlayOpenWindow(float delay, Action? callBack) => PlayClip(delay, openWindow, callBack);

    public void SoundPlayCloseWindow(float delay, Action? callBack) => PlayClip(delay, closeWindow, callBack);

    /// <summary>Plays a clip by name at a position when a sound manager runs; silent otherwise.</summary>
    public static void PlayClipAt(string clip, Vector3 position) => instance?.PlayClip(0, clip, position, null);
}
