using System.Globalization;

namespace Zundo;

/// <summary>Short texts of reward actions for the reward lines, and the picture that says what each amount is.</summary>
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

    /// <summary>
    /// The picture an amount stands beside when a reward gives several things, since one picture
    /// over them all would name only one ("+300" under the infinite life read as 300 lives).
    /// A booster pack keeps the reward's own picture, the only one that shows which booster.
    /// </summary>
    public static string? PictureOf(RewardAction a, string? rewardPicture) => a.kind switch
    {
        RewardKind.Coins => "ui/icon_coin",
        RewardKind.Lifes => "ui/icon_life",
        RewardKind.InfiniteLife => "ui/icon_life_infinite",
        _ => rewardPicture,
    };
}
