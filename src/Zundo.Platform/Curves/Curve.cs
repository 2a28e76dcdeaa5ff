namespace Zundo.Platform;

/// <summary>
/// A curve over time from key frames with tangents, evaluated by cubic Hermite segments;
/// outside the keys it holds the first or last value.
/// </summary>
public sealed class Curve
{
    readonly Key[] keys;

    public Curve(params Key[] keys)
    {
        this.keys = [.. keys.OrderBy(k => k.Time)];
    }

    /// <summary>One key frame: time, value and the slopes arriving and leaving.</summary>
    public readonly record struct Key(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);

    public IReadOnlyList<Key> Keys => keys;

    /// <summary>Straight segments between the points.</summary>
    public static Curve Linear(params (float Time, float Value)[] points)
    {
        var k = new Key[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            float inT = i > 0 ? Slope(points[i - 1], points[i]) : 0f;
            float outT = i < points.Length - 1 ? Slope(points[i], points[i + 1]) : 0f;
            k[i] = new Key(points[i].Time, points[i].Value, inT, outT);
        }
        return new Curve(k);
    }

    /// <summary>A smooth curve through the points, flat at both ends.</summary>
    public static Curve Smooth(params (float Time, float Value)[] points)
    {
        var k = new Key[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            float t = i > 0 && i < points.Length - 1 ? Slope(points[i - 1], points[i + 1]) : 0f;
            k[i] = new Key(points[i].Time, points[i].Value, t, t);
        }
        return new Curve(k);
    }

    static float Slope((float Time, float Value) a, (float Time, float Value) b) =>
        b.Time == a.Time ? 0f : (b.Value - a.Value) / (b.Time - a.Time);

    public float Evaluate(float time)
    {
        if (keys.Length == 0)
        {
            return 0f;
        }
        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }
        if (time >= keys[^1].Time)
        {
            return keys[^1].Value;
        }
        int i = 1;
        while (keys[i].Time < time)
        {
            i++;
        }
        var a = keys[i - 1];
        var b = keys[i];
        float dt = b.Time - a.Time;
        if (dt <= 0)
        {
            return b.Value;
        }
        float s = (time - a.Time) / dt;
        float s2 = s * s;
        float s3 = s2 * s;
        return (2 * s3 - 3 * s2 + 1) * a.Value
            + (s3 - 2 * s2 + s) * dt * a.OutTangent
            + (-2 * s3 + 3 * s2) * b.Value
            + (s3 - s2) * dt * b.InTangent;
    }
}
