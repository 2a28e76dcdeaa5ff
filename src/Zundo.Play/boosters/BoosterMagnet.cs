/*
 * Gathers the matchable cells of the tapped cell's row and column and takes them through three
 * steps in turn: hit them, slide their pieces to the tapped cell, collect them. Within a step the
 * cells run in parallel with staggered delays, and each must call next for the step to end.
 */
using Zundo.Platform;

namespace Zundo;

/// <summary>Pulls the tapped cell's row and column into it and collects them.</summary>
public sealed class BoosterMagnet : CellBoosterFunc
{
    public override CellsGroup GetArea(GridCell hitGridCell)
    {
        var group = new CellsGroup();
        // The tapped cell stands in both its row and its column, so it is offered to the group
        // twice.
        AddMatchable(group, hitGridCell.GRow?.cells);
        AddMatchable(group, hitGridCell.GColumn?.cells);
        return group;
    }

    static void AddMatchable(CellsGroup group, GridCell?[]? cells)
    {
        if (cells == null)
        {
            return;
        }
        foreach (var c in cells)
        {
            if (c is { IsMatchable: true })
            {
                group.Add(c);
            }
        }
    }

    protected override void AddSteps(TweenSeq ts, GridCell g, CellsGroup area, BoosterFunc bData)
    {
        ts.Add(done =>
        {
            var pt = new ParallelTween();
            int k = 1;
            foreach (var c in area.Cells)
            {
                var cell = c;
                // The delay is fixed here because the callbacks share k, which has its final value
                // by the time they run. The first cell waits 0.1 s, the second 0.2 s.
                float delay = 0.1f * k++;
                pt.Add(next => Wait(delay, () =>
                {
                    HitAnimation(cell);
                    cell.Match?.SideHitCells(cell, null);
                    cell.DirectHit(null);
                    next();
                }));
            }
            pt.Start(done);
        });
        ts.Add(done =>
        {
            var pt = new ParallelTween();
            int k = 1;
            foreach (var c in area.Cells)
            {
                var cell = c;
                float delay = 0.05f * (k++ - 1);
                pt.Add(next =>
                {
                    // The piece is looked up only now, since the hits of the step before may have
                    // removed it. An empty cell still calls next, or the step would not finish.
                    var m = cell.Match;
                    if (m == null)
                    {
                        next();
                        return;
                    }
                    SimpleTween.Move(m.Owner, m.Owner.Position, g.Owner.Position, 0.2f).SetDelay(delay).AddCompleteCallBack(next);
                });
            }
            pt.Start(done);
        });
        ts.Add(done =>
        {
            var pt = new ParallelTween();
            int k = 1;
            foreach (var c in area.Cells)
            {
                var cell = c;
                float delay = 0.15f * (k++ - 1);
                pt.Add(next => Collect(cell, delay, true, false, false, false, false, ShowScore, MatchScore, next));
            }
            pt.Start(() =>
            {
                // Scored once, after the last collection, by the number of cells in the area.
                AddScore(area.Length);
                done();
            });
        });
    }
}
