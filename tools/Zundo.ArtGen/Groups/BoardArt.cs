/*
 * Registers the cell pictures, painted with plain shapes, and the frame pieces, computed pixel by
 * pixel. For a frame piece, Register supplies a function that maps a point to its signed distance
 * t from the cell edge and a flag saying whether to paint there. Field samples that function,
 * derives the direction of the surface from its slope, and asks Profile for the colour at that
 * distance. Strips and corners share the one Profile, so their bands line up where they meet.
 * Outer and Inner hold the corner geometry, and their flags leave out the areas the strips already
 * cover.
 */
using SkiaSharp;
using Zundo.ArtGen.Core;

namespace Zundo.ArtGen.Groups;

/// <summary>Cell tiles, the spawner mark and the frame around the board's outer edge.</summary>
public static class BoardArt
{
    /// <summary>Width of border strips and corners; each is centred on the cell edge line.</summary>
    public const int BorderW = 24;

    public static void Register(AssetList a)
    {
        a.Add("board/cell_even", 128, 128, c => Cell(c, new SKColor(0xEE, 0xEB, 0xFA).Alpha(0.74f)));
        a.Add("board/cell_odd", 128, 128, c => Cell(c, new SKColor(0xD9, 0xD4, 0xF0).Alpha(0.74f)));
        a.Add("board/cell_disabled", 128, 128, Disabled);
        a.Add("board/cell_highlight", 128, 128, Highlight);
        a.Add("board/spawner", 96, 48, Spawner);

        const int w = BorderW;
        // The cell edge runs through the middle of the picture, so across a strip t goes from 12
        // on the outer side to -12 on the inner side. For the left strip, x 2 gives t 10.
        const float h = w / 2f;
        // Each frame picture is a field of signed distance t outward from the board's edge.
        a.Add("board/border_left", w, 128, c => Field(c, w, 128, (x, _) => (h - x, true)));
        a.Add("board/border_right", w, 128, c => Field(c, w, 128, (x, _) => (x - h, true)));
        a.Add("board/border_top", 128, w, c => Field(c, 128, w, (_, y) => (h - y, true)));
        a.Add("board/border_bottom", 128, w, c => Field(c, 128, w, (_, y) => (y - h, true)));
        // The signs are chosen so that positive means away from the cell on both axes. Left and
        // top use h minus the coordinate, right and bottom the reverse, which lets one function
        // serve all four corners.
        a.Add("board/corner_top_left", w, w, c => Field(c, w, w, (x, y) => Outer(h - x, h - y)));
        a.Add("board/corner_top_right", w, w, c => Field(c, w, w, (x, y) => Outer(x - h, h - y)));
        a.Add("board/corner_bottom_left", w, w, c => Field(c, w, w, (x, y) => Outer(h - x, y - h)));
        a.Add("board/corner_bottom_right", w, w, c => Field(c, w, w, (x, y) => Outer(x - h, y - h)));
        a.Add("board/corner_inner_top_left", w, w, c => Field(c, w, w, (x, y) => Inner(h - x, h - y)));
        a.Add("board/corner_inner_top_right", w, w, c => Field(c, w, w, (x, y) => Inner(x - h, h - y)));
        a.Add("board/corner_inner_bottom_left", w, w, c => Field(c, w, w, (x, y) => Inner(h - x, y - h)));
        a.Add("board/corner_inner_bottom_right", w, w, c => Field(c, w, w, (x, y) => Inner(x - h, y - h)));
    }

    // Corners are drawn after the strips: they paint only where the strips are missing or overlap,
    // so no translucent pixel is laid twice.
    // ox, oy: distances outward along the two directions away from the single cell of an outer corner.
    private static (float T, bool Paint) Outer(float ox, float oy)
    {
        if (ox > 0 && oy > 0)
        {
            // Beyond both edges the nearest point of the cell is its corner, so the distance is
            // measured to that point and the band turns in an arc: 3 and 4 give 5.
            return (MathF.Sqrt(ox * ox + oy * oy), true);
        }
        // Inside the cell the nearer edge wins, so -2 and -5 give -2, and the flag is on. With one
        // positive and one not, the point lies beside a strip and is left to it.
        return (Math.Max(ox, oy), ox <= 0 && oy <= 0);
    }

