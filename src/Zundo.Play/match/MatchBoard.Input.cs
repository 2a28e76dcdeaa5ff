/*
 * Turns taps, drags and finished swaps into changes of the board state. BuildGrid hands the tap
 * and drag handlers to the cells, and HookSwaps hands the swap handlers to SwapHelper. An action
 * that animates switches the controls off and lets its callback set Fill, from which UpdateBoard
 * carries on. The rest serves collecting: the group helpers made in ShowGrid call CollectHandler,
 * and CollectState calls CollectFalling.
 */
using System.Numerics;
using Zundo.Platform;

namespace Zundo;

public sealed partial class MatchBoard
{
    /// <summary>
    /// Assigns the handlers instead of adding them, so building a board again does not make one
    /// swap run twice; the last board hooked gets the swaps.
    /// </summary>
    void HookSwaps()
    {
        SwapHelper.SwapEndEvent = MatchEndSwapHandler;
        SwapHelper.SwapBeginEvent = MatchBeginSwapHandler;
        HookCombiner();
    }

    public void MatchPointerDownHandler(GridCell cell)
    {
        if (GMode == GameMode.Edit || CurrentGrid == null || !CurrentGrid.NoPhys())
        {
            return;
        }
        // Cancelling comes first: a hint cut short still reports its end and sets Iddle, which
        // must not overwrite the Waiting set below.
        CollectGroups?.CancelTweens();
        EstimateGroups?.CancelTweens();
        ApplyBooster(cell);
        ExplodeClickBomb(cell);
    }

    /// <summary>Applies the active booster to the tapped cell.</summary>
    public void ApplyBooster(GridCell cell)
    {
        if (GMode == GameMode.Edit)
        {
            return;
        }
        // Reset before the booster check, so a tap without a booster also starts a new count for
        // the greeting.
        collected = 0;
        var booster = Booster.ActiveBooster;
        if (booster == null)
        {
            return;
        }
        // UpdateBoard has no case for Waiting, so the loop stands still until the booster's
        // callback sets Fill. The controls stay off longer: CollectState switches them on once no
        // groups are left.
        MbState = MatchBoardState.Waiting;
        SetControlActivity(false, false);
        booster.Apply(cell, () => MbState = MatchBoardState.Fill);
    }

    public void ExplodeClickBomb(GridCell cell)
    {
        if (GMode == GameMode.Edit || cell.DynamicClickBomb == null)
        {
            return;
        }
        MbState = MatchBoardState.Waiting;
        SetControlActivity(false, false);
        cell.ExplodeBomb(0, showBombExplode, true, flyCollected, () => MbState = MatchBoardState.Fill);
    }

    public void MatchDragEnterHandler(GridCell cell)
    {
        if (GMode == GameMode.Edit)
        {
            return;
        }
        SwapHelper.Swap();
    }

    public void MatchBeginSwapHandler(GridCell source, GridCell target)
    {
        if (GMode == GameMode.Edit)
        {
            return;
        }
        SetControlActivity(false, false);
        SwapBeginBoardEvent?.Invoke(this);
    }

    /// <summary>Raised when two pieces start to swap.</summary>
    public event Action<MatchBoard>? SwapBeginBoardEvent;

    /// <summary>Raised when a swap without a match starts to swing back.</summary>
    public event Action<MatchBoard>? SwapUndoBoardEvent;

    /// <summary>
    /// A swap ends in one of three ways. With a line of three it costs a move and play goes on;
    /// without one it swings back and costs nothing; with anySwap set it stands and costs a move
    /// even without a line. The groups made here only answer whether there is a line, since
    /// CollectState builds them again before collecting.
    /// </summary>
    public void MatchEndSwapHandler(GridCell source, GridCell target)
    {
        if (GMode == GameMode.Edit)
        {
            return;
        }
        collected = 0;
        CollectGroups!.CreateGroups(3, false);
        if (CollectGroups.Length > 0)
        {
            // Stays set through all the cascades of this move, until CollectState finds the board
            // full and at rest and raises the after-step event once.
            manualStep = true;
            RaiseBeforeStep();
            SetControlActivity(true, true);
            MakeMove();
            MbState = MatchBoardState.Fill;
            return;
        }
        if (!anySwap)
        {
            SwapUndoBoardEvent?.Invoke(this);
            SwapHelper.UndoSwap(() =>
            {
                SetControlActivity(true, true);
                MbState = MatchBoardState.Fill;
            });
            return;
        }
        SetControlActivity(true, true);
        MakeMove();
        MbState = MatchBoardState.Fill;
    }

