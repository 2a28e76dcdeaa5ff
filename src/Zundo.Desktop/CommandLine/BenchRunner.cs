using Spectre.Console;
using Zundo.Platform;

namespace Zundo.Desktop;

/// <summary>
/// The frame benchmark: plays a fixed number of automatic swaps in the window with a fixed seed and
/// prints frame-time percentiles of update and drawing, and the bytes allocated per frame, both over
/// the whole play and over the frames in which the board rested.
/// </summary>
public sealed class BenchRunner : IFrameObserver
{
    readonly List<double> update = new(20_000);
    readonly List<double> draw = new(20_000);
    readonly List<long> allocations = new(20_000);
    readonly List<long> restingAllocations = new(20_000);
    int restingFrames;
    int afterDone;
    bool map;
    int mapButtons;

    /// <summary>Frames of the map sweep: up the whole map and back down, twice.</summary>
    public const int MapFrames = 1440;

    public static int Run(BenchOptions options)
    {
        var dir = options.DataDir ?? Directory.CreateTempSubdirectory("zundo-bench-").FullName;
        var runner = new BenchRunner { map = options.Scene == BenchCommand.MapScene };
        var desktop = runner.map
            ? new DesktopOptions { Seed = options.Seed, DataDir = dir, Open = StartScreen.Map, MapScroll = 0f }
            : new DesktopOptions { Level = options.Level, Seed = options.Seed, DataDir = dir, Autoplay = options.Swaps };
        int code = DesktopHost.Run(desktop, runner);
        runner.Print(options);
        return code;
    }

    public bool OnFrame(Engine engine, TimeSpan updateTime, TimeSpan drawTime, long allocatedBytes)
    {
        update.Add(updateTime.TotalMilliseconds);
        draw.Add(drawTime.TotalMilliseconds);
        allocations.Add(allocatedBytes);
        if (map)
        {
            return SweepMap();
        }
        var board = MatchBoard.Instance;
        if (board != null && board.MbState == MatchBoardState.Iddle && board.CurrentGrid!.NoPhys())
        {
            restingFrames++;
            restingAllocations.Add(allocatedBytes);
        }
        var auto = engine.World.Roots.FirstOrDefault(r => r.Name == "AutoPlayer")?.GetComponent<AutoPlayer>();
        bool done = auto == null || auto.Done || board == null || board.IsFinished;
        // a few seconds of rest after the last swap show what a settled board costs
        if (done && ++afterDone > 600)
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

    void Print(BenchOptions options)
    {
        var table = new Table().Border(TableBorder.Rounded).AddColumns("ms per frame", "p50", "p90", "p99", "max");
        foreach (var (name, list) in new[] { ("update", update), ("draw", draw) })
        {
            table.AddRow(name, F(Percentile(list, 0.5)), F(Percentile(list, 0.9)), F(Percentile(list, 0.99)), F(list.Count == 0 ? 0 : list.Max()));
        }
        AnsiConsole.Write(table);
        double perFrame = allocations.Count == 0 ? 0 : allocations.Average();
        double resting = restingAllocations.Count == 0 ? 0 : restingAllocations.Average();
        int restingWithAlloc = restingAllocations.Count(a => a > 0);
        if (map)
        {
            AnsiConsole.MarkupLine($"map with {mapButtons} level buttons swept end to end twice, seed {options.Seed}, {update.Count} frames");
            AnsiConsole.MarkupLine($"allocated per frame: {(allocations.Count == 0 ? 0 : allocations.Average()):0} bytes on average");
            return;
        }
        AnsiConsole.MarkupLine($"level {options.Level}, seed {options.Seed}, {options.Swaps} swaps, {update.Count} frames");
        AnsiConsole.MarkupLine($"allocated per frame: {perFrame:0} bytes on average; at rest {resting:0.0} bytes on average over {restingFrames} frames ({restingWithAlloc} of them allocated)");
    }

    static string F(double v) => v.ToString("0.000", System.Globalization.CultureInfo.InvariantCulture);
}
