/*
 * Checks that the warm-up ends within a minute and without a failure, with or without a chosen
 * level.
 */
using Zundo.Desktop;
using Zundo.Platform;

namespace Zundo.Tests;

public class StartupWarmerTests
{
    [Theory]
    [InlineData(null)]
    [InlineData(1)]
    public void The_warm_up_plays_the_first_screens_start_through_and_leaves_the_callers_thread_alone(int? level)
    {
        // Read before the start, to show afterwards that this thread's session is the same object.
        var before = GameSession.Current;
        var warmer = StartupWarmer.Start(FileAssets.FindRoot(), new GameOptions { Level = level }, 3);

        Assert.True(warmer.Wait(TimeSpan.FromMinutes(1)));
        Assert.Null(warmer.Failure);
        Assert.Same(before, GameSession.Current);
    }
}
