namespace Zundo;

/// <summary>
/// The collect of one matched group, cell by cell, each a step later than the one before; reports once
/// every cell has. Runs on every match, so it is pooled and hands each cell one shared completion,
/// as <see cref="ParallelTween"/> would, without a closure per cell.
/// </summary>
public sealed class GroupCollect
{
    readonly List<GridCell> cells = new();
    readonly Action cellDone;
    Action? callback;
    int ended;
    int round;

    public GroupCollect()
    {
        cellDone = CellDone;
    }

    /// <summary>Starts the collect of each cell in order, the k-th after k × <paramref name="stepDelay"/> seconds.</summary>
    public static void Start(IReadOnlyList<GridCell> group, float stepDelay, CollectStyle style, int score, Action? callback)
    {
        if (group.Count == 0)
        {
            callback?.Invoke();
            return;
        }
        var c = Pool<GroupCollect>.Get();
        c.callback = callback;
        c.ended = 0;
        c.cells.AddRange(group);
        // cells that finish at once may end this collect, and its callback may take it from the pool again
        int round = c.round;
        var cells = c.cells;
        int n = cells.Count;
        for (int i = 0; i < n && c.round == round; i++)
        {
            cells[i].CollectMatch((i + 1) * stepDelay, style, score, c.cellDone);
        }
    }

    void CellDone()
    {
        if (++ended < cells.Count)
        {
            return;
        }
        var cb = callback;
        callback = null;
        cells.Clear();
        round++;
        Pool<GroupCollect>.Return(this);
        cb?.Invoke();
    }
}
