using Zundo.SoundGen.Synthesis;

namespace Zundo.SoundGen.Effects;

/// <summary>Bombs and boosters: rounder and deeper than matches, but kept soft.</summary>
public static class PowerSounds
{
    const int Rate = 44100;

    /// <summary>A line bomb: a bright whoosh sweeping across, over a falling tone.</summary>
    public static Track BombLine()
    {
        var t = new Track(Rate, 0.6);
        t.Mix(Voices.Noise(Rate, 501, 0.25, new Adsr(0.02, 0.2, 0.4, 0.2), 300, 6000, 700), 0, 2.2);
        t.Mix(Voices.Tone(Rate, Waveform.Sine, 1400, 0.2, new Adsr(0.01, 0.15, 0.4, 0.2), endHz: 300, sweepSeconds: 0.3), 0, 0.4);
        t.Mix(Voices.Tone(Rate, Waveform.Triangle, 700, 0.2, new Adsr(0.01, 0.15, 0.3, 0.2), endHz: 150, sweepSeconds: 0.3, lowPassHz: 2000), 0, 0.2);
        return t;
    }

    /// <summary>An area bomb: a soft, round boom with a rush of air.</summary>
    public static Track BombRadial()
    {
        var t = new Track(Rate, 0.85);
        t.Mix(Boom(160, 45), 0, 1.0);
        t.Mix(Voices.Noise(Rate, 601, 0.1, new Adsr(0.005, 0.2, 0.2, 0.35), 60, 1200, 200), 0, 2.5);
        return t;
    }

    /// <summary>Two bombs together: a deeper boom, the whoosh, and a rising chime that rewards the combination.</summary>
    public static Track BombCombo()
    {
        var t = new Track(Rate, 1.35);
        t.Mix(Boom(130, 38), 0, 1.0);
        t.Mix(Voices.Noise(Rate, 701, 0.3, new Adsr(0.02, 0.25, 0.3, 0.3), 200, 5000, 400), 0, 1.8);
        string[] notes = ["C5", "G5", "C6", "E6"];
        for (int k = 0; k < notes.Length; k++)
        {
            t.Mix(Voices.Bell(Rate, Pitch.Hz(notes[k]), 0.6, ratio: 2, index: 0.9, decay: 0.25), 0.15 + 0.1 * k, 0.35);
        }
        var echo = new Echo(Rate, 0.14, 0.3, 0.25, 3000);
        t.Process(echo.Process);
        return t;
    }

    /// <summary>A booster taking effect: a quick magic arpeggio over a shimmering glide.</summary>
    public static Track Booster()
    {
        var t = new Track(Rate, 0.95);
        string[] notes = ["C5", "E5", "G5", "C6", "E6"];
        for (int k = 0; k < notes.Length; k++)
        {
            t.Mix(Voices.Bell(Rate, Pitch.Hz(notes[k]), 0.45, ratio: 2, index: 1.0, decay: 0.22), 0.06 * k, 0.45);
        }
        t.Mix(Voices.Tone(Rate, Waveform.Triangle, 500, 0.3, new Adsr(0.05, 0.2, 0.6, 0.25), endHz: 1500, sweepSeconds: 0.4, lowPassHz: 3000, vibratoHz: 7, vibratoCents: 20), 0, 0.2);
        var echo = new Echo(Rate, 0.11, 0.3, 0.3, 3500);
        t.Process(echo.Process);
        return t;
    }

    static double[] Boom(double fromHz, double toHz)
    {
        var body = Voices.Tone(Rate, Waveform.Sine, fromHz, 0.1, new Adsr(0.004, 0.25, 0, 0.3), endHz: toHz, sweepSeconds: 0.15);
        var edge = Voices.Tone(Rate, Waveform.Triangle, fromHz * 2, 0.05, new Adsr(0.004, 0.08, 0, 0.1), endHz: toHz * 2, sweepSeconds: 0.1, lowPassHz: 800);
        return Voices.Sum(body, Voices.Scale(edge, 0.3));
    }
}
