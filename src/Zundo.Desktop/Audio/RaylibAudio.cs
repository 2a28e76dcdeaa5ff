using Raylib_cs;
using Zundo.Platform;

namespace Zundo.Desktop;

/// <summary>
/// Audio through Raylib. Clips are loaded once by asset name; every source plays its own alias of
/// the clip, so several sources can play one clip at the same time. Long files (the music) stream
/// from disk instead of being decoded whole. The host calls <see cref="Update"/> once per frame to
/// feed streams and restart looping sources.
/// </summary>
public sealed class RaylibAudio : IAudio
{
    /// <summary>Files larger than this stream; a streamed clip plays on one source at a time.</summary>
    public const long StreamFromBytes = 512 * 1024;

    readonly IAssets assets;
    readonly ILog log;
    readonly NativeResources resources;
    readonly Dictionary<string, AudioClip?> clips = new(StringComparer.Ordinal);
    readonly List<Source> sources = new();

    RaylibAudio(IAssets assets, ILog log, NativeResources resources)
    {
        this.assets = assets;
        this.log = log;
        this.resources = resources;
    }

    static Task<(int Errors, bool Ready)>? opening;

    /// <summary>
    /// Starts opening the audio device on a worker: it needs no window, and finding (or not finding) a sound
    /// server takes a while. <see cref="Open"/> then waits for it and reports as if it had opened the device.
    /// </summary>
    public static void OpenDeviceAhead() => opening ??= Task.Run(OpenDevice);

    /// <summary>Closes a device opened ahead that no game took (the window did not open).</summary>
    public static void CloseUnused()
    {
        if (opening is { } task)
        {
            opening = null;
            if (task.GetAwaiter().GetResult().Ready)
            {
                Raylib.CloseAudioDevice();
            }
        }
    }

    static (int Errors, bool Ready) OpenDevice()
    {
        AlsaErrors.Capture();
        Raylib.InitAudioDevice();
        return (AlsaErrors.Count, Raylib.IsAudioDeviceReady());
    }

    /// <summary>Opens the audio device; without one the game gets <see cref="SilentAudio"/> and runs silent.</summary>
    public static IAudio Open(IAssets assets, GameClock clock, ILog log, NativeResources resources)
    {
        var (errors, ready) = opening?.GetAwaiter().GetResult() ?? OpenDevice();
        opening = null;
        if (errors > 0)
        {
            log.Log($"the sound library reported {errors} errors while opening the audio device");
        }
        if (!ready)
        {
            log.Log("no audio device: the game runs silent");
            return new SilentAudio(assets, clock);
        }
        return new RaylibAudio(assets, log, resources);
    }

    public AudioClip? GetClip(string name)
    {
        if (!clips.TryGetValue(name, out var clip))
        {
            clip = Load(name);
            clips[name] = clip;
        }
        return clip;
    }

    AudioClip? Load(string name)
    {
        var path = assets.SoundPath(name);
        if (path == null)
        {
            log.Warn($"sound {name} not found");
            return null;
        }
        if (new FileInfo(path).Length > StreamFromBytes)
        {
            return LoadStream(name, path);
        }
        var sound = Raylib.LoadSound(path);
        if (!Raylib.IsSoundValid(sound))
        {
            log.Warn($"sound {name} could not be loaded from {path}");
            return null;
        }
        resources.Add("sound " + name, () => Raylib.UnloadSound(sound));
        float length = sound.Stream.SampleRate > 0 ? sound.FrameCount / (float)sound.Stream.SampleRate : 0f;
        return new AudioClip(name, length) { Native = new LoadedSound(sound) };
    }

    AudioClip? LoadStream(string name, string path)
    {
        var music = Raylib.LoadMusicStream(path);
        if (!Raylib.IsMusicValid(music))
        {
            log.Log($"sound {name} could not be opened from {path}");
            return null;
        }
        resources.Add("music " + name, () => Raylib.UnloadMusicStream(music));
        return new AudioClip(name, Raylib.GetMusicTimeLength(music)) { Native = new StreamedSound(music) };
    }

