namespace Zundo.SoundGen.Synthesis;

/// <summary>A value that glides exponentially from one level to another and then stays there.</summary>
/// <remarks>Exponential so a pitch glide moves by equal musical intervals per unit of time.</remarks>
public readonly struct Sweep
{
    readonly double from;
    readonly double octaves;
    readonly double seconds;

    public Sweep(double from, double to, double seconds)
    {
        this.from = from;
        this.seconds = seconds;
        octaves = from > 0 && to > 0 && to != from ? DetMath.Log2(to / from) : 0;
    }

    public static Sweep Constant(double value) => new(value, value, 0);

    public double At(double t)
    {
        if (octaves == 0)
        {
            return from;
        }
        double u = seconds <= 0 ? 1 : Math.Clamp(t / seconds, 0, 1);
        return from * DetMath.Exp2(octaves * u);
    }
}
