namespace Zundo;

/// <summary>
/// What a grid's fill paths were computed from: per cell whether it is blocked, a hole, held by an
/// overlay or has a spawner, and which cell each column's spawner stands on. A fill pass whose key is
/// unchanged keeps the paths it has.
/// </summary>
public sealed class FillPathKey
{
    int[] state = [];
    bool valid;

    /// <summary>Takes the grid's current key; true when it differs from the one taken last.</summary>
    public bool Update(MatchGrid grid)
    {
        var cells = grid.Cells;
        int columns = grid.Columns.Count;
        int length = cells.Count + columns + 1;
        bool changed = !valid || state.Length != length;
        if (state.Length != length)
        {
            state = new int[length];
        }
        for (int i = 0; i < cells.Count; i++)
        {
            changed |= Set(i, CellState(cells[i]));
        }
        for (int c = 0; c < columns; c++)
        {
            var at = grid.Columns[c].Spawn?.gridCell;
            int index = at == null ? -1 : ReferenceEquals(grid[at.Row, at.Column], at) ? at.Row * grid.horSize + at.Column : -2;
            changed |= Set(cells.Count + c, index);
        }
        changed |= Set(length - 1, grid.haveFillPath ? 1 : 0);
        valid = true;
        return changed;
    }

    /// <summary>The key taken last, to be kept beside the paths computed from it.</summary>
    public int[] Snapshot() => (int[])state.Clone();

    /// <summary>True when the key taken last equals <paramref name="other"/>.</summary>
    public bool Matches(int[] other) => valid && state.AsSpan().SequenceEqual(other);

    /// <summary>Forgets the key, so the next fill pass computes the paths again.</summary>
    public void Invalidate() => valid = false;

    bool Set(int i, int value)
    {
        if (state[i] == value)
        {
            return false;
        }
        state[i] = value;
        return true;
    }

    static int CellState(GridCell c) =>
        (c.Blocked != null ? 1 : 0) | (c.IsDisabled ? 2 : 0) | (c.MovementBlocked ? 4 : 0) | (c.spawner != null ? 8 : 0);
}
