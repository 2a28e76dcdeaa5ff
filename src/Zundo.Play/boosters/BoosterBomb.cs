namespace Zundo;

/// <summary>Collects the square of the given radius around the tapped piece, ring by ring.</summary>
public sealed class BoosterBomb : AreaBoosterFunc
{
    public int radius = 2;

    public override CellsGroup GetArea(GridCell hitGridCell)
    {
        var grid = MatchBoard.Instance?.CurrentGrid;
        var around = grid == null ? new CellsGroup() : grid.GetAroundArea(hitGridCell, radius);
        return Matchable(hitGridCell, around.Cells);
    }

    protected override float AnimDelay(int k) => 0.1f * (k - 1);

    protected override float CollectDelay(int k) => 0.1f * k;
}
