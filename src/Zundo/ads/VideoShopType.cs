namespace Zundo;

/// <summary>Kind of a video offer; the coins window lists one kind, the lives window the other.</summary>
public enum VideoShopType
{
    None = 0,
    Coins = 1,
    Lives = 2,
}
