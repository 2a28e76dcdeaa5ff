/*
 * Checks GlobalTimer, a countdown that keeps its start, end and last tick as text in the settings,
 * under keys that begin with its name. It reads the host's wall clock, which the tests move by
 * hand, and it raises its tick and end events from Update. Without an Update after the clock has
 * moved, nothing is reported. The last test also reaches the timer through LifeIncTimer, which
 * uses the name lifeinc.
 */
using Zundo.Platform;

namespace Zundo.Tests;

public class GlobalTimerTests
{
    [Fact]
    public void A_new_countdown_stores_three_keys_ends_once_and_then_forgets_them()
    {
        using var host = new HeadlessHost();
        var t = new GlobalTimer("lifeinc", 0, 0, 20, 0);
        Assert.Equal("01/01/2026 12:20:00", host.Settings.GetString("lifeinc_endTick"));
        Assert.True(host.Settings.HasKey("lifeinc_startTick") && host.Settings.HasKey("lifeinc_lastTick"));
        var ends = new List<(double Init, double Real)>();
        int ticks = 0;
        t.TimePassedEvent += (i, r) => ends.Add((i, r));
        t.TickRestDaysHourMinSecEvent += (_, _, _, _) => ticks++;
        host.WallClock.Advance(TimeSpan.FromSeconds(1.2));
        t.Update();
        host.WallClock.Advance(TimeSpan.FromSeconds(0.5));
        t.Update();
        Assert.Equal(1, ticks);
        // The rest comes from the tick at 1.2 s: 19:58.8 shows as 59 seconds. The Update at 1.7 s
        // came only 0.5 s later and raised no tick.
        t.RestTime(out _, out _, out int m, out float s);
        Assert.Equal((19, 59f), (m, s));
        host.WallClock.Advance(TimeSpan.FromMinutes(30));
        t.Update();
        t.Update();
        // The event carries the planned length of 1200 s and the time really passed, 1.7 s plus 30
        // minutes. The second Update must not raise it again.
        Assert.Equal([(1200.0, 1801.7)], ends.Select(e => (e.Init, Math.Round(e.Real, 1))));
        Assert.True(t.IsTimePassed);
        Assert.False(GlobalTimer.Exist("lifeinc") || host.Settings.HasKey("lifeinc_startTick") || host.Settings.HasKey("lifeinc_lastTick"));
    }

    [Theory]
    // milliseconds round to the nearest second, a half to even: 500 ms adds nothing, 501 ms adds one
    [InlineData(1500, 58f)]
    [InlineData(1499, 59f)]
    [InlineData(2000, 58f)]
    public void Remaining_seconds_round_their_milliseconds(int passedMs, float restSeconds)
    {
        using var host = new HeadlessHost();
        var t = new GlobalTimer("lifeinc", 0, 0, 20, 0);
        host.WallClock.Advance(TimeSpan.FromMilliseconds(passedMs));
        t.Update();
        t.RestTime(out _, out _, out int m, out float s);
        // After 1499 ms 19:58.501 is left and shows as 59; after 1500 ms it is 19:58.500 and shows
        // as 58.
        Assert.Equal((19, restSeconds), (m, s));
    }

    [Fact]
    public void A_continued_countdown_without_keys_ends_at_its_first_update()
    {
        using var host = new HeadlessHost();
        // The constructor with only a name continues a stored countdown. With nothing stored the
        // length is 0, and the start value of -1 shows that the event was really raised.
        var t = new GlobalTimer("dailyrewardforest");
        double init = -1;
        t.TimePassedEvent += (i, _) => init = i;
        t.Update();
        Assert.Equal(0, init);
    }

    [Theory]
    // parts above their range are clamped, so the refill splits its interval before it asks
    [InlineData(90, 0, 3600)]
    [InlineData(0, 90, 5400)]
    public void Parts_are_clamped_and_the_refill_splits_its_interval_first(int directMinutes, int lifeIncTime, double length)
    {
        using var host = new HeadlessHost();
        if (lifeIncTime > 0)
        {
            GameConstructSet.Instance = new GameConstructSet();
            var obj = host.World.Create("Player");
            obj.AddComponent<MatchPlayer>();
            obj.AddComponent<LifeIncTimer>().lifeIncTime = lifeIncTime;
            host.Step();
            // Having no lives makes the refill start its countdown. Its 90 minutes become 1 hour
            // and 30 minutes, 5400 s, while the direct 90 minutes are cut to 60, 3600 s.
            MatchPlayer.Instance!.SetLifesCount(0);
        }
        else
        {
            _ = new GlobalTimer("lifeinc", 0, 0, directMinutes, 0);
        }
        Assert.Equal(length, GlobalTimer.GetTimeSpanSeconds(host.Settings.GetString("lifeinc_startTick"), host.Settings.GetString("lifeinc_endTick")));
    }
}
