using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>
/// The score counter of a level: the score counting up, optionally followed by the level's score
/// target, and a mark once that target is reached. Nothing shows in edit mode.
/// </summary>
public sealed class ScoreGUIController : Component, IUpdatable
{
    public SceneObject? ScoreGroup;
    public SceneObject? ScoreComplete;
    public UiText? scoreAmountText;
    public bool showTargetScore;
    public string targetScoreSeparator = "";
    public bool showOnlyIfTarget;
    TweenIntValue? tween;
    bool isScoreLevel;
    string targetScoreString = "";
    bool plainTarget = true;
    bool showScore;
    MatchPlayer? player;
    MatchBoard? board;
    int stage;

    public static ScoreGUIController Create(RectTransform parent, Vector2 position, Vector2 size)
    {
        var group = Ui.Node("ScoreGroup", parent).Place(new Vector2(0.5f, 0.5f), position, size);
        var c = group.Owner.AddComponent<ScoreGUIController>();
        c.ScoreGroup = group.Owner;
        c.scoreAmountText = UiKit.Label(group, "Score", "0", 60, new Vector2(-20, 0), size - new Vector2(60, 0), TextStyle.Title, Color.White);
        c.scoreAmountText.Effect = TextEffect.Outline;
        c.ScoreComplete = UiKit.Icon(group, "ScoreComplete", UiKit.Pic("icon_check"), new Vector2(size.X / 2 - 26, 0), new Vector2(52, 52)).Owner;
        return c;
    }

    public bool IsScoreLevel => isScoreLevel;

    /// <summary>Waits for the profile, the board and a loaded win controller, one frame at a time.</summary>
    public void Update()
    {
        if (stage == 0)
        {
            player = MatchPlayer.Instance;
            board = MatchBoard.Instance;
            if (player == null || board == null)
            {
                return;
            }
            ScoreComplete?.SetActive(false);
            stage = MatchBoard.GMode == GameMode.Play ? 1 : 3;
        }
        if (stage == 1 && board!.WinController.Loaded)
        {
            stage = 2;
            Begin();
        }
    }

    void Begin()
    {
        isScoreLevel = board!.WinController.ScoreTarget > 0;
        showScore = isScoreLevel || !showOnlyIfTarget;
        ScoreGroup?.SetActive(showScore);
        if (!showScore)
        {
            return;
        }
        player!.ChangeScoreEvent += ChangeScoreHandler;
        SetTargetString(board.WinController.ScoreTarget);
        tween = new TweenIntValue(Owner, player.LevelScore, 1f, 3f, true, ShowCounting);
        Refresh();
    }

    protected override void OnDestroy()
    {
        if (player != null)
        {
            player.ChangeScoreEvent -= ChangeScoreHandler;
        }
    }

    public void Refresh()
    {
        int score = player?.LevelScore ?? 0;
        PopUpsController.SetTextString(scoreAmountText, GetScoreString(score));
        RefreshComplete(score);
    }

    public string GetScoreString(int score) => UiKit.Number(Math.Max(0, score), targetScoreString);

    // the count changes every frame while it runs, so it is written into the label's own characters
    void ShowCounting(int score)
    {
        Span<char> chars = stackalloc char[64];
        int length = plainTarget && scoreAmountText != null ? NumberText.Write(Math.Max(0, score), targetScoreString, chars) : -1;
        if (length < 0)
        {
            PopUpsController.SetTextString(scoreAmountText, GetScoreString(score));
            return;
        }
        scoreAmountText!.SetChars(chars[..length]);
    }

    public void ChangeScoreHandler(int score, int average)
    {
        if (tween != null)
        {
            tween.Tween(score, 100);
        }
        else
        {
            PopUpsController.SetTextString(scoreAmountText, GetScoreString(score));
        }
        RefreshComplete(score);
    }

    /// <summary>The level's score target changed (the editor sets it).</summary>
    public void ChangeScoreTargetHandler(int score)
    {
        isScoreLevel = score > 0;
        SetTargetString(score);
        Refresh();
    }

    void SetTargetString(int target)
    {
        targetScoreString = isScoreLevel && showTargetScore ? targetScoreSeparator + UiKit.Number(target) : "";
        // a target with words in it goes through the text table, which may word it otherwise
        plainTarget = !targetScoreString.Any(char.IsLetter);
    }

    void RefreshComplete(int score)
    {
        int target = board?.WinController.ScoreTarget ?? 0;
        bool done = target > 0 && score >= target;
        if (ScoreComplete != null && ScoreComplete.ActiveSelf != done)
        {
            ScoreComplete.SetActive(done);
        }
    }
}
