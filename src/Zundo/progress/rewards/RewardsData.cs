/*
 * Reads the star chest, daily reward and achievement settings from one JSON file into plain
 * objects. Load finds the path, deserializes through RewardsJson and passes the result to Checked,
 * which repairs it in place, so code that takes its data from Load need not test the lists or
 * their entries for null.
 */
using System.Text.Json;

namespace Zundo;

/// <summary>The rewards file: the star chest, the daily reward and the achievements.</summary>
public sealed class RewardsData
{
    public const string FileName = "rewards.json";

    public StarChestData starChest = new();
    public DailyRewardData dailyReward = new();
    public List<AchievementData> achievements = new();

    /// <summary>Reads the file; a missing or broken file gives empty rewards and a warning naming the file.</summary>
    public static RewardsData Load(Zundo.Platform.IAssets assets)
    {
        var path = assets.DataPath(FileName);
        if (path == null)
        {
            GameLog.Warn(FileName + ": not found in the data folder");
            return Empty();
        }
        try
        {
            // A file holding only the JSON word null deserializes to null and gives empty rewards
            // without a warning.
            var data = JsonSerializer.Deserialize(File.ReadAllText(path), RewardsJson.Default.RewardsData);
            return data == null ? Empty() : data.Checked(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            GameLog.Warn($"{path}: cannot be read as the rewards ({e.Message})");
            return Empty();
        }
    }

    public static RewardsData Empty() => new() { dailyReward = new DailyRewardData { rewards = new() } };

    /// <summary>
    /// An explicit null in the JSON overwrites a field's initializer, so containers are refilled
    /// first, then null entries dropped, and only then are the entries' own fields touched; another
    /// order could dereference null.
    /// </summary>
    RewardsData Checked(string path)
    {
        starChest ??= new StarChestData();
        dailyReward ??= new DailyRewardData();
        achievements ??= new();
        starChest.rewards ??= new();
        dailyReward.rewards ??= new();
        starChest.rewards.RemoveAll(r => r == null);
        dailyReward.rewards.RemoveAll(r => r == null);
        achievements.RemoveAll(a => a == null);
        foreach (var r in starChest.rewards.Concat(dailyReward.rewards))
        {
            r.actions ??= new();
            r.actions.RemoveAll(a => a == null);
        }
        // Runs after null entries are gone, so i in the warning counts the remaining achievements.
        for (int i = 0; i < achievements.Count; i++)
        {
            if (achievements[i].targetCount < 1)
            {
                GameLog.Warn($"{path}: achievements[{i}]: targetCount {achievements[i].targetCount} is below 1 and counts as 1");
                achievements[i].targetCount = 1;
            }
        }
        return this;
    }
}
