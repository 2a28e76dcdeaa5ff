using System.Diagnostics;
using Raylib_cs;
using Zundo.Platform;

namespace Zundo.Desktop;

/// <summary>
/// Runs the game in a Raylib window: sets up the platform services, feeds the mouse, steps the
/// engine, draws, and on close saves the settings and frees every native resource in order.
/// </summary>
public sealed class DesktopHost : IDisposable
{
    public const string Title = "Zundo";
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    public const int MinWidth = 360;
    public const int MinHeight = 640;

    /// <summary>The picture the window and task bar show for the game.</summary>
    public const string IconPicture = "pieces/piece_0";

    /// <summary>Longest frame the game is told about, so a stall does not jump the game ahead.</summary>
    public const float MaxFrameTime = 0.1f;

    public const float FirstFrameTime = 1f / 60f;

    readonly DesktopOptions options;
    readonly TextLog log;
    readonly MemorySettingsStore settings;
    readonly FileAssets assets;
    readonly NativeResources resources = new();
    RaylibRenderer? renderer;
    readonly IFrameObserver? observer;
    Engine? engine;
    bool windowOpen;
    int lastWidth;
    int lastHeight;
    StartupTimes startup;
    GameDataLoad? dataLoad;
    StartupWarmer? warmer;
    IReadOnlyList<string> firstPictures = [];
    PlayWarmup? warmup;
    readonly HeapGiveBack giveBack = new();

    DesktopHost(DesktopOptions options, IFrameObserver? observer)
    {
        this.options = options;
        this.observer = observer;
        DataDirectory = DataFolder.Resolve(options.DataDir);
        string? folderProblem = null;
        try
        {
            Directory.CreateDirectory(DataDirectory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            folderProblem = $"the data folder {DataDirectory} cannot be made ({e.Message}); progress is not saved this session";
        }
        LogPath = folderProblem == null ? Path.Combine(DataDirectory, DataFolder.LogFileName) : null;
        log = new TextLog(LogPath, true, options.Verbose);
        if (folderProblem != null)
        {
            log.Warn(folderProblem);
            settings = new MemorySettingsStore();
        }
        else
        {
            // the disk syncs of a save stay out of the frame
            settings = new JsonFileSettingsStore(Path.Combine(DataDirectory, DataFolder.SettingsFileName), log, ProfileSettingsRules.Instance) { WriteInBackground = true };
        }
        var root = FileAssets.FindRoot();
        if (root == null)
        {
            log.Warn("assets folder not found beside the program or above the working directory");
        }
        assets = new FileAssets(root);
    }

    public string DataDirectory { get; }

    /// <summary>The log file, or null when the data folder could not be made.</summary>
    public string? LogPath { get; private set; }

    /// <summary>Plays until the window closes, or renders the screenshot; gives the process exit code.</summary>
    public static int Run(DesktopOptions options) => Run(options, null);

    /// <summary>As <see cref="Run(DesktopOptions)"/>, reporting every frame's timing to <paramref name="observer"/>, which may end the run.</summary>
    public static int Run(DesktopOptions options, IFrameObserver? observer)
    {
        using var host = new DesktopHost(options, observer);
        try
        {
            host.Open();
            return host.Loop();
        }
        catch (Exception e) when (e is not DesktopException)
        {
            // a fault of the game: the whole trace belongs in the log
            host.log.Warn("stopped by an error: " + e);
            throw new DesktopException("stopped by an error: " + e.Message + " (details in " + Path.Combine(host.DataDirectory, DataFolder.LogFileName) + ")");
        }
    }

    void Open()
    {
        ulong seed = options.Seed ?? ClockSeed();
        log.Log($"seed {seed}");
        NativeHeap.GiveBackLargeBlocks();
        // Raylib prints on standard output; its warnings (no audio device...) are logged by the game itself
        Raylib.SetTraceLogLevel(options.Verbose ? TraceLogLevel.Warning : TraceLogLevel.Error);
        // rasterising, reading the game data and warming the code of the first screen need no window: they run while it opens
        var rasterizing = RaylibFonts.Rasterize();
        MouseTaps.FindAhead();
        RaylibAudio.OpenDeviceAhead();
        dataLoad = GameDataLoad.Start(assets);
        var gameOptions = options.ToGameOptions();
        // a benchmark's frames are measured from the start: nothing else runs beside them
        warmer = observer == null ? StartupWarmer.Start(assets.Root, gameOptions, seed) : null;
        var indexing = Task.Run(() =>
        {
            // reading the atlas index is the only wait before the decoding starts
            var cache = new TextureCache(assets, log, resources);
            cache.DecodeEarlyPages();
            return cache;
        });
        OpenWindow();
        startup.Window = StartupTimes.SinceProcessStart();
        var textures = indexing.GetAwaiter().GetResult();
        // started once the window is open: decoded alongside, they would slow its opening more than they gain
        firstPictures = ZundoGame.FirstPictures(assets, gameOptions);
        textures.DecodeAhead(assets, firstPictures);
        var fonts = RaylibFonts.Load(log, resources, rasterizing);
        renderer = new RaylibRenderer(textures, fonts);
        engine = new Engine(assets, settings, new SeededRandom(seed), log, new SystemWallClock(), (a, clock) => RaylibAudio.Open(a, clock, log, resources), fonts)
        {
            Web = new SystemWebOpener(log),
            FrameRate = new DisplayFrameRate(log),
            Display = new RaylibDisplayMode(),
        };
        // a size on the command line, a screenshot and a benchmark ask for a window of known size
        if (options.WindowSize == null && options.Screenshot == null && observer == null)
        {
            DisplaySettings.ApplyStored(engine);
        }
        engine.Scenes.PictureWarmer = renderer.Warm;
        engine.Scenes.PicturesAhead = renderer.Textures.DecodeAhead;
        engine.Scenes.Loading = renderer.Textures.SceneLoading;
        engine.Scenes.Activated = renderer.Textures.SceneActivated;
        lastWidth = Raylib.GetScreenWidth();
        lastHeight = Raylib.GetScreenHeight();
        engine.Camera.SetWindowSize(lastWidth, lastHeight);
        engine.Ads.Attach(new LocalAdService());
        engine.MakeCurrent();
    }

    static ulong ClockSeed() => (ulong)Stopwatch.GetTimestamp() ^ (ulong)DateTime.UtcNow.Ticks;

    void OpenWindow()
    {
        if (DisplayCheck.Problem() is { } problem)
        {
            throw new DesktopException(problem);
        }
        bool msaa = Multisampling.Wanted(options.Msaa, settings, Environment.GetEnvironmentVariable);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | (msaa ? ConfigFlags.Msaa4xHint : 0));
        var (width, height) = options.WindowSize ?? (DefaultWidth, DefaultHeight);
        Raylib.InitWindow(width, height, Title);
        DisplayCheck.Release();
        if (!Raylib.IsWindowReady())
        {
            throw new DesktopException("the window could not be opened (is a display available?)");
        }
        windowOpen = true;
        var rendererName = GlRenderer.Name();
        log.Log($"renderer {rendererName ?? "unknown"}, multisampling {(msaa ? "on" : "off")}");
        Multisampling.Remember(rendererName, settings);
        if (MouseTaps.Install() is { } noTaps)
        {
            log.Log("quick taps may be missed: " + noTaps);
        }
        // below this the header's smallest text gets too small to read
        Raylib.SetWindowMinSize(MinWidth, MinHeight);
        SetWindowIcon();
        // Esc is the game's to use, not a quit key
        Raylib.SetExitKey(KeyboardKey.Null);
        // a benchmark measures the frame's own work, so it does not wait for the display
        Raylib.SetTargetFPS(observer == null ? 60 : 0);
    }

