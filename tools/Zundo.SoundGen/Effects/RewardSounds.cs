/*
 * Builds the reward, warning and end-of-level sounds. Each public method fills a new track with
 * voices at set times and gains and returns it, with any echo applied after the last mix. Brass is
 * the exception: it returns a bare buffer, which Victory places on its own track. Start times,
 * held lengths and releases are tuned to one another, so changing one can open a gap or an
 * overlap.
 */
using Zundo.SoundGen.Synthesis;

namespace Zundo.SoundGen.Effects;

/// <summary>Stars, coins, the move warning and the two ends of a level.</summary>
public static class RewardSounds
{
    const int Rate = 44100;

    public static Track Star()
    {
        var t = new Track(Rate, 0.95);
        t.Mix(Voices.Bell(Rate, Pitch.Hz("A5"), 0.7, ratio: 2, index: 1.2, decay: 0.3), 0, 0.7);
        t.Mix(Voices.Bell(Rate, Pitch.Hz("E6"), 0.6, ratio: 2, index: 0.8, decay: 0.25), 0.05, 0.4);
        // A quiet sine an octave above the main bell fades in slowly, adding a shimmer after the
        // strike.
        t.Mix(Voices.Tone(Rate, Waveform.Sine, Pitch.Hz("A6"), 0.3, new Adsr(0.05, 0.3, 0.2, 0.3), vibratoHz: 6, vibratoCents: 15), 0.03, 0.15);
        var echo = new Echo(Rate, 0.1, 0.3, 0.3, 4000);
        t.Process(echo.Process);
        return t;
    }

    /// <summary>A victory star landing in its slot: a short bell, a step higher for each of the three stars.</summary>
    public static Track StarLanding(int step)
    {
        string[] notes = ["E6", "G#6", "B6"];
        string[] lows = ["E5", "G#5", "B5"];
        var t = new Track(Rate, 0.6);
        // Step runs from 1 to 3 and any other value throws. Step 2, for example, plays G#6 over
        // G#5, as the second list is the first an octave lower.
        t.Mix(Voices.Bell(Rate, Pitch.Hz(notes[step - 1]), 0.45, ratio: 2, index: 1.0, decay: 0.22), 0, 0.6);
        t.Mix(Voices.Bell(Rate, Pitch.Hz(lows[step - 1]), 0.35, ratio: 3, index: 0.6, decay: 0.2), 0, 0.35);
        var echo = new Echo(Rate, 0.08, 0.25, 0.25, 4000);
        t.Process(echo.Process);
        return t;
    }

    public static Track Coin()
    {
        var t = new Track(Rate, 0.45);
        var env = new Adsr(0.003, 0.1, 0.6, 0.2);
        // The short first note has its own envelope. Held 0.06 s with a 0.02 s release, it is
        // still fading when the higher note enters at 0.07 s.
        t.Mix(Voices.Tone(Rate, Waveform.Square, Pitch.Hz("B5"), 0.06, new Adsr(0.003, 0.05, 0.7, 0.02), lowPassHz: 3500), 0, 0.35);
        t.Mix(Voices.Tone(Rate, Waveform.Square, Pitch.Hz("E6"), 0.12, env, lowPassHz: 3500, lowPassEndHz: 1800), 0.07, 0.35);
        t.Mix(Voices.Tone(Rate, Waveform.Sine, Pitch.Hz("E6"), 0.12, env), 0.07, 0.4);
        return t;
    }

    /// <summary>Few moves or little time left: two gentle beeps, a reminder rather than an alarm.</summary>
    public static Track Warning()
    {
        var t = new Track(Rate, 0.55);
        var env = new Adsr(0.015, 0.05, 0.7, 0.08);
        for (int k = 0; k < 2; k++)
        {
            // Each beep lasts 0.1 s plus a 0.08 s release, so about 0.04 s of silence separates it
            // from the next at 0.22 s.
            t.Mix(Voices.Tone(Rate, Waveform.Triangle, Pitch.Hz("A5"), 0.1, env, lowPassHz: 3000), 0.22 * k, 0.6);
            t.Mix(Voices.Tone(Rate, Waveform.Sine, Pitch.Hz("A4"), 0.1, env), 0.22 * k, 0.35);
        }
        return t;
    }

