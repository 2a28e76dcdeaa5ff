/*
 * Carries out a sim request from start to exit code. Run first tries to hand the whole job to a
 * child process; otherwise it checks the game data, the levels and the JSON path, throwing
 * DesktopException before any simulation starts. It then simulates all levels once, and a second
 * time when boosters are asked for, and passes the per-level figures to the table printers, the
 * stuck report and the JSON writer. Results go to the console, while data problems and stuck runs
 * go to standard error.
 */
using System.Diagnostics;
using System.Text.Json;
using Spectre.Console;
using Zundo.Platform;

namespace Zundo.Desktop;

/// <summary>Runs the simulator with a progress bar and prints its table (and JSON when asked).</summary>
public static class SimRunner
{
    public static int Run(SimOptions options)
    {
        // This has to stay ahead of all other work and output, because a child that ran has
        // already done and printed everything, and only its exit code is left to pass on. The
        // child finds the collector variable set, gets null here and goes on below, so it starts
        // no further process.
        if (SimProcess.Relaunch(options.Threads) is { } code)
        {
            return code;
        }
        var root = FileAssets.FindRoot() ?? throw new DesktopException("assets folder not found beside the program or above the working directory");
        var levels = options.Levels;
        // The probe serves only the checks and the level count; the simulations below open their
        // own FileAssets through the factory they are given.
        var probe = new LevelSimulator(new FileAssets(root));
        if (probe.Data.Fatal is { } fatal)
        {
            throw new DesktopException(fatal);
        }
        if (levels.Count == 0)
        {
            levels = Enumerable.Range(0, probe.LevelCount).ToList();
        }
        // The fallback is -1 because 0 is a valid index and would read as a missing first level.
        // With 50 levels, index 60 is reported as level 61, the number the user typed.
        if (levels.FirstOrDefault(l => l < 0 || l >= probe.LevelCount, -1) is var missing && missing >= 0)
        {
            throw new DesktopException($"--levels: there is no level {missing + 1}; the game has {probe.LevelCount}");
        }
        // Unlike a fatal error, these problems and the refused levels below are only reported, and
        // the run goes on.
        foreach (var problem in probe.Data.Problems)
        {
            Console.Error.WriteLine("data: " + problem);
        }
        foreach (int level in levels)
        {
            if (probe.Data.LevelErrors.TryGetValue(level, out var why))
            {
                Console.Error.WriteLine($"level {level + 1} refused: {why}");
            }
        }
        var jsonPath = options.Json == null ? null : JsonTarget(options.Json);
        List<LevelStats> stats = [];
        List<LevelStats>? withBoosters = null;
        // Both readings start after the checks, so loading the probe counts neither as simulation
        // time nor as allocated memory.
        var memory = MemoryFigures.Now();
        var watch = Stopwatch.StartNew();
        AnsiConsole.Progress()
            .Columns(new TaskDescriptionColumn(), new ProgressBarColumn(), new PercentageColumn(), new ElapsedTimeColumn())
            .Start(ctx =>
            {
                var task = ctx.AddTask($"{levels.Count} levels x {options.Runs} runs", maxValue: levels.Count * options.Runs);
                // The bar's maximum is levels times runs, so the callback has to come once per run
                // for it to end at 100%.
                stats = SimulationRun.Simulate(() => new FileAssets(root), levels, options.Runs, options.Seed, options.Threads, () => task.Increment(1), policy: options.Policy);
                if (options.Boosters)
                {
                    var second = ctx.AddTask("the same with boosters", maxValue: levels.Count * options.Runs);
                    // Levels, runs, seed and policy are the same as in the first pass, so boosters
                    // are the only setting that differs when the win rates are compared.
                    withBoosters = SimulationRun.Simulate(() => new FileAssets(root), levels, options.Runs, options.Seed, options.Threads, () => second.Increment(1), boosters: true, policy: options.Policy);
                }
            });
        watch.Stop();
        var spent = MemoryFigures.Now() - memory;
        Print(stats, options, watch.Elapsed, spent);
        if (withBoosters != null)
        {
            PrintBoosters(stats, withBoosters);
        }
        int stuck = ReportStuck(stats, options);
        if (jsonPath != null)
        {
            var full = jsonPath;
            // The property names of this anonymous type are the keys in the file, so renaming one
            // changes the format for its readers. An infinite attemptsPerWin becomes null because
            // the serializer refuses infinity by default. The two booster figures are null when
            // there was no second pass.
            Write(full, JsonSerializer.Serialize(stats.Select(s => new
            {
                level = s.Level,
                name = s.Name,
                runs = s.Runs,
                wins = s.Wins,
                winRate = s.WinRate,
                attemptsPerWin = double.IsInfinity(s.AttemptsPerWin) ? (double?)null : s.AttemptsPerWin,
                movesLeftOnWins = s.MovesLeftOnWins,
                bestFivePercentMoves = s.BestFivePercentMoves,
                meanScore = s.MeanScore,
                meanStars = s.MeanStars,
                timedOut = s.TimedOut,
                winRateWithBoosters = withBoosters?.Find(b => b.Level == s.Level)?.WinRate,
                boostersPerRun = withBoosters?.Find(b => b.Level == s.Level)?.BoostersPerRun,
                stuck = s.Stuck,
            }), new JsonSerializerOptions { WriteIndented = true }));
            AnsiConsole.MarkupLine($"JSON written to [bold]{Markup.Escape(full)}[/]");
        }
        // Stuck runs change the exit code only after the table and the JSON are out. Lost or
        // timed-out runs still give 0.
        return stuck > 0 ? StuckExitCode : 0;
    }

