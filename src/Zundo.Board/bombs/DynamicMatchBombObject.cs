using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>A bomb carried by a piece, set off when the piece is matched; the piece's own picture is hidden under it.</summary>
public class DynamicMatchBombObject : BombObject
{
    MatchObject? carrier;

    protected override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        carrier = null;
    }

    public override GridObject? Create(GridCell? parent, int hits, Action<int>? targetCollectEvent)
    {
        var piece = parent?.Match;
        if (!CanStandIn(parent) || piece == null)
        {
            return null;
        }
        var old = parent!.DynamicMatchBomb;
        if (old != null)
        {
            // the piece keeps standing: only its old bomb goes
            old.LeaveCarrier();
            old.Detach();
            Engine.World.Destroy(old.Owner);
        }
        var obj = Engine.World.Instantiate(Owner, piece.Owner);
        obj.LocalPosition = Vector3.Zero;
        obj.LocalScale = Vector3.One;
        var copy = obj.GetComponent<DynamicMatchBombObject>()!;
        copy.Hits = hits;
        copy.Board = parent.Board;
        copy.carrier = piece;
        copy.TargetCollectEvent = targetCollectEvent;
        copy.SetToFront(false);
        if (piece.SRenderer != null)
        {
            piece.SRenderer.Enabled = false;
        }
        return copy;
    }

    /// <summary>Moves the bomb onto another piece in the same cell, which carries it from now on.</summary>
    public void MoveToCarrier(GridCell cell, Func<MatchObject?> replace)
    {
        carrier = null;
        Owner.SetParent(cell.Owner, false);
        var piece = replace();
        if (piece == null || piece.IsDestroyed)
        {
            Engine.World.Destroy(Owner);
            return;
        }
        carrier = piece;
        Owner.SetParent(piece.Owner, false);
        Owner.LocalPosition = Vector3.Zero;
        Owner.LocalScale = Vector3.One;
        if (piece.SRenderer != null)
        {
            piece.SRenderer.Enabled = false;
        }
    }

    /// <summary>The piece carrying the bomb, or null once the bomb has left it.</summary>
    public MatchObject? GetMatch() => Owner.Parent?.GetComponent<MatchObject>();

    public override void SetToFront(bool set) => SetSortingOrder(set ? SortingOrder.DynamicMatchBombToFront : SortingOrder.DynamicMatchBomb);

    protected override void LeaveCarrier() => carrier = null;

    /// <summary>A bomb removed while its piece still carries it takes the piece along.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        var piece = carrier;
        carrier = null;
        if (piece != null && !piece.IsDestroyed)
        {
            Engine.World.Destroy(piece.Owner);
        }
    }

    public static GridObject? Create(GridCell? parent, DynamicMatchBombObject? bombTemplate, Action<int>? targetCollectEvent) =>
        parent == null || bombTemplate == null ? null : bombTemplate.Create(parent, targetCollectEvent);

    /// <summary>A free copy at a world position and scale; it never reports to the targets.</summary>
    public static DynamicMatchBombObject? CreateOverBoard(DynamicMatchBombObject? bombTemplate, Vector3 position, Vector3 localScale, Action<int>? targetCollectEvent) =>
        CreateOverBoard(bombTemplate, position, localScale);
}
