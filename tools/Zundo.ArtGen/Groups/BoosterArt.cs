/*
 * Draws two pictures per booster, a 160 pixel icon and a 256 pixel hit effect, both selected by
 * the booster's name. Register walks Names twice and hands each name to Icon or Effect, which
 * switch on it. Icons are layered from back to front out of glossy shapes, with helpers for bubble
 * lettering, curved arrows and the round bomb. Effects build on glows, arcs and stars, and use
 * Rays and Sparkles for scatter. Effect creates one generator and passes it on, so the order of
 * its calls is part of the picture.
 */
using SkiaSharp;
using Zundo.ArtGen.Core;

namespace Zundo.ArtGen.Groups;

/// <summary>Booster icons (also their visual on the board) and the hit effect each one leaves on a cell.</summary>
public static class BoosterArt
{
    /// <summary>
    /// These strings are used in the asset keys, in the switches of Icon and Effect and in the
    /// effect's random seed, so renaming one touches all of these.
    /// </summary>
    public static readonly string[] Names = ["moves_plus5", "time_plus30", "shuffle", "hammer", "explosive", "bomb", "color_bomb", "magnet", "wand"];

    public static void Register(AssetList a)
    {
        foreach (var n in Names)
        {
            var name = n;
            a.Add($"boosters/{name}", 160, 160, c => Icon(c, name));
        }
        foreach (var n in Names)
        {
            var name = n;
            a.Add($"effects/booster_{name}", 256, 256, c => Effect(c, name));
        }
    }

    public static void Icon(SKCanvas c, string name)
    {
        switch (name)
        {
            case "moves_plus5":
                Badge(c, Palette.Green, "+5");
                break;
            case "time_plus30":
                Clock(c);
                break;
            case "shuffle":
                Shuffle(c);
                break;
            case "hammer":
                Hammer(c);
                break;
            case "explosive":
                Dynamite(c);
                break;
            case "bomb":
                RoundBomb(c, 76, 90, 52);
                break;
            case "color_bomb":
                ColorBomb(c);
                break;
            case "magnet":
                Magnet(c);
                break;
            // Wand has no case of its own, so a name without a case gets the wand too. Add a case
            // here and in Effect along with a new name.
            default:
                Wand(c);
                break;
        }
    }

    /// <summary>Bubble lettering: white glyphs with a dark outline and soft shadow.</summary>
    public static void Lettering(SKCanvas c, string text, float cx, float cy, float scale, SKColor outline)
    {
        using var body = StrokeFont.OutlineCentred(text, cx, cy, scale, scale * 1.5f);
        // The rim straddles the glyph edge. Its inner half is covered when body is painted last,
        // so about scale / 2 shows outside, 5.5 pixels at scale 11.
        using var rim = Shapes.Stroke(body, scale * 1.0f);
        // Merging body and rim gives one silhouette, so the shadow falls from the whole letter and
        // the dark fill leaves no gap between the two.
        using var all = Shapes.Union(body, rim);
        Style.Shadow(c, all, 2, 4, 3, 0.4f);
        Style.Flat(c, all, outline);
        Style.VerticalGradient(c, body, SKColors.White, new SKColor(0xFF, 0xF0, 0xC8));
    }

    private static void Badge(SKCanvas c, SKColor col, string text)
    {
        using var disc = Shapes.Circle(80, 80, 66);
        Style.GlossyBody(c, disc, col, 5, true, 3);
        using var ring = Shapes.Circle(80, 80, 54);
        Style.Outline(c, ring, SKColors.White.Alpha(0.5f), 3);
        Lettering(c, text, 80, 82, 11, col.Shade(0.55f));
        // Comes after the lettering, so the shine lies over disc and text as if under one glaze.
        Style.Gloss(c, disc, 0.45f);
    }