    bool focusSeen;

    /// <summary>Tells the game when the window loses focus or is minimised; a window never focused (a virtual screen, a screenshot) is left alone.</summary>
    void FollowFocus(Engine engine, bool screenshot)
    {
        if (screenshot || observer != null)
        {
            return;
        }
        bool focused = Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized();
        focusSeen |= focused;
        if (focusSeen)
        {
            engine.Focus.Set(focused);
        }
    }

    void SetWindowIcon()
    {
        var path = assets.PicturePath(IconPicture);
        if (path == null)
        {
            log.Warn($"picture {IconPicture} not found: the window has no icon");
            return;
        }
        var image = Raylib.LoadImage(path);
        if (!Raylib.IsImageValid(image))
        {
            log.Warn($"picture {IconPicture} could not be loaded from {path}: the window has no icon");
            return;
        }
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }

    int Loop()
    {
        var engine = this.engine!;
        var autoPlayer = ZundoGame.Start(engine, options.ToGameOptions(LogPath, dataLoad));
        startup.Data = StartupTimes.SinceProcessStart();
        warmer?.Stop();
        bool screenshot = options.Screenshot != null;
        var fatal = SceneLoader.Data?.Fatal;
        if (fatal != null && (screenshot || observer != null))
        {
            throw new DesktopException(fatal + (LogPath != null ? $" (details in {LogPath})" : ""));
        }
        for (int frame = 1; !Raylib.WindowShouldClose(); frame++)
        {
            FollowWindowSize(engine);
            if (KeyboardFeed.Read(engine.Keyboard))
            {
                DisplaySettings.SetFullscreen(!engine.Display.IsFullscreen);
            }
            var mouse = Raylib.GetMousePosition();
            engine.Input.Feed(0, mouse, Raylib.IsMouseButtonDown(MouseButton.Left), engine.Camera.DrawArea.Contains(mouse), MouseTaps.Take());
            engine.Input.FeedSecondary(Raylib.IsMouseButtonDown(MouseButton.Right));
            FollowFocus(engine, screenshot);
            // a screenshot steps fixed frames, so the same seed gives the same picture
            float delta = frame == 1 || screenshot || observer != null ? FirstFrameTime : MathF.Min(Raylib.GetFrameTime(), MaxFrameTime);
            // the CPU clock is read only for a benchmark, and outside the timed update
            long c0 = observer != null ? ThreadCpuClock.Nanoseconds() : -1;
            long t0 = Stopwatch.GetTimestamp();
            long a0 = GC.GetAllocatedBytesForCurrentThread();
            engine.Step(delta);
            (engine.Audio as RaylibAudio)?.Update();
            long t1 = Stopwatch.GetTimestamp();
            long c1 = observer != null ? ThreadCpuClock.Nanoseconds() : -1;

            Raylib.BeginDrawing();
            renderer!.Draw(engine);
            Rlgl.DrawRenderBatchActive();
            long t2 = Stopwatch.GetTimestamp();
            long a1 = GC.GetAllocatedBytesForCurrentThread();
            if (observer != null && !observer.OnFrame(engine, Stopwatch.GetElapsedTime(t0, t1), Stopwatch.GetElapsedTime(t1, t2), a1 - a0, renderer.TextureChanges, c0 < 0 || c1 < 0 ? null : TimeSpan.FromTicks((c1 - c0) / 100)))
            {
                Raylib.EndDrawing();
                return 0;
            }
            // with autoplay the picture shows the swaps played, once the board rests
            if (screenshot && (frame >= options.Frames || autoPlayer?.Settled == true))
            {
                var path = SaveScreenshot(options.Screenshot!);
                Raylib.EndDrawing();
                Console.WriteLine(path);
                return 0;
            }
            Raylib.EndDrawing();
            if (frame == 1 && FirstFrameDrawn())
            {
                return 0;
            }
            if (frame == 1)
            {
                renderer.Textures.DropUnused(firstPictures);
                // once the first screen's spare pictures are gone: a board waits for a level anyway
                renderer.Textures.DecodeBoardPages();
                if (fatal == null)
                {
                    // after the first frame, so the start does not wait for it
                    warmup = PlayWarmup.Start(assets.Root, options.Level ?? 1);
                }
            }
            if (warmup?.TakeReport() is { } warmed)
            {
                log.Log(warmed);
            }
            if (renderer.Textures.SweptThisFrame)
            {
                giveBack.Due();
            }
            giveBack.Step(warmup?.Playing == true);
        }
        // the error screen was closed: the game could not run
        return fatal != null ? 1 : 0;
    }

