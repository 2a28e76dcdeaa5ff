using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>
/// The victory window: the stars earned fly in one after another along their curves and land with a
/// bounce, the score counts up, then the next level or the map (after the level's win story, if any).
/// </summary>
public sealed partial class VictoryWindowController : PopUpsController, IUpdatable
{
    public SceneCurve? curveLeft;
    public SceneCurve? curveMiddle;
    public SceneCurve? curveRight;
    /// <summary>Curve units a second; a curve unit is <see cref="CurveUnit"/> canvas units.</summary>
    public float speed = 5;
    public SceneObject? starLeftFull;
    public SceneObject? starMiddleFull;
    public SceneObject? starRightFull;
    public SceneObject? starLeftEmpty;
    public SceneObject? starMiddleEmpty;
    public SceneObject? starRightEmpty;
    public UiText? LevelNumber;
    public UiText? ScoreCount;
    public RectTransform? targetsContainer;
    public bool starLeftSet;
    public bool starMiddleSet;
    public bool starRightSet;
    public TweenSeq? ts;
    int oldCount;
    int scoreTween;
    /// <summary>Sequences waiting for the one before them to finish: how each goes on, and what it waits for.</summary>
    List<(Action Go, TweenSeq Before)>? waiting;
    MatchPlayer? listened;

    public const string LastLevelCaption = "Well done!";
    public const string LastLevelMessage = "More levels soon!";

    public static readonly Vector2 Size = new(900, 1060);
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
    /// <summary>The level's goals, each ticked, in a row the stars rise from.</summary>
    public static readonly Vector2 TargetsPosition = new(0, -250);
    public static readonly Vector2 TargetsBox = new(760, 130);
    public const float TargetSize = 110;
    public static readonly Vector2 MapPosition = new(-200, -420);
    public static readonly Vector2 NextPosition = new(180, -420);
    public const float NextWidth = 320;
    public const float ScoreCountTime = 0.5f;

    /// <summary>Canvas units in one curve unit: with the default speed a star flies about 0.5 to 0.65 s.</summary>
    public const float CurveUnit = 160;
    /// <summary>Where the stars rise from, between the score and the buttons (canvas units from the panel's centre).</summary>
    public static readonly Vector2 FlightStart = new(0, -250);
    /// <summary>Each curve bends out to this point (canvas units), so the stars fan out rather than cross.</summary>
    static readonly Vector2[] Bends = [new(-260, -130), new(-70, -60), new(260, -130)];
    /// <summary>A star without a curve goes straight to its slot in this time.</summary>
    public const float StraightFlightTime = 0.5f;
    /// <summary>A star starts this small and grows to its size on the way.</summary>
    public const float StartScale = 0.35f;
    public const float LandTime = 0.25f;
    /// <summary>How far past its size a star swells as it lands.</summary>
    public const float LandOvershoot = 0.3f;
    /// <summary>Landing sounds of the left, middle and right star, rising.</summary>
    public static readonly string[] LandClips = ["star_1", "star_2", "star_3"];

    public static VictoryWindowController Create(RectTransform? parent)
    {
        var w = WindowFrame.Build<VictoryWindowController>(parent, "Victory", "Well done!", Size);
        var p = w.panel!;
        w.LevelNumber = UiKit.Label(p, "Level", "", LevelFontSize, LevelPosition, LevelBox, TextStyle.Title);
        var slots = new SceneObject[3];
        for (int i = 0; i < 3; i++)
        {
            slots[i] = UiKit.Icon(p, "StarSlot" + i, UiKit.Pic("star_empty_large"), SlotPosition(i), StarSize).Owner;
        }
        (w.starLeftEmpty, w.starMiddleEmpty, w.starRightEmpty) = (slots[0], slots[1], slots[2]);
        UiKit.Label(p, "ScoreCaption", "Score", ScoreCaptionFontSize, ScoreCaptionPosition, ScoreCaptionBox);
        w.ScoreCount = UiKit.Label(p, "Score", "0", ScoreFontSize, ScorePosition, ScoreBox, TextStyle.Title);
        w.targetsContainer = Ui.Node("Targets", p).Place(new Vector2(0.5f, 0.5f), TargetsPosition, TargetsBox);
        UiKit.Button(p, "Map", "Map", MapPosition, "blue", "small").ClickEvent += w.Map_Click;
        UiKit.Button(p, "Next", "Next", NextPosition, "green", "small", NextWidth).ClickEvent += w.Next_Click;
        // the curves live in their own frame, one curve unit to CurveUnit canvas units
        var space = Ui.Node("Curves", p);
        space.Owner.LocalScale = new Vector3(CurveUnit, CurveUnit, 1);
        var curves = new SceneCurve[3];
        for (int i = 0; i < 3; i++)
        {
            var node = Ui.Node("Curve" + i, space.Owner);
            curves[i] = node.Owner.AddComponent<SceneCurve>();
            curves[i].curve = new CRCurve([ToCurve(FlightStart), ToCurve(Bends[i]), ToCurve(SlotPosition(i))]);
            curves[i].created = true;
        }
        (w.curveLeft, w.curveMiddle, w.curveRight) = (curves[0], curves[1], curves[2]);
        // the full stars come last, so they fly over the texts and the buttons
        var full = new SceneObject[3];
        for (int i = 0; i < 3; i++)
        {
            full[i] = UiKit.Icon(p, "Star" + i, UiKit.Pic("star_filled_large"), SlotPosition(i), StarSize).Owner;
            full[i].SetActive(false);
        }
        (w.starLeftFull, w.starMiddleFull, w.starRightFull) = (full[0], full[1], full[2]);
        return w;
    }

    static Vector2 SlotPosition(int i) => new((i - 1) * StarPitch, i == 1 ? MiddleStarY : SideStarY);

