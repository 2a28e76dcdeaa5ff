using Zundo.Platform;

namespace Zundo;

/// <summary>An object that moves with the fill and is collected once no overlay covers it.</summary>
public class TreasureObject : GridObject
{
    public string? privateClip;
    public SceneObject? collectAnimTemplate;

    IBoardContext? board;

    protected override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        board = null;
    }

    /// <summary>Replaces the cell's movable object; in play it waits for the board's fills.</summary>
    public override GridObject? Create(GridCell? parent, int hits, Action<int>? targetCollectEvent)
    {
        var copy = CreateReplacingDynamic<TreasureObject>(parent, hits, targetCollectEvent);
        if (copy == null)
        {
            return null;
        }
        if (parent!.gMode == GameMode.Play && copy.Board is { } b)
        {
            copy.board = b;
            b.BeforeFillBoardEvent += copy.BeforeFillBoardEventHandler;
        }
        return copy;
    }

    /// <summary>Collected before a fill once nothing covers it, and only while its grid is the one in play.</summary>
    public void BeforeFillBoardEventHandler(IBoardContext mBoard)
    {
        var cell = ParentCell;
        if (cell == null || cell.Overlay != null || mBoard.CurrentGrid == null || !ReferenceEquals(cell.Owner.Parent, mBoard.CurrentGrid.Parent))
        {
            return;
        }
        Collect(0, true, true, null);
    }

    /// <summary>Leaves the cell, plays its clip and effect, flies to the target display and counts.</summary>
    public void Collect(float delay, bool showEffect, bool fly, Action? completeCallBack)
    {
        GameLog.Log(ToString() + " collect");
        Unregister();
        Detach();
        BeginFlight();
        CollectToTarget(delay, showEffect, fly, privateClip, collectAnimTemplate, 0.01f, completeCallBack);
    }

    void Unregister()
    {
        if (board != null)
        {
            board.BeforeFillBoardEvent -= BeforeFillBoardEventHandler;
            board = null;
        }
    }

    public override void SetToFront(bool set)
    {
        if (SRenderer != null)
        {
            SRenderer.SortingOrder = set ? SortingOrder.TreasureToFront : SortingOrder.Treasure;
        }
    }

    protected override void OnDestroy()
    {
        Unregister();
        base.OnDestroy();
    }

    public override string ToString() => "Treasure: " + id;
}
