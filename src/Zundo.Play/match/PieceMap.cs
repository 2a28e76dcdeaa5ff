namespace Zundo;

/// <summary>
/// What the move searches ask of every cell, read once per search into plain numbers, which the
/// searches then ask again and again.
/// Cells are numbered row by row; the arrays grow with the grid and are kept between searches.
/// </summary>
public sealed class PieceMap
{
    GridCell[] cells = [];
    int[] piece = [];
    int[] kind = [];
    bool[] draggable = [];

    public int Rows { get; private set; }

    public int Columns { get; private set; }

    public void Read(MatchGrid grid)
    {
        Rows = grid.vertSize;
        Columns = grid.horSize;
        int n = Rows * Columns;
        if (cells.Length < n)
        {
            cells = new GridCell[n];
            piece = new int[n];
            kind = new int[n];
            draggable = new bool[n];
        }
        for (int r = 0; r < Rows; r++)
        {
            var row = grid.Rows[r];
            for (int c = 0; c < Columns; c++)
            {
                ReadCell(r * Columns + c, row[c]!);
            }
        }
    }

    /// <summary>The cell's kept objects (one walk, redone only when its objects change) answer for it.</summary>
    void ReadCell(int i, GridCell cell)
    {
        cells[i] = cell;
        var match = cell.Match;
        var overlay = cell.Overlay;
        piece[i] = match is { id: > 0 } ? match.id : 0;
        kind[i] = overlay is { BlockMatch: true } ? 0 : piece[i];
        draggable[i] = overlay == null && (match != null || cell.Falling is { canSwap: true });
    }

    /// <summary>The number of the cell at (row, column), or -1 off the grid.</summary>
    public int At(int row, int column) => row >= 0 && row < Rows && column >= 0 && column < Columns ? row * Columns + column : -1;

    public GridCell Cell(int i) => cells[i];

    /// <summary>The cell's piece id, 0 without one; pieces are equal when their ids are.</summary>
    public int Piece(int i) => piece[i];

    /// <summary>The piece id when the piece can join a line, else 0.</summary>
    public int Kind(int i) => kind[i];

    public bool Draggable(int i) => draggable[i];

    /// <summary>Exchanges what two cells hold, as a swap would; a swap moves pieces, never overlays, so swapped cells stay draggable.</summary>
    public void Exchange(int a, int b)
    {
        (kind[a], kind[b]) = (kind[b], kind[a]);
        (piece[a], piece[b]) = (piece[b], piece[a]);
    }
}
