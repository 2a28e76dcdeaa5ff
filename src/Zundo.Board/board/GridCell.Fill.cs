using System.Numerics;
using Zundo.Platform;

namespace Zundo;

public partial class GridCell
{
    /// <summary>The cell this one takes its piece from, or null.</summary>
    public GridCell? GravityMather => fillPathToSpawner is { Count: > 0 } p ? p[0] : null;

    /// <summary>Creates a spawner on this cell, moved by minus <paramref name="offset"/> in the cell's frame.</summary>
    public Spawner CreateSpawner(Spawner template, Vector3 offset)
    {
        var obj = Engine.World.Instantiate(template.Owner, Owner);
        obj.LocalScale = Vector3.One;
        obj.LocalPosition = -offset;
        var s = obj.GetComponent<Spawner>()!;
        s.gridCell = this;
        spawner = s;
        return s;
    }

    /// <summary>Not blocked or disabled, and fed by its own spawner or, when movable, by a path to one.</summary>
    public bool HaveFillPath()
    {
        if (Blocked != null || IsDisabled)
        {
            return false;
        }
        return spawner != null || (!MovementBlocked && fillPathToSpawner is { Count: > 0 });
    }

    /// <summary>Empty, neither blocked nor disabled, and (when asked) with a fill path: a cell the fill pass fills.</summary>
    // asked of every cell on every frame of a fill, so the kept objects are checked once
    public bool IsFillable(bool withPath)
    {
        var k = Known();
        if (DynamicOf(k) != null || k.blocked != null || k.disabled != null)
        {
            return false;
        }
        return !withPath || spawner != null || (k.overlay is not { BlockMovement: true } && fillPathToSpawner is { Count: > 0 });
    }

    /// <summary>One fill move into this free cell: a new piece from its spawner, or its supplier's object.</summary>
    public void FillGrab(Action? callback)
    {
        GridObject? obj;
        GridCell? supplier = null;
        if (spawner != null)
        {
            obj = spawner.Get();
        }
        else
        {
            supplier = GravityMather;
            obj = supplier?.DynamicObject;
        }
        // a supplier still receiving its own piece is tried again next frame; this try is over
        if (obj != null && supplier != null && supplier.PhysStep)
        {
            callback?.Invoke();
            return;
        }
        GrabDynamicObject(obj, Board?.FillType == FillType.Fast, callback);
    }

    public void GrabDynamicObject(GridObject? obj, bool fast, Action? callback)
    {
        if (obj == null)
        {
            callback?.Invoke();
            return;
        }
        obj.Owner.SetParent(Owner);
        if (fast)
        {
            FastMoveTween(obj, callback);
        }
        else
        {
            MoveTween(obj, callback);
        }
    }

    /// <summary>The landing after a move: the squash, or the shake of a swap put back; both take the same time, so a rejected swap ends when it always did.</summary>
    public const float LandTime = 0.1f;

    /// <summary>How far, in cells, a piece put back from a rejected swap shakes along the swap.</summary>
    public const float ShakeAmplitude = 0.1f;

    const int ShakeSwings = 2;

    /// <summary>Takes back the piece of a rejected swap: as <see cref="GrabDynamicObject"/>, ending with a shake instead of the squash.</summary>
    public void ShakeBack(GridObject? obj, Action? callback)
    {
        if (obj == null)
        {
            callback?.Invoke();
            return;
        }
        obj.Owner.SetParent(Owner);
        ShakeBackTween(obj, callback);
    }

    float MoveTime(GridObject obj) => 0.07f * Vector3.Distance(obj.Owner.Position, Owner.Position) / GameSession.Current.MaxDragDistance;

    /// <summary>Moves the object onto the cell with ease-in-sine, then squashes it on landing.</summary>
    public void MoveTween(GridObject obj, Action? callback)
    {
        PhysStep = true;
        FillHop.Start(this, obj, MoveTime(obj), callback);
    }

    /// <summary>Moves a piece of a rejected swap back onto the cell, then shakes it along the swap and lets it settle, in the time of <see cref="MoveTween"/>.</summary>
    public void ShakeBackTween(GridObject obj, Action? callback)
    {
        PhysStep = true;
        var start = obj.Owner.Position;
        var end = Owner.Position;
        var along = end - start;
        along = along.LengthSquared() > 0 ? Vector3.Normalize(along) : Vector3.UnitX;
        float time = MoveTime(obj);
        var seq = new TweenSeq();
        seq.Add(done => SimpleTween.Move(obj.Owner, start, end, time).SetEase(EaseAnim.EaseInSine).AddCompleteCallBack(() =>
        {
            obj.Owner.Position = end;
            done();
        }));
        seq.Add(done => SimpleTween.Value(obj.Owner, 0f, 1f, LandTime).SetOnUpdate(v =>
        {
            // a swing that dies away: the piece bumps past its cell and back
            obj.Owner.Position = end + along * (ShakeAmplitude * (1f - v) * MathF.Sin(v * MathF.Tau * ShakeSwings));
        }).AddCompleteCallBack(() =>
        {
            obj.Owner.Position = Owner.Position;
            PhysStep = false;
            callback?.Invoke();
            done();
        }));
        tS = seq;
        seq.Start();
    }

    /// <summary>A linear move onto the cell without squash.</summary>
    public void FastMoveTween(GridObject obj, Action? callback)
    {
        PhysStep = true;
        var end = Owner.Position;
        SimpleTween.Move(obj.Owner, obj.Owner.Position, end, MoveTime(obj)).AddCompleteCallBack(() =>
        {
            obj.Owner.Position = Owner.Position;
            PhysStep = false;
            callback?.Invoke();
        });
    }
}
