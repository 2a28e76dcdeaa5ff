/*
 * Checks the life refill and the infinite life timer together with the player profile they act on.
 * Start builds the profile and runs one frame; Pass moves the wall clock and runs one more, in
 * which the timers notice the change. Closing and reopening the game is played by two hosts that
 * share one settings store, so only stored values cross over. Several tests look one second before
 * an expected moment and again right at it, to catch a countdown that is too short or too long.
 */
using Zundo.Platform;

namespace Zundo.Tests;

public class LifeIncTimerTests
{
    /// <summary>
    /// Must equal the time at which a new host's wall clock starts, because the restart tests count
    /// the time away from it.
    /// </summary>
    static readonly DateTime Noon = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>The profile with both life timers, as the game builds it; the refill counts closed time.</summary>
    static (MatchPlayer Player, LifeIncTimer Refill) Start(HeadlessHost host, uint threshold = 3)
    {
        GameConstructSet.Instance = new GameConstructSet();
        var obj = host.World.Create("Player");
        var p = obj.AddComponent<MatchPlayer>();
        p.saveData = true;
        var refill = obj.AddComponent<LifeIncTimer>();
        refill.countGlobalTime = true;
        refill.incIfLessThan = threshold;
        obj.AddComponent<InfiniteLifeTimer>();
        // The fields above are set before this first frame, so that the components start with
        // them.
        host.Step();
        return (p, refill);
    }

    static void Pass(HeadlessHost host, TimeSpan span)
    {
        // The whole span arrives as one jump followed by a single frame, so a timer may have to
        // deal with hours in one update.
        host.WallClock.Advance(span);
        host.Step();
    }

    [Fact]
    public void A_lost_life_comes_back_after_twenty_minutes_and_the_refill_stops_at_the_threshold()
    {
        using var host = new HeadlessHost();
        var (p, refill) = Start(host);
        p.SetLifesCount(1);
        Assert.True(refill.IsWork);
        Assert.True(host.Settings.HasKey("lifeinc_endTick"));
        Pass(host, TimeSpan.FromMinutes(20) - TimeSpan.FromSeconds(1));
        Assert.Equal(1, p.Life);
        Assert.Equal(0f, refill.RestMinutes);
        Assert.Equal(1f, refill.RestSeconds);
        Pass(host, TimeSpan.FromSeconds(1));
        Assert.Equal(2, p.Life);
        // Two lives are still below the threshold of 3, so the next countdown starts by itself. At
        // 3 it stops, and five more hours add nothing.
        Assert.True(refill.IsWork);
        Pass(host, TimeSpan.FromMinutes(20));
        Assert.Equal(3, p.Life);
        Assert.False(refill.IsWork);
        Pass(host, TimeSpan.FromHours(5));
        Assert.Equal(3, p.Life);
    }

    [Theory]
    // closed for 65 minutes at 0 lives: three intervals at once, and 3 lives need no further countdown
    [InlineData(0, 3u, 65, 3, 0)]
    // the same from 1 life with threshold 5: the 5 minutes left over shorten the next countdown to 15
    [InlineData(1, 5u, 65, 4, 15 * 60)]
    // ten hours away pays many intervals, but never above the maximum
    [InlineData(0, 5u, 600, 5, 0)]
    public void Time_spent_with_the_game_closed_pays_every_interval_and_carries_the_leftover(int lives, uint threshold, int minutesAway, int livesAfter, int nextCountdown)
    {
        var store = new MemorySettingsStore();
        using (var host = new HeadlessHost(settings: store))
        {
            var (p, _) = Start(host, threshold);
            p.SetLifesCount(lives);
        }
        using (var host = new HeadlessHost(settings: store))
        {
            // Has to come before Start, whose first frame already pays for the time away.
            host.WallClock.Now = Noon.AddMinutes(minutesAway);
            var (p, refill) = Start(host, threshold);
            Assert.Equal(livesAfter, p.Life);
            Assert.Equal(nextCountdown > 0, refill.IsWork);
            if (nextCountdown > 0)
            {
                // The leftover shortens the stored countdown itself: its start and end lie 15
                // minutes apart, not 20.
                Assert.Equal(nextCountdown, GlobalTimer.GetTimeSpanSeconds(GlobalTimer.GetStartTick("lifeinc"), GlobalTimer.GetEndTick("lifeinc")));
                Pass(host, TimeSpan.FromSeconds(nextCountdown - 1));
                Assert.Equal(livesAfter, p.Life);
                Pass(host, TimeSpan.FromSeconds(1));
                Assert.Equal(livesAfter + 1, p.Life);
            }
        }
    }