    private static void Clock(SKCanvas c)
    {
        using var face = Shapes.Circle(74, 84, 60);
        Style.GlossyBody(c, face, Palette.Blue, 5, true, 3);
        using var dial = Shapes.Circle(74, 84, 46);
        Style.Gradient(c, dial, SKColors.White, new SKColor(0xD8, 0xE6, 0xF8));
        using var tick = Style.StrokePaint(Palette.Blue.Shade(0.4f), 4);
        for (var i = 0; i < 12; i++)
        {
            var p1 = Shapes.Polar(74, 84, 40, i * 30);
            // Every third mark is a quarter hour and runs from 40 in to 31. The others stop at 35,
            // so the lengths are 9 and 5.
            var p2 = Shapes.Polar(74, 84, i % 3 == 0 ? 31 : 35, i * 30);
            c.DrawLine(p1, p2, tick);
        }
        using var hand = Style.StrokePaint(Palette.Ink, 6);
        c.DrawLine(74, 84, 74, 56, hand);
        c.DrawLine(74, 84, 94, 92, hand);
        using var knob = Style.Fill(Palette.Red);
        // Drawn after the hands to hide the joint where they meet at the centre.
        c.DrawCircle(74, 84, 6, knob);
        // Overlaps the upper right of the clock, so it follows the face and hands. Its middle is
        // close to (120, 32), where the text is centred.
        using var tag = Shapes.RoundRect(84, 6, 72, 50, 25);
        Style.GlossyBody(c, tag, Palette.Orange, 3, true, 2.5f);
        Lettering(c, "+30", 120, 32, 5.2f, Palette.Orange.Shade(0.55f));
    }

    private static SKPath CurvedArrow(float x0, float y0, float x1, float y1, float bend)
    {
        using var line = new SKPath();
        line.MoveTo(x0, y0);
        // The line stops 12 percent short of x1 so its round cap stays hidden in the head. From 32
        // to 122 it ends at 111.2, the cap reaches 119.2, and the head spans 108 to 136. A bend of
        // 10 moves the curve's middle by 5.
        line.QuadTo((x0 + x1) / 2, (y0 + y1) / 2 + bend, x1 - (x1 - x0) * 0.12f, y1);
        var shaft = Shapes.Stroke(line, 16, SKStrokeCap.Round);
        // The head points right whatever the curve does, so callers need x0 smaller than x1.
        var head = Shapes.RoundedPolygon([new(x1 + 14, y1), new(x1 - 14, y1 - 20), new(x1 - 14, y1 + 20)], 4);
        // The caller owns the returned path and disposes it.
        return Shapes.Union(shaft, head);
    }

    private static void Shuffle(SKCanvas c)
    {
        using var disc = Shapes.Circle(80, 80, 68);
        Style.GlossyBody(c, disc, Palette.Purple, 5, true, 3);
        using var a1 = CurvedArrow(32, 56, 122, 104, -10);
        using var a2 = CurvedArrow(32, 104, 122, 56, 10);
        // The arrows cross, and a1 comes last so that it lies on top and drops its shadow on a2.
        foreach (var arr in new[] { a2, a1 })
        {
            Style.Shadow(c, arr, 1.5f, 3, 2, 0.45f);
            Style.VerticalGradient(c, arr, SKColors.White, new SKColor(0xEE, 0xE0, 0xFF));
            Style.Outline(c, arr, Palette.Purple.Shade(0.55f), 2.5f);
        }
        Style.Gloss(c, disc, 0.4f);
    }

    private static void Hammer(SKCanvas c)
    {
        c.Save();
        // The tool is laid out upright and the canvas turned 35 degrees anticlockwise about the
        // picture's centre, which keeps the coordinates below simple.
        c.RotateDegrees(-35, 80, 80);
        using var handle = Shapes.RoundRect(72, 50, 18, 100, 8);
        Style.GlossyBody(c, handle, Palette.Wood, 3, true, 2.5f);
        using var grip = Shapes.RoundRect(70, 112, 22, 36, 8);
        Style.GlossyBody(c, grip, Palette.Red, 3, false, 2);
        // Painted after the handle, whose top at y 50 disappears under the head, which reaches
        // down to y 66.
        using var head = Shapes.RoundRect(30, 22, 102, 44, 12);
        Style.GlossyBody(c, head, Palette.Steel, 4, true, 3);
        using var face = Shapes.RoundRect(24, 18, 20, 52, 7);
        Style.GlossyBody(c, face, Palette.Steel.Lighter(0.2f), 2, false, 2.5f);
        c.Restore();
    }

    private static void Dynamite(SKCanvas c)
    {
        for (var i = 0; i < 3; i++)
        {
            // Sticks 28 wide at a step of 30 leave 2 pixels between them. The middle one sits 8
            // higher, so its top is at y 42.
            using var stick = Shapes.RoundRect(34 + i * 30, 50 + (i == 1 ? -8 : 0), 28, 96, 10);
            Style.GlossyBody(c, stick, Palette.Red, 3, true, 2.5f);
        }
        using var tape = Shapes.RoundRect(28, 98, 100, 16, 5);
        Style.GlossyBody(c, tape, Palette.Gold, 2, true, 2);
        using var fuse = new SKPath();
        // The top centre of the middle stick: 64 + 28 / 2 = 78, at y 42. Move the two together.
        fuse.MoveTo(78, 42);
        fuse.CubicTo(80, 24, 100, 30, 108, 14);
        Style.Outline(c, fuse, Palette.Ink, 4);
        Style.Sparkle(c, 110, 14, 16, new SKColor(0xFF, 0xE0, 0x60));
    }

