using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>
/// What the board model asks of the play loop that drives it. The board controller hands it to
/// every grid it builds; cells and the objects made in them reach it through <see cref="GridCell.Board"/>.
/// </summary>
public interface IBoardContext
{
    /// <summary>The grid in play (a level may slide in more than one).</summary>
    MatchGrid? CurrentGrid { get; }

    GameObjectsSet? GOSet { get; }

    FillType FillType { get; }

    /// <summary>The arc pieces follow when they fall sideways.</summary>
    Curve ArcCurve { get; }

    /// <summary>World position collected objects fly to.</summary>
    Vector3 FlyTarget { get; }

    /// <summary>Where a collected object of this kind flies: its goal icon, else the score.</summary>
    Vector3 FlyTargetFor(int id) => FlyTarget;

    /// <summary>Score of one collected piece.</summary>
    int MatchScore { get; }

    /// <summary>Exploded pieces show their score.</summary>
    bool ShowScore { get; }

    /// <summary>The drag in progress, or null where nothing tracks touches.</summary>
    IDragTracker? Drag { get; }

    /// <summary>Adds to the level score.</summary>
    void AddScore(int score);

    /// <summary>Counts a collected object towards the level's targets.</summary>
    void TargetCollectEventHandler(int id);

    /// <summary>An object left its cell and counts later; the result waits for it.</summary>
    void BeginFlight();

    void EndFlight();

    /// <summary>Marks the cells as the area of a hidden object's spread.</summary>
    void SetHidden(IReadOnlyList<GridCell> cells);

    /// <summary>The shock wave that shakes the pieces around a blast.</summary>
    void ExplodeWave(float delay, Vector3 center, int radius, Action? completeCallBack);

    /// <summary>Raised before every fill pass.</summary>
    event Action<IBoardContext>? BeforeFillBoardEvent;
}
