namespace Zundo;

/// <summary>A number of boosters of one kind, named by the booster's catalogue id.</summary>
public readonly record struct BoosterPackReward(int BoosterId, int Count);
