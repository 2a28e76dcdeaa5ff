using SkiaSharp;
using Zundo.ArtGen.Core;

namespace Zundo.ArtGen.Groups;

/// <summary>
/// Bombs of the three shapes: click bombs, static bombs under a piece, and bombs carried by each piece kind.
/// All nine share one look, louder than any piece: a deep saturated body, a gold rim, a golden halo and a
/// white-hot mark with a dark edge. The mark's shape (two-way arrow across, two-way arrow up, eight-point
/// burst) tells the blast apart even in greyscale; the body tells where the bomb sits.
/// </summary>
public static class BombArt
{
    public static readonly string[] Dirs = ["horizontal", "vertical", "radial"];

    static readonly SKColor HaloGold = new(0xFF, 0xC8, 0x30);
    static readonly SKColor HotCore = new(0xFF, 0xFD, 0xF2);
    static readonly SKColor OrbBody = new(0x3A, 0x1C, 0x7A);

    public static void Register(AssetList a)
    {
        foreach (var d in Dirs)
        {
            var dir = d;
            a.Add($"bombs/click_{dir}", 128, 128, c => Click(c, dir));
        }
        foreach (var d in Dirs)
        {
            var dir = d;
            a.Add($"bombs/static_{dir}", 160, 160, c => Static(c, dir));
        }
        for (var k = 0; k < PieceArt.Count; k++)
        {
            foreach (var d in Dirs)
            {
                var kind = k;
                var dir = d;
                a.Add($"bombs/piece_{k}_{dir}", 128, 128, c => Carried(c, kind, dir));
            }
        }
    }

    /// <summary>The bomb mark (arrow or burst) centred on (cx, cy), size 1 for a cell.</summary>
    public static SKPath Mark(string dir, float cx, float cy, float s)
    {
        if (dir == "radial")
        {
            return Shapes.RoundedPolygon(Shapes.StarPoints(cx, cy, 36 * s, 14 * s, 8, 22.5f), 2.5f * s);
        }
        var arrow = Shapes.DoubleArrow(cx, cy, 90 * s, 20 * s, 42 * s);
        if (dir == "vertical")
        {
            arrow.Transform(SKMatrix.CreateRotationDegrees(90, cx, cy));
        }
        return arrow;
    }

    /// <summary>The white-hot mark: golden glow, white-to-gold fill, a dark edge that keeps it readable on any body.</summary>
    static void HotMark(SKCanvas c, SKPath mark, SKColor edge)
    {
        Style.Glow(c, Shapes.Stroke(mark, 10), HaloGold.Alpha(0.9f), 6);
        Style.Shadow(c, mark, 1.5f, 2.5f, 2f, 0.5f);
        Style.Gradient(c, mark, HotCore, new SKColor(0xFF, 0xD4, 0x4A));
        Style.Outline(c, mark, edge, 3f);
        Style.Gloss(c, mark, 0.5f);
    }

    /// <summary>A golden halo just outside the body: the glow that sets a bomb apart from the pieces.</summary>
    static void Halo(SKCanvas c, SKPath body, float width)
    {
        using var ring = Shapes.Stroke(body, width);
        Style.Glow(c, ring, HaloGold.Alpha(0.85f), width * 0.7f);
    }

    /// <summary>The piece colour pushed deeper and purer, so a carried bomb reads stronger than its plain piece.</summary>
    static SKColor Saturated(SKColor col)
    {
        col.ToHsv(out var h, out var s, out var v);
        return SKColor.FromHsv(h, Math.Min(100f, s + 18f), v * 0.86f);
    }

    private static void Carried(SKCanvas c, int k, string dir)
    {
        var col = Saturated(Palette.Pieces[k]);
        using var body = PieceArt.Outline(k, 64, 64, 0.94f);
        Halo(c, body, 9);
        Style.GlossyBody(c, body, col, 5f, true, 0);
        // a dark heart under the mark, so the white mark pops on light pieces too
        c.Save();
        c.ClipPath(body, SKClipOperation.Intersect, true);
        using var core = Shapes.Circle(64, 66, 46);
        Style.RadialFill(c, core, new SKPoint(64, 66), 46, [col.Shade(0.55f).Alpha(0.85f), col.Shade(0.3f).Alpha(0)]);
        c.Restore();
        Style.Outline(c, body, HaloGold, 3.5f);
        Style.Outline(c, Shapes.ScaledAbout(body, 1.04f, 64, 64), col.Shade(0.6f), 1.5f);
        using var mark = Mark(dir, 64, 66, 0.92f);
        HotMark(c, mark, col.Shade(0.7f));
    }

    private static void Click(SKCanvas c, string dir)
    {
        // a charged orb of no piece colour, so it never passes for a piece
        using var orb = Shapes.Circle(64, 64, 50);
        Halo(c, orb, 10);
        Style.GlossyBody(c, orb, OrbBody, 5f, true, 0);
        c.Save();
        c.ClipPath(orb, SKClipOperation.Intersect, true);
        using var inner = Shapes.Circle(64, 66, 44);
        Style.RadialFill(c, inner, new SKPoint(64, 66), 44, [new SKColor(0xD0, 0x3A, 0xFF).Alpha(0.75f), OrbBody.Alpha(0)]);
        c.Restore();
        Style.Outline(c, orb, HaloGold, 4f);
        Style.Outline(c, Shapes.ScaledAbout(orb, 1.05f, 64, 64), Palette.Ink, 1.5f);
        using var mark = Mark(dir, 64, 65, 0.96f);
        HotMark(c, mark, Palette.Ink);
    }

    private static void Static(SKCanvas c, string dir)
    {
        // Drawn below the piece: only the glowing frame and the arrow tips outside the piece show.
        const float m = 80;
        using var frame = Shapes.RoundRect(16, 16, 128, 128, 32);
        using var band = Shapes.Difference(frame, Shapes.RoundRect(30, 30, 100, 100, 22));
        Style.Glow(c, frame, HaloGold.Alpha(0.8f), 9);
        Style.Gradient(c, band, new SKColor(0xFF, 0xE2, 0x6A), new SKColor(0xE8, 0x8A, 0x12));
        Style.Outline(c, frame, HotCore, 3.5f);
        Style.Outline(c, Shapes.ScaledAbout(frame, 1.02f, m, m), new SKColor(0x8A, 0x4A, 0x08), 1.5f);
        using var well = Shapes.RoundRect(30, 30, 100, 100, 22);
        Style.Flat(c, well, OrbBody.Alpha(0.55f));
        var angles = dir switch
        {
            "horizontal" => new[] { 0f, 180f },
            "vertical" => new[] { 90f, 270f },
            _ => new[] { 0f, 45f, 90f, 135f, 180f, 225f, 270f, 315f },
        };
        foreach (var ang in angles)
        {
            var diag = ((int)ang / 45) % 2 == 1;
            var r = diag ? 72f : 64f;
            var tip = Shapes.Polar(m, m, r + 15, ang);
            var l = Shapes.Polar(m, m, r - 10, ang - (diag ? 10 : 16));
            var rr = Shapes.Polar(m, m, r - 10, ang + (diag ? 10 : 16));
            using var arrow = Shapes.RoundedPolygon([tip, l, rr], 2.5f);
            HotMark(c, arrow, new SKColor(0x8A, 0x4A, 0x08));
        }
    }
}
