/*
 * Holds compile-time constants, which are copied into the code using them, so a changed limit
 * needs dependent assemblies rebuilt.
 */
namespace Zundo;

/// <summary>The limits every data file and the saved profile are held to; beyond them a value is refused.</summary>
public static class DataBounds
{
    public const int MaxBoardSide = 30;
    public const int MaxBoardsPerLevel = 8;
    public const int MaxLevels = 1000;
    public const int MaxAdditionalLevels = 1000;
    /// <summary>
    /// Empty entries count too; CatalogueReader takes the first 500 and leaves out the rest with a
    /// message.
    /// </summary>
    public const int MaxCatalogueList = 500;
    public const int MinMatchPieces = 3;
    public const int MaxObjectsPerCell = 8;
    public const int MaxHits = 9;
    public const int MaxMoves = 500;
    public const int MaxTimeSeconds = 3600;
    public const int MaxScoreTarget = 10_000_000;
    public const int MaxTargets = 50;
    public const int MaxTargetCount = 9999;
    public const int MaxDescription = 300;
    public const int MaxNameLength = 64;
    public const int MaxBackground = 999;
    public const float MaxDistance = 2f;
    public const float MinScale = 0.1f;
    public const float MaxScale = 3f;
    public const int MaxBoardFileChars = 20_000;
    public const int MaxLevelFileBytes = 1 << 20;
    /// <summary>
    /// 4 &lt;&lt; 20 is 4 times 1,048,576, or 4,194,304 bytes; a file of exactly that size is still
    /// read.
    /// </summary>
    public const int MaxCatalogueFileBytes = 4 << 20;
    public const int MaxPlayerName = 40;
}
