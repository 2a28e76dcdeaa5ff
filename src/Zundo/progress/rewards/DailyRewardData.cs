namespace Zundo;

/// <summary>The daily reward's settings in the rewards file: the period and the reward of each day.</summary>
public sealed class DailyRewardData
{
    public int hours = 24;
    public int minutes;
    public bool startFromZeroDayReward = true;
    public bool repeatingReward = true;
    public List<GameReward> rewards = new();
}
