using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>
/// The frame every booster that acts on a tapped cell shares: the target test, spending one, the
/// visual's flight from its button to the cell, the kind's own steps, and the end step.
/// </summary>
public abstract class CellBoosterFunc : BoosterFunc
{
    /// <summary>Flight speed of the visual, world units per second.</summary>
    public float speed = 20f;

    public override bool IsCellBooster => true;

    /// <summary>Whether the tapped cell suits the kind; by default it must hold a piece that can match.</summary>
    public virtual bool TargetTest(GridCell g) => g.IsMatchable;

    /// <summary>The cells outlined before the press; the area itself unless the kind says otherwise.</summary>
    public virtual CellsGroup GetPreviewArea(GridCell g) => GetArea(g);

    public override void ApplyToGrid(GridCell hitGridCell, BoosterFunc bData, Action? completeCallBack)
    {
        var g = hitGridCell;
        if (!TargetTest(g))
        {
            Booster.ActiveBooster?.DeActivateBooster();
            completeCallBack?.Invoke();
            return;
        }
        var active = Booster.ActiveBooster;
        if (active != null)
        {
            active.Applying = true;
            active.SetCount(active.Count - 1);
        }
        var area = GetArea(g);
        float flightTime = Vector3.Distance(Owner.Position, g.Owner.Position) / Math.Max(0.001f, speed);
        var ts = new TweenSeq();
        ts.Add(done => Fly(g, flightTime, bData, done));
        AddSteps(ts, g, area, bData);
        ts.Add(done =>
        {
            Booster.ActiveBooster?.DeActivateBooster();
            completeCallBack?.Invoke();
            GameEvents.ApplyBooster(id);
            done();
        });
        ts.Start();
    }

    /// <summary>The kind's own steps between the flight and the end.</summary>
    protected abstract void AddSteps(TweenSeq ts, GridCell g, CellsGroup area, BoosterFunc bData);

    /// <summary>Whether the visual is removed on landing; the hammer and the wand keep it.</summary>
    protected virtual bool RemoveOnArrival => true;

    void Fly(GridCell g, float time, BoosterFunc bData, Action done)
    {
        var visual = Owner;
        CollectFlight.Trail(visual);
        SimpleTween.Move(visual, visual.Position, g.Owner.Position, time).SetEase(EaseAnim.EaseInSine).AddCompleteCallBack(() =>
        {
            PlaySound(0, bData);
            if (RemoveOnArrival)
            {
                Engine.World.Destroy(visual, 0.25f);
            }
            done();
        });
    }

    /// <summary>Waits hosted by the board, which outlives the visual.</summary>
    protected static void Wait(float seconds, Action next)
    {
        if (seconds <= 0)
        {
            next();
            return;
        }
        DelayAction.Run(MBoard?.Owner, seconds, next);
    }

    /// <summary>The hit animation on a cell, removed 2 s after it was placed.</summary>
    protected void HitAnimation(GridCell cell)
    {
        var anim = Creator.InstantiateAnimTemplate(animTemplate, cell.Owner, cell.Owner.Position, SortingOrder.Booster + 1);
        if (anim != null)
        {
            Engine.World.Destroy(anim, 2f);
        }
    }

    protected static MatchBoard? MBoard => MatchBoard.Instance;

    /// <summary>Collects an area cell's piece (a bomb under it goes off instead) the way the kind asks.</summary>
    protected static void Collect(GridCell cell, float delay, bool showEffect, bool fly, bool hitProtection, bool sideHitProtection, bool showBombExplode, bool showScore, int score, Action? done) =>
        cell.CollectMatch(delay, new CollectStyle(showEffect, fly, hitProtection, sideHitProtection, showBombExplode, showScore), score, done);

    protected static int BaseMatchScore => MBoard?.Owner.GetComponent<ScoreController>()?.baseMatchScore ?? 10;

    protected static void AddScore(int cells) => IPlayerProfile.Current?.AddScore(cells * BaseMatchScore);

    protected static bool ShowScore => MBoard?.showScore ?? false;

    protected static bool ShowBombExplode => MBoard?.showBombExplode ?? true;

    protected static int MatchScore => MBoard?.MatchScore ?? 10;

    /// <summary>The cell, then the given cells that can match, each once.</summary>
    protected static CellsGroup Matchable(GridCell g, IEnumerable<GridCell> cells, Func<GridCell, bool>? also = null)
    {
        var group = new CellsGroup();
        group.Add(g);
        foreach (var c in cells)
        {
            if (c.IsMatchable && (also == null || also(c)))
            {
                group.Add(c);
            }
        }
        return group;
    }
}
