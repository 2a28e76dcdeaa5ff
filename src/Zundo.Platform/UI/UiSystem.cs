using System.Numerics;
using System.Runtime.InteropServices;

namespace Zundo.Platform;

/// <summary>
/// The engine's UI: the live canvases, the layout pass that places every rectangle and lists the frame's
/// graphics in draw order (<see cref="DrawList"/>, which the backend draws after the sprites), the
/// conversion between screen pixels and canvas units, and the routing of pointer, wheel and keyboard focus.
/// The pass runs at the end of every engine step, or, when <see cref="LayoutEachStep"/> is off (headless play
/// that draws nothing), only when drawing or a pointer hit test asks for it; its lists are reused, so a settled
/// frame allocates nothing.
/// </summary>
public sealed partial class UiSystem
{
    static readonly Vector2 Half = new(0.5f);
    static readonly Comparison<Layer> ByOrder = (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Index.CompareTo(b.Index);
    static readonly Comparison<UiCanvas> ByRegistration = (a, b) => a.registrationSeq.CompareTo(b.registrationSeq);

    readonly OrthoCamera camera;
    readonly PointerInput pointer;
    readonly IKeyboard keyboard;
    readonly List<UiCanvas> canvases = new();
    readonly List<Layer> layerPool = new();
    readonly List<Layer> layers = new();
    readonly List<UiDrawItem> items = new();
    long canvasSeq;
    bool laidOut;

    public UiSystem(OrthoCamera camera, PointerInput pointer, IKeyboard keyboard, IFonts fonts)
    {
        this.camera = camera;
        this.pointer = pointer;
        this.keyboard = keyboard;
        Fonts = fonts;
    }

    public IFonts Fonts { get; }

    public IReadOnlyList<UiCanvas> Canvases => canvases;

    /// <summary>The graphics of the last layout pass, back to front.</summary>
    public ReadOnlySpan<UiDrawItem> DrawList
    {
        get
        {
            EnsureLayout();
            return CollectionsMarshal.AsSpan(items);
        }
    }

    /// <summary>Window pixels per canvas unit.</summary>
    public float Scale => camera.View.Width / UiCanvas.ReferenceWidth;

    /// <summary>The whole window in canvas units: at least the reference size on each axis.</summary>
    public Vector2 WindowCanvasSize
    {
        get
        {
            float k = Scale;
            var w = camera.Window;
            return k <= 0 ? UiCanvas.ReferenceSize : Vector2.Max(UiCanvas.ReferenceSize, new Vector2(w.Width / k, w.Height / k));
        }
    }

    public Vector2 ScreenToCanvas(Vector2 screen)
    {
        var v = camera.View;
        float k = Scale;
        return new Vector2((screen.X - v.X) / k - UiCanvas.ReferenceWidth * 0.5f, UiCanvas.ReferenceHeight * 0.5f - (screen.Y - v.Y) / k);
    }

    public Vector2 CanvasToScreen(Vector2 canvasPoint) => Vector2.Transform(canvasPoint, CanvasToScreenMatrix);

    /// <summary>From canvas units (y up, origin at the centre) to window pixels (y down).</summary>
    public Matrix3x2 CanvasToScreenMatrix
    {
        get
        {
            var v = camera.View;
            float k = Scale;
            return Matrix3x2.CreateScale(k, -k) * Matrix3x2.CreateTranslation(v.X + v.Width * 0.5f, v.Y + v.Height * 0.5f);
        }
    }

    /// <summary>Where a world point of the game appears on the canvas (a score label over a piece).</summary>
    public Vector2 WorldToCanvas(Vector3 world) => ScreenToCanvas(camera.WorldToScreen(world));

    public Vector3 CanvasToWorld(Vector2 canvasPoint) => camera.ScreenToWorld(CanvasToScreen(canvasPoint));

    internal void Register(UiCanvas canvas)
    {
        if (canvas.registrationSeq == 0)
        {
            canvas.registrationSeq = ++canvasSeq;
        }
        if (!canvases.Contains(canvas))
        {
            canvases.Add(canvas);
        }
    }

    internal void Unregister(UiCanvas canvas) => canvases.Remove(canvas);

    /// <summary>False where nothing is drawn: the pass then waits until drawing or a hit test needs it.</summary>
    public bool LayoutEachStep { get; set; } = true;

    /// <summary>The engine's call after each step.</summary>
    internal void EndStep()
    {
        laidOut = false;
        mouseHitKnown = false;
        if (LayoutEachStep)
        {
            Layout();
        }
    }

    void EnsureLayout()
    {
        if (!laidOut)
        {
            Layout();
        }
    }

    /// <summary>Places every rectangle, lays out texts and lists the graphics in draw order.</summary>
    public void Layout()
    {
        laidOut = true;
        for (int i = 0; i < layers.Count; i++)
        {
            layers[i].Items.Clear();
        }
        layers.Clear();
        items.Clear();
        canvases.Sort(ByRegistration);
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (canvas.IsActiveAndEnabled)
            {
                FitToWindow(canvas);
                Walk(canvas.Owner, Matrix3x2.Identity, Vector2.Zero, Half, 1f, true, UiClip.None, NextLayer(canvas.SortOrder), true);
            }
        }
        layers.Sort(ByOrder);
        for (int i = 0; i < layers.Count; i++)
        {
            items.AddRange(layers[i].Items);
        }
    }