    [Fact]
    public void Infinite_life_stops_the_refill_and_a_loss_after_it_starts_a_full_countdown()
    {
        using var host = new HeadlessHost();
        var (p, refill) = Start(host);
        p.SetLifesCount(0);
        // These 15 minutes of waiting are lost when infinite life begins. The countdown after it
        // takes the full 20 minutes, not the 5 that were left.
        Pass(host, TimeSpan.FromMinutes(15));
        p.StartInfiniteLife(1);
        Assert.False(refill.IsWork);
        Assert.Equal(0f, refill.RestMinutes);
        p.deleteLifes();
        Pass(host, TimeSpan.FromMinutes(30));
        Assert.Equal(5, p.Life);
        Assert.True(InfiniteLifeTimer.Instance!.IsWork);
        Assert.Equal(30f, InfiniteLifeTimer.Instance.RestMinutes);
        Pass(host, TimeSpan.FromMinutes(30));
        Assert.False(InfiniteLifeTimer.Instance.IsWork);
        Assert.False(p.HasInfiniteLife());
        // Infinite life leaves the player with 5 lives, above the threshold, so the refill stays
        // idle until lives are set to 2.
        Assert.False(refill.IsWork);
        p.SetLifesCount(2);
        Assert.True(refill.IsWork);
        Pass(host, TimeSpan.FromMinutes(20) - TimeSpan.FromSeconds(1));
        Assert.Equal(2, p.Life);
        Pass(host, TimeSpan.FromSeconds(1));
        Assert.Equal(3, p.Life);
    }

    [Fact]
    public void Infinite_life_goes_on_after_a_restart_and_ends_at_the_stored_end()
    {
        var store = new MemorySettingsStore();
        using (var host = new HeadlessHost(settings: store))
        {
            var (p, _) = Start(host);
            p.SetLifesCount(1);
            p.StartInfiniteLife(2);
        }
        using (var host = new HeadlessHost(settings: store))
        {
            host.WallClock.Now = Noon.AddMinutes(90);
            var (p, refill) = Start(host);
            Assert.False(refill.IsWork);
            Assert.True(InfiniteLifeTimer.Instance!.IsWork);
            // Two hours from noon end at 14:00 and the game reopens at 13:30, so 30 minutes
            // remain.
            Pass(host, TimeSpan.FromMinutes(30) - TimeSpan.FromSeconds(1));
            Assert.True(p.HasInfiniteLife());
            Assert.True(InfiniteLifeTimer.Instance.IsWork);
            Pass(host, TimeSpan.FromSeconds(1));
            Assert.False(InfiniteLifeTimer.Instance.IsWork);
            Assert.False(p.HasInfiniteLife());
            Assert.Equal(5, p.Life);
        }
    }

    [Fact]
    public void Infinite_life_does_not_grow_when_the_clock_is_set_back_while_the_game_is_closed()
    {
        var store = new MemorySettingsStore();
        using (var host = new HeadlessHost(settings: store))
        {
            var (p, _) = Start(host);
            p.StartInfiniteLife(2);
            Pass(host, TimeSpan.FromMinutes(30));
        }
        using (var host = new HeadlessHost(settings: store))
        {
            // The clock now shows 07:30, while the stored end is 14:00. Taking the rest from those
            // two would give 6.5 hours, but only the 90 minutes not yet used may remain.
            host.WallClock.Now = Noon.AddMinutes(30) - TimeSpan.FromHours(5);
            var (p, _) = Start(host);
            Pass(host, TimeSpan.FromMinutes(90) - TimeSpan.FromSeconds(1));
            Assert.True(p.HasInfiniteLife());
            Pass(host, TimeSpan.FromSeconds(1));
            Assert.False(p.HasInfiniteLife());
            Assert.False(InfiniteLifeTimer.Instance!.IsWork);
        }
    }

