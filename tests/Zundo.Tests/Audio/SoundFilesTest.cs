/*
 * Tests the wave files in assets/sounds under the test output folder: format, length and loudness
 * of each listed name, quiet edges of the effects, seamless loops of the music, and the rising
 * pitch of match_1 to match_6. PcmWav decodes them independently of WavInfo, whose length is
 * checked against it. Bend and Fundamental hold the signal arithmetic. A new sound is tested only
 * once its name is in EffectNames or MusicNames.
 */
using Xunit;
using Zundo.Platform;

namespace Zundo.Tests.Audio;

/// <summary>The generated sounds the game loads by name: present, playable, audible and clean at the edges.</summary>
public sealed class SoundFilesTest
{
    static readonly string[] EffectNames =
    [
        "swap", "swap_rejected", "match_1", "match_2", "match_3", "match_4", "match_5", "match_6",
        "collect", "bomb_line", "bomb_radial", "bomb_combo", "booster", "obstacle_hit", "obstacle_break",
        "falling_collected", "treasure_collected", "star", "star_1", "star_2", "star_3", "coin", "button_click", "window_open",
        "window_close", "warning", "victory", "failure",
    ];

    static readonly string[] MusicNames = ["music_map", "music_game"];

    const double SilenceFloor = 0.01; // -40 dBFS

    public static TheoryData<string, double, double> AllSounds()
    {
        var data = new TheoryData<string, double, double>();
        foreach (var name in EffectNames)
        {
            data.Add(name, 0.05, 3);
        }
        foreach (var name in MusicNames)
        {
            data.Add(name, 15, 60);
        }
        return data;
    }

    public static TheoryData<string> Effects() => new(EffectNames);

    public static TheoryData<string> Music() => new(MusicNames);

