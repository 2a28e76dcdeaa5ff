namespace Zundo.Benchmarks;

/// <summary>
/// Every valid swap found the plain way: try each pair of neighbouring draggable cells, and look
/// along the row and the column of both cells for three equal pieces as they would stand after it.
/// </summary>
public sealed class PlainSwapSearch
{
    MatchGrid grid = null!;
    GridCell? from;
    GridCell? to;

    public readonly List<(GridCell From, GridCell To)> Swaps = new();

    public void Find(MatchGrid searched)
    {
        grid = searched;
        Swaps.Clear();
        foreach (var a in grid.Cells)
        {
            Try(a, grid[a.Row, a.Column + 1]);
            Try(a, grid[a.Row + 1, a.Column]);
        }
    }

    void Try(GridCell a, GridCell? b)
    {
        if (b == null || !a.IsDraggable() || !b.IsDraggable())
        {
            return;
        }
        from = a;
        to = b;
        if (Line(a) || Line(b))
        {
            Swaps.Add((a, b));
        }
        from = null;
        to = null;
    }

    /// <summary>The piece that would stand in the cell after the swap, if it could join a line.</summary>
    int KindAfter(GridCell? cell)
    {
        if (cell == null || cell.Overlay is { BlockMatch: true })
        {
            return 0;
        }
        var source = cell == from ? to! : cell == to ? from! : cell;
        return source.Match is { id: > 0 } m ? m.id : 0;
    }

    bool Line(GridCell c)
    {
        int k = KindAfter(c);
        return k != 0 && (Run(c, 0, -1, k) + Run(c, 0, 1, k) >= 2 || Run(c, -1, 0, k) + Run(c, 1, 0, k) >= 2);
    }

    int Run(GridCell c, int dr, int dc, int k)
    {
        int n = 0;
        while (KindAfter(grid[c.Row + dr * (n + 1), c.Column + dc * (n + 1)]) == k)
        {
            n++;
        }
        return n;
    }
}
