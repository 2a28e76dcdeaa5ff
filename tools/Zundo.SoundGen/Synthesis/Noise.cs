namespace Zundo.SoundGen.Synthesis;

/// <summary>White noise from a seeded SplitMix64 generator, so every run draws the same values.</summary>
public sealed class Noise
{
    ulong state;

    public Noise(ulong seed)
    {
        state = seed;
    }

    /// <summary>A value in [-1, 1).</summary>
    public double Next() => NextUnit() * 2 - 1;

    /// <summary>A value in [0, 1).</summary>
    public double NextUnit()
    {
        state += 0x9E3779B97F4A7C15UL;
        ulong z = state;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        z ^= z >> 31;
        return (z >> 11) * (1.0 / (1UL << 53));
    }
}
