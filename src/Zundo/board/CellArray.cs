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
