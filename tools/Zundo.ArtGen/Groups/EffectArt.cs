/*
 * Draws the animation frames for collected pieces, obstacle hits, blasts and sparkles, plus two
 * line beams and a glow. Register gives the asset list a name, a pixel size and a drawing callback
 * for each picture, and the callbacks lead to the private drawing methods. An animated method
 * turns its frame number into a time t from 0 to 1 and works out motion, size and opacity from t,
 * so no frame depends on another having been drawn. Random scatter comes from a generator created
 * afresh with the same seed in each frame, which keeps a particle on one course through the
 * sequence.
 */
using SkiaSharp;
using Zundo.ArtGen.Core;

namespace Zundo.ArtGen.Groups;

/// <summary>Frame sequences and single pictures for collects, hits and explosions.</summary>
public static class EffectArt
{
    /// <summary>
    /// Frame counts must be at least 2: the drawing methods divide by the count minus one, and a
    /// count of 1 would give 0 / 0, which is NaN in float. With 7 frames t runs 0, 1/6, 2/6 and so
    /// on up to 1.
    /// </summary>
    public const int CollectFrames = 7;
    public const int HitFrames = 6;
    public const int BlastFrames = 8;
    public const int SparkleFrames = 6;

    /// <summary>Hit-effect kinds with their colours, one set per obstacle family.</summary>
    private static readonly (string Kind, SKColor Col, SKColor Col2)[] HitKinds =
    [
        ("ice", Palette.Ice, SKColors.White),
        ("chain", Palette.Steel, Palette.Gold),
        ("crate", Palette.Wood, Palette.WoodDark),
        ("jelly", Palette.Jelly, Palette.Jelly.Lighter(0.5f)),
        ("moss", Palette.Moss, Palette.Moss.Lighter(0.4f)),
        ("stone", Palette.Stone, Palette.Stone.Darker(0.3f)),
        ("blocker", new SKColor(0x8C, 0x5F, 0xC8), new SKColor(0xE0, 0xC8, 0xFF)),
        ("mark", new SKColor(0x1F, 0xC4, 0xB0), SKColors.White),
    ];

    public static void Register(AssetList a)
    {
        for (var k = 0; k < PieceArt.Count; k++)
        {
            for (var f = 0; f < CollectFrames; f++)
            {
                // A for loop has one variable for all its turns, and a lambda captures the
                // variable, not its value. The copies give each callback its own kind and frame
                // even if it runs after the loop has moved on.
                var kind = k;
                var frame = f;
                a.Add($"effects/collect_{k}_{f}", 256, 256, c => Collect(c, kind, frame));
            }
        }
        foreach (var (kind, col, col2) in HitKinds)
        {
            for (var f = 0; f < HitFrames; f++)
            {
                var frame = f;
                var k = kind;
                a.Add($"effects/hit_{kind}_{f}", 192, 192, c => Hit(c, k, col, col2, frame));
            }
        }
        a.Add("effects/line_blast_horizontal", 896, 192, c => LineBlast(c, false));
        a.Add("effects/line_blast_vertical", 192, 896, c => LineBlast(c, true));
        for (var f = 0; f < BlastFrames; f++)
        {
            var frame = f;
            // The second argument is the centre and must be half the canvas side, 384 / 2 here and
            // 640 / 2 for the combo, since Blast scales its radii from it.
            a.Add($"effects/radial_blast_{f}", 384, 384, c => Blast(c, 192, frame, false));
        }
        for (var f = 0; f < BlastFrames; f++)
        {
            var frame = f;
            a.Add($"effects/combo_blast_{f}", 640, 640, c => Blast(c, 320, frame, true));
        }
        for (var f = 0; f < SparkleFrames; f++)
        {
            var frame = f;
            a.Add($"effects/sparkle_{f}", 192, 192, c => SparkleBurst(c, frame));
        }
        a.Add("effects/glow", 192, 192, Glow);
    }

    /// <summary>
    /// Fast start, slow finish: t = 0.5 already gives 0.75, while 0 and 1 map to themselves.
    /// </summary>
    private static float EaseOut(float t) => 1f - (1f - t) * (1f - t);

