/*
 * Adds the obstacle pictures to an AssetList and holds the routines that paint them, with
 * coordinates written straight into a 128 by 128 cell. Register pairs each name with a callback,
 * and a layered obstacle's callback also carries its state number. The routines paint from back to
 * front through Style and Shapes, so the order of the calls decides what covers what. Damage shows
 * through Cracks, through missing or smaller parts, or through areas erased with a Clear blend,
 * which has to follow the layers it cuts. No state is shared between routines: random detail comes
 * from an Rng built inside the method from a fixed seed.
 */
using SkiaSharp;
using Zundo.ArtGen.Core;

namespace Zundo.ArtGen.Groups;

/// <summary>
/// Obstacles and special objects. Layered obstacles have one picture per protection state,
/// _0 undamaged up to the most damaged.
/// </summary>
public static class ObstacleArt
{
    /// <summary>
    /// Each loop bound is the number of states its routine can draw, so raise it only together with
    /// the state tests in that routine. Jelly, for example, derives its size, opacity and bubble
    /// count directly from the state.
    /// </summary>
    public static void Register(AssetList a)
    {
        for (var i = 0; i < 3; i++)
        {
            // The callback needs its own copy, because a for loop has one variable that all its
            // lambdas share. A callback run after the loop would otherwise see i at its final
            // value, 3, for every picture. The name is built at once and can use i itself.
            var s = i;
            a.Add($"obstacles/ice_{i}", 128, 128, c => Ice(c, s));
        }
        for (var i = 0; i < 2; i++)
        {
            var s = i;
            a.Add($"obstacles/chain_{i}", 128, 128, c => Chains(c, s));
        }
        for (var i = 0; i < 3; i++)
        {
            var s = i;
            a.Add($"obstacles/crate_{i}", 128, 128, c => Crate(c, s));
        }
        for (var i = 0; i < 3; i++)
        {
            var s = i;
            a.Add($"obstacles/jelly_{i}", 128, 128, c => Jelly(c, s));
        }
        for (var i = 0; i < 2; i++)
        {
            var s = i;
            a.Add($"obstacles/moss_{i}", 128, 128, c => Moss(c, s));
        }
        for (var i = 0; i < 3; i++)
        {
            var s = i;
            a.Add($"obstacles/stone_{i}", 128, 128, c => StoneBlock(c, s));
        }
        // Metal keeps the _0 suffix although it has only one state. The entries without a suffix
        // further down take no state either, so their methods are passed directly.
        a.Add("obstacles/metal_0", 128, 128, Metal);
        for (var i = 0; i < 3; i++)
        {
            var s = i;
            a.Add($"obstacles/blocker_{i}", 128, 128, c => Blocker(c, s));
        }
        a.Add("obstacles/mark_paint", 128, 128, PaintMark);
        a.Add("obstacles/mark_gem", 128, 128, GemMark);
        a.Add("obstacles/acorn", 128, 128, Acorn);
        a.Add("obstacles/bell", 128, 128, Bell);
        a.Add("obstacles/chest", 128, 128, Chest);
        a.Add("obstacles/crystal", 128, 128, Crystal);
    }

    /// <summary>
    /// Draws count jagged lines that wander outwards from near the middle of the cell. The start is
    /// fixed around (64, 64) and does not follow the clip path, so the clipped shape has to cover
    /// that area for the cracks to show.
    /// </summary>
    private static void Cracks(SKCanvas c, SKPath clip, int seed, int count, float len, SKColor col, float width)
    {
        // A new generator for each call ties the pattern to the arguments alone. The order of the
        // draws below matters too: an extra Range call would shift every later value.
        var rng = new Rng((ulong)seed);
        c.Save();
        // Long cracks can run past the shape, so the clip cuts them at its edge. With len 60 a
        // line can be up to 78 long, while the ice block ends 58 from the centre. Save and Restore
        // keep the clip from affecting later drawing.
        c.ClipPath(clip, SKClipOperation.Intersect, true);
        using var paint = Style.StrokePaint(col, width);
        using var light = Style.StrokePaint(SKColors.White.Alpha(0.55f), width * 0.6f);
        for (var i = 0; i < count; i++)
        {
            var x = 64f + rng.Range(-14, 14);
            var y = 64f + rng.Range(-14, 14);
            var ang = rng.Range(0, 360);
            using var p = new SKPath();
            p.MoveTo(x, y);
            var steps = 3 + rng.Int(0, 2);
            for (var k = 0; k < steps; k++)
            {
                // The turn is added to the previous direction, so a crack bends by at most 35
                // degrees per step and does not fold back sharply. Angles are in degrees and are
                // converted for Cos and Sin.
                ang += rng.Range(-35, 35);
                // The length is shared among the steps and then varied, so the whole line measures
                // between 0.7 and 1.3 times len: 30.8 to 57.2 for a len of 44.
                var l = len / steps * rng.Range(0.7f, 1.3f);
                x += l * MathF.Cos(ang * MathF.PI / 180f);
                y += l * MathF.Sin(ang * MathF.PI / 180f);
                p.LineTo(x, y);
            }
            // The pale copy, shifted right and down and painted first, shows as a lit edge beside
            // the dark line and makes it look cut in.
            using var lp = Shapes.Offset(p, 1.2f, 1.2f);
            c.DrawPath(lp, light);
            c.DrawPath(p, paint);
        }
        c.Restore();
    }

