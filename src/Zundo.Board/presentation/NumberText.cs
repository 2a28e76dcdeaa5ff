using System.Globalization;

namespace Zundo;

/// <summary>
/// Whole numbers as the screen shows them. Counters (moves, goals, time) show the same small figures
/// again and again, so those come from a table made when the first is asked for.
/// </summary>
public static class NumberText
{
    /// <summary>Numbers from 0 up to below this are kept.</summary>
    public const int Kept = 1000;

    [ThreadStatic]
    static string[]? kept;

    // all made at once: a level's countdown reaches a new figure every second, and a resting board makes no string
    static string[] Table()
    {
        var table = new string[Kept];
        for (int i = 0; i < Kept; i++)
        {
            table[i] = i.ToString(CultureInfo.InvariantCulture);
        }
        return table;
    }

    public static string Of(int n)
    {
        if ((uint)n >= Kept)
        {
            return n.ToString(CultureInfo.InvariantCulture);
        }
        return (kept ??= Table())[n];
    }

    /// <summary><paramref name="n"/> followed by <paramref name="suffix"/>, made as one string.</summary>
    public static string Of(int n, string suffix)
    {
        if (suffix.Length == 0)
        {
            return Of(n);
        }
        Span<char> digits = stackalloc char[11];
        n.TryFormat(digits, out int length, default, CultureInfo.InvariantCulture);
        return string.Concat(digits[..length], suffix);
    }

    /// <summary>Writes <paramref name="n"/> and <paramref name="suffix"/> into <paramref name="into"/>; the length, or -1 when they do not fit.</summary>
    public static int Write(int n, string suffix, Span<char> into)
    {
        if (!n.TryFormat(into, out int length, default, CultureInfo.InvariantCulture) || !suffix.AsSpan().TryCopyTo(into[length..]))
        {
            return -1;
        }
        return length + suffix.Length;
    }
}
