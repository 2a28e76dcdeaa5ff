using System.Diagnostics;
using Spectre.Console;
using Zundo.Platform;

namespace Zundo.Desktop;

/// <summary>
/// The frame benchmark: plays a fixed number of automatic swaps in the window with a fixed seed (or lets
/// the board rest, or keeps it full of bombs) and prints frame-time percentiles of update, drawing and the
/// whole frame with its buffer swap, the wall time per frame, texture changes per frame, the bytes
/// allocated per frame over the whole run, from the first frame the board could take a move, and over the
/// frames in which the board rested, and peak memory.
/// </summary>
public sealed class BenchRunner : IFrameObserver
{
    /// <summary>Frames of rest measured after the last swap of a play-through.</summary>
    public const int RestFramesAfterPlay = 600;

    readonly BenchOptions options;
    readonly List<double> update = new(20_000);
    readonly List<double> updateCpu = new(20_000);
    readonly List<double> draw = new(20_000);
    readonly List<double> whole = new(20_000);
    readonly List<long> allocations = new(20_000);
    readonly List<long> restingAllocations = new(20_000);
    readonly List<int> textureChanges = new(20_000);
    readonly CascadeBoard? cascade;
    readonly TripScript? trip;
    long lastFrame;
    long firstFrame;
    int afterDone;
    int restFramesWanted;
    int settledFrames;
    long settledAllocated;
    // from the first frame the board could take a move: the level's build and opening windows left out
    int playFrames;
    long playAllocated;
    bool wasResting;
    int mapButtons;

    /// <summary>Frames of the map sweep: up the whole map and back down, twice.</summary>
    public const int MapFrames = 1440;

    bool Map => options.Scene == BenchCommand.MapScene;

    BenchRunner(BenchOptions options)
    {
        this.options = options;
        cascade = options.Cascade ? new CascadeBoard() : null;
        trip = options.Scene == BenchCommand.TripScene ? new TripScript(options.Level, options.Swaps) : null;
        restFramesWanted = options.RestSeconds is { } s ? (int)Math.Ceiling(s / DesktopHost.FirstFrameTime) : RestFramesAfterPlay;
    }

    public static int Run(BenchOptions options)
    {
        var dir = options.DataDir ?? Directory.CreateTempSubdirectory("zundo-bench-").FullName;
        var runner = new BenchRunner(options);
        var desktop = runner.Map
            ? new DesktopOptions { Seed = options.Seed, DataDir = dir, Msaa = options.Msaa, Open = StartScreen.Map, MapScroll = 0f }
            : runner.trip != null
            ? new DesktopOptions { Seed = options.Seed, DataDir = dir, Msaa = options.Msaa, Open = StartScreen.Map, Stories = false }
            : new DesktopOptions
            {
                Level = options.Level,
                Seed = options.Seed,
                DataDir = dir,
                Autoplay = options.RestSeconds != null ? 0 : options.Swaps,
                Msaa = options.Msaa,
                Stories = false,
            };
        int code = DesktopHost.Run(desktop, runner);
        runner.Print();
        return code;
    }

    public bool OnFrame(Engine engine, TimeSpan updateTime, TimeSpan drawTime, long allocatedBytes, int frameTextureChanges, TimeSpan? updateCpuTime)
    {
        // the whole frame: from this point of one frame to the same point of the next, buffer swap included
        long now = Stopwatch.GetTimestamp();
        if (lastFrame != 0)
        {
            whole.Add(Stopwatch.GetElapsedTime(lastFrame, now).TotalMilliseconds);
        }
        else
        {
            firstFrame = now;
        }
        lastFrame = now;
        update.Add(updateTime.TotalMilliseconds);
        if (updateCpuTime is { } cpu)
        {
            updateCpu.Add(cpu.TotalMilliseconds);
        }
        draw.Add(drawTime.TotalMilliseconds);
        allocations.Add(allocatedBytes);
        textureChanges.Add(frameTextureChanges);
        if (Map)
        {
            return SweepMap();
        }
        if (trip != null)
        {
            return trip.Step(engine);
        }
        var board = MatchBoard.Instance;
        bool resting = board != null && board.MbState == MatchBoardState.Iddle && board.CurrentGrid!.NoPhys();
        // waiting for the player, the hint on show or not
        bool settled = board is { CurrentGrid: { } grid } && grid.NoPhys()
            && (board.MbState == MatchBoardState.Iddle || (board.MbState == MatchBoardState.Waiting && board.HintShowing));
        if (resting || playFrames > 0)
        {
            playFrames++;
            playAllocated += allocatedBytes;
        }
        if (resting)
        {
            restingAllocations.Add(allocatedBytes);
            if (!wasResting)
            {
                cascade?.LayBombs(board!);
            }
        }
        wasResting = resting;
        if (options.RestSeconds != null)
        {
            // the level opens with its mission; a resting board is one the player looks at
            MissionWindowController.PlayIfShown();
            if (settled || settledFrames > 0)
            {
                settledFrames++;
                settledAllocated += allocatedBytes;
            }
            return settledFrames < restFramesWanted && update.Count < 100_000;
        }
        var auto = engine.World.Roots.FirstOrDefault(r => r.Name == "AutoPlayer")?.GetComponent<AutoPlayer>();
        bool done = auto == null || auto.Done || board == null || board.IsFinished;
        // a few seconds of rest after the last swap show what a settled board costs
        if (done && ++afterDone > restFramesWanted)
        {
            return false;
        }
        return update.Count < 100_000;
    }

