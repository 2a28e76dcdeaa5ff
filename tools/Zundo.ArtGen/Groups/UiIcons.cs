/*
 * Registers each icon with a callback that paints it, by one of two main routes. White glyphs are
 * merged into a single path and handed to Glyph, which rims, shades and disposes it; full-colour
 * objects are stacked from back to front out of glossy bodies and flat details. Coin also serves
 * the shop bag, the pile and the open chest, so a change to it shows in those icons too. Many
 * coordinates are fixed for the canvas size given in Register, so the two have to change together.
 */
using SkiaSharp;
using Zundo.ArtGen.Core;

namespace Zundo.ArtGen.Groups;

/// <summary>
/// Interface icons at 128 pixels: white glyphs (meant for coloured round buttons) and full-colour objects
/// (coin, life, stars, lock, chest, gift, trophy and the like).
/// </summary>
public static class UiIcons
{
    public static void Register(AssetList a)
    {
        // The lambdas build their paths afresh on each run because Glyph and Badge dispose what
        // they are given; a path made once outside would be gone by a second drawing.
        a.Add("ui/icon_play", 128, 128, c => Glyph(c, Shapes.RoundedPolygon([new(42, 24), new(106, 64), new(42, 104)], 10)));
        a.Add("ui/icon_pause", 128, 128, c => Glyph(c, Shapes.Union(Shapes.RoundRect(34, 26, 22, 76, 7), Shapes.RoundRect(72, 26, 22, 76, 7))));
        a.Add("ui/icon_map", 128, 128, MapIcon);
        a.Add("ui/icon_settings", 128, 128, c => Glyph(c, Gear(64, 64, 48, 34, 8)));
        a.Add("ui/icon_sound", 128, 128, c => Sound(c, false));
        a.Add("ui/icon_sound_off", 128, 128, c => Sound(c, true));
        a.Add("ui/icon_music", 128, 128, c => Music(c, false));
        a.Add("ui/icon_music_off", 128, 128, c => Music(c, true));
        a.Add("ui/icon_close", 128, 128, c => Glyph(c, Cross(64, 64, 36, 18)));
        a.Add("ui/icon_plus", 128, 128, c => Glyph(c, Plus(64, 64, 40, 20)));
        // This is the same bar as the horizontal one in Plus(64, 64, 40, 20), x 24 to 104 and y 54
        // to 74 with radius 10, so plus and minus match.
        a.Add("ui/icon_minus", 128, 128, c => Glyph(c, Shapes.RoundRect(24, 54, 80, 20, 10)));
        a.Add("ui/icon_replay", 128, 128, Replay);
        a.Add("ui/icon_next", 128, 128, c => Glyph(c, Shapes.Union(Shapes.RoundedPolygon([new(60, 22), new(106, 64), new(60, 106)], 8), Shapes.RoundRect(22, 50, 50, 28, 8))));
        a.Add("ui/icon_shop", 128, 128, Shop);
        a.Add("ui/icon_coin", 128, 128, c => Coin(c, 64, 64, 50));
        a.Add("ui/icon_coins_pile", 160, 160, CoinsPile);
        a.Add("ui/icon_life", 128, 128, c => Life(c, false));
        a.Add("ui/icon_life_infinite", 128, 128, c => Life(c, true));
        // Filled and empty stars take the same centre and radius, here and in the large pair, so
        // one can replace the other without a shift.
        a.Add("ui/icon_star_filled", 128, 128, c => Star(c, 64, 66, 56, true));
        a.Add("ui/icon_star_empty", 128, 128, c => Star(c, 64, 66, 56, false));
        a.Add("ui/star_filled_large", 200, 200, c => Star(c, 100, 104, 90, true));
        a.Add("ui/star_empty_large", 200, 200, c => Star(c, 100, 104, 90, false));
        a.Add("ui/icon_lock", 128, 128, c => Lock(c, 64, 68, 1f));
        a.Add("ui/icon_chest", 128, 128, c => Chest(c, false));
        a.Add("ui/icon_chest_open", 128, 128, c => Chest(c, true));
        a.Add("ui/icon_gift", 128, 128, Gift);
        a.Add("ui/icon_trophy", 128, 128, Trophy);
        a.Add("ui/icon_clock", 128, 128, ClockIcon);
        a.Add("ui/icon_video", 128, 128, Video);
        a.Add("ui/icon_check", 128, 128, c => Badge(c, Palette.Green, Shapes.Stroke(Shapes.Line(new(38, 66), new(56, 84), new(92, 44)), 16)));
        a.Add("ui/icon_cross", 128, 128, c => Badge(c, Palette.Red, Cross(64, 64, 24, 15)));
        a.Add("ui/badge_alert", 56, 56, Alert);
        a.Add("ui/avatar_frame", 180, 180, AvatarFrame);
        a.Add("ui/avatar_default", 160, 160, AvatarDefault);
    }

