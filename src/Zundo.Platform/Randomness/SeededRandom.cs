namespace Zundo.Platform;

/// <summary>A small, fast generator (xoshiro128**) that gives the same numbers for the same seed on every machine.</summary>
public sealed class SeededRandom : IRandom
{
    uint s0, s1, s2, s3;

    public SeededRandom(ulong seed)
    {
        Seed = seed;
        // splitmix64 spreads any seed, 0 included, over the whole state
        ulong z = seed;
        s0 = (uint)Next(ref z);
        s1 = (uint)Next(ref z);
        s2 = (uint)Next(ref z);
        s3 = (uint)Next(ref z);
        if ((s0 | s1 | s2 | s3) == 0)
        {
            s0 = 1;
        }

        static ulong Next(ref ulong x)
        {
            ulong r = x += 0x9E3779B97F4A7C15UL;
            r = (r ^ (r >> 30)) * 0xBF58476D1CE4E5B9UL;
            r = (r ^ (r >> 27)) * 0x94D049BB133111EBUL;
            return r ^ (r >> 31);
        }
    }

    public ulong Seed { get; }

    public uint NextUInt()
    {
        uint result = RotL(s1 * 5, 7) * 9;
        uint t = s1 << 9;
        s2 ^= s0;
        s3 ^= s1;
        s1 ^= s2;
        s0 ^= s3;
        s2 ^= t;
        s3 = RotL(s3, 11);
        return result;
    }

    static uint RotL(uint x, int k) => (x << k) | (x >> (32 - k));

    public int Range(int min, int max)
    {
        if (max <= min)
        {
            return min;
        }
        ulong span = (ulong)((long)max - min);
        // multiply-shift keeps the bias below 2^-32 for the small spans a board uses
        return (int)(min + (long)((NextUInt() * span) >> 32));
    }

    public float Range(float min, float max) => min + (max - min) * Value;

    public float Value => (NextUInt() >> 8) * (1f / 16777215f);
}
