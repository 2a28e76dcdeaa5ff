namespace Zundo.Platform;

/// <summary>
/// The platform services of one running game and its frame loop. Each thread has at most one
/// current engine (<see cref="Current"/>); simulations run one engine per thread side by side.
/// </summary>
public sealed class Engine
{
    [ThreadStatic]
    static Engine? current;

    public Engine(IAssets assets, ISettingsStore settings, IRandom random, ILog log, IWallClock wallClock, Func<IAssets, GameClock, IAudio>? audio = null, IFonts? fonts = null)
    {
        Assets = assets;
        Settings = settings;
        Random = random;
        Log = log;
        WallClock = wallClock;
        Clock = new GameClock();
        World = new World(Clock);
        Routines = new Routines(Clock);
        Scenes = new SceneManager(World, Routines);
        Camera = new OrthoCamera();
        Input = new PointerInput();
        Keyboard = new KeyboardInput();
        Fonts = fonts ?? FixedWidthFonts.Instance;
        Ui = new UiSystem(Camera, Input, Keyboard, Fonts);
        Input.Router = Ui;
        Audio = audio?.Invoke(assets, Clock) ?? new SilentAudio(assets, Clock);
        Web = new LogWebOpener(log);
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

    /// <summary>The scenes by index, loaded at once or in the background.</summary>
    public SceneManager Scenes { get; }

    public OrthoCamera Camera { get; }

    public PointerInput Input { get; }

    /// <summary>Typed characters, keys and the mouse wheel; the backend feeds it between frames.</summary>
    public KeyboardInput Keyboard { get; }

    /// <summary>Text metrics of the backend's fonts (fixed-width ones without a backend).</summary>
    public IFonts Fonts { get; }

    /// <summary>The canvases, their layout and draw list, and the routing of input to widgets.</summary>
    public UiSystem Ui { get; }

    public IAudio Audio { get; }

    /// <summary>Opens web addresses; headless runs only log them. Reached through <see cref="OpenURL"/>.</summary>
    public IWebOpener Web { get; set; }

    /// <summary>The advertising services attached to this game; none unless the host attaches them.</summary>
    public AdServices Ads { get; } = new();

    /// <summary>Focus of the game's window, set by the backend; a headless game keeps it.</summary>
    public WindowFocus Focus { get; } = new();

    /// <summary>Where the game's frame-rate wish goes; the backend decides.</summary>
    public IFrameRate FrameRate { get; set; } = new FixedFrameRate();

    /// <summary>Window or full screen; without a backend the wish is only remembered.</summary>
    public IDisplayMode Display { get; set; } = new RememberedDisplayMode();

    /// <summary>Opens an http or https address with the system; anything else is refused with a log line.</summary>
    public bool OpenURL(string? address)
    {
        if (!WebAddress.IsOpenable(address, out var checkedAddress))
        {
            Log.Log("web address refused: " + (address ?? ""));
            return false;
        }
        return Web.Open(checkedAddress);
    }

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
    /// One frame: the clock advances, the keyboard's input becomes this frame's, pointer events are
    /// handed out (to the UI first, then to the game's listeners), the wheel goes to the UI, components
    /// start and update, routines run, end-of-frame routines run, the settings store writes pending
    /// changes, and the UI lays itself out for drawing (see <see cref="UiSystem.LayoutEachStep"/>).
    /// </summary>
    public void Step(float realDelta)
    {
        MakeCurrent();
        Clock.Advance(realDelta);
        Keyboard.BeginFrame();
        Input.Dispatch();
        Ui.DispatchWheel();
        World.Tick();
        Routines.Tick();
        Routines.TickEndOfFrame();
        Settings.Flush();
        Ui.EndStep();
    }
}