    /// <summary>
    /// Partly transparent, so what lies behind shows through. Glyph therefore fills rim and glyph
    /// as one merged shape; two overlapping fills would come out darker where they cross.
    /// </summary>
    private static readonly SKColor GlyphRim = new SKColor(0x23, 0x1E, 0x3D).Alpha(0.8f);

    /// <summary>White glyph with a dark rim and a soft drop shadow; takes ownership of the path.</summary>
    public static void Glyph(SKCanvas c, SKPath p)
    {
        using (p)
        {
            // A 10 px stroke runs along the outline, 5 px to each side. The white fill painted
            // last covers the inner half, so 5 px of rim shows outside the glyph.
            using var rim = Shapes.Stroke(p, 10);
            using var all = Shapes.Union(p, rim);
            Style.Shadow(c, all, 2, 5, 3, 0.35f);
            Style.Flat(c, all, GlyphRim);
            Style.VerticalGradient(c, p, SKColors.White, new SKColor(0xE4, 0xE2, 0xF4));
        }
    }

    public static SKPath Cross(float cx, float cy, float r, float w)
    {
        // r is the reach from the centre along each axis, not the arm's length: r = 36 about (64,
        // 64) runs the strokes between the corners 28 and 100.
        var l1 = Shapes.Stroke(Shapes.Line(new(cx - r, cy - r), new(cx + r, cy + r)), w);
        var l2 = Shapes.Stroke(Shapes.Line(new(cx + r, cy - r), new(cx - r, cy + r)), w);
        return Shapes.Union(l1, l2);
    }

    /// <summary>
    /// Each bar is 2 * r long and w thick, and the corner radius w / 2 makes its ends full half
    /// circles.
    /// </summary>
    public static SKPath Plus(float cx, float cy, float r, float w) =>
        Shapes.Union(Shapes.RoundRect(cx - r, cy - w / 2, r * 2, w, w / 2), Shapes.RoundRect(cx - w / 2, cy - r, w, r * 2, w / 2));

    private static SKPath Gear(float cx, float cy, float rOuter, float rInner, int teeth)
    {
        var pts = new List<SKPoint>();
        for (var i = 0; i < teeth; i++)
        {
            // Each tooth spans 26 degrees at its root and 16 at its tip, whatever the number of
            // teeth. Eight teeth are 45 degrees apart, which leaves 19 degrees of gap between
            // roots; above 13 teeth the roots would overlap and the outline would cross itself.
            var a0 = i * 360f / teeth;
            pts.Add(Shapes.Polar(cx, cy, rInner, a0 - 13));
            pts.Add(Shapes.Polar(cx, cy, rOuter, a0 - 8));
            pts.Add(Shapes.Polar(cx, cy, rOuter, a0 + 8));
            pts.Add(Shapes.Polar(cx, cy, rInner, a0 + 13));
        }
        using var body = Shapes.RoundedPolygon([.. pts], 3);
        using var hole = Shapes.Circle(cx, cy, rInner * 0.45f);
        return Shapes.Difference(body, hole);
    }

