namespace Zundo.SoundGen.Synthesis;

/// <summary>Sine, powers of two and logarithms from plain arithmetic.</summary>
/// <remarks>
/// The platform maths libraries may differ in the last bit between machines; computing these from
/// additions and multiplications keeps the generated files byte-identical everywhere.
/// </remarks>
public static class DetMath
{
    public const double TwoPi = 2 * Math.PI;
    const double Ln2 = 0.6931471805599453;
    const double Log2E = 1.4426950408889634;

    public static double Sin(double x)
    {
        double r = x - Math.Round(x / TwoPi) * TwoPi;
        if (r > Math.PI / 2)
        {
            r = Math.PI - r;
        }
        else if (r < -Math.PI / 2)
        {
            r = -Math.PI - r;
        }
        double r2 = r * r;
        double sum = r;
        double term = r;
        for (int k = 1; k <= 8; k++)
        {
            term *= -r2 / ((2 * k) * (2 * k + 1));
            sum += term;
        }
        return sum;
    }

    public static double Exp2(double x)
    {
        if (x < -1000)
        {
            return 0;
        }
        double n = Math.Floor(x);
        double y = (x - n) * Ln2;
        double sum = 1;
        double term = 1;
        for (int k = 1; k <= 15; k++)
        {
            term *= y / k;
            sum += term;
        }
        return Math.ScaleB(sum, (int)n);
    }

    public static double Exp(double x) => Exp2(x * Log2E);

    public static double Log2(double x)
    {
        if (x <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(x), x, "logarithm of a non-positive number");
        }
        int e = Math.ILogB(x);
        double m = Math.ScaleB(x, -e);
        if (m > 1.4142135623730951)
        {
            m /= 2;
            e++;
        }
        // ln m = 2 atanh z, and |z| < 0.18 here, so the odd series converges in a few terms.
        double z = (m - 1) / (m + 1);
        double z2 = z * z;
        double sum = 0;
        double power = z;
        for (int k = 1; k <= 29; k += 2)
        {
            sum += power / k;
            power *= z2;
        }
        return e + 2 * sum / Ln2;
    }

    /// <summary>The factor for a change of so many cents (hundredths of a semitone).</summary>
    public static double Cents(double cents) => Exp2(cents / 1200);
}
