namespace Zundo;

/// <summary>The objects standing in one cell at level start, in placement order.</summary>
public sealed class GCellObects
{
    public int row;
    public int column;
    public List<GridObjectState> gridObjects = new();

    public GCellObects()
    {
    }

    public GCellObects(int row, int column, List<GridObjectState> gridObjects)
    {
        this.row = row;
        this.column = column;
        this.gridObjects = gridObjects;
    }
}