    private static void MapIcon(SKCanvas c)
    {
        using var sheet = Shapes.RoundedPolygon([new(18, 30), new(46, 20), new(82, 32), new(110, 22), new(110, 98), new(82, 108), new(46, 96), new(18, 106)], 5);
        // Glyph disposes the path it receives, so it gets a copy; sheet itself is still needed for
        // the clip below.
        Glyph(c, new SKPath(sheet));
        c.Save();
        // The clip keeps the shaded middle panel inside the sheet's rounded outline. It is lifted
        // again before the route and pin are drawn, so those are not trimmed.
        c.ClipPath(sheet, SKClipOperation.Intersect, true);
        using var fold = Style.Fill(new SKColor(0xC8, 0xC4, 0xE0));
        using var mid = Shapes.Polygon(new(46, 20), new(82, 32), new(82, 108), new(46, 96));
        c.DrawPath(mid, fold);
        c.Restore();
        using var route = Style.StrokePaint(Palette.Red, 5);
        route.PathEffect = SKPathEffect.CreateDash([8, 7], 0);
        using var path = new SKPath();
        path.MoveTo(30, 90);
        path.CubicTo(50, 60, 70, 90, 92, 48);
        c.DrawPath(path, route);
        // Painted over the route's end at (92, 48), so the dashes seem to lead to the pin.
        using var pin = Shapes.Circle(92, 46, 8);
        Style.GlossyBody(c, pin, Palette.Red, 2, false, 1.5f);
    }

    private static SKPath Speaker()
    {
        return Shapes.RoundedPolygon([new(18, 48), new(38, 48), new(64, 24), new(64, 104), new(38, 80), new(18, 80)], 5);
    }

    private static void Sound(SKCanvas c, bool off)
    {
        // The speaker is merged with its waves or cross before Glyph sees it, so a single rim and
        // shadow go round the whole sign.
        var p = Speaker();
        if (!off)
        {
            using var w1 = new SKPath();
            // Angles run clockwise from the right, so -50 with a sweep of 100 is a bow facing
            // right. Both ovals are centred on y 64, the speaker's middle, and reach x 86 and 106.
            w1.AddArc(SKRect.Create(52, 40, 34, 48), -50, 100);
            using var w2 = new SKPath();
            w2.AddArc(SKRect.Create(50, 24, 56, 80), -50, 100);
            p = Shapes.Union(Shapes.Union(p, Shapes.Stroke(w1, 9)), Shapes.Stroke(w2, 9));
        }
        else
        {
            p = Shapes.Union(p, Cross(92, 64, 14, 10));
        }
        Glyph(c, p);
    }

    private static void Music(SKCanvas c, bool off)
    {
        var note = Shapes.Union(Shapes.Oval(SKRect.Create(22, 80, 34, 26)), Shapes.Oval(SKRect.Create(70, 70, 34, 26)));
        note = Shapes.Union(note, Shapes.RoundRect(46, 26, 10, 70, 4));
        note = Shapes.Union(note, Shapes.RoundRect(94, 18, 10, 68, 4));
        note = Shapes.Union(note, Shapes.RoundedPolygon([new(46, 26), new(104, 14), new(104, 34), new(46, 46)], 3));
        // The note is tilted before the slash is added, so the slash keeps its own angle.
        note.Transform(SKMatrix.CreateRotationDegrees(-8, 64, 64));
        if (off)
        {
            // A 22 px channel is cut first and a 10 px bar laid in it, which leaves about 6 px
            // free on each side. Without the cut the white bar would merge with the white note;
            // Glyph's rim, 5 px out from both, fills the gap with dark.
            note = Shapes.Difference(note, Shapes.Stroke(Shapes.Line(new(18, 20), new(110, 108)), 22));
            note = Shapes.Union(note, Shapes.Stroke(Shapes.Line(new(20, 22), new(108, 106)), 10));
        }
        Glyph(c, note);
    }

