using Zundo.Platform;

namespace Zundo;

/// <summary>
/// Plays the board by itself: whenever the board rests it taps a click bomb if there is one, else
/// plays a swap its policy picks (the first hint unless told otherwise), and it turns down the offer
/// of extra moves. The simulator, the frame benchmark and screenshots use it.
/// </summary>
public sealed class AutoPlayer : Component, IUpdatable
{
    /// <summary>Stops after this many swaps; 0 plays on.</summary>
    public int maxSwaps;

    /// <summary>Plays a swap at once when the board rests, instead of waiting for the hint to show.</summary>
    public bool instant = true;

    /// <summary>Seconds the player looks at a resting board before swapping; it matters on timed levels.</summary>
    public float thinkTime;

    /// <summary>Asked on a resting board before each swap; true when it has played a booster instead.</summary>
    public Func<MatchBoard, bool>? boosterPolicy;

    /// <summary>How the swap is picked.</summary>
    public SwapPolicy swapPolicy = SwapPolicy.Hint;

    readonly ValidSwapSearch validSwaps = new();

    float restingSince = float.NaN;

    public int SwapsMade { get; private set; }

    public bool Done => maxSwaps > 0 && SwapsMade >= maxSwaps;

    /// <summary>The swaps are played and the board rests, or the level has ended and its windows are open: a screenshot shows the outcome.</summary>
    public bool Settled
    {
        get
        {
            var board = MatchBoard.Instance;
            var gui = MatchGUIController.Instance;
            if (board == null || gui == null)
            {
                return false;
            }
            if (board.IsFinished)
            {
                // the end window has played its opening (stars, score count)
                return windowShownFor >= EndWindowSeconds;
            }
            return Done && gui.HasNoPopUp && board.MbState == MatchBoardState.Iddle && board.CurrentGrid?.NoPhys() == true;
        }
    }

    const float EndWindowSeconds = 2.5f;

    float windowShownFor;

    // every frame of the simulator and the frame benchmark: no enumerator
    static bool AllVisible(IReadOnlyList<PopUpsController> popups)
    {
        for (int i = 0; i < popups.Count; i++)
        {
            if (!popups[i].IsVisible)
            {
                return false;
            }
        }
        return true;
    }

    public void Update()
    {
        var board = MatchBoard.Instance;
        var windows = MatchGUIController.Instance;
        bool endShown = board is { IsFinished: true } && windows is { HasNoPopUp: false } && AllVisible(windows.PopupsList);
        windowShownFor = endShown ? windowShownFor + Engine.Clock.UnscaledDeltaTime : 0f;
        if (board == null || Done)
        {
            return;
        }
        var gui = windows;
        if (StoryPage.NextIfShown(gui))
        {
            return;
        }
        if (gui != null)
        {
            var popups = gui.PopupsList;
            for (int i = 0; i < popups.Count; i++)
            {
                if (popups[i] is MissionWindowController { IsVisible: true } mission)
                {
                    mission.Play_Click();
                    return;
                }
            }
        }
        var win = board.WinController;
        if (win.Result == GameResult.PreLoose)
        {
            board.showAlmostMessage = false;
            win.CheckResult();
            return;
        }
        if (!board.canPlay || win.Result != GameResult.None || board.CurrentGrid == null)
        {
            return;
        }
        bool resting = board.MbState == MatchBoardState.Iddle
            || (instant && board.MbState == MatchBoardState.Waiting && board.HintShowing);
        // a board that is not resting only clears the thinking, so whether its pieces move matters only once it was thinking
        if ((!resting && float.IsNaN(restingSince)) || !board.CurrentGrid.NoPhys())
        {
            return;
        }
        var hints = board.EstimateGroups;
        // with a hint to play, the click bomb is looked for once the thinking is over, not on every frame of it
        bool hinted = hints is { Length: > 0 };
        var clickBomb = resting && !hinted ? FirstClickBomb(board.CurrentGrid) : null;
        if (!resting || (clickBomb == null && !hinted))
        {
            restingSince = float.NaN;
            return;
        }
        float now = Engine.Clock.Time;
        if (float.IsNaN(restingSince))
        {
            restingSince = now;
        }
        if (now - restingSince < thinkTime)
        {
            return;
        }
        restingSince = float.NaN;
        clickBomb ??= FirstClickBomb(board.CurrentGrid);
        hints?.CancelTweens();
        if (boosterPolicy?.Invoke(board) == true)
        {
            return;
        }
        if (clickBomb != null)
        {
            board.MatchPointerDownHandler(clickBomb);
            return;
        }
        board.MbState = MatchBoardState.Waiting;
        if (swapPolicy == SwapPolicy.MostPieces && MostPieces(board.CurrentGrid) is { } best)
        {
            SwapHelper.Swap(best.From, best.To);
        }
        else
        {
            hints!.SwapEstimate();
        }
        SwapsMade++;
    }

    /// <summary>The valid swap whose lines hold the most pieces, the first of equals; none when no swap makes a line.</summary>
    CellSwap? MostPieces(MatchGrid grid)
    {
        validSwaps.Find(grid);
        CellSwap? best = null;
        foreach (var s in validSwaps.Swaps)
        {
            if (best == null || s.Pieces > best.Value.Pieces)
            {
                best = s;
            }
        }
        return best;
    }

    static GridCell? FirstClickBomb(MatchGrid grid)
    {
        foreach (var c in grid.Cells)
        {
            if (c.DynamicClickBomb != null)
            {
                return c;
            }
        }
        return null;
    }
}
