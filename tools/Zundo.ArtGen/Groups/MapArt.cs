/*
 * Draws the map section pictures, the level buttons, a star and the avatar pin, and writes the
 * section paths out as JSON. Register adds a callback per picture, and Section paints one biome in
 * a fixed layer order: ground, patches, path, river halves, bridges, scenery. Sample turns a
 * biome's control points into the curve that is drawn and that scenery is tested against.
 * WritePathData exports only the control points, so a reader has to rebuild the curve by the rule
 * Sample uses. Sections join because each path starts and ends at x = 540 and rivers and bridges
 * are measured from the seam.
 */
using System.Globalization;
using System.Text;
using SkiaSharp;
using Zundo.ArtGen.Core;

namespace Zundo.ArtGen.Groups;

/// <summary>
/// Map sections (1080 x 1920) that stack one above another in any order: each has half a river along
/// its top and bottom edge, so every seam becomes one river with a bridge where the path crosses.
/// Also the level buttons and the avatar pin that sit on the path.
/// </summary>
public static class MapArt
{
    private const int W = 1080;
    private const int H = 1920;
    private const float RiverHalf = 64f;
    private const float PathWidth = 84f;

    private sealed record Biome(string Name, SKColor Ground, SKColor Ground2, SKColor Bank, SKColor PathCol, SKPoint[] Points);

    /// <summary>
    /// Points run from the bottom edge to the top. The first two and the last two share x = 540, so
    /// the curve crosses each seam vertically and at the same spot, which lets any section follow
    /// any other. 540 is half of W, so Mirror leaves these points in place.
    /// </summary>
    private static readonly SKPoint[] WindA =
    [
        new(540, 1920), new(540, 1800), new(330, 1650), new(250, 1450), new(430, 1275), new(720, 1150), new(830, 955),
        new(690, 770), new(410, 660), new(260, 480), new(370, 270), new(540, 140), new(540, 0),
    ];

    private static readonly SKPoint[] WindB =
    [
        new(540, 1920), new(540, 1800), new(770, 1660), new(820, 1460), new(610, 1320), new(330, 1200), new(250, 1000),
        new(420, 820), new(700, 720), new(830, 520), new(700, 300), new(540, 140), new(540, 0),
    ];

    /// <summary>
    /// Has to stay below WindA and WindB: static fields are initialised in textual order, and above
    /// them it would read null arrays. The order here also numbers the pictures, section_1 onwards,
    /// both in Register and in the exported JSON.
    /// </summary>
    private static readonly Biome[] Biomes =
    [
        new("meadow", new SKColor(0x8C, 0xD0, 0x64), new SKColor(0x74, 0xBC, 0x52), new SKColor(0x5E, 0x9C, 0x40), new SKColor(0xF4, 0xDC, 0xA8), WindA),
        new("autumn", new SKColor(0xD8, 0xA8, 0x5C), new SKColor(0xC8, 0x90, 0x4C), new SKColor(0x9A, 0x6A, 0x34), new SKColor(0xF6, 0xE6, 0xC4), Mirror(WindA)),
        new("desert", new SKColor(0xF2, 0xD2, 0x8C), new SKColor(0xE6, 0xBE, 0x74), new SKColor(0xC0, 0x96, 0x54), new SKColor(0xFF, 0xF2, 0xD6), WindB),
        new("snow", new SKColor(0xEE, 0xF4, 0xFF), new SKColor(0xD8, 0xE4, 0xF8), new SKColor(0xA8, 0xBC, 0xDC), new SKColor(0xC4, 0xD4, 0xEC), Mirror(WindB)),
    ];

    private static SKPoint[] Mirror(SKPoint[] pts) => [.. pts.Select(p => new SKPoint(W - p.X, p.Y))];

    public static void Register(AssetList a)
    {
        for (var i = 0; i < Biomes.Length; i++)
        {
            var b = Biomes[i];
            a.Add($"map/section_{i + 1}", W, H, c => Section(c, b, i));
        }
        a.Add("map/level_passed", 160, 160, c => LevelButton(c, "passed"));
        a.Add("map/level_active", 160, 160, c => LevelButton(c, "active"));
        a.Add("map/level_locked", 160, 160, c => LevelButton(c, "locked"));
        a.Add("map/level_star", 56, 56, c => UiIcons.Star(c, 28, 29, 25, true));
        a.Add("map/avatar_pin", 180, 220, AvatarPin);
    }