    private static void Replay(SKCanvas c)
    {
        using var arc = new SKPath();
        // Sweeps 280 degrees from -30, leaving 80 degrees open for the arrow.
        arc.AddArc(SKRect.Create(26, 26, 76, 76), -30, 280);
        var p = Shapes.Stroke(arc, 18, SKStrokeCap.Butt);
        // Polar gets the arc's centre, its radius (38, half of 76) and its starting angle, so the
        // arrowhead sits on that end only while these numbers agree with the arc's.
        var end = Shapes.Polar(64, 64, 38, -30);
        var head = Shapes.RoundedPolygon([new(end.X - 18, end.Y - 8), new(end.X + 20, end.Y - 10), new(end.X + 4, end.Y + 24)], 3);
        Glyph(c, Shapes.Union(p, head));
    }

    private static void Shop(SKCanvas c)
    {
        using var bag = Shapes.RoundedPolygon([new(22, 46), new(106, 46), new(100, 112), new(28, 112)], 8);
        using var handle = new SKPath();
        // The upper half of an oval, ending at y 44, just above the bag's top edge at 46.
        handle.AddArc(SKRect.Create(42, 18, 44, 52), 180, 180);
        Style.Outline(c, handle, Palette.WoodDark, 7);
        Style.GlossyBody(c, bag, Palette.Orange, 4, true, 2.5f);
        Coin(c, 64, 80, 20);
    }

    public static void Coin(SKCanvas c, float cx, float cy, float r)
    {
        using var rim = Shapes.Circle(cx, cy, r);
        Style.GlossyBody(c, rim, Palette.Gold, 4, true, 2.5f);
        using var inner = Shapes.Circle(cx, cy, r * 0.72f);
        Style.Gradient(c, inner, Palette.Gold.Shade(0.12f), Palette.Gold.Lighter(0.3f));
        // Line widths scale with r but have a floor so that small coins keep their lines: r = 50
        // gives 2.5 px, while r = 14 would give 0.7 and gets 1.2.
        Style.Outline(c, inner, Palette.GoldDark.Alpha(0.8f), Math.Max(1.2f, r * 0.05f));
        using var star = Shapes.RoundedPolygon(Shapes.StarPoints(cx, cy + r * 0.03f, r * 0.46f, r * 0.2f, 5), r * 0.04f);
        Style.Flat(c, star, new SKColor(0xFF, 0xF4, 0xC0));
        Style.Outline(c, star, Palette.GoldDark, Math.Max(1f, r * 0.04f));
        // Uses the full rim shape and comes last, so the shine lies over the star and inner disc
        // as well.
        Style.Gloss(c, rim, 0.5f);
    }

    private static void CoinsPile(SKCanvas c)
    {
        // Layers go from the bottom up, at y 118, 104, 90 and 76. Each is 30 high but only 14
        // above the last, so it covers part of the one below and the stack reads as thick coins.
        for (var i = 0; i < 4; i++)
        {
            using var layer = Shapes.Oval(SKRect.Create(14, 118 - i * 14, 84, 30));
            Style.GlossyBody(c, layer, Palette.Gold.Shade(0.05f), 2, i == 0, 2);
        }
        Coin(c, 108, 100, 36);
        Coin(c, 70, 52, 40);
    }

    private static void Life(SKCanvas c, bool infinite)
    {
        using var heart = Shapes.Heart(64, 68, 112);
        Style.GlossyBody(c, heart, Palette.Red, 5, true, 3);
        if (infinite)
        {
            using var inf = new SKPath();
            // Four curves make two loops that meet at (64, 64). The control points (52, 82) and
            // (76, 46) lie on one straight line through that point, so the stroke crosses it
            // without a kink; move them as a pair.
            inf.MoveTo(64, 64);
            inf.CubicTo(52, 46, 30, 50, 30, 64);
            inf.CubicTo(30, 78, 52, 82, 64, 64);
            inf.CubicTo(76, 46, 98, 50, 98, 64);
            inf.CubicTo(98, 78, 76, 82, 64, 64);
            using var shape = Shapes.Stroke(inf, 11);
            // Stroking the outline of the already widened sign adds 2.5 px outside it, which shows
            // as a dark border once the white shape is painted on top.
            using var rim = Shapes.Stroke(shape, 5);
            using var all = Shapes.Union(shape, rim);
            Style.Flat(c, all, Palette.Red.Shade(0.55f));
            Style.Flat(c, shape, SKColors.White);
        }
    }

