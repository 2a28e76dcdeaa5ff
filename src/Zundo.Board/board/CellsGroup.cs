namespace Zundo;

/// <summary>
/// A set of cells in insertion order; match groups, bomb areas and booster areas are made of it.
/// It remembers the most recently swapped piece, where a bomb made from the group is placed.
/// </summary>
public class CellsGroup
{
    public readonly List<GridCell> Cells = new();
    public readonly List<GridCell> Bombs = new();
    public GridCell? lastMatchedCell;
    public int lastMatchedID;

    public int Length => Cells.Count;

    public int BombsCount => Bombs.Count;

    public void Add(GridCell? cell)
    {
        if (cell == null || Cells.Contains(cell))
        {
            return;
        }
        Cells.Add(cell);
        if (lastMatchedCell == null || lastMatchedCell.Match == null)
        {
            lastMatchedCell = cell;
        }
        var m = cell.Match;
        if (m == null)
        {
            return;
        }
        if (lastMatchedCell.Match!.SwapTime < m.SwapTime)
        {
            lastMatchedCell = cell;
        }
        lastMatchedID = lastMatchedCell.Match!.id;
        if (cell.HasBomb)
        {
            Bombs.Add(cell);
        }
    }

    /// <summary>Empties the group for reuse.</summary>
    public virtual void Clear()
    {
        Cells.Clear();
        Bombs.Clear();
        lastMatchedCell = null;
        lastMatchedID = 0;
    }

    public void AddRange(IEnumerable<GridCell?>? cells)
    {
        if (cells == null)
        {
            return;
        }
        foreach (var c in cells)
        {
            Add(c);
        }
    }

    public void Remove(IEnumerable<GridCell>? cells)
    {
        if (cells == null)
        {
            return;
        }
        foreach (var c in cells)
        {
            Cells.Remove(c);
        }
    }

    public bool Contain(GridCell? cell) => cell != null && Cells.Contains(cell);

    public bool IsHorizonal()
    {
        if (Cells.Count < 2)
        {
            return false;
        }
        int row = Cells[0].Row;
        return Cells.TrueForAll(c => c.Row == row);
    }

    public bool IsVertical()
    {
        if (Cells.Count < 2)
        {
            return false;
        }
        int col = Cells[0].Column;
        return Cells.TrueForAll(c => c.Column == col);
    }

    GridCell? First(Func<GridCell, GridCell, bool> better)
    {
        GridCell? best = null;
        foreach (var c in Cells)
        {
            if (best == null || better(c, best))
            {
                best = c;
            }
        }
        return best;
    }

    /// <summary>The cell with the smallest column.</summary>
    public GridCell? GetLowermostX() => First(static (c, b) => c.Column < b.Column);

    /// <summary>The cell with the largest column.</summary>
    public GridCell? GetTopmostX() => First(static (c, b) => c.Column > b.Column);

    /// <summary>The cell lowest on screen (largest row).</summary>
    public GridCell? GetLowermostY() => First(static (c, b) => c.Row > b.Row);

    /// <summary>The cell highest on screen (smallest row).</summary>
    public GridCell? GetTopmostY() => First(static (c, b) => c.Row < b.Row);

    public override string ToString() => "group of " + Cells.Count;
}
