/*
 * Checks that a simulated run of a level with story pages is played to an end, neither timing out
 * nor getting stuck behind a page.
 */
using Zundo.Platform;

namespace Zundo.Tests;

public class StorySimulationTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    public void The_simulator_plays_a_level_that_names_story_pages_without_waiting_for_them(int levelIndex)
    {
        var sim = new LevelSimulator(new FileAssets(FileAssets.FindRoot()));
        var level = sim.Data.Game.GetLevelConstructSet(levelIndex)!;
        // Guards the premise: on a level without story pages this test would prove nothing.
        Assert.True(level.LevelStartStoryPage != null || level.LevelWinStoryPage != null);
        var run = sim.Run(levelIndex, 1);
        Assert.True(run.MovesUsed > 0);
        Assert.False(run.TimedOut);
        Assert.False(run.Stuck);
    }
}