    /// <summary>Uniform Catmull-Rom through the points, ends extended by mirroring the neighbour.</summary>
    public static List<SKPoint> Sample(SKPoint[] pts, int perSegment = 48)
    {
        // An end point lacks the outer neighbour that the curve formula needs, so one is made:
        // (540, 1920) and (540, 1800) give (540, 2040). At least two points are required.
        var ext = new List<SKPoint> { new(2 * pts[0].X - pts[1].X, 2 * pts[0].Y - pts[1].Y) };
        ext.AddRange(pts);
        ext.Add(new(2 * pts[^1].X - pts[^2].X, 2 * pts[^1].Y - pts[^2].Y));
        var result = new List<SKPoint>();
        for (var i = 1; i < ext.Count - 2; i++)
        {
            // With 48 steps t stops at 47/48, because t = 1 would repeat the next segment's first
            // point; the true end is added after the loops. Thirteen points make 12 segments and
            // 12 * 48 + 1 = 577 samples.
            for (var k = 0; k < perSegment; k++)
            {
                var t = k / (float)perSegment;
                result.Add(CatmullRom(ext[i - 1], ext[i], ext[i + 1], ext[i + 2], t));
            }
        }
        result.Add(pts[^1]);
        return result;
    }

    private static SKPoint CatmullRom(SKPoint p0, SKPoint p1, SKPoint p2, SKPoint p3, float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        // Gives b at t = 0 and c at t = 1, while a and d only shape the slopes. Evenly spaced
        // values stay on a line: 10, 20, 30, 40 at t = 0.5 give 25.
        float F(float a, float b, float c, float d) => 0.5f * (2 * b + (-a + c) * t + (2 * a - 5 * b + 4 * c - d) * t2 + (-a + 3 * b - 3 * c + d) * t3);
        return new SKPoint(F(p0.X, p1.X, p2.X, p3.X), F(p0.Y, p1.Y, p2.Y, p3.Y));
    }

    /// <summary>
    /// Reach of the water from the seam at x, between 50 and 78, since the two waves add at most 9
    /// + 5. The ripples, the bridge length and the scenery margins rely on that range.
    /// </summary>
    private static float RiverEdge(float x) => RiverHalf + 9 * MathF.Sin(x / 85f) + 5 * MathF.Sin(x / 37f + 1.3f);

    private static void Section(SKCanvas c, Biome b, int index)
    {
        using (var ground = Style.Fill(b.Ground))
        {
            c.DrawRect(0, 0, W, H, ground);
        }
        var rng = new Rng(1000 + (ulong)index);
        using (var patch = Style.Fill(b.Ground2.Alpha(0.55f)))
        {
            patch.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 30);
            for (var i = 0; i < 18; i++)
            {
                // Takes its numbers from the generator that also places the scenery, so changing
                // the number of patches moves the scenery too.
                c.DrawOval(new SKPoint(rng.Range(0, W), rng.Range(180, H - 180)), new SKSize(rng.Range(80, 200), rng.Range(50, 120)), patch);
            }
        }
        var path = Sample(b.Points);
        // Layer order matters: the path runs to both edges, the river covers it there, and the
        // bridges go over the river.
        DrawPath(c, path, b);
        River(c, b, top: true);
        River(c, b, top: false);
        Bridge(c, top: true);
        Bridge(c, top: false);

