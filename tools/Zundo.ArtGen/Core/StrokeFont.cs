/*
 * Turns text into paths from a built-in table of pen strokes. Centerlines looks up each character
 * and lays its strokes along a moving pen, Outline thickens them into a fillable shape, and
 * OutlineCentred uses Measure to find the starting corner. Scale is the number of pixels per grid
 * unit, so capitals are 6 * scale high before the stroke width is added. Each character takes the
 * same step, whatever its shape.
 */
using System.Globalization;
using SkiaSharp;

namespace Zundo.ArtGen.Core;

/// <summary>
/// Our own monoline letter set on a 4 x 6 grid (y down, baseline at 6). Game pictures and the
/// contact sheet letter with it, so no installed font can change a picture.
/// </summary>
public static class StrokeFont
{
    public const float GlyphWidth = 4f;
    public const float GlyphHeight = 6f;
    /// <summary>
    /// Step from the left edge of one letter to the next, in grid units; a letter 4 wide leaves a
    /// gap of 1.2.
    /// </summary>
    public const float Advance = 5.2f;

    /// <summary>
    /// Shared with Q and R, which add a tail or a leg, so a change here alters those letters too.
    /// </summary>
    private const string O = "1,0 3,0 4,1 4,5 3,6 1,6 0,5 0,1 1,0";
    private const string P = "0,6 0,0 3,0 4,1 4,2 3,3 0,3";

    /// <summary>
    /// Strokes are split by '|', points by spaces, and x from y by a comma. Points may leave the
    /// grid: the comma reaches down to 6.8. A dot is a stroke only 0.1 long, which round caps swell
    /// into a round spot.
    /// </summary>
    private static readonly Dictionary<char, string> Glyphs = new()
    {
        ['A'] = "0,6 1.6,0.6 2,0 2.4,0.6 4,6|0.8,4 3.2,4",
        ['B'] = "0,3 3,3 4,4 4,5 3,6 0,6 0,0 2.8,0 3.7,0.8 3.7,2.2 2.8,3",
        ['C'] = "4,1 3,0 1,0 0,1 0,5 1,6 3,6 4,5",
        ['D'] = "0,0 0,6 2.5,6 4,4.5 4,1.5 2.5,0 0,0",
        ['E'] = "4,0 0,0 0,6 4,6|0,3 3,3",
        ['F'] = "4,0 0,0 0,6|0,3 3,3",
        ['G'] = "4,1 3,0 1,0 0,1 0,5 1,6 3,6 4,5 4,3.4 2.2,3.4",
        ['H'] = "0,0 0,6|4,0 4,6|0,3 4,3",
        ['I'] = "2,0 2,6|1,0 3,0|1,6 3,6",
        ['J'] = "4,0 4,5 3,6 1,6 0,5",
        ['K'] = "0,0 0,6|4,0 0,3.8|1.4,2.7 4,6",
        ['L'] = "0,0 0,6 4,6",
        ['M'] = "0,6 0,0 2,3.6 4,0 4,6",
        ['N'] = "0,6 0,0 4,6 4,0",
        ['O'] = O,
        ['P'] = P,
        ['Q'] = O + "|2.6,4.6 4.2,6.2",
        ['R'] = P + "|2.2,3 4,6",
        ['S'] = "4,1 3,0 1,0 0,1 0,2 1,3 3,3 4,4 4,5 3,6 1,6 0,5",
        ['T'] = "0,0 4,0|2,0 2,6",
        ['U'] = "0,0 0,5 1,6 3,6 4,5 4,0",
        ['V'] = "0,0 2,6 4,0",
        ['W'] = "0,0 1,6 2,2.4 3,6 4,0",
        ['X'] = "0,0 4,6|4,0 0,6",
        ['Y'] = "0,0 2,3 4,0|2,3 2,6",
        ['Z'] = "0,0 4,0 0,6 4,6",
        ['0'] = "1.2,0 2.8,0 3.7,1 3.7,5 2.8,6 1.2,6 0.3,5 0.3,1 1.2,0",
        ['1'] = "0.8,1.2 2.2,0 2.2,6|0.8,6 3.4,6",
        ['2'] = "0,1.2 1,0 3,0 4,1 4,2.2 0,6 4,6",
        ['3'] = "0,1 1,0 3,0 4,1 4,2 3,3 1.6,3|3,3 4,4 4,5 3,6 1,6 0,5",
        ['4'] = "3,6 3,0 0,4.2 4,4.2",
        ['5'] = "4,0 0.4,0 0.1,2.9 1,2.6 3,2.6 4,3.6 4,5 3,6 1,6 0,5",
        ['6'] = "3.8,0.6 3,0 1,0 0,1 0,5 1,6 3,6 4,5 4,4 3,3 1,3 0,4",
        ['7'] = "0,0 4,0 1.5,6",
        ['8'] = "1,3 0,2 0,1 1,0 3,0 4,1 4,2 3,3 1,3 0,4 0,5 1,6 3,6 4,5 4,4 3,3",
        ['9'] = "0.2,5.4 1,6 3,6 4,5 4,1 3,0 1,0 0,1 0,2 1,3 3,3 4,2",
        ['/'] = "3.5,0 0.5,6",
        ['_'] = "0,6.2 4,6.2",
        ['+'] = "2,1.4 2,4.6|0.4,3 3.6,3",
        ['-'] = "0.8,3 3.2,3",
        ['.'] = "2,5.9 2,6",
        ['!'] = "2,0 2,4|2,5.9 2,6",
        ['('] = "2.8,0 1.6,1.6 1.6,4.4 2.8,6",
        [')'] = "1.2,0 2.4,1.6 2.4,4.4 1.2,6",
        [','] = "2.2,5.6 1.6,6.8",
    };

