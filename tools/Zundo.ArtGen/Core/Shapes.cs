/*
 * Builds paths from plain numbers for other code to fill, stroke or clip with. Path methods return
 * a new path that the caller owns and disposes, and they leave their source paths unchanged.
 * RegularPoints and StarPoints only compute corners, which Polygon or RoundedPolygon turn into a
 * closed outline. Moving and scaling both go through Transformed, and the small vector helpers at
 * the end serve the corner rounding. Since y grows downwards, growing angles turn clockwise on
 * screen.
 */
using SkiaSharp;

namespace Zundo.ArtGen.Core;

/// <summary>Path builders for the shapes the pictures are made of.</summary>
public static class Shapes
{
    public static SKPath Circle(float cx, float cy, float r)
    {
        var p = new SKPath();
        p.AddCircle(cx, cy, r);
        return p;
    }

    public static SKPath Oval(SKRect r)
    {
        var p = new SKPath();
        p.AddOval(r);
        return p;
    }

    public static SKPath RoundRect(SKRect r, float radius)
    {
        var p = new SKPath();
        p.AddRoundRect(r, radius, radius);
        return p;
    }

    public static SKPath RoundRect(float x, float y, float w, float h, float radius) =>
        RoundRect(SKRect.Create(x, y, w, h), radius);

    public static SKPath Polygon(params SKPoint[] pts)
    {
        var p = new SKPath();
        p.AddPoly(pts, true);
        return p;
    }