    public static void Star(SKCanvas c, float cx, float cy, float r, bool filled)
    {
        // Both looks start from this one outline, and the inner radius, corners and lines of the
        // empty star scale with r. The arguments to GlossyBody do not.
        using var star = Shapes.RoundedPolygon(Shapes.StarPoints(cx, cy, r, r * 0.5f, 5), r * 0.12f);
        if (filled)
        {
            Style.GlossyBody(c, star, Palette.Gold, 5, true, 3);
            using var inner = Shapes.ScaledAbout(star, 0.55f, cx, cy + r * 0.05f);
            Style.Flat(c, inner, new SKColor(0xFF, 0xF0, 0x90).Alpha(0.6f));
            Style.Gloss(c, star, 0.5f);
        }
        else
        {
            Style.Flat(c, star, Palette.Ink.Alpha(0.35f));
            Style.InnerRim(c, star, Palette.Ink.Alpha(0.5f), r * 0.09f, r * 0.05f);
            Style.Outline(c, star, SKColors.White.Alpha(0.7f), r * 0.05f);
        }
    }

    public static void Lock(SKCanvas c, float cx, float cy, float s)
    {
        using var shackle = new SKPath();
        shackle.AddArc(SKRect.Create(cx - 24 * s, cy - 50 * s, 48 * s, 52 * s), 180, 180);
        shackle.LineTo(cx + 24 * s, cy - 14 * s);
        // The arc ends on the right, so the right leg continues from there, while the left leg
        // needs its own start at the arc's beginning. Both legs run 4 * s below the body's top
        // edge, and the body painted later hides their ends.
        shackle.MoveTo(cx - 24 * s, cy - 24 * s);
        shackle.LineTo(cx - 24 * s, cy - 14 * s);
        using var sh = Shapes.Stroke(shackle, 12 * s, SKStrokeCap.Butt);
        Style.GlossyBody(c, sh, Palette.Steel, 2, true, 2);
        using var body = Shapes.RoundRect(cx - 40 * s, cy - 18 * s, 80 * s, 66 * s, 14 * s);
        Style.GlossyBody(c, body, Palette.Gold, 4, true, 2.5f);
        using var hole = Shapes.Union(Shapes.Circle(cx, cy + 8 * s, 8 * s), Shapes.RoundedPolygon([new(cx - 5 * s, cy + 10 * s), new(cx + 5 * s, cy + 10 * s), new(cx + 7 * s, cy + 32 * s), new(cx - 7 * s, cy + 32 * s)], 2));
        Style.Flat(c, hole, Palette.GoldDark.Shade(0.5f));
    }