    private static void Ice(SKCanvas c, int state)
    {
        // drawn over the piece: clear enough to see what is frozen inside
        using var block = Shapes.RoundRect(6, 6, 116, 116, 18);
        Style.Gradient(c, block, Palette.Ice.Lighter(0.4f).Alpha(0.55f), new SKColor(0x7F, 0xC8, 0xF0).Alpha(0.45f));
        Style.InnerRim(c, block, SKColors.White.Alpha(0.85f), 5, 2);
        Style.Outline(c, block, new SKColor(0x5A, 0xA8, 0xD8).Alpha(0.9f), 2.5f);
        c.Save();
        // Keeps the slanted light streaks inside the rounded block.
        c.ClipPath(block, SKClipOperation.Intersect, true);
        using var streak = Style.Fill(SKColors.White.Alpha(0.45f));
        using var s1 = Shapes.Polygon(new(20, 10), new(44, 10), new(10, 52), new(10, 30));
        using var s2 = Shapes.Polygon(new(56, 10), new(66, 10), new(12, 76), new(10, 64));
        using var s3 = Shapes.Polygon(new(118, 70), new(118, 84), new(86, 118), new(74, 118));
        c.DrawPath(s1, streak);
        c.DrawPath(s2, streak);
        c.DrawPath(s3, streak);
        c.Restore();
        if (state > 0)
        {
            // State 1 gets 3 cracks from seed 12 and state 2 gets 7 longer ones from seed 13. The
            // seeds differ, so state 2 has a pattern of its own and does not extend that of state
            // 1.
            Cracks(c, block, 11 + state, state == 1 ? 3 : 7, state == 1 ? 44 : 60, new SKColor(0x3E, 0x8C, 0xC0).Alpha(0.9f), 2.5f);
        }
        if (state > 1)
        {
            // chipped corners
            using var chip = Shapes.Polygon(new(100, 0), new(128, 0), new(128, 30));
            using var chip2 = Shapes.Polygon(new(0, 96), new(0, 128), new(30, 128));
            using var clear = Style.Fill(SKColors.Transparent);
            // Clear sets the covered pixels to transparent whatever the paint colour is. With
            // normal blending a transparent fill would change nothing. It has to come after the
            // block, outline and cracks, or those would be painted back over the chips.
            clear.BlendMode = SKBlendMode.Clear;
            c.DrawPath(chip, clear);
            c.DrawPath(chip2, clear);
        }
        Style.Sparkle(c, 30, 28, 10, SKColors.White, 0.9f);
    }

    /// <summary>
    /// Builds one flat chain link, a 34 by 20 ring with a 20 by 8 hole, turned about its own
    /// centre. The caller owns the returned path and has to dispose of it.
    /// </summary>
    private static SKPath Link(float cx, float cy, float angle)
    {
        using var outer = Shapes.RoundRect(cx - 17, cy - 10, 34, 20, 10);
        using var inner = Shapes.RoundRect(cx - 10, cy - 4, 20, 8, 4);
        var ring = Shapes.Difference(outer, inner);
        ring.Transform(SKMatrix.CreateRotationDegrees(angle, cx, cy));
        return ring;
    }

