using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>
/// A screen's own picture behind its 9:16 column, scaled to cover the whole window and darkened, with a soft
/// shade along the column's edges, so a wide window shows the screen's scenery beside the column instead of
/// black. Shown only while the window has room beside the column. Follows <see cref="source"/>'s picture
/// when one is set (a background drawn at random).
/// </summary>
public sealed class WindowCover : Component, IUpdatable
{
    /// <summary>Multiplied with the picture: the scenery beside the column stays behind it.</summary>
    public static readonly Color Shade = new(0.5f, 0.52f, 0.62f, 1f);

    /// <summary>Holds the picture and the column's shades; switched off while nothing lies beside the column.</summary>
    public SceneObject? scenery;
    public UiImage? image;
    public UiImage? source;

    /// <summary>The smallest size of the picture's aspect that covers the window (canvas units).</summary>
    public static Vector2 CoverSize(Vector2 window, float aspect)
    {
        if (aspect <= 0 || window.X <= 0 || window.Y <= 0)
        {
            return window;
        }
        return window.X / window.Y > aspect ? new Vector2(window.X, window.X / aspect) : new Vector2(window.Y * aspect, window.Y);
    }

    /// <summary>True when the window shows more than the 9:16 column.</summary>
    public static bool HasRoomBeside(Vector2 window) => window.X > UiCanvas.ReferenceWidth + 0.5f || window.Y > UiCanvas.ReferenceHeight + 0.5f;

    /// <summary>
    /// Sizes an image centred on the window to cover it with its picture, moved up or down by
    /// <paramref name="pan"/> as far as it still covers.
    /// </summary>
    public static void Fit(UiImage image, Vector2 window, float pan = 0f)
    {
        var p = image.Picture;
        float aspect = p is { Width: > 0, Height: > 0 } ? p.Width / (float)p.Height : UiCanvas.ReferenceWidth / UiCanvas.ReferenceHeight;
        var size = CoverSize(window, aspect);
        float room = Math.Max(0f, (size.Y - window.Y) * 0.5f);
        Set(image.RectTransform, size, new Vector2(0, Math.Clamp(pan, -room, room)));
    }

    /// <summary>Sizes and places a rectangle, touching it only when something changed (the layout follows every change).</summary>
    public static void Set(RectTransform? rt, Vector2 size, Vector2 at)
    {
        if (rt == null)
        {
            return;
        }
        if (rt.SizeDelta != size)
        {
            rt.SizeDelta = size;
        }
        if (rt.AnchoredPosition != at)
        {
            rt.AnchoredPosition = at;
        }
    }

    /// <summary>Shows or hides the scenery when the window's shape asks for it; gives whether it shows.</summary>
    public static bool ShowFor(SceneObject? scenery, Vector2 window)
    {
        bool show = HasRoomBeside(window);
        if (scenery != null && scenery.ActiveSelf != show)
        {
            scenery.SetActive(show);
        }
        return show;
    }

    /// <summary>A darkened picture under <paramref name="parent"/>, centred on the column, for the column to draw over.</summary>
    public static UiImage Picture(RectTransform parent, string name, Picture? picture)
    {
        var img = Ui.Node(name, parent).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, UiCanvas.ReferenceSize).Owner.AddComponent<UiImage>();
        img.Picture = picture;
        img.Color = Shade;
        img.RaycastTarget = false;
        return img;
    }

    /// <summary>A cover as the next child of <paramref name="parent"/>; build it before the column's own content.</summary>
    public static WindowCover Build(RectTransform parent, Picture? picture, UiImage? source = null)
    {
        var rt = Ui.Node("WindowCover", parent).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, UiCanvas.ReferenceSize);
        var scenery = Ui.Node("Scenery", rt).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, UiCanvas.ReferenceSize);
        var cover = rt.Owner.AddComponent<WindowCover>();
        cover.scenery = scenery.Owner;
        cover.image = Picture(scenery, "Picture", picture);
        cover.source = source;
        ColumnShade.Build(scenery);
        scenery.Owner.SetActive(false);
        return cover;
    }

    protected override void Start() => Update();

    public void Update()
    {
        var window = Engine.Ui.WindowCanvasSize;
        if (!ShowFor(scenery, window) || image == null)
        {
            return;
        }
        if (source != null && !ReferenceEquals(source.Picture, image.Picture))
        {
            image.Picture = source.Picture;
        }
        Fit(image, window);
    }

    protected override void OnCloned(CloneMap map)
    {
        scenery = map.Map(scenery);
        image = map.Map(image);
        source = map.Map(source);
    }
}