    public AudioSource CreateSource()
    {
        var source = new Source(this);
        sources.Add(source);
        return source;
    }

    /// <summary>Restarts looping sources whose clip ended; once per frame.</summary>
    public void Update()
    {
        for (int i = 0; i < sources.Count; i++)
        {
            sources[i].Update();
        }
    }

    sealed class LoadedSound(Sound sound)
    {
        public Sound Sound { get; } = sound;
    }

    sealed class StreamedSound(Music music)
    {
        public Music Music = music;
    }

    sealed class Source(RaylibAudio audio) : AudioSource
    {
        Sound alias;
        AudioClip? aliasClip;
        StreamedSound? stream;
        NativeResources.Handle? aliasHandle;
        bool playing;
        bool released;

        public override float Volume
        {
            get => base.Volume;
            set
            {
                base.Volume = Math.Clamp(value, 0f, 1f);
                if (aliasHandle != null)
                {
                    Raylib.SetSoundVolume(alias, base.Volume);
                }
                if (stream != null)
                {
                    Raylib.SetMusicVolume(stream.Music, base.Volume);
                }
            }
        }

        // a looping source counts as playing between the end of its clip and the restart
        public override bool IsPlaying => playing && (stream != null
            ? Loop || Raylib.IsMusicStreamPlaying(stream.Music)
            : aliasHandle != null && (Loop || Raylib.IsSoundPlaying(alias)));

        public override void Play()
        {
            if (!released && Clip?.Native is StreamedSound streamed)
            {
                DropAlias();
                StopStream();
                stream = streamed;
                // our Update restarts loops, so the stream itself never wraps on its own
                stream.Music.Looping = false;
                Raylib.SetMusicVolume(stream.Music, Volume);
                Raylib.PlayMusicStream(stream.Music);
                playing = true;
                return;
            }
            if (released || Clip?.Native is not LoadedSound loaded)
            {
                Stop();
                return;
            }
            StopStream();
            if (aliasHandle == null || !ReferenceEquals(aliasClip, Clip))
            {
                DropAlias();
                var a = Raylib.LoadSoundAlias(loaded.Sound);
                alias = a;
                aliasClip = Clip;
                aliasHandle = audio.resources.Add("sound alias " + Clip.Name, () => Raylib.UnloadSoundAlias(a));
            }
            Raylib.SetSoundVolume(alias, Volume);
            Raylib.PlaySound(alias);
            playing = true;
        }

        public override void Stop()
        {
            playing = false;
            if (stream != null)
            {
                Raylib.StopMusicStream(stream.Music);
            }
            if (aliasHandle != null)
            {
                Raylib.StopSound(alias);
            }
        }

        public override void Release()
        {
            Stop();
            DropAlias();
            stream = null;
            released = true;
            audio.sources.Remove(this);
        }

        internal void Update()
        {
            if (stream != null)
            {
                UpdateStream(stream);
                return;
            }
            if (!playing || aliasHandle == null || Raylib.IsSoundPlaying(alias))
            {
                return;
            }
            if (Loop && ReferenceEquals(aliasClip, Clip))
            {
                Raylib.PlaySound(alias);
            }
            else
            {
                playing = false;
            }
        }

        void UpdateStream(StreamedSound s)
        {
            if (!playing)
            {
                return;
            }
            if (Raylib.IsMusicStreamPlaying(s.Music))
            {
                Raylib.UpdateMusicStream(s.Music);
            }
            else if (Loop && ReferenceEquals(s, Clip?.Native))
            {
                Raylib.PlayMusicStream(s.Music);
            }
            else
            {
                playing = false;
            }
        }

        void StopStream()
        {
            if (stream != null)
            {
                Raylib.StopMusicStream(stream.Music);
                stream = null;
            }
        }

        void DropAlias()
        {
            if (aliasHandle == null)
            {
                return;
            }
            Raylib.StopSound(alias);
            aliasHandle.Release();
            aliasHandle = null;
            aliasClip = null;
        }
    }
}
