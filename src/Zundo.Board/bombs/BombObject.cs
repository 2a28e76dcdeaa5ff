using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>Base of the bombs: a shape, the piece kind it belongs to, and its explosion visuals.</summary>
public partial class BombObject : GridObject
{
    public bool sequenced;
    public BombDir bombDirection;
    public int matchID;
    public SceneObject? explodeAnimTemplate;
    public SceneObject? matchExplodeTemplate;
    protected TweenSeq? playExplodeTS;
    protected ParallelTween? explodePT;
    protected TweenSeq? explodeTS;
    bool reported;

    public BombDir GetBombDir() => bombDirection;

    /// <summary>The colour of the bomb's piece kind, for its blast.</summary>
    protected Color Tint => PieceTint.Of(SRenderer?.Picture);

    protected override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        playExplodeTS = null;
        explodePT = null;
        explodeTS = null;
        reported = false;
        r1 = null;
        r2 = null;
    }

    /// <summary>Flies the bomb onto another cell: a short swell, then the flight.</summary>
    public void MoveToBomb(GridCell toCell, float delay, Action? completeCallBack)
    {
        LeaveCarrier();
        SetToFront(true);
        CollectFlight.Trail(Owner);
        var from = Owner.LocalScale;
        SimpleTween.Value(Owner, 1f, 1.05f, 0.1f).SetOnUpdate((float k) => Owner.LocalScale = from * k);
        SimpleTween.Move(Owner, Owner.Position, toCell.Owner.Position, 0.25f).SetDelay(delay).SetEase(EaseAnim.EaseInBack)
            .AddCompleteCallBack(() => completeCallBack?.Invoke());
    }

    /// <summary>The bomb has left the piece that carried it; only a dynamic match bomb has one.</summary>
    protected virtual void LeaveCarrier()
    {
    }

    /// <summary>Counts the bomb towards the mission targets, once in its life.</summary>
    protected void ReportToTargets()
    {
        if (reported)
        {
            return;
        }
        reported = true;
        TargetCollectEvent?.Invoke(id);
    }

    protected void SetSortingOrder(int order)
    {
        if (SRenderer != null)
        {
            SRenderer.SortingOrder = order;
        }
    }

    /// <summary>A missing, disabled or blocked cell takes no bomb.</summary>
    protected static bool CanStandIn(GridCell? cell) => cell != null && !cell.IsDisabled && cell.Blocked == null;

    /// <summary>Runs <paramref name="next"/> after the wait hosted by <paramref name="host"/>; without a wait, at once.</summary>
    protected static void Wait(SceneObject? host, float seconds, Action next)
    {
        if (seconds > 0)
        {
            DelayAction.Run(host, seconds, next);
        }
        else
        {
            next();
        }
    }

    /// <summary>A copy of the template that belongs to no cell and reports to no target.</summary>
    public static T? CreateOverBoard<T>(T? bombTemplate, Vector3 position, Vector3 localScale) where T : BombObject
    {
        if (bombTemplate == null)
        {
            return null;
        }
        var obj = Engine.Current.World.Instantiate(bombTemplate.Owner);
        obj.LocalPosition = position;
        obj.LocalScale = localScale;
        var copy = obj.GetComponent<T>()!;
        copy.SetToFront(false);
        return copy;
    }
}