    static Vector3 ToCurve(Vector2 canvas) => new(canvas / CurveUnit, 0);

    protected override void Start()
    {
        listened = MatchPlayer.Instance;
        if (listened != null)
        {
            listened.ChangeScoreEvent += SetScore;
            listened.ChangeStarsEvent += SetStars;
        }
    }

    protected override void OnDestroy()
    {
        if (listened != null)
        {
            listened.ChangeScoreEvent -= SetScore;
            listened.ChangeStarsEvent -= SetStars;
            listened = null;
        }
        ts?.Break();
        SimpleTween.Cancel(Owner, false);
        foreach (var star in new[] { starLeftFull, starMiddleFull, starRightFull })
        {
            SimpleTween.Cancel(star, false);
        }
    }

    public void Update()
    {
        if (waiting != null)
        {
            for (int i = waiting.Count - 1; i >= 0; i--)
            {
                var (go, before) = waiting[i];
                if (before.IsComplete)
                {
                    waiting.RemoveAt(i);
                    go();
                }
            }
        }
        ReadTestKeys();
    }

    public override void RefreshWindow()
    {
        CreateTargets();
        SetTextString(LevelNumber, "Level " + UiKit.Number(MatchPlayer.CurrentLevel + 1));
        var player = MatchPlayer.Instance;
        SetScore(player?.LevelScore ?? 0, player?.AverageScore ?? 0);
        SetStars(player?.StarCount ?? 0);
    }

    /// <summary>The level's goals as the header shows them, without their counts: a won level has them all ticked.</summary>
    public void CreateTargets()
    {
        var board = MatchBoard.Instance;
        if (targetsContainer == null || board == null)
        {
            return;
        }
        var shown = board.Targets.Values.Where(t => t.NeedCount > 0).ToList();
        var icons = GUIObjectTargetHelper.Row(targetsContainer, shown, board.GOSet, 0, TargetSize);
        for (int i = 0; i < icons.Count; i++)
        {
            icons[i].SetData(shown[i], false);
        }
    }

    /// <summary>Counts the shown score from what it shows now up to <paramref name="score"/>.</summary>
    public void SetScore(int score, int averScore)
    {
        SimpleTween.Cancel(scoreTween, false);
        scoreTween = SimpleTween.Value(Owner, oldCount, score, ScoreCountTime).SetOnUpdate(v =>
        {
            oldCount = (int)MathF.Round(v);
            SetTextString(ScoreCount, UiKit.Number(oldCount));
        }).ID;
    }

    /// <summary>Flies in, one after another, each star that <paramref name="count"/> reaches and that has not flown yet.</summary>
    public void SetStars(int count)
    {
        var previous = ts;
        ts = new TweenSeq();
        bool waits = false;
        for (int i = 0; i < 3; i++)
        {
            if (count <= i || Flown(i))
            {
                continue;
            }
            if (!waits && previous is { IsComplete: false })
            {
                // stars still in the air land first: one flight at a time
                waits = true;
                ts.Add(done => (waiting ??= new()).Add((done, previous)));
            }
            SetFlown(i);
            int star = i;
            ts.Add(done => Fly(star, done));
        }
        ts.Start();
    }

    bool Flown(int i) => i switch { 0 => starLeftSet, 1 => starMiddleSet, _ => starRightSet };

    void SetFlown(int i)
    {
        switch (i)
        {
            case 0:
                starLeftSet = true;
                break;
            case 1:
                starMiddleSet = true;
                break;
            default:
                starRightSet = true;
                break;
        }
    }

    (SceneObject? full, SceneObject? empty, SceneCurve? curve) Star(int i) => i switch
    {
        0 => (starLeftFull, starLeftEmpty, curveLeft),
        1 => (starMiddleFull, starMiddleEmpty, curveMiddle),
        _ => (starRightFull, starRightEmpty, curveRight),
    };

    /// <summary>One star's flight onto its slot; <paramref name="done"/> when it lands.</summary>
    void Fly(int i, Action done)
    {
        var (full, empty, curve) = Star(i);
        if (full == null || empty == null)
        {
            done();
            return;
        }
        full.SetActive(true);
        full.LocalScale = new Vector3(StartScale, StartScale, 1);
        Action landed = () =>
        {
            Land(i, full, empty);
            done();
        };
        float time;
        if (curve is { Created: true } && curve.Length > 0 && speed > 0)
        {
            time = curve.Length / speed;
            full.Position = curve.Owner.TransformPoint(curve.curve.GetPosition(0));
            curve.MoveAlongPath(full, curve.Owner, time, 0, EaseAnim.EaseInOutSine, landed);
        }
        else
        {
            time = StraightFlightTime;
            SimpleTween.Move(full, full.Position, empty.Position, time).SetEase(EaseAnim.EaseInOutSine).AddCompleteCallBack(landed);
        }
        SimpleTween.Value(full, StartScale, 1f, time).SetOnUpdate(s => full.LocalScale = new Vector3(s, s, 1));
    }

    void Land(int i, SceneObject full, SceneObject empty)
    {
        full.Position = empty.Position;
        SoundMaster.Instance?.PlayClip(0, LandClips[i]);
        SimpleTween.Value(full, 0f, 1f, LandTime).SetOnUpdate(t =>
        {
            float s = 1 + LandOvershoot * MathF.Sin(MathF.PI * t);
            full.LocalScale = new Vector3(s, s, 1);
        });
    }

    public void TestLeftStar() => MatchPlayer.Instance?.SetStarsCount(1);

    public void TestMiddleStar() => MatchPlayer.Instance?.SetStarsCount(2);

    public void TestRightStar() => MatchPlayer.Instance?.SetStarsCount(3);
}
