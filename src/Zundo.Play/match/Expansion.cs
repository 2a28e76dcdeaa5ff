using Zundo.Platform;

namespace Zundo;

/// <summary>
/// Spreads marked overlays and underlays: after a move that left every marked object of a kind
/// unharmed, one more of that kind grows next to one of them, the bottom-right candidate first.
/// </summary>
public sealed class Expansion : Component
{
    public readonly Dictionary<int, int> expDictOv = new();
    public readonly Dictionary<int, int> expDictUnd = new();
    public readonly Dictionary<int, int> collExpDictOv = new();
    public readonly Dictionary<int, int> collExpDictUnd = new();
    public bool use;

    MatchBoard? board;
    MatchGrid? stepGrid;

    /// <summary>Follows the board from the moment its grids are built.</summary>
    public void Attach(MatchBoard mb) => mb.BoardStartedEvent += BoardStartedEventHandler;

    void BoardStartedEventHandler(MatchBoard mb)
    {
        mb.BoardStartedEvent -= BoardStartedEventHandler;
        if (IsDestroyed || mb.CurrentGrid == null)
        {
            return;
        }
        CalcExpandedOnBoard(mb);
        // marked objects may stand only on a later grid of the level
        use = use || AnyMarkedInAdditional(mb);
        if (!use)
        {
            return;
        }
        board = mb;
        mb.BeforeStepBoardEvent += BeforeStepBoardEventHandler;
        mb.AfterStepBoardEvent += AfterStepBoardEventHandler;
    }

    protected override void OnDestroy()
    {
        if (board != null)
        {
            board.BeforeStepBoardEvent -= BeforeStepBoardEventHandler;
            board.AfterStepBoardEvent -= AfterStepBoardEventHandler;
            board = null;
        }
    }

    public void BeforeStepBoardEventHandler(MatchBoard mB)
    {
        CalcExpandedOnBoard(mB);
        stepGrid = mB.CurrentGrid;
        GameLog.Log("ExpDictOv " + expDictOv.Count);
    }

    public void AfterStepBoardEventHandler(MatchBoard mB)
    {
        // a step that ended on another grid compares nothing; once the goals are met a new object would take the win back
        if (stepGrid == null || !ReferenceEquals(stepGrid, mB.CurrentGrid) || mB.WinController.Result == GameResult.WinAuto)
        {
            stepGrid = null;
            return;
        }
        CalcCollectedExpanded(mB);
        GameLog.Log("collExpDictOv " + collExpDictOv.Count);
        foreach (var (id, before) in expDictOv)
        {
            if (collExpDictOv.TryGetValue(id, out int after) && after >= before)
            {
                SetNewOverlay(mB, id);
            }
        }
        foreach (var (id, before) in expDictUnd)
        {
            if (collExpDictUnd.TryGetValue(id, out int after) && after >= before)
            {
                SetNewUnderlay(mB, id);
            }
        }
        stepGrid = null;
    }

    public void CalcExpandedOnBoard(MatchBoard mB) => Totals(mB.CurrentGrid, expDictOv, expDictUnd);

    public void CalcCollectedExpanded(MatchBoard mB) => Totals(mB.CurrentGrid, collExpDictOv, collExpDictUnd);

    void Totals(MatchGrid? grid, Dictionary<int, int> overlays, Dictionary<int, int> underlays)
    {
        overlays.Clear();
        underlays.Clear();
        if (grid == null)
        {
            return;
        }
        foreach (var c in grid.Cells)
        {
            if (Marked(c.Overlay) is { } ov)
            {
                use = true;
                Add(overlays, ov.ID, c.Overlay!.Protection);
            }
            if (Marked(c.Underlay) is { } un)
            {
                use = true;
                var u = c.Underlay!;
                // healing gives the protection back, yet the underlay was damaged during the move
                Add(underlays, un.ID, u.Protection - (u.HealCount * (u.protectionStateImages.Count + 1)));
            }
        }
    }

    static void Add(Dictionary<int, int> totals, int id, int protection)
    {
        totals[id] = totals.GetValueOrDefault(id) + protection;
    }

    static Expanded? Marked(GridObject? o) => o?.Owner.GetComponent<Expanded>();

    static bool AnyMarked(MatchGrid grid)
    {
        foreach (var c in grid.Cells)
        {
            if (Marked(c.Overlay) != null || Marked(c.Underlay) != null)
            {
                return true;
            }
        }
        return false;
    }

    static bool AnyMarkedInAdditional(MatchBoard mB)
    {
        foreach (var g in mB.AdditionalGrids.Values)
        {
            if (AnyMarked(g))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>One new overlay of that kind next to an existing one, the candidate nearest the grid's end first.</summary>
    static void SetNewOverlay(MatchBoard mB, int id) => Spread(mB, id, overlay: true);

    static void SetNewUnderlay(MatchBoard mB, int id) => Spread(mB, id, overlay: false);

    static void Spread(MatchBoard mB, int id, bool overlay)
    {
        var grid = mB.CurrentGrid;
        if (grid == null)
        {
            return;
        }
        for (int i = grid.Cells.Count - 1; i >= 0; i--)
        {
            var c = grid.Cells[i];
            // a cell with no layer of this kind cannot already hold the id
            bool free = overlay ? c.Overlay == null : c.Underlay == null;
            if (!free || c.IsDisabled || c.Blocked != null || c.StaticMatchBomb != null || !NextTo(c, id, overlay))
            {
                continue;
            }
            if (c.SetObject(id) != null)
            {
                mB.TargetAddEventHandler(id);
            }
            return;
        }
    }

    static bool NextTo(GridCell c, int id, bool overlay)
    {
        foreach (var n in c.Neighbors.Cells)
        {
            GridObject? layer = overlay ? n.Overlay : n.Underlay;
            if (layer != null && layer.id == id)
            {
                return true;
            }
        }
        return false;
    }
}
