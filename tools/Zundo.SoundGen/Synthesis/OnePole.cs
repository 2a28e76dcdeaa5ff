/*
 * Smooths a signal, or removes its slow part, one sample per call; the state carries over between
 * calls, so each signal needs its own filter.
 */
namespace Zundo.SoundGen.Synthesis;

/// <summary>One-pole low-pass filter (6 dB per octave); its complement gives the high-pass.</summary>
public sealed class OnePoleLowPass
{
    readonly int sampleRate;
    double coefficient;
    double state;
    /// <summary>
    /// No real cutoff is negative, so the constructor's SetCutoff gets past the equality test and
    /// computes the coefficient.
    /// </summary>
    double cutoff = -1;

    public OnePoleLowPass(int sampleRate, double cutoffHz)
    {
        this.sampleRate = sampleRate;
        SetCutoff(cutoffHz);
    }

    public void SetCutoff(double hz)
    {
        if (hz == cutoff)
        {
            // Voices set the cutoff on each sample; a steady one skips the exponential here.
            return;
        }
        cutoff = hz;
        coefficient = 1 - DetMath.Exp(-DetMath.TwoPi * hz / sampleRate);
    }

    public double Process(double x)
    {
        // Moves a fixed share of the way to the input: at 7000 Hz and a rate of 22050 the
        // coefficient is about 0.86.
        state += coefficient * (x - state);
        return state;
    }
}

/// <summary>One-pole high-pass filter: the input less its low-passed part.</summary>
public sealed class OnePoleHighPass
{
    readonly OnePoleLowPass low;

    public OnePoleHighPass(int sampleRate, double cutoffHz)
    {
        low = new OnePoleLowPass(sampleRate, cutoffHz);
    }

    public void SetCutoff(double hz) => low.SetCutoff(hz);

    public double Process(double x) => x - low.Process(x);
}
