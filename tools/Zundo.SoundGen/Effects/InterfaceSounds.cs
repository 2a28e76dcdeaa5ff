using Zundo.SoundGen.Synthesis;

namespace Zundo.SoundGen.Effects;

/// <summary>Buttons and windows: short and quiet in character, heard more often than anything else.</summary>
public static class InterfaceSounds
{
    const int Rate = 44100;

    public static Track ButtonClick()
    {
        var t = new Track(Rate, 0.07);
        t.Mix(Voices.Tone(Rate, Waveform.Sine, 1200, 0.012, new Adsr(0.002, 0.02, 0, 0.03), endHz: 900, sweepSeconds: 0.02), 0, 0.8);
        t.Mix(Voices.Noise(Rate, 801, 0.004, new Adsr(0.001, 0.005, 0, 0.01), 2000, 7000), 0, 1.0);
        return t;
    }

    public static Track WindowOpen() => Window(rising: true);

    public static Track WindowClose() => Window(rising: false);

    // Open and close mirror each other: air and tone glide up as a window arrives, down as it leaves.
    static Track Window(bool rising)
    {
        var t = new Track(Rate, 0.36);
        double lowAir = 800;
        double highAir = 4000;
        double lowTone = 330;
        double highTone = 660;
        var airEnv = new Adsr(0.06, 0.1, 0.5, 0.12);
        t.Mix(Voices.Noise(Rate, rising ? 901UL : 902UL, 0.15, airEnv, 400, rising ? lowAir : highAir, rising ? highAir : lowAir), 0, 2.0);
        var toneEnv = new Adsr(0.03, 0.1, 0.5, 0.1);
        t.Mix(Voices.Tone(Rate, Waveform.Triangle, rising ? lowTone : highTone, 0.14, toneEnv, endHz: rising ? highTone : lowTone, sweepSeconds: 0.2, lowPassHz: 2500), 0, 0.45);
        t.Mix(Voices.Bell(Rate, Pitch.Hz(rising ? "E6" : "A5"), 0.2, ratio: 2, index: 0.6, decay: 0.07), rising ? 0.13 : 0.02, 0.2);
        return t;
    }
}
