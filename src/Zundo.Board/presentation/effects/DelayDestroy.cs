using Zundo.Platform;

namespace Zundo;

/// <summary>Removes its object <see cref="destroyTime"/> seconds of game time after it first becomes active.</summary>
public sealed class DelayDestroy : Component
{
    public float destroyTime = 1f;

    protected override void Start() => Engine.World.Destroy(Owner, destroyTime);
}
