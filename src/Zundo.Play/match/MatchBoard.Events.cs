namespace Zundo;

/// <summary>The kinds of timed message the play loop asks the screens for.</summary>
public enum BoardMessage
{
    TimeLeft,
    MovesLeft,
    Good,
    Great,
    Excellent,
    AutoVictory,
    NoMoves,
}

public sealed partial class MatchBoard
{
    bool winHooked;

    /// <summary>A timed message: its kind, caption and text, and how long it shows.</summary>
    public event Action<BoardMessage, string, string, float>? MessageEvent;

    /// <summary>The level is won; raised before the profile stores the result.</summary>
    public event Action? ShowWinEvent;

    /// <summary>The level is lost; raised before a life is taken.</summary>
    public event Action? ShowFailedEvent;

    /// <summary>The last chance: extra moves for the given coins.</summary>
    public event Action<int>? ShowAlmostEvent;

    /// <summary>
    /// Before play: the level and whether its mission shows. The listener calls the action exactly
    /// once when play may begin; without a listener play begins at once.
    /// </summary>
    public event Action<LevelConstructSet, bool, Action>? LevelStartEvent;

    /// <summary>The level cannot be opened: its index and why; the player is told and moves on.</summary>
    public event Action<int, string>? LevelRefusedEvent;

    /// <summary>The header's and footer's buttons are usable (true) or not, as the board rests or moves.</summary>
    public event Action<bool>? MenuActivityEvent;

    void HookWinController()
    {
        if (winHooked)
        {
            return;
        }
        winHooked = true;
        var w = WinController;
        w.TimerLeft30Event += () => MessageEvent?.Invoke(BoardMessage.TimeLeft, "Warning!", "30 seconds left", 1f);
        w.MovesLeft5Event += () =>
        {
            if (w.Result != GameResult.WinAuto)
            {
                MessageEvent?.Invoke(BoardMessage.MovesLeft, "Warning!", "5 movesleft", 1f);
            }
        };
        w.LevelWinEvent += () =>
        {
            ShowWinEvent?.Invoke();
            IPlayerProfile.Current?.PassLevel();
            Booster.ReleaseAllInUse();
        };
        w.LevelPreLooseEvent += () =>
        {
            if ((IPlayerProfile.Current?.Coins ?? 0) >= almostCoins)
            {
                ShowAlmostEvent?.Invoke(almostCoins);
            }
        };
        w.LevelLooseEvent += () =>
        {
            ShowFailedEvent?.Invoke();
            if (GameConstructSet.Instance?.UnLimited != true)
            {
                IPlayerProfile.Current?.AddLifes(-1);
            }
            Booster.ReleaseAllInUse();
        };
        // a board that never came to rest ends as failed, without taking a life
        w.LevelStuckEvent += () =>
        {
            ShowFailedEvent?.Invoke();
            Booster.ReleaseAllInUse();
        };
        w.AutoWinEvent += () => MessageEvent?.Invoke(BoardMessage.AutoVictory, "Congratulation!", "You are win", 1f);
    }

    /// <summary>1 Good, 2 Great, 3 Excellent.</summary>
    void ShowGreeting(int level)
    {
        switch (level)
        {
            case 1:
                MessageEvent?.Invoke(BoardMessage.Good, "", "Good", 1f);
                break;
            case 2:
                MessageEvent?.Invoke(BoardMessage.Great, "", "Great", 1f);
                break;
            default:
                MessageEvent?.Invoke(BoardMessage.Excellent, "", "Excellent", 1f);
                break;
        }
    }

    /// <summary>The story page and mission window before play; play begins when they are closed.</summary>
    void ShowStartWindows(Action begin)
    {
        if (LevelStartEvent is { } start)
        {
            start(LcSet!, showMission, begin);
        }
        else
        {
            begin();
        }
        showMission = true;
    }

    void SetMenuActivity(bool activityMenu) => MenuActivityEvent?.Invoke(activityMenu);
}
