using Zundo.Platform;

namespace Zundo;

/// <summary>
/// A screen-level controller reached through a class-wide <see cref="Instance"/>: the first one
/// becomes the instance and a second one, in the same world, removes itself when created.
/// </summary>
public abstract class SingleInstance<T> : Component where T : SingleInstance<T>
{
    [ThreadStatic]
    static T? instance;

    public static T? Instance => instance;

    /// <summary>Takes the instance, or removes this duplicate; false for a duplicate.</summary>
    protected bool TakeInstance()
    {
        if (instance != null && !instance.IsDestroyed && instance.Owner.World == Owner.World && !ReferenceEquals(instance, this))
        {
            Engine.World.Destroy(Owner);
            return false;
        }
        instance = (T)this;
        return true;
    }

    protected override void Awake() => TakeInstance();

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }
}
