namespace Zundo.Platform;

/// <summary>
/// Runs the game without a window: a fixed frame time, a seeded random source, an in-memory
/// settings store and log, a hand-set wall clock and silent audio. Tests and the simulator use it.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float DefaultFrameTime = 1f / 60f;

    /// <param name="layoutUi">False where no one looks at the UI (the simulator): its layout then runs only for hit tests.</param>
    public HeadlessHost(ulong seed = 1, ISettingsStore? settings = null, IAssets? assets = null, float frameTime = DefaultFrameTime, bool echoLog = false, bool layoutUi = true)
    {
        FrameTime = frameTime;
        Log = new MemoryLog(echoLog ? new TextLog(null, true) : null);
        WallClock = new ManualWallClock(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc));
        Settings = settings ?? new MemorySettingsStore();
        Engine = new Engine(assets ?? new FileAssets(FileAssets.FindRoot()), Settings, new SeededRandom(seed), Log, WallClock);
        Engine.Ui.LayoutEachStep = layoutUi;
        Engine.Camera.SetWindowSize(1080, 1920);
        Engine.Ads.Attach(Ads);
        Engine.MakeCurrent();
    }

    /// <summary>The scripted ad services, attached from the start; tests set their outcome or detach them.</summary>
    public ScriptedAdService Ads { get; } = new();

    public Engine Engine { get; }

    public MemoryLog Log { get; }

    public ManualWallClock WallClock { get; }

    public ISettingsStore Settings { get; }

    public float FrameTime { get; set; }

    public World World => Engine.World;

    public GameClock Clock => Engine.Clock;

    /// <summary>Steps the given number of frames of <see cref="FrameTime"/> each.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Engine.Step(FrameTime);
        }
    }

    /// <summary>Steps frames for the given game-independent duration in seconds.</summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameTime));

    /// <summary>Steps until the condition holds; false when it still fails after <paramref name="maxFrames"/>.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 10_000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }
            Engine.Step(FrameTime);
        }
        return condition();
    }

    public void Dispose()
    {
        // teardown may run on another thread than the steps did
        Engine.MakeCurrent();
        Engine.World.Clear(false);
        Engine.Release();
    }
}
