namespace Zundo;

/// <summary>The chest's settings in the rewards file.</summary>
public sealed class StarChestData
{
    public int targetStarsCount = 20;
    public List<GameReward> rewards = new();
}
