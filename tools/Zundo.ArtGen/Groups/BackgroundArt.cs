/*
 * Paints four full-screen scenes and registers each under a key together with the method that
 * draws it. A painter works from back to front, sky first, then lights, hills and small props,
 * because later shapes cover earlier ones. Each scene ends with Veil, which washes a pale patch
 * over the middle. Scattered props take their places from an Rng seeded with a fixed number per
 * scene, so the number and order of draws decide the layout.
 */
using SkiaSharp;
using Zundo.ArtGen.Core;

namespace Zundo.ArtGen.Groups;

/// <summary>Game-screen backgrounds at 1080 x 1920: calm in the middle where the board stands.</summary>
public static class BackgroundArt
{
    private const int W = 1080;
    private const int H = 1920;

    public static void Register(AssetList a)
    {
        a.Add("backgrounds/game_1", W, H, Meadow);
        a.Add("backgrounds/game_2", W, H, Dusk);
        a.Add("backgrounds/game_3", W, H, Sea);
        a.Add("backgrounds/game_4", W, H, Night);
    }

    private static void Veil(SKCanvas c, SKColor col, float alpha)
    {
        // a soft light patch behind the board keeps pieces readable
        using var paint = Style.Fill(SKColors.White);
        // The centre is half of W across and a little below half of H. Alpha falls linearly from
        // the given value to 0 at 700 pixels, and Clamp carries that 0 outward, so rows above y
        // 300 and below y 1700 stay unchanged. At the left and right edges, 540 pixels out, about
        // 23 percent of the alpha is left.
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(540, 1000), 700, [col.Alpha(alpha), col.Alpha(0)], null, SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, W, H, paint);
    }

    private static void Meadow(SKCanvas c)
    {
        Scenery.Sky(c, W, H, new SKColor(0x6C, 0xC4, 0xF2), new SKColor(0xD8, 0xF2, 0xFF));
        using var sun = Shapes.Circle(860, 230, 240);
        // The gradient radius equals the circle radius, so the light reaches alpha 0 exactly at
        // the rim and the disc shows no hard edge. Change both together.
        Style.RadialFill(c, sun, new SKPoint(860, 230), 240, [new SKColor(0xFF, 0xF8, 0xD0).Alpha(0.95f), new SKColor(0xFF, 0xF0, 0xB0).Alpha(0)]);
        Scenery.Cloud(c, 220, 260, 1.3f, 0.95f);
        Scenery.Cloud(c, 720, 480, 1.0f, 0.85f);
        Scenery.Cloud(c, 330, 720, 0.8f, 0.6f);
        // The three ranges run from far to near, with base heights 1380, 1560 and 1740, so the
        // nearer and darker ones must be drawn later to overlap the ones behind.
        Scenery.Hills(c, W, H, 1380, 40, 220, 0.5f, new SKColor(0x9C, 0xDC, 0x7C), new SKColor(0x6C, 0xB8, 0x56));
        Scenery.Hills(c, W, H, 1560, 50, 180, 2.1f, new SKColor(0x7A, 0xC8, 0x5A), new SKColor(0x4E, 0x9C, 0x40));
        Scenery.Hills(c, W, H, 1740, 40, 150, 4.0f, new SKColor(0x5C, 0xB0, 0x48), new SKColor(0x3C, 0x84, 0x34));
        var rng = new Rng(1);
        for (var i = 0; i < 40; i++)
        {
            // Arguments are evaluated left to right, so a flower draws x, y, size and then colour.
            // An extra draw here would move the flowers that follow.
            Scenery.Flower(c, rng.Range(20, 1060), rng.Range(1790, 1900), rng.Range(0.8f, 1.2f), Palette.Pieces[rng.Int(0, 6)].Lighter(0.3f));
        }
        Scenery.RoundTree(c, 110, 1600, 1.6f, Palette.Moss);
        Scenery.RoundTree(c, 980, 1660, 1.9f, Palette.Moss.Shade(0.1f));
        Veil(c, SKColors.White, 0.25f);
    }

    private static void Dusk(SKCanvas c)
    {
        Scenery.Sky(c, W, H, new SKColor(0x5A, 0x3C, 0x8C), new SKColor(0xFF, 0xB0, 0x7A));
        using var sun = Shapes.Circle(540, 1300, 420);
        Style.RadialFill(c, sun, new SKPoint(540, 1300), 420, [new SKColor(0xFF, 0xE0, 0xA0).Alpha(0.9f), new SKColor(0xFF, 0xA0, 0x70).Alpha(0)]);
        // Drawn after the sun, whose centre lies at y 1300, so the ridge hides the lower part of
        // the glow.
        Scenery.Hills(c, W, H, 1360, 60, 200, 1.2f, new SKColor(0xB8, 0x6A, 0x78), new SKColor(0x8A, 0x4A, 0x6A));
        var rng = new Rng(2);
        for (var i = 0; i < 14; i++)
        {
            // The y values fall between 1500 and 1560. The hills at 1640 are painted afterwards
            // and cover whatever of the trees reaches down into them.
            Scenery.Pine(c, rng.Range(0, W), 1520 + rng.Range(-20, 40), rng.Range(1.2f, 1.8f), new SKColor(0x5A, 0x34, 0x5C), false);
        }
        Scenery.Hills(c, W, H, 1640, 40, 160, 3.0f, new SKColor(0x6A, 0x3A, 0x5A), new SKColor(0x3E, 0x22, 0x44));
        for (var i = 0; i < 30; i++)
        {
            // The lights go on drawing from the generator the pines used, so changing the pine
            // count or their draws also rearranges the lights.
            var x = rng.Range(40, 1040);
            var y = rng.Range(200, 1800);
            using var ff = Shapes.Circle(x, y, rng.Range(4, 9));
            Style.Glow(c, ff, new SKColor(0xFF, 0xF0, 0x90).Alpha(0.7f), 6);
        }
        Veil(c, new SKColor(0xFF, 0xE8, 0xD0), 0.2f);
    }

    private static void Sea(SKCanvas c)
    {
        // The gradient spans 1200 rows instead of H, so its pale end falls near the horizon. The
        // sea starts at 1100 and covers the last 100 rows, which leaves no gap between the two.
        Scenery.Sky(c, W, 1200, new SKColor(0x4C, 0xB4, 0xEC), new SKColor(0xC8, 0xEE, 0xFF));
        Scenery.Cloud(c, 260, 300, 1.2f, 0.9f);
        Scenery.Cloud(c, 820, 560, 0.9f, 0.8f);
        // Reaches 10 pixels past both sides and 80 past the bottom, so its own edges stay out of
        // the picture.
        using var sea = Shapes.RoundRect(-10, 1100, W + 20, 900, 0);
        Style.VerticalGradient(c, sea, new SKColor(0x38, 0xA8, 0xD8), new SKColor(0x1E, 0x6E, 0xB0));
        var rng = new Rng(3);
        using var wave = Style.StrokePaint(SKColors.White.Alpha(0.35f), 4);
        for (var i = 0; i < 40; i++)
        {
            var x = rng.Range(0, W);
            var y = rng.Range(1130, 1620);
            using var p = new SKPath();
            p.MoveTo(x - 24, y);
            // A quadratic curve rises only half as far as its control point, so the 8 pixel offset
            // gives a crest 4 pixels high over a width of 48.
            p.QuadTo(x, y - 8, x + 24, y);
            c.DrawPath(p, wave);
        }
        Scenery.Hills(c, W, H, 1680, 36, 240, 0.8f, new SKColor(0xFF, 0xE6, 0xB0), new SKColor(0xF0, 0xC8, 0x88));
        for (var i = 0; i < 12; i++)
        {
            using var shell = Shapes.Oval(SKRect.Create(rng.Range(40, 1040), rng.Range(1760, 1890), 18, 12));
            Style.Flat(c, shell, new SKColor(0xFF, 0xC8, 0xC0));
        }
        Veil(c, SKColors.White, 0.22f);
    }

    private static void Night(SKCanvas c)
    {
        Scenery.Sky(c, W, H, new SKColor(0x1A, 0x1E, 0x4A), new SKColor(0x5A, 0x6A, 0xB0));
        var rng = new Rng(4);
        for (var i = 0; i < 90; i++)
        {
            // Stars end at y 1300, above the hills based at 1450. They come before the moon so
            // that its opaque disc covers those behind it.
            Scenery.Star(c, rng.Range(0, W), rng.Range(0, 1300), rng.Range(3, 9), rng.Range(0.4f, 0.95f));
        }
        using var moon = Shapes.Circle(800, 300, 90);
        Style.Glow(c, Shapes.Circle(800, 300, 120), new SKColor(0xE8, 0xF0, 0xFF).Alpha(0.35f), 40);
        Style.Gradient(c, moon, SKColors.White, new SKColor(0xD8, 0xE0, 0xF4));
        Scenery.Hills(c, W, H, 1450, 50, 210, 0.3f, new SKColor(0xC8, 0xD8, 0xF4), new SKColor(0x9C, 0xB0, 0xDC));
        for (var i = 0; i < 10; i++)
        {
            // Trees stand between y 1560 and 1620, after the far ridge and before the near one at
            // 1720, so they appear to grow from the dip between them.
            Scenery.Pine(c, rng.Range(0, W), 1580 + rng.Range(-20, 40), rng.Range(1.3f, 1.9f), new SKColor(0x2E, 0x5A, 0x6A), true);
        }
        Scenery.Hills(c, W, H, 1720, 36, 170, 2.4f, SKColors.White, new SKColor(0xD0, 0xDC, 0xF4));
        Veil(c, new SKColor(0xC8, 0xD4, 0xFF), 0.18f);
    }
}
