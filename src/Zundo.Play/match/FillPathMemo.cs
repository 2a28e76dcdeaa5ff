using Zundo.Platform;

namespace Zundo;

/// <summary>
/// The fill paths that new grids of a level were given, by the grid's fill-path key, kept per engine:
/// the simulator builds the same boards run after run, and a search from every cell to every spawner
/// is the dearest part of starting one. Only a grid whose cells have no path yet is served from it,
/// since a search over older paths leaves the ones of blocked cells as they were.
/// </summary>
public sealed class FillPathMemo
{
    /// <summary>Keys kept per level; a level's starting boards need one or two.</summary>
    public const int MaxKeysPerLevel = 4;

    sealed record Entry(int[] Key, int[]?[] Paths);

    readonly Dictionary<LevelConstructSet, List<Entry>> byLevel = new();

    public static FillPathMemo Current => EngineCache.Get(() => new FillPathMemo());

    /// <summary>Gives a fresh grid the paths kept for its level and key; false when there are none (or the grid has paths already).</summary>
    public bool TryApply(MatchGrid grid)
    {
        if (!Fresh(grid) || !byLevel.TryGetValue(grid.LcSet, out var entries))
        {
            return false;
        }
        foreach (var e in entries)
        {
            if (grid.FillPaths.Matches(e.Key) && e.Paths.Length == grid.Cells.Count)
            {
                for (int i = 0; i < e.Paths.Length; i++)
                {
                    grid.Cells[i].fillPathToSpawner = e.Paths[i] is { } p ? Cells(grid, p) : null;
                }
                return true;
            }
        }
        return false;
    }

    /// <summary>Computes a grid's paths, keeping them for the next fresh grid of its level when it had none before.</summary>
    public void Compute(MatchGrid grid)
    {
        bool fresh = Fresh(grid);
        MatchBoard.ComputeFillPaths(grid);
        if (!fresh)
        {
            return;
        }
        if (!byLevel.TryGetValue(grid.LcSet, out var entries))
        {
            byLevel[grid.LcSet] = entries = new List<Entry>();
        }
        if (entries.Count >= MaxKeysPerLevel)
        {
            return;
        }
        var paths = new int[]?[grid.Cells.Count];
        for (int i = 0; i < paths.Length; i++)
        {
            if (grid.Cells[i].fillPathToSpawner is { } p)
            {
                if (Indices(grid, p) is not { } indices)
                {
                    return;
                }
                paths[i] = indices;
            }
        }
        entries.Add(new Entry(grid.FillPaths.Snapshot(), paths));
    }

    static bool Fresh(MatchGrid grid)
    {
        foreach (var c in grid.Cells)
        {
            if (c.fillPathToSpawner != null)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>The path as places on the grid; none when a cell of it is not the grid's own at its place.</summary>
    static int[]? Indices(MatchGrid grid, List<GridCell> path)
    {
        var indices = new int[path.Count];
        for (int i = 0; i < path.Count; i++)
        {
            var c = path[i];
            if (!ReferenceEquals(grid[c.Row, c.Column], c))
            {
                return null;
            }
            indices[i] = c.Row * grid.horSize + c.Column;
        }
        return indices;
    }

    static List<GridCell> Cells(MatchGrid grid, int[] indices)
    {
        var cells = new List<GridCell>(indices.Length);
        foreach (int i in indices)
        {
            cells.Add(grid[i / grid.horSize, i % grid.horSize]!);
        }
        return cells;
    }
}