    /// <summary>
    /// Positions and sizes scale with r, apart from fixed values such as the cap's corner radius
    /// and the body's outline. The fuse rises well above the ball, so leave room: for (76, 90) and
    /// r 52 the spark is centred near (143.6, 14.6).
    /// </summary>
    public static void RoundBomb(SKCanvas c, float cx, float cy, float r)
    {
        using var ball = Shapes.Circle(cx, cy, r);
        Style.GlossyBody(c, ball, new SKColor(0x3A, 0x36, 0x5C), 5, true, 3);
        using var cap = Shapes.RoundRect(cx + r * 0.45f, cy - r * 1.05f, r * 0.5f, r * 0.42f, 5);
        // The pivot is the cap's own centre, 0.45r + 0.25r across and -1.05r + 0.21r down, so it
        // tilts in place.
        cap.Transform(SKMatrix.CreateRotationDegrees(40, cx + r * 0.7f, cy - r * 0.84f));
        Style.GlossyBody(c, cap, Palette.Steel, 2, false, 2);
        using var fuse = new SKPath();
        fuse.MoveTo(cx + r * 0.8f, cy - r * 1.02f);
        fuse.CubicTo(cx + r * 0.9f, cy - r * 1.4f, cx + r * 1.2f, cy - r * 1.2f, cx + r * 1.3f, cy - r * 1.45f);
        Style.Outline(c, fuse, Palette.WoodDark, r * 0.09f);
        // Sits on the end point of the fuse curve, so both must change together.
        Style.Sparkle(c, cx + r * 1.3f, cy - r * 1.45f, r * 0.34f, new SKColor(0xFF, 0xE0, 0x60));
    }

    private static void ColorBomb(SKCanvas c)
    {
        using var ball = Shapes.Circle(80, 82, 64);
        Style.Shadow(c, ball, 3, 6, 5, 0.4f);
        c.Save();
        c.ClipPath(ball, SKClipOperation.Intersect, true);
        for (var k = 0; k < 6; k++)
        {
            using var wedge = new SKPath();
            wedge.MoveTo(80, 82);
            // Wedge k starts at k * 60 - 90 degrees, so the first begins at the top and six fill
            // the circle clockwise. With false, the arc is joined to the centre by a line. Its
            // radius of 80 exceeds the ball's 64, and the clip trims it to a clean edge.
            wedge.ArcTo(SKRect.Create(0, 2, 160, 160), k * 60 - 90, 60, false);
            wedge.Close();
            wedge.Transform(SKMatrix.CreateRotationDegrees(0, 80, 82));
            Style.Flat(c, wedge, Palette.Pieces[k]);
        }
        // Ends the clip so that the rim, outline and sparkle below are not cut at the ball's edge.
        c.Restore();
        Style.InnerRim(c, ball, Palette.Ink.Alpha(0.35f), 6, 3);
        using var core = Shapes.Circle(80, 82, 26);
        Style.RadialFill(c, core, new SKPoint(74, 76), 30, [SKColors.White, SKColors.White.Alpha(0.6f)]);
        Style.Gloss(c, ball, 0.65f);
        Style.Outline(c, ball, Palette.Ink.Alpha(0.8f), 3);
        Style.Sparkle(c, 114, 40, 14, SKColors.White);
    }

    private static void Magnet(SKCanvas c)
    {
        using var arc = new SKPath();
        arc.AddArc(SKRect.Create(32, 18, 96, 96), 180, 180);
        // A radius of 48 and a width of 32 cover 32 to 64 from the centre at x 80, which gives x
        // 16 to 48 and 112 to 144, exactly the legs below. Butt caps keep the ends flat.
        using var u = Shapes.Stroke(arc, 32, SKStrokeCap.Butt);
        // The legs start at y 64, 2 pixels above the arc's ends at y 66. The overlap lets the
        // union join them into one outline without a seam.
        using var legs = Shapes.Union(Shapes.RoundRect(16, 64, 32, 40, 0), Shapes.RoundRect(112, 64, 32, 40, 0));
        using var body = Shapes.Union(u, legs);
        Style.GlossyBody(c, body, Palette.Red, 5, true, 3);
        using var tipL = Shapes.RoundRect(16, 102, 32, 30, 4);
        using var tipR = Shapes.RoundRect(112, 102, 32, 30, 4);
        Style.GlossyBody(c, tipL, Palette.Steel, 3, true, 2.5f);
        Style.GlossyBody(c, tipR, Palette.Steel, 3, true, 2.5f);
        using var spark = Style.StrokePaint(Palette.Gold, 5);
        c.DrawLine(32, 138, 32, 154, spark);
        c.DrawLine(128, 138, 128, 154, spark);
        c.DrawLine(18, 136, 8, 148, spark);
        c.DrawLine(142, 136, 152, 148, spark);
    }