    private static void Collect(SKCanvas c, int kind, int frame)
    {
        const float m = 128;
        var t = frame / (float)(CollectFrames - 1);
        var col = Palette.Pieces[kind];
        var fade = 1f - t * t;
        // flash at the start, then a ring and flying shards shaped like the piece
        if (t < 0.5f)
        {
            using var flash = Shapes.Circle(m, m, 40 + 60 * t);
            Style.RadialFill(c, flash, new SKPoint(m, m), 40 + 60 * t, [SKColors.White.Alpha(0.9f - t * 1.6f), col.Lighter(0.4f).Alpha(0.5f - t), col.Alpha(0)]);
        }
        var rr = 30 + 90 * EaseOut(t);
        using var ring = Shapes.Circle(m, m, rr);
        Style.Outline(c, ring, col.Lighter(0.5f).Alpha(fade * 0.9f), 14 * fade + 2);
        // Seeded by kind alone, so shard i draws the same angle, speed and size in each frame and
        // appears to fly on. The number and order of Range calls must not come to depend on t, or
        // later shards and sparkles would jump between frames.
        var rng = new Rng(500 + (ulong)kind);
        for (var i = 0; i < 9; i++)
        {
            var ang = i * 40 + rng.Range(-12, 12);
            var speed = rng.Range(0.7f, 1f);
            var size = rng.Range(0.2f, 0.3f) * (1f - 0.5f * t);
            var p = Shapes.Polar(m, m, 20 + 96 * speed * EaseOut(t), ang);
            c.Save();
            c.RotateDegrees(rng.Range(-90, 90) * t, p.X, p.Y);
            using var shard = PieceArt.Outline(kind, p.X, p.Y, size);
            Style.Gradient(c, shard, col.Lighter(0.45f).Alpha(fade), col.Shade(0.2f).Alpha(fade));
            Style.Outline(c, shard, col.Shade(0.5f).Alpha(fade), 1.2f);
            c.Restore();
        }
        for (var i = 0; i < 5; i++)
        {
            var p = Shapes.Polar(m, m, 30 + 70 * EaseOut(t) * rng.Range(0.6f, 1f), rng.Range(0, 360));
            Style.Sparkle(c, p.X, p.Y, 12 * (1 - t) + 2, SKColors.White, fade);
        }
    }

    private static void Hit(SKCanvas c, string kind, SKColor col, SKColor col2, int frame)
    {
        const float m = 96;
        var t = frame / (float)(HitFrames - 1);
        var fade = 1f - t * t;
        // Mixes the name's length and first letter into a seed that is the same on each run,
        // unlike string.GetHashCode. Ice gives 3 * 131 + 105 = 498. Names alike in both share a
        // seed: chain and crate both get 754, so their debris follows the same courses and differs
        // by shape and colour. An empty name would fail on kind[0].
        var rng = new Rng((ulong)kind.Length * 131 + kind[0]);
        if (t < 0.6f)
        {
            using var puff = Shapes.Circle(m, m, 30 + 40 * t);
            Style.RadialFill(c, puff, new SKPoint(m, m), 30 + 40 * t, [col2.Alpha(0.85f * (1 - t / 0.6f)), col.Alpha(0.4f * (1 - t / 0.6f)), col.Alpha(0)]);
        }
        for (var i = 0; i < 12; i++)
        {
            var ang = rng.Range(0, 360);
            var dist = 16 + 64 * EaseOut(t) * rng.Range(0.6f, 1f);
            // debris falls a little as it flies
            var p = Shapes.Polar(m, m, dist, ang);
            p.Y += 26 * t * t;
            var s = rng.Range(11, 18) * (1f - 0.45f * t);
            var pick = i % 2 == 0 ? col : col2;
            c.Save();
            c.RotateDegrees(rng.Range(0, 360) + 200 * t, p.X, p.Y);
            // Kinds without a case of their own, which are ice, stone and blocker, get the
            // triangular splinter, so a new entry in HitKinds works without a change here.
            using var piece = kind switch
            {
                "jelly" or "mark" => Shapes.Circle(p.X, p.Y, s * 0.7f),
                "moss" => Shapes.Oval(SKRect.Create(p.X - s, p.Y - s * 0.4f, s * 2, s * 0.8f)),
                "chain" => Shapes.Stroke(Shapes.Circle(p.X, p.Y, s * 0.6f), s * 0.35f),
                "crate" => Shapes.RoundRect(p.X - s * 1.2f, p.Y - s * 0.35f, s * 2.4f, s * 0.7f, 1.5f),
                _ => Shapes.Polygon(new(p.X, p.Y - s), new(p.X + s * 0.8f, p.Y + s * 0.4f), new(p.X - s * 0.6f, p.Y + s * 0.7f)),
            };
            Style.Gradient(c, piece, pick.Lighter(0.35f).Alpha(fade), pick.Shade(0.2f).Alpha(fade));
            Style.Outline(c, piece, pick.Shade(0.5f).Alpha(fade * 0.8f), 1);
            c.Restore();
        }
    }

