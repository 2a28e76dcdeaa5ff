using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>
/// The strip at the top of the map that carries the profile, the counters and the gear. The map scrolls
/// below it: together they take most of the column's width, so a level button passing beneath them would
/// be hidden and could not be pressed.
/// </summary>
public static class MapHeader
{
    public const float Height = 236f;
    /// <summary>The strip's lower edge is a soft shadow; the map runs on under it.</summary>
    public const float Shadow = 17f;
    /// <summary>Where the map's view ends, down from the top of the canvas.</summary>
    public const float MapTop = Height - Shadow;
    const int SliceBorder = 90;

    public static UiImage Build(RectTransform canvas)
    {
        var bar = Ui.Image("MapHeader", canvas, null);
        bar.RectTransform!.Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(UiCanvas.ReferenceWidth, Height), new Vector2(0.5f, 1f));
        bar.Sliced(UiKit.Pic("header_bar"), SliceBorders.Horizontal(SliceBorder));
        bar.PreserveAspect = false;
        // presses on the strip neither scroll the map nor reach a button hidden under it
        bar.RaycastTarget = true;
        return bar;
    }
}
