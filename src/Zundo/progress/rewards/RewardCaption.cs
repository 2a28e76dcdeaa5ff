using System.Globalization;

namespace Zundo;

/// <summary>Short texts of reward actions for the reward lines.</summary>
public static class RewardCaption
{
    public static string Of(RewardAction a)
    {
        string n = a.count.ToString(CultureInfo.InvariantCulture);
        return a.kind switch
        {
            RewardKind.Coins => "+" + n,
            RewardKind.Lifes => "+" + n,
            RewardKind.InfiniteLife => n + " h",
            _ => "x" + n,
        };
    }
}