    void Walk(SceneObject obj, Matrix3x2 parentMatrix, Vector2 parentSize, Vector2 parentPivot, float alpha, bool blocks, UiClip clip, Layer layer, bool root)
    {
        Vector2 size;
        Vector2 pivot = Half;
        Matrix3x2 m;
        var components = obj.Components;
        if (root)
        {
            size = obj.GetComponent<UiCanvas>() is { FitWindow: true } ? WindowCanvasSize : UiCanvas.ReferenceSize;
            m = Matrix3x2.Identity;
        }
        else
        {
            size = Vector2.Zero;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is RectTransform { IsDestroyed: false } rt)
                {
                    size = rt.Layout(parentSize, parentPivot);
                    pivot = rt.Pivot;
                    break;
                }
            }
            m = obj.LocalMatrix * parentMatrix;
        }
        var rect = new UiRect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        bool clips = false;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed || !c.Enabled)
            {
                continue;
            }
            switch (c)
            {
                case UiGroup g:
                    alpha *= g.Alpha;
                    blocks &= g.BlocksRaycasts;
                    break;
                case UiSortOrder s when !root:
                    layer = NextLayer(s.Order);
                    break;
                case IUiClipper { ClipsChildren: true }:
                    clips = true;
                    break;
            }
        }
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is UiGraphic { IsDestroyed: false, Enabled: true } g)
            {
                g.Prepare(rect, Fonts);
                layer.Items.Add(new UiDrawItem(g, rect, m, alpha, clip, blocks));
            }
        }
        if (clips)
        {
            clip = clip.Intersect(rect.Transform(m));
        }
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.ActiveSelf && !child.IsDestroyed)
            {
                Walk(child, m, size, pivot, alpha, blocks, clip, layer, false);
            }
        }
    }

    /// <summary>A canvas that covers the window takes the window's size, so sizes read between passes agree with the pass.</summary>
    void FitToWindow(UiCanvas canvas)
    {
        if (canvas.FitWindow && canvas.RectTransform is { } rt)
        {
            var size = WindowCanvasSize;
            if (rt.SizeDelta != size)
            {
                rt.SizeDelta = size;
            }
        }
    }

    Layer NextLayer(int order)
    {
        int index = layers.Count;
        if (index == layerPool.Count)
        {
            layerPool.Add(new Layer());
        }
        var layer = layerPool[index];
        layer.Order = order;
        layer.Index = index;
        layers.Add(layer);
        return layer;
    }

    /// <summary>The topmost graphic that takes presses at a screen point, or null.</summary>
    public UiGraphic? Raycast(Vector2 screen)
    {
        EnsureLayout();
        var c = ScreenToCanvas(screen);
        for (int i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            var g = item.Graphic;
            if (!item.BlocksRaycasts || !g.RaycastTarget || !g.IsActiveAndEnabled || !item.Clip.Contains(c))
            {
                continue;
            }
            if (Matrix3x2.Invert(item.Matrix, out var inv) && item.Rect.Contains(Vector2.Transform(c, inv)))
            {
                return g;
            }
        }
        return null;
    }

    /// <summary>True when a press at this screen point would go to the UI rather than the game.</summary>
    public bool IsOverUi(Vector2 screen) => Raycast(screen) != null;

    sealed class Layer
    {
        public readonly List<UiDrawItem> Items = new();
        public int Order;
        public int Index;
    }
}
