using System.Numerics;
using Zundo.Platform;

namespace Zundo;

public partial class MatchObject
{
    /// <summary>Refuses a missing, disabled or blocked cell; replaces the cell's dynamic object.</summary>
    public override GridObject? Create(GridCell? parent, int hits, Action<int>? targetCollectEvent)
    {
        return CreateReplacingDynamic<MatchObject>(parent, hits, targetCollectEvent);
    }

    public override void SetToFront(bool set)
    {
        if (SRenderer != null)
        {
            SRenderer.SortingOrder = set ? SortingOrder.MainToFront : SortingOrder.Main;
        }
    }

    public void ResetTween()
    {
        SetLocalScale(1f);
        if (SRenderer != null)
        {
            SRenderer.Color = Color.White;
        }
    }

    public override void CancellTweensAndSequences() => CancelSteps(true);

    /// <summary>
    /// As <see cref="CancellTweensAndSequences"/> right after the piece's own tweens were cancelled: what runs in
    /// between only stops and sets, so the tween pool is not searched for them twice more.
    /// </summary>
    internal void CancelSequencesAfterTweens() => CancelSteps(false);

    void CancelSteps(bool tweens)
    {
        if (tweens)
        {
            SimpleTween.Cancel(Owner, false);
        }
        StopZoom();
        collectStage = CollectIdle;
        explodeCallBack = null;
        BreakSequences(tweens);
    }

    Action<Action> ScaleStep(float from, float to, float time) => done =>
        SimpleTween.Value(Owner, from, to, time).SetOnUpdate(SetLocalScale).AddCompleteCallBack(done);

    /// <summary>Pulses the piece twice (a hint); a new pulse or a cancel drops the callback of the one before.</summary>
    public void Zoom(Action? completeCallBack)
    {
        StopZoom();
        zoomCallBack = completeCallBack;
        NextZoomStep();
    }

    /// <summary>As <see cref="Zoom(Action?)"/>, the callback taking <paramref name="state"/>: a static one allocates nothing.</summary>
    public void Zoom(Action<object> completeCallBack, object state)
    {
        StopZoom();
        zoomStateCallBack = completeCallBack;
        zoomState = state;
        NextZoomStep();
    }

    // the hint repeats on a resting board: its steps are tweens with static callbacks, not a built sequence
    void NextZoomStep()
    {
        if (zoomStep == ZoomSteps)
        {
            var cb = zoomCallBack;
            var stateCb = zoomStateCallBack;
            var state = zoomState;
            // the finishing tween frees itself
            zoomTweenId = 0;
            StopZoom();
            cb?.Invoke();
            stateCb?.Invoke(state!);
            return;
        }
        bool grow = zoomStep % 2 == 0;
        zoomStep++;
        zoomTweenId = SimpleTween.Value(Owner, grow ? 1f : 1.2f, grow ? 1.2f : 1f, grow ? 0.07f : 0.09f)
            .SetOnUpdate(static (o, v) => ((MatchObject)o).SetLocalScale(v), this)
            .AddCompleteCallBack(static o => ((MatchObject)o).NextZoomStep(), this).ID;
    }

    void StopZoom()
    {
        if (zoomTweenId != 0)
        {
            SimpleTween.Cancel(zoomTweenId, false);
        }
        zoomTweenId = 0;
        zoomStep = 0;
        zoomCallBack = null;
        zoomStateCallBack = null;
        zoomState = null;
    }

    /// <summary>
    /// Takes the piece out of its cell and plays its collect: effect, protection hits, flight to the
    /// target display; counts it and completes before it is destroyed.
    /// </summary>
    public void Collect(GridCell gCell, float delay, CollectStyle style, int score, Action? completeCallBack)
    {
        this.gCell = gCell;
        Detach();
        var board = Board;
        if (score > 0 && style.ShowScore)
        {
            InstantiateScoreFlyer(scoreFlyerTemplate, board?.MatchScore ?? score);
        }
        // every collected piece runs these steps: they live on the piece and wait with static callbacks, no sequence is built
        collectStyle = style;
        collectBoard = board;
        collectCallBack = completeCallBack;
        collectStage = CollectEffect;
        CollectWait(delay);
    }

    const int CollectIdle = 0;
    const int CollectEffect = 1;
    const int CollectHits = 2;
    const int CollectEnd = 3;

    int collectStage;
    CollectStyle collectStyle;
    IBoardContext? collectBoard;
    Action? collectCallBack;

    void CollectWait(float seconds) =>
        SimpleTween.Value(Owner, 0f, 1f, seconds).AddCompleteCallBack(static o => ((MatchObject)o).CollectStep(), this);