    /// <summary>The centre lines of a text, one unit = scale pixels, top-left at (x, y).</summary>
    public static SKPath Centerlines(string text, float x, float y, float scale, float tracking = 0f)
    {
        // The caller owns this path and disposes it.
        var path = new SKPath();
        var pen = x;
        foreach (var raw in text)
        {
            // An exact entry wins; otherwise the capital is tried, so 'a' draws as 'A'. The
            // invariant form keeps this the same under every system language.
            var ch = Glyphs.ContainsKey(raw) ? raw : char.ToUpperInvariant(raw);
            // A character without an entry, such as a space, draws nothing, but the pen still
            // moves on below.
            if (Glyphs.TryGetValue(ch, out var def))
            {
                foreach (var stroke in def.Split('|'))
                {
                    // The first point of each stroke lifts the pen, so separate strokes are not
                    // joined by a line.
                    var first = true;
                    foreach (var pair in stroke.Split(' ', StringSplitOptions.RemoveEmptyEntries))
                    {
                        var xy = pair.Split(',');
                        // The table writes decimals with a point, which a culture using decimal
                        // commas would misread.
                        var px = pen + float.Parse(xy[0], CultureInfo.InvariantCulture) * scale;
                        var py = y + float.Parse(xy[1], CultureInfo.InvariantCulture) * scale;
                        if (first)
                        {
                            path.MoveTo(px, py);
                            first = false;
                        }
                        else
                        {
                            path.LineTo(px, py);
                        }
                    }
                }
            }
            pen += (Advance + tracking) * scale;
        }
        return path;
    }

    /// <summary>
    /// The last letter counts with its width of 4 and not the full step: "AB" at scale 10 is (5.2 +
    /// 4) * 10 = 92. Must use the same step as Centerlines, or centred text drifts.
    /// </summary>
    public static float Measure(string text, float scale, float tracking = 0f) =>
        text.Length == 0 ? 0 : ((Advance + tracking) * (text.Length - 1) + GlyphWidth) * scale;

    /// <summary>Filled outline of a text drawn with strokes of the given width (in pixels).</summary>
    public static SKPath Outline(string text, float x, float y, float scale, float strokeWidth, float tracking = 0f)
    {
        // Only the thickened outline leaves this method; the centre lines are released here.
        using var centre = Centerlines(text, x, y, scale, tracking);
        return Shapes.Stroke(centre, strokeWidth);
    }

    /// <summary>Text centred on (cx, cy).</summary>
    public static SKPath OutlineCentred(string text, float cx, float cy, float scale, float strokeWidth, float tracking = 0f)
    {
        var w = Measure(text, scale, tracking);
        // Centres the 4 x 6 letter boxes. The stroke spreads evenly on both sides, so its width
        // needs no correction.
        return Outline(text, cx - w / 2f, cy - GlyphHeight * scale / 2f, scale, strokeWidth, tracking);
    }

    /// <summary>
    /// (x, y) is the top-left of the letter grid; half the stroke width spills over it.
    /// </summary>
    public static void Draw(SKCanvas c, string text, float x, float y, float scale, float strokeWidth, SKColor col)
    {
        using var p = Outline(text, x, y, scale, strokeWidth);
        Style.Flat(c, p, col);
    }
}
