using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>The victory window: stars earned, the score counted up, next level or map.</summary>
public sealed class VictoryWindowController : PopUpsController
{
    public UiText? LevelNumber;
    public UiText? ScoreCount;
    public readonly UiImage?[] stars = new UiImage?[3];
    public const string LastLevelCaption = "Well done!";
    public const string LastLevelMessage = "More levels soon!";
    int oldCount;
    int scoreTween;

    public static readonly Vector2 Size = new(900, 940);
    public static readonly Vector2 LevelPosition = new(0, 290);
    public static readonly Vector2 LevelBox = new(700, 90);
    public const float LevelFontSize = 70;
    /// <summary>The stars stand this far apart; the middle one higher than its neighbours.</summary>
    public const float StarPitch = 220;
    public const float MiddleStarY = 140;
    public const float SideStarY = 100;
    public static readonly Vector2 StarSize = new(200, 200);
    public static readonly Vector2 ScoreCaptionPosition = new(0, -50);
    public static readonly Vector2 ScoreCaptionBox = new(600, 60);
    public const float ScoreCaptionFontSize = 48;
    public static readonly Vector2 ScorePosition = new(0, -130);
    public static readonly Vector2 ScoreBox = new(600, 100);
    public const float ScoreFontSize = 80;
    public static readonly Vector2 MapPosition = new(-200, -330);
    public static readonly Vector2 NextPosition = new(180, -330);
    public const float NextWidth = 320;
    public const float StarPopTime = 0.4f;
    public const float ScoreCountTime = 0.5f;

    public static VictoryWindowController Create(RectTransform? parent)
    {
        var w = WindowFrame.Build<VictoryWindowController>(parent, "Victory", "Well done!", Size);
        var p = w.panel!;
        w.LevelNumber = UiKit.Label(p, "Level", "", LevelFontSize, LevelPosition, LevelBox, TextStyle.Title);
        for (int i = 0; i < 3; i++)
        {
            var at = new Vector2((i - 1) * StarPitch, i == 1 ? MiddleStarY : SideStarY);
            UiKit.Icon(p, "StarSlot" + i, UiKit.Pic("star_empty_large"), at, StarSize);
            w.stars[i] = UiKit.Icon(p, "Star" + i, UiKit.Pic("star_filled_large"), at, StarSize);
            w.stars[i]!.Owner.SetActive(false);
        }
        UiKit.Label(p, "ScoreCaption", "Score", ScoreCaptionFontSize, ScoreCaptionPosition, ScoreCaptionBox);
        w.ScoreCount = UiKit.Label(p, "Score", "0", ScoreFontSize, ScorePosition, ScoreBox, TextStyle.Title);
        UiKit.Button(p, "Map", "Map", MapPosition, "blue", "small").ClickEvent += w.Map_Click;
        UiKit.Button(p, "Next", "Next", NextPosition, "green", "small", NextWidth).ClickEvent += w.Next_Click;
        return w;
    }

    public override void RefreshWindow()
    {
        SetTextString(LevelNumber, "Level " + UiKit.Number(MatchPlayer.CurrentLevel + 1));
        var player = MatchPlayer.Instance;
        SetScore(player?.LevelScore ?? 0);
        SetStars(player?.StarCount ?? 0);
    }

    public void SetScore(int score)
    {
        SimpleTween.Cancel(scoreTween, false);
        scoreTween = SimpleTween.Value(Owner, oldCount, score, ScoreCountTime).SetOnUpdate(v =>
        {
            oldCount = (int)v;
            SetTextString(ScoreCount, UiKit.Number(oldCount));
        }).ID;
    }

    /// <summary>Earned stars pop in one after another.</summary>
    public void SetStars(int count)
    {
        var seq = new TweenSeq();
        for (int i = 0; i < 3; i++)
        {
            var star = stars[i];
            if (star == null || i >= count || star.Owner.ActiveSelf)
            {
                continue;
            }
            seq.Add(done =>
            {
                star.Owner.SetActive(true);
                star.Owner.LocalScale = Vector3.Zero;
                SoundMaster.Instance?.PlayClip(0, "star");
                SimpleTween.Value(star.Owner, 0f, 1f, StarPopTime).SetEase(EaseAnim.EaseOutBack).SetOnUpdate(v => star.Owner.LocalScale = new Vector3(v, v, 1)).AddCompleteCallBack(done);
            });
        }
        seq.Start();
    }

    public void Map_Click()
    {
        CloseEvent += _ => LevelLeave.ToMap();
        CloseWindow();
    }

    public void Next_Click()
    {
        if (MatchPlayer.CurrentLevel + 1 >= (GameConstructSet.Instance?.LevelCount ?? 0))
        {
            // past the last level there is nothing to store results under: back to the map
            CloseEvent += _ => MatchGUIController.Instance?.ShowMessage(LastLevelCaption, LastLevelMessage, 1.5f, LevelLeave.ToMap);
            CloseWindow();
            return;
        }
        CloseEvent += _ =>
        {
            MatchPlayer.CurrentLevel += 1;
            SceneLoader.Instance?.LoadScene(SceneLoader.GameScene);
        };
        CloseWindow();
    }
}
