namespace Zundo;

/// <summary>One thing a reward grants: coins, lives, hours of infinite life, or a pack of one booster kind.</summary>
public sealed class RewardAction
{
    public RewardKind kind;
    public int count;
    /// <summary>Catalogue id of the booster of a pack.</summary>
    public int booster;

    public void Apply(IRewardReceiver receiver)
    {
        switch (kind)
        {
            case RewardKind.Coins:
                receiver.AddCoins(count);
                break;
            case RewardKind.Lifes:
                receiver.AddLifes(count);
                break;
            case RewardKind.InfiniteLife:
                receiver.AddInfiniteLife(count);
                break;
            case RewardKind.BoosterPack:
                receiver.AddBoosterPack(new BoosterPackReward(booster, count));
                break;
        }
    }
}
