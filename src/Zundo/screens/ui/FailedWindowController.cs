/*
 * Shows the result of a lost level and leads out of it. Start counts the failure and asks for an
 * interstitial on even counts; RefreshWindow fills goals, level number, score and booster tiles
 * from MatchBoard and MatchPlayer. Replay and Map do not change the scene themselves: they hang
 * the next step on CloseEvent and then close the window, so that step runs from the closing.
 */
using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>The failure window: what was left to do, the score, boosters for the next try, replay or map.</summary>
public sealed class FailedWindowController : PopUpsController
{
    public UiText? levelText;
    public UiText? scoreText;
    public RectTransform? targetsContainer;
    public UiImage? scoreComplete;
    public UiImage? scoreUnComplete;
    /// <summary>
    /// Off means no interstitial; the failure is still counted.
    /// </summary>
    public bool useAds = true;

    /// <summary>Builds one booster tile; null uses the game's own tile.</summary>
    public Func<RectTransform, MissionBoosterHelper>? missionBoosterTemplate;
    /// <summary>
    /// The node inside the tray that holds the tiles. CreateBoostersPanel destroys all its
    /// children, so nothing else should be put under it.
    /// </summary>
    public RectTransform? BoostersParent;
    /// <summary>
    /// An upper limit: fewer tiles appear when fewer boosters suit the level.
    /// </summary>
    public int boostersCount = 3;

    /// <summary>Failures seen in this game, kept across levels and screens: every second one shows an interstitial.</summary>
    public static int failsCounter
    {
        get => GameSession.Current.Part<FailCount>().count;
        private set => GameSession.Current.Part<FailCount>().count = value;
    }

    /// <summary>
    /// A class, so that the getter and setter above reach the same object in the session; a struct
    /// would hand out copies and lose the count.
    /// </summary>
    sealed class FailCount
    {
        public int count;
    }

    public static readonly Vector2 Size = new(900, 900);
    public static readonly Vector2 LevelPosition = new(0, 270);
    public static readonly Vector2 LevelBox = new(700, 90);
    public const float LevelFontSize = 70;
    public static readonly Vector2 TargetsPosition = new(0, 90);
    public static readonly Vector2 TargetsBox = new(760, 200);
    public const float TargetSize = 170;
    public static readonly Vector2 ScoreCaptionPosition = new(0, -60);
    public static readonly Vector2 ScoreCaptionBox = new(600, 60);
    public const float ScoreCaptionFontSize = 48;
    public static readonly Vector2 ScorePosition = new(0, -130);
    public static readonly Vector2 ScoreBox = new(600, 90);
    public const float ScoreFontSize = 72;
    /// <summary>
    /// Both marks stand on this one spot, which works because RefreshScore never shows the two
    /// together.
    /// </summary>
    public static readonly Vector2 ScoreMarkPosition = new(330, -130);
    public static readonly Vector2 ScoreMarkSize = new(70, 70);
    public static readonly Vector2 MapPosition = new(-200, -310);
    public static readonly Vector2 ReplayPosition = new(180, -310);
    public const float ReplayWidth = 320;

    public static FailedWindowController Create(RectTransform? parent)
    {
        var w = WindowFrame.Build<FailedWindowController>(parent, "Failed", "Level failed", Size);
        var p = w.panel!;
        w.levelText = UiKit.Label(p, "Level", "", LevelFontSize, LevelPosition, LevelBox, TextStyle.Title);
        w.targetsContainer = Ui.Node("Targets", p).Place(new Vector2(0.5f, 0.5f), TargetsPosition, TargetsBox);
        UiKit.Label(p, "ScoreCaption", "Score", ScoreCaptionFontSize, ScoreCaptionPosition, ScoreCaptionBox);
        w.scoreText = UiKit.Label(p, "Score", "0", ScoreFontSize, ScorePosition, ScoreBox, TextStyle.Title);
        w.scoreComplete = UiKit.Icon(p, "ScoreComplete", UiKit.Pic("icon_check"), ScoreMarkPosition, ScoreMarkSize);
        w.scoreUnComplete = UiKit.Icon(p, "ScoreUnComplete", UiKit.Pic("icon_cross"), ScoreMarkPosition, ScoreMarkSize);
        UiKit.Button(p, "Map", "Map", MapPosition, "blue", "small").ClickEvent += w.Map_Click;
        UiKit.Button(p, "Replay", "Replay", ReplayPosition, "green", "small", ReplayWidth).ClickEvent += w.Replay_Click;
        w.BoostersParent = BoosterOffers.Tray(p);
        return w;
    }

    /// <summary>
    /// Adds before testing, so the first failure shows nothing, the second an interstitial, the
    /// third nothing, the fourth one again.
    /// </summary>
    protected override void Start()
    {
        failsCounter += 1;
        if (useAds && failsCounter % 2 == 0)
        {
            GameLog.Log("show ads");
            ShowInterstitial();
        }
    }

