using System.Numerics;
using Zundo.Platform;

namespace Zundo;

public partial class GridCell
{
    /// <summary>Hits the overlay, else the underlay, else the hidden mark; completes at once with none of them.</summary>
    public void DirectHit(Action? callback)
    {
        GridObject? target = (GridObject?)Overlay ?? (GridObject?)Underlay ?? Hidden;
        if (target == null)
        {
            callback?.Invoke();
            return;
        }
        target.Hit(this, callback);
    }

    /// <summary>Hits an overlay that blocks matching, else a destroyable blocked object, else a dynamic blocker; completes at once otherwise.</summary>
    public void SideHit(Action? callback)
    {
        var ov = Overlay;
        if (ov != null && ov.BlockMatch)
        {
            ov.Hit(this, callback);
            return;
        }
        var bl = Blocked;
        if (bl != null && bl.destroyable)
        {
            bl.Hit(this, callback);
            return;
        }
        var db = DynamicBlocker;
        if (db != null)
        {
            db.Hit(this, callback);
            return;
        }
        callback?.Invoke();
    }

    /// <summary>Collects the cell's piece for a match, or explodes its bomb instead.</summary>
    public void CollectMatch(float delay, CollectStyle style, int score, Action? callback)
    {
        var m = Match;
        if (m == null)
        {
            callback?.Invoke();
            return;
        }
        if (HasBomb)
        {
            ExplodeBomb(delay, style.ShowBombExplode, true, false, callback);
            return;
        }
        m.Collect(this, delay, style, score, callback);
    }

    public void ExplodeBomb(float delay, bool playExplodeAnimation, bool showCollectEffect, bool collectFly, Action? callback)
    {
        var bomb = GetBomb();
        if (bomb == null)
        {
            callback?.Invoke();
            return;
        }
        var carrier = (bomb as DynamicMatchBombObject)?.GetMatch();
        bomb.Detach();
        // a piece that an overlay keeps out of the explosion stays in the cell: it shows again
        if (carrier != null && !IsMatchable && carrier.SRenderer != null)
        {
            carrier.SRenderer.Enabled = true;
        }
        if (playExplodeAnimation)
        {
            bomb.PlayExplodeAnimation(this, delay, () => bomb.ExplodeArea(this, 0, showCollectEffect, collectFly, true, callback));
        }
        else
        {
            bomb.ExplodeArea(this, 0, showCollectEffect, collectFly, true, callback);
        }
    }

    /// <summary>Pulls the piece into <paramref name="toCell"/>, then collects it there without further hits.</summary>
    public void MoveMatchAndCollect(GridCell toCell, float delay, CollectStyle style, Action? callback)
    {
        var m = Match;
        if (m == null)
        {
            callback?.Invoke();
            return;
        }
        var there = style with { HitProtection = false, SideHitProtection = false, ShowScore = false };
        m.MoveMatchToBomb(this, toCell, delay, style.HitProtection, () => CollectMatch(delay, there, 0, callback));
    }

    /// <summary>A cell hit by an explosion: its bomb goes off, a blocking overlay takes a hit, or its piece explodes.</summary>
    public static void ExplodeCell(GridCell gCell, float delay, bool showEffect, bool fly, bool hitProtection, Action? callback)
    {
        if (gCell.HasBomb && !gCell.MatchProtected)
        {
            gCell.ExplodeBomb(delay, true, true, false, callback);
            return;
        }
        if (gCell.Overlay is { BlockMatch: true })
        {
            DelayAction.Run(gCell.Owner, delay, () => gCell.DirectHit(null));
            callback?.Invoke();
            return;
        }
        if (gCell.IsMatchable)
        {
            gCell.Match!.Explode(gCell, CollectStyle.Blast(showEffect, fly, hitProtection), delay, callback);
            return;
        }
        callback?.Invoke();
    }

    public void ZoomMatch(Action? callback)
    {
        var m = Match;
        if (m == null)
        {
            callback?.Invoke();
            return;
        }
        m.Zoom(callback);
    }

    /// <summary>As <see cref="ZoomMatch(Action?)"/>, the callback taking <paramref name="state"/>.</summary>
    public void ZoomMatch(Action<object> callback, object state)
    {
        var m = Match;
        if (m == null)
        {
            callback(state);
            return;
        }
        m.Zoom(callback, state);
    }

    public void PlayIddle()
    {
        var m = Match;
        if (m?.iddleAnimTemplate == null)
        {
            return;
        }
        // on the cell, not the piece: a cell has room for one more child, a piece would grow a list for it
        AnimPool.Play(m.iddleAnimTemplate, Owner, m.Owner.Position, SortingOrder.MainIddle);
    }

    /// <summary>The shuffle's jump of the dynamic object to <paramref name="target"/>.</summary>
    public void MixJump(Vector3 target, Action? callback)
    {
        var obj = DynamicObject;
        if (obj == null)
        {
            callback?.Invoke();
            return;
        }
        PhysStep = true;
        SimpleTween.Move(obj.Owner, Owner.Position, target, 0.5f).SetEase(EaseAnim.EaseInSine).AddCompleteCallBack(() =>
        {
            PhysStep = false;
            callback?.Invoke();
        });
    }

    /// <summary>Stops what animates the cell's objects and puts them back at rest on the cell.</summary>
    public void CancelTween()
    {
        var obj = DynamicObject;
        if (obj != null)
        {
            SimpleTween.Cancel(obj.Owner, false);
            obj.Owner.LocalScale = Vector3.One;
            obj.Owner.Position = Owner.Position;
        }
        var m = Match;
        if (m != null)
        {
            // the piece is as a rule the dynamic object, whose tweens went just above
            if (ReferenceEquals(m, obj))
            {
                m.CancelSequencesAfterTweens();
            }
            else
            {
                m.CancellTweensAndSequences();
            }
            m.ResetTween();
        }
    }
}
