/*
 * Synthesises single drum hits as sample buffers, which a sequencer then places in a pattern; the
 * sample rate passed in must be that of the track.
 */
using Zundo.SoundGen.Synthesis;

namespace Zundo.SoundGen.Music;

/// <summary>The drum voice: a soft kick, a brushed snare and a shaker-like hat, all synthesised.</summary>
public static class Drums
{
    public static double[] Kick(int sampleRate)
    {
        // The quick drop from 130 to 48 Hz makes the thump, and the noise click marks its start.
        var body = Voices.Tone(sampleRate, Waveform.Sine, 130, 0.05, new Adsr(0.003, 0.12, 0, 0.25), endHz: 48, sweepSeconds: 0.09);
        var click = Voices.Noise(sampleRate, 11, 0.005, new Adsr(0.002, 0.01, 0, 0.02), 400, 2500);
        return Voices.Sum(body, Voices.Scale(click, 0.4));
    }

    public static double[] Snare(int sampleRate)
    {
        var rush = Voices.Noise(sampleRate, 23, 0.01, new Adsr(0.003, 0.06, 0, 0.14), 900, 5000);
        var tone = Voices.Tone(sampleRate, Waveform.Triangle, 210, 0.01, new Adsr(0.002, 0.04, 0, 0.06), endHz: 170, sweepSeconds: 0.05);
        return Voices.Sum(Voices.Scale(rush, 2.5), Voices.Scale(tone, 0.35));
    }

    /// <summary>
    /// A different seed gives a different noise grain with the same length and brightness.
    /// </summary>
    public static double[] Hat(int sampleRate, ulong seed = 37)
    {
        var tick = Voices.Noise(sampleRate, seed, 0.004, new Adsr(0.002, 0.02, 0, 0.04), 5000, 9000);
        return Voices.Scale(tick, 3);
    }
}
