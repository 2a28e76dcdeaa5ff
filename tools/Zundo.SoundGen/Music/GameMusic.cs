/*
 * Composes the looping board music from a chord list, a written tune and step patterns. Build
 * fills two sequencers of equal length: the lead goes on its own so that only it gets the echo,
 * while stabs, pad, bass and drums go on the band. The lead is then mixed into the band and the
 * whole is filtered. The private voice methods turn a MIDI note, a length and a velocity into
 * samples for the sequencer.
 */
using Zundo.SoundGen.Synthesis;

namespace Zundo.SoundGen.Music;

/// <summary>
/// The board's loop: a bouncier tune on a round square-wave lead, off-beat chord stabs, an
/// octave-hopping bass and a full but soft kit. C major, 105 beats a minute, twelve bars (27.4 s).
/// </summary>
public static class GameMusic
{
    const int SampleRate = 22050;
    /// <summary>
    /// 22050 × 60 / 105 / 4 = 3150, so the sample rate and this number have to change together.
    /// </summary>
    const int SamplesPerStep = 3150; // a sixteenth at 105 bpm: the loop is a whole number of samples

    /// <summary>
    /// One chord per bar, and the count sets the length of the loop. The tune has to match it bar
    /// for bar, with sixteen steps in each: the first adds up to 2+2+2+2+4+4.
    /// </summary>
    static readonly string[] Bars = ["C", "G", "Am", "F", "C", "G", "F", "G", "Am", "Em", "F", "G"];

    const string Tune =
        "E5:2 G5:2 C6:2 G5:2 E5:4 G5:4 | D5:2 G5:2 B5:2 G5:2 D6:6 r:2 | C6:2 B5:2 A5:4 E5:4 A5:4 | F5:2 A5:2 C6:4 A5:2 G5:2 F5:4 |" +
        "E5:2 G5:2 C6:2 E6:2 D6:4 C6:4 | B5:4 D6:2 B5:2 G5:8 | A5:2 C6:2 A5:2 F5:2 G5:4 A5:4 | B5:6 A5:2 G5:8 |" +
        "E5:2 A5:2 C6:2 A5:2 E6:4 C6:4 | B5:2 G5:2 E5:4 G5:2 B5:2 E6:4 | C6:2 A5:2 F5:2 A5:2 C6:4 D6:4 | B5:4 D6:4 G5:6 r:2";

    // Step in the bar, semitones above the root, length in steps.
    static readonly (int Step, int Interval, int Steps)[] BassLine = [(0, 0, 3), (3, 12, 2), (6, 0, 2), (8, 0, 3), (11, 12, 2), (14, 7, 2)];

    /// <summary>
    /// Halfway between the beats, which fall on steps 0, 4, 8 and 12.
    /// </summary>
    static readonly int[] StabSteps = [2, 6, 10, 14];

    public static Track Build()
    {
        var band = new Sequencer(SampleRate, SamplesPerStep, Bars.Length);
        var lead = new Sequencer(SampleRate, SamplesPerStep, Bars.Length);

        lead.Melody(Lead, Tune, 0.45);
        // Three steps are about 0.43 s, so the repeats fall on the sixteenth grid.
        var echo = new Echo(SampleRate, 3 * lead.StepSeconds, 0.3, 0.25, 2200);
        lead.Track.Process(echo.Process);

        for (int bar = 0; bar < Bars.Length; bar++)
        {
            var chord = Chord.Parse(Bars[bar]);
            int start = bar * Sequencer.StepsPerBar;
            // Puts every chord between notes 60 and 71. G, for example, becomes 62, 67, 71, its
            // root no longer the lowest.
            var voicing = chord.Voice(60);
            foreach (int step in StabSteps)
            {
                foreach (int note in voicing)
                {
                    band.Note(Stab, note, start + step, 1, step == 6 || step == 14 ? 0.8 : 1, 0.12);
                }
            }
            foreach (int note in chord.Voice(52))
            {
                band.Note(Glue, note, start, Sequencer.StepsPerBar, 1, 0.08);
            }
            // Roots lie between 36 and 47, so even the octave hop reaches 59 at most and stays
            // below the stabs.
            int root = chord.Bass(36);
            foreach (var (step, interval, steps) in BassLine)
            {
                band.Note(Bass, root + interval, start + step, steps, interval == 12 ? 0.7 : 1, 0.45);
            }
        }
        // One character per sixteenth step, sixteen to the bar: the kick falls on steps 0, 6 and
        // 8, the snare mainly on 4 and 12.
        band.Drum(Drums.Kick(SampleRate), "x.....x.x.......", 0.55);
        band.Drum(Drums.Snare(SampleRate), "....x.......x..o", 0.3);
        band.Drum(Drums.Hat(SampleRate, 41), "o.x.o.x.o.x.o.xo", 0.12);

        band.Track.MixAt(lead.Track.Samples, 0);
        var rumble = new OnePoleHighPass(SampleRate, 30);
        var air = new OnePoleLowPass(SampleRate, 8000);
        // Both filters carry state from sample to sample, so they run once, in order, over the
        // finished mix.
        band.Track.Process(x => air.Process(rumble.Process(x)));
        return band.Track;
    }

