/*
 * Builds the board's sound effects in code. Each method creates a track of fixed length in
 * seconds, mixes synthesised voices into it at a start time and a gain, and returns it. Where
 * there is an echo, it is processed last, because it works on what the track already holds and
 * voices mixed in later would stay dry. Noise seeds are fixed numbers, and no state is shared
 * between calls.
 */
using Zundo.SoundGen.Synthesis;

namespace Zundo.SoundGen.Effects;

/// <summary>Sounds of moves on the board: swaps, matches, collects and obstacles.</summary>
public static class BoardSounds
{
    const int Rate = 44100;

    /// <summary>Cascade steps climb a major pentatonic, so a long chain keeps sounding bright, never out of tune.</summary>
    static readonly string[] CascadeNotes = ["C5", "D5", "E5", "G5", "A5", "C6"];

    /// <summary>
    /// Taken from the note list, so adding a note there also raises the highest step Match accepts.
    /// </summary>
    public static int CascadeSteps => CascadeNotes.Length;

    /// <summary>
    /// A sine and a fainter triangle an octave above glide up together while a puff of noise gives
    /// the movement its air.
    /// </summary>
    public static Track Swap()
    {
        var t = new Track(Rate, 0.22);
        t.Mix(Voices.Tone(Rate, Waveform.Sine, 420, 0.06, new Adsr(0.006, 0.05, 0.5, 0.1), endHz: 760, sweepSeconds: 0.09), 0, 0.8);
        t.Mix(Voices.Tone(Rate, Waveform.Triangle, 840, 0.04, new Adsr(0.008, 0.04, 0.3, 0.08), endHz: 1500, sweepSeconds: 0.08), 0, 0.15);
        t.Mix(Voices.Noise(Rate, 101, 0.05, new Adsr(0.015, 0.04, 0.3, 0.08), 1500, 5000, 2500), 0, 0.9);
        return t;
    }

    public static Track SwapRejected()
    {
        var t = new Track(Rate, 0.38);
        var env = new Adsr(0.005, 0.06, 0.4, 0.09);
        t.Mix(Voices.Tone(Rate, Waveform.Triangle, 330, 0.07, env, endHz: 300, sweepSeconds: 0.07, lowPassHz: 2000), 0, 0.8);
        // The second knock comes 0.13 s after the first and lower, 250 falling to 215 Hz against
        // 330 to 300. The sine below doubles it an octave down for weight.
        t.Mix(Voices.Tone(Rate, Waveform.Triangle, 250, 0.09, env, endHz: 215, sweepSeconds: 0.1, lowPassHz: 1600), 0.13, 0.8);
        t.Mix(Voices.Tone(Rate, Waveform.Sine, 125, 0.09, env, endHz: 108, sweepSeconds: 0.1), 0.13, 0.3);
        return t;
    }

    /// <summary>The match of cascade step (1 for the swap's own match, up to <see cref="CascadeSteps"/>).</summary>
    public static Track Match(int step)
    {
        // Steps count from 1, so step 3 plays E5 with its octave E6. Zero or a step above
        // CascadeSteps throws an index error.
        double hz = Pitch.Hz(CascadeNotes[step - 1]);
        var t = new Track(Rate, 0.6);
        t.Mix(Voices.Bell(Rate, hz, 0.5, ratio: 2, index: 1.2, decay: 0.18), 0, 0.8);
        // The octave, a moment later: it sparkles without blurring the pitch of the step.
        t.Mix(Voices.Bell(Rate, 2 * hz, 0.4, ratio: 2, index: 0.7, decay: 0.12), 0.045, 0.3);
        // The step is part of the seed, giving 201 to 206, so each step gets its own noise.
        t.Mix(Voices.Noise(Rate, 200 + (ulong)step, 0.01, new Adsr(0.003, 0.01, 0, 0.02), 3000, 8000), 0, 0.5);
        var echo = new Echo(Rate, 0.09, 0.25, 0.2, 4000);
        t.Process(echo.Process);
        return t;
    }

