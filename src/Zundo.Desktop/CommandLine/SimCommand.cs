/*
 * Turns the text after the sim subcommand into a SimOptions record and hands it to the callback
 * passed to Create, whose result becomes the exit code. The custom parsers check each value while
 * the command line is parsed; an error they add to the argument result is reported and keeps the
 * action from running. Level numbers count from 1 on the command line and from 0 in SimOptions.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Zundo.Desktop;

/// <summary>What the sim subcommand was asked for.</summary>
public sealed record SimOptions(IReadOnlyList<int> Levels, int Runs, ulong Seed, int Threads, string? Json, bool Boosters = false, SwapPolicy Policy = SwapPolicy.Hint);

/// <summary>The sim subcommand: plays levels headless many times and reports how hard they are.</summary>
public static class SimCommand
{
    public static Command Create(Func<SimOptions, int> run)
    {
        var levels = new Option<IReadOnlyList<int>?>("--levels")
        {
            Description = "Levels to play, as the map numbers them: a number, a range 1-12, or a list 1,4,7 (default: all).",
            HelpName = "LEVELS",
            CustomParser = ParseLevels,
        };
        // The 0 only fills the non-nullable result when ParseInt gives null.
        var runs = new Option<int>("--runs")
        {
            Description = "Plays of each level.",
            HelpName = "N",
            DefaultValueFactory = _ => 100,
            CustomParser = r => ZundoCommandLine.ParseInt(r, 1) ?? 0,
        };
        var seed = new Option<ulong?>("--seed")
        {
            Description = "Base seed; the same seed gives the same figures.",
            HelpName = "S",
            CustomParser = ZundoCommandLine.ParseSeed,
        };
        // One thread also keeps the simulation in this process, since SimProcess.Relaunch starts a
        // child only for two or more.
        var threads = new Option<int>("--threads")
        {
            Description = "Threads to spread the runs over (default: every core).",
            HelpName = "N",
            DefaultValueFactory = _ => Environment.ProcessorCount,
            CustomParser = r => ZundoCommandLine.ParseInt(r, 1) ?? 0,
        };
        var json = new Option<string?>("--json")
        {
            Description = "Also write the table as JSON to this file.",
            HelpName = "FILE",
            CustomParser = ZundoCommandLine.ParsePath,
        };
        var boosters = new Option<bool>("--boosters")
        {
            Description = "Play every level twice over, without and with boosters (one bomb, one wand and the extra moves or time, used near the end), and compare the win rates.",
        };
        var policy = new Option<SwapPolicy>("--policy")
        {
            Description = "How the player picks its swap: hint (the first hint, the default) or pieces (of every swap that makes a line, the one whose lines hold the most pieces).",
            HelpName = "hint|pieces",
            DefaultValueFactory = _ => SwapPolicy.Hint,
            CustomParser = ParsePolicy,
        };
        var command = new Command("sim", "Play levels headless with the hint search as the policy and report win rate, moves, score and stars.")
        {
            levels, runs, seed, threads, json, boosters, policy,
        };
        // Options left out get their meaning here: no --levels gives an empty list, which
        // SimRunner.Run takes as every level, and no --seed gives base seed 1, so plain runs are
        // repeatable too.
        command.SetAction(parse => run(new SimOptions(
            parse.GetValue(levels) ?? [],
            parse.GetValue(runs),
            parse.GetValue(seed) ?? 1,
            parse.GetValue(threads),
            parse.GetValue(json),
            parse.GetValue(boosters),
            parse.GetValue(policy))));
        return command;
    }

    /// <summary>
    /// The match is exact and case-sensitive, so "Hint" is refused. The value returned after
    /// AddError is only a filler, as the error stops the command.
    /// </summary>
    static SwapPolicy ParsePolicy(ArgumentResult r)
    {
        var text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
        switch (text)
        {
            case "hint":
                return SwapPolicy.Hint;
            case "pieces":
                return SwapPolicy.MostPieces;
            default:
                r.AddError($"--policy needs hint or pieces, not '{text}'.");
                return SwapPolicy.Hint;
        }
    }

    /// <summary>Level numbers from 1 as given, turned into indices from 0.</summary>
    static IReadOnlyList<int>? ParseLevels(ArgumentResult r)
    {
        var text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
        var list = new List<int>();
        foreach (var part in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            // A single number is a range of one: "7" splits into one part, so bounds[0] and
            // bounds[^1] are the same and a equals b. "1-2-3" fails on its three parts, "-5" on
            // its empty first part, and "9-4" because b is below a. NumberStyles.None also refuses
            // signs and inner blanks, as in "1 - 12".
            var bounds = part.Split('-');
            if (bounds.Length is < 1 or > 2
                || !int.TryParse(bounds[0], NumberStyles.None, CultureInfo.InvariantCulture, out int a)
                || !int.TryParse(bounds[^1], NumberStyles.None, CultureInfo.InvariantCulture, out int b)
                || a < 1 || b < a)
            {
                r.AddError($"--levels needs numbers from 1, ranges such as 1-12 or lists such as 1,4,7, not '{text}'.");
                return null;
            }
            for (int i = a; i <= b; i++)
            {
                // "1-12" adds 0 to 11. Whether the game has these levels is checked in
                // SimRunner.Run, where the level count is known.
                list.Add(i - 1);
            }
        }
        if (list.Count == 0 && r.Tokens.Count > 0)
        {
            // "--levels ," names no level; running them all instead would hide the typo
            r.AddError($"--levels needs numbers from 1, ranges such as 1-12 or lists such as 1,4,7, not '{text}'.");
            return null;
        }
        // Overlapping parts must not play a level twice: "1-3,2" gives 0, 1 and 2.
        return list.Distinct().ToList();
    }
}
