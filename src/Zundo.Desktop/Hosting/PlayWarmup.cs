using System.Diagnostics;
using System.Globalization;
using Zundo.Platform;

namespace Zundo.Desktop;

/// <summary>
/// Plays a few swaps of a level headless on a worker thread once the window shows its first frame.
/// Precompiled code still resolves its calls and loads its types the first time it runs, and code the
/// precompiler left out is compiled then: done here, the player's first swaps, collects and refills
/// find it ready instead of paying for it inside their frames. The game on this thread has its own
/// engine, session, data, in-memory settings and log and silent audio, so it shares nothing the
/// player's game changes, saves nothing and makes no sound.
/// </summary>
public sealed class PlayWarmup
{
    /// <summary>Swaps played on each level: enough for refills, new bombs, hints and idle glints to have run.</summary>
    public const int Swaps = 8;

    /// <summary>Its own seed, so it plays the same board whatever seed the player's game has.</summary>
    public const ulong Seed = 7;

    /// <summary>Frames at most per level, in case it ends or stalls before the swaps are played.</summary>
    public const int MaxFrames = 6_000;

    /// <summary>Played after the player's level: a board laid with bombs of every shape, so blasts have run too.</summary>
    public const int BombLevel = 13;

    readonly string? assetsRoot;
    readonly int level;
    readonly Thread thread;
    volatile string? report;

    PlayWarmup(string? assetsRoot, int level)
    {
        this.assetsRoot = assetsRoot;
        this.level = level;
        thread = new Thread(Run)
        {
            Name = "play warm-up",
            IsBackground = true,
            Priority = ThreadPriority.Lowest,
        };
    }

    /// <summary>Swaps the warm-up played; read once it has ended.</summary>
    public int SwapsPlayed { get; private set; }

    /// <summary>What stopped the warm-up early, or null; read once it has ended.</summary>
    public Exception? Error { get; private set; }

    /// <summary>Starts playing level <paramref name="level"/> (as the map numbers it) on a background thread of low priority.</summary>
    public static PlayWarmup Start(string? assetsRoot, int level)
    {
        var warmup = new PlayWarmup(assetsRoot, level);
        warmup.thread.Start();
        return warmup;
    }

    /// <summary>Whether the warm-up is still playing.</summary>
    public bool Playing => thread.IsAlive;

    /// <summary>Waits for the warm-up to end; false when it is still playing after <paramref name="timeout"/>.</summary>
    public bool Join(TimeSpan timeout) => thread.Join(timeout);

    /// <summary>Once the warm-up has ended, its line for the log, given once; null before and after.</summary>
    public string? TakeReport()
    {
        var line = report;
        if (line != null)
        {
            report = null;
        }
        return line;
    }

    void Run()
    {
        long start = Stopwatch.GetTimestamp();
        try
        {
            int frames = Play(level);
            string levels = level.ToString(CultureInfo.InvariantCulture);
            if (level != BombLevel)
            {
                frames += Play(BombLevel);
                levels += " and " + BombLevel.ToString(CultureInfo.InvariantCulture);
            }
            report = string.Format(CultureInfo.InvariantCulture, "warm-up played {0} swaps of level {1} in {2} frames, {3:0.00} s", SwapsPlayed, levels, frames, Stopwatch.GetElapsedTime(start).TotalSeconds);
        }
        catch (Exception e)
        {
            // only the first frames of play are slower without it
            Error = e;
            report = "warm-up stopped by an error: " + e;
        }
    }

    int Play(int mapLevel)
    {
        using var host = new HeadlessHost(Seed, assets: new FileAssets(assetsRoot));
        var auto = ZundoGame.Start(host.Engine, new GameOptions { Level = mapLevel, Autoplay = Swaps });
        if (auto == null)
        {
            return 0;
        }
        int frames = 0;
        int before = SwapsPlayed;
        var frameTime = TimeSpan.FromSeconds(host.FrameTime);
        // a level that ends early goes on to its end window, as the player's would
        while (frames < MaxFrames && !auto.Settled && MatchBoard.Instance?.StartError == null)
        {
            host.Step();
            // the wall-clock countdowns (lives, rewards) tick as they do in play
            host.WallClock.Advance(frameTime);
            frames++;
            SwapsPlayed = before + auto.SwapsMade;
        }
        return frames;
    }
}