    private static void Chest(SKCanvas c, bool open)
    {
        // The open lid and its glow are painted before the body so that they stand behind it. The
        // closed lid comes after the body, because it overlaps the front from y 58 to 66.
        if (open)
        {
            using var glowC = Shapes.Circle(64, 52, 46);
            Style.RadialFill(c, glowC, new SKPoint(64, 52), 46, [new SKColor(0xFF, 0xF4, 0xB0).Alpha(0.95f), Palette.Gold.Alpha(0)]);
            using var lidOpen = Shapes.RoundRect(16, 10, 96, 30, 12);
            lidOpen.Transform(SKMatrix.CreateRotationDegrees(-14, 64, 30));
            Style.GlossyBody(c, lidOpen, Palette.Purple, 3, true, 2.5f);
        }
        using var body = Shapes.RoundRect(14, 58, 100, 58, 10);
        Style.GlossyBody(c, body, Palette.Purple, 4, true, 2.5f);
        if (open)
        {
            using var inside = Shapes.RoundRect(20, 58, 88, 12, 4);
            Style.Flat(c, inside, Palette.Purple.Shade(0.6f));
            Coin(c, 46, 56, 14);
            Coin(c, 76, 52, 16);
            Style.Sparkle(c, 64, 30, 16, SKColors.White);
        }
        else
        {
            using var lid = new SKPath();
            lid.AddRoundRect(SKRect.Create(14, 24, 100, 42), 34, 22);
            Style.GlossyBody(c, lid, Palette.Purple.Lighter(0.1f), 4, true, 2.5f);
        }
        foreach (var x in new[] { 30f, 98f })
        {
            // Straps end at y 116, level with the body's foot, in both states: 58 + 58 when open,
            // 26 + 90 when closed. Only the closed chest's straps run up over the lid.
            using var strap = Shapes.RoundRect(x - 6, open ? 58 : 26, 12, open ? 58 : 90, 3);
            Style.Gradient(c, strap, Palette.Gold.Lighter(0.3f), Palette.GoldDark);
        }
        using var lockPlate = Shapes.RoundRect(52, 56, 24, 28, 6);
        Style.GlossyBody(c, lockPlate, Palette.Gold, 2, true, 1.5f);
        if (!open)
        {
            using var star = Shapes.RoundedPolygon(Shapes.StarPoints(64, 70, 8, 3.5f, 5), 1);
            Style.Flat(c, star, Palette.GoldDark.Shade(0.3f));
        }
    }

    private static void Gift(SKCanvas c)
    {
        using var box = Shapes.RoundRect(20, 56, 88, 60, 8);
        Style.GlossyBody(c, box, Palette.Blue, 4, true, 2.5f);
        using var lid = Shapes.RoundRect(14, 40, 100, 24, 8);
        Style.GlossyBody(c, lid, Palette.Blue.Lighter(0.1f), 3, true, 2.5f);
        // Runs from the lid's top at y 40 to the box's foot at 116, and is painted after both so
        // that it crosses them unbroken.
        using var ribbonV = Shapes.RoundRect(56, 40, 16, 76, 3);
        Style.Gradient(c, ribbonV, Palette.Red.Lighter(0.3f), Palette.Red.Shade(0.2f));
        using var loopL = Shapes.Oval(SKRect.Create(30, 14, 34, 28));
        using var loopR = Shapes.Oval(SKRect.Create(64, 14, 34, 28));
        foreach (var l in new[] { loopL, loopR })
        {
            using var ring = Shapes.Stroke(l, 9);
            Style.GlossyBody(c, ring, Palette.Red, 2, true, 2);
        }
        // Covers the spot at x 64 where the two loops touch.
        using var knot = Shapes.Circle(64, 38, 9);
        Style.GlossyBody(c, knot, Palette.Red, 2, false, 2);
    }

    private static void Trophy(SKCanvas c)
    {
        using var handles = new SKPath();
        // From 90 degrees, a half turn clockwise passes through the left side; from 270 it passes
        // through the right. The two handles therefore bulge outward.
        handles.AddArc(SKRect.Create(14, 26, 36, 40), 90, 180);
        handles.AddArc(SKRect.Create(78, 26, 36, 40), 270, 180);
        using var hs = Shapes.Stroke(handles, 9);
        Style.GlossyBody(c, hs, Palette.Gold, 2, true, 2);
        using var cup = new SKPath();
        cup.MoveTo(28, 18);
        cup.LineTo(100, 18);
        cup.CubicTo(100, 62, 84, 80, 64, 80);
        cup.CubicTo(44, 80, 28, 62, 28, 18);
        cup.Close();
        Style.GlossyBody(c, cup, Palette.Gold, 4, true, 2.5f);
        // Each part overlaps the one above it so that no gap shows: the stem starts 4 px above the
        // cup's lowest point, and the foot 2 px above the stem's end.
        using var stem = Shapes.RoundRect(56, 76, 16, 20, 3);
        Style.GlossyBody(c, stem, Palette.GoldDark, 2, false, 2);
        using var foot = Shapes.RoundRect(36, 94, 56, 20, 6);
        Style.GlossyBody(c, foot, Palette.Wood, 3, true, 2.5f);
        using var star = Shapes.RoundedPolygon(Shapes.StarPoints(64, 44, 16, 7, 5), 2);
        Style.Flat(c, star, new SKColor(0xFF, 0xF4, 0xC0));
    }

