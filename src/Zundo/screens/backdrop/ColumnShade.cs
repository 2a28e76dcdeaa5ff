using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>A soft shadow outside the four edges of the 9:16 column, so the column reads as the screen in front of its scenery.</summary>
public static class ColumnShade
{
    /// <summary>How far the shadow reaches from the column's edge, in canvas units.</summary>
    public const float Reach = 140f;

    public static readonly Color Dark = new(0.02f, 0.02f, 0.05f, 0.6f);
    static readonly Color Clear = Dark with { A = 0f };

    /// <summary>Builds the four shades under <paramref name="parent"/>, whose centre is the column's.</summary>
    public static void Build(RectTransform parent)
    {
        float w = UiCanvas.ReferenceWidth * 0.5f + Reach * 0.5f;
        float h = UiCanvas.ReferenceHeight * 0.5f + Reach * 0.5f;
        // each shade is darkest at the column's edge
        Side(parent, "ShadeLeft", new Vector2(-w, 0), new Vector2(Reach, UiCanvas.ReferenceHeight), Clear, Dark, false);
        Side(parent, "ShadeRight", new Vector2(w, 0), new Vector2(Reach, UiCanvas.ReferenceHeight), Dark, Clear, false);
        Side(parent, "ShadeBelow", new Vector2(0, -h), new Vector2(UiCanvas.ReferenceWidth, Reach), Clear, Dark, true);
        Side(parent, "ShadeAbove", new Vector2(0, h), new Vector2(UiCanvas.ReferenceWidth, Reach), Dark, Clear, true);
    }

    static void Side(RectTransform parent, string name, Vector2 at, Vector2 size, Color from, Color to, bool vertical)
    {
        var img = Ui.Node(name, parent).Place(new Vector2(0.5f, 0.5f), at, size).Owner.AddComponent<UiImage>();
        img.Color = from;
        img.FadeTo = to;
        img.FadeVertical = vertical;
        img.RaycastTarget = false;
    }
}
