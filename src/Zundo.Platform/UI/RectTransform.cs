using System.Numerics;

namespace Zundo.Platform;

/// <summary>
/// The rectangle of a UI object, laid out inside its parent's rectangle: <see cref="AnchorMin"/> and
/// <see cref="AnchorMax"/> pick a part of the parent (0..1 on each axis), <see cref="SizeDelta"/> is added
/// to that part's size, and <see cref="AnchoredPosition"/> places the <see cref="Pivot"/> relative to the
/// anchors. Units are canvas units, y up. The object's LocalPosition is kept at the pivot (relative to the
/// parent's pivot), so its LocalScale and LocalRotation act about the pivot, and moving the object by its
/// position (a tween, a re-parent that keeps the world position) moves the anchored position with it.
/// </summary>
public sealed class RectTransform : Component
{
    static readonly Vector2 Half = new(0.5f);

    Vector2 anchorMin = Half;
    Vector2 anchorMax = Half;
    Vector2 pivot = Half;
    Vector2 anchoredPosition;
    Vector2 sizeDelta = new(100, 100);
    Vector2 appliedLocal;
    bool applied;

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Set(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Set(ref anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => pivot;
        set => Set(ref pivot, value);
    }

    public Vector2 AnchoredPosition
    {
        get
        {
            FoldMoves();
            return anchoredPosition;
        }
        set
        {
            FoldMoves();
            Set(ref anchoredPosition, value);
        }
    }

    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Set(ref sizeDelta, value);
    }

    /// <summary>Width and height now, from the parent chain.</summary>
    public Vector2 Size => ParentSize() * (anchorMax - anchorMin) + sizeDelta;

    /// <summary>The rectangle in the object's own frame: the pivot is the origin.</summary>
    public UiRect Rect
    {
        get
        {
            var s = Size;
            return new UiRect(-pivot.X * s.X, -pivot.Y * s.Y, s.X, s.Y);
        }
    }

    /// <summary>From this object's frame to its canvas's frame (the canvas object's own transform left out).</summary>
    public Matrix3x2 CanvasMatrix
    {
        get
        {
            var m = Matrix3x2.Identity;
            for (var o = Owner; o != null && o.GetComponent<UiCanvas>() == null; o = o.Parent)
            {
                m *= o.LocalMatrix;
            }
            return m;
        }
    }

    /// <summary>The rectangle's bounding box in canvas units.</summary>
    public UiRect CanvasRect => Rect.Transform(CanvasMatrix);

    public Vector2 LocalToCanvas(Vector2 local) => Vector2.Transform(local, CanvasMatrix);

    public Vector2 CanvasToLocal(Vector2 canvasPoint) =>
        Matrix3x2.Invert(CanvasMatrix, out var inv) ? Vector2.Transform(canvasPoint, inv) : Vector2.Zero;

    /// <summary>Anchors on both corners of the parent with the given insets: the rectangle follows the parent's size.</summary>
    public RectTransform Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = Half;
        sizeDelta = new Vector2(-(left + right), -(bottom + top));
        anchoredPosition = new Vector2((left - right) * 0.5f, (bottom - top) * 0.5f);
        Apply(false);
        return this;
    }

    /// <summary>A fixed-size rectangle whose pivot sits <paramref name="position"/> away from one anchor point of the parent.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivotPoint = null)
    {
        anchorMin = anchor;
        anchorMax = anchor;
        pivot = pivotPoint ?? Half;
        sizeDelta = size;
        anchoredPosition = position;
        Apply(false);
        return this;
    }

    protected internal override void Awake() => Apply(applied);

    /// <summary>Re-places the object from its parent's rectangle now (the UI does it every frame).</summary>
    public void Apply() => Apply(true);

    void Apply(bool keepMoves)
    {
        if (Owner == null)
        {
            return;
        }
        var parent = ParentTransform();
        if (parent == null)
        {
            Place(Vector2.Zero, Half, keepMoves);
        }
        else
        {
            Place(parent.Size, parent.pivot, keepMoves);
        }
    }

    /// <summary>Places the object inside a parent of the given size and pivot; gives this rectangle's size.</summary>
    internal Vector2 Layout(Vector2 parentSize, Vector2 parentPivot)
    {
        Place(parentSize, parentPivot, true);
        return parentSize * (anchorMax - anchorMin) + sizeDelta;
    }

    void Place(Vector2 parentSize, Vector2 parentPivot, bool keepMoves)
    {
        var lp = Owner.LocalPosition;
        if (keepMoves && applied && (lp.X != appliedLocal.X || lp.Y != appliedLocal.Y))
        {
            anchoredPosition += new Vector2(lp.X, lp.Y) - appliedLocal;
        }
        var min = parentSize * anchorMin;
        var max = parentSize * anchorMax;
        var p = -parentPivot * parentSize + min + (max - min) * pivot + anchoredPosition;
        appliedLocal = p;
        applied = true;
        if (lp.X != p.X || lp.Y != p.Y)
        {
            Owner.LocalPosition = new Vector3(p, lp.Z);
        }
    }

    void FoldMoves()
    {
        if (Owner == null || !applied)
        {
            return;
        }
        var lp = Owner.LocalPosition;
        if (lp.X != appliedLocal.X || lp.Y != appliedLocal.Y)
        {
            anchoredPosition += new Vector2(lp.X, lp.Y) - appliedLocal;
            appliedLocal = new Vector2(lp.X, lp.Y);
        }
    }

    void Set(ref Vector2 field, Vector2 value)
    {
        FoldMoves();
        field = value;
        Apply(false);
    }

    RectTransform? ParentTransform()
    {
        if (Owner.GetComponent<UiCanvas>() != null)
        {
            return null;
        }
        return Owner.Parent?.GetComponent<RectTransform>();
    }

    Vector2 ParentSize() => Owner == null ? Vector2.Zero : ParentTransform()?.Size ?? Vector2.Zero;
}
