/*
 * Finds the cells beside one cell through its row and column, and keeps them both as named sides
 * and as a list of those present. The sides are read once, in the constructor, so the cell's
 * position, row and column must be set before it runs. Path-finding cells are looked up on each
 * request instead, because building a Map replaces them.
 */
namespace Zundo;

/// <summary>The neighbours of one cell, in four- or eight-neighbour form.</summary>
public sealed class NeighBors
{
    public readonly GridCell Main;
    public readonly GridCell? Left;
    public readonly GridCell? Right;
    public readonly GridCell? Top;
    public readonly GridCell? Bottom;
    public readonly GridCell? TopLeft;
    public readonly GridCell? BottomLeft;
    public readonly GridCell? TopRight;
    public readonly GridCell? BottomRight;

    /// <summary>The present neighbours: top, bottom, left, right; with diagonals counter-clockwise from the top.</summary>
    public readonly List<GridCell> Cells = new(8);

    public NeighBors(GridCell main, bool addDiag)
    {
        Main = main;
        // At column 0 this asks the row for index -1, so edge cells depend on the indexer
        // answering null.
        Left = main.GRow?[main.Column - 1];
        Right = main.GRow?[main.Column + 1];
        Top = main.GColumn?[main.Row - 1];
        Bottom = main.GColumn?[main.Row + 1];
        if (!addDiag)
        {
            AddPresent(Top, Bottom, Left, Right);
            return;
        }
        // diagonals go through the vertical neighbours, so a top-row cell has none above
        TopLeft = Top?.GRow?[Top.Column - 1];
        TopRight = Top?.GRow?[Top.Column + 1];
        BottomLeft = Bottom?.GRow?[Bottom.Column - 1];
        BottomRight = Bottom?.GRow?[Bottom.Column + 1];
        // Both calls continue one walk round the cell; at row 0, column 0 the list becomes Bottom,
        // BottomRight, Right.
        AddPresent(Top, TopLeft, Left, BottomLeft);
        AddPresent(Bottom, BottomRight, Right, TopRight);
    }

    void AddPresent(GridCell? a, GridCell? b, GridCell? c, GridCell? d)
    {
        if (a != null)
        {
            Cells.Add(a);
        }
        if (b != null)
        {
            Cells.Add(b);
        }
        if (c != null)
        {
            Cells.Add(c);
        }
        if (d != null)
        {
            Cells.Add(d);
        }
    }

    public bool Contain(GridCell? cell) => cell != null && Cells.Contains(cell);

    /// <summary>
    /// Entries follow the order of Cells and belong to the Map built last; one is null while its
    /// cell has no path-finding cell.
    /// </summary>
    public List<PFCell?> GetNeighBorsPF()
    {
        var list = new List<PFCell?>(Cells.Count);
        foreach (var c in Cells)
        {
            list.Add(c.pfCell);
        }
        return list;
    }
}
