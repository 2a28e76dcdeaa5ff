using System.Globalization;

namespace Zundo;

/// <summary>
/// The text of a time to the whole second, kept for the last second asked for: the wall-clock countdowns
/// each store their last tick once a second, mostly in the same second, and so share one text.
/// </summary>
public static class SecondText
{
    [ThreadStatic]
    static string? text;

    [ThreadStatic]
    static string? format;

    [ThreadStatic]
    static long second;

    public static string Of(DateTime time, string timeFormat)
    {
        long s = time.Ticks / TimeSpan.TicksPerSecond;
        if (text == null || s != second || !ReferenceEquals(format, timeFormat))
        {
            text = time.ToString(timeFormat, CultureInfo.InvariantCulture);
            second = s;
            format = timeFormat;
        }
        return text;
    }
}
