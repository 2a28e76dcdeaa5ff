/*
 * Carries a level from its start to its result. StartPlay sets up the win rules and target counts,
 * then waits for the start windows, whose callback BeginPlay lets UpdateBoard run. ShowNextGrid
 * brings in a further grid with its targets. Once the result is WinAuto, ShowEstimateState calls
 * MakeStep each time the board has settled, until the remaining moves are spent. WinController
 * holds the result and the moves that these steps share.
 */
using Zundo.Platform;

namespace Zundo;

public sealed partial class MatchBoard
{
    public WinController WinController { get; } = new();

    /// <summary>The level is won or lost: the play loop stands still.</summary>
    public bool IsFinished => WinController.Result is GameResult.Win or GameResult.Loose;

    /// <summary>
    /// WinAuto is not counted by IsFinished, so the play loop keeps running and can make the
    /// automatic moves.
    /// </summary>
    bool IsAutoWin => WinController.Result == GameResult.WinAuto;

    bool HardModeOn => IPlayerProfile.Current?.Hardmode == HardMode.Hard;

    void UpdateTimer() => WinController.UpdateTimer(Engine.Clock.Time);

    void CheckResult() => WinController.CheckResult();

    void MakeMove() => WinController.MakeMove();

    /// <summary>
    /// Without a profile the player counts as having 0 coins.
    /// </summary>
    public bool NeedAlmostMessage() => showAlmostMessage && (IPlayerProfile.Current?.Coins ?? 0) >= almostCoins;

    /// <summary>Raised when play begins (after the start windows).</summary>
    public event Action<MatchBoard>? PlayStartedEvent;

    /// <summary>
    /// Needs FullLevelMission, GOSet and the built main grid, so StartBoard calls it after
    /// CreateGameBoard. InitStart must run before MovesRest is read.
    /// </summary>
    void StartPlay()
    {
        MatchScore = 10;
        ShowGrid(null, 0, null);
        WinController.InitStart(this, FullLevelMission!);
        // A time level counts as at least 40 moves: with MovesRest at 25 the average score is 30 *
        // 40 = 1200, while a level with 25 moves gets 750.
        int m = WinController.IsTimeLevel ? Math.Max(40, WinController.MovesRest) : WinController.MovesRest;
        IPlayerProfile.Current?.SetAverageScore(30 * m);
        HookWinController();
        foreach (var t in GOSet!.TargetObjects)
        {
            // Targets covers the mission of the whole level, CurTargets only that of the first
            // grid. ShowNextGrid raises CurTargets as further grids arrive.
            int need = FullLevelMission!.GetTargetCount(t.id);
            if (need > 0 && !Targets.ContainsKey(t.id))
            {
                Targets[t.id] = new TargetData(t.id, need);
            }
            int cur = LcSet!.LevelMission.GetTargetCount(t.id);
            if (cur > 0 && !CurTargets.ContainsKey(t.id))
            {
                CurTargets[t.id] = new TargetData(t.id, cur);
            }
        }
        // Comes after both target tables are filled, so the marks hit here find their entries.
        HitHiddenOnStart(MainGrid!);
        ShowStartWindows(BeginPlay);
    }


    /// <summary>Show the mission window before play; a replay from the failure window turns it off once.</summary>
    public static bool showMission
    {
        get => GameSession.Current.ShowMission;
        set => GameSession.Current.ShowMission = value;
    }

    /// <summary>
    /// Until canPlay is set here UpdateBoard returns at once, and the timer starts only now, so
    /// time spent in the start windows is not taken from the player.
    /// </summary>
    void BeginPlay()
    {
        if (WinController.IsTimeLevel)
        {
            WinController.Timer?.Start();
        }
        canPlay = true;
        MbState = MatchBoardState.Fill;
        PlayStartedEvent?.Invoke(this);
    }

