namespace Zundo;

/// <summary>
/// The simulator's simple rule for boosters: take one bomb, one wand and the extra moves (extra time
/// on a timed level) into every level; near the end of the limit fire the bomb, then the wand, each
/// on the cell whose area holds the most of what is still to collect, and the extra moves last.
/// </summary>
public static class BoosterBot
{
    /// <summary>Moves (or seconds, on a timed level) left when the cell boosters come out.</summary>
    public const int LateMoves = 3;
    public const int LateSeconds = 20;

    static readonly Type[] CellOrder = [typeof(BoosterBomb), typeof(BoosterWand)];

    /// <summary>Sets the owned boosters to one of each taken kind and picks them for the level.</summary>
    public static void Pick(MatchBoard board)
    {
        var holder = MatchPlayer.Instance?.BoostHolder;
        if (holder == null)
        {
            return;
        }
        foreach (var b in holder.Boosters)
        {
            bool take = b.SuitsLevel() && (Array.IndexOf(CellOrder, b.Effect.GetType()) >= 0 || IsLimit(b));
            b.SetCount(take ? 1 : 0);
            if (take != b.Use)
            {
                b.ChangeUse();
            }
        }
    }

    static bool IsLimit(Booster b) => b.Effect is BoosterMovePlus5 or BoosterTimePlus;

    /// <summary>Uses one booster on the resting board when the rule says so; true when it did.</summary>
    public static bool Act(MatchBoard board)
    {
        var holder = MatchPlayer.Instance?.BoostHolder;
        var grid = board.CurrentGrid;
        if (holder == null || grid == null || Booster.ActiveBooster != null)
        {
            return false;
        }
        var win = board.WinController;
        int left = win.IsTimeLevel ? win.TimeRest : win.MovesRest;
        if (left > (win.IsTimeLevel ? LateSeconds : LateMoves))
        {
            return false;
        }
        foreach (var kind in CellOrder)
        {
            var b = holder.Boosters.FirstOrDefault(x => x.Use && x.Count > 0 && x.Effect.GetType() == kind);
            if (b?.footerBooster == null || b.Effect is not CellBoosterFunc func)
            {
                continue;
            }
            var cell = BestCell(board, grid, func);
            if (cell == null)
            {
                continue;
            }
            b.FooterClickEventHandler();
            board.MatchPointerDownHandler(cell);
            return true;
        }
        var limit = holder.Boosters.FirstOrDefault(x => x.Use && x.Count > 0 && IsLimit(x));
        if (limit?.footerBooster != null && left <= (win.IsTimeLevel ? LateSeconds / 2 : 1))
        {
            limit.FooterClickEventHandler();
            return true;
        }
        return false;
    }

    /// <summary>The matchable cell whose area holds the most cells with an object still to collect; the larger area breaks ties.</summary>
    static GridCell? BestCell(MatchBoard board, MatchGrid grid, CellBoosterFunc func)
    {
        GridCell? best = null;
        int bestValue = -1;
        foreach (var c in grid.Cells)
        {
            if (!func.TargetTest(c))
            {
                continue;
            }
            var area = func.GetArea(c);
            int wanted = 0;
            foreach (var a in area.Cells)
            {
                foreach (var id in a.GetGridObjectsIDs())
                {
                    if (board.Targets.TryGetValue(id, out var t) && !t.Achieved)
                    {
                        wanted++;
                        break;
                    }
                }
            }
            int value = wanted * 100 + area.Length;
            if (value > bestValue)
            {
                bestValue = value;
                best = c;
            }
        }
        return best;
    }
}
