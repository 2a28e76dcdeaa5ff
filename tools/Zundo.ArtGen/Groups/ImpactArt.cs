using SkiaSharp;
using Zundo.ArtGen.Core;

namespace Zundo.ArtGen.Groups;

/// <summary>
/// White particle and blast pictures that the game tints at run time: sparks, shards and debris for
/// bursts, a beam for line bombs, a shock ring for radial bombs and waves, a plain square for flashes.
/// </summary>
public static class ImpactArt
{
    public static void Register(AssetList a)
    {
        a.Add("effects/fx_spark", 96, 32, Spark);
        a.Add("effects/fx_shard", 48, 48, Shard);
        a.Add("effects/fx_debris", 40, 40, Debris);
        a.Add("effects/fx_beam", 896, 160, Beam);
        a.Add("effects/fx_ring", 384, 384, Ring);
        a.Add("effects/fx_flash", 32, 32, c => c.Clear(SKColors.White));
    }

    private static void Spark(SKCanvas c)
    {
        // a streak: a soft glow around a hot core, thinning to the tail
        using var glow = Shapes.Oval(SKRect.Create(4, 6, 88, 20));
        Style.RadialFill(c, glow, new SKPoint(64, 16), 60, [SKColors.White.Alpha(0.7f), SKColors.White.Alpha(0.25f), SKColors.White.Alpha(0)]);
        using var core = Shapes.Polygon(new(10, 16), new(70, 11), new(90, 16), new(70, 21));
        Style.Flat(c, core, SKColors.White);
    }

    private static void Shard(SKCanvas c)
    {
        using var p = Shapes.Polygon(new(24, 3), new(44, 30), new(20, 45), new(5, 20));
        Style.Gradient(c, p, SKColors.White, new SKColor(0xC8, 0xC8, 0xC8));
        using var facet = Shapes.Polygon(new(24, 3), new(30, 26), new(5, 20));
        Style.Flat(c, facet, SKColors.White.Alpha(0.85f));
        Style.Outline(c, p, new SKColor(0x90, 0x90, 0x90), 1.5f);
    }

    private static void Debris(SKCanvas c)
    {
        using var p = Shapes.RoundedPolygon([new(8, 6), new(32, 9), new(35, 30), new(14, 35), new(4, 20)], 3);
        Style.Gradient(c, p, new SKColor(0xF0, 0xF0, 0xF0), new SKColor(0x9A, 0x9A, 0x9A));
        Style.Outline(c, p, new SKColor(0x70, 0x70, 0x70), 2);
    }

    private static void Beam(SKCanvas c)
    {
        const float cy = 80;
        // wide glow, then a bright core that tapers at both ends
        using var glow = Shapes.RoundRect(0, cy - 70, 896, 140, 70);
        using var glowPaint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, cy - 70), new SKPoint(0, cy + 70),
                [SKColors.White.Alpha(0), SKColors.White.Alpha(0.45f), SKColors.White.Alpha(0)], [0, 0.5f, 1], SKShaderTileMode.Clamp),
        };
        c.DrawPath(glow, glowPaint);
        using var core = Shapes.Polygon(new(0, cy), new(80, cy - 16), new(816, cy - 16), new(896, cy), new(816, cy + 16), new(80, cy + 16));
        Style.Flat(c, core, SKColors.White);
    }

    private static void Ring(SKCanvas c)
    {
        const float m = 192;
        using var outer = Shapes.Circle(m, m, 186);
        Style.RadialFill(c, outer, new SKPoint(m, m), 186, [SKColors.White.Alpha(0), SKColors.White.Alpha(0), SKColors.White.Alpha(0.35f), SKColors.White, SKColors.White.Alpha(0)], [0, 0.62f, 0.8f, 0.9f, 1]);
    }
}
