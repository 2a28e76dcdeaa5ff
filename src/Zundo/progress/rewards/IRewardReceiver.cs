namespace Zundo;

/// <summary>The owner of a reward that turns its actions into the player's coins, lives and boosters.</summary>
public interface IRewardReceiver
{
    void AddCoins(int count);

    void AddLifes(int count);

    void AddInfiniteLife(int hours);

    void AddBoosterPack(BoosterPackReward boosterPack);
}
