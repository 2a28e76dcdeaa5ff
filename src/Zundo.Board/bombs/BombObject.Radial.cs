using Zundo.Platform;

namespace Zundo;

public partial class BombObject
{
    /// <summary>The radial bomb's two auxiliary line bombs: hidden free copies standing where the radial bomb stands.</summary>
    protected (BombObject? Hor, BombObject? Vert) RadialLines(BombObject? horTemplate, BombObject? vertTemplate, ref BombObject? r1, ref BombObject? r2)
    {
        r1 ??= LineCopy(horTemplate);
        r2 ??= LineCopy(vertTemplate);
        return (r1, r2);
    }

    BombObject? LineCopy(BombObject? template)
    {
        var copy = CreateOverBoard(template, Owner.Position, Owner.LossyScale);
        if (copy?.SRenderer != null)
        {
            // only its explosion shows; the radial bomb is the one on the board
            copy.SRenderer.Enabled = false;
        }
        return copy;
    }

    /// <summary>Plays both line visuals together, then reports the radial bomb and continues.</summary>
    protected void PlayRadialAnimation(GridCell? g, float delay, Func<(BombObject? Hor, BombObject? Vert)> lines, Action? completeCallBack)
    {
        if (g == null)
        {
            completeCallBack?.Invoke();
            return;
        }
        Wait(Owner, delay, () =>
        {
            if (BoardFx.Watched)
            {
                float pitch = g.Owner.LossyScale.X;
                BoardFx.Ring(g.Owner.Position, 2.2f * pitch, Color.Lerp(Tint, Color.White, 0.5f), 0.35f);
                BoardFx.Debris(g.Owner.Position, pitch);
                BoardFx.Burst(g.Owner.Position, Tint, pitch, heavy: true);
            }
            var (hor, vert) = lines();
            void Finish()
            {
                ReportToTargets();
                completeCallBack?.Invoke();
            }
            if (hor != null && vert != null)
            {
                hor.PlayExplodeAnimation(g, 0, null);
                vert.PlayExplodeAnimation(g, 0, Finish);
            }
            else if ((hor ?? vert) is { } one)
            {
                one.PlayExplodeAnimation(g, 0, Finish);
            }
            else
            {
                Finish();
            }
        });
    }

    /// <summary>Removes the radial bomb and explodes its row and column through its two line bombs.</summary>
    protected void ExplodeRadialArea(GridCell g, bool showEffect, bool fly, bool hitProtection, (BombObject? Hor, BombObject? Vert) lines, Action? completeCallBack)
    {
        LeaveCarrier();
        Engine.World.Destroy(Owner);
        var (hor, vert) = lines;
        if (hor != null && vert != null)
        {
            var pt = new ParallelTween();
            pt.Add(done => vert.ExplodeArea(g, 0, showEffect, fly, hitProtection, done));
            pt.Add(done => hor.ExplodeArea(g, 0, showEffect, fly, hitProtection, done));
            explodePT = pt;
            pt.Start(completeCallBack);
        }
        else if ((hor ?? vert) is { } one)
        {
            one.ExplodeArea(g, 0, showEffect, fly, hitProtection, completeCallBack);
        }
        else
        {
            completeCallBack?.Invoke();
        }
    }
}