    // true when the run was only a probe of the start-up time
    bool FirstFrameDrawn()
    {
        startup.FirstFrame = StartupTimes.SinceProcessStart();
        var line = startup.Describe();
        log.Log(line);
        if (warmer?.Failure is { } failure)
        {
            log.Log("the start-up warm-up stopped early: " + failure);
        }
        if (options.ProbeStartup)
        {
            Console.WriteLine(line);
        }
        return options.ProbeStartup;
    }

    void FollowWindowSize(Engine engine)
    {
        int w = Raylib.GetScreenWidth();
        int h = Raylib.GetScreenHeight();
        if (w != lastWidth || h != lastHeight || Raylib.IsWindowResized())
        {
            lastWidth = w;
            lastHeight = h;
            engine.Camera.SetWindowSize(w, h);
        }
    }

    // Read before EndDrawing: after the buffer swap the back buffer's content is undefined.
    static string SaveScreenshot(string file)
    {
        Rlgl.DrawRenderBatchActive();
        var full = Path.GetFullPath(file);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DesktopException($"the screenshot folder cannot be made: {e.Message}");
        }
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, full))
            {
                throw new DesktopException($"the screenshot could not be written to {full}");
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
        return full;
    }

    public void Dispose()
    {
        if (engine != null)
        {
            engine.MakeCurrent();
            try
            {
                engine.World.Clear(false);
            }
            catch (Exception e)
            {
                // the native resources and the window are freed whatever the game's teardown does
                log.Warn("error while closing the scene: " + e);
            }
            engine.Release();
        }
        if (settings is JsonFileSettingsStore file)
        {
            file.FlushNow();
        }
        renderer?.Textures.DropDecoded();
        resources.UnloadAll();
        if (engine?.Audio is RaylibAudio)
        {
            Raylib.CloseAudioDevice();
        }
        RaylibAudio.CloseUnused();
        if (windowOpen)
        {
            Raylib.CloseWindow();
        }
        log.Dispose();
    }
}
