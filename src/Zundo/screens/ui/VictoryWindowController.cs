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

    public static VictoryWindowController Create(RectTransform parent)
    {
        var w = WindowFrame.Build<VictoryWindowController>(parent, "Victory", "Well done!", new Vector2(900, 940));
        var p = w.panel!;
        w.LevelNumber = UiKit.Label(p, "Level", "", 70, new Vector2(0, 290), new Vector2(700, 90), TextStyle.Title);
        for (int i = 0; i < 3; i++)
        {
            float x = (i - 1) * 220;
            float y = i == 1 ? 140 : 100;
            UiKit.Icon(p, "StarSlot" + i, UiKit.Pic("star_empty_large"), new Vector2(x, y), new Vector2(200, 200));
            w.stars[i] = UiKit.Icon(p, "Star" + i, UiKit.Pic("star_filled_large"), new Vector2(x, y), new Vector2(200, 200));
            w.stars[i]!.Owner.SetActive(false);
        }
        UiKit.Label(p, "ScoreCaption", "Score", 48, new Vector2(0, -50), new Vector2(600, 60));
        w.ScoreCount = UiKit.Label(p, "Score", "0", 80, new Vector2(0, -130), new Vector2(600, 100), TextStyle.Title);
        UiKit.Button(p, "Map", "Map", new Vector2(-200, -330), "blue", "small").ClickEvent += w.Map_Click;
        UiKit.Button(p, "Next", "Next", new Vector2(180, -330), "green", "small", 320).ClickEvent += w.Next_Click;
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
        scoreTween = SimpleTween.Value(Owner, oldCount, score, 0.5f).SetOnUpdate(v =>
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
                SimpleTween.Value(star.Owner, 0f, 1f, 0.4f).SetEase(EaseAnim.EaseOutBack).SetOnUpdate(v => star.Owner.LocalScale = new Vector3(v, v, 1)).AddCompleteCallBack(done);
            });
        }
        seq.Start();
    }

    public void Map_Click()
    {
        CloseEvent += _ => SceneLoader.Instance?.LoadScene(SceneLoader.MapScene);
        CloseWindow();
    }

    public void Next_Click()
    {
        if (MatchPlayer.CurrentLevel + 1 >= (GameConstructSet.Instance?.LevelCount ?? 0))
        {
            // past the last level there is nothing to store results under: back to the map
            CloseEvent += _ => MatchGUIController.Instance?.ShowMessage(LastLevelCaption, LastLevelMessage, 1.5f, () => SceneLoader.Instance?.LoadScene(SceneLoader.MapScene));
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
