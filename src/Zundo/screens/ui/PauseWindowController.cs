using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>The pause window: resume, leave the level for the map, or ask whether to quit it.</summary>
public sealed class PauseWindowController : PopUpsController
{
    public static readonly Vector2 Size = new(820, 950);
    public static readonly Vector2 ResumePosition = new(0, 200);
    public static readonly Vector2 SettingsPosition = new(0, 30);
    public static readonly Vector2 MapPosition = new(0, -140);
    public static readonly Vector2 ExitPosition = new(0, -310);
    public static readonly Color BackgroundColour = Color.FromRgb(0x1A1030);

    public static PauseWindowController Create(RectTransform? parent)
    {
        var w = WindowFrame.Build<PauseWindowController>(parent, "Pause", "Paused", Size);
        var p = w.panel!;
        // the board is hidden while paused, so a pause on a timed level gives no time to think
        w.Owner.GetComponent<UiImage>()!.Color = BackgroundColour;
        UiKit.Button(p, "Resume", "Resume", ResumePosition, "green", "wide").ClickEvent += w.Resume_Click;
        UiKit.Button(p, "Settings", "Settings", SettingsPosition, "orange", "wide").ClickEvent += w.Settings_Click;
        UiKit.Button(p, "Map", "Map", MapPosition, "blue", "wide").ClickEvent += w.Map_Click;
        UiKit.Button(p, "Exit", "Exit", ExitPosition, "red", "wide").ClickEvent += w.Exit_Click;
        return w;
    }

    public override bool Back() => Press(Resume_Click);

    public void Resume_Click()
    {
        MatchBoard.Instance?.Pause();
        CloseWindow();
    }

    /// <summary>The pause window makes way for the settings (windows move on the game clock) and comes back after them.</summary>
    public void Settings_Click()
    {
        MatchGUIController.SetLevelPaused(false);
        CloseEvent += _ => MatchGUIController.Instance?.ShowSettingsPaused();
        CloseWindow();
    }

    public void Map_Click()
    {
        MatchBoard.Instance?.Pause();
        CloseEvent += _ => LevelLeave.ToMap();
        CloseWindow();
    }

    public void Exit_Click()
    {
        MatchBoard.Instance?.Pause();
        CloseEvent += _ => MatchGUIController.Instance?.ShowQuit();
        CloseWindow();
    }
}
