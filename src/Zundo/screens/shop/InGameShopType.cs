namespace Zundo;

/// <summary>Kind of a coin-priced product; the booster shop lists the booster kind.</summary>
public enum InGameShopType
{
    None = 0,
    Booster = 1,
}
