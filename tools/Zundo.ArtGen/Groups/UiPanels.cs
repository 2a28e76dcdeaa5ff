/*
 * Draws the stretchable and fixed parts of the game's windows with SkiaSharp. Register pairs each
 * asset name and pixel size with a drawing method, and the drawing itself happens later, when an
 * asset is rendered on its own canvas. The methods keep no state between calls, so pictures can be
 * rendered in parallel. Each one paints from back to front: shadow, body, inner rim, outline. Most
 * coordinates are absolute pixels, so a picture's size and its drawing method have to change
 * together.
 */
using SkiaSharp;
using Zundo.ArtGen.Core;

namespace Zundo.ArtGen.Groups;

/// <summary>Window panels, bars, slots, progress bars and the title mark, at reference-screen pixels.</summary>
public static class UiPanels
{
    /// <summary>9-slice border of ui/panel on every side.</summary>
    public const int PanelBorder = 96;
    /// <summary>
    /// The inset's corners curve over the first 4 + 28 = 32 pixels, so a 40-pixel border keeps them
    /// whole and leaves the middle 80 of 160 pixels to stretch.
    /// </summary>
    public const int InsetBorder = 40;

    /// <summary>
    /// Panel, Bar, MovesPlate and Slot derive their frame tones from this one colour, so changing
    /// it recolours them together.
    /// </summary>
    private static readonly SKColor Rim = Palette.PanelRim;
    private static readonly SKColor Face = Palette.Panel;

    /// <summary>
    /// The name is also the path below the pictures folder, so "ui/panel" ends up as panel.png in a
    /// ui folder. Where a lambda passes a width and height, they repeat the asset's size and must
    /// match it, or the shape is cut off or leaves a gap.
    /// </summary>
    public static void Register(AssetList a)
    {
        a.Add("ui/panel", 320, 320, Panel);
        a.Add("ui/panel_inset", 160, 160, Inset);
        a.Add("ui/ribbon", 760, 180, Ribbon);
        a.Add("ui/header_bar", 1080, 300, c => Bar(c, true));
        a.Add("ui/footer_bar", 1080, 240, c => Bar(c, false));
        a.Add("ui/moves_plate", 240, 240, MovesPlate);
        a.Add("ui/target_slot", 150, 150, c => Slot(c, 150, 28));
        // Radius 90 is more than half of the slot's 168-pixel side, so no straight edge is left
        // and it comes out round, while the target slot's 28 gives a rounded square.
        a.Add("ui/booster_slot", 180, 180, c => Slot(c, 180, 90));
        a.Add("ui/count_badge", 64, 64, CountBadge);
        a.Add("ui/progress_frame", 640, 64, c => BarFrame(c, 640, 64));
        // The fill is 24 pixels smaller than its frame both ways, which leaves a 12-pixel margin
        // all round when centred. The score strip's pair differs by 20, for a margin of 10.
        a.Add("ui/progress_fill", 616, 40, c => BarFill(c, 616, 40, Palette.Green));
        a.Add("ui/score_strip_frame", 560, 48, c => BarFrame(c, 560, 48));
        a.Add("ui/score_strip_fill", 540, 28, c => BarFill(c, 540, 28, Palette.Gold));
        a.Add("ui/toggle_on", 160, 80, c => Toggle(c, true));
        a.Add("ui/toggle_off", 160, 80, c => Toggle(c, false));
        a.Add("ui/slider_track", 480, 40, c => BarFrame(c, 480, 40));
        a.Add("ui/slider_knob", 72, 72, Knob);
        a.Add("ui/light_rays", 600, 600, Rays);
        a.Add("ui/title_zundo", 960, 400, Title);
    }

