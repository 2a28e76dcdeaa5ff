/*
 * Paints the story slides in code: Register hands AssetList one drawing method per slide, and each
 * method works from back to front, since later shapes cover earlier ones. Sky and hills come
 * first, then trails, trees or cottages, then the pieces, to which Folk adds faces. Scattered
 * things are placed by an Rng with a fixed seed, so the order and number of draws decide the
 * picture. The methods share only the size constants and the canvas, whose transform Folk puts
 * back before it returns.
 */
using SkiaSharp;
using Zundo.ArtGen.Core;

namespace Zundo.ArtGen.Groups;

/// <summary>
/// The story slides, 840 x 600: the six gem folk (the pieces with faces) in the landscapes of the
/// game backgrounds. Drawn alone rather than packed, as they show one at a time.
/// </summary>
public static class StoryArt
{
    /// <summary>
    /// Sky, hills, scatter ranges and the trail's start follow these two constants, but the sun,
    /// clouds, cottages, trees and folk stand at fixed coordinates, so a new size means moving
    /// those by hand.
    /// </summary>
    public const int W = 840;
    public const int H = 600;

    public static void Register(AssetList a)
    {
        a.Add("story/valley", W, H, Valley);
        a.Add("story/storm", W, H, Storm);
        a.Add("story/path", W, H, PathHome);
        a.Add("story/home", W, H, Home);
        a.Add("story/forest", W, H, Forest);
        a.Add("story/snow", W, H, Snow);
    }

    /// <summary>A piece of kind k with eyes and a smile, centred on (cx, cy); scale 1 is 128 px.</summary>
    public static void Folk(SKCanvas c, int k, float cx, float cy, float s, float tilt = 0, bool worried = false)
    {
        // The turn is about the piece's own centre, so piece and face tilt as one. The Restore at
        // the end undoes it for whatever is drawn next, such as the scarf in Snow, which stays
        // level.
        c.Save();
        c.RotateDegrees(tilt, cx, cy);
        PieceArt.Draw(c, k, cx, cy, s);
        float ey = cy - 2 * s;
        foreach (var side in new[] { -1f, 1f })
        {
            using var eye = Shapes.Oval(SKRect.Create(cx + side * 17 * s - 7 * s, ey - 10 * s, 14 * s, 20 * s));
            Style.Flat(c, eye, Palette.Ink);
            // The shine sits 2 * s left of the centre in both eyes instead of being mirrored, so
            // the light seems to come from one side.
            using var shine = Shapes.Circle(cx + side * 17 * s - 2 * s, ey - 5 * s, 3.2f * s);
            Style.Flat(c, shine, SKColors.White);
        }
        using var mouth = new SKPath();
        float my = cy + 18 * s;
        mouth.MoveTo(cx - 12 * s, my);
        // Y grows downward, so a control point below the mouth's corners gives a smile and one
        // above gives a frown. The curve reaches only half way to that point: at s = 1 the smile
        // dips 6 px and the frown rises 4.5 px.
        if (worried)
        {
            mouth.QuadTo(cx, my - 9 * s, cx + 12 * s, my);
        }
        else
        {
            mouth.QuadTo(cx, my + 12 * s, cx + 12 * s, my);
        }
        using var stroke = Style.StrokePaint(Palette.Ink, 4.5f * s);
        c.DrawPath(mouth, stroke);
        foreach (var side in new[] { -1f, 1f })
        {
            using var cheek = Shapes.Oval(SKRect.Create(cx + side * 30 * s - 8 * s, my - 8 * s, 16 * s, 9 * s));
            Style.Flat(c, cheek, new SKColor(0xFF, 0x6E, 0x8A).Alpha(0.45f));
        }
        c.Restore();
    }

    static void Meadow(SKCanvas c)
    {
        Scenery.Sky(c, W, H, new SKColor(0x6C, 0xC4, 0xF2), new SKColor(0xD8, 0xF2, 0xFF));
        Scenery.Cloud(c, 160, 110, 0.9f, 0.95f);
        Scenery.Cloud(c, 620, 80, 0.7f, 0.85f);
        Scenery.Hills(c, W, H, 360, 26, 150, 0.5f, new SKColor(0x9C, 0xDC, 0x7C), new SKColor(0x6C, 0xB8, 0x56));
        Scenery.Hills(c, W, H, 450, 24, 120, 2.1f, new SKColor(0x7A, 0xC8, 0x5A), new SKColor(0x4E, 0x9C, 0x40));
    }