    /// <summary>A short fanfare: a rising arpeggio landing on a held, shimmering major chord.</summary>
    public static Track Victory()
    {
        var t = new Track(Rate, 2.3);
        string[] run = ["C5", "E5", "G5", "C6"];
        for (int k = 0; k < run.Length; k++)
        {
            // The run starts its notes at 0, 0.12, 0.24 and 0.36 s; the last is still sounding
            // when the chord enters at 0.5 s, so there is no hole between them.
            t.Mix(Brass(Pitch.Hz(run[k]), 0.1), 0.12 * k, 0.45);
        }
        foreach (var note in new[] { "C5", "E5", "G5", "C6" })
        {
            // Four notes sound at once, hence the low gain for each. They end at about 0.5 + 1.0 +
            // 0.6 = 2.1 s, which leaves the echo a little room in the 2.3 s track.
            t.Mix(Voices.Tone(Rate, Waveform.Saw, Pitch.Hz(note), 1.0, new Adsr(0.03, 0.5, 0.6, 0.6), lowPassHz: 2200, lowPassEndHz: 900, vibratoHz: 5, vibratoCents: 8, detuneCents: 7), 0.5, 0.2);
        }
        t.Mix(Voices.Tone(Rate, Waveform.Sine, Pitch.Hz("C3"), 1.0, new Adsr(0.02, 0.5, 0.6, 0.5)), 0.5, 0.5);
        t.Mix(Voices.Bell(Rate, Pitch.Hz("E6"), 0.8, ratio: 2, index: 0.9, decay: 0.3), 0.5, 0.3);
        t.Mix(Voices.Bell(Rate, Pitch.Hz("G6"), 0.8, ratio: 2, index: 0.9, decay: 0.3), 0.62, 0.25);
        var echo = new Echo(Rate, 0.15, 0.3, 0.25, 3000);
        t.Process(echo.Process);
        return t;
    }

    /// <summary>A level lost: a slow, kind descent with a wobble at the end; sorry, not scolding.</summary>
    public static Track Failure()
    {
        var t = new Track(Rate, 1.9);
        string[] notes = ["G4", "F#4", "F4", "E4"];
        for (int k = 0; k < notes.Length; k++)
        {
            bool last = k == notes.Length - 1;
            // The first three notes last 0.22 s plus a 0.08 s release, exactly the 0.3 s between
            // starts, so they join without overlapping. Only the last is held longer and given
            // vibrato.
            double gate = last ? 0.6 : 0.22;
            double hz = Pitch.Hz(notes[k]);
            var env = new Adsr(0.02, 0.2, 0.7, last ? 0.5 : 0.08);
            t.Mix(Voices.Tone(Rate, Waveform.Triangle, hz, gate, env, lowPassHz: 1500, vibratoHz: last ? 5 : 0, vibratoCents: last ? 25 : 0), 0.3 * k, 0.6);
            t.Mix(Voices.Tone(Rate, Waveform.Sine, hz / 2, gate, env), 0.3 * k, 0.35);
        }
        return t;
    }

    static double[] Brass(double hz, double gate)
    {
        var env = new Adsr(0.01, 0.1, 0.7, 0.12);
        // The saw's filter closes during the note, so the attack is bright and the tail mellow,
        // while the unfiltered triangle keeps the body steady.
        var reed = Voices.Tone(Rate, Waveform.Saw, hz, gate, env, lowPassHz: 2500, lowPassEndHz: 1200, detuneCents: 5);
        var round = Voices.Tone(Rate, Waveform.Triangle, hz, gate, env);
        return Voices.Sum(Voices.Scale(reed, 0.6), Voices.Scale(round, 0.5));
    }
}