    private static void Panel(SKCanvas c)
    {
        // uniform along each edge and flat in the middle so it stretches as nine slices
        using var outer = Shapes.RoundRect(10, 6, 300, 300, 60);
        Style.Shadow(c, outer, 0, 8, 6, 0.4f);
        Style.Flat(c, outer, Rim.Shade(0.2f));
        // Eight pixels shorter than the outer shape, so a strip of the darker tone stays visible
        // below it and reads as the panel's thickness.
        using var rimBody = Shapes.RoundRect(10, 6, 300, 292, 60);
        Style.Flat(c, rimBody, Rim);
        using var topLight = Shapes.RoundRect(16, 10, 288, 40, 40);
        c.Save();
        // The highlight is held inside the rim's rounded corners. The face painted next covers it
        // from y = 26 down, so only the strip above remains.
        c.ClipPath(rimBody, SKClipOperation.Intersect, true);
        Style.Flat(c, topLight, Rim.Lighter(0.25f));
        c.Restore();
        // The face's lower corners begin to curve at y = 26 + 254 - 44 = 236, 84 pixels from the
        // picture's bottom. That has to stay below PanelBorder, or the curve would reach into the
        // stretched slices.
        using var face = Shapes.RoundRect(28, 26, 264, 254, 44);
        Style.Flat(c, face, Face);
        Style.InnerRim(c, face, Rim.Shade(0.3f).Alpha(0.35f), 4, 3);
        Style.Outline(c, face, Rim.Shade(0.35f), 2.5f);
        Style.Outline(c, outer, Rim.Shade(0.5f), 2.5f);
    }

    private static void Inset(SKCanvas c)
    {
        using var r = Shapes.RoundRect(4, 4, 152, 152, 28);
        Style.Flat(c, r, new SKColor(0xF2, 0xE0, 0xC8));
        Style.InnerRim(c, r, new SKColor(0x9A, 0x70, 0x50).Alpha(0.45f), 6, 4);
        Style.Outline(c, r, new SKColor(0xC9, 0xA8, 0x88), 2);
    }

    private static void Ribbon(SKCanvas c)
    {
        var col = Palette.Red;
        // The tails are painted before the band, which starts at x = 80 and ends at 680 and so
        // hides the inner 40 pixels of each. The fifth point, 34 pixels in from the outer end,
        // cuts the notch.
        using var tailL = Shapes.Polygon(new(10, 70), new(120, 70), new(120, 150), new(10, 150), new(44, 110));
        using var tailR = Shapes.Polygon(new(750, 70), new(640, 70), new(640, 150), new(750, 150), new(716, 110));
        Style.Shadow(c, tailL, 2, 5, 4, 0.35f);
        Style.Shadow(c, tailR, 2, 5, 4, 0.35f);
        Style.Gradient(c, tailL, col.Shade(0.15f), col.Shade(0.35f));
        Style.Gradient(c, tailR, col.Shade(0.15f), col.Shade(0.35f));
        using var band = new SKPath();
        band.MoveTo(80, 30);
        // Both long edges bow by the same amount, since each control point lies 24 pixels above
        // its ends. The band therefore stays 104 pixels high along its whole length.
        band.QuadTo(380, 6, 680, 30);
        band.LineTo(680, 134);
        band.QuadTo(380, 110, 80, 134);
        band.Close();
        Style.GlossyBody(c, band, col, 5, true, 3);
    }

    private static void Bar(SKCanvas c, bool top)
    {
        // Must equal the heights registered for the header and footer, because the flat side lies
        // exactly on the canvas edge.
        var h = top ? 300f : 240f;
        using var shape = new SKPath();
        if (top)
        {
            shape.MoveTo(0, 0);
            shape.LineTo(1080, 0);
            shape.LineTo(1080, h - 60);
            shape.QuadTo(1080, h - 30, 1040, h - 28);
            // A quadratic curve passes halfway between its chord and its control point. The
            // header's edge thus dips from 272 at the sides to 282 in the middle, leaving 18
            // pixels for the shadow.
            shape.QuadTo(540, h - 8, 40, h - 28);
            shape.QuadTo(0, h - 30, 0, h - 60);
        }
        else
        {
            shape.MoveTo(0, h);
            shape.LineTo(1080, h);
            shape.LineTo(1080, 60);
            shape.QuadTo(1080, 30, 1040, 28);
            shape.QuadTo(540, 8, 40, 28);
            shape.QuadTo(0, 30, 0, 60);
        }
        shape.Close();
        // The shadow falls away from the screen edge the bar is attached to, downwards for the
        // header and upwards for the footer.
        Style.Shadow(c, shape, 0, top ? 6 : -6, 8, 0.4f);
        Style.VerticalGradient(c, shape, Rim.Lighter(0.2f), Rim.Shade(0.2f));
        // Scaling about the middle of the flat side leaves a rim of about 19 pixels left and
        // right. The shift of 6 then pushes the face past the canvas edge, so no outline shows
        // along the screen's border.
        using var face = Shapes.ScaledAbout(shape, 0.965f, 540, top ? 0 : h);
        face.Transform(SKMatrix.CreateTranslation(0, top ? -6 : 6));
        Style.VerticalGradient(c, face, Face, Face.Shade(0.08f));
        Style.InnerRim(c, face, Rim.Shade(0.3f).Alpha(0.3f), 5, 4);
        Style.Outline(c, face, Rim.Shade(0.3f), 2.5f);
        Style.Outline(c, shape, Rim.Shade(0.5f), 3);
    }

