using System.Runtime.ExceptionServices;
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
        int next = -1;
        ExceptionDispatchInfo? failure = null;
        // one thread and one simulator each for the whole of the runs: a thread-pool loop would now and
        // then hand its work to a fresh worker, which loads the game data and builds its caches again
        void Work()
        {
            try
            {
                var sim = new LevelSimulator(assets()) { Policy = policy };
                int i;
                while (failure == null && (i = Interlocked.Increment(ref next)) < total)
                {
                    int li = i / runs;
                    int run = i % runs;
                    int level = levels[li];
                    names[li] = sim.Data.LevelErrors.ContainsKey(level) ? "(refused)" : sim.Data.Game.GetLevelConstructSet(level)?.Name ?? "?";
                    results[li, run] = sim.Run(level, RunSeed(seed, level, run), boosters);
                    progress?.Invoke();
                }
            }
            catch (Exception e)
            {
                Interlocked.CompareExchange(ref failure, ExceptionDispatchInfo.Capture(e), null);
            }
        }
        var workers = new Thread[Math.Clamp(threads, 1, Math.Max(1, total))];
        for (int t = 0; t < workers.Length; t++)
        {
            workers[t] = new Thread(Work) { IsBackground = true, Name = "sim " + t };
            workers[t].Start();
        }
        foreach (var w in workers)
        {
            w.Join();
        }
        failure?.Throw();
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
