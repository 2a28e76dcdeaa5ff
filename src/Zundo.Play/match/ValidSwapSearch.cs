namespace Zundo;

/// <summary>
/// Every swap of two neighbouring draggable cells after which a line of three or more equal
/// pieces runs through either cell, whether or not the hint search would show it. Cells are
/// taken row by row, each with its right then its lower neighbour. Allocates nothing once warm.
/// </summary>
public sealed class ValidSwapSearch
{
    readonly PieceMap map = new();

    public readonly List<CellSwap> Swaps = new();

    public int Count => Swaps.Count;

    public void Find(MatchGrid grid)
    {
        Swaps.Clear();
        map.Read(grid);
        int rows = map.Rows;
        int columns = map.Columns;
        for (int r = 0; r < rows; r++)
        {
            for (int c = 0; c < columns; c++)
            {
                int a = r * columns + c;
                if (!map.Draggable(a))
                {
                    continue;
                }
                if (c + 1 < columns)
                {
                    Try(a, a + 1);
                }
                if (r + 1 < rows)
                {
                    Try(a, a + columns);
                }
            }
        }
    }

    void Try(int a, int b)
    {
        // two cells without a piece (falling objects) can make no line
        if (!map.Draggable(b) || (map.Kind(a) == 0 && map.Kind(b) == 0))
        {
            return;
        }
        map.Exchange(a, b);
        int pieces = LinePieces(a) + LinePieces(b);
        map.Exchange(a, b);
        if (pieces > 0)
        {
            Swaps.Add(new CellSwap(map.Cell(a), map.Cell(b), pieces));
        }
    }

    /// <summary>The pieces of the lines of three or more through the cell, the cell counted once; 0 for none.</summary>
    int LinePieces(int i)
    {
        int k = map.Kind(i);
        if (k == 0)
        {
            return 0;
        }
        int row = i / map.Columns;
        int column = i % map.Columns;
        int across = Reach(row, column, 0, -1, k) + Reach(row, column, 0, 1, k);
        int down = Reach(row, column, -1, 0, k) + Reach(row, column, 1, 0, k);
        int pieces = (across >= 2 ? across : 0) + (down >= 2 ? down : 0);
        return pieces > 0 ? pieces + 1 : 0;
    }

    /// <summary>How many cells in a row beyond (row, column) in one direction hold a piece of kind <paramref name="k"/>.</summary>
    int Reach(int row, int column, int dr, int dc, int k)
    {
        int n = 0;
        while (map.At(row + dr * (n + 1), column + dc * (n + 1)) is int i and >= 0 && map.Kind(i) == k)
        {
            n++;
        }
        return n;
    }
}