    /// <summary>
    /// Sets up to seven links 24 apart on a line through the cell centre. At 45 degrees the last
    /// link has its centre 72 out, at about (115, 115), and its tip near 127, so wider spacing or
    /// longer links would leave the cell.
    /// </summary>
    private static void ChainLine(SKCanvas c, float angle, bool broken)
    {
        // links along a diagonal, alternately seen flat and edge-on
        for (var i = -3; i <= 3; i++)
        {
            // Leaves a gap on one side of the centre while link 3 stays in the corner. At -45
            // degrees the missing links would sit at about (81, 47) and (98, 30), in the upper
            // right.
            if (broken && (i == 1 || i == 2))
            {
                continue;
            }
            var d = i * 24f;
            var cx = 64 + d * MathF.Cos(angle * MathF.PI / 180f);
            var cy = 64 + d * MathF.Sin(angle * MathF.PI / 180f);
            using var link = i % 2 == 0 ? Link(cx, cy, angle) : Shapes.RoundRect(cx - 15, cy - 4, 30, 8, 4);
            // Only the edge-on bars still need turning, since Link has already rotated the flat
            // rings. The test is != 0 because -3 % 2 is -1 in C#, so == 1 would miss the odd links
            // on the negative side.
            if (i % 2 != 0)
            {
                link.Transform(SKMatrix.CreateRotationDegrees(angle, cx, cy));
            }
            Style.Shadow(c, link, 1.5f, 3, 2, 0.45f);
            Style.Gradient(c, link, Palette.Steel.Lighter(0.5f), Palette.SteelDark);
            Style.Outline(c, link, new SKColor(0x35, 0x3B, 0x48), 1.6f);
        }
    }

    private static void Chains(SKCanvas c, int state)
    {
        ChainLine(c, 45, false);
        // Only this second diagonal breaks. The first stays whole in both states, and the padlock
        // is painted last to cover the crossing.
        ChainLine(c, -45, state > 0);
        // a padlock in the middle holds the net together
        using var shackle = new SKPath();
        // Starting at 180 degrees and sweeping 180 gives the upper half of the oval, an open arc
        // that is only stroked. The lock body is painted after it.
        shackle.AddArc(SKRect.Create(53, 44, 22, 26), 180, 180);
        Style.Outline(c, shackle, Palette.SteelDark, 5);
        using var body = Shapes.RoundRect(48, 58, 32, 26, 6);
        Style.GlossyBody(c, body, Palette.Gold, 2, true, 1.5f);
        using var hole = Shapes.Circle(64, 69, 3.5f);
        Style.Flat(c, hole, Palette.GoldDark.Darker(0.4f));
        if (state > 0)
        {
            Cracks(c, body, 5, 2, 14, Palette.GoldDark.Darker(0.4f), 1.5f);
        }
    }

    private static void Crate(SKCanvas c, int state)
    {
        using var box = Shapes.RoundRect(6, 6, 116, 116, 10);
        Style.Shadow(c, box, 2, 4, 3, 0.4f);
        Style.Gradient(c, box, Palette.Wood.Lighter(0.25f), Palette.Wood.Shade(0.15f));
        c.Save();
        c.ClipPath(box, SKClipOperation.Intersect, true);
        using var grain = Style.StrokePaint(Palette.WoodDark.Alpha(0.35f), 1.5f);
        for (var y = 20; y < 120; y += 13)
        {
            c.DrawLine(6, y, 122, y + 2, grain);
        }
        c.Restore();
        // Cutting the 84-wide opening out of the box leaves a border 16 wide, from 6 to 22. The
        // nails at 14 and 114 sit in the middle of that border, so they have to move if the frame
        // changes.
        using var frame = Shapes.Difference(box, Shapes.RoundRect(22, 22, 84, 84, 4));
        Style.Gradient(c, frame, Palette.Wood.Lighter(0.35f), Palette.Wood.Shade(0.25f));
        // The diagonal board ends exactly on the opening's edges at 22 and 106, so it meets the
        // frame without crossing it.
        using var brace = Shapes.Polygon(new(22, 34), new(34, 22), new(106, 94), new(94, 106));
        Style.Shadow(c, brace, 1, 2, 2, 0.4f);
        Style.Gradient(c, brace, Palette.Wood.Lighter(0.3f), Palette.Wood.Shade(0.2f));
        Style.Outline(c, brace, Palette.WoodDark, 2);
        Style.Outline(c, frame, Palette.WoodDark, 2.5f);
        Style.InnerRim(c, box, Palette.WoodDark.Alpha(0.5f), 2);
        using var nail = Style.Fill(Palette.SteelDark);
        foreach (var (x, y) in new[] { (14f, 14f), (114f, 14f), (14f, 114f), (114f, 114f) })
        {
            c.DrawCircle(x, y, 3, nail);
        }
        Style.Gloss(c, box, 0.25f);
        if (state > 0)
        {
            Cracks(c, box, 40 + state, state == 1 ? 2 : 5, state == 1 ? 40 : 56, Palette.WoodDark.Darker(0.4f), 3);
        }
        if (state > 1)
        {
            using var clear = Style.Fill(SKColors.Transparent);
            clear.BlendMode = SKBlendMode.Clear;
            // The hole lies within the frame opening and above the brace, so both stay whole. It
            // is erased first and outlined afterwards, because clearing later would remove the
            // inner half of that outline.
            using var gap = Shapes.Polygon(new(70, 22), new(104, 22), new(104, 40), new(84, 54), new(74, 40));
            c.DrawPath(gap, clear);
            Style.Outline(c, gap, Palette.WoodDark, 2);
        }
    }

