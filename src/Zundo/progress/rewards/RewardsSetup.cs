using Zundo.Platform;

namespace Zundo;

/// <summary>
/// Makes the star chest, the daily reward and the achievements from the rewards file, on an object that
/// lives across screens like the profile: the chest hears passed levels on the game screen, the map shows them.
/// </summary>
public static class RewardsSetup
{
    /// <summary>The rewards file; read once per engine and kept, like the other data assets.</summary>
    public static RewardsData Data(IAssets assets)
    {
        var part = GameSession.Current.Part<Loaded>();
        return part.data ??= EngineCache.Get(() => RewardsData.Load(assets));
    }

    sealed class Loaded
    {
        public RewardsData? data;
    }

    /// <summary>Builds the controllers once per game; later calls find them.</summary>
    public static void Ensure(World world, RewardsData? rewards = null)
    {
        if (StarChestController.Instance is { IsDestroyed: false } c && c.Owner.World == world)
        {
            return;
        }
        rewards ??= Data(Engine.Current.Assets);
        var root = world.Create("Rewards");
        root.Persistent = true;

        var chest = root.AddComponent<StarChestController>();
        chest.targetStarsCount = rewards.starChest.targetStarsCount;
        chest.rewards = new List<GameReward>(rewards.starChest.rewards);

        var daily = root.AddComponent<DailyRewardController>();
        var d = rewards.dailyReward;
        daily.rewards = new List<GameReward>(d.rewards);
        daily.hours = d.hours;
        daily.minutes = d.minutes;
        daily.startFromZeroDayReward = d.startFromZeroDayReward;
        daily.repeatingReward = d.repeatingReward;
        daily.debug = true;

        var controller = world.Create("Achievements", root).AddComponent<AchievementsController>();
        foreach (var a in rewards.achievements)
        {
            controller.achievements.Add(Create(world, controller.Owner, a));
        }
    }

    static Achievement Create(World world, SceneObject parent, AchievementData a)
    {
        var obj = world.Create("Achievement", parent);
        Achievement ach;
        switch (a.kind)
        {
            case AchievementKind.UseBooster:
                ach = obj.AddComponent<UseBoosterAchievement>();
                ((UseBoosterAchievement)ach).boosterFunc = a.booster;
                break;
            case AchievementKind.DaysRow:
                var days = obj.AddComponent<DaysRowAchievement>();
                days.hours = a.hours;
                days.minutes = a.minutes;
                ach = days;
                break;
            default:
                ach = obj.AddComponent<CollectGridObjectAchievement>();
                ((CollectGridObjectAchievement)ach).gridObject = a.gridObject;
                break;
        }
        ach.targetCount = a.targetCount;
        ach.achReward = a.achReward;
        obj.Name = ach.GetUniqueName();
        return ach;
    }
}
