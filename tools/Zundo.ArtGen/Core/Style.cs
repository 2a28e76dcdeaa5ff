/*
 * Paints paths onto a canvas, from plain fills up to the layered glossy body. Fill and StrokePaint
 * hand out paints that the caller must dispose; the drawing methods build and release their own.
 * GlossyBody stacks the others from back to front, and later layers cover earlier ones, so their
 * order matters. Methods that clip or rotate wrap it in Save and Restore, leaving the canvas state
 * as they found it. The paths passed in are only read.
 */
using SkiaSharp;

namespace Zundo.ArtGen.Core;

/// <summary>
/// The house look: light from the top left, a soft shadow below right, a glossy body with a darker rim
/// and a white highlight. Every group draws through these so the pictures belong together.
/// </summary>
public static class Style
{
    public static SKPaint Fill(SKColor c) => new() { IsAntialias = true, Color = c, Style = SKPaintStyle.Fill };

    public static SKPaint StrokePaint(SKColor c, float w) =>
        new() { IsAntialias = true, Color = c, Style = SKPaintStyle.Stroke, StrokeWidth = w, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };

    /// <summary>
    /// Draw it before the shape itself, which then hides all but the part that sticks out.
    /// </summary>
    public static void Shadow(SKCanvas c, SKPath p, float dx = 3, float dy = 5, float blur = 4, float alpha = 0.35f)
    {
        using var paint = Fill(SKColors.Black.Alpha(alpha));
        // The blur softens both sides of the edge, so the shadow reaches beyond the moved outline.
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        using var moved = Shapes.Offset(p, dx, dy);
        c.DrawPath(moved, paint);
    }

    public static void Glow(SKCanvas c, SKPath p, SKColor col, float blur)
    {
        using var paint = Fill(col);
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        c.DrawPath(p, paint);
    }

    public static void Flat(SKCanvas c, SKPath p, SKColor col)
    {
        using var paint = Fill(col);
        c.DrawPath(p, paint);
    }

    public static void Outline(SKCanvas c, SKPath p, SKColor col, float w)
    {
        using var paint = StrokePaint(col, w);
        c.DrawPath(p, paint);
    }

