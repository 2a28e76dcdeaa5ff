using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>
/// The controller of the board in a level: owns the grids, runs the play loop once per frame,
/// reacts to swaps, taps and boosters, refills the board and counts collect targets.
/// </summary>
public sealed partial class MatchBoard : SingleInstance<MatchBoard>, IUpdatable, IBoardContext
{
    /// <summary>World distance between two neighbouring cells of the grid built last.</summary>
    public static float MaxDragDistance
    {
        get => GameSession.Current.MaxDragDistance;
        set => GameSession.Current.MaxDragDistance = value;
    }

    public static GameMode GMode
    {
        get => GameSession.Current.Mode;
        set => GameSession.Current.Mode = value;
    }

    public BombType bombType = BombType.DynamicClick;
    public bool showBombExplode = true;
    public AutoWin autoWin = AutoWin.Fast;
    public bool showAlmostMessage = true;
    public int almostCoins = 100;
    public bool flyCollected = true;
    public FillType fillType = FillType.Step;
    public SpawnerStyle spawnerStyle = SpawnerStyle.AllEnabled;
    public Spawner? spawnerTemplate;
    public bool showScore;
    public MoveDir moveDir = MoveDir.Right;
    public float collectDelay;
    public bool anySwap;
    public SceneObject? gridContainer;
    public SceneObject? flyTarget;
    public SpriteRenderer? backGround;
    public Curve explodeCurve = Curve.Smooth((0f, 0f), (0.5f, 1f), (1f, 0f));
    public Curve arcCurve = Curve.Smooth((0f, 0f), (0.5f, 1f), (1f, 0f));

    public MatchGrid? MainGrid { get; private set; }

    public MatchGrid? CurrentGrid { get; private set; }

    public MatchBoardState MbState { get; set; } = MatchBoardState.Waiting;

    public GameObjectsSet? GOSet { get; private set; }

    public LevelConstructSet? LcSet { get; private set; }

    public int MatchScore { get; set; } = 10;

    public Dictionary<int, TargetData> Targets { get; } = new();

    public Dictionary<int, TargetData> CurTargets { get; } = new();

    /// <summary>World position collected objects fly to.</summary>
    public Vector3 FlyTarget => flyTarget?.Position ?? new Vector3(0, 9, 0);

    /// <summary>Raised once the level's grids are built.</summary>
    public event Action<MatchBoard>? BoardStartedEvent;

    public event Action<IBoardContext>? BeforeFillBoardEvent;
    public event Action<MatchBoard>? AfterFillBoardEvent;
    public event Action<MatchBoard>? BeforeCollectBoardEvent;
    public event Action<MatchBoard>? BeforeStepBoardEvent;
    public event Action<MatchBoard>? AfterStepBoardEvent;

    internal bool fStarted;
    internal bool canPlay;

    public void Update()
    {
        UpdateBoard();
    }

    /// <summary>Counts a collected object towards the level's and the current grid's targets.</summary>
    public void TargetCollectEventHandler(int id)
    {
        if (GMode != GameMode.Play)
        {
            return;
        }
        // a later board's goal counts only once its board is shown, so the header and the win check agree
        if (CurTargets.TryGetValue(id, out var ct))
        {
            ct.IncCurrCount();
            if (Targets.TryGetValue(id, out var t))
            {
                t.IncCurrCount();
            }
        }
        GameEvents.CollectGridObject(id);
    }

    public void TargetAddEventHandler(int id)
    {
        if (GMode != GameMode.Play)
        {
            return;
        }
        if (CurTargets.TryGetValue(id, out var ct))
        {
            ct.IncNeedCount(1);
            if (Targets.TryGetValue(id, out var t))
            {
                t.IncNeedCount(1);
            }
        }
    }

    public bool IsTarget(int id) => Targets.ContainsKey(id);

    internal void RaiseBeforeFill() => BeforeFillBoardEvent?.Invoke(this);

    internal void RaiseAfterFill() => AfterFillBoardEvent?.Invoke(this);

    internal void RaiseBeforeCollect() => BeforeCollectBoardEvent?.Invoke(this);

    internal void RaiseBeforeStep() => BeforeStepBoardEvent?.Invoke(this);

    internal void RaiseAfterStep() => AfterStepBoardEvent?.Invoke(this);
}
