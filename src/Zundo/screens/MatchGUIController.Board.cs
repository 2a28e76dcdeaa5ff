/*
 * Connects one MatchBoard to the window manager: Listen subscribes the handlers, and from then on
 * the board's events arrive here and are turned into calls to the ShowXxx methods. The field board
 * remembers which board is attached, so Unlisten can take back exactly what Listen added. Besides
 * the events, the board gets a WindowOpen callback through which it can ask whether a pop-up is
 * up.
 */
namespace Zundo;

public sealed partial class MatchGUIController
{
    MatchBoard? board;

    /// <summary>Shows what the board asks for until this window manager is removed.</summary>
    public void Listen(MatchBoard mb)
    {
        // The old board is released first, so listening again to the same board does not make its
        // handlers run twice.
        Unlisten();
        if (IsDestroyed)
        {
            return;
        }
        board = mb;
        mb.MessageEvent += MessageEventHandler;
        mb.ShowWinEvent += ShowWinEventHandler;
        mb.ShowFailedEvent += ShowFailedEventHandler;
        mb.ShowAlmostEvent += ShowAlmostEventHandler;
        mb.LevelStartEvent += LevelStartEventHandler;
        mb.LevelRefusedEvent += RefusedLevelMessage.Show;
        mb.WindowOpenHandler = WindowOpen;
    }

    bool WindowOpen() => !HasNoPopUp;

    void Unlisten()
    {
        if (board == null)
        {
            return;
        }
        board.MessageEvent -= MessageEventHandler;
        board.ShowWinEvent -= ShowWinEventHandler;
        board.ShowFailedEvent -= ShowFailedEventHandler;
        board.ShowAlmostEvent -= ShowAlmostEventHandler;
        board.LevelStartEvent -= LevelStartEventHandler;
        board.LevelRefusedEvent -= RefusedLevelMessage.Show;
        // Equal only when the delegate has this method and this instance; a callback set by
        // another manager is left in place.
        if (board.WindowOpenHandler == WindowOpen)
        {
            board.WindowOpenHandler = null;
        }
        board = null;
    }

    void MessageEventHandler(BoardMessage kind, string caption, string message, float showTime)
    {
        switch (kind)
        {
            case BoardMessage.TimeLeft:
                ShowMessageTimeLeft(caption, message, showTime);
                break;
            case BoardMessage.MovesLeft:
                ShowMessagMovesLeft(caption, message, showTime);
                break;
            case BoardMessage.Good:
                ShowMessageGood(caption, message, showTime);
                break;
            case BoardMessage.Great:
                ShowMessageGreat(caption, message, showTime);
                break;
            case BoardMessage.Excellent:
                ShowMessageExcellent(caption, message, showTime);
                break;
            case BoardMessage.AutoVictory:
                ShowAutoVictory(caption, message, showTime);
                break;
            default:
                ShowMessage(caption, message, showTime, null);
                break;
        }
    }

    void ShowWinEventHandler() => ShowWin(null);

    void ShowFailedEventHandler() => ShowFailed(null);

    void ShowAlmostEventHandler(int coins) => ShowAlmost(coins);

    /// <summary>
    /// A false result means ShowLevelStart has not taken over begin, so it runs here at once.
    /// </summary>
    void LevelStartEventHandler(LevelConstructSet level, bool mission, Action begin)
    {
        if (!ShowLevelStart(level, mission, begin))
        {
            begin();
        }
    }
}
