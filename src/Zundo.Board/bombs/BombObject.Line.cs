using System.Numerics;
using Zundo.Platform;

namespace Zundo;

public partial class BombObject
{
    /// <summary>Cells of a world-unit distance this far apart explode one second apart in a sequenced area.</summary>
    public const float WaveSpeed = 15f;

    /// <summary>How long a line's explosion visual stays before the line explodes.</summary>
    public const float LineVisualTime = 0.3f;

    /// <summary>The beam pictures span this many cell pitches between a line's end cells at scale 1.</summary>
    const float LineVisualSpan = 6f;

    static CellArray<GridCell>? LineOf(GridCell g, bool horizontal) => horizontal ? g.GRow : g.GColumn;

    /// <summary>The cells of the row (or column) of <paramref name="g"/> holding a movable object now, in line order.</summary>
    protected static CellsGroup LineArea(GridCell g, bool horizontal)
    {
        var group = new CellsGroup();
        var line = LineOf(g, horizontal);
        if (line != null)
        {
            group.AddRange(line.GetDynamicArea());
        }
        return group;
    }

    /// <summary>Shows the line's visual stretched over its movable span, reports the bomb and continues.</summary>
    protected void PlayLineAnimation(GridCell? g, float delay, bool horizontal, Action? completeCallBack)
    {
        if (g == null)
        {
            completeCallBack?.Invoke();
            return;
        }
        Wait(Owner, delay, () =>
        {
            var visual = CreateLineVisual(g, horizontal);
            void Finish()
            {
                Engine.World.Destroy(visual);
                ReportToTargets();
                completeCallBack?.Invoke();
            }
            if (visual == null)
            {
                Finish();
                return;
            }
            DelayAction.Run(visual, LineVisualTime, Finish);
        });
    }

    SceneObject? CreateLineVisual(GridCell g, bool horizontal)
    {
        var line = LineOf(g, horizontal);
        var first = line?.GetMinDynamic();
        var last = line?.GetMaxDynamic();
        // a line without any open cell still shows its visual on the bomb's own cell
        var centre = first != null && last != null ? line!.GetDynamicCenter() : g.Owner.Position;
        var visual = Creator.InstantiateAnimTemplate(explodeAnimTemplate, g.Owner, centre, SortingOrder.MainExplode);
        if (visual == null)
        {
            return null;
        }
        int span = first == null || last == null ? 0 : horizontal ? last.Column - first.Column : last.Row - first.Row;
        if (BoardFx.Watched)
        {
            float pitch = g.Owner.LossyScale.X;
            BoardFx.Beam(centre, horizontal, (span + 1.5f) * pitch, Tint);
        }
        float stretch = span >= 1 ? span / LineVisualSpan : 1f;
        var s = visual.LocalScale;
        visual.LocalScale = horizontal ? new Vector3(s.X * stretch, s.Y, s.Z) : new Vector3(s.X, s.Y * stretch, s.Z);
        return visual;
    }

    /// <summary>The cells a line explosion lets hidden marks spread into.</summary>
    protected virtual IReadOnlyList<GridCell> HiddenSpreadCells(CellsGroup area, GridCell g) => area.Cells;

    /// <summary>Removes the bomb and explodes its line around <paramref name="g"/>; completes when every cell, chained bombs included, has finished.</summary>
    protected void ExplodeLineArea(GridCell g, float delay, bool showEffect, bool fly, bool hitProtection, Action? completeCallBack)
    {
        LeaveCarrier();
        Engine.World.Destroy(Owner);
        var pt = new ParallelTween();
        var ts = new TweenSeq();
        explodePT = pt;
        explodeTS = ts;
        if (delay > 0)
        {
            // the bomb is gone: its cell hosts the wait
            ts.Add(DelayAction.Step(g.Owner, delay));
        }
        ts.Add(done =>
        {
            var area = GetArea(g);
            g.Board?.SetHidden(HiddenSpreadCells(area, g));
            var origin = g.Owner.Position;
            foreach (var c in area.Cells)
            {
                var m = c;
                var p = m.Owner.Position;
                float t = sequenced ? Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(origin.X, origin.Y)) / WaveSpeed : 0f;
                pt.Add(next =>
                {
                    if (matchExplodeTemplate != null)
                    {
                        var burst = matchExplodeTemplate;
                        Wait(m.Owner, t, () => AnimPool.Play(burst, m.Owner, p, SortingOrder.MainExplode));
                    }
                    ExplodeCell(m, t, showEffect, fly, hitProtection, next);
                });
            }
            pt.Start(done);
        });
        ts.Add(done =>
        {
            completeCallBack?.Invoke();
            done();
        });
        ts.Start();
    }
}