    [Theory]
    [MemberData(nameof(AllSounds))]
    public void SoundIsAnAudibleMonoPcmFileOfSensibleLength(string name, double minSeconds, double maxSeconds)
    {
        var path = PathOf(name);
        Assert.True(File.Exists(path), $"missing {path}");
        var wav = PcmWav.Read(path);

        Assert.Equal(1, wav.Format);
        Assert.Equal(1, wav.Channels);
        Assert.Equal(16, wav.BitsPerSample);
        Assert.Contains(wav.SampleRate, new[] { 22050, 44100 });

        float length = WavInfo.LengthSeconds(path);
        Assert.Equal(wav.Seconds, length, 0.001);
        Assert.InRange(length, minSeconds, maxSeconds);

        Assert.True(wav.Rms(0, wav.Samples.Length) > SilenceFloor, $"{name} is nearly silent");
        // The range lets the highest sample lie between about 16,420 and 29,200 of 32,768. Silence
        // would give minus infinity, but the loudness check above fails first.
        double peakDb = 20 * Math.Log10(wav.Peak() / 32768.0);
        Assert.InRange(peakDb, -6, -1);
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void EffectRisesFromSilenceAndEndsInSilence(string name)
    {
        var wav = PcmWav.Read(PathOf(name));
        var s = wav.Samples;
        // One percent of full scale, 327 in whole numbers.
        int quiet = 32768 / 100;

        Assert.InRange(s[0], -quiet, quiet);
        Assert.InRange(s[^1], -quiet, quiet);
        // 22 samples at 44,100 Hz, 11 at 22,050 Hz.
        int firstHalfMillisecond = wav.SampleRate / 2000;
        int onset = 0;
        for (int i = 0; i < firstHalfMillisecond; i++)
        {
            onset = Math.Max(onset, Math.Abs((int)s[i]));
        }
        // Measured against the sound's own peak, so quiet and loud effects meet the same rule.
        Assert.True(onset < wav.Peak() / 2, $"{name} starts with a hard attack");
    }

    [Theory]
    [MemberData(nameof(Music))]
    public void MusicLoopsWithoutAClickOrAGap(string name)
    {
        var wav = PcmWav.Read(PathOf(name));
        var s = wav.Samples;
        int n = s.Length;

        // Played round, the wave should bend no more sharply across the seam than just before or after it.
        int seam = Math.Max(Bend(s, n - 1, 0, 1), Bend(s, n - 2, n - 1, 0));
        int nearby = 0;
        // The centres run from 1 to 31 and from n - 2 down to n - 32. The two bends that cross the
        // loop point, centred on n - 1 and 0, are left out, as they make up the seam value.
        for (int i = 1; i < 32; i++)
        {
            nearby = Math.Max(nearby, Bend(s, i - 1, i, i + 1));
            nearby = Math.Max(nearby, Bend(s, n - i - 2, n - i - 1, n - i));
        }
        // The slack of 16 sample steps matters where the wave is nearly straight and the nearby
        // bends are close to 0.
        Assert.True(seam <= nearby + 16, $"{name}: bend of {seam} at the loop point, up to {nearby} nearby");

        int halfSecond = wav.SampleRate / 2;
        Assert.True(wav.Rms(0, halfSecond) > SilenceFloor, $"{name} fades in: a gap when it loops");
        Assert.True(wav.Rms(n - halfSecond, halfSecond) > SilenceFloor, $"{name} fades out: a gap when it loops");
    }

    [Fact]
    public void CascadeMatchesRiseInPitchStepByStep()
    {
        double previous = 0;
        for (int step = 1; step <= 6; step++)
        {
            var wav = PcmWav.Read(PathOf($"match_{step}"));
            // Skips the first 0.1 s and reads up to about 0.207 s, the window plus the longest
            // lag; a shorter file would run past the end of its samples.
            double hz = Fundamental(wav, 0.1, 0.1);
            // A step must rise by more than 5%, which a semitone (about 5.9%) does. The first step
            // is compared with 0, so it fails only when no pitch was found.
            Assert.True(hz > previous * 1.05, $"match_{step} at {hz:0} Hz is not above the step before ({previous:0} Hz)");
            previous = hz;
        }
    }

    /// <summary>
    /// Second difference: 0 on a straight line, larger the sharper the corner. 100, 200, 300 gives
    /// 0; 100, 200, 100 gives 200.
    /// </summary>
    static int Bend(short[] s, int before, int at, int after) => Math.Abs(s[after] - 2 * s[at] + s[before]);

    static string PathOf(string name) => Path.Combine(AppContext.BaseDirectory, "assets", "sounds", name + ".wav");

    // Autocorrelation over a window; the shortest period that nearly matches the best one avoids octave slips.
    static double Fundamental(PcmWav wav, double startSeconds, double windowSeconds)
    {
        int start = (int)(startSeconds * wav.SampleRate);
        int window = (int)(windowSeconds * wav.SampleRate);
        // The lags span pitches from 2000 Hz down to 150 Hz: 22 to 294 samples at 44,100 Hz. A
        // pitch outside that range is not measured.
        int minLag = wav.SampleRate / 2000;
        int maxLag = wav.SampleRate / 150;
        var correlation = new double[maxLag + 1];
        double best = 0;
        for (int lag = minLag; lag <= maxLag; lag++)
        {
            double sum = 0;
            for (int i = start; i < start + window; i++)
            {
                // Each lag sums the same number of products, so the sums can be compared with each
                // other.
                sum += (double)wav.Samples[i] * wav.Samples[i + lag];
            }
            correlation[lag] = sum;
            best = Math.Max(best, sum);
        }
        // Starts and stops one short of the ends, so that both neighbours hold computed sums.
        for (int lag = minLag + 1; lag < maxLag; lag++)
        {
            bool localPeak = correlation[lag] >= correlation[lag - 1] && correlation[lag] >= correlation[lag + 1];
            // A tone with a period of 100 samples also correlates strongly at 200. Going upwards
            // and accepting 90% of the best returns 100, so 441 Hz and not 220.5. The local peak
            // test keeps the slope before a crest from being taken for it.
            if (localPeak && correlation[lag] >= 0.9 * best)
            {
                return (double)wav.SampleRate / lag;
            }
        }
        return 0;
    }
}
