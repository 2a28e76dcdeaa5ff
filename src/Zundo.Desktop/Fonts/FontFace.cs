using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Zundo.Desktop;

/// <summary>
/// One loaded Raylib font with its advances kept on the managed side, so measuring and drawing a text
/// goes character by character over a span and never builds a string.
/// </summary>
public sealed class FontFace
{
    readonly float[] latin = new float[256];
    readonly Dictionary<int, float> others = new();
    readonly float fallback;

    /// <param name="spacing">Extra advance per character, as a share of the size (Raylib's built-in font needs one).</param>
    public FontFace(Font font, float spacing)
    {
        Font = font;
        Spacing = spacing;
        BaseSize = Math.Max(1, font.BaseSize);
        fallback = Advance(font, '?');
        for (int c = 0; c < latin.Length; c++)
        {
            latin[c] = Advance(font, c);
        }
        foreach (int c in FontCodepoints.Extra)
        {
            others[c] = Advance(font, c);
        }
    }

    public Font Font { get; }

    public int BaseSize { get; }

    public float Spacing { get; }

    /// <summary>Advance of one character at <paramref name="size"/>, spacing included.</summary>
    public float AdvanceOf(char c, float size)
    {
        float a = c < 256 ? latin[c] : others.TryGetValue(c, out var v) ? v : fallback;
        return a * size / BaseSize + Spacing * size;
    }

    public float Measure(ReadOnlySpan<char> text, float size)
    {
        float w = 0f;
        foreach (char c in text)
        {
            w += AdvanceOf(c, size);
        }
        return text.Length > 0 ? w - Spacing * size : 0f;
    }

    /// <summary>Draws one line with its top-left corner at <paramref name="position"/>; gives the end of the line.</summary>
    public Vector2 DrawLine(ReadOnlySpan<char> text, Vector2 position, float size, RlColor color)
    {
        foreach (char c in text)
        {
            if (c != ' ')
            {
                Raylib.DrawTextCodepoint(Font, c, position, size, color);
            }
            position.X += AdvanceOf(c, size);
        }
        return position;
    }

    // As Raylib measures: a glyph without an advance spans its atlas rectangle.
    static float Advance(Font font, int codepoint)
    {
        var glyph = Raylib.GetGlyphInfo(font, codepoint);
        return glyph.AdvanceX != 0 ? glyph.AdvanceX : Raylib.GetGlyphAtlasRec(font, codepoint).Width;
    }
}
