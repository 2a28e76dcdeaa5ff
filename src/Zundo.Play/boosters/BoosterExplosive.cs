namespace Zundo;

/// <summary>Collects the tapped piece and its up to eight neighbours.</summary>
public sealed class BoosterExplosive : AreaBoosterFunc
{
    public override CellsGroup GetArea(GridCell hitGridCell) => Matchable(hitGridCell, new NeighBors(hitGridCell, true).Cells);

    protected override float AnimDelay(int k) => 0.15f * k;

    protected override float CollectDelay(int k) => 0.15f * (k + 1);
}
