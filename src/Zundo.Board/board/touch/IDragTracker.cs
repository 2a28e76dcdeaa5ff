namespace Zundo;

/// <summary>The drag in progress as the cells see it: the dragged cell and object, and the cell it is dragged onto.</summary>
public interface IDragTracker
{
    /// <summary>Drag steps are written to the log.</summary>
    bool LogDrag { get; }

    /// <summary>Counts gestures, so a delayed step of one leaves the next alone.</summary>
    int Gesture { get; }

    GridCell? Source { get; }

    GridCell? Target { get; }

    GridObject? Draggable { get; }

    void SetTarget(GridCell? target);

    /// <summary>Makes the cell's movable object the dragged one; <paramref name="resetDrag"/> brings it back.</summary>
    void SetDraggable(GridCell? source, Action<Action?>? resetDrag);

    /// <summary>Brings the dragged object back to its cell.</summary>
    void ResetDrag(Action? completeCallBack);

    void ClearDraggable();
}
