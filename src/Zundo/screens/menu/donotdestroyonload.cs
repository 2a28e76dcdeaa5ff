using Zundo;
using Zundo.Platform;

// the scene components keep their own lower-case names, outside the game's namespace
#pragma warning disable CS8981

/// <summary>Keeps one object of its kind across screen changes: the first one stays, a later one removes itself.</summary>
public sealed class donotdestroyonload : Component
{
    public static donotdestroyonload? d => GameSession.Current.Single<donotdestroyonload>() is { IsDestroyed: false } i && i.Owner.World == Engine.Current.World ? i : null;

    protected override void Awake()
    {
        if (d != null && !ReferenceEquals(d, this))
        {
            GameLog.Log("Occur");
            Engine.World.Destroy(Owner);
            return;
        }
        GameSession.Current.SetSingle(this);
        Owner.Persistent = true;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(GameSession.Current.Single<donotdestroyonload>(), this))
        {
            GameSession.Current.SetSingle<donotdestroyonload>(null);
        }
    }
}
