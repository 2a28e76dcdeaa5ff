/*
 * Follows a pointer gesture from press to release and keeps the Source, Target and Draggable of
 * the swap it may lead to. Update hooks the three handlers to the pad; a press resets the gesture,
 * moves go to Drag, and a release without moves counts as a click. A short drag is handed to the
 * SlowFollow routine, which reads the fields that Drag keeps refreshing, while a long one enters
 * the neighbour at once. Neither enters a neighbour once Target is set, and ResetDrag clears the
 * state.
 */
using System.Collections;
using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>
/// The drag tracker: which cell is dragged and towards which neighbour. A swap starts when the
/// finger reaches the neighbour, drags further than one cell pitch, or holds a shorter drag for
/// 0.4 s. On the desktop a click on a piece and then on a neighbour swaps them too.
/// </summary>
public sealed class TouchManager : SingleInstance<TouchManager>, IUpdatable, IDragTracker
{
    public bool dlog;
    public bool showDrag = true;
    public Picture? selectionPicture;
    public Picture? selectionGlowPicture;

    bool IDragTracker.LogDrag => dlog;

    public GridCell? Target { get; private set; }

    public GridCell? Source { get; private set; }

    public GridObject? Draggable { get; private set; }

    Vector3 dragPos;
    Vector3 pointerDownPos;
    Vector3 draggableStartPos;
    /// <summary>
    /// The latest drag arguments, kept so that SlowFollow can call DragEnter between pad events,
    /// when the finger rests.
    /// </summary>
    TouchPadEventArgs? tPEA;
    /// <summary>
    /// True while SlowFollow runs, so the many short moves of one drag don't start a second
    /// routine.
    /// </summary>
    bool followStarted;
    GridCell? dirTarget;
    Vector3 dragDirection;
    Vector3 dragDirectionPrior;
    float dragMagnitude;
    bool subscribed;
    /// <summary>
    /// Set by any move, even one without a Draggable, so that the release after it is not taken for
    /// a click.
    /// </summary>
    bool dragged;
    GridCell? clickSelected;
    SelectionLook? look;

    public Action<Action?>? ResetDragEvent;

    protected override void OnDestroy()
    {
        var pad = TouchPad.Instance;
        if (subscribed && pad != null)
        {
            pad.ScreenDragEvent -= Drag;
            pad.ScreenPointerDownEvent -= PointerDownEventHandler;
            pad.ScreenPointerUpEvent -= PointerUpEventHandler;
        }
        base.OnDestroy();
    }

    /// <summary>Subscribes to the touch pad as soon as one exists.</summary>
    public void Update()
    {
        // a selection ends when its piece moves, leaves or the board stops taking touch
        if (clickSelected != null && look != null && !look.Holds(clickSelected))
        {
            SetSelection(null);
        }
        // Tried again on each Update until a pad exists; after that the flag keeps the handlers
        // from being added twice.
        if (subscribed || TouchPad.Instance == null)
        {
            return;
        }
        var pad = TouchPad.Instance;
        pad.ScreenDragEvent += Drag;
        pad.ScreenPointerDownEvent += PointerDownEventHandler;
        pad.ScreenPointerUpEvent += PointerUpEventHandler;
        subscribed = true;
    }

    public void SetTouchActivity(bool activity) => TouchPad.Instance?.SetTouchActivity(activity);

    /// <summary>Counts pointer downs; a delayed action of one gesture checks it to leave the next alone.</summary>
    public int Gesture { get; private set; }

    void PointerDownEventHandler(TouchPadEventArgs tpea)
    {
        Gesture++;
        pointerDownPos = tpea.WorldPos;
        dragged = false;
        // every gesture looks for its own target
        dirTarget = null;
        var previous = clickSelected;
        // The pad messages the pressed targets before it raises this event, so Source can already
        // be the newly pressed cell here.
        if (previous != null && Source != null && !ReferenceEquals(previous, Source) && previous.CanSwap(Source))
        {
            // Held in a local because SetDraggable overwrites Source. With A selected and B
            // pressed, A becomes Source and B becomes Target, and B's enter event is raised as if
            // a drag had reached it.
            var target = Source;
            SetSelection(null);
            SetDraggable(previous, null);
            SetTarget(target);
            target.GCDragEnterEvent?.Invoke(target);
        }
    }

    void PointerUpEventHandler(TouchPadEventArgs tpea)
    {
        if (dragged)
        {
            SetSelection(null);
            return;
        }
        var cell = CellUnder(tpea);
        // A click on the selected cell clears it, as does one on no cell or on a cell that can't
        // be dragged. A Target already set belongs to a swap, so the release must not select the
        // cell.
        if (cell == null || !cell.IsDraggable() || ReferenceEquals(cell, clickSelected) || Target != null)
        {
            SetSelection(null);
            return;
        }
        SetSelection(cell);
    }

    /// <summary>
    /// Takes the first hit, in the order of the hits, whose owner has a GridCell.
    /// </summary>
    static GridCell? CellUnder(TouchPadEventArgs tpea)
    {
        foreach (var h in tpea.hits)
        {
            var c = h.Owner.GetComponent<GridCell>();
            if (c != null)
            {
                return c;
            }
        }
        return null;
    }

    /// <summary>The cell chosen by a first click, shown with a ring, a glow and a bob; null clears it.</summary>
    public void SetSelection(GridCell? cell)
    {
        clickSelected = cell;
        look ??= Owner.AddComponent<SelectionLook>();
        if (cell != null && cell.DynamicObject != null)
        {
            look.Show(cell, selectionPicture, selectionGlowPicture);
        }
        else
        {
            look.Hide();
        }
    }

