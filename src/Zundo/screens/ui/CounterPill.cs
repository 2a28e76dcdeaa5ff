using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>The small rounded plate with an icon at its left end that the lives and coins counters sit on.</summary>
public static class CounterPill
{
    public static readonly Vector2 Size = new(300, 84);

    public static RectTransform Create(RectTransform parent, string name, Vector2 position, string icon, out UiImage iconImage)
    {
        var plate = Ui.Node(name, parent).Place(new Vector2(0.5f, 0.5f), position, Size);
        var bg = plate.Owner.AddComponent<UiImage>().Sliced(UiKit.Pic("panel_inset"), SliceBorders.Horizontal(48));
        bg.RaycastTarget = false;
        iconImage = UiKit.Icon(plate, "Icon", UiKit.Pic(icon), new Vector2(-Size.X / 2 + 30, 2), new Vector2(104, 104));
        return plate;
    }

    /// <summary>A label in the part of the plate right of the icon.</summary>
    public static UiText Label(RectTransform plate, string name, float fontSize) =>
        UiKit.Label(plate, name, "", fontSize, new Vector2(42, 0), new Vector2(Size.X - 110, Size.Y - 16), TextStyle.Title);
}
