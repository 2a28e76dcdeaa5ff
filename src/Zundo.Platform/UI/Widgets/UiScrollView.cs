using System.Numerics;

namespace Zundo.Platform;

/// <summary>
/// A viewport (its object's rectangle, which clips what lies below) over a larger <see cref="Content"/>
/// rectangle: a drag moves the content and lets it glide on when released, the mouse wheel steps it, and
/// <see cref="VerticalNormalizedPosition"/> reads or sets where it is (0 bottom, 1 top). Give the view's
/// object a graphic (it may be clear) so that presses between the content's widgets reach it.
/// </summary>
public sealed class UiScrollView : Component, IUiPointerHandler, IUiDragHandler, IUiScrollHandler, IUiClipper, IUpdatable
{
    const float Still = 1f;
    const float Flat = 1e-6f;
    Vector2 velocity;
    Vector2 dragStartPointer;
    Vector2 dragStartContent;
    Vector2 lastContent;
    bool dragging;

    /// <summary>Raised with <see cref="NormalizedPosition"/> in a frame in which the content moved.</summary>
    public Action<Vector2>? ChangedEvent;

    /// <summary>The scrolled rectangle, a child of the view's object.</summary>
    public RectTransform? Content { get; set; }

    public bool Vertical { get; set; } = true;

    public bool Horizontal { get; set; }

    public ScrollMovement Movement { get; set; } = ScrollMovement.Elastic;

    /// <summary>Seconds the content takes to spring back from past an end.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>Share of the gliding speed left after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units one wheel notch moves the content.</summary>
    public float WheelStep { get; set; } = 120f;

    public bool ClipContent { get; set; } = true;

    public bool ClipsChildren => ClipContent;

    /// <summary>Gliding speed in canvas units per second.</summary>
    public Vector2 Velocity => velocity;