    private static void LineBlast(SKCanvas c, bool vertical)
    {
        // The beam covers seven cells at scale 1; the game stretches it along the line.
        c.Save();
        if (vertical)
        {
            // Together with the rotation this maps a point (x, y) of the horizontal drawing to
            // (192 - y, x), so the same code fills the tall canvas. The rotation alone would put
            // the beam at negative x, outside the picture.
            c.Translate(192, 0);
            c.RotateDegrees(90);
        }
        const float len = 896;
        const float mid = 96;
        using var beamRect = Shapes.RoundRect(0, mid - 60, len, 120, 60);
        using var glowPaint = Style.Fill(SKColors.White);
        glowPaint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(len, 0),
            [Palette.Gold.Alpha(0), Palette.Gold.Alpha(0.7f), Palette.Gold.Alpha(0.7f), Palette.Gold.Alpha(0)], [0, 0.12f, 0.88f, 1], SKShaderTileMode.Clamp);
        glowPaint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 18);
        c.DrawPath(beamRect, glowPaint);
        using var core = Shapes.RoundRect(10, mid - 26, len - 20, 52, 26);
        using var corePaint = Style.Fill(SKColors.White);
        corePaint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, mid - 26), new SKPoint(0, mid + 26),
            [new SKColor(0xFF, 0xC0, 0x40).Alpha(0.8f), SKColors.White, new SKColor(0xFF, 0xC0, 0x40).Alpha(0.8f)], null, SKShaderTileMode.Clamp);
        c.DrawPath(core, corePaint);
        using var hot = Shapes.RoundRect(24, mid - 8, len - 48, 16, 8);
        Style.Flat(c, hot, SKColors.White);
        var rng = new Rng(vertical ? 77UL : 78UL);
        for (var i = 0; i < 26; i++)
        {
            var x = rng.Range(30, len - 30);
            var y = mid + rng.Range(-52, 52);
            Style.Sparkle(c, x, y, rng.Range(6, 14), SKColors.White, 0.9f);
        }
        c.Restore();
    }

    private static void Blast(SKCanvas c, float m, int frame, bool combo)
    {
        var t = frame / (float)(BlastFrames - 1);
        var fade = 1f - t;
        var maxR = m * 0.95f;
        // Grows from 30 % of the largest radius to all of it: with m = 192 that is from about 55
        // to 182 pixels, inside the canvas.
        var r = maxR * (0.3f + 0.7f * EaseOut(t));
        using var fire = Shapes.RoundedPolygon(Shapes.StarPoints(m, m, r, r * 0.7f, combo ? 18 : 12, frame * 4), r * 0.06f);
        var inner = combo ? Palette.Purple.Lighter(0.5f) : new SKColor(0xFF, 0xE0, 0x60);
        var outer = combo ? Palette.Blue : Palette.Red;
        Style.Glow(c, fire, (combo ? Palette.Purple : Palette.Orange).Alpha(0.7f * fade), m * 0.08f);
        // The second stop moves out from 0.3 to 0.6 as t grows, so the bright centre spreads. It
        // stays below 0.75, as gradient stops have to ascend.
        Style.RadialFill(c, fire, new SKPoint(m, m), r,
            [SKColors.White.Alpha(fade), inner.Alpha(fade), (combo ? Palette.Purple : Palette.Orange).Alpha(0.9f * fade), outer.Alpha(0.2f * fade)], [0, 0.3f + 0.3f * t, 0.75f, 1]);
        using var ring = Shapes.Circle(m, m, r * 1.02f);
        Style.Outline(c, ring, SKColors.White.Alpha(0.8f * fade), m * 0.05f * fade + 1);
        var rng = new Rng(combo ? 901UL : 902UL);
        if (combo)
        {
            for (var k = 0; k < 6; k++)
            {
                using var arc = new SKPath();
                // Six arcs of 40 degrees start 60 apart, leaving gaps of 20, and the set turns by
                // 10 degrees per frame. Palette.Pieces needs at least six colours for this.
                arc.AddArc(SKRect.Create(m - r * 0.8f, m - r * 0.8f, r * 1.6f, r * 1.6f), k * 60 + frame * 10, 40);
                Style.Outline(c, arc, Palette.Pieces[k].Lighter(0.3f).Alpha(fade), m * 0.03f);
            }
        }
        for (var i = 0; i < (combo ? 16 : 10); i++)
        {
            var p = Shapes.Polar(m, m, r * rng.Range(0.5f, 1.1f), rng.Range(0, 360));
            Style.Sparkle(c, p.X, p.Y, m * 0.07f * (1.2f - t), SKColors.White, fade);
        }
    }

    private static void SparkleBurst(SKCanvas c, int frame)
    {
        const float m = 96;
        var t = frame / (float)(SparkleFrames - 1);
        var fade = 1f - t * t;
        using var halo = Shapes.Circle(m, m, 40 + 40 * t);
        Style.RadialFill(c, halo, new SKPoint(m, m), 40 + 40 * t, [Palette.Gold.Lighter(0.5f).Alpha(0.6f * (1 - t)), Palette.Gold.Alpha(0)]);
        var rng = new Rng(321);
        for (var i = 0; i < 8; i++)
        {
            var p = Shapes.Polar(m, m, 18 + 64 * EaseOut(t) * rng.Range(0.6f, 1f), i * 45 + rng.Range(-15, 15));
            Style.Sparkle(c, p.X, p.Y, rng.Range(10, 18) * (1.1f - t * 0.6f), i % 2 == 0 ? SKColors.White : Palette.Gold.Lighter(0.4f), fade);
        }
    }

    private static void Glow(SKCanvas c)
    {
        using var g = Shapes.Circle(96, 96, 94);
        // The last colour is fully transparent at radius 94, so the disc fades out 2 pixels before
        // the canvas edge instead of ending in a hard rim.
        Style.RadialFill(c, g, new SKPoint(96, 96), 94,
            [SKColors.White.Alpha(0.95f), new SKColor(0xFF, 0xF0, 0xB0).Alpha(0.6f), Palette.Gold.Alpha(0)], [0, 0.4f, 1]);
    }
}