    public GridCell? Selected => clickSelected;

    public void SetDraggable(GridCell? source, Action<Action?>? resetDrag)
    {
        Source = source;
        if (source != null)
        {
            Draggable = source.DynamicObject;
            // Read from the cell and not from the piece, so an offset left on the piece by a
            // follow doesn't count.
            draggableStartPos = source.Owner.Position;
        }
        else
        {
            Draggable = null;
        }
        ResetDragEvent = resetDrag;
    }

    /// <summary>
    /// Source, Target and the reset handler stay as they are; a running follow ends at its next
    /// check of Draggable.
    /// </summary>
    public void ClearDraggable() => Draggable = null;

    public void SetTarget(GridCell? target) => Target = target;

    public void ResetDrag(Action? completeCallBack)
    {
        if (dlog)
        {
            GameLog.Log("Reset drag");
        }
        // Runs before the fields are cleared, so the handler can still read Source and Draggable.
        // Without a handler, completeCallBack is not called here.
        ResetDragEvent?.Invoke(completeCallBack);
        Target = null;
        Source = null;
        Draggable = null;
        ResetDragEvent = null;
    }

    /// <summary>
    /// Keeps only the longer axis: (3, -1) gives (3, 0). A tie goes to the vertical one: (2, 2)
    /// gives (0, 2).
    /// </summary>
    public static Vector3 GetPriorityDir(Vector3 v) => MathF.Abs(v.X) > MathF.Abs(v.Y) ? new Vector3(v.X, 0, 0) : new Vector3(0, v.Y, 0);

    /// <summary>
    /// Y grows upwards here: (1, -4) gives Bottom. A zero vector gives None, for which GetDirTarget
    /// finds no neighbour.
    /// </summary>
    public static DirectionType GetPriorityDirType(Vector3 v)
    {
        var p = GetPriorityDir(v);
        if (p.X > 0)
        {
            return DirectionType.Right;
        }
        if (p.X < 0)
        {
            return DirectionType.Left;
        }
        if (p.Y < 0)
        {
            return DirectionType.Bottom;
        }
        return p.Y > 0 ? DirectionType.Top : DirectionType.None;
    }

    public GridCell? GetDirTarget(DirectionType type)
    {
        if (Source == null)
        {
            return null;
        }
        return type switch
        {
            DirectionType.Right => Source.RightDraggable(),
            DirectionType.Left => Source.LeftDraggable(),
            DirectionType.Top => Source.TopDraggable(),
            DirectionType.Bottom => Source.BottomDraggable(),
            _ => null,
        };
    }

    public void Drag(TouchPadEventArgs tpea)
    {
        tPEA = tpea;
        dragged = true;
        dragPos = tpea.WorldPos;
        // Measured from the press and not from the last move, so moving back shortens the drag
        // again.
        dragDirection = dragPos - pointerDownPos;
        dragMagnitude = dragDirection.Length();
        if (Draggable == null)
        {
            return;
        }
        float max = MatchBoard.MaxDragDistance;
        if (dragMagnitude <= max && !followStarted)
        {
            Engine.Routines.Start(SlowFollow(), Owner);
        }
        else if (dragMagnitude > max && Target == null)
        {
            // A neighbour already chosen by SlowFollow is kept; the direction is worked out here
            // only when there is none.
            dirTarget ??= GetDirTarget(GetPriorityDirType(dragDirection));
            if (dirTarget != null)
            {
                dirTarget.DragEnter(tpea);
            }
            else
            {
                // There is no neighbour to swap with on that side. The reset clears Draggable, so
                // later moves return early above.
                ResetDrag(null);
            }
        }
    }

    IEnumerator SlowFollow()
    {
        followStarted = true;
        dirTarget = null;
        float elapsed = 0;
        float max = MatchBoard.MaxDragDistance;
        if (dlog)
        {
            GameLog.Log("start follow cor, source " + Source);
        }
        // Waits for a clear direction, until the drag reaches half the maximum or 0.1 s has
        // passed. Drag updates dragMagnitude between the passes.
        while (dragMagnitude < 0.5f * max && elapsed < 0.1f)
        {
            yield return null;
            elapsed += Engine.Clock.DeltaTime;
        }
        dragDirectionPrior = GetPriorityDir(dragDirection);
        dirTarget = GetDirTarget(GetPriorityDirType(dragDirectionPrior));
        if (dlog)
        {
            GameLog.Log("follow dirTarget: " + dirTarget);
        }
        while (Target == null && Draggable != null && dirTarget != null && dragDirectionPrior.Length() < max)
        {
            if (showDrag)
            {
                Draggable.Owner.Position = draggableStartPos + dragDirectionPrior;
            }
            if (dlog)
            {
                GameLog.Log("dragMagnitude: " + dragMagnitude + " / " + max + " ; axe : " + dragDirectionPrior + " ; startPosW:" + pointerDownPos);
            }
            // The time includes the wait above, so 0.4 s counts from the start of the routine.
            // DragEnter is called on each further pass until a condition of the loop fails, such
            // as Target being set.
            if (elapsed >= 0.4f && tPEA != null)
            {
                if (dlog)
                {
                    GameLog.Log("manualy drag enter");
                }
                dirTarget.DragEnter(tPEA);
            }
            yield return null;
            elapsed += Engine.Clock.DeltaTime;
        }
        followStarted = false;
        if (dlog)
        {
            GameLog.Log("end follow cor");
        }
    }
}
