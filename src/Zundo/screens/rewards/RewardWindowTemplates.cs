namespace Zundo;

/// <summary>The reward windows' templates, kept with the game's other windows so the windows file and the window preview know them.</summary>
public static class RewardWindowTemplates
{
    public const string StarChest = "StarChestTemplate";
    public const string DailyReward = "DailyRewardTemplate";
    public const string Achievements = "AchievementsTemplate";

    public static StarChestWindowController? StarChestTemplate => Get<StarChestWindowController>(StarChest);

    public static DailyRewardPU? DailyRewardTemplate => Get<DailyRewardPU>(DailyReward);

    public static AchievementsPU? AchievementsTemplate => Get<AchievementsPU>(Achievements);

    public static void AddTo(MatchWindowTemplates.Set set)
    {
        set.Add(StarChest, StarChestWindowController.Create(null));
        set.Add(DailyReward, DailyRewardPU.Create(null));
        set.Add(Achievements, AchievementsPU.Create(null, AchievementsLine.Template()));
    }

    static T? Get<T>(string name) where T : PopUpsController =>
        MatchWindowTemplates.Templates.ByName.GetValueOrDefault(name) as T;
}