    private static void ClockIcon(SKCanvas c)
    {
        using var face = Shapes.Circle(64, 66, 52);
        Style.GlossyBody(c, face, Palette.Blue, 5, true, 3);
        using var dial = Shapes.Circle(64, 66, 40);
        Style.Gradient(c, dial, SKColors.White, new SKColor(0xD8, 0xE6, 0xF8));
        using var hand = Style.StrokePaint(Palette.Ink, 6);
        c.DrawLine(64, 66, 64, 40, hand);
        c.DrawLine(64, 66, 84, 74, hand);
        // Painted after the hands, it hides the point (64, 66) where they meet.
        using var knob = Style.Fill(Palette.Red);
        c.DrawCircle(64, 66, 6, knob);
    }

    private static void Video(SKCanvas c)
    {
        using var screen = Shapes.RoundRect(12, 24, 104, 80, 16);
        Style.GlossyBody(c, screen, Palette.Purple, 4, true, 2.5f);
        using var play = Shapes.RoundedPolygon([new(52, 44), new(84, 64), new(52, 84)], 5);
        Style.Flat(c, play, SKColors.White);
    }

    private static void Badge(SKCanvas c, SKColor col, SKPath glyph)
    {
        using var disc = Shapes.Circle(64, 64, 50);
        Style.GlossyBody(c, disc, col, 4, true, 3);
        // Takes ownership of the glyph and disposes it, so callers must pass a path they do not
        // use again.
        using (glyph)
        {
            Style.Shadow(c, glyph, 1, 3, 2, 0.4f);
            Style.Flat(c, glyph, SKColors.White);
        }
    }

    private static void Alert(SKCanvas c)
    {
        using var d = Shapes.Circle(28, 27, 24);
        Style.GlossyBody(c, d, Palette.Red, 3, true, 2);
        Style.Outline(c, d, SKColors.White, 3);
        using var mark = StrokeFont.OutlineCentred("!", 28, 28, 5.2f, 6);
        Style.Flat(c, mark, SKColors.White);
    }

    private static void AvatarFrame(SKCanvas c)
    {
        // Cutting the smaller circle out leaves the middle unpainted, so a picture placed behind
        // the frame shows through an opening 132 px wide.
        using var ring = Shapes.Difference(Shapes.Circle(90, 88, 84), Shapes.Circle(90, 88, 66));
        Style.GlossyBody(c, ring, Palette.Gold, 4, true, 2.5f);
        for (var i = 0; i < 8; i++)
        {
            // Radius 75 is midway between the ring's edges at 66 and 84, and eight steps of 45
            // degrees close the circle.
            var p = Shapes.Polar(90, 88, 75, i * 45);
            using var dot = Shapes.Circle(p.X, p.Y, 4);
            Style.Flat(c, dot, new SKColor(0xFF, 0xF4, 0xC0));
        }
    }

    private static void AvatarDefault(SKCanvas c)
    {
        using var bg = Shapes.Circle(80, 80, 76);
        Style.Gradient(c, bg, Palette.Blue.Lighter(0.4f), Palette.Blue.Shade(0.1f));
        c.Save();
        // The shoulders' oval reaches y 188, below the 160 px canvas, and the clip cuts it to the
        // disc's curve.
        c.ClipPath(bg, SKClipOperation.Intersect, true);
        using var head = Shapes.Circle(80, 64, 28);
        // Starts at y 98, 6 px below the head's lowest point at 92. The two translucent shapes
        // never overlap, so no brighter patch appears between them.
        using var shoulders = Shapes.Oval(SKRect.Create(30, 98, 100, 90));
        Style.Flat(c, head, SKColors.White.Alpha(0.9f));
        Style.Flat(c, shoulders, SKColors.White.Alpha(0.9f));
        c.Restore();
    }
}
