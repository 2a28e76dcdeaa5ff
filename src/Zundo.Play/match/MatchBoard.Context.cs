using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>What the board controller offers the grids it builds.</summary>
public sealed partial class MatchBoard
{
    FillType IBoardContext.FillType => fillType;

    Curve IBoardContext.ArcCurve => arcCurve;

    bool IBoardContext.ShowScore => showScore;

    /// <summary>Where the screens show a kind of object (its goal icon); null where they show none.</summary>
    public Func<int, Vector3?>? flyTargetOf;

    Vector3 IBoardContext.FlyTargetFor(int id) => flyTargetOf?.Invoke(id) ?? FlyTarget;

    IDragTracker? IBoardContext.Drag => TouchManager.Instance;

    void IBoardContext.AddScore(int score) => IPlayerProfile.Current?.AddScore(score);

    void IBoardContext.BeginFlight() => BeginFlight();

    void IBoardContext.EndFlight() => EndFlight();

    void IBoardContext.ExplodeWave(float delay, Vector3 center, int radius, Action? completeCallBack) => ExplodeWave(delay, center, radius, completeCallBack);
}
