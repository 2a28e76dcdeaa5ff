using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>A bomb fixed to its cell, set off by a match there; the piece on it stays visible and may leave.</summary>
public class StaticMatchBombObject : BombObject
{
    public override GridObject? Create(GridCell? parent, int hits, Action<int>? targetCollectEvent)
    {
        if (!CanStandIn(parent))
        {
            return null;
        }
        var old = parent!.StaticMatchBomb;
        if (old != null)
        {
            Engine.World.Destroy(old.Owner);
        }
        var copy = (StaticMatchBombObject)Instantiate(parent, hits);
        copy.TargetCollectEvent = targetCollectEvent;
        copy.SetToFront(false);
        return copy;
    }

    public override void SetToFront(bool set) => SetSortingOrder(set ? SortingOrder.StaticMatchBombToFront : SortingOrder.StaticMatchBomb);

    public static GridObject? Create(GridCell? parent, StaticMatchBombObject? bombTemplate, Action<int>? targetCollectEvent) =>
        parent == null || bombTemplate == null ? null : bombTemplate.Create(parent, targetCollectEvent);

    /// <summary>A free copy at a world position and scale; it never reports to the targets.</summary>
    public static StaticMatchBombObject? CreateOverBoard(StaticMatchBombObject? bombTemplate, Vector3 position, Vector3 localScale, Action<int>? targetCollectEvent) =>
        CreateOverBoard(bombTemplate, position, localScale);
}
