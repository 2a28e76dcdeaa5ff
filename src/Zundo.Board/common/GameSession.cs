namespace Zundo;

/// <summary>
/// The per-game state of this thread's game: play mode, selected level, the drag and swap in
/// progress, the active booster, the game-wide notifications. <see cref="Begin"/> starts a new
/// game with all of it fresh; the class-wide properties of the game's controllers forward here.
/// </summary>
public sealed class GameSession
{
    [ThreadStatic]
    static GameSession? current;

    readonly Dictionary<Type, object> parts = new();
    readonly HashSet<string> logged = new();

    GameSession(GameMode mode, bool showMission)
    {
        Mode = mode;
        ShowMission = showMission;
    }

    /// <summary>The game of this thread; a thread that never began one plays with defaults.</summary>
    public static GameSession Current => current ??= new GameSession(GameMode.Play, true);

    /// <summary>Starts a new game on this thread; every per-game value is fresh afterwards.</summary>
    public static GameSession Begin(GameMode mode = GameMode.Play, bool showMission = true, GameConstructSet? game = null)
    {
        current = new GameSession(mode, showMission) { Game = game };
        return current;
    }

    /// <summary>Leaves this thread without a game, as one that never began one (a worker done with its part).</summary>
    public static void Leave() => current = null;

    public GameMode Mode { get; set; }

    /// <summary>The game definition in play.</summary>
    public GameConstructSet? Game { get; set; }

    /// <summary>The loaded game data the screens are built from.</summary>
    public GameData? Data { get; set; }

    /// <summary>Index of the selected level, from 0.</summary>
    public int CurrentLevel { get; set; }

    /// <summary>The mission window shows at the next level start.</summary>
    public bool ShowMission { get; set; }

    /// <summary>World distance between two neighbouring cells of the grid built last.</summary>
    public float MaxDragDistance
    {
        get => maxDragDistance <= 0 ? 1f : maxDragDistance;
        set => maxDragDistance = value;
    }

    float maxDragDistance;

    /// <summary>Which of the moment's hint groups shows next.</summary>
    public int HintIndex { get; set; }

    public GridCell? SwapSource { get; set; }

    public GridCell? SwapTarget { get; set; }

    public Action<GridCell, GridCell>? SwapBeginEvent { get; set; }

    public Action<GridCell, GridCell>? SwapEndEvent { get; set; }

    public Func<GridCell, GridCell, bool>? BombsCombinedEvent { get; set; }

    public Action? CombineCompleteEvent { get; set; }

    public Action<int>? CollectGridObjectEvent { get; set; }

    public Action<int>? ApplyBoosterEvent { get; set; }

    /// <summary>The single instance of <typeparamref name="T"/> in this game, or null.</summary>
    public T? Single<T>() where T : class => Part<Slot<T>>().value;

    public void SetSingle<T>(T? value) where T : class => Part<Slot<T>>().value = value;

    /// <summary>True the first time this game sees the line.</summary>
    public bool FirstLog(string line) => logged.Add(line);

    /// <summary>Per-game state of a layer above this one, made fresh for each game.</summary>
    public T Part<T>() where T : class, new()
    {
        // asked many times a frame (every single instance goes through here): the last answer per type is kept
        // on the thread with the game it belongs to, and a part once made is never taken away
        if (ReferenceEquals(KeptPart<T>.Of, this))
        {
            return KeptPart<T>.Value!;
        }
        if (!parts.TryGetValue(typeof(T), out var part))
        {
            part = new T();
            parts[typeof(T)] = part;
        }
        KeptPart<T>.Of = this;
        KeptPart<T>.Value = (T)part;
        return (T)part;
    }

    List<(string Line, bool Warn)>? heldLog;

    /// <summary>From now on this game keeps the lines logged on its thread while no engine runs there (a load on a worker thread).</summary>
    public void HoldLog() => heldLog ??= new();

    /// <summary>The lines kept since <see cref="HoldLog"/>, in order; keeping stops.</summary>
    public List<(string Line, bool Warn)> TakeHeldLog()
    {
        var lines = heldLog ?? new();
        heldLog = null;
        return lines;
    }

    /// <summary>Keeps the line when this thread's game holds its log; false when nobody keeps it.</summary>
    public static bool Hold(string line, bool warn)
    {
        if (current?.heldLog is not { } held)
        {
            return false;
        }
        held.Add((line, warn));
        return true;
    }

    static class KeptPart<T> where T : class
    {
        [ThreadStatic]
        public static GameSession? Of;

        [ThreadStatic]
        public static T? Value;
    }

    sealed class Slot<T> where T : class
    {
        public T? value;
    }
}
