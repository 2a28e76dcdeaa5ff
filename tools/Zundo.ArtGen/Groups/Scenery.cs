/*
 * Paints landscape elements onto a canvas supplied by the caller. Sky and Hills fill areas given
 * by a width and height, while the other methods place a single object at x, y. Plants and rocks
 * treat that point as their foot on the ground and build upwards with negative y offsets
 * multiplied by the scale s; Cloud spreads around it. Nothing is kept between calls, so depth
 * comes only from the caller's order: sky first, then distant things, then near ones.
 */
using SkiaSharp;
using Zundo.ArtGen.Core;

namespace Zundo.ArtGen.Groups;

/// <summary>Landscape pieces shared by the game backgrounds and the map sections.</summary>
public static class Scenery
{
    /// <summary>
    /// Fills the whole area, so with opaque colours it covers whatever was painted before it.
    /// </summary>
    public static void Sky(SKCanvas c, float w, float h, SKColor top, SKColor bottom)
    {
        using var paint = Style.Fill(SKColors.White);
        // The shader supplies the colours, and the white paint beneath adds only its full opacity.
        // Passing null for the positions spreads the two colours evenly from top to bottom.
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h), [top, bottom], null, SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, w, h, paint);
    }

    /// <summary>A band of rolling hills whose crest sits around baseY.</summary>
    public static void Hills(SKCanvas c, float w, float h, float baseY, float amp, float wave, float phase, SKColor top, SKColor bottom)
    {
        using var p = new SKPath();
        p.MoveTo(0, h);
        for (var x = 0f; x <= w; x += 8)
        {
            // Adds a second, shorter wave at 0.45 of the height so that the hills do not repeat
            // evenly. The crest stays within 1.45 * amp of baseY, or 58 for an amp of 40. The wave
            // argument divides x inside the sine, so it must not be zero, and one full main wave
            // is about 6.28 * wave wide.
            var y = baseY + amp * MathF.Sin(x / wave + phase) + amp * 0.45f * MathF.Sin(x / (wave * 0.47f) + phase * 1.7f);
            p.LineTo(x, y);
        }
        p.LineTo(w, h);
        p.Close();
        var b = p.Bounds;
        using var paint = Style.Fill(SKColors.White);
        // Starts the gradient at the highest point actually reached, so the top colour falls on
        // the hilltops whatever baseY and amp are.
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, b.Top), new SKPoint(0, h), [top, bottom], null, SKShaderTileMode.Clamp);
        c.DrawPath(p, paint);
        using var crest = Style.StrokePaint(top.Lighter(0.25f).Alpha(0.6f), 4);
        // Strokes the whole closed path, so the sides and bottom get the line as well as the
        // crest.
        c.DrawPath(p, crest);
    }

    public static void Cloud(SKCanvas c, float x, float y, float s, float alpha)
    {
        using var p = new SKPath();
        p.AddOval(SKRect.Create(x - 90 * s, y - 20 * s, 180 * s, 50 * s));
        p.AddCircle(x - 40 * s, y - 10 * s, 34 * s);
        p.AddCircle(x + 10 * s, y - 26 * s, 44 * s);
        p.AddCircle(x + 55 * s, y - 4 * s, 30 * s);
        // The small circle lies inside the oval at any ordinary scale and adds nothing visible. It
        // serves as the second operand, so that the union can join the overlapping puffs into one
        // shape.
        using var u = Shapes.Union(Shapes.Circle(x, y, 1), p);
        // The shadow's strength is multiplied by alpha, so a faint cloud casts an equally faint
        // shadow.
        Style.Shadow(c, u, 0, 8 * s, 10 * s, 0.08f * alpha);
        Style.VerticalGradient(c, u, SKColors.White.Alpha(alpha), new SKColor(0xE6, 0xEC, 0xFA).Alpha(alpha));
    }

    public static void RoundTree(SKCanvas c, float x, float y, float s, SKColor leaf)
    {
        using var shadow = Shapes.Oval(SKRect.Create(x - 40 * s, y - 8 * s, 80 * s, 20 * s));
        Style.Flat(c, shadow, SKColors.Black.Alpha(0.18f));
        // The trunk rises to y - 50 * s, and the crown painted later hangs down to about y - 40 *
        // s in the middle, which hides the trunk's upper end.
        using var trunk = Shapes.RoundRect(x - 8 * s, y - 50 * s, 16 * s, 52 * s, 5 * s);
        Style.Gradient(c, trunk, Palette.Wood, Palette.WoodDark);
        using var crown = new SKPath();
        crown.AddCircle(x, y - 84 * s, 38 * s);
        crown.AddCircle(x - 30 * s, y - 60 * s, 28 * s);
        crown.AddCircle(x + 30 * s, y - 62 * s, 30 * s);
        using var u = Shapes.Union(Shapes.Circle(x, y - 70 * s, 30 * s), crown);
        Style.Gradient(c, u, leaf.Lighter(0.25f), leaf.Shade(0.25f));
        Style.Gloss(c, u, 0.25f);
        Style.Outline(c, u, leaf.Shade(0.5f).Alpha(0.6f), 2.5f * s);
    }

    public static void Pine(SKCanvas c, float x, float y, float s, SKColor leaf, bool snow)
    {
        using var shadow = Shapes.Oval(SKRect.Create(x - 34 * s, y - 8 * s, 68 * s, 18 * s));
        Style.Flat(c, shadow, SKColors.Black.Alpha(0.18f));
        using var trunk = Shapes.RoundRect(x - 7 * s, y - 26 * s, 14 * s, 28 * s, 4 * s);
        Style.Flat(c, trunk, Palette.WoodDark);
        // Works from the bottom up, so each tier covers the tip of the one below. The bases lie
        // 20, 54 and 88 times s above the foot with half widths of 44, 34 and 24. A tier is 56
        // high but the step is only 34, which leaves an overlap of 22.
        for (var i = 0; i < 3; i++)
        {
            var ty = y - 20 * s - i * 34 * s;
            var hw = (44 - i * 10) * s;
            using var tier = Shapes.RoundedPolygon([new(x, ty - 56 * s), new(x + hw, ty), new(x - hw, ty)], 6 * s);
            Style.Gradient(c, tier, leaf.Lighter(0.2f), leaf.Shade(0.3f));
            // The snow goes on before the outline, so the tier's edge line stays visible over it.
            if (snow)
            {
                using var cap = Shapes.RoundedPolygon([new(x, ty - 56 * s), new(x + hw * 0.5f, ty - 30 * s), new(x, ty - 24 * s), new(x - hw * 0.5f, ty - 30 * s)], 4 * s);
                Style.Flat(c, cap, SKColors.White.Alpha(0.95f));
            }
            Style.Outline(c, tier, leaf.Shade(0.5f).Alpha(0.6f), 2 * s);
        }
    }

    public static void Bush(SKCanvas c, float x, float y, float s, SKColor leaf, SKColor? berry)
    {
        using var p = new SKPath();
        p.AddCircle(x - 20 * s, y - 16 * s, 20 * s);
        p.AddCircle(x + 4 * s, y - 24 * s, 24 * s);
        p.AddCircle(x + 26 * s, y - 14 * s, 18 * s);
        using var u = Shapes.Union(Shapes.RoundRect(x - 38 * s, y - 20 * s, 80 * s, 20 * s, 10 * s), p);
        Style.Shadow(c, u, 2, 4, 3, 0.2f);
        Style.Gradient(c, u, leaf.Lighter(0.25f), leaf.Shade(0.2f));
        Style.Outline(c, u, leaf.Shade(0.5f).Alpha(0.5f), 2 * s);
        // A null berry colour means a plain bush.
        if (berry is { } b)
        {
            using var dot = Style.Fill(b);
            c.DrawCircle(x - 10 * s, y - 22 * s, 4 * s, dot);
            c.DrawCircle(x + 12 * s, y - 28 * s, 4 * s, dot);
            c.DrawCircle(x + 22 * s, y - 14 * s, 4 * s, dot);
        }
    }

    public static void Rock(SKCanvas c, float x, float y, float s, SKColor col, bool snow)
    {
        using var r = Shapes.RoundedPolygon([new(x - 34 * s, y), new(x - 26 * s, y - 26 * s), new(x + 2 * s, y - 38 * s), new(x + 30 * s, y - 24 * s), new(x + 36 * s, y)], 8 * s);
        Style.Shadow(c, r, 3, 4, 3, 0.2f);
        Style.Gradient(c, r, col.Lighter(0.3f), col.Shade(0.25f));
        if (snow)
        {
            // The snow's upper corners sit just inside the rock's top corners, so change them
            // together. The outline follows last and frames both.
            using var cap = Shapes.RoundedPolygon([new(x - 24 * s, y - 24 * s), new(x + 2 * s, y - 36 * s), new(x + 26 * s, y - 22 * s), new(x, y - 18 * s)], 6 * s);
            Style.Flat(c, cap, SKColors.White);
        }
        Style.Outline(c, r, col.Shade(0.5f).Alpha(0.6f), 2 * s);
    }

    public static void Flower(SKCanvas c, float x, float y, float s, SKColor petal)
    {
        using var stem = Style.StrokePaint(Palette.Moss.Shade(0.2f), 3 * s);
        c.DrawLine(x, y, x, y - 16 * s, stem);
        for (var i = 0; i < 5; i++)
        {
            // The petal centres are 72 degrees apart and about 7 * s from each other. With a
            // radius of 5 * s they overlap into a ring, and the gold centre covers the small gap
            // left in the middle.
            var p = Shapes.Polar(x, y - 20 * s, 6 * s, i * 72);
            using var pet = Shapes.Circle(p.X, p.Y, 5 * s);
            Style.Flat(c, pet, petal);
        }
        using var mid = Style.Fill(Palette.Gold);
        c.DrawCircle(x, y - 20 * s, 4 * s, mid);
    }

    public static void Cactus(SKCanvas c, float x, float y, float s)
    {
        var col = new SKColor(0x4E, 0xA0, 0x5A);
        using var body = Shapes.RoundRect(x - 14 * s, y - 90 * s, 28 * s, 90 * s, 14 * s);
        // Each arm joins an upright and a crossbar. Both crossbars reach 4 * s into the body, and
        // without that overlap the union would leave the arms as separate outlines.
        using var armL = Shapes.Union(Shapes.RoundRect(x - 40 * s, y - 70 * s, 14 * s, 36 * s, 7 * s), Shapes.RoundRect(x - 40 * s, y - 46 * s, 30 * s, 14 * s, 7 * s));
        using var armR = Shapes.Union(Shapes.RoundRect(x + 26 * s, y - 80 * s, 14 * s, 34 * s, 7 * s), Shapes.RoundRect(x + 10 * s, y - 58 * s, 30 * s, 14 * s, 7 * s));
        using var all = Shapes.Union(Shapes.Union(body, armL), armR);
        using var shadow = Shapes.Oval(SKRect.Create(x - 34 * s, y - 8 * s, 68 * s, 16 * s));
        Style.Flat(c, shadow, SKColors.Black.Alpha(0.18f));
        Style.Gradient(c, all, col.Lighter(0.25f), col.Shade(0.25f));
        Style.Outline(c, all, col.Shade(0.5f).Alpha(0.7f), 2 * s);
    }

    /// <summary>
    /// Here r is the sparkle's size in canvas units, not a factor like s elsewhere.
    /// </summary>
    public static void Star(SKCanvas c, float x, float y, float r, float alpha) => Style.Sparkle(c, x, y, r, SKColors.White, alpha);
}