    public bool IsDragging => dragging;

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            HorizontalNormalizedPosition = value.X;
            VerticalNormalizedPosition = value.Y;
        }
    }

    /// <summary>0 shows the bottom of the content, 1 its top; 1 when the content is no taller than the view.</summary>
    public float VerticalNormalizedPosition
    {
        get
        {
            var (view, bounds) = Bounds();
            float hidden = bounds.Height - view.Height;
            return hidden <= 0.001f ? 1f : (view.Y - bounds.Y) / hidden;
        }
        set
        {
            var (view, bounds) = Bounds();
            float hidden = bounds.Height - view.Height;
            if (hidden <= 0.001f || Content == null)
            {
                return;
            }
            float n = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            MoveContent(new Vector2(0, view.Y - n * hidden - bounds.Y));
            velocity.Y = 0;
        }
    }

    /// <summary>0 shows the left end of the content, 1 its right end; 0 when the content is no wider than the view.</summary>
    public float HorizontalNormalizedPosition
    {
        get
        {
            var (view, bounds) = Bounds();
            float hidden = bounds.Width - view.Width;
            return hidden <= 0.001f ? 0f : (view.X - bounds.X) / hidden;
        }
        set
        {
            var (view, bounds) = Bounds();
            float hidden = bounds.Width - view.Width;
            if (hidden <= 0.001f || Content == null)
            {
                return;
            }
            float n = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            MoveContent(new Vector2(view.X - n * hidden - bounds.X, 0));
            velocity.X = 0;
        }
    }

    /// <summary>Stops the content where it is.</summary>
    public void StopMovement() => velocity = Vector2.Zero;

    public void OnPointerDown(in UiPointerEvent e) => velocity = Vector2.Zero;

    public void OnPointerUp(in UiPointerEvent e, bool inside)
    {
    }

    public void OnBeginDrag(in UiPointerEvent e)
    {
        if (Content == null || !IsActiveAndEnabled)
        {
            return;
        }
        dragging = true;
        velocity = Vector2.Zero;
        dragStartPointer = LocalPoint(e.PressCanvasPosition);
        dragStartContent = Content.AnchoredPosition;
    }

    public void OnDrag(in UiPointerEvent e)
    {
        if (!dragging || Content == null)
        {
            return;
        }
        var delta = Mask(LocalPoint(e.CanvasPosition) - dragStartPointer);
        var target = dragStartContent + delta;
        MoveContent(target - Content.AnchoredPosition);
        var offset = Offset();
        if (offset == Vector2.Zero)
        {
            return;
        }
        if (Movement == ScrollMovement.Clamped)
        {
            MoveContent(offset);
            return;
        }
        var (view, _) = Bounds();
        MoveContent(new Vector2(offset.X - Rubber(offset.X, view.Width), offset.Y - Rubber(offset.Y, view.Height)));
    }

    public void OnEndDrag(in UiPointerEvent e) => dragging = false;

    public void OnScroll(float delta)
    {
        if (Content == null)
        {
            return;
        }
        var step = Vertical ? new Vector2(0, -delta * WheelStep) : new Vector2(delta * WheelStep, 0);
        MoveContent(Mask(step));
        MoveContent(Offset());
        velocity = Vector2.Zero;
    }

    public void Update()
    {
        if (Content == null)
        {
            return;
        }
        float dt = Engine.Clock.UnscaledDeltaTime;
        if (dt > 0f)
        {
            if (dragging)
            {
                if (Inertia)
                {
                    var frameVelocity = (Content.AnchoredPosition - lastContent) / dt;
                    velocity = Vector2.Lerp(velocity, frameVelocity, MathF.Min(1f, dt * 10f));
                }
            }
            else
            {
                Glide(dt);
            }
        }
        var now = Content.AnchoredPosition;
        if (now != lastContent)
        {
            lastContent = now;
            ChangedEvent?.Invoke(NormalizedPosition);
        }
    }

    protected internal override void Start()
    {
        if (Content != null)
        {
            lastContent = Content.AnchoredPosition;
        }
    }

    protected internal override void OnDisable()
    {
        dragging = false;
        velocity = Vector2.Zero;
    }

    protected internal override void OnCloned(CloneMap map)
    {
        Content = map.Map(Content);
        dragging = false;
        velocity = Vector2.Zero;
    }

    void Glide(float dt)
    {
        // a view scaled to nothing (a window growing in) has no frame to measure the content in
        var rt = GetComponent<RectTransform>();
        if (rt == null || MathF.Abs(rt.CanvasMatrix.GetDeterminant()) < Flat)
        {
            return;
        }
        var offset = Offset();
        if (offset == Vector2.Zero && velocity == Vector2.Zero)
        {
            return;
        }
        var move = Vector2.Zero;
        for (int axis = 0; axis < 2; axis++)
        {
            float o = axis == 0 ? offset.X : offset.Y;
            float v = axis == 0 ? velocity.X : velocity.Y;
            float m = 0f;
            if (Movement == ScrollMovement.Elastic && o != 0f)
            {
                m = SmoothDamp(o, ref v, Elasticity, dt);
                if (MathF.Abs(v) < Still && MathF.Abs(o - m) < 0.5f)
                {
                    m = o;
                    v = 0f;
                }
            }
            else if (Inertia)
            {
                v *= MathF.Pow(DecelerationRate, dt);
                if (MathF.Abs(v) < Still)
                {
                    v = 0f;
                }
                m = v * dt;
            }
            else
            {
                v = 0f;
            }
            if (axis == 0)
            {
                move.X = m;
                velocity.X = v;
            }
            else
            {
                move.Y = m;
                velocity.Y = v;
            }
        }
        MoveContent(Mask(move));
        if (Movement == ScrollMovement.Clamped)
        {
            var back = Offset();
            MoveContent(back);
            velocity.X = back.X != 0f ? 0f : velocity.X;
            velocity.Y = back.Y != 0f ? 0f : velocity.Y;
        }
    }

    // How far along 0..target a critically damped spring moves in dt; the speed carries across frames.
    static float SmoothDamp(float target, ref float speed, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = -target;
        float temp = (speed + omega * change) * dt;
        speed = (speed - omega * temp) * decay;
        float moved = target + (change + temp) * decay;
        if (target > 0f == moved > target)
        {
            moved = target;
            speed = 0f;
        }
        return moved;
    }

    // The content pulled past an end by |overshoot| shows only part of it, less the further it goes.
    static float Rubber(float overshoot, float viewSize)
    {
        if (overshoot == 0f || viewSize <= 0f)
        {
            return 0f;
        }
        float shown = (1f - 1f / (MathF.Abs(overshoot) * 0.55f / viewSize + 1f)) * viewSize;
        return MathF.Sign(overshoot) * shown;
    }

    Vector2 Mask(Vector2 v) => new(Horizontal ? v.X : 0f, Vertical ? v.Y : 0f);

    Vector2 LocalPoint(Vector2 canvasPoint) => GetComponent<RectTransform>()?.CanvasToLocal(canvasPoint) ?? canvasPoint;

    void MoveContent(Vector2 delta)
    {
        if (Content != null && delta != Vector2.Zero)
        {
            Content.AnchoredPosition += delta;
        }
    }

    /// <summary>The move that brings the content back inside its limits.</summary>
    Vector2 Offset()
    {
        var (view, b) = Bounds();
        var o = Vector2.Zero;
        if (Horizontal)
        {
            if (b.Width <= view.Width || b.X > view.X)
            {
                o.X = view.X - b.X;
            }
            else if (b.XMax < view.XMax)
            {
                o.X = view.XMax - b.XMax;
            }
        }
        if (Vertical)
        {
            if (b.Height <= view.Height || b.YMax < view.YMax)
            {
                o.Y = view.YMax - b.YMax;
            }
            else if (b.Y > view.Y)
            {
                o.Y = view.Y - b.Y;
            }
        }
        return new Vector2(MathF.Abs(o.X) < 0.001f ? 0f : o.X, MathF.Abs(o.Y) < 0.001f ? 0f : o.Y);
    }

    /// <summary>The view's rectangle and the content's bounding box, both in the view's frame.</summary>
    (UiRect View, UiRect Content) Bounds()
    {
        var rt = GetComponent<RectTransform>();
        if (rt == null || Content == null)
        {
            return (default, default);
        }
        var toView = Matrix3x2.Invert(rt.CanvasMatrix, out var inv) ? Content.CanvasMatrix * inv : Matrix3x2.Identity;
        return (rt.Rect, Content.Rect.Transform(toView));
    }
}