    /// <summary>Exit code of a simulation in which some board never came to rest.</summary>
    public const int StuckExitCode = 3;

    /// <summary>Each stuck run with the command that plays the same board again; gives their number.</summary>
    static int ReportStuck(List<LevelStats> stats, SimOptions options)
    {
        // Levels in the statistics count from 1 but runs from 0, while RunSeed takes both from 0.
        // Level 5 with run 0 therefore asks for the seed of (4, 0) and is shown as "level 5 run
        // 1".
        int count = 0;
        foreach (var s in stats)
        {
            foreach (int run in s.StuckRuns ?? [])
            {
                count++;
                // The window command needs this seed, derived for the one board; the sim command
                // needs the base seed and the run count, from which it derives the board's seed
                // again.
                ulong seed = SimulationRun.RunSeed(options.Seed, s.Level - 1, run);
                Console.Error.WriteLine($"stuck: level {s.Level} ({s.Name}) run {run + 1}, board seed {seed}; replay with: zundo --level {s.Level} --seed {seed} --autoplay 1000, or: zundo sim --levels {s.Level} --runs {s.Runs} --seed {options.Seed}");
            }
        }
        if (count > 0)
        {
            Console.Error.WriteLine($"{count} runs were stuck: the watchdog ended them after {Zundo.MatchBoard.MaxFramesWithoutRest} frames without rest");
        }
        return count;
    }

    /// <summary>The full path of the JSON file, checked before the runs so a bad path costs no time.</summary>
    static string JsonTarget(string path)
    {
        string full;
        try
        {
            // A relative path is resolved against the working directory. Nothing is created on
            // disk until Write.
            full = Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new DesktopException($"--json {path}: not a usable path ({e.Message})");
        }
        if (Directory.Exists(full))
        {
            throw new DesktopException($"--json {full}: is a folder, a file name is needed");
        }
        return full;
    }

