/*
 * Holds a colour as an immutable value of four floats, none of them clamped.
 */
namespace Zundo.Platform;

/// <summary>An RGBA colour with channels in [0, 1].</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1, 1);
    public static readonly Color Black = new(0, 0, 0, 1);
    /// <summary>
    /// White at zero alpha, so a Lerp to White changes alpha alone, without darkening.
    /// </summary>
    public static readonly Color Clear = new(1, 1, 1, 0);

    public Color WithAlpha(float a) => this with { A = a };

    /// <summary>From bytes, e.g. a palette entry 0xRRGGBB.</summary>
    public static Color FromRgb(uint rgb, float a = 1f) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, a);

    /// <summary>
    /// Extrapolates when t leaves [0, 1]: channels 0 and 1 at t 1.5 give 1.5.
    /// </summary>
    public static Color Lerp(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
}
