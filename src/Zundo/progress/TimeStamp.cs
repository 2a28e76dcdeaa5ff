using System.Globalization;
using Zundo.Platform;

namespace Zundo;

/// <summary>
/// Wall-clock time stamps as the settings store keeps them: "MM/dd/yyyy HH:mm:ss", invariant culture,
/// in UTC, so that a change to or from summer time does not move a stored time by an hour.
/// </summary>
public static class TimeStamp
{
    public const string Format = "MM/dd/yyyy HH:mm:ss";

    /// <summary>Writes a UTC time (a local one is converted first).</summary>
    public static string ToText(DateTime time) => Utc(time).ToString(Format, CultureInfo.InvariantCulture);

    /// <summary>Stores the stamp of a time under the key; the store writes its text when it saves.</summary>
    public static void Store(ISettingsStore store, string key, DateTime time) => store.SetTime(key, Utc(time), Format);

    static DateTime Utc(DateTime time) => time.Kind == DateTimeKind.Local ? time.ToUniversalTime() : time;

    /// <summary>Reads a stamp as UTC; empty or unreadable text reads as <paramref name="now"/> (unreadable text is logged).</summary>
    public static DateTime Parse(string? text, DateTime now)
    {
        if (string.IsNullOrEmpty(text))
        {
            return now;
        }
        if (DateTime.TryParseExact(text, Format, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var t))
        {
            return t;
        }
        GameLog.Log(text + "--> Bad Format");
        return now;
    }
}
