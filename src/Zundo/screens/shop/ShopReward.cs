namespace Zundo;

/// <summary>One reward action of a product as data: which operation, with what count, and for boosters which one.</summary>
public sealed class ShopReward
{
    public const string AddCoinsAction = "AddCoins";
    public const string AddLifeAction = "AddLife";
    public const string SetInfiniteLifeAction = "SetInfiniteLife";
    public const string AddBoosterPackAction = "AddBoosterPack";

    public string action = "";
    public int count;

    /// <summary>Catalogue id of the booster, for <see cref="AddBoosterPackAction"/>.</summary>
    public int boosterId;
}
