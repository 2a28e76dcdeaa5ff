/*
 * Swings the visual after its flight and strikes the tapped cell alone; the area handed to
 * AddSteps is not read. Three steps follow one another, each started by the done of the one
 * before: draw back, strike, then collect the piece or pass on a side hit.
 */
using System.Numerics;

namespace Zundo;

/// <summary>Knocks out one piece with a swing; a piece held by an overlay stays and the overlay takes the hit.</summary>
public sealed class BoosterHammer : CellBoosterFunc
{
    const float Arm = 6f;

    public override bool TargetTest(GridCell g) => g.Match != null;

    /// <summary>Kept as the kind's area though the hammer only ever strikes the tapped cell.</summary>
    public override CellsGroup GetArea(GridCell hitGridCell) =>
        Matchable(hitGridCell, new NeighBors(hitGridCell, true).Cells, c => hitGridCell.IsMatchObjectEquals(c));

    public override CellsGroup GetPreviewArea(GridCell g)
    {
        var group = new CellsGroup();
        group.Add(g);
        return group;
    }

    /// <summary>
    /// The visual must outlast the landing, because the swing still moves it; the strike removes
    /// it.
    /// </summary>
    protected override bool RemoveOnArrival => false;

    protected override void AddSteps(TweenSeq ts, GridCell g, CellsGroup area, BoosterFunc bData)
    {
        // Read while the steps are being queued, before the flight, so the choice below reflects
        // the cell as it was tapped.
        bool matchable = g.IsMatchable;
        var visual = Owner;
        var pivot = Vector3.Zero;
        void Place(float angle) => visual.Position = pivot + new Vector3(Arm * MathF.Cos(angle), Arm * MathF.Sin(angle), 0);
        ts.Add(done =>
        {
            // The pivot lies 6 units below the landed visual, so the starting angle of 90 degrees
            // leaves it exactly where it is.
            pivot = visual.Position - new Vector3(0, Arm, 0);
            SimpleTween.Value(visual, MathF.PI / 2, MathF.PI, 0.25f).SetEase(EaseAnim.EaseInCubic).SetOnUpdate(Place).AddCompleteCallBack(done);
        });
        ts.Add(done =>
        {
            // Swings from 180 degrees back to 100 degrees, about 1.04 units left of the landing
            // point.
            SimpleTween.Value(visual, MathF.PI, 1.7453293f, 0.2f).SetEase(EaseAnim.EaseOutBounce).SetOnUpdate(Place).AddCompleteCallBack(() =>
            {
                PlaySound(0, bData);
                Engine.World.Destroy(visual, 0.25f);
                HitAnimation(g);
                done();
            });
        });
        ts.Add(done =>
        {
            if (matchable)
            {
                AddScore(1);
                Collect(g, 0, true, false, true, true, false, ShowScore, MatchScore, done);
            }
            else
            {
                g.SideHit(done);
            }
        });
    }
}
