/*
 * Turns elapsed time into an eased part of a change, which the caller adds to its own start value.
 * A function is picked by enum value through Get or called directly. They work on the ratio t / d:
 * In functions ease at the start, Out functions at the end, and InOut functions at both, with two
 * halves that meet at c / 2. They keep no state and do not clamp t, so the caller must keep it
 * between 0 and d.
 */
namespace Zundo;

/// <summary>
/// Easing functions f(t, c, d): the offset from the start after time t of a change c over duration d,
/// 0 at t = 0 and c at t = d.
/// </summary>
public static class Easing
{
    public const float PI = 3.1415927f;
    public const float PId2 = PI * 0.5f;

    /// <summary>
    /// Get indexes this table with the enum's number, so the order here must follow the values of
    /// EaseAnim; index 4, for example, gives InQuad.
    /// </summary>
    static readonly Func<float, float, float, float>[] Table =
    [
        Linear, InSine, OutSine, InOutSine, InQuad, OutQuad, InOutQuad, InCubic, OutCubic, InOutCubic,
        InQuart, OutQuart, InOutQuart, InQuint, OutQuint, InOutQuint, InExpo, OutExpo, InOutExpo,
        InCirc, OutCirc, InOutCirc, InBack, OutBack, InOutBack, InElastic, OutElastic, InOutElastic,
        InBounce, OutBounce, InOutBounce,
    ];

    /// <summary>The function of that name, or null outside the table.</summary>
    public static Func<float, float, float, float>? Get(EaseAnim e) => (int)e >= 0 && (int)e < Table.Length ? Table[(int)e] : null;

    public static float Linear(float t, float c, float d) => c * t / d;

    /// <summary>
    /// A quarter of a cosine wave: halfway gives c * (1 - cos 45°), about 0.29c, while OutSine
    /// gives about 0.71c there.
    /// </summary>
    public static float InSine(float t, float c, float d) => d == 0 ? 1f : c * (1f - MathF.Cos(t / d * PId2));

    public static float OutSine(float t, float c, float d) => d == 0 ? 1f : c * MathF.Sin(t / d * PId2);

    public static float InOutSine(float t, float c, float d) => d == 0 ? 1f : c * 0.5f * (1f - MathF.Cos(t / d * PI));

    public static float InQuad(float t, float c, float d)
    {
        if (d == 0)
        {
            return 1f;
        }
        float p = t / d;
        return c * p * p;
    }

    public static float OutQuad(float t, float c, float d)
    {
        if (d == 0)
        {
            return 1f;
        }
        float p = t / d;
        return c * p * (2f - p);
    }

    public static float InOutQuad(float t, float c, float d)
    {
        if (d == 0)
        {
            return 1f;
        }
        float p = t / d;
        // Both formulas give 0.5c at p = 0.5, so the curve has no jump; the second reaches 2 - 1 =
        // 1 times c at p = 1.
        return p < 0.5f ? c * 2f * p * p : c * (p * (4f - 2f * p) - 1f);
    }

    public static float InCubic(float t, float c, float d)
    {
        if (d == 0)
        {
            return 1f;
        }
        float p = t / d;
        return c * p * p * p;
    }

    public static float OutCubic(float t, float c, float d)
    {
        if (d == 0)
        {
            return 1f;
        }
        // q runs from -1 to 0. Its cube keeps the minus sign, so 1 is added: halfway, -0.125 + 1
        // gives 0.875c.
        float q = t / d - 1f;
        return c * (q * q * q + 1f);
    }

    public static float InOutCubic(float t, float c, float d)
    {
        if (d == 0)
        {
            return 1f;
        }
        float p = t / d;
        if (p < 0.5f)
        {
            return c * 4f * p * p * p;
        }
        float q = p - 1f;
        return c * (4f * q * q * q + 1f);
    }

    public static float InQuart(float t, float c, float d)
    {
        if (d == 0)
        {
            return 1f;
        }
        float p = t / d;
        return c * p * p * p * p;
    }

    public static float OutQuart(float t, float c, float d)
    {
        if (d == 0)
        {
            return 1f;
        }
        float q = t / d - 1f;
        // An even power loses the sign of q, so it is subtracted from 1 here, where the cubic and
        // quintic versions add it.
        return c * (1f - q * q * q * q);
    }

    public static float InOutQuart(float t, float c, float d)
    {
        if (d == 0)
        {
            return 1f;
        }
        float p = t / d;
        if (p < 0.5f)
        {
            return c * 8f * p * p * p * p;
        }
        float q = p - 1f;
        return c * (1f - 8f * q * q * q * q);
    }

    public static float InQuint(float t, float c, float d)
    {
        if (d == 0)
        {
            return 1f;
        }
        float p = t / d;
        return c * p * p * p * p * p;
    }

    public static float OutQuint(float t, float c, float d)
    {
        if (d == 0)
        {
            return 1f;
        }
        float q = t / d - 1f;
        return c * (q * q * q * q * q + 1f);
    }

    public static float InOutQuint(float t, float c, float d)
    {
        if (d == 0)
        {
            return 1f;
        }
        float p = t / d;
        // The factor 16 makes each half end at the middle: 16 * 0.5^5 = 0.5.
        if (p < 0.5f)
        {
            return c * 16f * p * p * p * p * p;
        }
        float q = p - 1f;
        return c * (16f * q * q * q * q * q + 1f);
    }

    public static float InExpo(float t, float c, float d)
    {
        if (d == 0)
        {
            return 1f;
        }
        float p = t / d;
        // The power never reaches zero: at p = 0 it would still leave 2^-10, about 0.001c, so the
        // start is returned exactly.
        return p == 0 ? 0f : c * MathF.Pow(2f, 10f * (p - 1f));
    }