    private static void Wand(SKCanvas c)
    {
        c.Save();
        c.RotateDegrees(40, 80, 80);
        using var stick = Shapes.RoundRect(72, 60, 16, 96, 8);
        Style.GlossyBody(c, stick, Palette.Ink.Lighter(0.15f), 3, true, 2.5f);
        using var tipBand = Shapes.RoundRect(72, 136, 16, 20, 8);
        Style.Flat(c, tipBand, SKColors.White.Alpha(0.85f));
        // The star and sparkles are placed in unrotated picture coordinates, so the rotation has
        // to end first.
        c.Restore();
        using var star = Shapes.RoundedPolygon(Shapes.StarPoints(58, 52, 44, 20, 5, -10), 5);
        Style.Glow(c, star, Palette.Gold.Alpha(0.7f), 8);
        Style.GlossyBody(c, star, Palette.Gold, 4, true, 2.5f);
        Style.Sparkle(c, 118, 26, 13, SKColors.White);
        Style.Sparkle(c, 20, 110, 9, SKColors.White);
        Style.Sparkle(c, 128, 86, 8, new SKColor(0xFF, 0xF0, 0xA0));
    }

    private static void Effect(SKCanvas c, string name)
    {
        const float m = 128;
        // The seed depends only on the name's length and first character, so repeated runs start
        // alike: "hammer" gives 6 * 977 + 104 = 5966. Two names that agree in both would share a
        // seed.
        var rng = new Rng((ulong)name.Length * 977 + (ulong)name[0]);
        switch (name)
        {
            case "moves_plus5":
            case "time_plus30":
                {
                    var col = name == "moves_plus5" ? Palette.Green : Palette.Blue;
                    Rays(c, m, m, 12, 118, col.Lighter(0.5f).Alpha(0.5f), rng);
                    using var ring = Shapes.Circle(m, m, 84);
                    Style.Glow(c, Shapes.Stroke(ring, 16), col.Lighter(0.3f).Alpha(0.8f), 8);
                    Style.Outline(c, ring, SKColors.White.Alpha(0.9f), 4);
                    Lettering(c, name == "moves_plus5" ? "+5" : "+30", m, m, name == "moves_plus5" ? 14 : 11, col.Shade(0.55f));
                    break;
                }
            case "shuffle":
                {
                    for (var i = 0; i < 3; i++)
                    {
                        using var arc = new SKPath();
                        // Three rings around one centre, each inset by 18, have radii 100, 82 and
                        // 64. Their starts are 120 degrees apart and each sweeps 200, which gives
                        // the swirl.
                        arc.AddArc(SKRect.Create(m - 100 + i * 18, m - 100 + i * 18, 200 - i * 36, 200 - i * 36), i * 120, 200);
                        Style.Glow(c, Shapes.Stroke(arc, 14), Palette.Purple.Lighter(0.3f).Alpha(0.7f), 6);
                        Style.Outline(c, arc, SKColors.White.Alpha(0.9f), 5);
                    }
                    Sparkles(c, m, m, 100, 8, rng, SKColors.White);
                    break;
                }
            case "hammer":
                {
                    Rays(c, m, m, 10, 110, SKColors.White.Alpha(0.6f), rng);
                    using var star = Shapes.RoundedPolygon(Shapes.StarPoints(m, m, 70, 30, 8, 10), 4);
                    Style.Glow(c, star, Palette.Gold.Alpha(0.8f), 10);
                    Style.Flat(c, star, new SKColor(0xFF, 0xF6, 0xD0));
                    Sparkles(c, m, m, 100, 6, rng, Palette.Gold.Lighter(0.4f));
                    break;
                }
            case "explosive":
            case "bomb":
                {
                    // Both blasts share this drawing, and the radius alone sets the bomb apart as
                    // the larger one. The inner star points and the ring scale with it.
                    var r = name == "bomb" ? 120f : 104f;
                    using var fire = Shapes.RoundedPolygon(Shapes.StarPoints(m, m, r, r * 0.62f, 14, 5), 10);
                    Style.Glow(c, fire, Palette.Orange.Alpha(0.85f), 10);
                    // The four positions pair with the four colours, so the two lists must keep
                    // the same length.
                    Style.RadialFill(c, fire, new SKPoint(m, m), r, [SKColors.White, new SKColor(0xFF, 0xE0, 0x60), Palette.Orange, Palette.Red.Alpha(0.8f)], [0, 0.3f, 0.7f, 1]);
                    using var ring = Shapes.Circle(m, m, r * 0.5f);
                    Style.Outline(c, ring, SKColors.White.Alpha(0.7f), 5);
                    Sparkles(c, m, m, r, 8, rng, new SKColor(0xFF, 0xF0, 0xA0));
                    break;
                }
            case "color_bomb":
                {
                    for (var k = 0; k < 6; k++)
                    {
                        using var arc = new SKPath();
                        // Each piece colour gets 50 of its 60 degrees, leaving a gap of 10 between
                        // neighbours.
                        arc.AddArc(SKRect.Create(m - 110, m - 110, 220, 220), k * 60, 50);
                        Style.Glow(c, Shapes.Stroke(arc, 16), Palette.Pieces[k].Alpha(0.9f), 6);
                        Style.Outline(c, arc, Palette.Pieces[k].Lighter(0.4f), 7);
                    }
                    using var core = Shapes.Circle(m, m, 50);
                    Style.RadialFill(c, core, new SKPoint(m, m), 50, [SKColors.White, SKColors.White.Alpha(0)]);
                    Sparkles(c, m, m, 96, 10, rng, SKColors.White);
                    break;
                }
            case "magnet":
                {
                    for (var i = 0; i < 4; i++)
                    {
                        using var ring = Shapes.Circle(m, m, 30 + i * 24);
                        // Radii run 30, 54, 78 and 102 while alpha falls from 0.9 to 0.3 and width
                        // from 6 to 3, so the pull fades outward. More rings would bring alpha and
                        // width towards zero.
                        Style.Outline(c, ring, Palette.Red.Lighter(0.5f).Alpha(0.9f - i * 0.2f), 6 - i);
                    }
                    Sparkles(c, m, m, 104, 8, rng, SKColors.White);
                    break;
                }
            default:
                {
                    // The sparkles go first so that the star covers those that land near the
                    // middle.
                    Sparkles(c, m, m, 100, 14, rng, new SKColor(0xFF, 0xF0, 0xA0));
                    using var star = Shapes.RoundedPolygon(Shapes.StarPoints(m, m, 54, 24, 5), 5);
                    Style.Glow(c, star, Palette.Gold.Alpha(0.8f), 12);
                    Style.Flat(c, star, new SKColor(0xFF, 0xF6, 0xD0));
                    break;
                }
        }
    }

