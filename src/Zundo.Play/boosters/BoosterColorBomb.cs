/*
 * Gives the area booster its cells, its timing and its landing effects, and slows the flight to 5
 * units per second.
 */
namespace Zundo;

/// <summary>Collects the tapped piece and its neighbours of the same kind.</summary>
public sealed class BoosterColorBomb : AreaBoosterFunc
{
    public BoosterColorBomb() => speed = 5f;

    public override CellsGroup GetArea(GridCell hitGridCell) =>
        Matchable(hitGridCell, new NeighBors(hitGridCell, true).Cells, c => hitGridCell.IsMatchObjectEquals(c));

    protected override float AnimDelay(int k) => 0.15f * k;

    protected override void Landed(GridCell g)
    {
        // The effects are skipped when nobody watches; they change nothing in the board's state.
        if (!BoardFx.Watched)
        {
            return;
        }
        var at = g.Owner.Position;
        var tint = PieceTint.Of(g.Match?.SRenderer?.Picture);
        BoardFx.Wave(at, Zundo.Platform.Color.Lerp(tint, Zundo.Platform.Color.White, 0.4f));
        BoardFx.Burst(at, tint, g.Owner.LossyScale.X * 1.4f, heavy: true);
        BoardFx.Flash(0.5f);
        BoardFx.Shake(0.18f, 0.3f);
    }

    /// <summary>
    /// A cell is collected 0.15 s after its animation starts: 0.15 s, then 0.3 s for k = 1.
    /// </summary>
    protected override float CollectDelay(int k) => 0.15f * (k + 1);
}