    static TimeZoneInfo SummerTimeZone()
    {
        // Built by hand so that the test does not depend on the time zones installed on the
        // machine. Week 5 in a floating rule means the last such weekday of the month.
        var rule = TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(DateTime.MinValue.Date, DateTime.MaxValue.Date, TimeSpan.FromHours(1),
            TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 5, DayOfWeek.Sunday),
            TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 3, 0, 0), 10, 5, DayOfWeek.Sunday));
        return TimeZoneInfo.CreateCustomTimeZone("Zundo Test", TimeSpan.FromHours(1), "Zundo Test", "Zundo Test", "Zundo Test Summer", new[] { rule });
    }

    [Theory]
    // local clocks jump from 02:00 to 03:00 in spring and from 03:00 back to 02:00 in autumn
    [InlineData(2026, 3, 29, 1, 50)]
    [InlineData(2026, 10, 25, 2, 50)]
    public void A_change_of_summer_time_does_not_move_a_countdown(int y, int mo, int d, int h, int mi)
    {
        var zone = SummerTimeZone();
        var store = new MemorySettingsStore();
        DateTime start;
        using (var host = new HeadlessHost(settings: store))
        {
            host.WallClock.Zone = zone;
            host.WallClock.Now = new DateTime(y, mo, d, h, mi, 0);
            start = host.WallClock.UtcNow;
            var (p, _) = Start(host);
            p.SetLifesCount(0);
            // The end is stored in UTC, which is why a jump of the local clock cannot move it.
            Assert.Equal(TimeStamp.ToText(start.AddMinutes(20)), store.GetString("lifeinc_endTick"));
        }
        using (var host = new HeadlessHost(settings: store))
        {
            host.WallClock.Zone = zone;
            // Set through UTC because local times around the change are skipped or occur twice. In
            // spring 01:50 plus 19:59 reads 03:09:59 on the local clock, almost 80 minutes later.
            host.WallClock.UtcNow = start.AddMinutes(20) - TimeSpan.FromSeconds(1);
            Assert.NotEqual(20, (host.WallClock.Now - new DateTime(y, mo, d, h, mi, 0)).TotalMinutes, 3);
            var (p, _) = Start(host);
            Assert.Equal(0, p.Life);
            Pass(host, TimeSpan.FromSeconds(1));
            Assert.Equal(1, p.Life);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_clock_set_back_neither_pays_early_nor_freezes_the_countdown(bool closedBetween)
    {
        var store = new MemorySettingsStore();
        // Not in a using statement, because the closed case replaces this host halfway. The last
        // one is disposed at the end of the test.
        var host = new HeadlessHost(settings: store);
        var (p, _) = Start(host);
        p.SetLifesCount(0);
        Pass(host, TimeSpan.FromMinutes(12));
        if (closedBetween)
        {
            // Read before the host is disposed, so that the new clock can be set two days behind
            // the old one.
            var now = host.WallClock.UtcNow;
            host.Dispose();
            host = new HeadlessHost(settings: store);
            host.WallClock.UtcNow = now - TimeSpan.FromDays(2);
            (p, _) = Start(host);
        }
        else
        {
            // A negative span sets the running clock back. That frame must neither pay a life nor
            // lengthen the wait.
            Pass(host, -TimeSpan.FromDays(2));
        }
        // Twelve of the 20 minutes were used before the clock changed, so eight remain in both
        // cases.
        Pass(host, TimeSpan.FromMinutes(8) - TimeSpan.FromSeconds(1));
        Assert.Equal(0, p.Life);
        Pass(host, TimeSpan.FromSeconds(1));
        Assert.Equal(1, p.Life);
        host.Dispose();
    }
}
