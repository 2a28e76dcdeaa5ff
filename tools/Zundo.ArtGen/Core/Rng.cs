namespace Zundo.ArtGen.Core;

/// <summary>Small seeded generator (xorshift*) so every run scatters details the same way on any runtime.</summary>
public sealed class Rng(ulong seed)
{
    private ulong state = seed * 0x9E3779B97F4A7C15UL + 0x632BE59BD9B4E019UL;

    public ulong NextULong()
    {
        state ^= state >> 12;
        state ^= state << 25;
        state ^= state >> 27;
        return state * 0x2545F4914F6CDD1DUL;
    }

    /// <summary>Uniform float in [0, 1).</summary>
    public float Next() => (NextULong() >> 40) / (float)(1UL << 24);

    public float Range(float min, float max) => min + (max - min) * Next();

    public int Int(int min, int maxExclusive) => min + (int)(NextULong() % (ulong)(maxExclusive - min));
}
