/*
 * Turns touch events on a cell into a drag between neighbouring cells. Init wires the handlers;
 * the gesture's state lives in the tracker at Board.Drag, which the cells of a board share, so
 * without a tracker only the pointer-down callback is raised. Pointer down offers this cell as
 * draggable, drag begin starts a time limit, entering a swappable neighbour sets the target, and
 * pointer up resets what is still draggable.
 */
using Zundo.Platform;

namespace Zundo;

public partial class GridCell
{
    /// <summary>Holds a piece, or a falling object that may swap, and no overlay.</summary>
    public bool IsDraggable()
    {
        // Stricter than MovementBlocked: an overlay stops the drag even when its BlockMovement is
        // false.
        if (Overlay != null)
        {
            return false;
        }
        return Match != null || Falling is { canSwap: true };
    }

    public bool CanSwap(GridCell? other) => other != null && IsDraggable() && other.IsDraggable() && Neighbors.Contain(other);

    /// <summary>
    /// CanSwap is true only for a non-null cell, which is why other! holds here.
    /// </summary>
    public bool CanCombined(GridCell? other) => CanSwap(other) && HasBomb && other!.HasBomb;

    public GridCell? LeftDraggable() => CanSwap(Neighbors.Left) ? Neighbors.Left : null;

    public GridCell? RightDraggable() => CanSwap(Neighbors.Right) ? Neighbors.Right : null;

    public GridCell? TopDraggable() => CanSwap(Neighbors.Top) ? Neighbors.Top : null;

    public GridCell? BottomDraggable() => CanSwap(Neighbors.Bottom) ? Neighbors.Bottom : null;

    void WirePointerHandlers()
    {
        PointerDownEvent = PointerDownEventHandler;
        DragBeginEvent = DragBeginEventHandler;
        DragEnterEvent = DragEnterEventHandler;
        PointerUpEvent = PointerUpEventHandler;
        DragEvent = null;
        DragExitEvent = null;
        DragDropEvent = null;
    }

    void PointerDownEventHandler(TouchPadEventArgs tpea)
    {
        // Raised before the mode check, so listeners hear presses in Edit mode too.
        GCPointerDownEvent?.Invoke(this);
        if (gMode == GameMode.Edit)
        {
            return;
        }
        var tm = Board?.Drag;
        if (tm == null)
        {
            return;
        }
        tm.SetTarget(null);
        if (IsDraggable())
        {
            tm.SetDraggable(this, ResetDragHandler);
        }
        else
        {
            // Replaces the draggable of an earlier press, so a press on a fixed cell cannot drag
            // the old piece.
            tm.SetDraggable(null, null);
        }
    }

    void DragBeginEventHandler(TouchPadEventArgs tpea)
    {
        var tm = Board?.Drag;
        if (gMode == GameMode.Edit || tm == null)
        {
            return;
        }
        tm.SetTarget(null);
        if (tm.Draggable == null)
        {
            return;
        }
        // a drag has half a second from its start to find its target; a later gesture keeps its own time
        int gesture = tm.Gesture;
        DelayAction.Run(Owner, 0.5f, () =>
        {
            // If gesture 7 starts and the tracker is at 8 when the delay ends, nothing is reset.
            if (tm.Gesture == gesture && tm.Target == null && tm.Draggable != null)
            {
                tm.ResetDrag(null);
            }
        });
    }

    void DragEnterEventHandler(TouchPadEventArgs tpea)
    {
        var tm = Board?.Drag;
        if (gMode == GameMode.Edit || tm == null)
        {
            return;
        }
        if (tm.LogDrag)
        {
            GameLog.Log("drag enter: " + this + " ;touc.target: " + tm.Target);
        }
        // The first accepted cell wins; later ones are ignored until the target is cleared.
        if (tm.Target != null || !IsDraggable())
        {
            return;
        }
        if (tm.Source != null && tm.Source.Neighbors.Contain(this))
        {
            // Set before the event, so its listeners already see the target.
            tm.SetTarget(this);
            GCDragEnterEvent?.Invoke(this);
        }
    }

    void PointerUpEventHandler(TouchPadEventArgs tpea)
    {
        var tm = Board?.Drag;
        if (gMode == GameMode.Edit || tm == null)
        {
            return;
        }
        if (tm.Draggable != null)
        {
            tm.ResetDrag(null);
        }
    }

    /// <summary>Brings the dragged object back to this cell's centre.</summary>
    void ResetDragHandler(Action? completeCallBack)
    {
        var obj = DynamicObject;
        if (obj == null)
        {
            // With nothing to move, the callback still runs, so its caller is not left waiting.
            completeCallBack?.Invoke();
            return;
        }
        MoveTween(obj, completeCallBack);
        var tm = Board?.Drag;
        tm?.SetTarget(null);
        tm?.ClearDraggable();
    }
}
