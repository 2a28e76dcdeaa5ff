using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>
/// The level header: level number, moves or time left, the collect targets, the score, its bar and
/// the three stars. A newer header replaces an older one.
/// </summary>
public sealed class HeaderGUIController : SingleInstance<HeaderGUIController>
{
    public UiText? levelNumber;
    public SceneObject? MovesBlock;
    public UiText? MovesCountText;
    public SceneObject? TimerBlock;
    public UiText? TimerText;
    public UiImage? ScoreStrip;
    public RectTransform? targetsContainer;
    public UiImage? star1;
    public UiImage? star2;
    public UiImage? star3;
    /// <summary>A full star made over a slot when <see cref="changeImage"/> is off.</summary>
    public SceneObject? starTemplate;
    public Picture? starEmpty;
    public Picture? starFull;
    /// <summary>True: stars swap the slots' faces; false: earned stars pop in over the slots one after another.</summary>
    public bool changeImage;
    public SceneObject? fullStar_1;
    public SceneObject? fullStar_2;
    public SceneObject? fullStar_3;
    public ScoreGUIController? score;
    public LifeGUIController? lifes;
    public CoinsGUIController? coins;
    readonly List<(GUIObjectTargetHelper Icon, TargetData Data)> targets = new();
    MatchBoard? board;
    MatchPlayer? player;
    bool initialised;
    int stripTween;
    TweenSeq? starSeq;

    public static HeaderGUIController Create(RectTransform canvas)
    {
        var bar = UiKit.Icon(canvas, "Header", UiKit.Pic("header_bar"), new Vector2(0, 960 - 150), new Vector2(1080, 300));
        var rt = bar.RectTransform!;
        var h = bar.Owner.AddComponent<HeaderGUIController>();
        var plate = UiKit.Icon(rt, "Moves", UiKit.Pic("moves_plate"), new Vector2(-400, -10), new Vector2(220, 220));
        var prt = plate.RectTransform!;
        var moves = Ui.Node("MovesBlock", prt).Stretch();
        h.MovesBlock = moves.Owner;
        UiKit.Label(moves, "MovesCaption", "Moves", 40, new Vector2(0, 55), new Vector2(190, 50));
        h.MovesCountText = UiKit.Label(moves, "MovesCount", "", 96, new Vector2(0, -20), new Vector2(190, 110), TextStyle.Title);
        h.TimerBlock = Ui.Node("TimerBlock", prt).Stretch().Owner;
        UiKit.Icon(h.TimerBlock.GetComponent<RectTransform>()!, "Clock", UiKit.Pic("icon_clock"), new Vector2(0, 50), new Vector2(60, 60));
        h.TimerText = UiKit.Label(h.TimerBlock.GetComponent<RectTransform>()!, "Time", "", 80, new Vector2(0, -25), new Vector2(190, 100), TextStyle.Title);
        h.levelNumber = UiKit.Label(rt, "Level", "", 34, new Vector2(-400, 88), new Vector2(220, 40), TextStyle.Title, Color.White);
        h.levelNumber.Effect = TextEffect.Outline;
        h.targetsContainer = Ui.Node("Targets", rt).Place(new Vector2(0.5f, 0.5f), new Vector2(-20, 0), new Vector2(460, 200));
        h.score = ScoreGUIController.Create(rt, new Vector2(370, 40), new Vector2(300, 70));
        h.score.showTargetScore = true;
        h.score.targetScoreSeparator = "/";
        var frame = UiKit.Icon(rt, "StripFrame", UiKit.Pic("score_strip_frame"), new Vector2(370, -30), new Vector2(280, 26));
        frame.PreserveAspect = false;
        h.ScoreStrip = UiKit.Icon(frame.RectTransform!, "Strip", UiKit.Pic("score_strip_fill"), Vector2.Zero, new Vector2(270, 16));
        h.ScoreStrip.PreserveAspect = false;
        h.ScoreStrip.FillMethod = FillMethod.Horizontal;
        h.ScoreStrip.FillAmount = 0;
        h.starEmpty = UiKit.Pic("icon_star_empty");
        h.starFull = UiKit.Pic("icon_star_filled");
        var slots = new UiImage[3];
        for (int i = 0; i < 3; i++)
        {
            slots[i] = UiKit.Icon(rt, "StarSlot" + i, h.starEmpty, new Vector2(370 + (i - 1) * 80, -85), new Vector2(70, 70));
        }
        (h.star1, h.star2, h.star3) = (slots[0], slots[1], slots[2]);
        var star = Ui.Node("FullStar", (RectTransform?)null).Stretch();
        star.Owner.AddComponent<UiImage>().Picture = h.starFull;
        star.Owner.GetComponent<UiImage>()!.PreserveAspect = true;
        star.Owner.GetComponent<UiImage>()!.RaycastTarget = false;
        h.starTemplate = star.Owner;
        // the player's lives and coins hang just below the bar
        h.lifes = LifeGUIController.Create(rt, new Vector2(-360, -150 - 52));
        h.coins = CoinsGUIController.Create(rt, new Vector2(360, -150 - 52));
        return h;
    }