    public static float OutExpo(float t, float c, float d)
    {
        if (d == 0)
        {
            return 1f;
        }
        float p = t / d;
        // Without this case the end would fall short by about 0.001c.
        return p == 1f ? c : c * (1f - MathF.Pow(2f, -10f * p));
    }

    public static float InOutExpo(float t, float c, float d)
    {
        if (d == 0)
        {
            return 1f;
        }
        float p = t / d;
        if (p == 0)
        {
            return 0f;
        }
        if (p == 1f)
        {
            return c;
        }
        // f runs from 0 to 2, so each half is a full exponential curve at half height; both give
        // 0.5c at f = 1.
        float f = 2f * p;
        return f < 1f ? c * 0.5f * MathF.Pow(2f, 10f * (f - 1f)) : c * 0.5f * (2f - MathF.Pow(2f, -10f * (f - 1f)));
    }

    public static float InCirc(float t, float c, float d)
    {
        if (d == 0)
        {
            return 1f;
        }
        float p = t / d;
        // A ratio above 1 would make the root's argument negative and the result NaN. At p = 0.6
        // the result is 1 - 0.8 = 0.2 times c.
        return c * (1f - MathF.Sqrt(1f - p * p));
    }

    public static float OutCirc(float t, float c, float d)
    {
        if (d == 0)
        {
            return 1f;
        }
        float q = t / d - 1f;
        return c * MathF.Sqrt(1f - q * q);
    }

    public static float InOutCirc(float t, float c, float d)
    {
        if (d == 0)
        {
            return 1f;
        }
        float f = 2f * t / d;
        if (f < 1f)
        {
            return c * 0.5f * (1f - MathF.Sqrt(1f - f * f));
        }
        // g runs from -1 to 0, the second half measured back from the end.
        float g = f - 2f;
        return c * 0.5f * (MathF.Sqrt(1f - g * g) + 1f);
    }

    public static float InBack(float t, float c, float d)
    {
        if (d == 0)
        {
            return 1f;
        }
        float p = t / d;
        // The result is negative until p passes about 0.63, so the motion first backs away from
        // its target: at p = 0.5 it is about -0.088c.
        return c * p * p * (2.70158f * p - 1.70158f);
    }

    public static float OutBack(float t, float c, float d)
    {
        if (d == 0)
        {
            return 1f;
        }
        float q = t / d - 1f;
        // Overshoots before settling: halfway it is already at about 1.088c.
        return c * (q * q * (2.70158f * q + 1.70158f) + 1f);
    }

    public static float InOutBack(float t, float c, float d)
    {
        if (d == 0)
        {
            return 1f;
        }
        float f = 2f * t / d;
        if (f < 1f)
        {
            // The two constants differ by 1, so this half ends at exactly 0.5c when f reaches 1.
            return c * 0.5f * f * f * (3.5949094f * f - 2.5949094f);
        }
        float g = f - 2f;
        return c * 0.5f * (g * g * (3.5949094f * g + 2.5949094f) + 2f);
    }

    public static float InElastic(float t, float c, float d)
    {
        if (d == 0)
        {
            return 1f;
        }
        // Needed because the formula below divides by p; 0 is also the value it tends to there.
        if (t == 0)
        {
            return 0f;
        }
        float p = t / d;
        return c * ((0.04f - 0.04f / p) * MathF.Sin(25f * p) + 1f);
    }

    public static float OutElastic(float t, float c, float d)
    {
        if (d == 0)
        {
            return 1f;
        }
        float p = t / d;
        float q = p - 1f;
        return q == 0 ? 0f : c * (0.04f * p / q) * MathF.Sin(25f * q);
    }

    public static float InOutElastic(float t, float c, float d)
    {
        if (d == 0)
        {
            return 1f;
        }
        float q = t / d - 0.5f;
        if (q == 0)
        {
            return 0f;
        }
        return q < 0
            ? c * (0.02f + 0.01f / q) * MathF.Sin(50f * q)
            : c * ((0.02f - 0.01f / q) * MathF.Sin(50f * q) + 1f);
    }

    /// <summary>
    /// OutBounce played backwards and turned over, so its small bounces come first.
    /// </summary>
    public static float InBounce(float t, float c, float d) => c - OutBounce(d - t, c, d);

    public static float OutBounce(float t, float c, float d)
    {
        if (d == 0)
        {
            return 1f;
        }
        // Four parabolas of the same steepness, split at 4/11, 8/11 and 10/11. Each later one is
        // shifted to its own centre and lifted to its lowest point, and they meet at c. At p = 0.5
        // the second gives 7.5625 * 0.0455² + 0.75, about 0.766c.
        float p = t / d;
        if (p < 0.36363637f)
        {
            return c * 7.5625f * p * p;
        }
        if (p < 0.72727275f)
        {
            p -= 0.54545456f;
            return c * (7.5625f * p * p + 0.75f);
        }
        if (p < 0.90909094f)
        {
            p -= 0.8181819f;
            return c * (7.5625f * p * p + 0.9375f);
        }
        p -= 0.9545455f;
        return c * (7.5625f * p * p + 0.984375f);
    }

    /// <summary>
    /// Each half runs a whole bounce at double speed and half height; at t = d / 4 the result is (1
    /// - 0.766) / 2, about 0.117c.
    /// </summary>
    public static float InOutBounce(float t, float c, float d) =>
        t < d / 2f ? (c - OutBounce(d - 2f * t, c, d)) * 0.5f : OutBounce(2f * t - d, c, d) * 0.5f + c * 0.5f;
}
