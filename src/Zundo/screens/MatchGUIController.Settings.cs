using Zundo.Platform;

namespace Zundo;

public sealed partial class MatchGUIController
{
    public SettingsWindowController? SettingsTemplate;

    public SettingsWindowController? ShowSettings() => Show(SettingsTemplate, nameof(SettingsTemplate), null, null, null, null);

    /// <summary>
    /// The settings from the pause window: the level pauses again once the window is open, and the
    /// pause window returns when it closes.
    /// </summary>
    public SettingsWindowController? ShowSettingsPaused()
    {
        SettingsWindowController? w = null;
        w = Show(SettingsTemplate, nameof(SettingsTemplate), null, null, () => PauseBoard(w), ShowPauseAgain);
        if (w != null)
        {
            w.pausesBoard = true;
        }
        return w;
    }

    /// <summary>
    /// The backdrop's fade may end a frame after the panel's scale; the stopped clock would hold it short
    /// of the pause window's darkness, so it is finished first.
    /// </summary>
    static void PauseBoard(PopUpsController? w)
    {
        if (w?.GetComponent<GuiFader_v2>() is { } fader)
        {
            SimpleTween.Cancel(fader.Owner, false);
            fader.SetInitState();
        }
        SetLevelPaused(true);
    }

    /// <summary>The board's pause flips the clock; this asks for a state, whatever it was.</summary>
    public static void SetLevelPaused(bool paused)
    {
        var board = MatchBoard.Instance;
        if (board != null && (Engine.Current.Clock.TimeScale == 0) != paused)
        {
            board.Pause();
        }
    }

    static void ShowPauseAgain() => FooterGUIController.Instance?.Pause_Click();
}
