using System.Numerics;

namespace Zundo.Platform;

/// <summary>How a partly filled image is cut.</summary>
public enum FillMethod
{
    /// <summary>From the left edge.</summary>
    Horizontal,

    /// <summary>From the bottom edge.</summary>
    Vertical,

    /// <summary>A sweep from the top, clockwise.</summary>
    Radial,
}

/// <summary>9-slice borders in picture pixels: the corners keep their size, the edges stretch along their length.</summary>
public readonly record struct SliceBorders(int Left, int Top, int Right, int Bottom)
{
    public bool IsEmpty => Left <= 0 && Top <= 0 && Right <= 0 && Bottom <= 0;

    public static SliceBorders All(int border) => new(border, border, border, border);

    public static SliceBorders Horizontal(int border) => new(border, 0, border, 0);
}

/// <summary>
/// A picture drawn in its object's rectangle, tinted by its colour; without a picture a plain rectangle
/// of the colour (a dimming backdrop), or a soft shade when <see cref="FadeTo"/> is set. It may be partly
/// filled, 9-sliced, or fitted keeping its aspect.
/// </summary>
public sealed class UiImage : UiGraphic
{
    float fillAmount = 1f;

    public Picture? Picture { get; set; }

    /// <summary>0..1: how much is shown, cut by <see cref="FillMethod"/>.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public FillMethod FillMethod { get; set; }

    public SliceBorders Slice { get; set; }

    /// <summary>Canvas units per picture pixel for the 9-slice borders; below 1 makes the corners smaller.</summary>
    public float SliceScale { get; set; } = 1f;

    /// <summary>Fits the picture inside the rectangle at its own aspect ratio, centred.</summary>
    public bool PreserveAspect { get; set; }

    public bool IsSliced => Picture != null && !Slice.IsEmpty;

    /// <summary>
    /// Without a picture: the rectangle shades from <see cref="UiGraphic.Color"/> at its left edge (its
    /// bottom with <see cref="FadeVertical"/>) to this colour at the opposite edge.
    /// </summary>
    public Color? FadeTo { get; set; }

    public bool FadeVertical { get; set; }

    /// <summary>The far colour of the shade with the tint and an inherited alpha, as <see cref="UiGraphic.FinalColor"/>.</summary>
    public Color FinalFadeColor(float inheritedAlpha)
    {
        var c = FadeTo ?? Color;
        return new(c.R * Tint.R, c.G * Tint.G, c.B * Tint.B, c.A * Tint.A * inheritedAlpha);
    }

    /// <summary>Sets a 9-sliced picture with the same border on every side; returns this image.</summary>
    public UiImage Sliced(Picture? picture, int border) => Sliced(picture, SliceBorders.All(border));

    public UiImage Sliced(Picture? picture, SliceBorders borders)
    {
        Picture = picture;
        Slice = borders;
        return this;
    }

    /// <summary>Where the picture lands inside <paramref name="rect"/>: all of it, or the centred fit.</summary>
    public UiRect DrawRect(UiRect rect)
    {
        if (!PreserveAspect || Picture == null || Picture.Width <= 0 || Picture.Height <= 0 || rect.Width <= 0 || rect.Height <= 0)
        {
            return rect;
        }
        float aspect = Picture.Width / (float)Picture.Height;
        var size = rect.Width / rect.Height > aspect ? new Vector2(rect.Height * aspect, rect.Height) : new Vector2(rect.Width, rect.Width / aspect);
        var c = rect.Center;
        return new UiRect(c.X - size.X * 0.5f, c.Y - size.Y * 0.5f, size.X, size.Y);
    }
}
