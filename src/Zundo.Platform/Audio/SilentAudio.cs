using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Zundo.Platform;

/// <summary>Audio without a device: clips exist when their files do, and sources "play" for the clip's length of game time.</summary>
public sealed class SilentAudio : IAudio
{
    readonly IAssets assets;
    readonly GameClock clock;
    readonly ConcurrentDictionary<string, AudioClip?> clips;

    // the simulator starts a host for every run on the same assets: their files are looked up once, not once a run
    static readonly ConditionalWeakTable<IAssets, ConcurrentDictionary<string, AudioClip?>> ClipsOf = new();

    public SilentAudio(IAssets assets, GameClock clock)
    {
        this.assets = assets;
        this.clock = clock;
        clips = ClipsOf.GetValue(assets, static _ => new ConcurrentDictionary<string, AudioClip?>(StringComparer.Ordinal));
    }

    public AudioClip? GetClip(string name) => clips.GetOrAdd(name, static (n, a) => a.SoundPath(n) is { } path ? new AudioClip(n, WavInfo.LengthSeconds(path)) : null, assets);

    public AudioSource CreateSource() => new SilentSource(clock);

    sealed class SilentSource(GameClock clock) : AudioSource
    {
        float endsAt = float.MinValue;

        public override bool IsPlaying => Clip != null && (Loop ? endsAt != float.MinValue : clock.UnscaledTime < endsAt);

        public override void Play() => endsAt = Clip == null ? float.MinValue : clock.UnscaledTime + Clip.Length;

        public override void Stop() => endsAt = float.MinValue;
    }
}
