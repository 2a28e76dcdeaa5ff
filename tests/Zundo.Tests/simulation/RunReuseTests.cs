/*
 * Checks that simulated results depend on the level and seed alone, not on earlier runs of the
 * same simulator or on how the work is split between threads.
 */
using Zundo.Platform;

namespace Zundo.Tests;

public class RunReuseTests
{
    static readonly string Root = FileAssets.FindRoot()!;

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(16)]
    [InlineData(26)]
    public void Runs_after_other_runs_of_one_simulator_end_as_they_do_on_a_fresh_one(int levelIndex)
    {
        var reused = new LevelSimulator(new FileAssets(Root));
        // Plays another level with another seed first, so that any state left behind would disturb
        // the runs compared below.
        reused.Run(levelIndex + 1, 7);
        for (ulong seed = 1; seed <= 3; seed++)
        {
            var fresh = new LevelSimulator(new FileAssets(Root)).Run(levelIndex, seed);
            Assert.Equal(fresh, reused.Run(levelIndex, seed));
        }
    }

    [Fact]
    public void The_figures_do_not_depend_on_the_number_of_threads()
    {
        // StuckRuns is set to null to keep it out of the comparison.
        static List<LevelStats> On(int threads) =>
            [.. SimulationRun.Simulate(() => new FileAssets(Root), [0, 16], 3, 5, threads).Select(s => s with { StuckRuns = null })];
        Assert.Equal(On(1), On(3));
    }
}
