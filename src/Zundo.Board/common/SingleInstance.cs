using Zundo.Platform;

namespace Zundo;

/// <summary>
/// A screen-level controller reached through a class-wide <see cref="Instance"/>: the first one
/// becomes the instance and a second one, in the same world, removes itself when created
/// (or, for displays that follow the newest screen, removes the older one: <see cref="ReplaceInstance"/>).
/// </summary>
public abstract class SingleInstance<T> : Component where T : SingleInstance<T>
{
    static T? instance
    {
        get => GameSession.Current.Single<T>();
        set => GameSession.Current.SetSingle(value);
    }

    /// <summary>The instance of this game; a new game session starts without one.</summary>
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

    /// <summary>Becomes the instance, removing an older one of the same world.</summary>
    protected void ReplaceInstance()
    {
        if (instance != null && !instance.IsDestroyed && !ReferenceEquals(instance, this) && instance.Owner.World == Owner.World)
        {
            Engine.World.Destroy(instance.Owner);
        }
        instance = (T)this;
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
