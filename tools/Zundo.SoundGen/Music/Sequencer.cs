using Zundo.SoundGen.Synthesis;

namespace Zundo.SoundGen.Music;

/// <summary>Renders one note: MIDI number, held length in seconds, velocity 0 … 1.</summary>
public delegate double[] Instrument(int midi, double seconds, double velocity);

/// <summary>
/// Places notes on a looping track by a grid of sixteenth-note steps. Melodies are written as
/// "C5:4 E5:2 r:2 | …" (note or rest, then its length in steps; bars separated by '|' and checked
/// to be whole bars, which catches slips when writing a tune).
/// </summary>
public sealed class Sequencer
{
    public const int StepsPerBar = 16;

    public Sequencer(int sampleRate, int samplesPerStep, int bars)
    {
        SamplesPerStep = samplesPerStep;
        Bars = bars;
        Track = new Track(sampleRate, samplesPerStep * StepsPerBar * bars, loop: true);
    }

    public Track Track { get; }

    public int SamplesPerStep { get; }

    public int Bars { get; }

    public double StepSeconds => (double)SamplesPerStep / Track.SampleRate;

    public void Note(Instrument instrument, int midi, int step, int steps, double velocity, double gain)
    {
        var sound = instrument(midi, steps * StepSeconds, velocity);
        Track.MixAt(sound, step * SamplesPerStep, gain);
    }

    public void Melody(Instrument instrument, string tune, double gain)
    {
        int step = 0;
        foreach (var bar in tune.Split('|'))
        {
            int barStart = step;
            foreach (var token in bar.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                int colon = token.IndexOf(':', StringComparison.Ordinal);
                if (colon < 0)
                {
                    throw new FormatException($"note without length: '{token}'");
                }
                var name = token[..colon];
                int steps = int.Parse(token.AsSpan(colon + 1));
                if (name != "r")
                {
                    // A little accent on the beat keeps a tune from sounding mechanical.
                    double velocity = step % 4 == 0 ? 1.0 : 0.85;
                    Note(instrument, Pitch.Midi(name), step, steps, velocity, gain);
                }
                step += steps;
            }
            if (step - barStart != StepsPerBar)
            {
                throw new FormatException($"bar at step {barStart} has {step - barStart} steps: '{bar.Trim()}'");
            }
        }
        if (step != StepsPerBar * Bars)
        {
            throw new FormatException($"tune has {step} steps, the loop has {StepsPerBar * Bars}");
        }
    }

    /// <summary>Plays a one-bar pattern in every bar: 'x' a hit, 'o' a softer hit, '.' nothing.</summary>
    public void Drum(double[] hit, string pattern, double gain)
    {
        if (pattern.Length != StepsPerBar)
        {
            throw new FormatException($"drum pattern needs {StepsPerBar} steps: '{pattern}'");
        }
        for (int bar = 0; bar < Bars; bar++)
        {
            for (int s = 0; s < StepsPerBar; s++)
            {
                double level = pattern[s] switch
                {
                    'x' => 1.0,
                    'o' => 0.55,
                    _ => 0,
                };
                if (level > 0)
                {
                    Track.MixAt(hit, (bar * StepsPerBar + s) * SamplesPerStep, gain * level);
                }
            }
        }
    }
}
