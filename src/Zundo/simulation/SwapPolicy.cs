namespace Zundo;

/// <summary>How the automatic player picks its swap.</summary>
public enum SwapPolicy
{
    /// <summary>The first hint, as the player is shown it.</summary>
    Hint,

    /// <summary>Of every swap that makes a line, the one whose lines hold the most pieces; the first of equals.</summary>
    MostPieces,
}
