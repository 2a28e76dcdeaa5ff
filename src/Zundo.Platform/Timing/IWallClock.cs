namespace Zundo.Platform;

/// <summary>The device's wall clock, separate from game time.</summary>
public interface IWallClock
{
    /// <summary>Local time, as the player reads it.</summary>
    DateTime Now { get; }

    /// <summary>The same instant in UTC; countdowns use it, so summer time cannot move them.</summary>
    DateTime UtcNow => Now.ToUniversalTime();
}

/// <summary>The machine's clock.</summary>
public sealed class SystemWallClock : IWallClock
{
    public DateTime Now => DateTime.Now;

    public DateTime UtcNow => DateTime.UtcNow;
}

/// <summary>
/// A clock that tests set and move by hand. It keeps UTC and shows it in <see cref="Zone"/>
/// (UTC unless given), so a test can cross a summer-time change.
/// </summary>
public sealed class ManualWallClock : IWallClock
{
    public ManualWallClock(DateTime start, TimeZoneInfo? zone = null)
    {
        Zone = zone ?? TimeZoneInfo.Utc;
        Now = start;
    }

    public TimeZoneInfo Zone { get; set; }

    public DateTime UtcNow { get; set; }

    /// <summary>Local time in <see cref="Zone"/>; setting it takes a UTC time as it is and any other as local to the zone.</summary>
    public DateTime Now
    {
        get => TimeZoneInfo.ConvertTimeFromUtc(UtcNow, Zone);
        set => UtcNow = value.Kind == DateTimeKind.Utc ? value : TimeZoneInfo.ConvertTimeToUtc(DateTime.SpecifyKind(value, DateTimeKind.Unspecified), Zone);
    }

    public void Advance(TimeSpan by) => UtcNow += by;
}
