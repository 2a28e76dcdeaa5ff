using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>The failure window: what was left to do, the score, replay or map.</summary>
public sealed class FailedWindowController : PopUpsController
{
    public UiText? levelText;
    public UiText? scoreText;
    public RectTransform? targetsContainer;
    public UiImage? scoreComplete;
    public UiImage? scoreUnComplete;

    public static FailedWindowController Create(RectTransform parent)
    {
        var w = WindowFrame.Build<FailedWindowController>(parent, "Failed", "Level failed", new Vector2(900, 900));
        var p = w.panel!;
        w.levelText = UiKit.Label(p, "Level", "", 70, new Vector2(0, 270), new Vector2(700, 90), TextStyle.Title);
        w.targetsContainer = Ui.Node("Targets", p).Place(new Vector2(0.5f, 0.5f), new Vector2(0, 90), new Vector2(760, 200));
        UiKit.Label(p, "ScoreCaption", "Score", 48, new Vector2(0, -60), new Vector2(600, 60));
        w.scoreText = UiKit.Label(p, "Score", "0", 72, new Vector2(0, -130), new Vector2(600, 90), TextStyle.Title);
        w.scoreComplete = UiKit.Icon(p, "ScoreComplete", UiKit.Pic("icon_check"), new Vector2(330, -130), new Vector2(70, 70));
        w.scoreUnComplete = UiKit.Icon(p, "ScoreUnComplete", UiKit.Pic("icon_cross"), new Vector2(330, -130), new Vector2(70, 70));
        UiKit.Button(p, "Map", "Map", new Vector2(-200, -310), "blue", "small").ClickEvent += w.Map_Click;
        UiKit.Button(p, "Replay", "Replay", new Vector2(180, -310), "green", "small", 320).ClickEvent += w.Replay_Click;
        return w;
    }

    public override void RefreshWindow()
    {
        SetTextString(levelText, " Level #" + UiKit.Number(MatchPlayer.CurrentLevel + 1));
        var player = MatchPlayer.Instance;
        GameLog.Log("score: " + (player?.LevelScore ?? 0) + " : " + (MatchBoard.Instance?.WinController.ScoreTarget ?? 0));
        var board = MatchBoard.Instance;
        int score = player?.LevelScore ?? 0;
        int target = board?.WinController.ScoreTarget ?? 0;
        // the score against its target, like every other goal
        SetTextString(scoreText, target > 0 ? UiKit.Number(score) + " / " + UiKit.Number(target) : UiKit.Number(score));
        scoreComplete?.Owner.SetActive(target > 0 && score >= target);
        scoreUnComplete?.Owner.SetActive(target > 0 && score < target);
        if (targetsContainer != null && board != null)
        {
            var shown = board.Targets.Values.Where(t => t.NeedCount > 0).ToList();
            var icons = GUIObjectTargetHelper.Row(targetsContainer, shown, board.GOSet, 0, 170);
            for (int i = 0; i < icons.Count; i++)
            {
                icons[i].SetData(shown[i], true, true);
            }
            if (shown.Count == 0 && targetsContainer.Owner.ActiveSelf)
            {
                targetsContainer.Owner.SetActive(false);
                WindowFrame.CloseGap(panel!, targetsContainer.AnchoredPosition.Y, 230);
            }
        }
    }

    public void Replay_Click()
    {
        var player = MatchPlayer.Instance;
        bool canPlay = (player?.Life ?? 0) > 0 || GameConstructSet.Instance?.UnLimited == true;
        if (canPlay)
        {
            MatchBoard.showMission = false;
            CloseEvent += _ => SceneLoader.Instance?.LoadScene(SceneLoader.GameScene);
            CloseWindow();
            return;
        }
        CloseEvent += _ => MatchGUIController.Instance?.ShowMessage("Sorry!", "You have no lifes.", 1.5f, () => SceneLoader.Instance?.LoadScene(SceneLoader.MapScene));
        CloseWindow();
    }

    public void Map_Click()
    {
        CloseEvent += _ => SceneLoader.Instance?.LoadScene(SceneLoader.MapScene);
        CloseWindow();
    }
}