    private static void Jelly(SKCanvas c, int state)
    {
        // drawn under the piece; the rounded edge shows around it
        var inset = 4 + state * 6;
        using var jelly = Shapes.RoundRect(inset, inset, 128 - 2 * inset, 128 - 2 * inset, 26 - state * 4);
        var alpha = 0.85f - state * 0.18f;
        Style.Gradient(c, jelly, Palette.Jelly.Lighter(0.35f).Alpha(alpha), Palette.Jelly.Shade(0.2f).Alpha(alpha));
        Style.InnerRim(c, jelly, Palette.Jelly.Shade(0.35f).Alpha(0.6f), 4, 2);
        Style.Gloss(c, jelly, 0.6f);
        // The extra inner outline marks the full, undamaged layer and is missing from state 1 on.
        if (state == 0)
        {
            using var second = Shapes.RoundRect(18, 18, 92, 92, 20);
            Style.Outline(c, second, Palette.Jelly.Lighter(0.6f).Alpha(0.8f), 3);
        }
        Style.Outline(c, jelly, Palette.Jelly.Shade(0.45f).Alpha(0.8f), 2);
        var rng = new Rng(70 + (ulong)state);
        using var bubble = Style.Fill(SKColors.White.Alpha(0.55f));
        // Gives 4, 3 and 2 bubbles. Their ranges keep them inside even the smallest jelly, which
        // spans 16 to 112: the lowest bubble reaches 104 + 4.5 = 108.5.
        for (var i = 0; i < 4 - state; i++)
        {
            c.DrawCircle(rng.Range(30, 100), rng.Range(80, 104), rng.Range(2.5f, 4.5f), bubble);
        }
    }

    private static void Moss(SKCanvas c, int state)
    {
        var rng = new Rng(90 + (ulong)state);
        using var patch = new SKPath();
        var blobs = state == 0 ? 26 : 14;
        for (var i = 0; i < blobs; i++)
        {
            var x = rng.Range(18, 110);
            var y = rng.Range(18, 110);
            // In state 1, blobs centred in the upper right are dropped to leave a bare area, so
            // fewer than 14 may remain. The skip comes before the radius is drawn, so a dropped
            // blob uses up only two random values.
            if (state == 1 && x > 56 && y < 72)
            {
                continue;
            }
            patch.AddCircle(x, y, rng.Range(14, 22));
        }
        // A blob can reach 110 + 22 = 132, beyond the cell, so the patch is cut to a rounded
        // square. The operation also merges the overlapping circles, which keeps their inner arcs
        // out of the outline. Op returns null when it fails, and the empty path then leaves
        // nothing to fill.
        using var clipped = patch.Op(Shapes.RoundRect(2, 2, 124, 124, 22), SKPathOp.Intersect) ?? new SKPath();
        Style.Shadow(c, clipped, 1, 3, 3, 0.3f);
        Style.Gradient(c, clipped, Palette.Moss.Lighter(0.3f), Palette.Moss.Shade(0.25f));
        c.Save();
        // The tufts are scattered over the whole cell, so the clip is what limits them to the
        // moss. They point upwards because y grows downwards.
        c.ClipPath(clipped, SKClipOperation.Intersect, true);
        using var tuft = Style.StrokePaint(Palette.Moss.Lighter(0.5f).Alpha(0.7f), 2);
        for (var i = 0; i < 60; i++)
        {
            var x = rng.Range(8, 120);
            var y = rng.Range(8, 120);
            c.DrawLine(x, y, x + rng.Range(-3, 3), y - rng.Range(3, 7), tuft);
        }
        c.Restore();
        Style.Outline(c, clipped, Palette.Moss.Shade(0.5f).Alpha(0.8f), 2);
    }