    void CollectStep()
    {
        var style = collectStyle;
        switch (collectStage)
        {
            case CollectEffect:
                collectStage = CollectHits;
                if (style.ShowEffect)
                {
                    if (!style.Fly && SRenderer != null)
                    {
                        SRenderer.Enabled = false;
                    }
                    SpawnEffect(collectAnimTemplate, Owner, SortingOrder.MainExplode);
                    if (style.Fly && BoardFx.Watched)
                    {
                        // one motion: the pop, then the flight that lands when the piece counts
                        SetToFront(true);
                        CollectFlight.Pop(this);
                        CollectFlight.Fly(this, CollectTarget(collectBoard), EffectTime + FlightCountTime - CollectFlight.PopTime, CollectFlight.PopTime, popped: true);
                    }
                    else if (BoardFx.Watched)
                    {
                        BoardFx.Burst(Owner.Position, PieceTint.Of(SRenderer?.Picture), Owner.LocalScale.X, heavy: false);
                    }
                    CollectWait(EffectTime);
                    return;
                }
                CollectStep();
                return;
            case CollectHits:
                collectStage = CollectEnd;
                if (style.ShowEffect && style.Fly && !BoardFx.Watched)
                {
                    SetToFront(true);
                }
                var cell = gCell!;
                if (style.HitProtection)
                {
                    cell.DirectHit(null);
                }
                if (style.SideHitProtection)
                {
                    foreach (var n in cell.Neighbors.Cells)
                    {
                        n.SideHit(null);
                    }
                }
                if (style.Fly)
                {
                    if (!style.ShowEffect || !BoardFx.Watched)
                    {
                        SetToFront(true);
                        CollectFlight.Fly(this, CollectTarget(collectBoard), FlightCountTime, 0f, popped: false);
                    }
                    CollectWait(FlightCountTime);
                    return;
                }
                CollectStep();
                return;
            case CollectEnd:
                collectStage = CollectIdle;
                if (style.Fly && BoardFx.Watched)
                {
                    CollectFlight.Land(this, CollectTarget(collectBoard));
                }
                var cb = collectCallBack;
                collectCallBack = null;
                collectBoard = null;
                ScoreCollectEvent?.Invoke();
                TargetCollectEvent?.Invoke(id);
                cb?.Invoke();
                Engine.World.Destroy(Owner, style.Fly ? 0.4f : 0f);
                return;
        }
    }

    /// <summary>How long the collect effect plays before the piece's hits are given.</summary>
    public const float EffectTime = 0.3f;

    /// <summary>How long after its flight begins a flying piece counts.</summary>
    public const float FlightCountTime = 0.15f;

    /// <summary>The piece hit by an explosion: collected after the delay, its score added to the level score.</summary>
    public void Explode(GridCell gCell, CollectStyle style, float delay, Action? completeCallBack)
    {
        this.gCell = gCell;
        Detach();
        // every piece a blast takes runs this: the wait and the step live on the piece, no sequence or closure is built
        explodeCell = gCell;
        explodeStyle = style;
        explodeBoard = Board;
        explodeCallBack = completeCallBack;
        if (delay > 0)
        {
            SimpleTween.Value(Owner, 0f, 1f, delay).AddCompleteCallBack(static o => ((MatchObject)o).ExplodeNow(), this);
        }
        else
        {
            ExplodeNow();
        }
    }

    GridCell? explodeCell;
    CollectStyle explodeStyle;
    IBoardContext? explodeBoard;
    Action? explodeCallBack;

    void ExplodeNow()
    {
        var board = explodeBoard;
        var cb = explodeCallBack;
        explodeBoard = null;
        explodeCallBack = null;
        int score = board?.MatchScore ?? 0;
        Collect(explodeCell!, 0, explodeStyle with { ShowScore = board?.ShowScore ?? false }, score, cb);
        board?.AddScore(score);
    }

    /// <summary>Pulls the piece into the cell where a bomb is being made, hitting what it leaves behind.</summary>
    public void MoveMatchToBomb(GridCell fromCell, GridCell toCell, float delay, bool hitProtection, Action? completeCallBack)
    {
        if (hitProtection)
        {
            fromCell.DirectHit(null);
            foreach (var n in fromCell.Neighbors.Cells)
            {
                n.SideHit(null);
            }
        }
        CollectFlight.Trail(Owner);
        var t = SimpleTween.Move(Owner, Owner.Position, toCell.Owner.Position, 0.15f).SetDelay(delay).SetEase(EaseAnim.EaseInCirc);
        if (completeCallBack != null)
        {
            t.AddCompleteCallBack(completeCallBack);
        }
    }

    public void SideHitCells(GridCell gCell, Action? completeCallBack)
    {
        this.gCell = gCell;
        foreach (var n in gCell.Neighbors.Cells)
        {
            n.SideHit(null);
        }
        completeCallBack?.Invoke();
    }

    public Vector3 Position => Owner.Position;
}
