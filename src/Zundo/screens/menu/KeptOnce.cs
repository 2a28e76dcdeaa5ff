using Zundo.Platform;

namespace Zundo;

/// <summary>
/// Keeps one object of kind <typeparamref name="T"/> across screen changes: the first one stays, a
/// later one removes itself. Each kind has its own slot, so different kinds never replace each other.
/// </summary>
public abstract class KeptOnce<T> : Component where T : KeptOnce<T>
{
    /// <summary>The kept one of the current world; none when it was removed or belongs to another world.</summary>
    public static T? d => GameSession.Current.Single<T>() is { IsDestroyed: false } i && i.Owner.World == Engine.Current.World ? i : null;

    protected override void Awake()
    {
        if (d != null && !ReferenceEquals(d, this))
        {
            GameLog.Log("Occur");
            Engine.World.Destroy(Owner);
            return;
        }
        GameSession.Current.SetSingle((T)this);
        Owner.Persistent = true;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(GameSession.Current.Single<T>(), this))
        {
            GameSession.Current.SetSingle<T>(null);
        }
    }
}