    /// <summary>
    /// Builds a new path on each call, which the caller disposes of.
    /// </summary>
    private static SKPath Boulder() => Shapes.RoundedPolygon(
        [new(10, 30), new(40, 6), new(92, 8), new(120, 34), new(122, 92), new(96, 122), new(34, 122), new(6, 96)], 14);

    private static void StoneBlock(SKCanvas c, int state)
    {
        using var rock = Boulder();
        Style.GlossyBody(c, rock, Palette.Stone, 4, true, 2.5f);
        using var facet = Shapes.RoundedPolygon([new(30, 30), new(70, 20), new(98, 44), new(86, 84), new(44, 90), new(24, 62)], 10);
        Style.Flat(c, facet, SKColors.White.Alpha(0.12f));
        Style.Outline(c, facet, Palette.Stone.Shade(0.35f).Alpha(0.4f), 2);
        if (state > 0)
        {
            Cracks(c, rock, 20 + state, state == 1 ? 3 : 6, state == 1 ? 44 : 62, Palette.Stone.Shade(0.6f), 3);
        }
        if (state > 1)
        {
            using var clear = Style.Fill(SKColors.Transparent);
            clear.BlendMode = SKBlendMode.Clear;
            // Bites off the upper right corner of the rock, again after every other layer so that
            // the cracks and outline vanish there too.
            using var bite = Shapes.Polygon(new(96, 0), new(128, 0), new(128, 50), new(104, 40), new(92, 18));
            c.DrawPath(bite, clear);
        }
    }

    private static void Metal(SKCanvas c)
    {
        using var plate = Shapes.RoundRect(6, 6, 116, 116, 14);
        Style.GlossyBody(c, plate, Palette.Steel, 4, true, 2.5f);
        using var groove = Style.StrokePaint(Palette.SteelDark.Alpha(0.5f), 3);
        c.DrawLine(22, 64, 106, 64, groove);
        c.DrawLine(64, 22, 64, 106, groove);
        foreach (var (x, y) in new[] { (20f, 20f), (108f, 20f), (20f, 108f), (108f, 108f) })
        {
            using var rivet = Shapes.Circle(x, y, 6);
            Style.Gradient(c, rivet, SKColors.White, Palette.SteelDark);
            Style.Outline(c, rivet, Palette.SteelDark.Darker(0.3f), 1.2f);
        }
    }

    private static void Blocker(SKCanvas c, int state)
    {
        // a spiky sea-urchin that sits in the cell
        var col = new SKColor(0x6C, 0x3F, 0xA8);
        // The urchin loses spikes as it is damaged: 12, 10, then 8, with their outer radius going
        // from 58 to 54 to 50. The inner radius stays at 40, the same as the body circle, so the
        // body covers the core and only the spikes stick out.
        var spikes = 12 - state * 2;
        using var spikesPath = Shapes.RoundedPolygon(Shapes.StarPoints(64, 68, 58 - state * 4, 40, spikes, 8 * state), 4);
        Style.GlossyBody(c, spikesPath, col.Lighter(0.2f), 3, true, 2);
        using var bodyPath = Shapes.Circle(64, 68, 40);
        Style.GlossyBody(c, bodyPath, col, 4, false, 2);
        using var eyeW = Style.Fill(SKColors.White);
        using var eyeB = Style.Fill(Palette.Ink);
        c.DrawOval(new SKPoint(50, 62), new SKSize(9, 11), eyeW);
        c.DrawOval(new SKPoint(78, 62), new SKSize(9, 11), eyeW);
        // The pupils look to the right in states 0 and 1 and move back towards the middle of the
        // eyes in state 2.
        var look = state == 2 ? 0 : 2;
        c.DrawCircle(51 + look, 64, 5, eyeB);
        c.DrawCircle(79 + look, 64, 5, eyeB);
        using var mouth = new SKPath();
        if (state == 0)
        {
            mouth.MoveTo(52, 84);
            // The control point lies above both ends, so the mouth curves up to y 81 in the middle
            // and reads as a frown. Damaged states get a straight line.
            mouth.QuadTo(64, 78, 76, 84);
        }
        else
        {
            mouth.MoveTo(54, 84);
            mouth.LineTo(74, 84);
        }
        Style.Outline(c, mouth, Palette.Ink, 3);
        if (state > 0)
        {
            Cracks(c, bodyPath, 60 + state, state * 2, 30, col.Darker(0.6f), 2);
        }
    }

