namespace Zundo.Platform;

/// <summary>Audio without a device: clips exist when their files do, and sources "play" for the clip's length of game time.</summary>
public sealed class SilentAudio : IAudio
{
    readonly IAssets assets;
    readonly GameClock clock;
    readonly Dictionary<string, AudioClip?> clips = new(StringComparer.Ordinal);

    public SilentAudio(IAssets assets, GameClock clock)
    {
        this.assets = assets;
        this.clock = clock;
    }

    public AudioClip? GetClip(string name)
    {
        if (!clips.TryGetValue(name, out var clip))
        {
            var path = assets.SoundPath(name);
            clip = path == null ? null : new AudioClip(name, WavInfo.LengthSeconds(path));
            clips[name] = clip;
        }
        return clip;
    }

    public AudioSource CreateSource() => new SilentSource(clock);

    sealed class SilentSource(GameClock clock) : AudioSource
    {
        float endsAt = float.MinValue;

        public override bool IsPlaying => Clip != null && (Loop ? endsAt != float.MinValue : clock.UnscaledTime < endsAt);

        public override void Play() => endsAt = Clip == null ? float.MinValue : clock.UnscaledTime + Clip.Length;

        public override void Stop() => endsAt = float.MinValue;
    }
}
