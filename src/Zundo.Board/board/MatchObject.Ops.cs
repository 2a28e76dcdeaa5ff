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

    public override void CancellTweensAndSequences()
    {
        SimpleTween.Cancel(Owner, false);
        zoomSequence?.Break();
        explodeSequence?.Break();
        base.CancellTweensAndSequences();
    }

    Action<Action> ScaleStep(float from, float to, float time) => done =>
        SimpleTween.Value(Owner, from, to, time).SetOnUpdate(SetLocalScale).AddCompleteCallBack(done);

    /// <summary>Pulses the piece twice (a hint).</summary>
    public void Zoom(Action? completeCallBack)
    {
        zoomSequence?.Break();
        var seq = new TweenSeq();
        for (int i = 0; i < 2; i++)
        {
            seq.Add(ScaleStep(1f, 1.2f, 0.07f));
            seq.Add(ScaleStep(1.2f, 1f, 0.09f));
        }
        seq.Add(done =>
        {
            completeCallBack?.Invoke();
            done();
        });
        zoomSequence = seq;
        seq.Start();
    }

    /// <summary>
    /// Takes the piece out of its cell and plays its collect: effect, protection hits, flight to the
    /// target display; counts it and completes before it is destroyed.
    /// </summary>
    public void Collect(GridCell gCell, float delay, CollectStyle style, int score, Action? completeCallBack)
    {
        bool showEffect = style.ShowEffect;
        bool fly = style.Fly;
        this.gCell = gCell;
        Detach();
        var board = Board;
        if (score > 0 && style.ShowScore)
        {
            InstantiateScoreFlyer(scoreFlyerTemplate, board?.MatchScore ?? score);
        }
        var seq = new TweenSeq();
        seq.Add(DelayAction.Step(Owner, delay));
        if (showEffect)
        {
            seq.Add(done =>
            {
                if (!fly && SRenderer != null)
                {
                    SRenderer.Enabled = false;
                }
                SpawnEffect(collectAnimTemplate, Owner, SortingOrder.MainExplode);
                if (fly && BoardFx.Watched)
                {
                    // one motion: the pop, then the flight that lands when the piece counts
                    SetToFront(true);
                    CollectFlight.Pop(this);
                    CollectFlight.Fly(this, CollectTarget(board), EffectTime + FlightCountTime - CollectFlight.PopTime, CollectFlight.PopTime, popped: true);
                }
                else if (BoardFx.Watched)
                {
                    BoardFx.Burst(Owner.Position, PieceTint.Of(SRenderer?.Picture), Owner.LocalScale.X, heavy: false);
                }
                done();
            });
            seq.Add(DelayAction.Step(Owner, EffectTime));
            if (fly && !BoardFx.Watched)
            {
                seq.Add(done =>
                {
                    SetToFront(true);
                    done();
                });
            }
        }
        seq.Add(done =>
        {
            if (style.HitProtection)
            {
                gCell.DirectHit(null);
            }
            if (style.SideHitProtection)
            {
                foreach (var n in gCell.Neighbors.Cells)
                {
                    n.SideHit(null);
                }
            }
            done();
        });
        if (fly)
        {
            if (!showEffect || !BoardFx.Watched)
            {
                seq.Add(done =>
                {
                    SetToFront(true);
                    CollectFlight.Fly(this, CollectTarget(board), FlightCountTime, 0f, popped: false);
                    done();
                });
            }
            seq.Add(DelayAction.Step(Owner, FlightCountTime));
        }
        seq.Add(done =>
        {
            if (fly && BoardFx.Watched)
            {
                CollectFlight.Land(this, CollectTarget(board));
            }
            ScoreCollectEvent?.Invoke();
            TargetCollectEvent?.Invoke(id);
            completeCallBack?.Invoke();
            Engine.World.Destroy(Owner, fly ? 0.4f : 0f);
            done();
        });
        collectSequence = seq;
        seq.Start();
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
        var board = Board;
        var seq = new TweenSeq();
        if (delay > 0)
        {
            seq.Add(DelayAction.Step(Owner, delay));
        }
        seq.Add(done =>
        {
            int score = board?.MatchScore ?? 0;
            Collect(gCell, 0, style with { ShowScore = board?.ShowScore ?? false }, score, () =>
            {
                completeCallBack?.Invoke();
                done();
            });
            board?.AddScore(score);
        });
        explodeSequence = seq;
        seq.Start();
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
