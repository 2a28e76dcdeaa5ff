using System.Numerics;
using Zundo.Platform;

namespace Zundo;

public partial class GridObject
{
    /// <summary>The cell this object stands in (directly or on its piece), or null once detached.</summary>
    public GridCell? ParentCell
    {
        get
        {
            for (var p = Owner?.Parent; p != null; p = p.Parent)
            {
                var c = p.GetComponent<GridCell>();
                if (c != null)
                {
                    return c;
                }
            }
            return null;
        }
    }

    Vector3 CellScale => Owner.Parent?.GetComponent<GridCell>()?.Owner.LocalScale ?? Vector3.One;

    public void SetLocalScale(float scale)
    {
        // every tween reset and zoom step of a piece sets its scale: the cell is looked up once
        var cell = Owner.Parent?.GetComponent<GridCell>();
        Owner.LocalScale = cell != null ? cell.Owner.LocalScale * scale : new Vector3(scale, scale, scale);
    }

    public void SetLocalScaleX(float scale)
    {
        var cs = CellScale;
        Owner.LocalScale = new Vector3(cs.X * scale, cs.Y, cs.Z);
    }

    public void SetLocalScaleY(float scale)
    {
        var cs = CellScale;
        Owner.LocalScale = new Vector3(cs.X, cs.Y * scale, cs.Z);
    }

    public void SetAlpha(float alpha)
    {
        if (SRenderer != null)
        {
            SRenderer.Alpha = alpha;
        }
    }

    /// <summary>Shows a floating score at the object; nothing without a template.</summary>
    public void InstantiateScoreFlyer(SceneObject? scoreFlyerTemplate, int score)
    {
        if (scoreFlyerTemplate == null)
        {
            return;
        }
        var flyer = Engine.World.Instantiate(scoreFlyerTemplate);
        flyer.Position = Owner.Position;
        flyer.LocalScale = Owner.LossyScale;
        flyer.GetComponent<ScoreFlyer>()?.StartFly(score.ToString(System.Globalization.CultureInfo.InvariantCulture), Owner.Position);
    }

    /// <summary>Where this object flies when collected; asking the screens lays out their UI, which a headless run skips.</summary>
    protected Vector3 CollectTarget(IBoardContext? board) =>
        board == null ? Owner.Position : BoardFx.Watched ? board.FlyTargetFor(id) : board.FlyTarget;

    /// <summary>Leaves the cell at once: the object stays in the scene where it is, and the cell no longer counts it.</summary>
    public void Detach() => Owner.SetParent(null);

    /// <summary>
    /// Plays an effect template at the object with a draw order, attached to <paramref name="parent"/>; copies come from
    /// <see cref="AnimPool"/>. Where nobody looks there is none, since an effect only plays its frames and goes.
    /// </summary>
    protected SceneObject? SpawnEffect(SceneObject? template, SceneObject parent, int sortingOrder) =>
        BoardFx.Watched ? AnimPool.Play(template, parent, Owner.Position, sortingOrder) : null;

    protected void PlayClip(string? clip)
    {
        if (clip != null)
        {
            SoundMaster.PlayClipAt(clip, Owner.Position);
        }
    }

    /// <summary>
    /// The creation rule of movable objects: refused in a missing, disabled or blocked cell; the cell's
    /// movable object is replaced; the copy starts at its normal draw order.
    /// </summary>
    protected T? CreateReplacingDynamic<T>(GridCell? parent, int hits, Action<int>? targetCollectEvent) where T : GridObject
    {
        if (parent == null || parent.IsDisabled || parent.Blocked != null)
        {
            return null;
        }
        var old = parent.DynamicObject;
        if (old != null)
        {
            Engine.World.Destroy(old.Owner);
        }
        var copy = (T)Instantiate(parent, hits);
        copy.TargetCollectEvent = targetCollectEvent;
        copy.SetToFront(false);
        return copy;
    }

    /// <summary>
    /// The collect of an object that leaves its cell for the target display: its clip, its effect held
    /// for <paramref name="effectWait"/> seconds, the flight, then it counts and completes.
    /// </summary>
    protected void CollectToTarget(float delay, bool showEffect, bool fly, string? clip, SceneObject? effect, float effectWait, Action? completeCallBack)
    {
        var seq = new TweenSeq();
        if (delay > 0)
        {
            seq.Add(DelayAction.Step(Owner, delay));
        }
        seq.Add(done =>
        {
            PlayClip(clip);
            done();
        });
        if (showEffect)
        {
            seq.Add(done =>
            {
                SpawnEffect(effect, Owner, SortingOrder.MainExplode);
                done();
            });
            seq.Add(DelayAction.Step(Owner, effectWait));
            seq.Add(done =>
            {
                SetToFront(true);
                done();
            });
        }
        if (fly)
        {
            seq.Add(done =>
            {
                CollectFlight.Fly(this, CollectTarget(Board), 0.15f, 0f, popped: false);
                done();
            });
            seq.Add(DelayAction.Step(Owner, 0.15f));
        }
        seq.Add(done =>
        {
            TargetCollectEvent?.Invoke(id);
            EndFlight();
            completeCallBack?.Invoke();
            Engine.World.Destroy(Owner, fly ? 0.6f : 0f);
            done();
        });
        collectSequence = seq;
        seq.Start();
    }
}
