namespace Zundo;

/// <summary>
/// Match and hint search over one grid: runs of rows and columns merged into groups to collect,
/// or pairs that one swap completes, shown one after another as hints.
/// </summary>
public sealed class MatchGroupsHelper
{
    public readonly List<MatchGroup> mgList = new();
    readonly MatchGrid grid;
    readonly List<MatchGroup> found = new();
    readonly List<MatchGroup> touching = new();
    readonly MatchGroupPool hintPool = new();
    bool showing;
    Action? shownHandler;
    Action? showEstimateCallBack;

    public MatchGroupsHelper(MatchGrid grid)
    {
        this.grid = grid;
    }

    /// <summary>Raised after a collect of more than one group.</summary>
    public event Action<MatchGroupsHelper>? ComboCollect;

    /// <summary>Collects one group; the board sets it to its collect handler.</summary>
    public Action<MatchGroup, Action>? Collect;

    public int Length => mgList.Count;

    /// <summary>A hint display is running.</summary>
    public bool IsShowing => showing;

    public MatchGrid Grid => grid;

    internal static int NextHint => GameSession.Current.HintIndex;

    /// <summary>Starts the shared hint rotation again; a new game session starts it too.</summary>
    public static void ResetHintIndex() => GameSession.Current.HintIndex = 0;

    public void CreateGroups(int minMatches, bool estimate)
    {
        mgList.Clear();
        if (estimate)
        {
            CreateEstimateGroups(minMatches);
            return;
        }
        foreach (var row in grid.Rows)
        {
            AddRuns(row, minMatches);
        }
        foreach (var col in grid.Columns)
        {
            AddRuns(col, minMatches);
        }
    }

    // every collect searches: the runs of a line go through one scratch list
    readonly List<MatchGroup> lineRuns = new();

    void AddRuns(CellArray<GridCell> line, int minMatches)
    {
        lineRuns.Clear();
        line.AddMatches(minMatches, false, lineRuns, null);
        foreach (var g in lineRuns)
        {
            Add(g);
        }
        lineRuns.Clear();
    }

    /// <summary>Adds a run; runs sharing a cell with it are merged into one group with it.</summary>
    void Add(MatchGroup group)
    {
        touching.Clear();
        foreach (var g in mgList)
        {
            foreach (var c in group.Cells)
            {
                if (g.Contain(c))
                {
                    touching.Add(g);
                    break;
                }
            }
        }
        if (touching.Count == 0)
        {
            mgList.Add(group);
            return;
        }
        var merged = new MatchGroup();
        foreach (var g in touching)
        {
            mgList.Remove(g);
            merged.AddRange(g.Cells);
        }
        merged.AddRange(group.Cells);
        mgList.Add(merged);
    }

    void CreateEstimateGroups(int minMatches)
    {
        // the hints of the last search are dropped here, so their groups are taken again
        hintPool.Reset();
        found.Clear();
        foreach (var row in grid.Rows)
        {
            row.AddMatches(minMatches, true, found, hintPool);
        }
        foreach (var g in found)
        {
            if (IsEstimateMatch(g, true))
            {
                AddEstimate(g);
            }
        }
        found.Clear();
        foreach (var col in grid.Columns)
        {
            col.AddMatches(minMatches, true, found, hintPool);
        }
        foreach (var g in found)
        {
            if (IsEstimateMatch(g, false))
            {
                AddEstimate(g);
            }
        }
        found.Clear();
    }

    void AddEstimate(MatchGroup g)
    {
        foreach (var m in mgList)
        {
            if (m.SameCells(g))
            {
                return;
            }
        }
        mgList.Add(g);
    }

    bool Candidate(int row, int column, GridCell equalTo, out GridCell? cell)
    {
        cell = grid[row, column];
        return cell != null && cell.IsDraggable() && cell.IsMatchObjectEquals(equalTo);
    }

    bool TryCandidates(MatchGroup g, GridCell gap, GridCell equalTo, ReadOnlySpan<(int Row, int Column)> positions)
    {
        foreach (var (r, c) in positions)
        {
            if (Candidate(r, c, equalTo, out var m))
            {
                g.Add(m);
                g.est1 = gap;
                g.est2 = m;
                return true;
            }
        }
        return false;
    }

