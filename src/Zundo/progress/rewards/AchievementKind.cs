namespace Zundo;

public enum AchievementKind
{
    /// <summary>Pieces (or other objects) of one catalogue kind collected in play.</summary>
    CollectGridObject,
    /// <summary>One booster used a number of times.</summary>
    UseBooster,
    /// <summary>Periods in a row with the game opened.</summary>
    DaysRow,
}