    /// <summary>
    /// Creates missing parent folders and replaces an existing file. It runs after the tables are
    /// printed, so a failure here does not lose the figures on screen.
    /// </summary>
    static void Write(string full, string text)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllText(full, text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DesktopException($"--json {full}: cannot be written ({e.Message})");
        }
    }

    static void Print(List<LevelStats> stats, SimOptions options, TimeSpan elapsed, MemoryFigures spent)
    {
        // piped output reports a narrow console; the table needs room
        AnsiConsole.Profile.Width = Math.Max(AnsiConsole.Profile.Width, 120);
        var table = new Table().Border(TableBorder.Rounded)
            .AddColumns("level", "name", "runs", "win rate", "tries/win", "moves left", "best 5% moves", "score", "stars", "stuck");
        // Cells follow the order of the headers above. Spectre reads cell text as markup, so a
        // level name containing square brackets has to be escaped.
        foreach (var s in stats)
        {
            table.AddRow(
                s.Level.ToString(Inv),
                Markup.Escape(s.Name),
                s.Runs.ToString(Inv),
                s.WinRate.ToString("P0", Inv),
                double.IsInfinity(s.AttemptsPerWin) ? "-" : s.AttemptsPerWin.ToString("0.0", Inv),
                s.MovesLeftOnWins.ToString("0.0", Inv),
                s.BestFivePercentMoves.ToString("0.0", Inv),
                s.MeanScore.ToString("0", Inv),
                s.MeanStars.ToString("0.00", Inv),
                s.Stuck.ToString(Inv));
        }
        AnsiConsole.Write(table);
        int total = stats.Sum(s => s.Runs);
        // The floor keeps the rates below from dividing by zero; the elapsed time itself is
        // printed unchanged. 200 runs in 4 s give 50 runs/s.
        double seconds = Math.Max(0.001, elapsed.TotalSeconds);
        long moves = stats.Sum(s => s.MovesPlayed);
        long frames = stats.Sum(s => s.Frames);
        AnsiConsole.MarkupLine($"{total} runs, seed {options.Seed}, {options.Threads} threads, {elapsed.TotalSeconds:0.0} s ({total / seconds:0} runs/s)");
        // The cast avoids integer division, and a run without moves shows 0 frames a move.
        AnsiConsole.MarkupLine($"{moves} moves played, {moves / seconds:0} moves/s, {frames} frames ({frames / seconds:0} frames/s, {(moves == 0 ? 0 : frames / (double)moves):0} a move), wall time");
        AnsiConsole.MarkupLine(spent.Describe(total, seconds));
        int timedOut = stats.Sum(s => s.TimedOut);
        if (timedOut > 0)
        {
            AnsiConsole.MarkupLine($"[yellow]{timedOut} runs did not end within {LevelSimulator.MaxGameSeconds} s of game time and count as lost[/]");
        }
    }

    /// <summary>How much each level leans on boosters: the win rate without and with them.</summary>
    static void PrintBoosters(List<LevelStats> without, List<LevelStats> with)
    {
        var table = new Table().Border(TableBorder.Rounded)
            .AddColumns("level", "name", "win rate", "with boosters", "gain", "boosters/run", "score with");
        foreach (var s in without)
        {
            // The passes are matched by level number, not by position; a level without a partner
            // gets no row.
            var b = with.Find(x => x.Level == s.Level);
            if (b == null)
            {
                continue;
            }
            // The gain is in percentage points: 0.40 without and 0.55 with boosters give "+15
            // pts". The three-part format puts a sign on gains and losses, and a difference that
            // rounds to nothing shows as a plain 0.
            table.AddRow(
                s.Level.ToString(Inv),
                Markup.Escape(s.Name),
                s.WinRate.ToString("P0", Inv),
                b.WinRate.ToString("P0", Inv),
                ((b.WinRate - s.WinRate) * 100).ToString("+0;-0;0", Inv) + " pts",
                b.BoostersPerRun.ToString("0.00", Inv),
                b.MeanScore.ToString("0", Inv));
        }
        AnsiConsole.Write(table);
    }

    /// <summary>
    /// Keeps the table figures the same on every machine, with a point as decimal separator
    /// whatever the user's locale.
    /// </summary>
    static System.Globalization.CultureInfo Inv => System.Globalization.CultureInfo.InvariantCulture;
}
