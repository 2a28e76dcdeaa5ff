namespace Zundo;

/// <summary>The path-finding cells of one grid, rebuilt from the cells' current state.</summary>
public sealed class Map
{
    public readonly List<PFCell> pfCells;

    public Map(MatchGrid grid)
    {
        pfCells = new List<PFCell>(grid.Cells.Count);
        foreach (var c in grid.Cells)
        {
            var pf = new PFCell(c);
            c.pfCell = pf;
            pfCells.Add(pf);
        }
    }
}
