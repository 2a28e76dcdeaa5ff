using Zundo.Platform;

namespace Zundo;

/// <summary>
/// Takes over a swap of two bombs carried by pieces: both fly into the target cell and a combined
/// bomb of their two shapes explodes there. Installs itself as the swap's combine handler while enabled.
/// </summary>
public sealed class BombCombiner : Component
{
    public CombinedRadBombAndRadBomb? radBombAndRadBombTemplate;
    public CombinedRadBombAndLineBomb? radBombAndLineBombTemplate;
    public CombinedLineBombAndLineBomb? lineBombAndLineBombTemplate;
    public Picture? glow;
    public bool dLog;
    ParallelTween? collectTween;
    Func<GridCell, GridCell, bool>? handler;

    /// <summary>Raised when a combination has finished; the board counts the move and refills.</summary>
    public static Action? CombineCompleteEvent
    {
        get => GameSession.Current.CombineCompleteEvent;
        set => GameSession.Current.CombineCompleteEvent = value;
    }

    protected override void OnCloned(CloneMap map)
    {
        collectTween = null;
        handler = null;
    }

    protected override void OnEnable() => Install();

    protected override void OnDisable()
    {
        if (handler != null && SwapHelper.BombsCombinedEvent == handler)
        {
            SwapHelper.BombsCombinedEvent = null;
        }
    }

    protected override void OnDestroy()
    {
        // the board on this object hears no more combinations
        if (CombineCompleteEvent?.Target is MatchBoard board && ReferenceEquals(board.Owner, Owner))
        {
            CombineCompleteEvent = null;
        }
    }

    /// <summary>Makes this combiner the swap's combine handler.</summary>
    public void Install()
    {
        handler ??= CombineBombsEventHandler;
        SwapHelper.BombsCombinedEvent = handler;
    }

    public static BombCombine GetCombineType(BombDir bd1, BombDir bd2)
    {
        bool rad1 = bd1 == BombDir.Radial;
        bool rad2 = bd2 == BombDir.Radial;
        bool line1 = bd1 is BombDir.Vertical or BombDir.Horizontal;
        bool line2 = bd2 is BombDir.Vertical or BombDir.Horizontal;
        if (rad1 && rad2)
        {
            return BombCombine.RadBombAndRadBomb;
        }
        if ((rad1 && line2) || (line1 && rad2))
        {
            return BombCombine.BombAndHV;
        }
        return BombCombine.HV;
    }

    /// <summary>True when both cells' bombs are carried by pieces and the combination has started instead of the swap.</summary>
    public bool CombineBombsEventHandler(GridCell source, GridCell target)
    {
        if (!IsActiveAndEnabled || source.GetBomb() is not DynamicMatchBombObject b1 || target.GetBomb() is not DynamicMatchBombObject b2)
        {
            return false;
        }
        if (dLog)
        {
            GameLog.Log("combine " + b1.Name + " and " + b2.Name);
        }
        // no swap begins, so the board would otherwise stay open to touch while the bombs fly and burst
        var board = MatchBoard.Instance;
        if (board != null)
        {
            board.SetControlActivity(false, false);
            board.MbState = MatchBoardState.Waiting;
        }
        CombineAndExplode(target, b1, b2, () =>
        {
            GameLog.Log("end combined swap -> to fill");
            CombineCompleteEvent?.Invoke();
        });
        return true;
    }

    public void CombineAndExplode(GridCell? gCell, DynamicMatchBombObject? bomb, DynamicMatchBombObject? bomb2, Action? completeCallBack)
    {
        if (gCell == null || bomb == null || bomb2 == null)
        {
            completeCallBack?.Invoke();
            return;
        }
        var g = gCell;
        var kind = GetCombineType(bomb.bombDirection, bomb2.bombDirection);
        var template = TemplateOf(kind);
        var picture = bomb2.SRenderer?.Picture;
        int matchID = bomb2.matchID;
        var pt = new ParallelTween();
        collectTween = pt;
        Gather(bomb, g, kind, pt);
        Gather(bomb2, g, kind, pt);
        pt.Start(() =>
        {
            if (template == null)
            {
                completeCallBack?.Invoke();
                return;
            }
            var obj = Engine.World.Instantiate(template.Owner);
            obj.LocalScale = g.Owner.LossyScale;
            obj.Position = g.Owner.Position;
            var combined = obj.GetComponent<CombinedBomb>()!;
            Dress(combined, kind, picture, matchID);
            combined.ApplyToGrid(g, 0.2f, completeCallBack);
        });
    }

    CombinedBomb? TemplateOf(BombCombine kind) => kind switch
    {
        BombCombine.RadBombAndRadBomb => radBombAndRadBombTemplate,
        BombCombine.BombAndHV => radBombAndLineBombTemplate,
        BombCombine.HV => lineBombAndLineBombTemplate,
        _ => null,
    };

    void Gather(DynamicMatchBombObject bomb, GridCell g, BombCombine kind, ParallelTween pt)
    {
        var piece = bomb.GetMatch();
        // the bomb leaves its piece before the piece goes, or it would go with it
        bomb.Detach();
        if (piece != null)
        {
            Engine.World.Destroy(piece.Owner);
        }
        bomb.SetToFront(true);
        if (glow != null)
        {
            Creator.CreateSprite(bomb.Owner, glow, bomb.Owner.Position, SortingOrder.BombCreator - 1);
        }
        float removeAfter = kind == BombCombine.HV ? 0.2f : 0f;
        pt.Add(done => bomb.MoveToBomb(g, 0, () =>
        {
            Engine.World.Destroy(bomb.Owner, removeAfter);
            done();
        }));
    }

    /// <summary>The line + line bomb shows the target bomb's picture; line bombs the templates leave open come from the target bomb's piece kind.</summary>
    static void Dress(CombinedBomb combined, BombCombine kind, Picture? picture, int matchID)
    {
        var sr = combined.SRenderer;
        if (sr != null && picture != null && (kind == BombCombine.HV || sr.Picture == null))
        {
            sr.Picture = picture;
            sr.Size = Creator.SizeOf(picture);
        }
        var goSet = MatchBoard.Instance?.GOSet;
        if (goSet == null)
        {
            return;
        }
        switch (combined)
        {
            case CombinedLineBombAndLineBomb hv:
                hv.bombLineHorTemplate ??= goSet.GetDynamicMatchBombObject(BombDir.Horizontal, matchID);
                hv.bombLineVertTemplate ??= goSet.GetDynamicMatchBombObject(BombDir.Vertical, matchID);
                break;
            case CombinedRadBombAndLineBomb rl:
                rl.bombLineHorTemplate ??= goSet.GetDynamicMatchBombObject(BombDir.Horizontal, matchID);
                rl.bombLineVertTemplate ??= goSet.GetDynamicMatchBombObject(BombDir.Vertical, matchID);
                break;
        }
    }
}
