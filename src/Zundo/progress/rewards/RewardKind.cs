namespace Zundo;

/// <summary>What one reward action grants.</summary>
public enum RewardKind
{
    Coins,
    Lifes,
    /// <summary>An infinite-life period of <see cref="RewardAction.count"/> hours.</summary>
    InfiniteLife,
    BoosterPack,
}
