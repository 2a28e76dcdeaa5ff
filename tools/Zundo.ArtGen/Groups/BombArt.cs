using SkiaSharp;
using Zundo.ArtGen.Core;

namespace Zundo.ArtGen.Groups;

/// <summary>Bombs of the three shapes: click bombs, static bombs under a piece, and bombs carried by each piece kind.</summary>
public static class BombArt
{
    public static readonly string[] Dirs = ["horizontal", "vertical", "radial"];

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
            return Shapes.RoundedPolygon(Shapes.StarPoints(cx, cy, 30 * s, 12 * s, 8, 22.5f), 2.5f * s);
        }
        var arrow = Shapes.DoubleArrow(cx, cy, 78 * s, 14 * s, 34 * s);
        if (dir == "vertical")
        {
            arrow.Transform(SKMatrix.CreateRotationDegrees(90, cx, cy));
        }
        return arrow;
    }

    private static void Carried(SKCanvas c, int k, string dir)
    {
        var col = Palette.Pieces[k];
        PieceArt.Draw(c, k, 64, 64, 1f);
        using var body = PieceArt.Outline(k, 64, 64, 1f);
        c.Save();
        c.ClipPath(body, SKClipOperation.Intersect, true);
        if (dir == "radial")
        {
            using var ring = Shapes.Circle(64, 66, 40);
            Style.Glow(c, Shapes.Stroke(ring, 12), SKColors.White.Alpha(0.55f), 5);
            Style.Outline(c, ring, SKColors.White.Alpha(0.9f), 3.5f);
        }
        else
        {
            // candy stripes along the blast direction
            using var stripe = Style.Fill(SKColors.White.Alpha(0.30f));
            for (var i = -2; i <= 2; i++)
            {
                var r = dir == "horizontal" ? SKRect.Create(0, 64 + i * 24 - 5, 128, 10) : SKRect.Create(64 + i * 24 - 5, 0, 10, 128);
                c.DrawRect(r, stripe);
            }
        }
        c.Restore();
        using var mark = Mark(dir, 64, 66, 1f);
        Style.Shadow(c, mark, 1.5f, 2.5f, 2f, 0.45f);
        Style.Flat(c, mark, SKColors.White);
        Style.Outline(c, mark, col.Darker(0.55f), 2.5f);
        Style.Gloss(c, body, 0.35f);
    }

    private static void Click(SKCanvas c, string dir)
    {
        if (dir == "radial")
        {
            ClickRadial(c);
            return;
        }
        c.Save();
        if (dir == "vertical")
        {
            c.RotateDegrees(90, 64, 64);
        }
        // a rocket capsule with a golden tip at each end
        using var tipL = Shapes.RoundedPolygon([new(6, 64), new(30, 40), new(30, 88)], 6);
        using var tipR = Shapes.RoundedPolygon([new(122, 64), new(98, 40), new(98, 88)], 6);
        using var capsule = Shapes.RoundRect(22, 34, 84, 60, 28);
        using var all = Shapes.Union(Shapes.Union(tipL, tipR), capsule);
        Style.Shadow(c, all, dir == "vertical" ? 5 : 2.5f, dir == "vertical" ? -2.5f : 5, 4, 0.4f);
        Style.GlossyBody(c, tipL, Palette.Gold, 3, false, 2);
        Style.GlossyBody(c, tipR, Palette.Gold, 3, false, 2);
        Style.GlossyBody(c, capsule, new SKColor(0x3C, 0x3F, 0x8F), 4, false, 2.5f);
        using var band = Shapes.RoundRect(56, 34, 16, 60, 4);
        c.Save();
        c.ClipPath(capsule, SKClipOperation.Intersect, true);
        Style.Flat(c, band, new SKColor(0xFF, 0x5A, 0x4A).Alpha(0.85f));
        c.Restore();
        using var arrow = Shapes.DoubleArrow(64, 64, 70, 10, 26);
        Style.Glow(c, arrow, Palette.Gold.Alpha(0.9f), 4);
        Style.Flat(c, arrow, new SKColor(0xFF, 0xF4, 0xC0));
        Style.Outline(c, arrow, Palette.GoldDark, 1.8f);
        Style.Gloss(c, capsule, 0.6f);
        c.Restore();
    }

    private static void ClickRadial(SKCanvas c)
    {
        using var ball = Shapes.Circle(60, 70, 44);
        Style.GlossyBody(c, ball, new SKColor(0x3A, 0x36, 0x5C), 4, true, 2.5f);
        using var cap = Shapes.RoundRect(80, 20, 22, 20, 5);
        cap.Transform(SKMatrix.CreateRotationDegrees(40, 91, 30));
        Style.GlossyBody(c, cap, Palette.Steel, 2, false, 1.5f);
        using var fuse = new SKPath();
        fuse.MoveTo(96, 22);
        fuse.CubicTo(102, 10, 112, 14, 114, 8);
        Style.Outline(c, fuse, Palette.WoodDark, 4);
        Style.Sparkle(c, 114, 9, 12, new SKColor(0xFF, 0xE2, 0x6A));
        using var star = Shapes.RoundedPolygon(Shapes.StarPoints(60, 72, 26, 11, 8, 22.5f), 2);
        Style.Glow(c, star, Palette.Gold.Alpha(0.85f), 4);
        Style.Flat(c, star, new SKColor(0xFF, 0xF0, 0xB0));
        Style.Outline(c, star, Palette.GoldDark, 1.8f);
        Style.Gloss(c, ball, 0.55f);
    }

    private static void Static(SKCanvas c, string dir)
    {
        // Drawn below the piece: only the glowing frame and the arrow tips outside the piece show.
        const float m = 80;
        using var frame = Shapes.RoundRect(18, 18, 124, 124, 30);
        Style.Glow(c, frame, Palette.Gold.Alpha(0.55f), 8);
        Style.Flat(c, frame, new SKColor(0xFF, 0xE8, 0x9A).Alpha(0.55f));
        Style.Outline(c, frame, new SKColor(0xFF, 0xF6, 0xD0), 4);
        Style.Outline(c, Shapes.ScaledAbout(frame, 0.88f, m, m), Palette.GoldDark.Alpha(0.6f), 2);
        var angles = dir switch
        {
            "horizontal" => new[] { 0f, 180f },
            "vertical" => new[] { 90f, 270f },
            _ => new[] { 0f, 45f, 90f, 135f, 180f, 225f, 270f, 315f },
        };
        foreach (var ang in angles)
        {
            var diag = ((int)ang / 45) % 2 == 1;
            var r = diag ? 72f : 66f;
            var tip = Shapes.Polar(m, m, r + 10, ang);
            var l = Shapes.Polar(m, m, r - 6, ang - (diag ? 6 : 9));
            var rr = Shapes.Polar(m, m, r - 6, ang + (diag ? 6 : 9));
            using var arrow = Shapes.RoundedPolygon([tip, l, rr], 2.5f);
            Style.Shadow(c, arrow, 1, 2, 1.5f, 0.35f);
            Style.Gradient(c, arrow, new SKColor(0xFF, 0xF6, 0xD0), Palette.Gold);
            Style.Outline(c, arrow, Palette.GoldDark, 1.5f);
        }
    }
}
