using Zundo.Platform;

namespace Zundo;

/// <summary>
/// The window manager of the game screen: shows the windows and timed messages the board asks
/// for through its events, and the ones the other screens open.
/// </summary>
public sealed partial class MatchGUIController : SingleInstance<MatchGUIController>
{
    MatchBoard? board;

    public void ShowMessageTimeLeft(string caption, string message, float showTime) => ShowTimed(BoardMessage.TimeLeft, caption, message, showTime);

    public void ShowMessagMovesLeft(string caption, string message, float showTime) => ShowTimed(BoardMessage.MovesLeft, caption, message, showTime);

    public void ShowMessageGood(string caption, string message, float showTime) => ShowTimed(BoardMessage.Good, caption, message, showTime);

    public void ShowMessageGreat(string caption, string message, float showTime) => ShowTimed(BoardMessage.Great, caption, message, showTime);

    public void ShowMessageExcellent(string caption, string message, float showTime) => ShowTimed(BoardMessage.Excellent, caption, message, showTime);

    /// <summary>Shows what the board asks for until this window manager is removed.</summary>
    public void Listen(MatchBoard mb)
    {
        Unlisten();
        if (IsDestroyed)
        {
            return;
        }
        board = mb;
        mb.MessageEvent += MessageEventHandler;
        mb.ShowWinEvent += ShowWinEventHandler;
        mb.ShowFailedEvent += ShowFailedEventHandler;
        mb.ShowAlmostEvent += ShowAlmost;
        mb.LevelStartEvent += ShowLevelStart;
        mb.LevelRefusedEvent += RefusedLevelMessage.Show;
        mb.WindowOpenHandler = WindowOpen;
    }

    /// <summary>A window waits for the player; a passing message does not, and must not hide a hung board.</summary>
    bool WindowOpen() => popups.Exists(w => w is not WarningMessController { Passing: true });

    void Unlisten()
    {
        if (board == null)
        {
            return;
        }
        board.MessageEvent -= MessageEventHandler;
        board.ShowWinEvent -= ShowWinEventHandler;
        board.ShowFailedEvent -= ShowFailedEventHandler;
        board.ShowAlmostEvent -= ShowAlmost;
        board.LevelStartEvent -= ShowLevelStart;
        board.LevelRefusedEvent -= RefusedLevelMessage.Show;
        if (board.WindowOpenHandler == WindowOpen)
        {
            board.WindowOpenHandler = null;
        }
        board = null;
    }

    protected override void OnDestroy()
    {
        Unlisten();
        base.OnDestroy();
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
            default:
                ShowTimed(kind, caption, message, showTime);
                break;
        }
    }

    void ShowWinEventHandler() => ShowWin(null);

    void ShowFailedEventHandler() => ShowFailed(null);
}
