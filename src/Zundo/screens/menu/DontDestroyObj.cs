using Zundo.Platform;

namespace Zundo;

/// <summary>Makes its object survive screen changes (no check for a second one).</summary>
public sealed class DontDestroyObj : Component
{
    protected override void Awake() => Owner.Persistent = true;
}
