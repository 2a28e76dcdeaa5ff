/*
 * Checks the star chest: passing levels adds stars up to a target, a full chest gives one reward,
 * and then it empties and starts again. The star count lives in the settings store under
 * cheststarsforest, so a second fixture on the same store goes on where the first stopped. A
 * reward is drawn by index and then handed to ApplyChestReward, which pays it and empties the
 * chest. The last test applies the reward actions themselves and looks at the player and the
 * booster inventory.
 */
using Zundo.Platform;

namespace Zundo.Tests;

public class StarChestTests
{
    static RewardsData Chest(int target, params GameReward[] rewards) =>
        new() { starChest = new StarChestData { targetStarsCount = target, rewards = rewards.ToList() } };

    [Fact]
    public void The_chest_fills_over_levels_and_replays_opens_once_and_starts_again()
    {
        var store = new MemorySettingsStore();
        var data = Chest(9, RewardsFixture.Coins(100));
        using (var f = new RewardsFixture(data, store))
        {
            var changes = new List<(int, int)>();
            f.Chest.ChangeStarsEvent += (s, t) => changes.Add((s, t));
            f.PassLevel(3);
            f.PassLevel(2);
            // a replay of an old level adds its stars again
            MatchPlayer.CurrentLevel = 0;
            f.PassLevel(3);
            // The event gives the new total and the target, not the stars just won: 3, then 3 + 2,
            // then 5 + 3.
            Assert.Equal(new[] { (3, 9), (5, 9), (8, 9) }, changes);
            Assert.False(f.Chest.TargetAchieved);
            Assert.Equal(8, store.GetInt("cheststarsforest"));
        }
        // the stars wait in the store across a restart
        using (var f = new RewardsFixture(data, store))
        {
            Assert.Equal(8, f.Chest.StarsInChest);
            // 8 + 3 would be 11, but the chest stops at its target of 9.
            f.PassLevel(3);
            Assert.Equal(9, f.Chest.StarsInChest);
            Assert.True(f.Chest.TargetAchieved);
            int coins = f.Player.Coins;
            int index = f.Chest.DrawRewardIndex(f.Host.Engine.Random);
            f.Chest.ApplyChestReward(f.Chest.Rewards[index]);
            Assert.Equal(coins + 100, f.Player.Coins);
            Assert.Equal(0, f.Chest.StarsInChest);
            // The default of -1 tells a saved 0 from a missing key: the emptied chest is written,
            // not removed.
            Assert.Equal(0, store.GetInt("cheststarsforest", -1));
            // Further steps must not pay the reward again.
            f.Host.Step(10);
            Assert.Equal(coins + 100, f.Player.Coins);
        }
    }

    [Theory]
    // 18 of 20 and a 3-star level: full at 20, one star lost
    [InlineData(20, 18, 3, 20, 20)]
    // a target below 3 is raised to 3
    [InlineData(2, 0, 2, 2, 3)]
    [InlineData(2, 2, 3, 3, 3)]
    public void Stars_beyond_the_target_are_lost(int target, int before, int stars, int after, int storedTarget)
    {
        var store = new MemorySettingsStore();
        // Stored before the fixture is built, so the chest starts with these stars. In the last
        // row 2 + 3 makes 5, held at the raised target of 3.
        store.SetInt("cheststarsforest", before);
        using var f = new RewardsFixture(Chest(target, RewardsFixture.Coins(1)), store);
        f.Chest.AddLevelStarsInChest(stars);
        Assert.Equal(after, f.Chest.StarsInChest);
        Assert.Equal(storedTarget, f.Chest.StarsTarget);
    }

    [Fact]
    public void A_chest_without_rewards_draws_nothing_and_still_empties()
    {
        using var f = new RewardsFixture(Chest(3));
        f.PassLevel(3);
        int coins = f.Player.Coins;
        // -1 means there is nothing to draw and must not be used as an index. The null reward
        // stands for that case: it pays nothing but still empties the chest, so play can go on.
        Assert.Equal(-1, f.Chest.DrawRewardIndex(f.Host.Engine.Random));
        f.Chest.ApplyChestReward(null);
        Assert.Equal(0, f.Chest.StarsInChest);
        Assert.Equal(coins, f.Player.Coins);
    }

    [Fact]
    public void Every_kind_of_reward_action_reaches_the_profile_and_the_inventory()
    {
        using var f = new RewardsFixture(Chest(3));
        var catalogue = new GameObjectsSet();
        catalogue.boosterObjects.Add(new BoosterFunc { kind = "Hammer" });
        // The inventory is made the current one before the reward is applied, because booster
        // packs are looked up there. Its one booster is found under id 300000.
        var inventory = BoostersHolder.Current = new BoostersHolder(catalogue, false, null);
        f.Player.SetLifesCount(1);
        int coins = f.Player.Coins;
        var reward = new GameReward
        {
            actions =
            {
                new RewardAction { kind = RewardKind.Coins, count = 40 },
                new RewardAction { kind = RewardKind.Lifes, count = 2 },
                new RewardAction { kind = RewardKind.BoosterPack, booster = 300000, count = 2 },
                // a booster the inventory lacks grants nothing
                new RewardAction { kind = RewardKind.BoosterPack, booster = 300001, count = 5 },
            },
        };
        reward.ApplyRewardEvent(f.Chest);
        Assert.Equal(coins + 40, f.Player.Coins);
        // One life set above plus the two granted.
        Assert.Equal(3, f.Player.Life);
        Assert.Equal(2, inventory.GetBoosterById(300000)!.Count);
        new RewardAction { kind = RewardKind.InfiniteLife, count = 2 }.Apply(f.Chest);
        Assert.True(f.Player.HasInfiniteLife());
        // The count of an infinite life action is in hours. No time passes in between, so the full
        // two hours remain.
        Assert.Equal(TimeSpan.FromHours(2), f.Player.GetInfLifeTimeRest());
    }
}
