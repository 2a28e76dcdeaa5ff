/*
 * Finds swaps that would complete a line of three, scanning rows first and then columns. Each line
 * yields runs and split pairs, and a group becomes a hint once a neighbouring piece of the same
 * kind can move into its gap. Find clears the previous hints and resets the pool their groups came
 * from, so read Hints before searching again.
 */
namespace Zundo.Benchmarks;

/// <summary>
/// The hint search as it was written first, asking the cells themselves at every step: the
/// yardstick the faster search must agree with, group for group and in the same order.
/// </summary>
public sealed class PlainHintSearch
{
    readonly MatchGroupPool pool = new();
    readonly List<MatchGroup> found = new();
    MatchGrid grid = null!;

    public readonly List<MatchGroup> Hints = new();

    public void Find(MatchGrid searched, int minMatches = 2)
    {
        grid = searched;
        Hints.Clear();
        pool.Reset();
        Scan(grid.Rows, minMatches, true);
        Scan(grid.Columns, minMatches, false);
    }

    void Scan<TLine>(List<TLine> lines, int minMatches, bool horizontal) where TLine : CellArray<GridCell>
    {
        found.Clear();
        foreach (var line in lines)
        {
            line.AddMatches(minMatches, true, found, pool);
        }
        // The test adds the third cell to the group, so it must run before the duplicate check,
        // which then compares completed groups. The first of two equal groups stays.
        foreach (var g in found)
        {
            if (IsEstimateMatch(g, horizontal) && !Hints.Exists(g.SameCells))
            {
                Hints.Add(g);
            }
        }
        found.Clear();
    }

    bool Candidate(int row, int column, GridCell equalTo, out GridCell? cell)
    {
        cell = grid[row, column];
        return cell != null && cell.IsDraggable() && cell.IsMatchObjectEquals(equalTo);
    }

    /// <summary>
    /// The first fitting position wins, so their order decides which hint a pair gives. est1 is the
    /// gap and est2 the piece to swap into it.
    /// </summary>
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

    /// <summary>
    /// Positions may lie off the board, where the cell is expected to be null; use gap only when
    /// this returns true.
    /// </summary>
    bool Gap(int row, int column, out GridCell gap)
    {
        gap = grid[row, column]!;
        return gap != null && gap.IsDraggable();
    }

    /// <summary>
    /// Tries the gap before the pair, then the one after it, then the one between, and stops at the
    /// first success. A pair in row 2, columns 3 and 4, has its first gap at column 2, filled from
    /// (1, 2), (3, 2) or (2, 1).
    /// </summary>
    bool IsEstimateMatch(MatchGroup g, bool horizontal)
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
        // Rows grow downwards and b has the larger row, so the span is negative: rows 3 and 4 give
        // -1, with gaps at rows 5 and 2.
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
}