    protected override void Awake() => ReplaceInstance();

    /// <summary>Follows the board: starts once it has its targets and limits, and takes its button activity.</summary>
    public void Listen(MatchBoard mb)
    {
        if (IsDestroyed)
        {
            return;
        }
        board = mb;
        mb.BoardStartedEvent += BoardStartedEventHandler;
        mb.MenuActivityEvent += SetControlActivity;
        mb.flyTargetOf = FlyTargetOf;
    }

    /// <summary>Where a collected object lands: its goal icon, else the score.</summary>
    Vector3? FlyTargetOf(int id)
    {
        foreach (var (icon, data) in targets)
        {
            if (data.ID == id && icon.Owner.ActiveInHierarchy && icon.GetComponent<RectTransform>() is { } rt)
            {
                return Engine.Ui.CanvasToWorld(rt.CanvasRect.Center);
            }
        }
        var strip = score?.ScoreGroup?.GetComponent<RectTransform>();
        return strip != null && strip.Owner.ActiveInHierarchy ? Engine.Ui.CanvasToWorld(strip.CanvasRect.Center) : null;
    }

    void BoardStartedEventHandler(MatchBoard mb)
    {
        player = MatchPlayer.Instance;
        if (initialised || player == null || !mb.WinController.Loaded)
        {
            return;
        }
        initialised = true;
        CreateTargets();
        if (MatchBoard.GMode != GameMode.Play)
        {
            RefreshLevel();
            RefreshTimeMoves();
            return;
        }
        var w = mb.WinController;
        MovesBlock?.SetActive(!w.IsTimeLevel);
        TimerBlock?.SetActive(w.IsTimeLevel);
        w.ChangeMovesEvent += OnMoves;
        w.TimerTickEvent += OnTime;
        player.ChangeScoreEvent += RefreshScoreStrip;
        player.ChangeStarsEvent += RefreshStars;
        Refresh();
    }

    protected override void OnDestroy()
    {
        if (board != null)
        {
            board.BoardStartedEvent -= BoardStartedEventHandler;
            board.MenuActivityEvent -= SetControlActivity;
            if (board.flyTargetOf == FlyTargetOf)
            {
                board.flyTargetOf = null;
            }
            board.WinController.ChangeMovesEvent -= OnMoves;
            board.WinController.TimerTickEvent -= OnTime;
            foreach (var (_, data) in targets)
            {
                data.ChangeCountEvent -= OnTarget;
            }
        }
        if (player != null)
        {
            player.ChangeScoreEvent -= RefreshScoreStrip;
            player.ChangeStarsEvent -= RefreshStars;
        }
        SimpleTween.Cancel(stripTween, false);
        starSeq?.Break();
        base.OnDestroy();
    }

    void OnMoves(int moves) => PopUpsController.SetTextString(MovesCountText, UiKit.Number(moves));

    void OnTime(int seconds) => PopUpsController.SetTextString(TimerText, UiKit.Number(seconds));

    public void Refresh()
    {
        RefreshLevel();
        RefreshTimeMoves();
        RefreshStars(player?.StarCount ?? 0);
        RefreshScoreStrip(player?.LevelScore ?? 0, player?.AverageScore ?? 1);
    }

    public void RefreshLevel() => PopUpsController.SetTextString(levelNumber, "Level " + UiKit.Number(MatchPlayer.CurrentLevel + 1));

    public void RefreshTimeMoves()
    {
        if (MatchBoard.GMode == GameMode.Edit)
        {
            var m = board?.FullLevelMission;
            if (m != null)
            {
                MovesBlock?.SetActive(!m.IsTimeLevel);
                TimerBlock?.SetActive(m.IsTimeLevel);
                OnMoves(m.MovesConstrain);
                OnTime(m.TimeConstrain);
            }
            return;
        }
        var w = board?.WinController;
        if (w == null)
        {
            return;
        }
        OnMoves(w.MovesRest);
        OnTime(w.IsTimeLevel ? (w.TimeRest > 0 ? w.TimeRest : (int)(w.Timer?.restTime ?? 0)) : 0);
    }

