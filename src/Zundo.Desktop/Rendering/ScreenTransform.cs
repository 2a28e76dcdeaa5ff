using System.Numerics;

namespace Zundo.Desktop;

/// <summary>
/// A UI element's frame on the screen, taken apart for Raylib: translation, a clockwise rotation in
/// degrees and a scale, applied in the order scale, rotate, translate to points whose y points down.
/// </summary>
public readonly record struct ScreenTransform(Vector2 Translation, float Rotation, Vector2 Scale)
{
    /// <summary>
    /// Takes a matrix apart (row vectors, as System.Numerics composes them); a shear, which only a
    /// non-uniform scale under a rotation makes, is dropped.
    /// </summary>
    public static ScreenTransform From(Matrix3x2 m)
    {
        float sx = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        if (sx == 0f)
        {
            return new ScreenTransform(m.Translation, 0f, Vector2.Zero);
        }
        float angle = MathF.Atan2(m.M12, m.M11) * 180f / MathF.PI;
        float sy = (m.M11 * m.M22 - m.M12 * m.M21) / sx;
        return new ScreenTransform(m.Translation, angle, new Vector2(sx, sy));
    }

    /// <summary>No rotation, no mirroring: drawing can go straight to window pixels.</summary>
    public bool IsAxisAligned => MathF.Abs(Rotation) < 0.001f && Scale.X > 0f && Scale.Y > 0f;

    public bool IsEmpty => !(MathF.Abs(Scale.X) > 1e-6f && MathF.Abs(Scale.Y) > 1e-6f);

    public Vector2 Apply(Vector2 p)
    {
        var s = p * Scale;
        float a = Rotation * MathF.PI / 180f;
        float c = MathF.Cos(a);
        float sn = MathF.Sin(a);
        return new Vector2(s.X * c - s.Y * sn, s.X * sn + s.Y * c) + Translation;
    }
}
