using System.Globalization;

namespace Zundo;

/// <summary>What every reward owner does with a reward action: the profile and the booster inventory receive it.</summary>
public static class RewardGrant
{
    [ThreadStatic]
    static Action<BoosterPackReward>? boosterPackHandler;

    /// <summary>Adds a pack to the booster inventory; set by whoever owns the inventory.</summary>
    public static Action<BoosterPackReward>? BoosterPackHandler
    {
        get => boosterPackHandler;
        set => boosterPackHandler = value;
    }

    public static void AddCoins(int count) => MatchPlayer.Instance?.AddCoins(count);

    public static void AddLifes(int count) => MatchPlayer.Instance?.AddLifes(count);

    public static void AddInfiniteLife(int hours)
    {
        if (hours > 0)
        {
            MatchPlayer.Instance?.StartInfiniteLife(hours);
        }
    }

    public static void AddBoosterPack(BoosterPackReward pack)
    {
        if (pack.Count <= 0)
        {
            return;
        }
        if (boosterPackHandler == null)
        {
            GameLog.Log("no booster inventory for pack: " + pack.BoosterId.ToString(CultureInfo.InvariantCulture));
            return;
        }
        boosterPackHandler(pack);
    }
}
