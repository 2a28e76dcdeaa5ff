namespace Zundo.SoundGen.Synthesis;

/// <summary>The instruments every sound is made of: tones, FM bells and filtered noise.</summary>
public static class Voices
{
    /// <summary>
    /// One note of a basic waveform held for gate seconds and then released. Optional: a pitch
    /// glide to endHz over sweepSeconds, vibrato, a detuned second oscillator, and a low-pass whose
    /// cutoff may glide to lowPassEndHz over the note.
    /// </summary>
    public static double[] Tone(
        int sampleRate,
        Waveform wave,
        double hz,
        double gate,
        Adsr envelope,
        double endHz = 0,
        double sweepSeconds = 0,
        double lowPassHz = 0,
        double lowPassEndHz = 0,
        double vibratoHz = 0,
        double vibratoCents = 0,
        double detuneCents = 0)
    {
        int n = (int)Math.Ceiling(envelope.Length(gate) * sampleRate);
        var output = new double[n];
        var pitch = new Sweep(hz, endHz > 0 ? endHz : hz, sweepSeconds);
        var cutoff = new Sweep(lowPassHz, lowPassEndHz > 0 ? lowPassEndHz : lowPassHz, envelope.Length(gate));
        var filter = lowPassHz > 0 ? new OnePoleLowPass(sampleRate, lowPassHz) : null;
        var main = new Oscillator(0);
        var second = new Oscillator(0.37);
        var vibrato = new Oscillator(0);
        double detune = DetMath.Cents(detuneCents);
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / sampleRate;
            double f = pitch.At(t);
            if (vibratoCents > 0)
            {
                f *= DetMath.Cents(vibratoCents * vibrato.Next(Waveform.Sine, vibratoHz, sampleRate));
            }
            double v = main.Next(wave, f, sampleRate);
            if (detuneCents != 0)
            {
                v = 0.5 * (v + second.Next(wave, f * detune, sampleRate));
            }
            if (filter != null)
            {
                filter.SetCutoff(cutoff.At(t));
                v = filter.Process(v);
            }
            output[i] = v * envelope.Level(t, gate);
        }
        return output;
    }

    /// <summary>
    /// A struck bell or mallet by frequency modulation: a sine carrier whose brightness (the
    /// modulation index) dies away faster than its loudness, the way a real bar or bell rings.
    /// Whole-number ratios give harmonic, mallet-like tones; others give glassy chimes.
    /// </summary>
    public static double[] Bell(int sampleRate, double hz, double seconds, double ratio = 2, double index = 1.5, double decay = 0.3)
    {
        int n = (int)Math.Ceiling(seconds * sampleRate);
        var output = new double[n];
        var carrier = new Oscillator(0);
        var modulator = new Oscillator(0);
        double attack = 0.004;
        double fade = Math.Min(0.03, seconds / 4);
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / sampleRate;
            double m = DetMath.Sin(DetMath.TwoPi * modulator.NextPhase(hz * ratio, sampleRate));
            double brightness = index * DetMath.Exp(-t / (decay * 0.4));
            double c = carrier.NextPhase(hz, sampleRate);
            double v = DetMath.Sin(DetMath.TwoPi * c + brightness * m);
            double level = DetMath.Exp(-t / decay) * Math.Min(1, t / attack) * Math.Min(1, (seconds - t) / fade);
            output[i] = v * level;
        }
        return output;
    }

    /// <summary>Noise through a high-pass and a low-pass (which may glide to lowPassEndHz) under an envelope.</summary>
    public static double[] Noise(
        int sampleRate,
        ulong seed,
        double gate,
        Adsr envelope,
        double highPassHz,
        double lowPassHz,
        double lowPassEndHz = 0)
    {
        int n = (int)Math.Ceiling(envelope.Length(gate) * sampleRate);
        var output = new double[n];
        var source = new Noise(seed);
        var high = new OnePoleHighPass(sampleRate, highPassHz);
        var low = new OnePoleLowPass(sampleRate, lowPassHz);
        var low2 = new OnePoleLowPass(sampleRate, lowPassHz);
        var cutoff = new Sweep(lowPassHz, lowPassEndHz > 0 ? lowPassEndHz : lowPassHz, envelope.Length(gate));
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / sampleRate;
            double c = cutoff.At(t);
            low.SetCutoff(c);
            low2.SetCutoff(c);
            // Two poles, so the noise sounds like a soft rush rather than hiss.
            double v = low2.Process(low.Process(high.Process(source.Next())));
            output[i] = v * envelope.Level(t, gate);
        }
        return output;
    }

    /// <summary>Sums several renderings sample by sample (the longest sets the length).</summary>
    public static double[] Sum(params double[][] parts)
    {
        int n = 0;
        foreach (var p in parts)
        {
            n = Math.Max(n, p.Length);
        }
        var output = new double[n];
        foreach (var p in parts)
        {
            for (int i = 0; i < p.Length; i++)
            {
                output[i] += p[i];
            }
        }
        return output;
    }

    public static double[] Scale(double[] sound, double gain)
    {
        var output = new double[sound.Length];
        for (int i = 0; i < sound.Length; i++)
        {
            output[i] = sound[i] * gain;
        }
        return output;
    }
}
