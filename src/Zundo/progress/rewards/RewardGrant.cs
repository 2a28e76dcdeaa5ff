using System.Globalization;

namespace Zundo;

/// <summary>What every reward owner does with a reward action: the profile and its booster inventory receive it.</summary>
public static class RewardGrant
{
    public static void AddCoins(int count) => MatchPlayer.Instance?.AddCoins(count);

    public static void AddLifes(int count) => MatchPlayer.Instance?.AddLifes(count);

    public static void AddInfiniteLife(int hours)
    {
        if (hours > 0)
        {
            MatchPlayer.Instance?.StartInfiniteLife(hours);
        }
    }

    /// <summary>Adds the pack to the inventory booster of that id, when both exist.</summary>
    public static void AddBoosterPack(BoosterPackReward pack)
    {
        if (pack.Count <= 0)
        {
            return;
        }
        var booster = BoostersHolder.Current?.GetBoosterById(pack.BoosterId);
        if (booster == null)
        {
            GameLog.Log("no booster for pack: " + pack.BoosterId.ToString(CultureInfo.InvariantCulture));
            return;
        }
        booster.AddCount(pack.Count);
    }
}
