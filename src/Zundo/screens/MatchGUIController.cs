using Zundo.Platform;

namespace Zundo;

/// <summary>
/// The window manager of the game screen: every other part of the game shows its windows and
/// timed messages through this single instance.
/// </summary>
public sealed partial class MatchGUIController : SingleInstance<MatchGUIController>
{
    public void ShowMessageTimeLeft(string caption, string message, float showTime) => ShowTimed(MessageKind.TimeLeft, caption, message, showTime);

    public void ShowMessagMovesLeft(string caption, string message, float showTime) => ShowTimed(MessageKind.MovesLeft, caption, message, showTime);

    public void ShowMessageGood(string caption, string message, float showTime) => ShowTimed(MessageKind.Good, caption, message, showTime);

    public void ShowMessageGreat(string caption, string message, float showTime) => ShowTimed(MessageKind.Great, caption, message, showTime);

    public void ShowMessageExcellent(string caption, string message, float showTime) => ShowTimed(MessageKind.Excellent, caption, message, showTime);

    public void ShowAutoVictory(string caption, string message, float showTime) => ShowTimed(MessageKind.AutoVictory, caption, message, showTime);

    void ShowTimed(MessageKind kind, string caption, string message, float showTime) => ShowTimedImpl(kind, caption, message, showTime);

    partial void ShowTimedImpl(MessageKind kind, string caption, string message, float showTime);

    public void ShowWin(Action? closeCallback) => ShowWinImpl(closeCallback);

    partial void ShowWinImpl(Action? closeCallback);

    public void ShowFailed(Action? closeCallback) => ShowFailedImpl(closeCallback);

    partial void ShowFailedImpl(Action? closeCallback);

    public void ShowAlmost(int coins) => ShowAlmostImpl(coins);

    partial void ShowAlmostImpl(int coins);

    /// <summary>The story page and the mission window before play; false when nothing was shown and play may begin at once.</summary>
    public bool ShowLevelStart(LevelConstructSet level, bool mission, Action begin)
    {
        bool shown = false;
        ShowLevelStartImpl(level, mission, begin, ref shown);
        return shown;
    }

    partial void ShowLevelStartImpl(LevelConstructSet level, bool mission, Action begin, ref bool shown);

    /// <summary>The kinds of timed message.</summary>
    public enum MessageKind
    {
        TimeLeft,
        MovesLeft,
        Good,
        Great,
        Excellent,
        AutoVictory,
    }
}
