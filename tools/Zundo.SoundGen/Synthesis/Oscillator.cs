namespace Zundo.SoundGen.Synthesis;

/// <summary>A phase accumulator that renders the basic waveforms, one sample per call.</summary>
/// <remarks>Saw and square are band-limited with PolyBLEP so high notes do not fold back as harsh aliasing.</remarks>
public struct Oscillator
{
    double phase;

    public Oscillator(double startPhase)
    {
        phase = startPhase - Math.Floor(startPhase);
    }

    public double Next(Waveform wave, double hz, int sampleRate)
    {
        double dt = hz / sampleRate;
        double t = phase;
        phase += dt;
        phase -= Math.Floor(phase);
        return wave switch
        {
            Waveform.Sine => DetMath.Sin(DetMath.TwoPi * t),
            Waveform.Triangle => Triangle(t),
            Waveform.Square => Square(t, dt),
            Waveform.Saw => 2 * t - 1 - PolyBlep(t, dt),
            _ => throw new ArgumentOutOfRangeException(nameof(wave), wave, null),
        };
    }

    /// <summary>Advances by one sample and returns the phase before the step, in cycles.</summary>
    public double NextPhase(double hz, int sampleRate)
    {
        double t = phase;
        phase += hz / sampleRate;
        phase -= Math.Floor(phase);
        return t;
    }

    // Starts at zero and rises, like the sine, so a tone can begin without a jump.
    static double Triangle(double t)
    {
        double u = t + 0.25;
        u -= Math.Floor(u);
        return 1 - 4 * Math.Abs(u - 0.5);
    }

    static double Square(double t, double dt)
    {
        double v = t < 0.5 ? 1 : -1;
        double half = t + 0.5;
        half -= Math.Floor(half);
        return v + PolyBlep(t, dt) - PolyBlep(half, dt);
    }

    static double PolyBlep(double t, double dt)
    {
        if (dt <= 0)
        {
            return 0;
        }
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
