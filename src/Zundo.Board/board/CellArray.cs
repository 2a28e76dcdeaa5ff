using System.Numerics;

namespace Zundo;

/// <summary>A row or column of cells with the queries line bombs and match search use.</summary>
public class CellArray<T> : GenInd<T> where T : GridCell
{
    public CellArray(int size)
        : base(size)
    {
    }

    /// <summary>The cells that hold a dynamic object, in index order.</summary>
    public List<T> GetDynamicArea()
    {
        var list = new List<T>();
        foreach (var c in cells)
        {
            if (c != null && c.DynamicObject != null)
            {
                list.Add(c);
            }
        }
        return list;
    }

    static bool Counts(T? c) => c != null && (c.DynamicObject != null || (c.Blocked == null && !c.IsDisabled));

    /// <summary>The first cell from index 0 that holds a dynamic object or is neither blocked nor disabled.</summary>
    public T? GetMinDynamic()
    {
        for (int i = 0; i < cells.Length; i++)
        {
            if (Counts(cells[i]))
            {
                return cells[i];
            }
        }
        return null;
    }

    /// <summary>As <see cref="GetMinDynamic"/>, searched from the last index down.</summary>
    public T? GetMaxDynamic()
    {
        for (int i = cells.Length - 1; i >= 0; i--)
        {
            if (Counts(cells[i]))
            {
                return cells[i];
            }
        }
        return null;
    }

    /// <summary>
    /// Runs of equal matchable pieces at least <paramref name="minMatches"/> long, in array order;
    /// with <paramref name="X0X"/> also the pairs with one different draggable piece between them.
    /// </summary>
    public List<MatchGroup> GetMatches(int minMatches, bool X0X)
    {
        var result = new List<MatchGroup>();
        AddMatches(minMatches, X0X, result, null);
        return result;
    }

    /// <summary>As <see cref="GetMatches"/>, appended to <paramref name="result"/>, with groups from <paramref name="pool"/> when given.</summary>
    public void AddMatches(int minMatches, bool X0X, List<MatchGroup> result, MatchGroupPool? pool)
    {
        if (cells.Length == 0)
        {
            return;
        }
        var group = pool?.Rent() ?? Run();
        group.Add(cells[0]);
        var last = cells[0];
        for (int i = 1; i < cells.Length; i++)
        {
            var c = cells[i];
            bool joins = c != null && last != null && c.IsMatchable && last.IsMatchable && c.IsMatchObjectEquals(last);
            if (joins)
            {
                group.Add(c);
                if (i == cells.Length - 1 && group.Length >= minMatches)
                {
                    result.Add(Keep(group, pool));
                }
            }
            else
            {
                if (group.Length >= minMatches)
                {
                    result.Add(Keep(group, pool));
                    group = pool?.Rent() ?? Run();
                }
                else
                {
                    // most runs are too short to keep: reuse their group
                    group.Clear();
                }
                group.Add(c);
            }
            last = c;
        }
        if (X0X)
        {
            for (int i = 0; i + 2 < cells.Length; i++)
            {
                var a = cells[i];
                var mid = cells[i + 1];
                var b = cells[i + 2];
                if (a != null && b != null && mid != null && b.IsMatchable && b.IsMatchObjectEquals(a) && !mid.IsMatchObjectEquals(a) && a.IsMatchable && mid.IsDraggable())
                {
                    var gap = pool?.Rent() ?? new MatchGroup();
                    gap.Add(a);
                    gap.Add(b);
                    result.Add(gap);
                }
            }
        }
    }

    // without a pool, runs are built in one scratch group and only the ones kept are copied: most runs are too short
    MatchGroup? runScratch;

    MatchGroup Run()
    {
        var g = runScratch ??= new MatchGroup();
        g.Clear();
        return g;
    }

    static MatchGroup Keep(MatchGroup run, MatchGroupPool? pool)
    {
        if (pool != null)
        {
            return run;
        }
        var g = new MatchGroup();
        foreach (var c in run.Cells)
        {
            g.Add(c);
        }
        return g;
    }

    public Vector3 GetDynamicCenter()
    {
        var min = GetMinDynamic();
        var max = GetMaxDynamic();
        if (min != null && max != null)
        {
            return (min.Owner.Position + max.Owner.Position) * 0.5f;
        }
        return min?.Owner.Position ?? max?.Owner.Position ?? Vector3.Zero;
    }
}