    public static void Rays(SKCanvas c, float cx, float cy, int n, float r, SKColor col, Rng rng)
    {
        for (var i = 0; i < n; i++)
        {
            // Even spacing with up to 8 degrees of jitter. With 12 rays the step is 30, so
            // neighbouring axes stay at least 14 degrees apart.
            var ang = i * 360f / n + rng.Range(-8, 8);
            var len = r * rng.Range(0.75f, 1f);
            using var ray = Shapes.Polygon(Shapes.Polar(cx, cy, 10, ang - 8), Shapes.Polar(cx, cy, len, ang), Shapes.Polar(cx, cy, 10, ang + 8));
            using var paint = Style.Fill(col);
            // The gradient ends at this ray's own length, so a short ray also fades out at its
            // tip. Keeping the colour and changing only the alpha avoids a tint on the way.
            paint.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), len, [col, col.WithAlpha(0)], null, SKShaderTileMode.Clamp);
            c.DrawPath(ray, paint);
        }
    }

    public static void Sparkles(SKCanvas c, float cx, float cy, float r, int n, Rng rng, SKColor col)
    {
        for (var i = 0; i < n; i++)
        {
            // Distances start at 45 percent of r to keep the centre free for the main shape: r 100
            // gives 45 to 100. Each sparkle draws distance, angle and then size from the shared
            // generator.
            var p = Shapes.Polar(cx, cy, rng.Range(r * 0.45f, r), rng.Range(0, 360));
            Style.Sparkle(c, p.X, p.Y, rng.Range(6, 14), col, 0.95f);
        }
    }
}
