namespace Zundo;

/// <summary>Collects the tapped piece and its neighbours of the same kind.</summary>
public sealed class BoosterColorBomb : AreaBoosterFunc
{
    public BoosterColorBomb() => speed = 5f;

    public override CellsGroup GetArea(GridCell hitGridCell) =>
        Matchable(hitGridCell, new NeighBors(hitGridCell, true).Cells, c => hitGridCell.IsMatchObjectEquals(c));

    protected override float AnimDelay(int k) => 0.15f * k;

    protected override float CollectDelay(int k) => 0.15f * (k + 1);
}
