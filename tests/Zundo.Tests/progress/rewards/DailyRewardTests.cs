/*
 * Checks the daily reward over days in a row, restarts and long absences. RewardDay is the day
 * whose reward waits now, or -1 when none does, and NextRewardDay is the day that comes after.
 * Taking a reward clears the waiting day, and the end of the next 24-hour period offers the
 * following one. Restarts are played by a second RewardsFixture on the same store with a later
 * start time.
 */
using Zundo.Platform;

namespace Zundo.Tests;

public class DailyRewardTests
{
    static readonly TimeSpan Day = TimeSpan.FromHours(24);

    /// <summary>
    /// The rewards pay 10, 20, 30 and so on, so the coins gained tell which entry of the list was
    /// given.
    /// </summary>
    static RewardsData Daily(bool fromZero = true, bool repeating = true, int count = 3) => new()
    {
        dailyReward = new DailyRewardData
        {
            hours = 24,
            startFromZeroDayReward = fromZero,
            repeatingReward = repeating,
            rewards = Enumerable.Range(1, count).Select(i => RewardsFixture.Coins(i * 10)).ToList(),
        },
    };

    /// <summary>
    /// Applies whatever waits and returns the coins gained, which is 0 when nothing waits. The
    /// result is measured from the balance, so a second payment would show up.
    /// </summary>
    static int Take(RewardsFixture f)
    {
        int coins = f.Player.Coins;
        f.Daily.ApplyReward(f.Daily.WaitingReward);
        return f.Player.Coins - coins;
    }

    [Fact]
    public void Each_day_in_a_row_offers_the_next_reward_once_and_the_list_goes_round()
    {
        using var f = new RewardsFixture(Daily());
        Assert.Equal(0, f.Daily.RewardDay);
        Assert.Equal(10, Take(f));
        Assert.Equal(-1, f.Daily.RewardDay);
        Assert.Equal(0, Take(f));
        // One second short of the period nothing is offered yet; the next second completes it.
        f.Pass(Day - TimeSpan.FromSeconds(1));
        Assert.Equal(-1, f.Daily.RewardDay);
        f.Pass(TimeSpan.FromSeconds(1));
        Assert.Equal(1, f.Daily.RewardDay);
        Assert.Equal(20, Take(f));
        f.Pass(Day);
        Assert.Equal(30, Take(f));
        f.Pass(Day);
        // The day number keeps growing past the list while the reward goes round: day 3 of three
        // rewards is index 0 again and pays 10.
        Assert.Equal(3, f.Daily.RewardDay);
        Assert.Equal(10, Take(f));
        Assert.Equal(4, f.Daily.NextRewardDay);
        Assert.True(f.Daily.IsWork);
    }

    /// <summary>
    /// With three rewards, day 4 is index 1 when repeating (4 modulo 3) and stays on index 2, the
    /// last, when not.
    /// </summary>
    [Theory]
    [InlineData(true, 4, 1)]
    [InlineData(false, 4, 2)]
    [InlineData(true, 2, 2)]
    [InlineData(false, 0, 0)]
    public void A_day_past_the_list_goes_round_or_stays_on_the_last(bool repeating, int day, int index)
    {
        using var f = new RewardsFixture(Daily(repeating: repeating));
        Assert.Equal(index, f.Daily.RewardIndex(day));
    }

    [Fact]
    public void Without_the_first_day_reward_nothing_waits_until_the_first_period_ends()
    {
        using var f = new RewardsFixture(Daily(fromZero: false));
        Assert.Equal(-1, f.Daily.RewardDay);
        f.Pass(Day);
        // The first period only delays the row: day 0 and its 10 coins come after it, and no
        // reward is skipped.
        Assert.Equal(0, f.Daily.RewardDay);
        Assert.Equal(10, Take(f));
    }

    [Fact]
    public void A_reward_not_taken_waits_across_a_restart()
    {
        var store = new MemorySettingsStore();
        DateTime closed;
        using (var f = new RewardsFixture(Daily(), store))
        {
            Take(f);
            f.Pass(Day);
            Assert.Equal(1, f.Daily.RewardDay);
            closed = f.Now;
        }
        using (var f = new RewardsFixture(Daily(), store, closed + TimeSpan.FromHours(3)))
        {
            // Day 1 was already waiting at closing time, and three hours away neither lose it nor
            // move on to day 2.
            Assert.Equal(1, f.Daily.RewardDay);
            Assert.Equal(20, Take(f));
        }
        using (var f = new RewardsFixture(Daily(), store, closed + TimeSpan.FromHours(4)))
        {
            // An hour after the 20 coins were taken nothing waits, so the taking was stored too
            // and a restart cannot pay it twice.
            Assert.Equal(-1, f.Daily.RewardDay);
        }
    }

    [Fact]
    public void A_period_that_ended_while_the_game_was_closed_waits_at_the_next_start()
    {
        var store = new MemorySettingsStore();
        DateTime closed;
        using (var f = new RewardsFixture(Daily(), store))
        {
            Take(f);
            f.Pass(TimeSpan.FromHours(20));
            closed = f.Now;
        }
        // back 10 hours after the last tick: the day ended 4 hours ago and the row goes on
        using (var f = new RewardsFixture(Daily(), store, closed + TimeSpan.FromHours(10)))
        {
            Assert.Equal(1, f.Daily.RewardDay);
            Assert.Equal(2, f.Daily.NextRewardDay);
            Assert.Equal(20, Take(f));
        }
    }

    [Fact]
    public void An_absence_longer_than_a_day_starts_the_row_again()
    {
        var store = new MemorySettingsStore();
        DateTime closed;
        using (var f = new RewardsFixture(Daily(), store))
        {
            Take(f);
            f.Pass(Day);
            Take(f);
            f.Pass(Day);
            Take(f);
            // Days 0, 1 and 2 have been taken, so there is a row of three to lose.
            Assert.Equal(3, f.Daily.NextRewardDay);
            closed = f.Now;
        }
        using (var f = new RewardsFixture(Daily(), store, closed + Day + TimeSpan.FromMinutes(1)))
        {
            Assert.Equal(0, f.Daily.NextRewardDay);
            // Although this data offers a reward at the very first start, a broken row does not:
            // day 0 waits only after a full new period.
            Assert.Equal(-1, f.Daily.RewardDay);
            Assert.Contains(f.Host.Log.Lines, l => l.StartsWith("daily reward interrupted, timespan: ", StringComparison.Ordinal));
            f.Pass(Day);
            Assert.Equal(0, f.Daily.RewardDay);
            Assert.Equal(10, Take(f));
        }
    }
}