    private static void PaintMark(SKCanvas c)
    {
        var rng = new Rng(123);
        using var splat = new SKPath();
        splat.AddCircle(64, 64, 40);
        for (var i = 0; i < 9; i++)
        {
            // Nine blobs stand 40 degrees apart, give or take 10 each. One at distance 42 merges
            // with the central disc of radius 40, while one at 54 with radius 7 stays a separate
            // drop.
            var ang = i * 40 + rng.Range(-10, 10);
            var p = Shapes.Polar(64, 64, rng.Range(42, 54), ang);
            splat.AddCircle(p.X, p.Y, rng.Range(7, 12));
        }
        var col = new SKColor(0x1F, 0xC4, 0xB0);
        // The disc is already part of splat, so the union adds no area. It is done to fuse the
        // overlapping circles into one outline. If Op returns null, a copy is used, so that merged
        // and splat remain separate objects to dispose of.
        using var merged = splat.Op(Shapes.Circle(64, 64, 40), SKPathOp.Union) ?? new SKPath(splat);
        Style.Gradient(c, merged, col.Lighter(0.3f).Alpha(0.85f), col.Shade(0.2f).Alpha(0.85f));
        Style.Outline(c, merged, col.Shade(0.45f).Alpha(0.8f), 2);
        Style.Gloss(c, merged, 0.4f);
    }

    /// <summary>
    /// The fills are partly transparent, so whatever lies beneath the mark shows through.
    /// </summary>
    private static void GemMark(SKCanvas c)
    {
        using var tile = Shapes.RoundedPolygon(Shapes.RegularPoints(64, 64, 54, 8, 22.5f), 10);
        var col = new SKColor(0x22, 0xB5, 0xD6);
        Style.Gradient(c, tile, col.Lighter(0.4f).Alpha(0.8f), col.Shade(0.25f).Alpha(0.8f));
        Style.InnerRim(c, tile, SKColors.White.Alpha(0.5f), 3);
        using var gem = Shapes.RoundedPolygon([new(64, 30), new(92, 52), new(64, 98), new(36, 52)], 3);
        Style.Flat(c, gem, SKColors.White.Alpha(0.45f));
        Style.Outline(c, gem, SKColors.White.Alpha(0.8f), 2.5f);
        Style.Outline(c, tile, col.Shade(0.5f).Alpha(0.8f), 2);
    }

    private static void Acorn(SKCanvas c)
    {
        using var nut = Shapes.Oval(SKRect.Create(30, 44, 68, 74));
        Style.GlossyBody(c, nut, new SKColor(0xC9, 0x86, 0x3E), 4, true, 2.5f);
        using var cap = new SKPath();
        // Takes the upper half of the oval, and Close adds the flat edge at y 52. That lies below
        // the nut's top at 44, so the cap, painted later, overlaps the nut.
        cap.AddArc(SKRect.Create(22, 26, 84, 52), 180, 180);
        cap.Close();
        Style.GlossyBody(c, cap, new SKColor(0x8A, 0x5A, 0x2E), 3, true, 2.5f);
        c.Save();
        c.ClipPath(cap, SKClipOperation.Intersect, true);
        using var hatch = Style.StrokePaint(new SKColor(0x5C, 0x38, 0x18).Alpha(0.5f), 2);
        // The hatching starts left of the cell and runs beyond its right edge so that both slants
        // cross the whole cap. The clip trims the rest.
        for (var i = -40; i < 120; i += 10)
        {
            c.DrawLine(i, 80, i + 40, 20, hatch);
            c.DrawLine(i + 40, 80, i, 20, hatch);
        }
        c.Restore();
        using var stem = Shapes.RoundRect(60, 12, 8, 18, 4);
        Style.Flat(c, stem, new SKColor(0x5C, 0x38, 0x18));
    }

