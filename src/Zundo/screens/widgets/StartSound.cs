using Zundo.Platform;

namespace Zundo;

/// <summary>Plays a clip once, when its object first becomes active.</summary>
public sealed class StartSound : Component
{
    public string? startClip;
    public float delay;

    protected override void Start() => SoundMaster.Instance?.PlayClip(delay, startClip);
}
