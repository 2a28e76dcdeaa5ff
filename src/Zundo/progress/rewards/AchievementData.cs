namespace Zundo;

/// <summary>One achievement in the rewards file.</summary>
public sealed class AchievementData
{
    public AchievementKind kind;
    public int targetCount = 1;
    public int achReward;
    /// <summary>Catalogue id of the object to collect, or of the booster to use; 0 = none.</summary>
    public int gridObject;
    public int booster;
    /// <summary>Length of one day of the streak.</summary>
    public int hours;
    public int minutes = 1;
}