    /// <summary>Diagonal gradient from a lit top-left to a shaded bottom-right.</summary>
    public static void Gradient(SKCanvas c, SKPath p, SKColor light, SKColor dark)
    {
        var b = p.Bounds;
        // The shader supplies the colours, but the paint's alpha still scales them, so an opaque
        // paint is needed to keep them as given.
        using var paint = Fill(SKColors.White);
        // Runs from 20% along the top edge to 80% along the bottom: in a 100 x 100 box at the
        // origin, from (20, 0) to (80, 100). Clamp holds the end colours in the corners beyond.
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(b.Left + b.Width * 0.2f, b.Top), new SKPoint(b.Right - b.Width * 0.2f, b.Bottom),
            [light, dark], null, SKShaderTileMode.Clamp);
        c.DrawPath(p, paint);
    }

    public static void VerticalGradient(SKCanvas c, SKPath p, SKColor top, SKColor bottom)
    {
        var b = p.Bounds;
        using var paint = Fill(SKColors.White);
        // Both points share the same x, so the colour changes only with height.
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, b.Top), new SKPoint(0, b.Bottom), [top, bottom], null, SKShaderTileMode.Clamp);
        c.DrawPath(p, paint);
    }

    /// <summary>
    /// Without pos the colours are spread evenly from centre to radius; otherwise it needs one
    /// position per colour. The last colour fills whatever lies beyond the radius.
    /// </summary>
    public static void RadialFill(SKCanvas c, SKPath p, SKPoint centre, float radius, SKColor[] colors, float[]? pos = null)
    {
        using var paint = Fill(SKColors.White);
        paint.Shader = SKShader.CreateRadialGradient(centre, radius, colors, pos, SKShaderTileMode.Clamp);
        c.DrawPath(p, paint);
    }

    /// <summary>A darker band just inside the edge, drawn clipped to the shape.</summary>
    public static void InnerRim(SKCanvas c, SKPath p, SKColor col, float width, float blur = 0)
    {
        c.Save();
        c.ClipPath(p, SKClipOperation.Intersect, true);
        // A stroke is centred on the edge and the clip removes its outer half, so it is drawn at
        // double width: for a band of 4 it strokes 8.
        using var paint = StrokePaint(col, width * 2);
        if (blur > 0)
        {
            paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        }
        c.DrawPath(p, paint);
        c.Restore();
    }

    /// <summary>Shade on the lower-right inside of the shape, light on the upper-left: a soft bevel.</summary>
    public static void Bevel(SKCanvas c, SKPath p, float size, float lightAlpha = 0.55f, float darkAlpha = 0.35f)
    {
        c.Save();
        c.ClipPath(p, SKClipOperation.Intersect, true);
        using var dark = StrokePaint(SKColors.Black.Alpha(darkAlpha), size * 2);
        dark.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, size * 0.6f);
        // Moved up and left, the outline's lower-right edge falls inside the shape, while its
        // upper-left edge is mostly clipped away. At size 5 the move is (-3.5, -4.5).
        using var d = Shapes.Offset(p, -size * 0.7f, -size * 0.9f);
        c.DrawPath(d, dark);
        using var light = StrokePaint(SKColors.White.Alpha(lightAlpha), size * 1.4f);
        light.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, size * 0.5f);
        // The opposite move brings the upper-left edge inside. It is drawn second, so light lies
        // over shade where they meet.
        using var l = Shapes.Offset(p, size * 0.8f, size * 1.0f);
        c.DrawPath(l, light);
        c.Restore();
    }

    /// <summary>White gloss on the upper-left part of the shape.</summary>
    public static void Gloss(SKCanvas c, SKPath p, float strength = 0.75f, float sizeFactor = 1f)
    {
        var b = p.Bounds;
        c.Save();
        c.ClipPath(p, SKClipOperation.Intersect, true);
        // In a 100 x 100 box the oval starts at (8, 4) and measures 62 x 42.
        var rect = SKRect.Create(b.Left + b.Width * 0.08f, b.Top + b.Height * 0.04f, b.Width * 0.62f * sizeFactor, b.Height * 0.42f * sizeFactor);
        using var paint = Fill(SKColors.White);
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, rect.Top), new SKPoint(0, rect.Bottom),
            [SKColors.White.Alpha(strength), SKColors.White.Alpha(0)], null, SKShaderTileMode.Clamp);
        // This inner Save covers only the tilt; the second Restore then drops the clip. The
        // gradient tilts with the oval, because shaders follow the canvas matrix.
        c.Save();
        c.RotateDegrees(-18, rect.MidX, rect.MidY);
        c.DrawOval(rect, paint);
        c.Restore();
        c.Restore();
        // The small spot is a little stronger than the oval, capped at full white.
        using var dot = Fill(SKColors.White.Alpha(Math.Min(1f, strength + 0.15f)));
        dot.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(0.8f, b.Width * 0.012f));
        c.Save();
        c.ClipPath(p, SKClipOperation.Intersect, true);
        // The size holds radii, so in a 100 x 100 box the spot is 12 x 8, centred on (27, 22).
        c.DrawOval(new SKPoint(b.Left + b.Width * 0.27f, b.Top + b.Height * 0.22f), new SKSize(b.Width * 0.06f, b.Height * 0.04f), dot);
        c.Restore();
    }

    /// <summary>The full glossy body used for pieces, icons and buttons.</summary>
    public static void GlossyBody(SKCanvas c, SKPath p, SKColor baseColor, float rimWidth = 4f, bool shadow = true, float outline = 2.5f)
    {
        var b = p.Bounds;
        // Widths and blurs are meant for a shape 104 pixels across; one of 52 gets them halved.
        // Gloss takes its sizes from the bounds and needs no scale.
        var scale = Math.Max(b.Width, b.Height) / 104f;
        if (shadow)
        {
            Shadow(c, p, 2.5f * scale, 5f * scale, 4f * scale, 0.38f);
        }
        Gradient(c, p, baseColor.Lighter(0.3f), baseColor.Shade(0.22f));
        InnerRim(c, p, baseColor.Shade(0.45f).Alpha(0.55f), rimWidth * scale, 1.5f * scale);
        Bevel(c, p, 5f * scale, 0.45f, 0.25f);
        Gloss(c, p, 0.7f);
        if (outline > 0)
        {
            // Drawn last and without a clip, so the line straddles the edge and covers the ends of
            // the layers below.
            Outline(c, p, baseColor.Shade(0.6f).Alpha(0.85f), outline * scale);
        }
    }

    /// <summary>A four-point sparkle.</summary>
    public static SKPath Sparkle(float cx, float cy, float r, float thin = 0.18f) =>
        Shapes.RoundedPolygon(Shapes.StarPoints(cx, cy, r, r * thin, 4), r * 0.04f);

    public static void Sparkle(SKCanvas c, float cx, float cy, float r, SKColor col, float alpha = 1)
    {
        // The halo comes from a smaller circle and goes down first, so the star stays crisp on
        // top. The given alpha replaces any alpha in col.
        using var glowPath = Shapes.Circle(cx, cy, r * 0.45f);
        Glow(c, glowPath, col.Alpha(alpha * 0.6f), r * 0.3f);
        using var s = Sparkle(cx, cy, r);
        Flat(c, s, col.Alpha(alpha));
    }
}