    /// <summary>Regular polygon; rotation in degrees, 0 puts a corner straight up.</summary>
    public static SKPoint[] RegularPoints(float cx, float cy, float r, int n, float rotation = 0)
    {
        var pts = new SKPoint[n];
        for (var i = 0; i < n; i++)
        {
            // Angle 0 points right, so 90 degrees are taken off to start at the top. With n = 4
            // the corners come out top, right, bottom, left.
            var a = (rotation - 90 + 360f * i / n) * MathF.PI / 180f;
            pts[i] = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return pts;
    }

    /// <summary>
    /// Gives 2n corners that alternate between the two radii, starting with an outer one at the
    /// top. For n = 4 they lie 45 degrees apart.
    /// </summary>
    public static SKPoint[] StarPoints(float cx, float cy, float rOuter, float rInner, int n, float rotation = 0)
    {
        var pts = new SKPoint[n * 2];
        for (var i = 0; i < n * 2; i++)
        {
            var r = i % 2 == 0 ? rOuter : rInner;
            var a = (rotation - 90 + 180f * i / n) * MathF.PI / 180f;
            pts[i] = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return pts;
    }

    /// <summary>Polygon with rounded corners (corner radius in pixels).</summary>
    public static SKPath RoundedPolygon(SKPoint[] pts, float radius)
    {
        var p = new SKPath();
        var n = pts.Length;
        for (var i = 0; i < n; i++)
        {
            // The index wraps round, so the first and last corners are rounded like the others.
            // Adding n avoids a negative remainder at i = 0.
            var prev = pts[(i + n - 1) % n];
            var cur = pts[i];
            var next = pts[(i + 1) % n];
            var d1 = Norm(prev - cur);
            var d2 = Norm(next - cur);
            var len1 = Len(prev - cur);
            var len2 = Len(next - cur);
            var cosA = d1.X * d2.X + d1.Y * d2.Y;
            // Half the angle between the two edges. Rounding can push the cosine just past 1,
            // where Acos would return NaN, hence the clamp.
            var half = MathF.Acos(Math.Clamp(cosA, -1f, 1f)) / 2f;
            // radius / tan(half) is how far from the corner a circle of that radius touches the
            // edges; at a square corner it equals the radius. The cap at 45% of the shorter edge
            // keeps the cuts from two neighbouring corners apart: on a 10 pixel edge each takes at
            // most 4.5. A repeated point has an edge of length 0, so its cut is 0.
            var cut = Math.Min(radius / MathF.Tan(half), Math.Min(len1, len2) * 0.45f);
            var a = cur + Scale(d1, cut);
            var b = cur + Scale(d2, cut);
            if (i == 0)
            {
                p.MoveTo(a);
            }
            else
            {
                p.LineTo(a);
            }
            // The corner itself is the control point, so the curve meets both edges smoothly but
            // is only close to a circular arc.
            p.QuadTo(cur, b);
        }
        p.Close();
        return p;
    }

    public static SKPath Heart(float cx, float cy, float size)
    {
        // size is the full width; the heart is drawn from two lobes and a rounded tip
        var s = size / 2f;
        var p = new SKPath();
        // Runs from the bottom tip up the left side to the notch, then mirrors the same numbers
        // down the right. With size 100 at (50, 50) it spans x 0 to 100 and y 1 to 96, so it is
        // not quite centred in height.
        p.MoveTo(cx, cy + s * 0.92f);
        p.CubicTo(cx - s * 0.35f, cy + s * 0.62f, cx - s * 1.0f, cy + s * 0.18f, cx - s * 1.0f, cy - s * 0.30f);
        p.CubicTo(cx - s * 1.0f, cy - s * 0.78f, cx - s * 0.62f, cy - s * 0.98f, cx - s * 0.48f, cy - s * 0.98f);
        p.CubicTo(cx - s * 0.22f, cy - s * 0.98f, cx - s * 0.05f, cy - s * 0.84f, cx, cy - s * 0.58f);
        p.CubicTo(cx + s * 0.05f, cy - s * 0.84f, cx + s * 0.22f, cy - s * 0.98f, cx + s * 0.48f, cy - s * 0.98f);
        p.CubicTo(cx + s * 0.62f, cy - s * 0.98f, cx + s * 1.0f, cy - s * 0.78f, cx + s * 1.0f, cy - s * 0.30f);
        p.CubicTo(cx + s * 1.0f, cy + s * 0.18f, cx + s * 0.35f, cy + s * 0.62f, cx, cy + s * 0.92f);
        p.Close();
        return p;
    }

    public static SKPath Transformed(SKPath src, SKMatrix m)
    {
        // Transform changes a path in place, so it works on a copy.
        var p = new SKPath(src);
        p.Transform(m);
        return p;
    }

    /// <summary>The path scaled about a point, e.g. for inner facets.</summary>
    public static SKPath ScaledAbout(SKPath src, float s, float cx, float cy) =>
        Transformed(src, SKMatrix.CreateScale(s, s, cx, cy));

    public static SKPath Offset(SKPath src, float dx, float dy) =>
        Transformed(src, SKMatrix.CreateTranslation(dx, dy));

    /// <summary>The filled outline of a stroked path.</summary>
    public static SKPath Stroke(SKPath src, float width, SKStrokeCap cap = SKStrokeCap.Round, SKStrokeJoin join = SKStrokeJoin.Round)
    {
        // Nothing is drawn with this paint; it only carries the stroke settings for GetFillPath.
        using var paint = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = cap, StrokeJoin = join, IsAntialias = true };
        // Disposed on return, which is why the fallback below hands out a copy.
        using var outPath = new SKPath();
        paint.GetFillPath(src, outPath);
        // overlapping stroke pieces would show as seams under rims and bevels
        return outPath.Simplify() ?? new SKPath(outPath);
    }

    /// <summary>
    /// Left open, so a stroke gets caps at both ends. Needs at least one point.
    /// </summary>
    public static SKPath Line(params SKPoint[] pts)
    {
        var p = new SKPath();
        p.MoveTo(pts[0]);
        for (var i = 1; i < pts.Length; i++)
        {
            p.LineTo(pts[i]);
        }
        return p;
    }

    /// <summary>
    /// Op returns null when it fails; the result is then a copy of a, still separate from the
    /// input.
    /// </summary>
    public static SKPath Union(SKPath a, SKPath b) => a.Op(b, SKPathOp.Union) ?? new SKPath(a);

    public static SKPath Difference(SKPath a, SKPath b) => a.Op(b, SKPathOp.Difference) ?? new SKPath(a);

    /// <summary>Double-headed arrow along the x axis, centred on (cx, cy).</summary>
    public static SKPath DoubleArrow(float cx, float cy, float length, float shaft, float head)
    {
        var h = length / 2f;
        var s = shaft / 2f;
        var hw = head / 2f;
        // Length of each arrowhead along the axis. With length 40 and head 16 it is 13.6, which
        // leaves a shaft from cx - 6.4 to cx + 6.4. Length must exceed 1.7 times head, or the two
        // heads overlap.
        var hl = head * 0.85f;
        return RoundedPolygon(
        [
            new(cx - h, cy), new(cx - h + hl, cy - hw), new(cx - h + hl, cy - s), new(cx + h - hl, cy - s),
            new(cx + h - hl, cy - hw), new(cx + h, cy), new(cx + h - hl, cy + hw), new(cx + h - hl, cy + s),
            new(cx - h + hl, cy + s), new(cx - h + hl, cy + hw),
        ], 3f);
    }

    public static SKPoint Norm(SKPoint v)
    {
        var l = Len(v);
        // A vector of almost no length has no direction; zero is returned instead of dividing by
        // it.
        return l < 1e-6f ? new SKPoint(0, 0) : new SKPoint(v.X / l, v.Y / l);
    }

    public static float Len(SKPoint v) => MathF.Sqrt(v.X * v.X + v.Y * v.Y);

    public static SKPoint Scale(SKPoint v, float s) => new(v.X * s, v.Y * s);

    /// <summary>
    /// Here 0 degrees points right and 90 points down, unlike RegularPoints, where 0 is straight
    /// up.
    /// </summary>
    public static SKPoint Polar(float cx, float cy, float r, float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        return new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
    }
}
