using SkiaSharp;
using Zundo.ArtGen.Core;

namespace Zundo.ArtGen.Groups;

/// <summary>The six match pieces: each its own colour and its own outline, so shape alone tells them apart.</summary>
public static class PieceArt
{
    public const int Count = 6;
    public const int GlintFrames = 6;

    public static readonly string[] ShapeNames = ["heart", "square", "star", "triangle", "diamond", "hexagon"];

    public static void Register(AssetList a)
    {
        for (var k = 0; k < Count; k++)
        {
            var kind = k;
            a.Add($"pieces/piece_{k}", 128, 128, c => Draw(c, kind, 64, 64, 1f));
        }
        for (var f = 0; f < GlintFrames; f++)
        {
            var frame = f;
            a.Add($"pieces/glint_{f}", 128, 128, c => Glint(c, frame));
        }
    }

    /// <summary>Outline of piece kind k centred on (cx, cy); scale 1 is the 128-pixel cell size.</summary>
    public static SKPath Outline(int k, float cx, float cy, float s)
    {
        var path = k switch
        {
            0 => Shapes.Heart(64, 67, 110),
            1 => Shapes.RoundRect(15, 15, 98, 98, 24),
            2 => Shapes.RoundedPolygon(Shapes.StarPoints(64, 68, 60, 29, 5), 7),
            3 => Shapes.RoundedPolygon(Shapes.RegularPoints(64, 74, 64, 3), 15),
            4 => Shapes.RoundedPolygon([new(64, 7), new(110, 64), new(64, 121), new(18, 64)], 11),
            _ => Shapes.RoundedPolygon(Shapes.RegularPoints(64, 64, 57, 6), 11),
        };
        var m = SKMatrix.CreateTranslation(cx - 64 * s, cy - 64 * s).PreConcat(SKMatrix.CreateScale(s, s));
        path.Transform(m);
        return path;
    }

    /// <summary>Where the facet of each kind sits (its visual centre), in 128-pixel units.</summary>
    private static SKPoint FacetCentre(int k) => k switch
    {
        0 => new SKPoint(64, 60),
        2 => new SKPoint(64, 70),
        3 => new SKPoint(64, 78),
        _ => new SKPoint(64, 64),
    };

    public static void Draw(SKCanvas c, int k, float cx, float cy, float s, bool shadow = true)
    {
        var col = Palette.Pieces[k];
        using var body = Outline(k, cx, cy, s);
        Style.GlossyBody(c, body, col, 4f, shadow, 2.5f);
        // inner facet gives each piece a cut-gem look and repeats the shape once more
        var fc = FacetCentre(k);
        var fx = cx + (fc.X - 64) * s;
        var fy = cy + (fc.Y - 64) * s;
        using var facet = Shapes.ScaledAbout(body, 0.56f, fx, fy);
        Style.Gradient(c, facet, col.Lighter(0.55f).Alpha(0.85f), col.Lighter(0.05f).Alpha(0.6f));
        Style.Outline(c, facet, col.Lighter(0.7f).Alpha(0.7f), 2f * s);
        Style.Gloss(c, body, 0.55f, 0.9f);
    }

    private static void Glint(SKCanvas c, int f)
    {
        float[] sizes = [0.25f, 0.7f, 1f, 0.8f, 0.45f, 0.15f];
        var t = f / (float)(GlintFrames - 1);
        var x = 36 + 22 * t;
        var y = 34 + 12 * t;
        c.Save();
        c.RotateDegrees(12 * f, x, y);
        Style.Sparkle(c, x, y, 26 * sizes[f], SKColors.White, 0.95f);
        c.Restore();
        Style.Sparkle(c, x + 20, y + 18, 9 * sizes[(f + 2) % GlintFrames], SKColors.White, 0.8f);
    }
}