    public static Track Collect()
    {
        var t = new Track(Rate, 0.32);
        t.Mix(Voices.Bell(Rate, Pitch.Hz("E6"), 0.25, ratio: 3, index: 1.0, decay: 0.08), 0, 0.8);
        // A fifth above the first bell and 35 ms later, so the ear hears one quick upward flick.
        t.Mix(Voices.Bell(Rate, Pitch.Hz("B6"), 0.22, ratio: 3, index: 0.8, decay: 0.07), 0.035, 0.45);
        return t;
    }

    public static Track ObstacleHit()
    {
        var t = new Track(Rate, 0.16);
        // With a sustain level of zero the thud dies away by its decay alone, however long the
        // note is held.
        t.Mix(Voices.Tone(Rate, Waveform.Triangle, 220, 0.02, new Adsr(0.002, 0.05, 0, 0.07), endHz: 160, sweepSeconds: 0.05, lowPassHz: 1800), 0, 0.8);
        t.Mix(Voices.Noise(Rate, 301, 0.02, new Adsr(0.001, 0.03, 0, 0.04), 800, 4000), 0, 1.6);
        return t;
    }

    public static Track ObstacleBreak()
    {
        var t = new Track(Rate, 0.5);
        t.Mix(Voices.Tone(Rate, Waveform.Sine, 180, 0.05, new Adsr(0.003, 0.08, 0, 0.15), endHz: 70, sweepSeconds: 0.12), 0, 0.8);
        // One generator supplies two numbers per grain, first the time and then the brightness.
        // Changing the order or number of draws alters all the grains after it.
        var scatter = new Noise(401);
        for (int k = 0; k < 7; k++)
        {
            double at = 0.01 + 0.045 * k + 0.02 * scatter.NextUnit();
            double low = 1800 + 2500 * scatter.NextUnit();
            var grain = Voices.Noise(Rate, 410 + (ulong)k, 0.01, new Adsr(0.002, 0.025, 0, 0.05), 500, low);
            // The gain falls from 1.8 for the first grain to 0.45 for the seventh. Dividing by 8.0
            // matters, as whole-number division would give 0 each time and no fade.
            t.Mix(grain, at, 1.8 * (1 - k / 8.0));
        }
        return t;
    }

    /// <summary>A falling object reaching the bottom: a little slide down, then a bright arrival.</summary>
    public static Track FallingCollected()
    {
        var t = new Track(Rate, 0.75);
        t.Mix(Voices.Tone(Rate, Waveform.Sine, 900, 0.18, new Adsr(0.01, 0.2, 0.7, 0.06), endHz: 450, sweepSeconds: 0.22), 0, 0.45);
        t.Mix(Voices.Tone(Rate, Waveform.Triangle, 450, 0.18, new Adsr(0.01, 0.2, 0.7, 0.06), endHz: 225, sweepSeconds: 0.22, lowPassHz: 1500), 0, 0.25);
        // Starts at 0.22 s, just when both slides have finished falling their octave.
        t.Mix(Voices.Bell(Rate, Pitch.Hz("C6"), 0.45, ratio: 2, index: 1.0, decay: 0.16), 0.22, 0.6);
        t.Mix(Voices.Bell(Rate, Pitch.Hz("G6"), 0.4, ratio: 2, index: 0.7, decay: 0.14), 0.27, 0.35);
        return t;
    }

    public static Track TreasureCollected()
    {
        var t = new Track(Rate, 1.05);
        string[] notes = ["C6", "E6", "G6", "C7"];
        for (int k = 0; k < notes.Length; k++)
        {
            // The four bells start 70 ms apart and ring far longer than that, so they pile up into
            // a chord.
            t.Mix(Voices.Bell(Rate, Pitch.Hz(notes[k]), 0.6, ratio: 3.5, index: 0.6, decay: 0.3), 0.07 * k, 0.55);
        }
        t.Mix(Voices.Tone(Rate, Waveform.Sine, Pitch.Hz("C5"), 0.3, new Adsr(0.02, 0.3, 0.4, 0.3)), 0, 0.25);
        var echo = new Echo(Rate, 0.12, 0.3, 0.3, 3500);
        t.Process(echo.Process);
        return t;
    }
}
