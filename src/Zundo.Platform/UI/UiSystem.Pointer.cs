namespace Zundo.Platform;

/// <summary>Pointer, wheel and focus routing of the UI.</summary>
public sealed partial class UiSystem : IPointerRouter
{
    readonly Dictionary<int, Press> presses = new();

    /// <summary>The input field that takes typed characters, or null.</summary>
    public UiInputField? Focused { get; private set; }

    /// <summary>True when a UI element took this frame's wheel turn.</summary>
    public bool WheelConsumed { get; private set; }

    /// <summary>True while the pointer's current press belongs to the UI.</summary>
    public bool HasPress(int pointerId) => presses.TryGetValue(pointerId, out var p) && p.Ui;

    /// <summary>
    /// A press that lands on a raycast target belongs to the UI until it lifts: it goes to the nearest
    /// pointer handler above the graphic, a drag to the nearest drag handler, and none of it reaches the
    /// game. A press on no UI belongs to the game, even when it moves over UI later.
    /// </summary>
    public bool Route(in PointerEvent e)
    {
        if (!presses.TryGetValue(e.PointerId, out var p))
        {
            p = new Press();
            presses[e.PointerId] = p;
        }
        var canvasPoint = ScreenToCanvas(e.Position);
        if (e.Phase == PointerPhase.Down)
        {
            p.PressPosition = canvasPoint;
        }
        var ue = new UiPointerEvent(e.PointerId, e.Position, canvasPoint, p.PressPosition);
        switch (e.Phase)
        {
            case PointerPhase.Down:
                return Down(p, ue);
            case PointerPhase.DragStart:
                if (p.Ui)
                {
                    BeginDrag(p, ue);
                }
                return p.Ui;
            case PointerPhase.Drag:
                if (p.Ui && Alive(p.DragTarget))
                {
                    p.DragTarget!.OnDrag(ue);
                }
                return p.Ui;
            default:
                bool ui = p.Ui;
                if (ui)
                {
                    End(p, ue, e.Phase == PointerPhase.Up);
                }
                return ui;
        }
    }

    bool Down(Press p, in UiPointerEvent e)
    {
        p.Clear();
        var hit = Raycast(e.ScreenPosition);
        if (hit == null)
        {
            Focused?.Deactivate();
            return false;
        }
        p.Ui = true;
        p.Hit = hit.Owner;
        p.PressTarget = FindHandler<IUiPointerHandler>(hit.Owner);
        p.Clickable = true;
        if (Focused != null && !ReferenceEquals(p.PressTarget, Focused))
        {
            Focused.Deactivate();
        }
        p.PressTarget?.OnPointerDown(e);
        return true;
    }

    void BeginDrag(Press p, in UiPointerEvent e)
    {
        p.DragTarget = p.Hit == null ? null : FindHandler<IUiDragHandler>(p.Hit);
        if (p.DragTarget == null)
        {
            return;
        }
        if (!ReferenceEquals(p.DragTarget, p.PressTarget))
        {
            if (Alive(p.PressTarget))
            {
                p.PressTarget!.OnPointerUp(e, false);
            }
            p.PressTarget = null;
            p.Clickable = false;
        }
        p.DragTarget.OnBeginDrag(e);
    }

    void End(Press p, in UiPointerEvent e, bool lifted)
    {
        var press = p.PressTarget;
        var drag = p.DragTarget;
        bool click = lifted && p.Clickable && press != null && IsOver(e.ScreenPosition, press);
        p.Clear();
        if (Alive(press))
        {
            press!.OnPointerUp(e, click);
        }
        if (Alive(drag))
        {
            drag!.OnEndDrag(e);
        }
    }

    bool IsOver(System.Numerics.Vector2 screen, IUiPointerHandler handler)
    {
        var hit = Raycast(screen);
        return hit != null && ReferenceEquals(FindHandler<IUiPointerHandler>(hit.Owner), handler);
    }

    UiGraphic? mouseHit;
    bool mouseHitKnown;

    /// <summary>
    /// The graphic under the mouse this step, found once for every button that asks; none where no
    /// mouse ever reported (a headless run), so hover costs the simulator nothing.
    /// </summary>
    public UiGraphic? MouseHit
    {
        get
        {
            if (!pointer.MouseSeen)
            {
                return null;
            }
            if (!mouseHitKnown)
            {
                mouseHit = Raycast(pointer.MousePosition);
                mouseHitKnown = true;
            }
            return mouseHit;
        }
    }

    /// <summary>Gives this frame's wheel turn to the nearest scroll handler under the mouse.</summary>
    internal void DispatchWheel()
    {
        WheelConsumed = false;
        float delta = keyboard.WheelDelta;
        if (delta == 0f)
        {
            return;
        }
        var hit = Raycast(pointer.MousePosition);
        var handler = hit == null ? null : FindHandler<IUiScrollHandler>(hit.Owner);
        if (handler != null)
        {
            handler.OnScroll(delta);
            WheelConsumed = true;
        }
    }

    internal void SetFocus(UiInputField field)
    {
        if (Focused != null && !ReferenceEquals(Focused, field))
        {
            Focused.Deactivate();
        }
        Focused = field;
    }

    internal void ClearFocus(UiInputField field)
    {
        if (ReferenceEquals(Focused, field))
        {
            Focused = null;
        }
    }

    /// <summary>The first enabled component of type T on the object or above it, up to its canvas.</summary>
    static T? FindHandler<T>(SceneObject start) where T : class
    {
        for (var o = start; o != null; o = o.Parent)
        {
            var components = o.Components;
            for (int i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (c is T t && c.Enabled && !c.IsDestroyed)
                {
                    return t;
                }
            }
            if (o.GetComponent<UiCanvas>() != null)
            {
                break;
            }
        }
        return null;
    }

    static bool Alive(object? handler) => handler is Component { IsActiveAndEnabled: true };

    sealed class Press
    {
        public bool Ui;
        public bool Clickable;
        public System.Numerics.Vector2 PressPosition;
        public SceneObject? Hit;
        public IUiPointerHandler? PressTarget;
        public IUiDragHandler? DragTarget;

        public void Clear()
        {
            Ui = false;
            Clickable = false;
            Hit = null;
            PressTarget = null;
            DragTarget = null;
        }
    }
}