    private static void MovesPlate(SKCanvas c)
    {
        // The centre sits 4 pixels above the canvas middle, which leaves 8 pixels free on top and
        // 16 below. The inner disc shares it, so the ring is an even 22 pixels wide.
        using var outer = Shapes.Circle(120, 116, 108);
        Style.GlossyBody(c, outer, Rim, 6, true, 3);
        using var inner = Shapes.Circle(120, 116, 86);
        Style.Gradient(c, inner, Face, Face.Shade(0.1f));
        Style.InnerRim(c, inner, Rim.Shade(0.3f).Alpha(0.4f), 6, 4);
        Style.Outline(c, inner, Rim.Shade(0.4f), 2.5f);
    }

    private static void Slot(SKCanvas c, int size, float radius)
    {
        using var r = Shapes.RoundRect(6, 6, size - 12, size - 12, radius);
        Style.Flat(c, r, Rim.Shade(0.25f).Alpha(0.35f));
        Style.InnerRim(c, r, Palette.Ink.Alpha(0.45f), 7, 5);
        Style.Outline(c, r, SKColors.White.Alpha(0.7f), 3);
    }

    private static void CountBadge(SKCanvas c)
    {
        using var d = Shapes.Circle(32, 31, 27);
        Style.GlossyBody(c, d, Palette.Red, 3, true, 2);
        Style.Outline(c, d, SKColors.White, 3);
    }

    private static void BarFrame(SKCanvas c, float w, float h)
    {
        // A radius of half the height turns both ends into semicircles at any size.
        using var r = Shapes.RoundRect(2, 2, w - 4, h - 4, (h - 4) / 2);
        Style.Flat(c, r, Palette.Ink.Alpha(0.55f));
        Style.InnerRim(c, r, Palette.Ink.Alpha(0.6f), 5, 3);
        Style.Outline(c, r, SKColors.White.Alpha(0.85f), 3);
    }

    private static void BarFill(SKCanvas c, float w, float h, SKColor col)
    {
        using var r = Shapes.RoundRect(0, 0, w, h, h / 2);
        Style.VerticalGradient(c, r, col.Lighter(0.35f), col.Shade(0.2f));
        // The shine starts a third of the height in and is two thirds shorter than the bar, so it
        // is centred. At height 40 it begins near x = 13 and is about 13 pixels high.
        using var shine = Shapes.RoundRect(h / 3, 3, w - h / 1.5f, h * 0.32f, h * 0.16f);
        Style.Flat(c, shine, SKColors.White.Alpha(0.5f));
        Style.Outline(c, r, col.Shade(0.45f), 1.5f);
    }

    private static void Toggle(SKCanvas c, bool on)
    {
        using var track = Shapes.RoundRect(4, 8, 152, 64, 32);
        Style.GlossyBody(c, track, on ? Palette.Green : Palette.Grey, 3, false, 2);
        Style.InnerRim(c, track, Palette.Ink.Alpha(0.35f), 5, 3);
        // The two positions lie 42 pixels either side of the middle at x = 80, which leaves the
        // same 7-pixel gap to the track's end in both states.
        using var knob = Shapes.Circle(on ? 122 : 38, 40, 27);
        Style.GlossyBody(c, knob, SKColors.White.Shade(0.02f), 2, true, 1.5f);
    }

    private static void Knob(SKCanvas c)
    {
        using var k = Shapes.Circle(36, 34, 30);
        Style.GlossyBody(c, k, Palette.Gold, 3, true, 2.5f);
        using var dot = Shapes.Circle(36, 34, 10);
        Style.Flat(c, dot, Palette.GoldDark.Alpha(0.6f));
    }

