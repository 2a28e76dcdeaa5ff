namespace Zundo;

/// <summary>Breadth-first search from a cell over available cells, giving the way back from any cell it reached.</summary>
public sealed class PathFinder
{
    List<PFCell> wave = new();
    List<PFCell> next = new();
    PFCell? origin;

    /// <summary>
    /// Searches the whole map from <paramref name="a"/>. Unavailable cells may be reached but are never expanded.
    /// A search that stopped at its target would have set the same steps up to it, so one search serves every target.
    /// </summary>
    public void SpreadFrom(Map map, PFCell a) => SpreadFrom(map, a, null);

    /// <summary>
    /// As <see cref="SpreadFrom(Map, PFCell)"/>, stopping once every cell of <paramref name="targets"/> is reached: the
    /// steps back from those are set by then and would not change, so they are the only cells to ask about afterwards.
    /// </summary>
    public void SpreadFrom(Map map, PFCell a, IReadOnlyList<PFCell>? targets)
    {
        origin = a;
        foreach (var c in map.pfCells)
        {
            c.mather = null;
        }
        if (!a.available)
        {
            return;
        }
        a.mather = a;
        wave.Clear();
        wave.Add(a);
        while (wave.Count > 0 && !AllReached(targets))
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
                }
            }
            (wave, next) = (next, wave);
        }
    }

    static bool AllReached(IReadOnlyList<PFCell>? targets)
    {
        if (targets == null)
        {
            return false;
        }
        for (int i = 0; i < targets.Count; i++)
        {
            if (targets[i].mather == null)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Steps from the search's start to <paramref name="b"/>, <paramref name="b"/> included; -1 when there is no way.</summary>
    public int Length(PFCell b)
    {
        if (origin is not { available: true } || !b.available || b.mather == null)
        {
            return -1;
        }
        int n = 0;
        for (var p = b; !ReferenceEquals(p, origin); p = p.mather!)
        {
            n++;
        }
        return n;
    }

    /// <summary>The cells from next to the search's start up to and including <paramref name="b"/>; call only when <see cref="Length"/> is not -1.</summary>
    public List<GridCell> CellsTo(PFCell b)
    {
        var cells = new List<GridCell>(Length(b));
        for (var p = b; !ReferenceEquals(p, origin); p = p.mather!)
        {
            cells.Add(p.gCell);
        }
        cells.Reverse();
        return cells;
    }
}