    // every button and section passes through the view, at a steady speed the wheel or a drag would give
    bool SweepMap()
    {
        var view = MapController.Instance?.sRect;
        mapButtons = MapController.Instance?.MapLevelButtons.Count ?? mapButtons;
        if (view != null)
        {
            float phase = update.Count % (MapFrames / 2) / (MapFrames / 4f);
            view.VerticalNormalizedPosition = phase <= 1f ? phase : 2f - phase;
        }
        return update.Count < MapFrames;
    }

    static double Percentile(List<double> values, double p)
    {
        if (values.Count == 0)
        {
            return 0;
        }
        var sorted = values.OrderBy(v => v).ToList();
        return sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Count) - 1, 0, sorted.Count - 1)];
    }

    void Print()
    {
        var table = new Table().Border(TableBorder.Rounded).AddColumns("ms per frame", "p50", "p90", "p99", "max");
        // on a busy machine the update's own CPU time shows what waiting for a core added to its wall time
        foreach (var (name, list) in new[] { ("update", update), ("update, thread CPU", updateCpu), ("draw", draw), ("whole frame", whole) })
        {
            if (list.Count == 0 && list == updateCpu)
            {
                continue;
            }
            table.AddRow(name, F(Percentile(list, 0.5)), F(Percentile(list, 0.9)), F(Percentile(list, 0.99)), F(list.Count == 0 ? 0 : list.Max()));
        }
        AnsiConsole.Write(table);
        if (Map)
        {
            AnsiConsole.MarkupLine($"map with {mapButtons} level buttons swept end to end twice, seed {options.Seed}, {update.Count} frames");
        }
        else if (trip != null)
        {
            AnsiConsole.MarkupLine($"map, level {options.Level} for {options.Swaps} swaps, map again, seed {options.Seed}, {update.Count} frames");
            AnsiConsole.MarkupLine("resident at the end of each screen: " + string.Join(", ", trip.Resident.Select(r => $"{r.Screen} {r.MiB:0.0} MiB")));
        }
        else
        {
            string scenario = options.RestSeconds is { } s ? $"rest {s:0} s" : options.Cascade ? $"cascade on a bomb-rich board, {options.Swaps} swaps" : $"{options.Swaps} swaps";
            AnsiConsole.MarkupLine($"level {options.Level}, seed {options.Seed}, {scenario}, {update.Count} frames");
        }
        double wall = whole.Count == 0 ? 0 : Stopwatch.GetElapsedTime(firstFrame, lastFrame).TotalMilliseconds / whole.Count;
        AnsiConsole.MarkupLine($"wall time per frame: {F(wall)} ms ({whole.Count} frames after the first)");
        AnsiConsole.MarkupLine($"texture changes per frame: {(textureChanges.Count == 0 ? 0 : textureChanges.Average()):0.0} on average, {(textureChanges.Count == 0 ? 0 : textureChanges.Max())} at most");
        double perFrame = allocations.Count == 0 ? 0 : allocations.Average();
        double resting = restingAllocations.Count == 0 ? 0 : restingAllocations.Average();
        int restingWithAlloc = restingAllocations.Count(a => a > 0);
        AnsiConsole.MarkupLine($"allocated per frame: {perFrame:0} bytes on average; at rest {resting:0.0} bytes on average over {restingAllocations.Count} frames ({restingWithAlloc} of them allocated)");
        if (!Map)
        {
            AnsiConsole.MarkupLine($"in play, from the first frame the board could take a move: {(playFrames == 0 ? 0 : playAllocated / (double)playFrames):0} bytes per frame over {playFrames} frames");
        }
        if (options.RestSeconds != null)
        {
            AnsiConsole.MarkupLine($"from the first settled frame: {settledFrames} frames, {(settledFrames == 0 ? 0 : settledAllocated / (double)settledFrames):0.0} bytes allocated per frame");
        }
        if (cascade != null)
        {
            AnsiConsole.MarkupLine($"bombs laid: {cascade.Laid}");
        }
        using var self = Process.GetCurrentProcess();
        // what is the game's own: the managed heap; the rest is the runtime, the renderer and its textures
        var gc = GC.GetGCMemoryInfo();
        AnsiConsole.MarkupLine($"peak memory: {self.PeakWorkingSet64 / (1024.0 * 1024.0):0.0} MiB (managed heap at the end {GC.GetTotalMemory(false) / (1024.0 * 1024.0):0.0} MiB, GC committed {gc.TotalCommittedBytes / (1024.0 * 1024.0):0.0} MiB, {GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)} collections of gen 0/1/2)");
    }

    static string F(double v) => v.ToString("0.000", System.Globalization.CultureInfo.InvariantCulture);
}
