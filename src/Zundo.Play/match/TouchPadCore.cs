/*
 * Delivers each pointer step to the message targets under the pointer, then raises the matching
 * screen-wide event. A derived pad calls PointerDown, DragStart, Drag and PointerUp in gesture
 * order. Between steps hitList holds the colliders of the previous one and newHitList receives
 * those of the current one; comparing them tells which targets were entered, left or stayed under
 * the pointer.
 */
using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>The message delivery shared by the event-driven pad and the polling pad.</summary>
public abstract class TouchPadCore : Component
{
    public bool dlog;
    readonly List<Collider2D> hitList = new();
    readonly List<Collider2D> newHitList = new();
    TouchPadEventArgs tpea = new();
    /// <summary>
    /// The pointer being followed, or -1 for none; moves of other pointers reach no target.
    /// </summary>
    int pointerID = -1;
    Vector2 oldPosition;

    public Action<TouchPadEventArgs>? ScreenDragEvent;
    public Action<TouchPadEventArgs>? ScreenPointerDownEvent;
    public Action<TouchPadEventArgs>? ScreenPointerUpEvent;

    public Vector2 ScreenTouchPos { get; private set; }

    public bool IsTouched { get; private set; }

    public bool IsActive { get; private set; } = true;

    public TouchPadEventArgs Args => tpea;

    public void SetTouchActivity(bool activity) => IsActive = activity;

    static TouchPadMessageTarget? Target(Collider2D c) => c.Owner.GetComponent<TouchPadMessageTarget>();

    void Shapes(List<Collider2D> into)
    {
        into.Clear();
        into.AddRange(tpea.hits);
    }

    public void PointerDown(int pointer, Vector2 position)
    {
        // The touch is noted but the pointer is not claimed, so its later moves stay ignored even
        // if the pad becomes active during the gesture.
        if (!IsActive)
        {
            IsTouched = true;
            return;
        }
        if (IsTouched && pointerID >= 0)
        {
            return;
        }
        IsTouched = true;
        // One arguments object serves the whole gesture, and a new one starts with firstSelected
        // unset.
        tpea = new TouchPadEventArgs();
        ScreenTouchPos = position;
        oldPosition = position;
        pointerID = pointer;
        tpea.SetTouch(position, Vector2.Zero, TouchPhase.Began);
        Shapes(hitList);
        foreach (var c in hitList)
        {
            var t = Target(c);
            if (t == null)
            {
                continue;
            }
            t.PointerDown(tpea);
            // The first target in hit order wins, and it is recorded only after its own
            // PointerDown has run.
            tpea.firstSelected ??= t;
        }
        ScreenPointerDownEvent?.Invoke(tpea);
    }

    public void DragStart(int pointer, Vector2 position)
    {
        if (!IsActive || pointer != pointerID)
        {
            hitList.Clear();
            hitList.AddRange(newHitList);
            return;
        }
        Move(position);
        // Goes to the targets found at the press, even if this first move has already left them.
        foreach (var c in hitList)
        {
            Target(c)?.DragBegin(tpea);
        }
        ScreenDragEvent?.Invoke(tpea);
        hitList.Clear();
        hitList.AddRange(newHitList);
    }

    public void Drag(int pointer, Vector2 position)
    {
        if (!IsActive || pointer != pointerID)
        {
            return;
        }
        Move(position);
        // With A and B under the pointer before and B and C now, A gets DragExit, B gets Drag, and
        // C gets DragEnter in the second loop.
        foreach (var c in hitList)
        {
            if (!newHitList.Contains(c))
            {
                Target(c)?.DragExit(tpea);
            }
            else
            {
                Target(c)?.Drag(tpea);
            }
        }
        foreach (var c in newHitList)
        {
            if (!hitList.Contains(c))
            {
                Target(c)?.DragEnter(tpea);
            }
        }
        hitList.Clear();
        hitList.AddRange(newHitList);
        ScreenDragEvent?.Invoke(tpea);
    }

    void Move(Vector2 position)
    {
        ScreenTouchPos = position;
        // The delta needs the old position, so that is replaced only afterwards: from x 10 to 13
        // gives 3, then on to 14 gives 1.
        tpea.SetTouch(position, position - oldPosition, TouchPhase.Moved);
        oldPosition = position;
        Shapes(newHitList);
    }

    /// <summary>Pointer up, and the pointer leaving the pad's area.</summary>
    public void PointerUp(int pointer, Vector2 position)
    {
        IsTouched = false;
        if (!IsActive || pointer != pointerID)
        {
            // The pointer is released even on an inactive pad; otherwise its id would stay claimed
            // after the finger has gone.
            if (pointer == pointerID)
            {
                pointerID = -1;
            }
            return;
        }
        pointerID = -1;
        tpea.SetTouch(position, position - oldPosition, TouchPhase.Ended);
        Shapes(newHitList);
        foreach (var c in hitList)
        {
            Target(c)?.PointerUp(tpea);
        }
        // Targets new at the release get their PointerUp here, the others had it above. DragDrop
        // goes only to what lies under the pointer now.
        foreach (var c in newHitList)
        {
            if (!hitList.Contains(c))
            {
                Target(c)?.PointerUp(tpea);
            }
            Target(c)?.DragDrop(tpea);
        }
        hitList.Clear();
        newHitList.Clear();
        ScreenPointerUpEvent?.Invoke(tpea);
    }
}