    /// <summary>Slides in the next grid of the level and adds its targets.</summary>
    public void ShowNextGrid(float time)
    {
        // Read before ShowGrid, which changes CurrentGrid at once and so moves NextGrid one
        // further.
        var next = NextGrid;
        if (next == null)
        {
            return;
        }
        SetControlActivity(false, false);
        MbState = MatchBoardState.Waiting;
        ShowGrid(next, time, () =>
        {
            SetControlActivity(true, true);
            // Collect is enough even if the new grid has gaps, because CollectState goes to Fill
            // when it finds free cells.
            MbState = MatchBoardState.Collect;
        });
        foreach (var t in GOSet!.TargetObjects)
        {
            int count = next.LcSet.LevelMission.GetTargetCount(t.id);
            if (count <= 0)
            {
                continue;
            }
            if (CurTargets.TryGetValue(t.id, out var existing))
            {
                // A target already open grows: 10 from the first grid and 5 from this one make 15.
                // Progress made so far stays in the same entry.
                existing.IncNeedCount(count);
            }
            else
            {
                CurTargets[t.id] = new TargetData(t.id, count);
            }
        }
        // a later grid's marks count once its targets are in place
        HitHiddenOnStart(next);
    }

    /// <summary>One automatic move after the goals are met while moves remain.</summary>
    public void MakeStep()
    {
        // Bombs already on the board go first, one for each call and each for one move. The
        // autoWin style is used only when none is left.
        var bombCell = CurrentGrid!.GetBomb();
        if (bombCell != null)
        {
            SetControlActivity(false, false);
            MbState = MatchBoardState.Waiting;
            bombCell.ExplodeBomb(0, true, false, flyCollected, () =>
            {
                MakeMove();
                MbState = MatchBoardState.Fill;
                SetControlActivity(true, true);
            });
            return;
        }
        switch (autoWin)
        {
            case AutoWin.Slow:
                if (EstimateGroups is { Length: > 0 })
                {
                    // Uses the groups that ShowEstimateState has just built, so MakeStep relies on
                    // being called from there.
                    EstimateGroups.SwapEstimate();
                }
                else
                {
                    MbState = MatchBoardState.Fill;
                }
                break;
            case AutoWin.Bombs:
                Rockets();
                break;
            default:
                FastStep();
                break;
        }
    }

    /// <summary>
    /// Explodes up to three lines, one move each: with 7 moves left and three cells found, a column
    /// and two rows go off and 4 moves remain. With one cell only its row goes off.
    /// </summary>
    void FastStep()
    {
        SetControlActivity(false, false);
        int n = Math.Min(WinController.MovesRest, 3);
        var cells = CurrentGrid!.GetRandomMatch(n);
        MbState = MatchBoardState.Waiting;
        if (cells.Count == 0)
        {
            // nothing left to explode: spend the moves so the level can end
            WinController.MakeMove(WinController.MovesRest);
            MbState = MatchBoardState.Fill;
            SetControlActivity(true, true);
            return;
        }
        if (cells.Count >= 3)
        {
            var column = CellsGroupOf(CurrentGrid.GetColumn(cells[2].Column)!.cells);
            ExplodeLine(column, 0, () => MakeMove());
        }
        if (cells.Count >= 2)
        {
            var row = CellsGroupOf(CurrentGrid.GetRow(cells[1].Row)!.cells);
            ExplodeLine(row, 0.05f, () => MakeMove());
        }
        var first = CellsGroupOf(CurrentGrid.GetRow(cells[0].Row)!.cells);
        // This line starts last, and it alone restarts the loop and the controls; the other two
        // only spend their moves.
        ExplodeLine(first, 0.15f, () =>
        {
            MakeMove();
            MbState = MatchBoardState.Fill;
            SetControlActivity(true, true);
        });
    }

    static CellsGroup CellsGroupOf(IEnumerable<GridCell?> cells)
    {
        var g = new CellsGroup();
        g.AddRange(cells);
        return g;
    }

    void ExplodeLine(CellsGroup area, float delay, Action then) =>
        BombObject.ExplodeArea(area, delay, true, true, flyCollected, true, then);
}