    public void CreateTargets()
    {
        if (targetsContainer == null || board == null)
        {
            return;
        }
        foreach (var (icon, data) in targets)
        {
            data.ChangeCountEvent -= OnTarget;
            Engine.World.Destroy(icon.Owner);
        }
        targets.Clear();
        var shown = board.Targets.Values.Where(t => t.NeedCount > 0).ToList();
        float size = shown.Count > 3 ? 110 : 140;
        var icons = GUIObjectTargetHelper.Row(targetsContainer, shown, board.GOSet, 0, size);
        for (int i = 0; i < icons.Count; i++)
        {
            icons[i].SetData(shown[i], true);
            shown[i].ChangeCountEvent += OnTarget;
            targets.Add((icons[i], shown[i]));
        }
    }

    void OnTarget(TargetData t)
    {
        foreach (var (icon, data) in targets)
        {
            if (ReferenceEquals(data, t))
            {
                icon.Bump();
                icon.SetData(t, true);
                icon.Owner.SetActive(t.NeedCount > 0);
            }
        }
    }

    public void RefreshScoreStrip(int score, int averageScore)
    {
        if (ScoreStrip == null)
        {
            return;
        }
        float target = averageScore <= 0 ? 0 : Math.Clamp(score / (2f * averageScore), 0f, 1f);
        SimpleTween.Cancel(stripTween, false);
        var strip = ScoreStrip;
        stripTween = SimpleTween.Value(Owner, strip.FillAmount, target, 0.3f).SetEase(EaseAnim.EaseOutCubic).SetOnUpdate(v => strip.FillAmount = v).ID;
    }

    public void RefreshStars(int count)
    {
        if (changeImage)
        {
            ChangeStarsImage(count);
        }
        else
        {
            SetStars(count, null);
        }
    }

    public void ChangeStarsImage(int count)
    {
        PopUpsController.SetImageSprite(star1, count >= 1 ? starFull : starEmpty);
        PopUpsController.SetImageSprite(star2, count >= 2 ? starFull : starEmpty);
        PopUpsController.SetImageSprite(star3, count >= 3 ? starFull : starEmpty);
    }

    /// <summary>Removes the stars no longer earned, then pops in the missing earned ones one after another.</summary>
    public void SetStars(int count, Action? completeCallBack)
    {
        if (count <= 0)
        {
            RemoveStar(ref fullStar_1);
        }
        if (count <= 1)
        {
            RemoveStar(ref fullStar_2);
        }
        if (count <= 2)
        {
            RemoveStar(ref fullStar_3);
        }
        // a sequence still popping in is replaced: the new one makes whatever is still missing
        starSeq?.Break();
        starSeq = new TweenSeq();
        for (int k = 1; k <= 3; k++)
        {
            if (count >= k && FullStar(k) == null)
            {
                int slot = k;
                starSeq.Add(done => PopStar(slot, done));
            }
        }
        starSeq.Add(done =>
        {
            completeCallBack?.Invoke();
            done();
        });
        starSeq.Start();
    }

    void PopStar(int k, Action done)
    {
        var slot = k == 1 ? star1 : k == 2 ? star2 : star3;
        if (starTemplate == null || slot == null || FullStar(k) != null)
        {
            done();
            return;
        }
        var star = Engine.World.Instantiate(starTemplate, slot.Owner);
        star.LocalScale = new Vector3(0, 0, 1);
        SetFullStar(k, star);
        SimpleTween.Value(star, 0f, 1f, 0.5f).SetEase(EaseAnim.EaseOutBounce).SetOnUpdate(v => star.LocalScale = new Vector3(v, v, 1)).AddCompleteCallBack(done);
    }

    SceneObject? FullStar(int k)
    {
        var s = k == 1 ? fullStar_1 : k == 2 ? fullStar_2 : fullStar_3;
        return s == null || s.IsDestroyed ? null : s;
    }

    void SetFullStar(int k, SceneObject star)
    {
        if (k == 1)
        {
            fullStar_1 = star;
        }
        else if (k == 2)
        {
            fullStar_2 = star;
        }
        else
        {
            fullStar_3 = star;
        }
    }

    static void RemoveStar(ref SceneObject? star)
    {
        if (star != null)
        {
            Engine.World.Destroy(star);
            star = null;
        }
    }

    public void SetControlActivity(bool activity)
    {
        var group = Owner.GetComponent<UiGroup>() ?? Owner.AddComponent<UiGroup>();
        group.Interactable = activity;
    }
}
