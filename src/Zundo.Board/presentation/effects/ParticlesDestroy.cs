using Zundo.Platform;

namespace Zundo;

/// <summary>Removes its particle effect after twice the effect's duration, so the last particles have faded.</summary>
public sealed class ParticlesDestroy : Component
{
    protected override void Start() => Engine.World.Destroy(Owner, 2f * Duration(Owner));

    static float Duration(SceneObject obj) =>
        obj.GetComponent<ParticleBurst>()?.Duration ?? obj.GetComponent<SpriteAnimation>()?.Duration ?? 0f;
}