    private static void Rays(SKCanvas c)
    {
        const float m = 300;
        for (var i = 0; i < 16; i++)
        {
            // Sixteen steps of 22.5 degrees close the full circle. Each wedge is 12 degrees wide,
            // so gaps of 10.5 degrees stay clear between them.
            using var ray = Shapes.Polygon(new(m, m), Shapes.Polar(m, m, 300, i * 22.5f - 6), Shapes.Polar(m, m, 300, i * 22.5f + 6));
            using var paint = Style.Fill(SKColors.White);
            // The gradient is centred on the picture and reaches zero alpha at radius 300, so the
            // rays fade out before their straight outer ends can show.
            paint.Shader = SKShader.CreateRadialGradient(new SKPoint(m, m), 300,
                [new SKColor(0xFF, 0xF6, 0xC8).Alpha(0.8f), new SKColor(0xFF, 0xE0, 0x80).Alpha(0.35f), Palette.Gold.Alpha(0)], [0, 0.5f, 1], SKShaderTileMode.Clamp);
            c.DrawPath(ray, paint);
        }
        // Painted last, this soft glow covers the point where all the wedges meet.
        using var core = Shapes.Circle(m, m, 140);
        Style.RadialFill(c, core, new SKPoint(m, m), 140, [SKColors.White.Alpha(0.8f), SKColors.White.Alpha(0)]);
    }

    private static void Title(SKCanvas c)
    {
        const string word = "ZUNDO";
        const float scale = 30f;
        const float stroke = 40f;
        // Colours, tilts and lifts are read by letter index, so each array needs an entry for
        // every letter of the word.
        var colors = new[] { Palette.Red, Palette.Orange, Palette.Yellow, Palette.Green, Palette.Blue };
        var tilt = new[] { -6f, 4f, -3f, 5f, -4f };
        var lift = new[] { 0f, 14f, -6f, 10f, -2f };
        const float step = 174f;
        // Puts the middle letter at x = 470 and the five centres at 122, 296, 470, 644 and 818,
        // slightly left of centre, with room for the gem on the right.
        var x0 = 470 - step * 2;
        for (var i = 0; i < word.Length; i++)
        {
            var cx = x0 + i * step;
            var cy = 196 + lift[i];
            var col = colors[i];
            using var glyph = StrokeFont.OutlineCentred(word[i].ToString(), cx, cy, scale, stroke);
            glyph.Transform(SKMatrix.CreateRotationDegrees(tilt[i], cx, cy));
            // A stroke runs along the outline, so its union with the glyph gives a fattened
            // letter. The wide one is painted in ink, the narrow one in white over it and the
            // glyph on top, which leaves two rims.
            using var rim = Shapes.Stroke(glyph, 20);
            using var all = Shapes.Union(glyph, rim);
            Style.Shadow(c, all, 5, 10, 8, 0.45f);
            Style.Flat(c, all, Palette.Ink);
            using var rim2 = Shapes.Stroke(glyph, 7);
            using var mid = Shapes.Union(glyph, rim2);
            Style.Flat(c, mid, SKColors.White);
            // clean candy shading: light top, full colour, warm shade at the foot, one gloss band
            var b = glyph.Bounds;
            using var fill = Style.Fill(SKColors.White);
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, b.Top), new SKPoint(0, b.Bottom),
                [col.Lighter(0.45f), col, col.Shade(0.25f)], [0, 0.45f, 1], SKShaderTileMode.Clamp);
            c.DrawPath(glyph, fill);
            Style.InnerRim(c, glyph, col.Shade(0.4f).Alpha(0.45f), 4, 2);
            // The gloss is a plain rectangle over the top 42 percent of the bounds, so it is
            // clipped to the letter. Restore must follow, or the clip would cut away the next
            // letters.
            c.Save();
            c.ClipPath(glyph, SKClipOperation.Intersect, true);
            using var band = Style.Fill(SKColors.White);
            band.Shader = SKShader.CreateLinearGradient(new SKPoint(0, b.Top), new SKPoint(0, b.Top + b.Height * 0.42f),
                [SKColors.White.Alpha(0.6f), SKColors.White.Alpha(0.15f)], null, SKShaderTileMode.Clamp);
            c.DrawRect(b.Left, b.Top, b.Width, b.Height * 0.42f, band);
            c.Restore();
        }
        Style.Sparkle(c, 870, 70, 34, SKColors.White);
        Style.Sparkle(c, 96, 318, 22, new SKColor(0xFF, 0xF0, 0xA0));
        // The outline comes from PieceArt, so a change to that piece's shape also changes the
        // title.
        using var gem = PieceArt.Outline(5, 884, 300, 0.62f);
        Style.GlossyBody(c, gem, Palette.Purple, 3, true, 2);
    }
}
