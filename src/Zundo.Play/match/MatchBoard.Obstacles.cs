namespace Zundo;

public sealed partial class MatchBoard
{
    int objectsInFlight;

    /// <summary>Falling objects and treasures that have left their cells but not yet counted.</summary>
    public int ObjectsInFlight => objectsInFlight;

    internal void BeginFlight() => objectsInFlight++;

    internal void EndFlight() => objectsInFlight = Math.Max(0, objectsInFlight - 1);

    /// <summary>The start-up hit of the grid's hidden marks, so the marks a level places count at once.</summary>
    static void HitHiddenOnStart(MatchGrid grid)
    {
        foreach (var c in grid.Cells)
        {
            c.Hidden?.Hit(null, null);
        }
    }
}
