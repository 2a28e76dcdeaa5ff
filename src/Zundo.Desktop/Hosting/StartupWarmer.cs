using Zundo.Platform;

namespace Zundo.Desktop;

/// <summary>
/// Plays the first screen's start once on a headless game of its own, on a thread of its own, while the
/// window opens: the runtime then loads the types and compiles the code that the real start runs, so
/// the game's thread finds them ready. It shares nothing with the game: it reads the assets through its
/// own table (as each thread of the simulator does), and its log, settings and scene go with its thread.
/// </summary>
public sealed class StartupWarmer
{
    readonly Thread thread;
    volatile bool stopped;
    Exception? failure;

    StartupWarmer(string? assetRoot, GameOptions options, ulong seed)
    {
        thread = new Thread(() => Run(assetRoot, options, seed)) { IsBackground = true, Name = "start-up warm-up" };
    }

    /// <summary>Starts the warm-up of a start with these options.</summary>
    public static StartupWarmer Start(string? assetRoot, GameOptions options, ulong seed)
    {
        var warmer = new StartupWarmer(assetRoot, options, seed);
        warmer.thread.Start();
        return warmer;
    }

    /// <summary>Why the warm-up stopped early, once it has ended; null while it runs or when it ran through.</summary>
    public Exception? Failure => thread.IsAlive ? null : failure;

    /// <summary>The real start got there: what the warm-up has not begun yet is left out.</summary>
    public void Stop() => stopped = true;

    /// <summary>Waits for the warm-up to end; false when it still runs after <paramref name="timeout"/>.</summary>
    public bool Wait(TimeSpan timeout) => thread.Join(timeout);

    void Run(string? assetRoot, GameOptions options, ulong seed)
    {
        try
        {
            using var host = new HeadlessHost(seed, assets: new FileAssets(assetRoot));
            ZundoGame.Start(host.Engine, options);
            if (!stopped)
            {
                // the first frame's update and layout
                host.Step();
            }
        }
        catch (Exception e)
        {
            // the real start runs the same code on the game's thread and reports there
            failure = e;
        }
    }
}
