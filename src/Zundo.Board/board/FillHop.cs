using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>
/// One hop of a falling object onto a cell: an eased move, then a squash on landing. Pooled, with static
/// tween callbacks, since a fill pass makes dozens of them.
/// </summary>
public sealed class FillHop
{
    GridCell? cell;
    GridObject? obj;
    Action? callback;
    Curve? arc;
    bool vertical;

    public static void Start(GridCell cell, GridObject obj, float time, Action? callback)
    {
        var hop = Pool<FillHop>.Get();
        var start = obj.Owner.Position;
        var end = cell.Owner.Position;
        hop.cell = cell;
        hop.obj = obj;
        hop.callback = callback;
        hop.arc = cell.Board?.ArcCurve;
        hop.vertical = MathF.Abs(end.Y - start.Y) > MathF.Abs(end.X - start.X);
        SimpleTween.Move(obj.Owner, start, end, time).SetEase(EaseAnim.EaseInSine)
            .AddCompleteCallBack(static h => ((FillHop)h).Land(), hop);
    }

    void Land()
    {
        obj!.Owner.Position = cell!.Owner.Position;
        SimpleTween.Value(obj.Owner, 0f, 1f, GridCell.LandTime).SetEase(EaseAnim.EaseInSine)
            .SetOnUpdate(static (h, v) => ((FillHop)h).Squash(v), this)
            .AddCompleteCallBack(static h => ((FillHop)h).End(), this);
    }

    void Squash(float v)
    {
        float k = 1f + 0.1f * (arc?.Evaluate(v) ?? 0f);
        obj!.Owner.LocalScale = vertical ? new Vector3(k, 2f - k, 1f) : new Vector3(2f - k, k, 1f);
    }

    void End()
    {
        var cb = callback;
        cell!.PhysStep = false;
        cell = null;
        obj = null;
        callback = null;
        arc = null;
        Pool<FillHop>.Return(this);
        cb?.Invoke();
    }
}