    private static void Bell(SKCanvas c)
    {
        using var bell = new SKPath();
        // The outline runs clockwise from the top, and its left side mirrors the right: matching x
        // values add up to 128, such as 98 and 30. Change both sides together to keep the bell
        // even.
        bell.MoveTo(64, 16);
        bell.CubicTo(92, 16, 96, 44, 98, 70);
        bell.CubicTo(100, 88, 112, 94, 112, 100);
        bell.LineTo(16, 100);
        bell.CubicTo(16, 94, 28, 88, 30, 70);
        bell.CubicTo(32, 44, 36, 16, 64, 16);
        bell.Close();
        // Painted before the bell, which hides the clapper's top from 95 to 100 and leaves the
        // rest hanging below the rim.
        using var clapper = Shapes.Circle(64, 106, 11);
        Style.GlossyBody(c, clapper, Palette.GoldDark, 2, true, 2);
        Style.GlossyBody(c, bell, Palette.Gold, 4, true, 2.5f);
        using var band = Shapes.RoundRect(22, 86, 84, 10, 5);
        Style.Flat(c, band, Palette.GoldDark.Alpha(0.6f));
        using var loop = Shapes.Circle(64, 14, 7);
        Style.Outline(c, loop, Palette.GoldDark, 4);
    }

    private static void Chest(SKCanvas c)
    {
        using var body = Shapes.RoundRect(14, 58, 100, 56, 8);
        using var lid = new SKPath();
        // The lid reaches down to 66 and the body starts at 58. The gold edge strip covers exactly
        // this overlap, so the three have to move together.
        lid.AddRoundRect(SKRect.Create(14, 26, 100, 40), 30, 20);
        Style.GlossyBody(c, body, Palette.Wood, 3, true, 2.5f);
        Style.GlossyBody(c, lid, Palette.Wood.Lighter(0.1f), 3, true, 2.5f);
        using var strap = Style.Fill(Palette.Gold);
        // The straps run over both lid and body, so they follow those two and come before the edge
        // strip and lock plate that lie across them.
        foreach (var x in new[] { 28f, 92f })
        {
            using var s = Shapes.RoundRect(x - 5, 28, 10, 86, 3);
            Style.Gradient(c, s, Palette.Gold.Lighter(0.3f), Palette.GoldDark);
        }
        using var edge = Shapes.RoundRect(14, 58, 100, 8, 3);
        Style.Gradient(c, edge, Palette.Gold.Lighter(0.3f), Palette.GoldDark);
        using var lockPlate = Shapes.RoundRect(54, 54, 20, 26, 5);
        Style.GlossyBody(c, lockPlate, Palette.Gold, 2, true, 1.5f);
        using var key = Style.Fill(Palette.WoodDark.Darker(0.4f));
        c.DrawCircle(64, 64, 3.5f, key);
        c.DrawRect(62.5f, 64, 3, 8, key);
        Style.Sparkle(c, 100, 30, 11, SKColors.White);
    }

    private static void Crystal(SKCanvas c)
    {
        var col = new SKColor(0x4F, 0xD6, 0xE8);
        using var big = Shapes.Polygon(new(64, 10), new(84, 36), new(80, 110), new(48, 110), new(44, 36));
        using var left = Shapes.Polygon(new(30, 48), new(44, 60), new(46, 112), new(24, 112), new(20, 62));
        using var right = Shapes.Polygon(new(100, 40), new(110, 58), new(104, 112), new(82, 112), new(86, 56));
        // The side crystals come first so that the large one stands in front of them.
        Style.GlossyBody(c, left, col.Shade(0.1f), 2, true, 2);
        Style.GlossyBody(c, right, col.Shade(0.1f), 2, true, 2);
        Style.GlossyBody(c, big, col, 3, true, 2.5f);
        // Lightens the left half of the large crystal. It repeats three of that crystal's corners,
        // so it has to change along with them.
        using var faceL = Shapes.Polygon(new(64, 10), new(64, 110), new(48, 110), new(44, 36));
        Style.Flat(c, faceL, SKColors.White.Alpha(0.25f));
        // Painted over the crystals because it hides their feet, which end at 110 and 112, inside
        // its span of 104 to 120.
        using var baseRock = Shapes.RoundRect(14, 104, 100, 16, 8);
        Style.GlossyBody(c, baseRock, Palette.Stone, 2, true, 2);
        Style.Sparkle(c, 58, 30, 10, SKColors.White);
    }
}
