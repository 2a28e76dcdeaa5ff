using Zundo.Platform;

/// <summary>The board's score table: points per collected cell and for made bombs.</summary>
public sealed class ScoreController : Component
{
    public int baseMatchScore = 10;
    public int matchScoreM2 = 15;
    public int bombScoreC4 = 50;
    public int bombScoreC5 = 70;
    public int bombScoreC6 = 90;
    public int bombScoreC7 = 110;

    /// <summary>Points per collected cell when <paramref name="count"/> groups are collected at once.</summary>
    public int GetScoreForMatches(int count) => count < 2 ? baseMatchScore : matchScoreM2;

    public int GetBombScore(int count) => count switch
    {
        < 4 => 0,
        4 => bombScoreC4,
        5 => bombScoreC5,
        6 => bombScoreC6,
        _ => bombScoreC7,
    };
}
