namespace Zundo.SoundGen.Output;

/// <summary>Peak and RMS level of a rendering, in dB relative to full scale.</summary>
public readonly record struct Levels(double PeakDb, double RmsDb, bool Clipped)
{
    public static Levels Of(ReadOnlySpan<double> samples)
    {
        double peak = 0;
        double sumSquares = 0;
        bool clipped = false;
        foreach (double x in samples)
        {
            double a = Math.Abs(x);
            peak = Math.Max(peak, a);
            sumSquares += x * x;
            clipped |= a >= 1;
        }
        double rms = samples.Length > 0 ? Math.Sqrt(sumSquares / samples.Length) : 0;
        return new Levels(ToDb(peak), ToDb(rms), clipped);
    }

    // Only for the printed report, so the platform logarithm is fine here.
    static double ToDb(double level) => level > 0 ? 20 * Math.Log10(level) : double.NegativeInfinity;
}