    // ox, oy: distances towards the empty quadrant of a concave corner.
    private static (float T, bool Paint) Inner(float ox, float oy)
    {
        if (ox > 0 && oy > 0)
        {
            var t = Math.Min(ox, oy);
            // The smaller distance belongs to the nearer edge: 3 and 9 give 3. Past BandOuter only
            // shadow would be left, and that part is not painted here: 8 and 10 give 8, flag off.
            return (t, t <= BandOuter);
        }
        if (ox <= 0 && oy <= 0)
        {
            // Seen from the cell diagonally opposite the empty quadrant, the nearest outside point
            // is the corner itself, so the inner side of the band is rounded: -3 and -4 give -5.
            return (-MathF.Sqrt(ox * ox + oy * oy), true);
        }
        // Returns whichever distance is not positive, with painting off: 5 and -3 give -3.
        return (ox > 0 ? oy : ox, false);
    }

    /// <summary>
    /// Drops the paint flag, because the slope in Field needs only distances.
    /// </summary>
    private static float T(Func<float, float, (float T, bool Paint)> field, float x, float y) => field(x, y).T;

    private static void Field(SKCanvas c, int w, int h, Func<float, float, (float T, bool Paint)> field)
    {
        using var bmp = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        const int ss = 4;
        for (var py = 0; py < h; py++)
        {
            for (var px = 0; px < w; px++)
            {
                float r = 0, g = 0, b = 0, al = 0;
                for (var sy = 0; sy < ss; sy++)
                {
                    for (var sx = 0; sx < ss; sx++)
                    {
                        // Sixteen sample points per pixel, at offsets 0.125, 0.375, 0.625 and
                        // 0.875 on each axis, smooth the curved edges.
                        var x = px + (sx + 0.5f) / ss;
                        var y = py + (sy + 0.5f) / ss;
                        var (t, paint) = field(x, y);
                        if (!paint)
                        {
                            // A skipped sample still counts in the divisor n below, so a partly
                            // painted pixel becomes partly transparent.
                            continue;
                        }
                        // picture-space outward normal from the gradient of t, for the top-left light
                        var gx = T(field, x + 0.05f, y) - T(field, x - 0.05f, y);
                        var gy = T(field, x, y + 0.05f) - T(field, x, y - 0.05f);
                        var gl = MathF.Sqrt(gx * gx + gy * gy);
                        // This is the dot product of the unit normal with the direction to the top
                        // left, (-0.7071, -0.7071). The left strip gives 0.7071, the right strip
                        // -0.7071, and the diagonal of the top-left corner 1. A flat field has no
                        // direction and gets 0, which also avoids dividing by zero.
                        var lightDot = gl < 1e-5f ? 0 : (-gx - gy) / gl * 0.7071f;
                        var col = Profile(t, lightDot);
                        var fa = col.Alpha / 255f;
                        r += col.Red * fa;
                        g += col.Green * fa;
                        b += col.Blue * fa;
                        al += fa;
                    }
                }
                const float n = ss * ss;
                if (al > 0)
                {
                    // The sums are weighted by alpha, so dividing by al returns the plain colour
                    // without darkening from clear samples. Eight opaque samples out of 16 give
                    // alpha 8 / 16 * 255 + 0.5, stored as 128. The guard above keeps al from being
                    // 0 here.
                    bmp.SetPixel(px, py, new SKColor((byte)(r / al), (byte)(g / al), (byte)(b / al), (byte)(al / n * 255f + 0.5f)));
                }
            }
        }
        using var img = SKImage.FromBitmap(bmp);
        c.DrawImage(img, 0, 0);
    }

    private const float BandInner = -6f;
    /// <summary>
    /// Must stay below half of BorderW, because the shadow in Profile fades over the difference,
    /// here 12 - 7 = 5 pixels.
    /// </summary>
    private const float BandOuter = 7f;

