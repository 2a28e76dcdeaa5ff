using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>The pause window: resume, or leave the level for the map at the cost of a life.</summary>
public sealed class PauseWindowController : PopUpsController
{
    public static PauseWindowController Create(RectTransform parent)
    {
        var w = WindowFrame.Build<PauseWindowController>(parent, "Pause", "Paused", new Vector2(820, 700));
        var p = w.panel!;
        // the board is hidden while paused, so a pause on a timed level gives no time to think
        w.Owner.GetComponent<UiImage>()!.Color = Color.FromRgb(0x1A1030);
        UiKit.Button(p, "Resume", "Resume", new Vector2(0, 80), "green", "wide").ClickEvent += w.Resume_Click;
        UiKit.Button(p, "Map", "Map", new Vector2(0, -120), "blue", "wide").ClickEvent += w.Map_Click;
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
