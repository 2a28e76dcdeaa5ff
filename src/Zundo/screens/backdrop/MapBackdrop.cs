using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>
/// The scenery beside the map's 9:16 column on a wide window: on each side the map's own section pictures,
/// darkened and dulled, standing next to the column at the same height and scrolling with it, so the
/// rivers and borders between sections run on across the window. Each side shows the section beside the
/// column's middle and its nearer neighbour. Shown only while the window has room beside the column;
/// reads the map's scroll each frame and allocates nothing.
/// </summary>
public sealed class MapBackdrop : Component, IUpdatable
{
    /// <summary>Laid over the pictures: darker and greyer, so the scenery never competes with the column.</summary>
    public static readonly Color Dull = new(0.08f, 0.08f, 0.14f, 0.4f);

    public RectTransform? content;
    public SceneObject? scenery;
    /// <summary>Left side: the section beside the middle, then its neighbour; right side the same. On a tall window all stand behind the column: the section, the ones above and below it, and the section again.</summary>
    public UiImage?[] sides = new UiImage?[4];
    public List<Picture?> pictures = new();
    /// <summary>Where each section's bottom lies, up from the map's bottom in canvas units; one more entry for the top.</summary>
    public List<float> bottoms = new();

    /// <summary>The sections as pictures and the height of each, bottom up.</summary>
    public static MapBackdrop Build(RectTransform parent, RectTransform content, IReadOnlyList<(Picture? Picture, float Height)> sections)
    {
        var root = Ui.Node("Backdrop", parent).Stretch();
        var scenery = Ui.Node("Scenery", root).Stretch();
        var b = root.Owner.AddComponent<MapBackdrop>();
        b.content = content;
        b.scenery = scenery.Owner;
        for (int i = 0; i < b.sides.Length; i++)
        {
            b.sides[i] = WindowCover.Picture(scenery, (i < 2 ? "Left" : "Right") + (i % 2), null);
        }
        var dull = Ui.Node("Dull", scenery).Stretch().Owner.AddComponent<UiImage>();
        dull.Color = Dull;
        dull.RaycastTarget = false;
        float y = 0;
        foreach (var (picture, height) in sections)
        {
            b.pictures.Add(picture);
            b.bottoms.Add(y);
            y += height;
        }
        b.bottoms.Add(y);
        ColumnShade.Build(scenery);
        scenery.Owner.SetActive(false);
        return b;
    }

    /// <summary>How much the side pictures are enlarged: never below the map's own size, wide enough to fill a side.</summary>
    public static float SideScale(Vector2 window) => Math.Max(1f, (window.X - UiCanvas.ReferenceWidth) * 0.5f / UiCanvas.ReferenceWidth);

    protected override void Start() => Update();

    public void Update()
    {
        var window = Engine.Ui.WindowCanvasSize;
        if (!WindowCover.ShowFor(scenery, window) || content == null || pictures.Count == 0)
        {
            return;
        }
        // the column's middle, measured up from the map's bottom (the canvas's origin is the column's middle)
        float middle = Math.Clamp(-content.CanvasRect.Y, 0f, bottoms[^1]);
        int section = 0;
        while (section < pictures.Count - 1 && middle >= bottoms[section + 1])
        {
            section++;
        }
        bool upper = middle >= (bottoms[section] + bottoms[section + 1]) * 0.5f;
        float k = SideScale(window);
        // a window taller than the column has its room above and below: the map then runs on behind the column,
        // with the sections above and below it
        bool beside = window.X > UiCanvas.ReferenceWidth + 0.5f;
        for (int i = 0; i < sides.Length; i++)
        {
            if (sides[i] is { } image)
            {
                int place = beside
                    ? (i % 2 == 0 ? section : Math.Clamp(section + (upper ? 1 : -1), 0, pictures.Count - 1))
                    : section + i switch { 1 => 1, 2 => -1, _ => 0 };
                Place(image, place, middle, k, beside ? (i < 2 ? -1 : 1) : 0);
            }
        }
    }

    /// <summary>Places the picture of section <paramref name="place"/>; past either end of the map the end section repeats, so its seam's river runs on.</summary>
    void Place(UiImage image, int place, float middle, float k, int side)
    {
        int last = pictures.Count - 1;
        int section = Math.Clamp(place, 0, last);
        var picture = pictures[section];
        if (!ReferenceEquals(image.Picture, picture))
        {
            image.Picture = picture;
        }
        float height = bottoms[section + 1] - bottoms[section];
        float bottom = place < 0 ? bottoms[0] - height : place > last ? bottoms[^1] : bottoms[section];
        var size = new Vector2(UiCanvas.ReferenceWidth * k, height * k);
        // against the column's edge, at the height the map shows the same section
        WindowCover.Set(image.RectTransform, size, new Vector2(side * (UiCanvas.ReferenceWidth + size.X) * 0.5f, (bottom + height * 0.5f - middle) * k));
    }

    protected override void OnCloned(CloneMap map)
    {
        content = map.Map(content);
        scenery = map.Map(scenery);
        sides = Array.ConvertAll(sides, s => map.Map(s));
        pictures = new List<Picture?>(pictures);
        bottoms = new List<float>(bottoms);
    }
}
