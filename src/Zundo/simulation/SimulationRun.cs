using Zundo.Platform;

namespace Zundo;

/// <summary>
/// Many simulated plays of several levels spread over threads, one simulator per thread.
/// Each run's seed depends only on the base seed, the level and the run number, so the
/// figures do not depend on how the runs were scheduled.
/// </summary>
public static class SimulationRun
{
    public static ulong RunSeed(ulong seed, int level, int run) => seed * 1_000_003UL + (ulong)level * 10_007UL + (ulong)run;

    /// <summary>Runs every level <paramref name="runs"/> times; <paramref name="progress"/> hears of each finished run.</summary>
    public static List<LevelStats> Simulate(Func<IAssets> assets, IReadOnlyList<int> levels, int runs, ulong seed, int threads, Action? progress = null, bool boosters = false, SwapPolicy policy = SwapPolicy.Hint)
    {
        var results = new RunResult[levels.Count, runs];
        var names = new string[levels.Count];
        int total = levels.Count * runs;
        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, threads) };
        Parallel.For(0, total, options, () => new LevelSimulator(assets()) { Policy = policy }, (i, _, sim) =>
        {
            int li = i / runs;
            int run = i % runs;
            int level = levels[li];
            names[li] = sim.Data.LevelErrors.ContainsKey(level) ? "(refused)" : sim.Data.Game.GetLevelConstructSet(level)?.Name ?? "?";
            results[li, run] = sim.Run(level, RunSeed(seed, level, run), boosters);
            progress?.Invoke();
            return sim;
        }, _ => { });
        var stats = new List<LevelStats>();
        for (int li = 0; li < levels.Count; li++)
        {
            var list = new List<RunResult>(runs);
            for (int r = 0; r < runs; r++)
            {
                list.Add(results[li, r]);
            }
            stats.Add(LevelStats.From(levels[li] + 1, names[li] ?? "?", list));
        }
        return stats;
    }
}
