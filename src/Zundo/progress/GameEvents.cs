namespace Zundo;

/// <summary>Game-wide notifications between the board and achievements; one set per thread's game.</summary>
public static class GameEvents
{
    [ThreadStatic]
    static Action<int>? collectGridObject;

    [ThreadStatic]
    static Action<int>? applyBoosterEvent;

    /// <summary>Raised with the catalogue id of every object collected in play.</summary>
    public static event Action<int>? CollectGridObjectEvent
    {
        add => collectGridObject += value;
        remove => collectGridObject -= value;
    }

    /// <summary>Raised with the booster's id when a booster effect has finished.</summary>
    public static event Action<int>? ApplyBoosterEvent
    {
        add => applyBoosterEvent += value;
        remove => applyBoosterEvent -= value;
    }

    public static void CollectGridObject(int id) => collectGridObject?.Invoke(id);

    public static void ApplyBooster(int id) => applyBoosterEvent?.Invoke(id);

    /// <summary>Drops every listener (a new game on this thread).</summary>
    public static void Clear()
    {
        collectGridObject = null;
        applyBoosterEvent = null;
    }
}
