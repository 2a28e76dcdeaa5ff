using Raylib_cs;
using Zundo.Platform;

namespace Zundo.Desktop;

/// <summary>
/// Audio through Raylib. Clips are loaded once by asset name; every source plays its own alias of
/// the clip, so several sources can play one clip at the same time. The host calls
/// <see cref="Update"/> once per frame to restart looping sources.
/// </summary>
public sealed class RaylibAudio : IAudio
{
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

    /// <summary>Opens the audio device; without one the game gets <see cref="SilentAudio"/> and runs silent.</summary>
    public static IAudio Open(IAssets assets, GameClock clock, ILog log, NativeResources resources)
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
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

    sealed class Source(RaylibAudio audio) : AudioSource
    {
        Sound alias;
        AudioClip? aliasClip;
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
            }
        }

        // a looping source counts as playing between the end of its clip and the restart
        public override bool IsPlaying => playing && aliasHandle != null && (Loop || Raylib.IsSoundPlaying(alias));

        public override void Play()
        {
            if (released || Clip?.Native is not LoadedSound loaded)
            {
                Stop();
                return;
            }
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
            if (aliasHandle != null)
            {
                Raylib.StopSound(alias);
            }
        }

        public override void Release()
        {
            Stop();
            DropAlias();
            released = true;
            audio.sources.Remove(this);
        }

        internal void Update()
        {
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
