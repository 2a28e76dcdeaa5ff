using System.Numerics;

namespace Zundo.Platform;

/// <summary>
/// The outline of a radial fill: a fan around the centre of the unit square (0..1, y up) that starts at
/// the top edge and sweeps clockwise. The backend draws triangles (centre, point i, point i + 1).
/// </summary>
public static class RadialFill
{
    /// <summary>Most points an outline has: the centre, the start, four corners and the end.</summary>
    public const int MaxPoints = 7;

    static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>Writes the outline into <paramref name="points"/> (centre first) and gives the count; 0 when nothing shows.</summary>
    public static int Outline(float amount, Span<Vector2> points)
    {
        if (!(amount > 0f))
        {
            return 0;
        }
        amount = MathF.Min(amount, 1f);
        float sweep = amount * 360f;
        int n = 0;
        points[n++] = Centre;
        points[n++] = Edge(0f);
        for (float corner = 45f; corner < 360f; corner += 90f)
        {
            if (corner < sweep)
            {
                points[n++] = Edge(corner);
            }
        }
        points[n++] = Edge(sweep);
        return n;
    }

    /// <summary>Where a ray from the centre, <paramref name="degrees"/> clockwise from up, leaves the unit square.</summary>
    public static Vector2 Edge(float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        var d = new Vector2(MathF.Sin(a), MathF.Cos(a));
        float t = 0.5f / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return Centre + d * t;
    }
}
