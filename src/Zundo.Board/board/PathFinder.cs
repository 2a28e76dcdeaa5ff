namespace Zundo;

/// <summary>Breadth-first search from a cell to a spawner cell over available cells.</summary>
public sealed class PathFinder
{
    public List<PFCell>? fullPath;

    readonly List<PFCell> wave = new();
    readonly List<PFCell> next = new();

    /// <summary>
    /// The path from next to <paramref name="a"/> up to and including <paramref name="b"/>, or null.
    /// Unavailable cells may be reached but are never expanded.
    /// </summary>
    public List<PFCell>? CreatePath(Map map, PFCell a, PFCell b)
    {
        fullPath = null;
        if (!a.available || !b.available)
        {
            return null;
        }
        foreach (var c in map.pfCells)
        {
            c.mather = null;
        }
        a.mather = a;
        wave.Clear();
        wave.Add(a);
        bool reached = ReferenceEquals(a, b);
        while (!reached && wave.Count > 0)
        {
            next.Clear();
            foreach (var c in wave)
            {
                if (!c.available || c.Neighbors == null)
                {
                    continue;
                }
                foreach (var n in c.Neighbors.Cells)
                {
                    var pf = n.pfCell;
                    if (pf == null || pf.mather != null)
                    {
                        continue;
                    }
                    pf.mather = c;
                    next.Add(pf);
                    if (ReferenceEquals(pf, b))
                    {
                        reached = true;
                        break;
                    }
                }
                if (reached)
                {
                    break;
                }
            }
            wave.Clear();
            wave.AddRange(next);
        }
        if (b.mather == null)
        {
            return null;
        }
        var path = new List<PFCell>();
        for (var p = b; !ReferenceEquals(p, a); p = p.mather!)
        {
            path.Add(p);
        }
        path.Reverse();
        fullPath = path;
        return path;
    }

    public static List<GridCell> GCPath(List<PFCell> path)
    {
        var cells = new List<GridCell>(path.Count);
        foreach (var p in path)
        {
            cells.Add(p.gCell);
        }
        return cells;
    }
}