    static void Flowers(SKCanvas c, ulong seed, float top)
    {
        // Arguments are evaluated left to right, so each flower takes x, y, size and colour from
        // the sequence in that order; adding or swapping a draw changes the flowers after it.
        var rng = new Rng(seed);
        for (var i = 0; i < 26; i++)
        {
            Scenery.Flower(c, rng.Range(10, W - 10), rng.Range(top, H - 10), rng.Range(0.8f, 1.2f), Palette.Pieces[rng.Int(0, 6)].Lighter(0.3f));
        }
    }

    /// <summary>
    /// (x, y) is the middle of the wall's foot and all measures scale with s. The ridge is 160 * s
    /// above the foot, so s = 0.9 gives a height of about 144 px.
    /// </summary>
    static void Cottage(SKCanvas c, float x, float y, float s, bool lit)
    {
        using var wall = Shapes.RoundRect(x - 70 * s, y - 90 * s, 140 * s, 90 * s, 8 * s);
        Style.Shadow(c, wall);
        Style.Gradient(c, wall, Palette.Cream, Palette.Cream.Darker(0.12f));
        Style.Outline(c, wall, Palette.WoodDark, 3 * s);
        // The eaves lie 6 * s below the wall's top, so no gap shows between wall and roof.
        using var roof = Shapes.RoundedPolygon([new(x - 90 * s, y - 84 * s), new(x, y - 160 * s), new(x + 90 * s, y - 84 * s)], 8 * s);
        Style.Gradient(c, roof, Palette.Red.Lighter(0.15f), Palette.Red.Darker(0.2f));
        Style.Outline(c, roof, Palette.Red.Darker(0.45f), 3 * s);
        using var door = Shapes.RoundRect(x - 18 * s, y - 52 * s, 36 * s, 52 * s, 14 * s);
        Style.Gradient(c, door, Palette.Wood, Palette.WoodDark);
        using var window = Shapes.RoundRect(x + 28 * s, y - 70 * s, 28 * s, 28 * s, 6 * s);
        var glass = lit ? Palette.Gold.Lighter(0.3f) : new SKColor(0x9C, 0xD8, 0xF4);
        // The glow goes down before the pane, which then covers its middle and leaves the light
        // around the frame.
        if (lit)
        {
            Style.Glow(c, window, Palette.Gold.Alpha(0.8f), 14 * s);
        }
        Style.Gradient(c, window, glass.Lighter(0.3f), glass);
        Style.Outline(c, window, Palette.WoodDark, 2.5f * s);
    }

    static void Valley(SKCanvas c)
    {
        Meadow(c);
        using var sun = Shapes.Circle(720, 120, 80);
        Style.RadialFill(c, sun, new SKPoint(720, 120), 80, [new SKColor(0xFF, 0xF8, 0xD0), new SKColor(0xFF, 0xE0, 0x80).Alpha(0.2f)]);
        Cottage(c, 150, 400, 0.9f, false);
        Cottage(c, 700, 380, 0.75f, false);
        Scenery.RoundTree(c, 400, 370, 1.0f, Palette.Moss);
        Flowers(c, 11, 470);
        float[] xs = [140, 265, 390, 515, 640, 740];
        // Odd kinds stand 30 px higher than even ones, and the tilt fans out from the middle: -10
        // degrees for kind 0, -2 for kind 2, 2 for kind 3 and 10 for kind 5.
        for (var k = 0; k < 6; k++)
        {
            Folk(c, k, xs[k] - 20, 500 - (k % 2) * 30, 0.95f, (k - 2.5f) * 4);
        }
    }

