/*
 * Checks achievements from the game event that counts them to the coins they pay. RewardsFixture
 * builds the achievements from a RewardsData and a settings store, and a test that hands the same
 * store to a second fixture plays a restart. Collecting and booster achievements count through
 * GameEvents, while the day streak counts periods as the fixture's time passes. Counts and taken
 * rewards are read back from the store, so its key names are part of what is checked.
 */
using Zundo.Platform;

namespace Zundo.Tests;

public class AchievementTests
{
    static RewardsData With(params AchievementData[] achievements) => new() { achievements = achievements.ToList() };

    static AchievementData Collect(int id, int target = 10, int reward = 50) =>
        new() { kind = AchievementKind.CollectGridObject, gridObject = id, targetCount = target, achReward = reward };

    static AchievementData Booster(int id, int target = 3, int reward = 70) =>
        new() { kind = AchievementKind.UseBooster, booster = id, targetCount = target, achReward = reward };

    /// <summary>
    /// A "day" lasts one minute here, so a streak can be run through in a few minutes of fixture
    /// time.
    /// </summary>
    static AchievementData DaysRow(int target = 5) => new() { kind = AchievementKind.DaysRow, minutes = 1, targetCount = target, achReward = 90 };

    [Theory]
    [InlineData(AchievementKind.CollectGridObject, "achievement_count_gridobjectcollect_1002", "achievement_received_gridobjectcollect_1002")]
    [InlineData(AchievementKind.UseBooster, "achievement_count_usebooster_1002", "achievement_received_usebooster_1002")]
    public void Each_kind_counts_its_own_id_to_the_target_and_pays_once(AchievementKind kind, string countKey, string receivedKey)
    {
        // Both kinds use the same id, target and reward, so the two rows differ only in the event
        // that counts and in the store keys.
        var data = kind == AchievementKind.UseBooster ? Booster(1002, 10, 50) : Collect(1002);
        var store = new MemorySettingsStore();
        // The saved count must be in the store before the fixture is built, as the achievement
        // starts from it.
        store.SetInt(countKey, 8);
        using var f = new RewardsFixture(With(data), store);
        Action<int> raise = kind == AchievementKind.UseBooster ? GameEvents.ApplyBooster : GameEvents.CollectGridObject;
        var badge = new List<bool>();
        f.Achievements.HaveTargetAchievedEvent += badge.Add;
        var a = f.Achievements.Achievements[0];
        Assert.Equal(8, a.CurrentCount);
        // Another id is ignored: of these two calls just the second counts, from 8 to 9.
        raise(1003);
        raise(1002);
        Assert.Equal(9, a.CurrentCount);
        Assert.False(f.Achievements.HaveTargetAchieved);
        // taking it early does nothing
        int coins = f.Player.Coins;
        a.OnGetRewardEvent();
        Assert.Equal(coins, f.Player.Coins);
        raise(1002);
        // One more than the target: the count stays at 10 both in memory and in the store.
        raise(1002);
        Assert.Equal(10, a.CurrentCount);
        Assert.Equal(10, store.GetInt(countKey));
        Assert.True(f.Achievements.HaveTargetAchieved);
        a.OnGetRewardEvent();
        // The second take pays nothing, so the balance rises by 50 and not by 100.
        a.OnGetRewardEvent();
        Assert.Equal(coins + 50, f.Player.Coins);
        Assert.Equal(1, store.GetInt(receivedKey));
        Assert.False(f.Achievements.HaveTargetAchieved);
        // The event may repeat its last value, as the two trues in a row show, so a listener must
        // not treat it as a change.
        Assert.Equal([false, true, true, false], badge);
    }

    [Fact]
    public void A_taken_reward_stays_taken_after_a_restart_and_the_badge_stays_off()
    {
        var store = new MemorySettingsStore();
        using (var f = new RewardsFixture(With(Collect(1000, 2), Collect(1001, 2)), store))
        {
            GameEvents.CollectGridObject(1000);
            GameEvents.CollectGridObject(1000);
            f.Achievements.Achievements[0].OnGetRewardEvent();
        }
        // The same store with a new fixture stands for the restart. The first achievement is at 2
        // of 2, yet a reward already taken does not light the badge; only the second one reaching
        // its target does.
        using (var f = new RewardsFixture(With(Collect(1000, 2), Collect(1001, 2)), store))
        {
            var a = f.Achievements.Achievements;
            Assert.True(a[0].RewardReceived);
            Assert.Equal(2, a[0].CurrentCount);
            Assert.False(f.Achievements.HaveTargetAchieved);
            GameEvents.CollectGridObject(1001);
            GameEvents.CollectGridObject(1001);
            Assert.True(f.Achievements.HaveTargetAchieved);
        }
    }