    /// <summary>Two bombs swapped into each other have finished their combined explosion.</summary>
    public void CombineCompleteHandler()
    {
        SetControlActivity(true, true);
        MakeMove();
        MbState = MatchBoardState.Fill;
    }

    public void ComboCollectHandler(MatchGroupsHelper helper)
    {
    }

    /// <summary>Collects one group: a big group without bombs becomes a bomb, any other collects cell by cell.</summary>
    public void CollectHandler(MatchGroup group, Action callback)
    {
        // Done before the branch below, so the marks spread whether the group becomes a bomb or is
        // collected.
        SetHidden(group.Cells);
        collected += group.Length;
        // When CreateBomb returns true it has taken over the callback, and nothing is scored here.
        // When it returns false, the group is collected like a group of three.
        if (group.Length >= 4 && group.BombsCount == 0 && CreateBomb(group, callback))
        {
            return;
        }
        var style = CollectStyle.Match with { Fly = flyCollected, ShowBombExplode = showBombExplode, ShowScore = showScore };
        IPlayerProfile.Current?.AddScore(MatchScore * group.Length);
        // Used only when the cells show no scores of their own. The length check also guards the
        // division: three pieces at MatchScore 10 give one label of 30.
        if (!showScore && BoardFx.Watched && group.Length > 0)
        {
            // one label for the group, where its middle was
            var sum = Vector3.Zero;
            foreach (var c in group.Cells)
            {
                sum += c.Owner.Position;
            }
            ScoreFlyer.ShowAt(sum / group.Length, MatchScore * group.Length);
        }
        GroupCollect.Start(group.Cells, collectDelay, style, MatchScore, callback);
    }

    /// <summary>Hidden marks spread over the given cells from the first marked one.</summary>
    public void SetHidden(IReadOnlyList<GridCell> cells)
    {
        HiddenObject? source = null;
        foreach (var c in cells)
        {
            source = c.Hidden;
            if (source != null)
            {
                break;
            }
        }
        if (source == null || GOSet == null)
        {
            return;
        }
        var template = GOSet.GetHiddenObject(source.id);
        if (template == null)
        {
            return;
        }
        // spread marks start unhit, whatever hits the level gave the ones it placed
        foreach (var c in cells)
        {
            // A cell that already has a mark, an overlay or an underlay keeps what it has.
            if (c.Hidden == null && c.Overlay == null && c.Underlay == null)
            {
                c.SetObject(template);
            }
        }
    }

    /// <summary>The falling objects standing at the lower ends of the fill chains.</summary>
    public List<FallingObject> GetFalling()
    {
        var list = new List<FallingObject>();
        GetFalling(list);
        return list;
    }

    // every collect asks: scratch lists, so a board without falling objects allocates nothing here
    readonly List<GridCell> bottomCells = new();
    readonly List<FallingObject> fallingScratch = new();

    void GetFalling(List<FallingObject> into)
    {
        // Cleared before the grid check, so without a grid the caller gets an empty list and not
        // the last result.
        into.Clear();
        if (CurrentGrid == null)
        {
            return;
        }
        CurrentGrid.GetBottomDynCells(bottomCells);
        foreach (var c in bottomCells)
        {
            var f = c.Falling;
            if (f != null)
            {
                into.Add(f);
            }
        }
        bottomCells.Clear();
    }

    /// <summary>
    /// The callback runs at once when nothing stands at the bottom, otherwise after the last object
    /// is collected. CollectState passes null and watches objectsInFlight instead.
    /// </summary>
    public void CollectFalling(Action? callback)
    {
        GetFalling(fallingScratch);
        if (fallingScratch.Count == 0)
        {
            callback?.Invoke();
            return;
        }
        // The tween outlives this call, so it works on its own list and leaves the scratch list
        // free for the next collect.
        var falling = new List<FallingObject>(fallingScratch);
        fallingScratch.Clear();
        var pt = new ParallelTween();
        foreach (var f in falling)
        {
            var obj = f;
            pt.Add(done => obj.Collect(0, false, true, done));
        }
        pt.Start(callback);
    }
}
