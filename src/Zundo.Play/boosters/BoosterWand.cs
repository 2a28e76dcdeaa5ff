/*
 * Finds the cells whose pieces share the tapped piece's id, flies a copy of the visual to each of
 * the others, then hits and collects them all. The first step fills the list of visuals that the
 * second one removes, so their order matters.
 */
using Zundo.Platform;

namespace Zundo;

/// <summary>Sends a copy of itself to every piece of the tapped kind and collects them all.</summary>
public sealed class BoosterWand : CellBoosterFunc
{
    public override CellsGroup GetArea(GridCell hitGridCell)
    {
        var grid = MatchBoard.Instance?.CurrentGrid;
        var m = hitGridCell.Match;
        if (grid == null || m == null)
        {
            // Without a grid or a piece the area is the tapped cell alone.
            return Matchable(hitGridCell, []);
        }
        return Matchable(hitGridCell, grid.GetAllByID(m.id));
    }

    protected override bool RemoveOnArrival => false;

    protected override void AddSteps(TweenSeq ts, GridCell g, CellsGroup area, BoosterFunc bData)
    {
        var visuals = new List<SceneObject> { Owner };
        ts.Add(done =>
        {
            var pt = new ParallelTween();
            foreach (var c in area.Cells)
            {
                if (c == g)
                {
                    continue;
                }
                // Copies are made when the step runs, while the booster is still active. If none
                // can be made, the cell gets no flight but stays in the area and is still
                // collected.
                var copy = Booster.ActiveBooster?.DuplicateSceneObject();
                if (copy == null)
                {
                    continue;
                }
                visuals.Add(copy);
                var cell = c;
                pt.Add(next => SimpleTween.Move(copy, g.Owner.Position, cell.Owner.Position, 0.25f).SetEase(EaseAnim.EaseInSine).AddCompleteCallBack(next));
            }
            pt.Start(() =>
            {
                AddScore(area.Length);
                done();
            });
        });
        ts.Add(done =>
        {
            int n = area.Length;
            for (int j = 1; j <= visuals.Count; j++)
            {
                var v = visuals[j - 1];
                // Removal starts as the last collection does: with 3 cells and 3 visuals, the
                // visuals go at 0.6, 0.75 and 0.9 s, and the last cell's delay is 0.6 s.
                Wait(0.15f * (n + j), () => Engine.World.Destroy(v));
            }
            var pt = new ParallelTween();
            int k = 1;
            foreach (var c in area.Cells)
            {
                var cell = c;
                float a = 0.15f * k;
                // Each collection starts 0.15 s after the hit animation on the same cell.
                float d = 0.15f * (k + 1);
                pt.Add(next => Wait(a, () =>
                {
                    HitAnimation(cell);
                    next();
                }));
                pt.Add(next => Collect(cell, d, true, false, true, true, false, ShowScore, MatchScore, next));
                k++;
            }
            pt.Start(done);
        });
    }
}
