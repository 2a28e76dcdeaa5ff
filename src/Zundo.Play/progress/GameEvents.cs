namespace Zundo;

/// <summary>Game-wide notifications between the board and achievements; one set per thread's game.</summary>
public static class GameEvents
{
    /// <summary>Raised with the catalogue id of every object collected in play.</summary>
    public static event Action<int>? CollectGridObjectEvent
    {
        add => GameSession.Current.CollectGridObjectEvent += value;
        remove => GameSession.Current.CollectGridObjectEvent -= value;
    }

    /// <summary>Raised with the booster's id when a booster effect has finished.</summary>
    public static event Action<int>? ApplyBoosterEvent
    {
        add => GameSession.Current.ApplyBoosterEvent += value;
        remove => GameSession.Current.ApplyBoosterEvent -= value;
    }

    public static void CollectGridObject(int id) => GameSession.Current.CollectGridObjectEvent?.Invoke(id);

    public static void ApplyBooster(int id) => GameSession.Current.ApplyBoosterEvent?.Invoke(id);
}
