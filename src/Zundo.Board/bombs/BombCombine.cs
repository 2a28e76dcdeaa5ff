namespace Zundo;

/// <summary>What two swapped bombs do together; only the three without a colour bomb are ever produced.</summary>
public enum BombCombine
{
    ColorBombAndColorBomb = 0,
    RadBombAndRadBomb = 1,
    HV = 2,
    ColorBombAndRadBomb = 3,
    BombAndHV = 4,
    ColorBombAndHV = 5,
    None = 6,
}