    // Written an octave above where it sounds, so the tune reads in the treble but plays warm.
    static double[] Lead(int midi, double seconds, double velocity)
    {
        double hz = Pitch.Hz(midi - 12);
        // Holding only 80 percent of the written length separates the notes, and the floor of 0.06
        // s keeps very short ones audible.
        double gate = Math.Max(0.06, seconds * 0.8);
        var envelope = new Adsr(0.006, 0.18, 0.35, 0.12);
        var reed = Voices.Tone(SampleRate, Waveform.Square, hz, gate, envelope, lowPassHz: 2600, lowPassEndHz: 1100, vibratoHz: 5, vibratoCents: 8);
        var round = Voices.Tone(SampleRate, Waveform.Triangle, hz, gate, envelope);
        // Twice the lowered pitch is the note as written, so the ping sounds an octave above the
        // body.
        var ping = Voices.Bell(SampleRate, 2 * hz, 0.4, ratio: 2, index: 0.6, decay: 0.12);
        return Voices.Scale(Voices.Sum(Voices.Scale(reed, 0.5), Voices.Scale(round, 0.5), Voices.Scale(ping, 0.15)), velocity);
    }

    static double[] Stab(int midi, double seconds, double velocity)
    {
        double hz = Pitch.Hz(midi);
        // The zero sustain and fixed hold make each stab equally short.
        var envelope = new Adsr(0.004, 0.1, 0, 0.08);
        var body = Voices.Tone(SampleRate, Waveform.Triangle, hz, 0.08, envelope);
        var bite = Voices.Tone(SampleRate, Waveform.Saw, hz, 0.08, envelope, lowPassHz: 1500, lowPassEndHz: 700);
        return Voices.Scale(Voices.Sum(body, Voices.Scale(bite, 0.3)), velocity);
    }

    static double[] Glue(int midi, double seconds, double velocity)
    {
        // The pad needs 0.4 s to rise, and its 0.5 s release runs on past the bar line, so
        // neighbouring chords blend.
        var tone = Voices.Tone(SampleRate, Waveform.Sine, Pitch.Hz(midi), seconds, new Adsr(0.4, 1.0, 0.7, 0.5), detuneCents: 7);
        return Voices.Scale(tone, velocity);
    }

    static double[] Bass(int midi, double seconds, double velocity)
    {
        double hz = Pitch.Hz(midi);
        var envelope = new Adsr(0.006, 0.15, 0.5, 0.08);
        var round = Voices.Tone(SampleRate, Waveform.Sine, hz, seconds * 0.9, envelope);
        // The filtered triangle adds overtones that the pure sine lacks, so the bass line is
        // easier to follow.
        var edge = Voices.Tone(SampleRate, Waveform.Triangle, hz, seconds * 0.9, envelope, lowPassHz: 900);
        return Voices.Scale(Voices.Sum(round, Voices.Scale(edge, 0.5)), velocity);
    }
}