    static void Storm(SKCanvas c)
    {
        Scenery.Sky(c, W, H, new SKColor(0x3A, 0x3C, 0x6C), new SKColor(0x8A, 0x90, 0xC0));
        Scenery.Hills(c, W, H, 470, 24, 120, 2.1f, new SKColor(0x5A, 0x8C, 0x5A), new SKColor(0x36, 0x5C, 0x3C));
        for (var i = 0; i < 4; i++)
        {
            Scenery.Cloud(c, 120 + i * 210, 90 + (i % 2) * 30, 1.3f, 0.75f);
        }
        // the wind's swirls
        using var wind = Style.StrokePaint(SKColors.White.Alpha(0.55f), 7);
        // The gusts lie 70 px apart, from y 200 to 410, and odd ones end 80 px farther right. The
        // last two curves are measured from end and y, so the curl moves with the tip.
        for (var i = 0; i < 4; i++)
        {
            // a gust: a long wave ending in a small curl
            using var swirl = new SKPath();
            float y = 200 + i * 70;
            float end = 520 + (i % 2) * 80;
            swirl.MoveTo(30 + (i % 2) * 60, y);
            swirl.CubicTo(200, y - 40, 360, y + 40, end, y);
            swirl.CubicTo(end + 40, y - 4, end + 44, y - 40, end + 14, y - 42);
            swirl.CubicTo(end - 8, y - 42, end - 10, y - 20, end + 6, y - 18);
            c.DrawPath(swirl, wind);
        }
        var rng = new Rng(5);
        // Centres are 120 px apart and shift by up to 20 px, so they stay between x 110 and 750.
        for (var k = 0; k < 6; k++)
        {
            Folk(c, k, 130 + k * 120 + rng.Range(-20, 20), 170 + rng.Range(0, 260), rng.Range(0.6f, 0.85f), rng.Range(-40, 40), worried: true);
        }
        var bolt = Shapes.Polygon(new(700, 140), new(660, 240), new(700, 240), new(650, 350), new(740, 220), new(700, 220), new(740, 140));
        Style.Glow(c, bolt, Palette.Yellow.Alpha(0.8f), 12);
        Style.Flat(c, bolt, Palette.Yellow.Lighter(0.4f));
        bolt.Dispose();
    }

    static void Trail(SKCanvas c, SKColor edge, SKColor fill)
    {
        using var path = new SKPath();
        // Starts 20 px below the canvas so that the stroke's end is out of sight.
        path.MoveTo(420, H + 20);
        path.CubicTo(300, 520, 620, 430, 480, 360);
        path.CubicTo(380, 310, 520, 270, 560, 250);
        // The same path is stroked twice, 92 px and then 76 px wide, which leaves 8 px of the edge
        // colour on each side.
        using var outer = Style.StrokePaint(edge, 92);
        c.DrawPath(path, outer);
        using var inner = Style.StrokePaint(fill, 76);
        c.DrawPath(path, inner);
    }

    static void PathHome(SKCanvas c)
    {
        Meadow(c);
        Trail(c, new SKColor(0xC8, 0x9A, 0x5C), new SKColor(0xF0, 0xD2, 0x96));
        // Its foot at (580, 260) stands on the trail's end at (560, 250), so the two have to be
        // moved together.
        Cottage(c, 580, 260, 0.55f, true);
        Scenery.RoundTree(c, 120, 420, 1.2f, Palette.Moss);
        Scenery.RoundTree(c, 760, 450, 1.0f, Palette.Moss.Shade(0.1f));
        Flowers(c, 12, 500);
        Folk(c, 0, 330, 470, 1.15f, -8);
        Folk(c, 2, 520, 500, 1.0f, 8);
        Style.Sparkle(c, 420, 140, 30, Palette.Gold);
        Style.Sparkle(c, 470, 110, 16, SKColors.White);
    }

    static void Home(SKCanvas c)
    {
        Meadow(c);
        Cottage(c, 420, 400, 1.1f, true);
        Flowers(c, 13, 470);
        Folk(c, 0, 270, 480, 1.05f, -10);
        Folk(c, 0, 580, 480, 1.05f, 10);
        Folk(c, 0, 420, 520, 0.8f);
        var rng = new Rng(14);
        // Sparkles 0, 3, 6 and 9 are gold. The colour takes nothing from rng, so changing it moves
        // no sparkle.
        for (var i = 0; i < 12; i++)
        {
            Style.Sparkle(c, rng.Range(60, W - 60), rng.Range(40, 260), rng.Range(8, 22), i % 3 == 0 ? Palette.Gold : SKColors.White);
        }
    }

