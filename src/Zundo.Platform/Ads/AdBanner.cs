using System.Numerics;

namespace Zundo.Platform;

/// <summary>The stand-in's banner: a strip of the standard banner's proportions at the bottom of the screen, kept across scenes.</summary>
public sealed class AdBanner : Component
{
    public const int BannerSortOrder = 9_000;

    /// <summary>320 x 50 at the reference width.</summary>
    public static readonly Vector2 Size = new(UiCanvas.ReferenceWidth, UiCanvas.ReferenceWidth * 50f / 320f);

    internal static AdBanner Open(World world)
    {
        var canvas = UiCanvas.Create(world, "AdBanner", BannerSortOrder);
        canvas.Owner.Persistent = true;
        var strip = Ui.Node("Strip", canvas.RectTransform!).Place(new(0.5f, 0f), new(0, Size.Y * 0.5f), Size);
        var image = strip.Owner.AddComponent<UiImage>();
        image.Color = Color.FromRgb(0x1d1d2b, 0.9f);
        image.RaycastTarget = true;
        var text = Ui.Text("Label", strip, "Advertisement (local stand-in)", 40);
        text.HorizontalAlign = HorizontalAlign.Center;
        text.Color = Color.FromRgb(0xd0d0e0);
        return canvas.Owner.AddComponent<AdBanner>();
    }
}