    [Fact]
    public void An_achievement_without_its_object_never_counts()
    {
        // An id of 0 means no object is set. Events raised with 0 must not match it, and the
        // unique name then ends at the underscore.
        using var f = new RewardsFixture(With(Collect(0), Booster(0)));
        GameEvents.CollectGridObject(0);
        GameEvents.ApplyBooster(0);
        Assert.All(f.Achievements.Achievements, a => Assert.Equal(0, a.CurrentCount));
        Assert.Equal(["gridobjectcollect_", "usebooster_"], f.Achievements.Achievements.Select(a => a.GetUniqueName()));
    }

    [Fact]
    public void The_day_streak_counts_each_period_and_goes_on_across_a_short_absence()
    {
        var store = new MemorySettingsStore();
        DateTime closed;
        using (var f = new RewardsFixture(With(DaysRow()), store))
        {
            var a = (DaysRowAchievement)f.Achievements.Achievements[0];
            // The end of the running period is stored as soon as the achievement exists, which
            // lets a later start compare it with the clock.
            Assert.True(store.HasKey("daysrowachievement_timer_endTick"));
            // Time goes by in steps of one second, 180 in all, which makes three periods of 60
            // seconds.
            for (int i = 0; i < 180; i++)
            {
                f.Pass(TimeSpan.FromSeconds(1));
            }
            Assert.Equal(3, a.CurrentCount);
            Assert.Equal(3, store.GetInt("achievement_count_daysrow"));
            // The fourth period is left 20 seconds in, with 40 to go.
            f.Pass(TimeSpan.FromSeconds(20));
            closed = f.Now;
        }
        // 30 seconds away: the same period goes on and ends 10 seconds after the return
        using (var f = new RewardsFixture(With(DaysRow()), store, closed + TimeSpan.FromSeconds(30)))
        {
            var a = (DaysRowAchievement)f.Achievements.Achievements[0];
            Assert.Equal(3, a.CurrentCount);
            Assert.Contains(f.Host.Log.Lines, l => l.StartsWith("daysrow not interrupted, timespan: ", StringComparison.Ordinal));
            // 20 seconds before closing, 30 away and these 11 make 61, just past the end of the
            // period, so the count goes from 3 to 4.
            f.Pass(TimeSpan.FromSeconds(11));
            Assert.Equal(4, a.CurrentCount);
            closed = f.Now;
        }
        // two minutes away: the streak is broken and a new period starts
        using (var f = new RewardsFixture(With(DaysRow()), store, closed + TimeSpan.FromMinutes(2)))
        {
            var a = (DaysRowAchievement)f.Achievements.Achievements[0];
            Assert.Equal(0, a.CurrentCount);
            Assert.True(a.IsWork);
            // The distance between the last tick and the end is a full 60 seconds, so nothing is
            // left over from the broken period.
            Assert.Equal(60, GlobalTimer.GetTimeSpanSeconds(GlobalTimer.GetLastTick("daysrowachievement_timer"), GlobalTimer.GetEndTick("daysrowachievement_timer")));
        }
    }

    [Fact]
    public void A_finished_streak_runs_no_timer_and_pays_once()
    {
        var store = new MemorySettingsStore();
        using (var f = new RewardsFixture(With(DaysRow(2)), store))
        {
            // One pass of a whole period counts once, so two passes reach the target of 2.
            f.Pass(TimeSpan.FromMinutes(1));
            f.Pass(TimeSpan.FromMinutes(1));
            var a = (DaysRowAchievement)f.Achievements.Achievements[0];
            Assert.Equal(2, a.CurrentCount);
            Assert.False(a.IsWork);
            Assert.True(f.Achievements.HaveTargetAchieved);
        }
        // A gap of days would break an unfinished streak, but a complete one keeps its count and
        // its untaken reward. No end tick is stored, since no timer runs that could interrupt it.
        using (var f = new RewardsFixture(With(DaysRow(2)), store, RewardsFixture.Noon + TimeSpan.FromDays(3)))
        {
            var a = (DaysRowAchievement)f.Achievements.Achievements[0];
            Assert.Equal(2, a.CurrentCount);
            Assert.False(a.IsWork);
            Assert.False(store.HasKey("daysrowachievement_timer_endTick"));
            int coins = f.Player.Coins;
            a.OnGetRewardEvent();
            Assert.Equal(coins + 90, f.Player.Coins);
        }
    }
}