    /// <summary>The sound is off while the interstitial covers the screen and back as it was after.</summary>
    static void ShowInterstitial()
    {
        var sound = SoundMaster.Instance;
        // Read before the interstitial is asked for, since the first callback switches the sound
        // off and the old state would be gone.
        bool wasOn = sound?.SoundOn ?? false;
        // Set by the first callback and checked by the second. If the second comes without the
        // first, or comes twice, the sound setting is left alone.
        bool muted = false;
        AdsControl.Instance?.ShowInterstitial(
            () =>
            {
                muted = true;
                sound?.SetSound(false);
            },
            () =>
            {
                if (muted)
                {
                    muted = false;
                    sound?.SetSound(wasOn);
                }
            });
    }

    public override void RefreshWindow()
    {
        CreateTargets();
        // CurrentLevel counts from 0, so level 0 reads "Level #1".
        SetTextString(levelText, " Level #" + UiKit.Number(MatchPlayer.CurrentLevel + 1));
        RefreshScore();
        CreateBoostersPanel();
    }

    /// <summary>The level's goals, each with its count and a mark: done or not.</summary>
    public void CreateTargets()
    {
        var board = MatchBoard.Instance;
        if (targetsContainer == null || board == null)
        {
            return;
        }
        // Targets that need nothing are no goals of this level. The list is fixed here because
        // icons and goals are paired by index below.
        var shown = board.Targets.Values.Where(t => t.NeedCount > 0).ToList();
        var icons = GUIObjectTargetHelper.Row(targetsContainer, shown, board.GOSet, 0, TargetSize);
        for (int i = 0; i < icons.Count; i++)
        {
            icons[i].SetData(shown[i], true, true);
        }
        // A level without such goals, for example one played for score, hides the row and draws
        // the panel together. The ActiveSelf test lets this happen once; a further refresh would
        // close the same gap again.
        if (shown.Count == 0 && targetsContainer.Owner.ActiveSelf)
        {
            targetsContainer.Owner.SetActive(false);
            WindowFrame.CloseGap(panel!, targetsContainer.AnchoredPosition.Y, 230);
        }
    }

    /// <summary>
    /// Without a player or a board the numbers fall back to 0. A target of 0 means there is none:
    /// the score stands alone and both marks are off.
    /// </summary>
    public void RefreshScore()
    {
        int score = MatchPlayer.Instance?.LevelScore ?? 0;
        int target = MatchBoard.Instance?.WinController.ScoreTarget ?? 0;
        GameLog.Log("score: " + score + " : " + target);
        // the score against its target, like every other goal
        SetTextString(scoreText, target > 0 ? UiKit.Number(score) + " / " + UiKit.Number(target) : UiKit.Number(score));
        // Reaching the target exactly is enough: 500 of 500 gets the check, 499 of 500 the cross.
        scoreComplete?.Owner.SetActive(target > 0 && score >= target);
        scoreUnComplete?.Owner.SetActive(target > 0 && score < target);
    }

    /// <summary>Boosters for the next try, the owned ones first; each leads to its shop.</summary>
    public void CreateBoostersPanel()
    {
        if (BoostersParent == null)
        {
            return;
        }
        // Old tiles go first, or a second refresh would lay new ones on top of them.
        BoosterOffers.Clear(BoostersParent);
        var offers = BoosterOffers.ForLevel(MatchPlayer.Instance?.BoostHolder, boostersCount);
        for (int i = 0; i < offers.Count; i++)
        {
            // Declared inside the loop so that each tile's click keeps its own booster; a variable
            // shared by all rounds would send every tile to the last one's shop.
            var b = offers[i];
            var tile = MissionBoosterHelper.CreateProfileBooster(BoostersParent, missionBoosterTemplate, b, () => BoosterOffers.Shop(b));
            // The count is also given as the row length, so all tiles share one centred row: three
            // stand at -200, 0 and 200. With no offers the loop does not run, and Place never
            // divides by a row length of 0.
            BoosterOffers.Place(tile, i, offers.Count, offers.Count);
        }
    }

    /// <summary>
    /// Playing again needs a life or the UnLimited setting; without a player the lives count as 0.
    /// Otherwise the window closes into a message, which is given the way to the map as its
    /// callback.
    /// </summary>
    public void Replay_Click()
    {
        var player = MatchPlayer.Instance;
        bool canPlay = (player?.Life ?? 0) > 0 || GameConstructSet.Instance?.UnLimited == true;
        if (canPlay)
        {
            // Static, so it outlasts the scene change: it is set before the game scene loads
            // again, and the new board starts with it off.
            MatchBoard.showMission = false;
            CloseEvent += _ => SceneLoader.Instance?.LoadScene(SceneLoader.GameScene);
            CloseWindow();
            return;
        }
        CloseEvent += _ => MatchGUIController.Instance?.ShowMessage("Sorry!", "You have no lifes.", 1.5f, LevelLeave.ToMap);
        CloseWindow();
    }

    /// <summary>
    /// The handler is added before CloseWindow, as in Replay_Click; added afterwards it could miss
    /// the event.
    /// </summary>
    public void Map_Click()
    {
        CloseEvent += _ => LevelLeave.ToMap();
        CloseWindow();
    }
}
