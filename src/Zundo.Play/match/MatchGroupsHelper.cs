namespace Zundo;

/// <summary>
/// Match and hint search over one grid: runs of rows and columns merged into groups to collect,
/// or pairs that one swap completes, shown one after another as hints.
/// </summary>
public sealed class MatchGroupsHelper
{
    public readonly List<MatchGroup> mgList = new();
    readonly MatchGrid grid;
    readonly List<MatchGroup> touching = new();
    readonly MatchGroupPool hintPool = new();
    readonly PieceMap map = new();
    MatchGroup? spare;
    bool showing;
    Action? shownHandler;
    Action? showEstimateCallBack;

    public MatchGroupsHelper(MatchGrid grid)
    {
        this.grid = grid;
        // a set sized for every cell never grows, so a resting board's hints allocate nothing
        cancelled = new HashSet<GridCell>(grid.Cells.Count);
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
        spare = null;
        map.Read(grid);
        // a single piece is no pair, whatever the caller asks for
        minMatches = Math.Max(2, minMatches);
        for (int r = 0; r < map.Rows; r++)
        {
            ScanLine(map.At(r, 0), 1, map.Columns, minMatches, true);
        }
        for (int c = 0; c < map.Columns; c++)
        {
            ScanLine(map.At(0, c), map.Columns, map.Rows, minMatches, false);
        }
    }

    /// <summary>
    /// One row or column: first its runs of equal pieces in line order, then its pairs around one
    /// other draggable piece, each tested at once for the swap that completes it.
    /// </summary>
    void ScanLine(int first, int stride, int length, int minMatches, bool horizontal)
    {
        int start = 0;
        for (int i = 1; i <= length; i++)
        {
            int k = map.Kind(first + (i - 1) * stride);
            if (i < length && k != 0 && map.Kind(first + i * stride) == k)
            {
                continue;
            }
            if (i - start >= minMatches)
            {
                TryHint(first + start * stride, stride, i - start, horizontal, false);
            }
            start = i;
        }
        for (int i = 0; i + 2 < length; i++)
        {
            int a = first + i * stride;
            int mid = a + stride;
            int k = map.Kind(a);
            if (k != 0 && map.Kind(mid + stride) == k && map.Piece(mid) != k && map.Draggable(mid))
            {
                TryHint(a, stride, 3, horizontal, true);
            }
        }
    }

    /// <summary>
    /// Whether one swap into a gap cell completes a pair, or a gapped pair, into a line of three:
    /// a run of two gets its gap beside either end (left end first in a row, lower end first in a
    /// column), a span of three its middle cell. The piece comes from beside the gap, or beyond it.
    /// </summary>
    void TryHint(int firstCell, int stride, int span, bool horizontal, bool gapPair)
    {
        var start = map.Cell(firstCell);
        int dr = horizontal ? 0 : 1;
        int dc = horizontal ? 1 : 0;
        int lr = start.Row + dr * (span - 1);
        int lc = start.Column + dc * (span - 1);
        int want = map.Piece(firstCell);
        if (span == 2)
        {
            // a row looks left of its run first, a column below its run first
            _ = horizontal
                ? TryGap(firstCell, stride, span, gapPair, want, start.Row, start.Column - 1, 0, -1, true, horizontal)
                  || TryGap(firstCell, stride, span, gapPair, want, lr, lc + 1, 0, 1, true, horizontal)
                : TryGap(firstCell, stride, span, gapPair, want, lr + 1, lc, 1, 0, true, horizontal)
                  || TryGap(firstCell, stride, span, gapPair, want, start.Row - 1, start.Column, -1, 0, true, horizontal);
        }
        else if (span == 3)
        {
            TryGap(firstCell, stride, span, gapPair, want, start.Row + dr, start.Column + dc, 0, 0, false, horizontal);
        }
    }

    /// <summary>Tries the gap at (gr, gc): the pieces on either side of it across the line, then the one beyond it along the line.</summary>
    bool TryGap(int firstCell, int stride, int span, bool gapPair, int want, int gr, int gc, int br, int bc, bool beyond, bool horizontal)
    {
        int gap = map.At(gr, gc);
        if (gap < 0 || !map.Draggable(gap))
        {
            return false;
        }
        int pr = horizontal ? 1 : 0;
        int pc = horizontal ? 0 : 1;
        int m = Candidate(gr - pr, gc - pc, want);
        if (m < 0)
        {
            m = Candidate(gr + pr, gc + pc, want);
        }
        if (m < 0 && beyond)
        {
            m = Candidate(gr + br, gc + bc, want);
        }
        if (m < 0)
        {
            return false;
        }
        AddHint(firstCell, stride, span, gapPair, gap, m);
        return true;
    }

    int Candidate(int row, int column, int want)
    {
        int i = map.At(row, column);
        return i >= 0 && map.Draggable(i) && map.Piece(i) == want ? i : -1;
    }

    void AddHint(int firstCell, int stride, int span, bool gapPair, int gap, int piece)
    {
        var g = spare ?? hintPool.Rent();
        spare = null;
        g.Clear();
        for (int i = 0; i < span; i++)
        {
            if (!gapPair || i != 1)
            {
                g.Add(map.Cell(firstCell + i * stride));
            }
        }
        g.Add(map.Cell(piece));
        g.est1 = map.Cell(gap);
        g.est2 = map.Cell(piece);
        foreach (var m in mgList)
        {
            if (m.SameCells(g))
            {
                // the same cells from a row and from a column are one hint; the group serves the next one
                spare = g;
                return;
            }
        }
        mgList.Add(g);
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

    // hints share cells, and a cell's second cancel finds nothing left to stop
    readonly HashSet<GridCell> cancelled;

    public void CancelTweens()
    {
        ReportShown();
        foreach (var g in mgList)
        {
            g.CancelTween(cancelled);
        }
        cancelled.Clear();
    }

    /// <summary>Plays the first hint as a player's swap.</summary>
    public void SwapEstimate()
    {
        var g = mgList[0];
        SwapHelper.Swap(g.est1, g.est2);
    }
}
