/*
 * Condenses the runs of one level into a single row of rates, averages and totals; SimulationRun
 * builds one per level after its worker threads have joined. SimulationRun passes Level as the
 * index plus 1, while StuckRuns holds positions from 0 in the list of runs, which there are the
 * run numbers that RunSeed takes.
 */
namespace Zundo;

/// <summary>What many simulated plays of one level came to.</summary>
public sealed record LevelStats(
    int Level,
    string Name,
    int Runs,
    int Wins,
    double WinRate,
    double AttemptsPerWin,
    double MovesLeftOnWins,
    double BestFivePercentMoves,
    double MeanScore,
    double MeanStars,
    int TimedOut,
    int Stuck = 0,
    IReadOnlyList<int>? StuckRuns = null,
    double BoostersPerRun = 0,
    long MovesPlayed = 0,
    long Frames = 0)
{
    /// <summary>Sums up the runs of one level; the best 5% are the wins with the fewest moves (at least one run).</summary>
    public static LevelStats From(int level, string name, IReadOnlyList<RunResult> runs)
    {
        int n = runs.Count;
        var wins = runs.Where(r => r.Won).ToList();
        // True sorts after false, so descending order puts wins first, then fewer moves. The share
        // rounds up: 30 runs give 1.5, so 2 are taken. With fewer wins than that, the shortest
        // losses fill the gap.
        var best = runs.OrderByDescending(r => r.Won).ThenBy(r => r.MovesUsed).Take(Math.Max(1, (int)Math.Ceiling(n * 0.05))).ToList();
        // Average throws on an empty sequence, hence the zero guards; without a win the attempts
        // per win are infinite.
        return new LevelStats(
            level,
            name,
            n,
            wins.Count,
            n == 0 ? 0 : (double)wins.Count / n,
            wins.Count == 0 ? double.PositiveInfinity : (double)n / wins.Count,
            wins.Count == 0 ? 0 : wins.Average(r => r.MovesLeft),
            best.Count == 0 ? 0 : best.Average(r => r.MovesUsed),
            n == 0 ? 0 : runs.Average(r => r.Score),
            n == 0 ? 0 : runs.Average(r => r.Stars),
            runs.Count(r => r.TimedOut),
            runs.Count(r => r.Stuck),
            Enumerable.Range(0, n).Where(i => runs[i].Stuck).ToList(),
            n == 0 ? 0 : runs.Average(r => r.BoostersUsed),
            runs.Sum(r => (long)r.MovesUsed),
            runs.Sum(r => (long)r.Frames));
    }
}
