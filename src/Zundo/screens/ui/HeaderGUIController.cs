/*
 * Builds the level header and keeps its figures, target icons, score bar and stars up to date.
 * Create assembles the objects, and Listen waits for the board's start event, whose handler makes
 * the target icons and, in play mode, subscribes to moves, time, score and stars. From then on
 * those events drive the small refresh methods, while Refresh writes everything once. Score
 * changes slide the bar with a tween, and star changes run through a sequence that pops stars in.
 * OnDestroy has to release the subscriptions, the tween and the sequence.
 */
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
    /// <summary>The bar's slide; without it the strip's fill shows the score.</summary>
    public ProgressSlider? ScoreSlider;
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
    /// <summary>
    /// The stars now standing over the slots, null where none has been made. Read them through
    /// FullStar, which also treats a destroyed star as missing.
    /// </summary>
    public SceneObject? fullStar_1;
    public SceneObject? fullStar_2;
    public SceneObject? fullStar_3;
    public ScoreGUIController? score;
    public LifeGUIController? lifes;
    public CoinsGUIController? coins;
    /// <summary>
    /// Each pair stands for one OnTarget subscription on its Data, so CreateTargets and OnDestroy
    /// can go through this list to unsubscribe.
    /// </summary>
    readonly List<(GUIObjectTargetHelper Icon, TargetData Data)> targets = new();
    MatchBoard? board;
    MatchPlayer? player;
    /// <summary>
    /// Set once the start handler has done its work, so a repeated start event does not subscribe a
    /// second time.
    /// </summary>
    bool initialised;
    /// <summary>
    /// The ID of the latest score bar tween, needed to cancel it before another starts.
    /// </summary>
    int stripTween;
    TweenSeq? starSeq;

    /// <summary>Where the score bar's star marks stand: the star thresholds as parts of a full bar.</summary>
    public static readonly float[] StarMarks = [0.4f, 0.63f, 1f];
    public const float BarHeight = 300f;
    static readonly Vector2 RingPosition = new(-392, 0);
    static readonly Vector2 ScorePosition = new(345, 0);
    const float ScoreBarWidth = 320f;
    const float TargetSize = 130f;
    const float TargetsWidth = 430f;
    const float LevelLabelFont = 46f;
    const float LevelLabelY = 104f;
    const float TargetCountFont = 58f;
    static readonly Color Ink = Color.FromRgb(0x4A3B2A);

    public static HeaderGUIController Create(RectTransform canvas)
    {
        // The bar is 300 high and centred at 810, which puts its top edge at 960.
        var bar = UiKit.Icon(canvas, "Header", null, new Vector2(0, 960 - BarHeight / 2), new Vector2(1080, BarHeight));
        bar.Sliced(UiKit.Pic("header_bar"), SliceBorders.Horizontal(90));
        bar.PreserveAspect = false;
        var rt = bar.RectTransform!;
        var h = bar.Owner.AddComponent<HeaderGUIController>();
        BuildRing(h, rt);
        h.levelNumber = UiKit.Label(rt, "Level", "", LevelLabelFont, new Vector2(-45, LevelLabelY), new Vector2(420, LevelLabelFont + 12), TextStyle.Title, Ink);
        h.targetsContainer = Ui.Node("Targets", rt).Place(new Vector2(0.5f, 0.5f), new Vector2(-45, 0), new Vector2(TargetsWidth, 200));
        // Has to come before the star template below, which takes its picture from the starFull
        // set in here.
        BuildScore(h, rt);
        // Belongs to no parent and serves as the pattern PopStar copies; being stretched, a copy
        // fills the slot it is put in.
        var star = Ui.Node("FullStar", (RectTransform?)null).Stretch();
        star.Owner.AddComponent<UiImage>().Picture = h.starFull;
        star.Owner.GetComponent<UiImage>()!.PreserveAspect = true;
        star.Owner.GetComponent<UiImage>()!.RaycastTarget = false;
        h.starTemplate = star.Owner;
        // the player's lives and coins hang just below the bar
        h.lifes = LifeGUIController.Create(rt, new Vector2(-360, -BarHeight / 2 - 52));
        h.lifes.showFull = true;
        h.coins = CoinsGUIController.Create(rt, new Vector2(360, -BarHeight / 2 - 52));
        return h;
    }

    /// <summary>Moves or time, large, alone in the ring.</summary>
    static void BuildRing(HeaderGUIController h, RectTransform bar)
    {
        var plate = UiKit.Icon(bar, "Moves", UiKit.Pic("moves_plate"), RingPosition, new Vector2(250, 250));
        var prt = plate.RectTransform!;
        var moves = Ui.Node("MovesBlock", prt).Stretch();
        h.MovesBlock = moves.Owner;
        UiKit.Label(moves, "MovesCaption", "Moves", 38, new Vector2(0, 60), new Vector2(170, 46), TextStyle.Title, Ink);
        h.MovesCountText = UiKit.Label(moves, "MovesCount", "", 108, new Vector2(0, -18), new Vector2(190, 116), TextStyle.Title, Ink);
        // Shares the plate with the moves block, so one of the two must be hidden; the start
        // handler and RefreshTimeMoves choose by IsTimeLevel.
        var timer = Ui.Node("TimerBlock", prt).Stretch();
        h.TimerBlock = timer.Owner;
        UiKit.Icon(timer, "Clock", UiKit.Pic("icon_clock"), new Vector2(0, 62), new Vector2(54, 54));
        h.TimerText = UiKit.Label(timer, "Time", "", 100, new Vector2(0, -18), new Vector2(190, 112), TextStyle.Title, Ink);
    }

    /// <summary>The score over a bar that slides in as it fills, with the three star marks standing on it.</summary>
    static void BuildScore(HeaderGUIController h, RectTransform bar)
    {
        h.score = ScoreGUIController.Create(bar, ScorePosition + new Vector2(0, 72), new Vector2(ScoreBarWidth + 10, 76));
        h.score.showTargetScore = true;
        h.score.targetScoreSeparator = "/";
        if (h.score.scoreAmountText is { } text)
        {
            // dark on the cream bar: an outline would only blur it
            text.Color = Ink;
            text.Effect = TextEffect.None;
        }
        var track = UiKit.Icon(bar, "ScoreBar", null, ScorePosition + new Vector2(0, -30), new Vector2(ScoreBarWidth, 40));
        track.Sliced(UiKit.Pic("score_strip_frame"), SliceBorders.Horizontal(22));
        track.PreserveAspect = false;
        var trt = track.RectTransform!;
        var mask = Ui.Node("Mask", trt).Stretch(5, 6, 5, 6);
        mask.Owner.AddComponent<UiMask>();
        // 310 by 28 is the 320 by 40 track less the mask's insets of 5 and 6 on each side, so a
        // full strip exactly fills the opening.
        var fill = UiKit.Icon(mask, "Strip", null, Vector2.Zero, new Vector2(ScoreBarWidth - 10, 28));
        fill.Sliced(UiKit.Pic("score_strip_fill"), SliceBorders.Horizontal(14));
        fill.PreserveAspect = false;
        h.ScoreStrip = fill;
        var pointer = UiKit.Icon(trt, "Pointer", UiKit.Pic("slider_knob"), Vector2.Zero, new Vector2(40, 40)).RectTransform!;
        var slider = fill.Owner.AddComponent<ProgressSlider>();
        (slider.progressImage, slider.rt, slider.pointer) = (fill, fill.RectTransform, pointer);
        h.ScoreSlider = slider;
        slider.SetFillAmount(0);
        h.starEmpty = UiKit.Pic("icon_star_empty");
        h.starFull = UiKit.Pic("icon_star_filled");
        var slots = new UiImage[3];
        for (int i = 0; i < 3; i++)
        {
            // On a bar 320 wide the marks come to -32, 41.6 and 160; the limit below pulls the
            // last one in to 130.
            float x = (StarMarks[i] - 0.5f) * ScoreBarWidth;
            // the last mark sits inside the bar's end, so it stays on the bar
            x = MathF.Min(x, ScoreBarWidth / 2 - 30);
            slots[i] = UiKit.Icon(trt, "StarSlot" + i, h.starEmpty, new Vector2(x, 4), new Vector2(78, 78));
        }
        (h.star1, h.star2, h.star3) = (slots[0], slots[1], slots[2]);
    }

    protected override void Awake() => ReplaceInstance();

    /// <summary>Follows the board: starts once it has its targets and limits, and takes its button activity.</summary>
    public void Listen(MatchBoard mb)
    {
        // After OnDestroy nothing would remove these handlers again, so a destroyed header must
        // not subscribe.
        if (IsDestroyed)
        {
            return;
        }
        board = mb;
        mb.BoardStartedEvent += BoardStartedEventHandler;
        mb.MenuActivityEvent += SetControlActivity;
        // A single slot and not an event: whoever sets it last answers for the board.
        mb.flyTargetOf = FlyTargetOf;
    }

    /// <summary>Where a collected object lands: its goal icon, else the score.</summary>
    Vector3? FlyTargetOf(int id)
    {
        foreach (var (icon, data) in targets)
        {
            // An icon that is hidden is passed over, and the object then flies to the score.
            if (data.ID == id && icon.Owner.ActiveInHierarchy && icon.GetComponent<RectTransform>() is { } rt)
            {
                return Engine.Ui.CanvasToWorld(rt.CanvasRect.Center);
            }
        }
        var strip = score?.ScoreGroup?.GetComponent<RectTransform>();
        // With the score hidden too there is no landing place, and the caller gets null.
        return strip != null && strip.Owner.ActiveInHierarchy ? Engine.Ui.CanvasToWorld(strip.CanvasRect.Center) : null;
    }

    void BoardStartedEventHandler(MatchBoard mb)
    {
        player = MatchPlayer.Instance;
        // Leaving before the flag is set means a later start event can still do the setup once the
        // player exists and the win controller is loaded.
        if (initialised || player == null || !mb.WinController.Loaded)
        {
            return;
        }
        initialised = true;
        CreateTargets();
        // Outside play mode the header shows the level's figures once and follows neither moves,
        // time, score nor stars.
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
        // The events report changes from here on, so the present values have to be written once by
        // hand.
        Refresh();
    }

    protected override void OnDestroy()
    {
        if (board != null)
        {
            board.BoardStartedEvent -= BoardStartedEventHandler;
            board.MenuActivityEvent -= SetControlActivity;
            // Delegates are equal when object and method match, so if a newer header has taken the
            // slot, its handler is left in place.
            if (board.flyTargetOf == FlyTargetOf)
            {
                board.flyTargetOf = null;
            }
            // Removing a handler that was never added does nothing, so this also holds for a
            // header that was not set up for play.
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
        // Both would otherwise go on calling into a header that is gone.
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

    /// <summary>
    /// Levels are counted from zero inside: CurrentLevel 0 reads "Level 1".
    /// </summary>
    public void RefreshLevel() => PopUpsController.SetTextString(levelNumber, "Level " + UiKit.Number(MatchPlayer.CurrentLevel + 1));

    public void RefreshTimeMoves()
    {
        // In the editor the limits come from the level's mission, not from the win controller, and
        // the blocks are switched here as the mission may change between moves and time.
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
        // A level limited by moves gets 0. A timed one takes TimeRest while that is above zero,
        // else the timer's own rest cut to whole seconds, or 0 without a timer.
        OnTime(w.IsTimeLevel ? (w.TimeRest > 0 ? w.TimeRest : (int)(w.Timer?.restTime ?? 0)) : 0);
    }

    public void CreateTargets()
    {
        if (targetsContainer == null || board == null)
        {
            return;
        }
        // Unsubscribes before the list is cleared; otherwise a second call would leave the old
        // handlers in place and each count change would run OnTarget twice.
        foreach (var (icon, data) in targets)
        {
            data.ChangeCountEvent -= OnTarget;
            Engine.World.Destroy(icon.Owner);
        }
        targets.Clear();
        // The same filter as in Row, so Row drops nothing further and icons[i] belongs to
        // shown[i].
        var shown = board.Targets.Values.Where(t => t.NeedCount > 0).ToList();
        // a level without targets gives the number the middle of the bar
        var label = levelNumber?.Owner.GetComponent<RectTransform>();
        if (label != null && levelNumber != null)
        {
            label.AnchoredPosition = new Vector2(label.AnchoredPosition.X, shown.Count == 0 ? 0 : LevelLabelY);
            levelNumber.FontSize = shown.Count == 0 ? LevelLabelFont * 1.6f : LevelLabelFont;
            // The label's height follows its font: 46 gives 58, and the enlarged 73.6 gives 85.6.
            label.SizeDelta = new Vector2(label.SizeDelta.X, levelNumber.FontSize + 12);
        }
        // the row keeps between the ring and the score however many targets there are
        float size = MathF.Min(TargetSize, TargetsWidth / (1.15f * Math.Max(0, shown.Count - 1) + 1.1f));
        // One or two icons keep the full 130; three shrink to 430 / 3.4, about 126, and four to
        // 430 / 4.55, about 94.
        var icons = GUIObjectTargetHelper.Row(targetsContainer, shown, board.GOSet, 14, size);
        for (int i = 0; i < icons.Count; i++)
        {
            ReadableCount(icons[i], size);
            icons[i].SetData(shown[i], true);
            shown[i].ChangeCountEvent += OnTarget;
            targets.Add((icons[i], shown[i]));
        }
    }

    /// <summary>The count under a header icon: large dark figures on the cream bar instead of small outlined ones.</summary>
    static void ReadableCount(GUIObjectTargetHelper icon, float size)
    {
        if (icon.countText is not { } count)
        {
            return;
        }
        count.FontSize = TargetCountFont;
        count.Color = Ink;
        count.Effect = TextEffect.None;
        // The figures keep their size while the icon shrinks, so the label is set below the icon's
        // edge: for an icon of 130 its centre is at -89.
        count.Owner.GetComponent<RectTransform>()?.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -size * 0.5f - 24), new Vector2(size * 1.4f, TargetCountFont + 8));
    }

    void OnTarget(TargetData t)
    {
        foreach (var (icon, data) in targets)
        {
            if (ReferenceEquals(data, t))
            {
                icon.Bump();
                icon.SetData(t, true);
                // An icon whose need has dropped to zero is hidden but keeps its place; the others
                // do not close up.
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
        // A full bar is twice the average score: with an average of 1000, a score of 800 fills
        // 0.4, the first star mark, and 2000 or more fills it all. An average of zero or less
        // gives an empty bar and avoids the division.
        float target = averageScore <= 0 ? 0 : Math.Clamp(score / (2f * averageScore), 0f, 1f);
        SimpleTween.Cancel(stripTween, false);
        var strip = ScoreStrip;
        var slider = ScoreSlider;
        // Starts from what the bar shows now, so a score change in the middle of a slide carries
        // on without a jump.
        float from = slider?.Fill ?? strip.FillAmount;
        stripTween = SimpleTween.Value(Owner, from, target, 0.3f).SetEase(EaseAnim.EaseOutCubic).SetOnUpdate(fillStrip, this).ID;
    }

    // the strip moves on every score change: a static callback, not a closure each time
    static readonly Action<object, float> fillStrip = static (o, v) =>
    {
        var h = (HeaderGUIController)o;
        if (h.ScoreSlider is { } slider)
        {
            slider.SetFillAmount(v);
        }
        else if (h.ScoreStrip is { } strip)
        {
            strip.FillAmount = v;
        }
    };

    public void RefreshStars(int count)
    {
        if (changeImage)
        {
            ChangeStarsImage(count);
        }
        else
        {
            // Passing no callback lets SetStars return early when the stars already match.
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
        // asked on every score change: with every earned star up and no other, there is nothing to pop or remove
        if (completeCallBack == null && Shows(count))
        {
            // A call with a callback goes on past this point, because the callback has to run even
            // when no star is missing.
            return;
        }
        // The three tests add up: a count of 1 clears the second and third star, a count of 0 all
        // three.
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
                // A for loop has one variable shared by all its lambdas; without this copy each
                // step would see k as 4 when it runs.
                int slot = k;
                starSeq.Add(done => PopStar(slot, done));
            }
        }
        // Queued last, so the callback comes after the final star has finished its pop.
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
        // The slot is tested again as the step runs, since it may have been filled after the step
        // was queued. Calling done is needed even with nothing to pop, or the sequence would stop
        // here.
        if (starTemplate == null || slot == null || FullStar(k) != null)
        {
            done();
            return;
        }
        var star = Engine.World.Instantiate(starTemplate, slot.Owner);
        // Starts at zero so the star is not seen at full size before the tween's first update.
        star.LocalScale = new Vector3(0, 0, 1);
        // Recorded before the pop has finished, so a SetStars call in the meantime counts this
        // star as present and does not make another.
        SetFullStar(k, star);
        SimpleTween.Value(star, 0f, 1f, 0.5f).SetEase(EaseAnim.EaseOutBounce).SetOnUpdate(v => star.LocalScale = new Vector3(v, v, 1)).AddCompleteCallBack(done);
    }

    bool Shows(int count)
    {
        for (int k = 1; k <= 3; k++)
        {
            // Each slot must be filled exactly when the count reaches it: a count of 2 needs the
            // first two stars up and the third absent.
            if ((FullStar(k) != null) != (count >= k))
            {
                return false;
            }
        }
        return true;
    }

    SceneObject? FullStar(int k)
    {
        var s = k == 1 ? fullStar_1 : k == 2 ? fullStar_2 : fullStar_3;
        // A destroyed star counts as missing, so SetStars will make it anew.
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

    /// <summary>
    /// Takes the field by reference so that the field itself is cleared, not just a copy of it.
    /// </summary>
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
        // The group is made on the first call and found again on later ones, so a header has one
        // switch for its controls.
        var group = Owner.GetComponent<UiGroup>() ?? Owner.AddComponent<UiGroup>();
        group.Interactable = activity;
    }
}
