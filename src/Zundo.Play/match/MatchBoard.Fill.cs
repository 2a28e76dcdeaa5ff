using System.Collections;
using Zundo.Platform;

namespace Zundo;

public sealed partial class MatchBoard
{
    readonly List<GridCell> freeCells = new();

    /// <summary>Brings every cell's fill path up to date; kept as they are while no blocker, hole, overlay or spawner has changed.</summary>
    public void CreateFillPath(MatchGrid grid)
    {
        if (grid.FillPaths.Update(grid))
        {
            var memo = FillPathMemo.Current;
            if (!memo.TryApply(grid))
            {
                memo.Compute(grid);
            }
        }
    }

    /// <summary>Computes every cell's fill path: along the level's fill directions, or by the shortest way to a column spawner.</summary>
    public static void ComputeFillPaths(MatchGrid grid)
    {
        if (grid.haveFillPath)
        {
            CreateDirectedPaths(grid);
        }
        else
        {
            CreateGravityPaths(grid);
        }
    }

    static void CreateDirectedPaths(MatchGrid grid)
    {
        var board = grid.LcSet.GetBoard(grid);
        foreach (var c in grid.Cells)
        {
            if (c.Blocked != null || c.IsDisabled || c.MovementBlocked || c.spawner != null)
            {
                continue;
            }
            c.fillPathToSpawner = WalkDirections(c, board);
        }
        DropStalledPaths(grid);
    }

    /// <summary>
    /// A path through a cell that is never fed itself runs dry once that cell is empty, and a fill
    /// pass would wait on it for ever: such cells are left empty instead.
    /// </summary>
    static void DropStalledPaths(MatchGrid grid)
    {
        bool changed = true;
        while (changed)
        {
            changed = false;
            foreach (var c in grid.Cells)
            {
                var path = c.fillPathToSpawner;
                if (path == null || path.Count < 2)
                {
                    continue;
                }
                for (int i = 0; i < path.Count - 1; i++)
                {
                    if (!path[i].HaveFillPath())
                    {
                        c.fillPathToSpawner = null;
                        changed = true;
                        break;
                    }
                }
            }
        }
    }

    /// <summary>The cells of a directed grid that can never be refilled, for the level's load message.</summary>
    public static List<GridCell> GetUnfedCells(MatchGrid grid)
    {
        var list = new List<GridCell>();
        if (!grid.haveFillPath)
        {
            return list;
        }
        foreach (var c in grid.Cells)
        {
            if (c.Blocked == null && !c.IsDisabled && !c.MovementBlocked && !c.HaveFillPath())
            {
                list.Add(c);
            }
        }
        return list;
    }

    static List<GridCell>? WalkDirections(GridCell c, PBoard board)
    {
        var path = new List<GridCell>();
        var current = c;
        var dir = board[c.Row, c.Column];
        while (true)
        {
            var n = current.Neighbors;
            GridCell? supplier = dir switch
            {
                DirMather.Top => n.Top,
                DirMather.Right => n.Right,
                DirMather.Bottom => n.Bottom,
                DirMather.Left => n.Left,
                _ => null,
            };
            if (supplier == null)
            {
                return null;
            }
            if (supplier.IsDisabled)
            {
                // holes are crossed in the same direction and are not part of the path, even with a spawner on them
                current = supplier;
                continue;
            }
            if (supplier.spawner != null && supplier.Blocked == null)
            {
                path.Add(supplier);
                return path;
            }
            if (supplier.Blocked != null || supplier.MovementBlocked || path.Contains(supplier) || ReferenceEquals(supplier, c))
            {
                return null;
            }
            path.Add(supplier);
            current = supplier;
            var mark = board[supplier.Row, supplier.Column];
            if (mark != DirMather.None)
            {
                dir = mark;
            }
        }
    }

    static void CreateGravityPaths(MatchGrid grid)
    {
        var map = new Map(grid);
        var finder = new PathFinder();
        // only the ways to the spawners are asked for, so each search may stop once it has reached them all
        var spawners = new List<PFCell>();
        foreach (var column in grid.Columns)
        {
            if (column.Spawn?.gridCell?.pfCell is { } at)
            {
                spawners.Add(at);
            }
        }
        foreach (var c in grid.Cells)
        {
            if (c.Blocked != null || c.IsDisabled || c.MovementBlocked)
            {
                continue;
            }
            List<GridCell>? best = null;
            int bestLength = int.MaxValue;
            finder.SpreadFrom(map, c.pfCell!, spawners);
            foreach (var column in grid.Columns)
            {
                var spawner = column.Spawn;
                if (spawner?.gridCell == null)
                {
                    continue;
                }
                if (ReferenceEquals(spawner.gridCell, c))
                {
                    best = new List<GridCell>();
                    bestLength = 0;
                    continue;
                }
                int length = finder.Length(spawner.gridCell.pfCell!);
                if (length >= 0 && length < bestLength)
                {
                    best = finder.CellsTo(spawner.gridCell.pfCell!);
                    bestLength = length;
                }
            }
            c.fillPathToSpawner = best;
        }
    }

    /// <summary>Starts one fill move on every given cell together; completes when all have reported.</summary>
    public void FillGridByStep(List<GridCell> cells, Action? callback)
    {
        if (cells.Count == 0)
        {
            callback?.Invoke();
            return;
        }
        if (callback == null)
        {
            // the fill pass polls the cells instead of waiting: nothing to count, nothing to allocate
            foreach (var c in cells)
            {
                c.FillGrab(null);
            }
            return;
        }
        var pt = new ParallelTween();
        foreach (var c in cells)
        {
            pt.Add(c.FillGrab);
        }
        pt.Start(callback);
    }

    /// <summary>The fill pass: moves pieces one cell per hop and spawns new ones until no fillable cell is empty, then hands over to Collect.</summary>
    IEnumerator FillPass()
    {
        fStarted = true;
        var grid = CurrentGrid!;
        grid.GetFreeCells(true, freeCells);
        bool moved = false;
        if (freeCells.Count > 0)
        {
            CreateFillPath(grid);
            SetControlActivity(false, false);
            RaiseBeforeFill();
        }
        while (freeCells.Count > 0)
        {
            moved = true;
            FillGridByStep(freeCells, null);
            yield return null;
            grid.GetFreeCells(true, freeCells);
        }
        while (!grid.NoPhys())
        {
            yield return null;
        }
        if (moved)
        {
            RaiseAfterFill();
        }
        fStarted = false;
        MbState = MatchBoardState.Collect;
    }

    public void FillState()
    {
        if (fStarted || CurrentGrid == null)
        {
            return;
        }
        Engine.Routines.Start(FillPass(), Owner);
    }

    /// <summary>Switches the grid's touch and the header and footer controls.</summary>
    public void SetControlActivity(bool activityGrid, bool activityMenu)
    {
        TouchManager.Instance?.SetTouchActivity(activityGrid);
        SetMenuActivity(activityMenu);
    }
}
