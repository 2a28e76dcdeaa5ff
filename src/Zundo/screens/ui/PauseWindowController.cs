using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>The pause window: resume, or leave the level for the map at the cost of a life.</summary>
public sealed class PauseWindowController : PopUpsController
{
    public static readonly Vector2 Size = new(820, 700);
    public static readonly Vector2 ResumePosition = new(0, 80);
    public static readonly Vector2 MapPosition = new(0, -120);
    static readonly Color BackgroundColour = Color.FromRgb(0x1A1030);

    public static PauseWindowController Create(RectTransform? parent)
    {
        var w = WindowFrame.Build<PauseWindowController>(parent, "Pause", "Paused", Size);
        var p = w.panel!;
        // the board is hidden while paused, so a pause on a timed level gives no time to think
        w.Owner.GetComponent<UiImage>()!.Color = BackgroundColour;
        UiKit.Button(p, "Resume", "Resume", ResumePosition, "green", "wide").ClickEvent += w.Resume_Click;
        UiKit.Button(p, "Map", "Map", MapPosition, "blue", "wide").ClickEvent += w.Map_Click;
        return w;
    }

    public void Resume_Click()
    {
        MatchBoard.Instance?.Pause();
        CloseWindow();
    }

    public void Map_Click()
    {
        MatchBoard.Instance?.Pause();
        MatchPlayer.Instance?.deleteLifes();
        CloseEvent += _ => SceneLoader.Instance?.LoadScene(SceneLoader.MapScene);
        CloseWindow();
    }
}
