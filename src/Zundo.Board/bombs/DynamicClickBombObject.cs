using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>A bomb that takes the place of a piece, falls and shuffles like one, and is set off by a tap.</summary>
public class DynamicClickBombObject : BombObject
{
    public override GridObject? Create(GridCell? parent, int hits, Action<int>? targetCollectEvent)
    {
        if (!CanStandIn(parent))
        {
            return null;
        }
        // a cell holds one movable object; four kinds can stand there
        for (int i = 0; i < 4 && parent!.DynamicObject is { } old; i++)
        {
            Engine.World.Destroy(old.Owner);
        }
        var copy = (DynamicClickBombObject)Instantiate(parent, hits);
        copy.TargetCollectEvent = targetCollectEvent;
        copy.SetToFront(false);
        return copy;
    }

    public override void SetToFront(bool set) => SetSortingOrder(set ? SortingOrder.DynamicClickBombToFront : SortingOrder.DynamicClickBomb);

    /// <summary>The tapped cell is empty once the bomb has left it, so hidden marks spread there as well.</summary>
    protected override IReadOnlyList<GridCell> HiddenSpreadCells(CellsGroup area, GridCell g)
    {
        if (area.Contain(g))
        {
            return area.Cells;
        }
        var cells = new List<GridCell>(area.Length + 1);
        cells.AddRange(area.Cells);
        cells.Add(g);
        return cells;
    }

    public static GridObject? Create(GridCell? parent, DynamicClickBombObject? bombTemplate, Action<int>? targetCollectEvent) =>
        parent == null || bombTemplate == null ? null : bombTemplate.Create(parent, targetCollectEvent);

    /// <summary>A free copy at a world position and scale; it never reports to the targets.</summary>
    public static DynamicClickBombObject? CreateOverBoard(DynamicClickBombObject? bombTemplate, Vector3 position, Vector3 localScale, Action<int>? targetCollectEvent) =>
        CreateOverBoard(bombTemplate, position, localScale);
}