    static void Forest(SKCanvas c)
    {
        Scenery.Sky(c, W, H, new SKColor(0x5A, 0x3C, 0x8C), new SKColor(0xFF, 0xB0, 0x7A));
        Scenery.Hills(c, W, H, 330, 30, 140, 1.2f, new SKColor(0xB8, 0x6A, 0x78), new SKColor(0x8A, 0x4A, 0x6A));
        // One sequence feeds both pines and fireflies: the nine pines make 27 calls first, so
        // changing their number or their draws also moves the fireflies.
        var rng = new Rng(15);
        for (var i = 0; i < 9; i++)
        {
            Scenery.Pine(c, 40 + i * 96 + rng.Range(-20, 20), 430 + rng.Range(-20, 30), rng.Range(1.0f, 1.5f), new SKColor(0x5A, 0x34, 0x5C), false);
        }
        Scenery.Hills(c, W, H, 480, 20, 110, 3.0f, new SKColor(0x6A, 0x3A, 0x5A), new SKColor(0x3E, 0x22, 0x44));
        Trail(c, new SKColor(0x7A, 0x4A, 0x5A), new SKColor(0xB0, 0x78, 0x7A));
        for (var i = 0; i < 26; i++)
        {
            using var ff = Shapes.Circle(rng.Range(30, W - 30), rng.Range(120, 520), rng.Range(4, 8));
            Style.Glow(c, ff, new SKColor(0xFF, 0xF0, 0x90).Alpha(0.8f), 7);
        }
        Folk(c, 3, 300, 500, 1.0f, -6);
        Folk(c, 5, 560, 500, 1.0f, 6);
    }

    static void Snowfall(SKCanvas c, ulong seed)
    {
        // Has its own generator, so the pines in Snow can change without moving a flake.
        var rng = new Rng(seed);
        for (var i = 0; i < 70; i++)
        {
            using var flake = Shapes.Circle(rng.Range(0, W), rng.Range(0, H), rng.Range(2, 6));
            Style.Flat(c, flake, SKColors.White.Alpha(rng.Range(0.5f, 0.95f)));
        }
    }

    static void Scarf(SKCanvas c, float cx, float cy, float s, SKColor col)
    {
        // Meant for the same centre and scale as the Folk call before it: the band starts 30 * s
        // below the centre, clear of the smile, whose lowest ink is near 26 * s.
        using var band = Shapes.RoundRect(cx - 44 * s, cy + 30 * s, 88 * s, 18 * s, 9 * s);
        Style.Gradient(c, band, col.Lighter(0.2f), col.Darker(0.15f));
        using var end = Shapes.RoundRect(cx + 18 * s, cy + 38 * s, 18 * s, 40 * s, 7 * s);
        Style.Gradient(c, end, col.Lighter(0.2f), col.Darker(0.15f));
    }

    static void Snow(SKCanvas c)
    {
        Scenery.Sky(c, W, H, new SKColor(0x5A, 0x7A, 0xC0), new SKColor(0xD0, 0xE0, 0xF8));
        Scenery.Hills(c, W, H, 330, 40, 160, 0.3f, new SKColor(0xC8, 0xD8, 0xF4), new SKColor(0x9C, 0xB0, 0xDC));
        var rng = new Rng(16);
        for (var i = 0; i < 7; i++)
        {
            Scenery.Pine(c, 60 + i * 120 + rng.Range(-20, 20), 420 + rng.Range(-20, 20), rng.Range(1.0f, 1.4f), new SKColor(0x2E, 0x5A, 0x6A), true);
        }
        Scenery.Hills(c, W, H, 470, 22, 120, 2.4f, SKColors.White, new SKColor(0xD0, 0xDC, 0xF4));
        (int kind, float x, float tilt, SKColor scarf)[] folk = [(1, 220, -6, Palette.Red), (4, 420, 0, Palette.Yellow), (5, 620, 6, Palette.Green)];
        foreach (var (kind, x, tilt, scarf) in folk)
        {
            Folk(c, kind, x, 490, 1.05f, tilt);
            Scarf(c, x, 490, 1.05f, scarf);
        }
        // Comes last so that flakes also fall in front of the folk and their scarves.
        Snowfall(c, 17);
    }
}
