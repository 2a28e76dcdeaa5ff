namespace Zundo.Platform;

/// <summary>
/// The platform services of one running game and its frame loop. Each thread has at most one
/// current engine (<see cref="Current"/>); simulations run one engine per thread side by side.
/// </summary>
public sealed class Engine
{
    [ThreadStatic]
    static Engine? current;

    public Engine(IAssets assets, ISettingsStore settings, IRandom random, ILog log, IWallClock wallClock, Func<IAssets, GameClock, IAudio>? audio = null)
    {
        Assets = assets;
        Settings = settings;
        Random = random;
        Log = log;
        WallClock = wallClock;
        Clock = new GameClock();
        World = new World(Clock);
        Routines = new Routines(Clock);
        Camera = new OrthoCamera();
        Input = new PointerInput();
        Audio = audio?.Invoke(assets, Clock) ?? new SilentAudio(assets, Clock);
    }

    /// <summary>The engine of this thread.</summary>
    public static Engine Current => current ?? throw new InvalidOperationException("No engine is running on this thread.");

    public static bool HasCurrent => current != null;

    public IAssets Assets { get; }

    public ISettingsStore Settings { get; }

    public IRandom Random { get; }

    public ILog Log { get; }

    public IWallClock WallClock { get; }

    public GameClock Clock { get; }

    public World World { get; }

    public Routines Routines { get; }

    public OrthoCamera Camera { get; }

    public PointerInput Input { get; }

    public IAudio Audio { get; }

    /// <summary>Makes this the engine of the calling thread.</summary>
    public void MakeCurrent() => current = this;

    /// <summary>Leaves the calling thread without an engine when this one is current.</summary>
    public void Release()
    {
        if (ReferenceEquals(current, this))
        {
            current = null;
        }
    }

    /// <summary>
    /// One frame: the clock advances, pointer events are handed out, components start and update,
    /// routines run, end-of-frame routines run, and the settings store writes pending changes.
    /// </summary>
    public void Step(float realDelta)
    {
        MakeCurrent();
        Clock.Advance(realDelta);
        Input.Dispatch();
        World.Tick();
        Routines.Tick();
        Routines.TickEndOfFrame();
        Settings.Flush();
    }
}
