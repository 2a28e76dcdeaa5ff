using System.Numerics;

namespace Zundo;

/// <summary>List helpers for cells.</summary>
public static class GCListExtension
{
    /// <summary>Sorts in place, farthest from <paramref name="cell"/> first (null entries first of all), and returns the list.</summary>
    public static List<GridCell?> SortByDistanceTo(this List<GridCell?> list, GridCell cell)
    {
        var centre = cell.Owner.Position;
        float Dist(GridCell c)
        {
            var p = c.Owner.Position;
            return Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(centre.X, centre.Y));
        }
        // a stable sort keeps equal distances in their list order
        var sorted = list.OrderBy(c => c == null ? 0 : 1).ThenByDescending(c => c == null ? 0f : Dist(c)).ToList();
        list.Clear();
        list.AddRange(sorted);
        return list;
    }
}