        // scenery kept clear of the path and the river, drawn back to front
        var items = new List<(float X, float Y, float S, int Kind)>();
        // Stops at 46 items or after 900 tries, so a crowded section may end up with fewer items
        // rather than loop for ever.
        for (var tries = 0; tries < 900 && items.Count < 46; tries++)
        {
            var x = rng.Range(30, W - 30);
            // Snowman and Mushroom treat y as the foot and draw upwards, so the top margin is the
            // larger one. From the smallest y, 184, a snowman at scale 1.25 reaches up 99 pixels
            // to 85, still clear of the water, which ends at 78.
            var y = rng.Range(RiverHalf + 120, H - RiverHalf - 30);
            var s = rng.Range(0.8f, 1.25f);
            var kind = rng.Int(0, 10);
            if (path.Any(p => (p.X - x) * (p.X - x) + (p.Y - y - 40) * (p.Y - y - 40) < 130 * 130))
            {
                continue;
            }
            if (items.Any(it => (it.X - x) * (it.X - x) + (it.Y - y) * (it.Y - y) < 90 * 90))
            {
                continue;
            }
            items.Add((x, y, s, kind));
        }
        // Items with a larger y are drawn later and so overlap those behind them.
        foreach (var (x, y, s, kind) in items.OrderBy(i => i.Y).ThenBy(i => i.X))
        {
            Decoration(c, b.Name, x, y, s, kind);
        }
    }

    private static void Decoration(SKCanvas c, string biome, float x, float y, float s, int kind)
    {
        // The names must match those in Biomes, and any other name falls to the snow scenery. The
        // limits on kind set how often each sort of item turns up.
        switch (biome)
        {
            case "meadow":
                if (kind < 4) { Scenery.RoundTree(c, x, y, s, Palette.Moss); }
                else if (kind < 7) { Scenery.Bush(c, x, y, s, Palette.Moss.Lighter(0.1f), Palette.Red); }
                else { Flowers(c, x, y, s); }
                break;
            case "autumn":
                if (kind < 4) { Scenery.RoundTree(c, x, y, s, kind % 2 == 0 ? Palette.Orange : Palette.Red.Lighter(0.1f)); }
                else if (kind < 6) { Scenery.Pine(c, x, y, s * 0.9f, new SKColor(0x5C, 0x8A, 0x3C), false); }
                else if (kind < 8) { Mushroom(c, x, y, s); }
                else { Scenery.Bush(c, x, y, s, Palette.Gold.Shade(0.1f), null); }
                break;
            case "desert":
                if (kind < 4) { Scenery.Cactus(c, x, y, s); }
                else if (kind < 7) { Scenery.Rock(c, x, y, s * 1.2f, new SKColor(0xC8, 0x8C, 0x5C), false); }
                else { Scenery.Bush(c, x, y, s * 0.7f, new SKColor(0x9C, 0xB0, 0x5C), null); }
                break;
            default:
                if (kind < 6) { Scenery.Pine(c, x, y, s, new SKColor(0x2E, 0x7A, 0x6A), true); }
                else if (kind < 8) { Scenery.Rock(c, x, y, s, new SKColor(0x8C, 0x98, 0xB0), true); }
                else { Snowman(c, x, y, s); }
                break;
        }
    }

    private static void Flowers(SKCanvas c, float x, float y, float s)
    {
        for (var i = 0; i < 5; i++)
        {
            // The step of 2 modulo 6 cycles through three colours, and x picks the first: x = 100
            // gives indices 4, 0, 2, 4, 0. x must not be negative, as the remainder could then
            // fall below 0; Section passes at least 30.
            Scenery.Flower(c, x + (i - 2) * 14 * s, y + (i % 2) * 10 * s, s, Palette.Pieces[(i * 2 + (int)x) % 6].Lighter(0.35f));
        }
    }

    private static void Mushroom(SKCanvas c, float x, float y, float s)
    {
        using var stem = Shapes.RoundRect(x - 9 * s, y - 30 * s, 18 * s, 30 * s, 6 * s);
        Style.Gradient(c, stem, Palette.Cream, Palette.Cream.Shade(0.2f));
        using var cap = new SKPath();
        cap.AddArc(SKRect.Create(x - 30 * s, y - 58 * s, 60 * s, 52 * s), 180, 180);
        cap.Close();
        Style.GlossyBody(c, cap, Palette.Red, 2, true, 2);
        using var dot = Style.Fill(SKColors.White);
        c.DrawCircle(x - 12 * s, y - 44 * s, 4 * s, dot);
        c.DrawCircle(x + 8 * s, y - 48 * s, 5 * s, dot);
    }

    private static void Snowman(SKCanvas c, float x, float y, float s)
    {
        using var low = Shapes.Circle(x, y - 24 * s, 24 * s);
        using var high = Shapes.Circle(x, y - 62 * s, 17 * s);
        Style.GlossyBody(c, low, new SKColor(0xF4, 0xF8, 0xFF), 2, true, 1.5f);
        Style.GlossyBody(c, high, new SKColor(0xF4, 0xF8, 0xFF), 2, true, 1.5f);
        using var nose = Shapes.Polygon(new(x, y - 64 * s), new(x + 16 * s, y - 60 * s), new(x, y - 58 * s));
        Style.Flat(c, nose, Palette.Orange);
        using var eye = Style.Fill(Palette.Ink);
        c.DrawCircle(x - 6 * s, y - 68 * s, 2.5f * s, eye);
        c.DrawCircle(x + 5 * s, y - 68 * s, 2.5f * s, eye);
    }

    private static SKPath ToPath(List<SKPoint> pts)
    {
        var p = new SKPath();
        // The list must not be empty. The path stays open, because it is stroked and closing it
        // would draw a line from the top edge back to the bottom.
        p.MoveTo(pts[0]);
        for (var i = 1; i < pts.Count; i++)
        {
            p.LineTo(pts[i]);
        }
        return p;
    }

    private static void DrawPath(SKCanvas c, List<SKPoint> pts, Biome b)
    {
        using var p = ToPath(pts);
        // The strokes get narrower and lie on top of each other, so each leaves a margin of the
        // one below: 100 for the shadow, 92 for the edge and 84 for the body, which shows 4 pixels
        // of edge per side.
        using var shadow = Style.StrokePaint(SKColors.Black.Alpha(0.18f), PathWidth + 16);
        shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6);
        using var shadowPath = Shapes.Offset(p, 3, 8);
        c.DrawPath(shadowPath, shadow);
        using var edge = Style.StrokePaint(b.PathCol.Shade(0.3f), PathWidth + 8);
        c.DrawPath(p, edge);
        using var body = Style.StrokePaint(b.PathCol, PathWidth);
        c.DrawPath(p, body);
        using var light = Style.StrokePaint(b.PathCol.Lighter(0.4f), PathWidth * 0.45f);
        using var lightPath = Shapes.Offset(p, -6, -5);
        c.DrawPath(lightPath, light);
        using var dots = Style.StrokePaint(b.PathCol.Shade(0.2f).Alpha(0.6f), 10);
        dots.PathEffect = SKPathEffect.CreateDash([2, 34], 0);
        c.DrawPath(p, dots);
    }

    private static void River(SKCanvas c, Biome b, bool top)
    {
        // Water colour depends only on the distance to the seam, so both halves meet without a line.
        using var water = new SKPath();
        using var shore = new SKPath();
        for (var x = 0f; x <= W; x += 6)
        {
            // The shift of 400 gives the bottom shore other waves than the top one, so the banks
            // of the joined river are not mirror images.
            var y = top ? RiverEdge(x) : H - RiverEdge(x + 400);
            if (x == 0)
            {
                shore.MoveTo(x, y);
            }
            else
            {
                shore.LineTo(x, y);
            }
        }
        // Adds the finished shoreline, and the next lines continue from its last point to the seam
        // and back. The shore itself stays open, so the foam runs along the waterline and not
        // along the seam.
        water.AddPath(shore);
        water.LineTo(W, top ? 0 : H);
        water.LineTo(0, top ? 0 : H);
        water.Close();
        // Goes under the water, which covers the inner part of the band and leaves the outer part
        // as the bank.
        using var bank = Shapes.Stroke(water, 22);
        Style.Flat(c, bank, b.Bank);
        using var paint = Style.Fill(SKColors.White);
        var y0 = top ? 0f : H;
        var y1 = top ? RiverHalf + 16 : H - RiverHalf - 16;
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, y0), new SKPoint(0, y1),
            [new SKColor(0x3C, 0x9C, 0xE0), new SKColor(0x6C, 0xC4, 0xF0)], null, SKShaderTileMode.Clamp);
        c.DrawPath(water, paint);
        using var foam = Style.StrokePaint(SKColors.White.Alpha(0.5f), 3);
        c.Save();
        c.ClipPath(water, SKClipOperation.Intersect, true);
        c.DrawPath(shore, foam);
        var rng = new Rng(top ? 55UL : 56UL);
        using var ripple = Style.StrokePaint(SKColors.White.Alpha(0.4f), 3);
        for (var i = 0; i < 14; i++)
        {
            var x = rng.Range(20, W - 20);
            // At most 40 from the seam, less than the narrowest water of 50, so the ripples lie on
            // the water.
            var d = rng.Range(14, 40);
            var y = top ? d : H - d;
            using var r = new SKPath();
            r.MoveTo(x - 18, y);
            r.QuadTo(x, y - 6, x + 18, y);
            c.DrawPath(r, ripple);
        }
        c.Restore();
    }

    private static void Bridge(SKCanvas c, bool top)
    {
        const float x0 = 476;
        const float x1 = 604;
        // 98 pixels, 20 more than the widest water of 78, so the deck ends on land.
        var reach = RiverHalf + 34;
        var y0 = top ? 0 : H - reach;
        using var deck = SKRect.Create(x0, y0, x1 - x0, reach).ToPath();
        Style.Flat(c, deck, Palette.Wood);
        using var plank = Style.StrokePaint(Palette.WoodDark.Alpha(0.7f), 3);
        // Counted from the seam, so both halves match: the lines at 8 on either side of it are 16
        // apart, close to the usual 18.
        for (var d = 8f; d < reach; d += 18)
        {
            var y = top ? d : H - d;
            c.DrawLine(x0, y, x1, y, plank);
        }
        using var rail = Style.Fill(Palette.WoodDark);
        c.DrawRect(x0 - 4, y0, 12, reach, rail);
        c.DrawRect(x1 - 8, y0, 12, reach, rail);
        using var postPaint = Style.Fill(Palette.WoodDark.Shade(0.2f));
        var py = top ? reach - 16 : H - reach;
        c.DrawRoundRect(x0 - 10, py, 24, 18, 5, 5, postPaint);
        c.DrawRoundRect(x1 - 14, py, 24, 18, 5, 5, postPaint);
    }

    private static SKPath ToPath(this SKRect r)
    {
        var p = new SKPath();
        p.AddRect(r);
        return p;
    }

    private static void LevelButton(SKCanvas c, string state)
    {
        // An unknown state gets the grey face but, as the later tests look for "locked" exactly, a
        // gold rim and no lock.
        var col = state switch { "passed" => Palette.Blue, "active" => Palette.Green, _ => Palette.Grey };
        if (state == "active")
        {
            using var halo = Shapes.Circle(80, 78, 78);
            Style.RadialFill(c, halo, new SKPoint(80, 78), 78, [Palette.Gold.Lighter(0.5f).Alpha(0.9f), Palette.Gold.Alpha(0)], [0.6f, 1]);
        }
        using var rim = Shapes.Circle(80, 78, 62);
        Style.GlossyBody(c, rim, state == "locked" ? Palette.Grey.Shade(0.1f) : Palette.Gold, 4, true, 2.5f);
        using var face = Shapes.Circle(80, 78, 50);
        Style.Gradient(c, face, col.Lighter(0.3f), col.Shade(0.2f));
        Style.InnerRim(c, face, col.Shade(0.4f).Alpha(0.5f), 4, 2);
        Style.Gloss(c, face, 0.5f);
        Style.Outline(c, face, col.Shade(0.5f), 2.5f);
        if (state == "locked")
        {
            UiIcons.Lock(c, 80, 84, 0.55f);
        }
    }

    private static void AvatarPin(SKCanvas c)
    {
        using var pin = new SKPath();
        pin.AddCircle(90, 84, 78);
        using var tip = Shapes.RoundedPolygon([new(50, 140), new(130, 140), new(90, 214)], 8);
        // At y = 140 the circle reaches about 54 to each side of the centre and the tip 40, so the
        // tip's upper corners vanish inside it. The union gives GlossyBody one outline with no
        // line across the neck.
        using var all = Shapes.Union(pin, tip);
        Style.GlossyBody(c, all, Palette.Red, 5, true, 3);
        using var hole = Shapes.Circle(90, 84, 64);
        Style.Flat(c, hole, SKColors.White);
        Style.Outline(c, hole, Palette.Red.Shade(0.5f), 3);
    }

    /// <summary>Writes the path points of every section so level buttons can be placed on it.</summary>
    public static void WritePathData(string file)
    {
        // The file name must include a directory, because CreateDirectory throws on an empty
        // string. A directory that exists is left as it is.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        // JSON needs a point as decimal mark; under a culture that writes 0,5 a coordinate would
        // split into two values.
        var inv = CultureInfo.InvariantCulture;
        var sb = new StringBuilder();
        sb.Append("{\n");
        sb.Append("  \"about\": \"Map section paths. Pixel coordinates in a 1080 x 1920 section, origin top left, y down. ");
        sb.Append("section_1 is the bottom of the map; sections stack upwards in list order and may repeat. ");
        sb.Append("The path is a uniform Catmull-Rom curve through the points, ends extended by mirroring the neighbour point; ");
        sb.Append("it enters at the bottom centre and leaves at the top centre, crossing the river on a bridge at each seam.\",\n");
        sb.Append(inv, $"  \"sectionWidth\": {W},\n  \"sectionHeight\": {H},\n  \"pathWidth\": {PathWidth},\n");
        sb.Append("  \"sections\": [\n");
        for (var i = 0; i < Biomes.Length; i++)
        {
            var b = Biomes[i];
            // Text goes in unescaped, so a biome name must not hold quotes or backslashes.
            sb.Append(inv, $"    {{\n      \"picture\": \"map/section_{i + 1}\",\n      \"biome\": \"{b.Name}\",\n      \"points\": [");
            sb.Append(string.Join(", ", b.Points.Select(p => string.Create(inv, $"[{p.X}, {p.Y}]"))));
            sb.Append(i < Biomes.Length - 1 ? "]\n    },\n" : "]\n    }\n");
        }
        sb.Append("  ]\n}\n");
        File.WriteAllText(file, sb.ToString());
    }
}
