/*
 * Holds the fixed colours as shared static fields and derives tints, shades, blends and greys from
 * any colour through extension methods. A derived colour is a new value, so the shared fields stay
 * as they are. The amounts are fractions from 0 to 1; Alpha clamps its amount, the blending
 * methods do not, so callers keep t in range.
 */
using SkiaSharp;

namespace Zundo.ArtGen.Core;

/// <summary>The one palette every picture takes its colours from.</summary>
public static class Palette
{
    // Piece colours, chosen so their lightness also differs in greyscale.
    public static readonly SKColor Red = new(0xE5, 0x3B, 0x3B);
    public static readonly SKColor Orange = new(0xF5, 0x8A, 0x1F);
    public static readonly SKColor Yellow = new(0xFF, 0xD8, 0x2E);
    public static readonly SKColor Green = new(0x46, 0xB8, 0x3C);
    public static readonly SKColor Blue = new(0x2F, 0x7D, 0xE1);
    public static readonly SKColor Purple = new(0x9A, 0x4F, 0xD6);

    /// <summary>
    /// Static fields are set in the order they are written, so this array must stay below the six
    /// colours it reads, or it would be filled with empty ones. Callers that index it depend on the
    /// order.
    /// </summary>
    public static readonly SKColor[] Pieces = [Red, Orange, Yellow, Green, Blue, Purple];

    public static readonly SKColor Ink = new(0x23, 0x1E, 0x3D);
    public static readonly SKColor Cream = new(0xFF, 0xF6, 0xE3);
    public static readonly SKColor Gold = new(0xFF, 0xC2, 0x2E);
    public static readonly SKColor GoldDark = new(0xC7, 0x7A, 0x10);
    public static readonly SKColor Wood = new(0xB7, 0x74, 0x3C);
    public static readonly SKColor WoodDark = new(0x7A, 0x44, 0x1E);
    public static readonly SKColor Steel = new(0x9C, 0xA9, 0xB8);
    public static readonly SKColor SteelDark = new(0x55, 0x61, 0x70);
    public static readonly SKColor Stone = new(0x9A, 0x92, 0x8A);
    public static readonly SKColor Ice = new(0xBF, 0xEB, 0xFF);
    public static readonly SKColor Jelly = new(0xFF, 0x7E, 0xC4);
    public static readonly SKColor Moss = new(0x5F, 0xA8, 0x32);
    public static readonly SKColor Night = new(0x2B, 0x2A, 0x5C);
    public static readonly SKColor Panel = new(0xFF, 0xF3, 0xDC);
    public static readonly SKColor PanelRim = new(0x8E, 0x5A, 0xC8);
    public static readonly SKColor Grey = new(0xA4, 0xA4, 0xAE);

    /// <summary>
    /// Moves each channel the fraction t of its way to 255 and drops the decimals: 59 at t = 0.3
    /// becomes 59 + 196 * 0.3 = 117.8, stored as 117.
    /// </summary>
    public static SKColor Lighter(this SKColor c, float t) =>
        new((byte)(c.Red + (255 - c.Red) * t), (byte)(c.Green + (255 - c.Green) * t), (byte)(c.Blue + (255 - c.Blue) * t), c.Alpha);

    public static SKColor Darker(this SKColor c, float t) =>
        new((byte)(c.Red * (1 - t)), (byte)(c.Green * (1 - t)), (byte)(c.Blue * (1 - t)), c.Alpha);

    /// <summary>Darker and slightly hue-shifted (warm towards red, cool towards violet), so shade never turns muddy.</summary>
    public static SKColor Shade(this SKColor c, float t)
    {
        c.ToHsv(out var h, out var s, out var v);
        // The shift grows with t: at 0.3, hues below 100 turn back by 18 degrees and the others go
        // forward by 14.
        var shift = h < 100 ? -18f * t / 0.3f : 14f * t / 0.3f;
        // Adding 360 first keeps the hue from going negative, because % keeps the sign: 5 - 18
        // becomes 347.
        h = (h + shift + 360f) % 360f;
        // Saturation and value run from 0 to 100 here. FromHsv gives an opaque colour, so the old
        // alpha is put back.
        return SKColor.FromHsv(h, Math.Min(100f, s + 25f * t), v * (1f - t)).WithAlpha(c.Alpha);
    }

    /// <summary>
    /// Replaces the alpha and does not multiply it, so a half-clear colour given 1 becomes opaque.
    /// </summary>
    public static SKColor Alpha(this SKColor c, float a) => c.WithAlpha((byte)Math.Clamp(a * 255f, 0f, 255f));

    public static SKColor Mix(this SKColor a, SKColor b, float t) =>
        new((byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t),
            (byte)(a.Blue + (b.Blue - a.Blue) * t), (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));

    public static SKColor ToGrey(this SKColor c)
    {
        // Weighted by how bright each channel looks: full green gives 150, full blue only 28.
        var l = (byte)(0.3f * c.Red + 0.59f * c.Green + 0.11f * c.Blue);
        return new SKColor(l, l, l, c.Alpha);
    }
}
