using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>The mission window before play: the level, its limit, its score target, its targets and the boosters to take along.</summary>
public sealed partial class MissionWindowController : PopUpsController
{
    public UiText? levelText;
    public UiText? scoreText;
    public UiText? getScoreText;
    public UiText? limitText;
    public UiText? descriptionText;
    public RectTransform? targetsContainer;

    public static readonly Vector2 Size = new(900, 1000);
    public static readonly Vector2 LevelPosition = new(0, 300);
    public static readonly Vector2 LevelBox = new(700, 90);
    public const float LevelFontSize = 70;
    public static readonly Vector2 DescriptionPosition = new(0, 210);
    public static readonly Vector2 LineBox = new(760, 80);
    public const float DescriptionFontSize = 48;
    public static readonly Vector2 LimitPosition = new(0, 120);
    public const float LimitFontSize = 54;
    public static readonly Vector2 TargetsPosition = new(0, -20);
    public static readonly Vector2 TargetsBox = new(760, 200);
    public const float TargetSize = 170;
    /// <summary>What a mission without collect goals closes up: the target row, less a line's room between the limit and the score.</summary>
    public const float NoTargetsGap = 190;
    public static readonly Vector2 GetScorePosition = new(0, -170);
    public static readonly Vector2 GetScoreBox = new(700, 60);
    public const float GetScoreFontSize = 46;
    public static readonly Vector2 ScorePosition = new(0, -235);
    public static readonly Vector2 ScoreBox = new(700, 80);
    public const float ScoreFontSize = 64;
    public static readonly Vector2 MapPosition = new(-200, -380);
    public static readonly Vector2 PlayPosition = new(180, -380);
    public const float PlayWidth = 320;

    /// <summary>The player chose the map: the level is not to start when the window has closed.</summary>
    public bool LeftForMap { get; private set; }

    public static MissionWindowController Create(RectTransform? parent)
    {
        var w = WindowFrame.Build<MissionWindowController>(parent, "Mission", "Mission", Size);
        var p = w.panel!;
        w.levelText = UiKit.Label(p, "Level", "", LevelFontSize, LevelPosition, LevelBox, TextStyle.Title);
        w.descriptionText = UiKit.Label(p, "Description", "", DescriptionFontSize, DescriptionPosition, LineBox);
        w.limitText = UiKit.Label(p, "Limit", "", LimitFontSize, LimitPosition, LineBox);
        w.targetsContainer = Ui.Node("Targets", p).Place(new Vector2(0.5f, 0.5f), TargetsPosition, TargetsBox);
        w.getScoreText = UiKit.Label(p, "GetScore", "Get a score of", GetScoreFontSize, GetScorePosition, GetScoreBox);
        w.scoreText = UiKit.Label(p, "Score", "", ScoreFontSize, ScorePosition, ScoreBox, TextStyle.Title);
        UiKit.Button(p, "Map", "Map", MapPosition, "blue", "small").ClickEvent += w.ToMap_Click;
        UiKit.Button(p, "Play", "Play", PlayPosition, "green", "small", PlayWidth).ClickEvent += w.Play_Click;
        w.BoostersParent = BoosterOffers.Tray(p);
        return w;
    }

    public override void RefreshWindow()
    {
        var board = MatchBoard.Instance;
        SetTextString(levelText, " Level #" + UiKit.Number(MatchPlayer.CurrentLevel + 1));
        var mission = board?.FullLevelMission;
        // the level's own description is data, shown as written
        if (descriptionText != null)
        {
            descriptionText.Text = mission?.Description ?? "";
        }
        if (mission != null)
        {
            SetTextString(limitText, mission.IsTimeLevel ? UiKit.Number(mission.TimeConstrain) + " seconds" : UiKit.Number(mission.MovesConstrain) + " moves");
        }
        bool score = mission is { ScoreTarget: > 0 };
        getScoreText?.Owner.SetActive(score);
        scoreText?.Owner.SetActive(score);
        SetTextString(scoreText, mission == null ? "" : UiKit.Number(mission.ScoreTarget));
        CreateTargets();
        CreateBoostersPanel();
    }

    public void CreateTargets()
    {
        var board = MatchBoard.Instance;
        if (targetsContainer == null || board == null)
        {
            return;
        }
        var icons = GUIObjectTargetHelper.Row(targetsContainer, board.Targets.Values, board.GOSet, 0, TargetSize);
        foreach (var h in icons.Zip(board.Targets.Values.Where(t => t.NeedCount > 0)))
        {
            h.First.SetNeed(h.Second);
        }
        // a level without collect goals (a timed score run) leaves no empty band
        if (icons.Count == 0 && targetsContainer.Owner.ActiveSelf)
        {
            targetsContainer.Owner.SetActive(false);
            WindowFrame.CloseGap(panel!, targetsContainer.AnchoredPosition.Y, NoTargetsGap);
        }
    }

    public void Play_Click() => CloseWindow();

    public void ToMap_Click()
    {
        // once closing (play was pressed) the choice is made
        if (!IsVisible)
        {
            return;
        }
        LeftForMap = true;
        CloseEvent += _ => LevelLeave.ToMap();
        CloseWindow();
    }

    /// <summary>Presses play on the level's mission window if it is showing, for runs nobody plays by hand (a story page before it is paged through first); false when it is not.</summary>
    public static bool PlayIfShown()
    {
        var gui = MatchGUIController.Instance;
        if (gui == null || StoryPage.NextIfShown())
        {
            return false;
        }
        foreach (var w in gui.PopupsList)
        {
            if (w is MissionWindowController { IsVisible: true } mission)
            {
                mission.Play_Click();
                return true;
            }
        }
        return false;
    }
}
