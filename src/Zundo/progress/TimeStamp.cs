using System.Globalization;

namespace Zundo;

/// <summary>Wall-clock time stamps as the settings store keeps them: "MM/dd/yyyy HH:mm:ss", invariant culture, local time.</summary>
public static class TimeStamp
{
    public const string Format = "MM/dd/yyyy HH:mm:ss";

    public static string ToText(DateTime time) => time.ToString(Format, CultureInfo.InvariantCulture);

    /// <summary>Reads a stamp; empty or unreadable text reads as <paramref name="now"/> (unreadable text is logged).</summary>
    public static DateTime Parse(string? text, DateTime now)
    {
        if (string.IsNullOrEmpty(text))
        {
            return now;
        }
        if (DateTime.TryParseExact(text, Format, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out var t))
        {
            return t;
        }
        GameLog.Log(text + "--> Bad Format");
        return now;
    }
}
