using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>The mission window before play: the level, its limit, its score target and its targets.</summary>
public sealed class MissionWindowController : PopUpsController
{
    public UiText? levelText;
    public UiText? scoreText;
    public UiText? getScoreText;
    public UiText? limitText;
    public UiText? descriptionText;
    public RectTransform? targetsContainer;

    public static MissionWindowController Create(RectTransform parent)
    {
        var w = WindowFrame.Build<MissionWindowController>(parent, "Mission", "Mission", new Vector2(900, 1000));
        var p = w.panel!;
        w.levelText = UiKit.Label(p, "Level", "", 70, new Vector2(0, 300), new Vector2(700, 90), TextStyle.Title);
        w.descriptionText = UiKit.Label(p, "Description", "", 48, new Vector2(0, 210), new Vector2(760, 80));
        w.limitText = UiKit.Label(p, "Limit", "", 54, new Vector2(0, 120), new Vector2(760, 80));
        w.targetsContainer = Ui.Node("Targets", p).Place(new Vector2(0.5f, 0.5f), new Vector2(0, -20), new Vector2(760, 200));
        w.getScoreText = UiKit.Label(p, "GetScore", "Get a score of", 46, new Vector2(0, -170), new Vector2(700, 60));
        w.scoreText = UiKit.Label(p, "Score", "", 64, new Vector2(0, -235), new Vector2(700, 80), TextStyle.Title);
        UiKit.Button(p, "Play", "Play", new Vector2(0, -380), "green", "wide").ClickEvent += w.Play_Click;
        return w;
    }

    public override void RefreshWindow()
    {
        var board = MatchBoard.Instance;
        SetTextString(levelText, " Level #" + UiKit.Number(MatchPlayer.CurrentLevel + 1));
        var mission = board?.FullLevelMission;
        SetTextString(descriptionText, mission?.Description ?? "");
        if (mission != null)
        {
            SetTextString(limitText, mission.IsTimeLevel ? UiKit.Number(mission.TimeConstrain) + " seconds" : UiKit.Number(mission.MovesConstrain) + " moves");
        }
        bool score = mission is { ScoreTarget: > 0 };
        getScoreText?.Owner.SetActive(score);
        scoreText?.Owner.SetActive(score);
        SetTextString(scoreText, mission == null ? "" : UiKit.Number(mission.ScoreTarget));
        CreateTargets();
    }

    public void CreateTargets()
    {
        var board = MatchBoard.Instance;
        if (targetsContainer == null || board == null)
        {
            return;
        }
        var icons = GUIObjectTargetHelper.Row(targetsContainer, board.Targets.Values, board.GOSet, 0, 170);
        foreach (var h in icons.Zip(board.Targets.Values.Where(t => t.NeedCount > 0)))
        {
            h.First.SetNeed(h.Second);
        }
        // a level without collect goals (a timed score run) leaves no empty band
        if (icons.Count == 0 && targetsContainer.Owner.ActiveSelf)
        {
            targetsContainer.Owner.SetActive(false);
            WindowFrame.CloseGap(panel!, targetsContainer.AnchoredPosition.Y, 230);
        }
    }

    public void Play_Click() => CloseWindow();
}
