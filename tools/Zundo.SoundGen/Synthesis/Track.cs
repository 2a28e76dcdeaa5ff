namespace Zundo.SoundGen.Synthesis;

/// <summary>
/// A mono mix buffer. Sounds are added at a time with a gain; on a looping track whatever runs
/// past the end wraps round to the start, so release tails and echoes cross the loop point the
/// way they would if the music really went on.
/// </summary>
public sealed class Track
{
    public Track(int sampleRate, double seconds, bool loop = false)
        : this(sampleRate, (int)Math.Round(seconds * sampleRate), loop)
    {
    }

    public Track(int sampleRate, int length, bool loop)
    {
        SampleRate = sampleRate;
        Samples = new double[length];
        Loop = loop;
    }

    public int SampleRate { get; }

    public double[] Samples { get; }

    public bool Loop { get; }

    public double Seconds => (double)Samples.Length / SampleRate;

    public void Mix(ReadOnlySpan<double> sound, double atSeconds, double gain = 1) =>
        MixAt(sound, (int)Math.Round(atSeconds * SampleRate), gain);

    public void MixAt(ReadOnlySpan<double> sound, int start, double gain = 1)
    {
        int n = Samples.Length;
        for (int i = 0; i < sound.Length; i++)
        {
            int at = start + i;
            if (Loop)
            {
                at = ((at % n) + n) % n;
            }
            else if (at < 0)
            {
                continue;
            }
            else if (at >= n)
            {
                break;
            }
            Samples[at] += gain * sound[i];
        }
    }

    /// <summary>Runs a stateful per-sample process (filter, echo) over the whole track.</summary>
    /// <remarks>
    /// On a loop the process first runs over the track without writing, so its state at the start
    /// is the state the end leaves behind and the seam stays continuous.
    /// </remarks>
    public void Process(Func<double, double> step, int warmUpPasses = 2)
    {
        if (Loop)
        {
            for (int pass = 0; pass < warmUpPasses; pass++)
            {
                foreach (double x in Samples)
                {
                    step(x);
                }
            }
        }
        for (int i = 0; i < Samples.Length; i++)
        {
            Samples[i] = step(Samples[i]);
        }
    }

    public double Peak()
    {
        double peak = 0;
        foreach (double x in Samples)
        {
            peak = Math.Max(peak, Math.Abs(x));
        }
        return peak;
    }

    /// <summary>Scales the track so its largest sample has this level (1 = full scale).</summary>
    public void NormalizePeak(double level)
    {
        double peak = Peak();
        if (peak <= 0)
        {
            return;
        }
        double gain = level / peak;
        for (int i = 0; i < Samples.Length; i++)
        {
            Samples[i] *= gain;
        }
    }

    /// <summary>Brings the last seconds smoothly to silence, whatever tail is still ringing.</summary>
    public void FadeOut(double seconds)
    {
        int n = Math.Min(Samples.Length, (int)Math.Round(seconds * SampleRate));
        for (int i = 0; i < n; i++)
        {
            double u = (double)(i + 1) / n;
            double g = 1 - u;
            Samples[Samples.Length - n + i] *= g * g;
        }
    }
}