    // t: signed pixels outward from the cell edge; lightDot: how much the surface faces the top-left light.
    private static SKColor Profile(float t, float lightDot)
    {
        if (t < BandInner - 1f)
        {
            return SKColors.Transparent;
        }
        // This test has to precede the one for the outer rim line, which is also true for these
        // distances and would turn the shadow into solid rim colour.
        if (t > BandOuter)
        {
            // Runs from 1 at the band to 0 at the picture's edge. Squaring it makes the shadow
            // drop quickly: t 9.5 gives s 0.5 and alpha 0.1125. The clamp covers outer corners,
            // where t can exceed 12.
            var s = 1f - Math.Clamp((t - BandOuter) / (BorderW / 2f - BandOuter), 0f, 1f);
            return new SKColor(0x1A, 0x10, 0x30).Alpha(0.45f * s * s);
        }
        var rim = new SKColor(0x5E, 0x3E, 0x8E);
        if (t < BandInner)
        {
            // One pixel of fade softens the inner edge: t -6.5 gives alpha 0.5.
            return rim.Alpha(Math.Clamp(t - (BandInner - 1f), 0f, 1f));
        }
        if (t > BandOuter - 1.4f)
        {
            return rim;
        }
        // rounded ridge: brightest a little inside the band centre
        var u = (t - BandInner) / (BandOuter - BandInner);
        // The peak at u 0.4 lies at t -0.8. At the inner end, u 0, the value has dropped to 0.28.
        var ridge = 1f - MathF.Abs(u - 0.4f) * 1.8f;
        var baseCol = new SKColor(0xD8, 0xC8, 0xEE).Mix(new SKColor(0xFF, 0xFB, 0xF0), Math.Clamp(ridge, 0f, 1f));
        // Maps -1..1 to 0..1. The lit left strip gets about 0.85 and so a 9 percent mix of the
        // shade colour, the right strip about 0.15 and 51 percent.
        var lit = 0.5f + 0.5f * lightDot;
        var shaded = baseCol.Mix(new SKColor(0xA8, 0x90, 0xD0), (1f - lit) * 0.6f);
        if (u < 0.14f)
        {
            shaded = shaded.Mix(rim, (0.14f - u) / 0.14f * 0.7f);
        }
        return shaded;
    }

    private static void Cell(SKCanvas c, SKColor col)
    {
        using var full = Style.Fill(col);
        c.DrawRect(0, 0, 128, 128, full);
        using var lightPaint = Style.Fill(SKColors.White.Alpha(0.30f));
        c.DrawRect(0, 0, 128, 3, lightPaint);
        // The four bevel strips meet without overlapping, since a translucent pixel painted twice
        // would show at the corners. That is why this one starts at y 3 and the dark ones at x 3
        // and y 3.
        c.DrawRect(0, 3, 3, 125, lightPaint);
        using var darkPaint = Style.Fill(new SKColor(0x40, 0x30, 0x70).Alpha(0.12f));
        c.DrawRect(3, 125, 125, 3, darkPaint);
        c.DrawRect(125, 3, 3, 122, darkPaint);
        // soft centre sheen so the tile is not flat
        using var sheen = Style.Fill(SKColors.White);
        sheen.Shader = SKShader.CreateRadialGradient(new SKPoint(44, 40), 90, [SKColors.White.Alpha(0.16f), SKColors.White.Alpha(0)], null, SKShaderTileMode.Clamp);
        c.DrawRect(3, 3, 122, 122, sheen);
    }

    private static void Disabled(SKCanvas c)
    {
        using var r = Shapes.RoundRect(4, 4, 120, 120, 14);
        Style.Flat(c, r, new SKColor(0x24, 0x1E, 0x40).Alpha(0.45f));
        c.Save();
        c.ClipPath(r, SKClipOperation.Intersect, true);
        using var hatch = Style.StrokePaint(SKColors.White.Alpha(0.10f), 6);
        // Lines climb at 45 degrees from the bottom edge to the top. Starting at -128 lets them
        // reach the upper left corner as well.
        for (var i = -128; i < 256; i += 22)
        {
            c.DrawLine(i, 128, i + 128, 0, hatch);
        }
        // The clip must end before the outline, or the outer half of that stroke would be cut
        // away.
        c.Restore();
        Style.Outline(c, r, SKColors.White.Alpha(0.25f), 2);
    }

    private static void Highlight(SKCanvas c)
    {
        using var r = Shapes.RoundRect(7, 7, 114, 114, 20);
        // Glows a ring instead of the filled shape, so the middle of the cell stays clear. The
        // white line then goes over the wider gold one and leaves gold on both sides.
        Style.Glow(c, Shapes.Stroke(r, 10), Palette.Gold.Alpha(0.55f), 5);
        Style.Outline(c, r, Palette.Gold.Lighter(0.5f), 5);
        Style.Outline(c, r, SKColors.White.Alpha(0.9f), 2);
    }

    private static void Spawner(SKCanvas c)
    {
        // A downward chevron, symmetric about x 48, the middle of the picture.
        using var chev = Shapes.RoundedPolygon([new(14, 10), new(48, 30), new(82, 10), new(82, 20), new(48, 42), new(14, 20)], 4);
        Style.Glow(c, chev, SKColors.White.Alpha(0.35f), 4);
        Style.VerticalGradient(c, chev, SKColors.White.Alpha(0.55f), new SKColor(0xD9, 0xD4, 0xF0).Alpha(0.25f));
        Style.Outline(c, chev, new SKColor(0x6E, 0x4E, 0x9E).Alpha(0.35f), 1.5f);
    }
}
