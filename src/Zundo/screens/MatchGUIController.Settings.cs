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
        var w = Show(SettingsTemplate, nameof(SettingsTemplate), null, null, PauseBoard, ShowPauseAgain);
        if (w != null)
        {
            w.pausesBoard = true;
        }
        return w;
    }

    static void PauseBoard() => SetLevelPaused(true);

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
