/*
 * Renders a looping track by placing notes on two sequencers of equal length, one for the melody
 * and one for the accompaniment. The melody gets its echo on its own track before it is mixed in,
 * so pads, bass, arpeggio and drums stay dry. The combined mix then runs through one pair of
 * filters. The private methods are instruments the sequencer calls once per note; each returns a
 * buffer that may ring past the held length and wrap round the loop.
 */
using Zundo.SoundGen.Synthesis;

namespace Zundo.SoundGen.Music;

/// <summary>
/// The map screen's loop: an unhurried tune on a soft mallet over warm pads, a walking arpeggio
/// and a light kick and shaker. F major, 90 beats a minute, twelve bars (32 s).
/// </summary>
public static class MapMusic
{
    const int SampleRate = 22050;
    const int SamplesPerStep = 3675; // a sixteenth at 90 bpm: the loop is a whole number of samples

    /// <summary>
    /// One chord per bar. The count also sets the loop length, and Melody throws if Tune does not
    /// fill exactly that many bars of 16 steps.
    /// </summary>
    static readonly string[] Bars = ["F", "Dm", "Bb", "C", "F", "Am", "Bb", "C", "Dm", "Bb", "Gm", "C"];

    const string Tune =
        "C5:4 F5:4 A5:6 G5:2 | F5:4 D5:4 A5:8 | G5:4 F5:4 D5:4 F5:4 | E5:6 D5:2 C5:8 |" +
        "C5:4 F5:4 A5:4 C6:4 | C6:4 A5:4 E5:8 | D6:4 C6:2 Bb5:2 A5:4 F5:4 | G5:12 r:4 |" +
        "A5:4 F5:4 D5:4 F5:4 | D6:4 Bb5:4 F5:8 | Bb5:4 A5:4 G5:4 D5:4 | G5:4 E5:4 C5:4 r:4";

    /// <summary>
    /// Indexes into the voiced chord, so it needs at least three notes; eight entries placed two
    /// steps apart fill the 16 steps of a bar.
    /// </summary>
    static readonly int[] ArpOrder = [0, 1, 2, 1, 0, 2, 1, 2];

    public static Track Build()
    {
        var band = new Sequencer(SampleRate, SamplesPerStep, Bars.Length);
        var lead = new Sequencer(SampleRate, SamplesPerStep, Bars.Length);

        lead.Melody(Mallet, Tune, 0.5);
        // Three steps of 1/6 s make a 0.5 s delay, which keeps the repeats on the sixteenth grid.
        var echo = new Echo(SampleRate, 3 * lead.StepSeconds, 0.32, 0.35, 2500);
        lead.Track.Process(echo.Process);

        for (int bar = 0; bar < Bars.Length; bar++)
        {
            var chord = Chord.Parse(Bars[bar]);
            int start = bar * Sequencer.StepsPerBar;
            foreach (int note in chord.Voice(55))
            {
                band.Note(Pad, note, start, Sequencer.StepsPerBar, 1, 0.2);
            }
            int root = chord.Bass(36);
            band.Note(Bass, root, start, 7, 1, 0.5);
            // Seven steps last 1.17 s and the 0.12 s release ends at 1.29 s, just before the next
            // bass note at 1.33 s.
            band.Note(Bass, root, start + 8, 7, 0.8, 0.5);
            var arp = chord.Voice(65);
            for (int k = 0; k < ArpOrder.Length; k++)
            {
                band.Note(Pluck, arp[ArpOrder[k]], start + 2 * k, 2, k % 2 == 0 ? 1 : 0.7, 0.13);
            }
        }
        band.Drum(Drums.Kick(SampleRate), "x.......o.......", 0.5);
        band.Drum(Drums.Hat(SampleRate), "..o...x...o...x.", 0.1);

        band.Track.MixAt(lead.Track.Samples, 0);
        var rumble = new OnePoleHighPass(SampleRate, 30);
        var air = new OnePoleLowPass(SampleRate, 7000);
        band.Track.Process(x => air.Process(rumble.Process(x)));
        return band.Track;
    }

    static double[] Mallet(int midi, double seconds, double velocity)
    {
        double hz = Pitch.Hz(midi);
        // Short notes still ring: two steps (0.33 s) are raised to 0.4 s, giving 1.2 s of sound.
        var body = Voices.Bell(SampleRate, hz, Math.Max(seconds, 0.4) + 0.8, ratio: 3, index: 0.9, decay: 0.45);
        var shine = Voices.Bell(SampleRate, 2 * hz, 0.6, ratio: 2, index: 0.5, decay: 0.15);
        return Voices.Scale(Voices.Sum(body, Voices.Scale(shine, 0.2)), velocity);
    }

    static double[] Pad(int midi, double seconds, double velocity)
    {
        double hz = Pitch.Hz(midi);
        var envelope = new Adsr(0.35, 0.8, 0.6, 0.6);
        var soft = Voices.Tone(SampleRate, Waveform.Triangle, hz, seconds, envelope, detuneCents: 8);
        var warm = Voices.Tone(SampleRate, Waveform.Saw, hz, seconds, envelope, lowPassHz: 900, lowPassEndHz: 600, detuneCents: -6);
        return Voices.Scale(Voices.Sum(Voices.Scale(soft, 0.7), Voices.Scale(warm, 0.3)), velocity);
    }

    static double[] Bass(int midi, double seconds, double velocity)
    {
        double hz = Pitch.Hz(midi);
        var envelope = new Adsr(0.01, 0.3, 0.6, 0.12);
        var round = Voices.Tone(SampleRate, Waveform.Sine, hz, seconds, envelope);
        var edge = Voices.Tone(SampleRate, Waveform.Triangle, hz, seconds, envelope, lowPassHz: 600);
        return Voices.Scale(Voices.Sum(round, Voices.Scale(edge, 0.3)), velocity);
    }

    static double[] Pluck(int midi, double seconds, double velocity)
    {
        // The held length is ignored: a 0.05 s gate plus 0.2 s release makes each pluck 0.25 s
        // long, and with zero sustain it only decays.
        var tone = Voices.Tone(SampleRate, Waveform.Triangle, Pitch.Hz(midi), 0.05, new Adsr(0.005, 0.15, 0, 0.2), lowPassHz: 2500, lowPassEndHz: 900);
        return Voices.Scale(tone, velocity);
    }
}