    bool Gap(int row, int column, out GridCell gap)
    {
        gap = grid[row, column]!;
        return gap != null && gap.IsDraggable();
    }

    /// <summary>Whether one swap into a gap cell completes the pair or gapped pair into a line of three.</summary>
    public bool IsEstimateMatch(MatchGroup g, bool horizontal)
    {
        if (horizontal)
        {
            var l = g.GetLowermostX()!;
            var r = g.GetTopmostX()!;
            int row = l.Row;
            int span = r.Column - l.Column;
            if (span == 1 && Gap(row, l.Column - 1, out var g1)
                && TryCandidates(g, g1, l, [(row - 1, l.Column - 1), (row + 1, l.Column - 1), (row, l.Column - 2)]))
            {
                return true;
            }
            if (span == 1 && Gap(row, r.Column + 1, out var g2)
                && TryCandidates(g, g2, r, [(row - 1, r.Column + 1), (row + 1, r.Column + 1), (row, r.Column + 2)]))
            {
                return true;
            }
            return span == 2 && Gap(row, l.Column + 1, out var g3)
                && TryCandidates(g, g3, l, [(row - 1, l.Column + 1), (row + 1, l.Column + 1)]);
        }
        var b = g.GetLowermostY()!;
        var t = g.GetTopmostY()!;
        int col = b.Column;
        int vspan = t.Row - b.Row;
        if (vspan == -1 && Gap(b.Row + 1, col, out var v1)
            && TryCandidates(g, v1, b, [(b.Row + 1, col - 1), (b.Row + 1, col + 1), (b.Row + 2, col)]))
        {
            return true;
        }
        if (vspan == -1 && Gap(t.Row - 1, col, out var v2)
            && TryCandidates(g, v2, b, [(t.Row - 1, col - 1), (t.Row - 1, col + 1), (t.Row - 2, col)]))
        {
            return true;
        }
        return vspan == -2 && Gap(b.Row - 1, col, out var v3)
            && TryCandidates(g, v3, b, [(b.Row - 1, col - 1), (b.Row - 1, col + 1)]);
    }

    /// <summary>Collects every group together; raises <see cref="ComboCollect"/> for more than one.</summary>
    public void CollectMatchGroups(Action? callback)
    {
        if (mgList.Count == 0)
        {
            callback?.Invoke();
            return;
        }
        var pt = new ParallelTween();
        foreach (var g in mgList)
        {
            var group = g;
            pt.Add(done =>
            {
                if (Collect == null)
                {
                    done();
                    return;
                }
                Collect(group, done);
            });
        }
        int count = mgList.Count;
        pt.Start(() =>
        {
            if (count > 1)
            {
                ComboCollect?.Invoke(this);
            }
            callback?.Invoke();
        });
    }

    /// <summary>Shows the next hint group of the moment, cycling through them.</summary>
    public void ShowNextEstimateMatchGroups(Action? callback)
    {
        var session = GameSession.Current;
        if (session.HintIndex >= mgList.Count)
        {
            session.HintIndex = 0;
        }
        int n = session.HintIndex;
        showEstimateCallBack = callback;
        showing = true;
        // the hint repeats on a resting board: no sequence is built for it
        if (mgList.Count > 0)
        {
            mgList[n].Show(shownHandler ??= ReportShown);
        }
        else
        {
            ReportShown();
        }
        session.HintIndex++;
    }

    /// <summary>Completes the owner's step once, whether the display ran out or was cut short.</summary>
    void ReportShown()
    {
        showing = false;
        var cb = showEstimateCallBack;
        showEstimateCallBack = null;
        cb?.Invoke();
    }

    public void CancelTweens()
    {
        ReportShown();
        foreach (var g in mgList)
        {
            g.CancelTween();
        }
    }

    /// <summary>Plays the first hint as a player's swap.</summary>
    public void SwapEstimate()
    {
        var g = mgList[0];
        SwapHelper.Swap(g.est1, g.est2);
    }
}
