using BenchmarkDotNet.Attributes;
using Zundo.Platform;

namespace Zundo.Benchmarks;

/// <summary>Simulated plays of level 1: one run on one core, and a batch spread over every core. Divide by the moves made for moves per second.</summary>
[MemoryDiagnoser]
public class SimulationBenchmarks
{
    LevelSimulator sim = null!;
    ulong seed;

    [GlobalSetup]
    public void Setup() => sim = new LevelSimulator(new FileAssets(FileAssets.FindRoot()));

    [Benchmark]
    public int OneRunOneCore() => sim.Run(0, ++seed).MovesUsed;

    const int Moves = 40;

    /// <summary>
    /// Forty whole moves on one core, thinking frames included: level 1 played from the same seeds every
    /// time, each run cut off after the swaps still wanted. The time shown is that of one move.
    /// </summary>
    [Benchmark(OperationsPerInvoke = Moves)]
    public int FortyMovesOneCore()
    {
        int played = 0;
        for (ulong s = 1; played < Moves; s++)
        {
            played += sim.Run(0, s, maxSwaps: Moves - played).MovesUsed;
        }
        return played;
    }

    [Benchmark]
    public int SixtyRunsAllCores()
    {
        var stats = SimulationRun.Simulate(() => new FileAssets(FileAssets.FindRoot()), [0], 60, ++seed, Environment.ProcessorCount);
        return stats[0].Wins;
    }
}
