/*
 * Runs one SessionLocalTimer through two periods of game time, with a rival singleton and a
 * stopped clock in between.
 */
using Zundo.Platform;

namespace Zundo.Tests;

public class SessionLocalTimerTests
{
    [Fact]
    public void A_started_timer_ends_on_the_game_clock_restarts_itself_and_a_second_single_one_goes()
    {
        using var host = new HeadlessHost();
        var timer = host.World.Create("timer").AddComponent<SessionLocalTimer>();
        timer.seconds = 2;
        timer.autoStart = true;
        timer.autoRestart = true;
        timer.singleTon = true;
        timer.debugTime = true;
        int ends = 0;
        timer.TimePassedEvent += () => ends++;
        // A pause before the first step does not hold back an automatic start: the first end still
        // comes.
        timer.PauseTimer();
        host.Step();
        var second = host.World.Create("other").AddComponent<SessionLocalTimer>();
        second.singleTon = true;
        // Just over the two seconds of one period, so exactly one end is due.
        host.StepSeconds(2.05f);
        Assert.Equal(1, ends);
        Assert.True(second.Owner.IsDestroyed);
        Assert.Same(timer, SessionLocalTimer.Instance);
        Assert.Contains("Time full passed", host.Log.Lines);
        // With the time scale at zero, five seconds of steps add nothing to the timer.
        host.Engine.Clock.TimeScale = 0;
        host.StepSeconds(5);
        Assert.Equal(1, ends);
        host.Engine.Clock.TimeScale = 1;
        host.StepSeconds(2.05f);
        Assert.Equal(2, ends);
    }
}
