using System.Globalization;
using Zundo.Platform;

namespace Zundo;

/// <summary>
/// A wall-clock countdown whose start, end and last tick live in the settings store, so it goes on
/// across program restarts. Its owner calls <see cref="Update"/> every frame; ticks come at most once
/// per second and the end fires once.
/// </summary>
public sealed class GlobalTimer
{
    public const string startTickSavePrefix = "_startTick";
    public const string endTickSavePrefix = "_endTick";
    public const string lastTickSavePrefix = "_lastTick";

    string name = "timer_default";
    DateTime startDT = DateTime.MinValue;
    DateTime lastDT = DateTime.MinValue;
    DateTime endDT = DateTime.MinValue;
    DateTime currentDT;
    readonly string startTickSaveKey;
    readonly string endTickSaveKey;
    readonly string lastTickSaveKey;
    int days, hours, minutes;
    float seconds;
    int rest_days, rest_hours, rest_minutes;
    float rest_seconds;
    double dTimeSec;

    /// <summary>Starts a new countdown of the given length now, replacing a stored one of the same name.</summary>
    public GlobalTimer(string timerName, float daySpan, float hoursSpan, float minutesSpan, float secondsSpan)
    {
        name = timerName;
        (startTickSaveKey, endTickSaveKey, lastTickSaveKey) = Keys(name);
        RemoveTimerPrefs(name);
        IsTimePassed = false;
        double d = Math.Max(daySpan, 0);
        double h = Math.Clamp(hoursSpan, 0, 24);
        double m = Math.Clamp(minutesSpan, 0, 60);
        double s = Math.Clamp(secondsSpan, 0, 60);
        double length = h * 3600 + d * 24 * 3600 + m * 60 + s;
        startDT = Now;
        lastDT = startDT;
        endDT = startDT.AddSeconds(length);
        Save();
        GameLog.Log("-------------------- new timer: " + name + " ; initTime: " + length.ToString(CultureInfo.InvariantCulture)
            + " ;startTD: " + TimeStamp.ToText(startDT) + " ;endTD: " + TimeStamp.ToText(endDT));
    }

    /// <summary>Goes on with the stored countdown of that name; without one it ends at its first update.</summary>
    public GlobalTimer(string timerName)
    {
        name = timerName;
        (startTickSaveKey, endTickSaveKey, lastTickSaveKey) = Keys(name);
        if (!Exist(name))
        {
            return;
        }
        var now = Now;
        lastDT = now;
        startDT = GetStartTick(name);
        endDT = GetEndTick(name);
        // the clock was set back while we were away: go on from now with what was left
        var reached = Max(startDT, Store.HasKey(lastTickSaveKey) ? GetLastTick(name) : startDT);
        if (reached > now)
        {
            Shift(now - reached);
            Save();
        }
        GameLog.Log("-------------------- continue timer: " + name + " ; end time: " + TimeStamp.ToText(endDT));
    }

    public string Name => name;

    public bool IsTimePassed { get; private set; }

    /// <summary>Seconds between the last two accepted readings of the clock.</summary>
    public double DTimeSec => dTimeSec;

    public event Action<double>? TickPassedSecondsEvent;
    public event Action<double>? TickRestSecondsEvent;
    public event Action<int, int, int, float>? TickPassedDaysHourMinSecEvent;
    public event Action<int, int, int, float>? TickRestDaysHourMinSecEvent;
    /// <summary>initTime: seconds from start to end; realTime: seconds from start to now.</summary>
    public event Action<double, double>? TimePassedEvent;

    static ISettingsStore Store => Engine.Current.Settings;

    static DateTime Now => Engine.Current.WallClock.UtcNow;

    public void Update()
    {
        if (IsTimePassed)
        {
            return;
        }
        currentDT = Now;
        if (currentDT < lastDT)
        {
            // the clock went back: keep the remaining length instead of freezing until it catches up
            Shift(currentDT - lastDT);
            Save();
        }
        dTimeSec = (currentDT - lastDT).TotalSeconds;
        if (dTimeSec >= 1.0)
        {
            lastDT = currentDT;
            TimeStamp.Store(Store, lastTickSaveKey, lastDT);
            CalcTime();
            TickPassedSecondsEvent?.Invoke((currentDT - startDT).TotalSeconds);
            TickRestSecondsEvent?.Invoke((endDT - currentDT).TotalSeconds);
            TickPassedDaysHourMinSecEvent?.Invoke(days, hours, minutes, seconds);
            TickRestDaysHourMinSecEvent?.Invoke(rest_days, rest_hours, rest_minutes, rest_seconds);
        }
        if (currentDT >= endDT)
        {
            RemoveTimerPrefs(name);
            IsTimePassed = true;
            CalcTime();
            TimePassedEvent?.Invoke((endDT - startDT).TotalSeconds, (currentDT - startDT).TotalSeconds);
        }
    }

    public void PassedTime(out int days, out int hours, out int minutes, out float seconds)
    {
        days = this.days;
        hours = this.hours;
        minutes = this.minutes;
        seconds = this.seconds;
    }

    public void RestTime(out int days, out int hours, out int minutes, out float seconds)
    {
        days = rest_days;
        hours = rest_hours;
        minutes = rest_minutes;
        seconds = rest_seconds;
    }

    void CalcTime()
    {
        var passed = IsTimePassed ? endDT - startDT : lastDT - startDT;
        days = passed.Days;
        hours = passed.Hours;
        minutes = passed.Minutes;
        seconds = passed.Seconds + MathF.Round(passed.Milliseconds * 0.001f, MidpointRounding.ToEven);
        var rest = IsTimePassed ? TimeSpan.Zero : endDT - lastDT;
        rest_days = Math.Max(0, rest.Days);
        rest_hours = Math.Max(0, rest.Hours);
        rest_minutes = Math.Max(0, rest.Minutes);
        rest_seconds = MathF.Max(0, rest.Seconds + MathF.Round(rest.Milliseconds * 0.001f, MidpointRounding.ToEven));
    }

    void Shift(TimeSpan by)
    {
        startDT += by;
        endDT += by;
        lastDT += by;
    }

    void Save()
    {
        TimeStamp.Store(Store, startTickSaveKey, startDT);
        TimeStamp.Store(Store, endTickSaveKey, endDT);
        TimeStamp.Store(Store, lastTickSaveKey, lastDT);
    }

    static DateTime Max(DateTime a, DateTime b) => a > b ? a : b;

    static (string Start, string End, string Last) Keys(string timerName) =>
        (timerName + startTickSavePrefix, timerName + endTickSavePrefix, timerName + lastTickSavePrefix);

    /// <summary>True when the end of that countdown is stored.</summary>
    public static bool Exist(string timerName) => Store.HasKey(timerName + endTickSavePrefix);

    public static void RemoveTimerPrefs(string timerName)
    {
        var (start, end, last) = Keys(timerName);
        foreach (var key in new[] { start, end, last })
        {
            if (Store.HasKey(key))
            {
                Store.DeleteKey(key);
            }
        }
    }

    public static DateTime GetStartTick(string timerName) => Read(timerName, startTickSavePrefix);

    public static DateTime GetEndTick(string timerName) => Read(timerName, endTickSavePrefix);

    public static DateTime GetLastTick(string timerName) => Read(timerName, lastTickSavePrefix);

    static DateTime Read(string timerName, string suffix) =>
        Exist(timerName) ? DTFromSring(Store.GetString(timerName + suffix, "")) : DateTime.MinValue;

    /// <summary>Reads a stored time stamp; empty or unreadable text reads as now.</summary>
    public static DateTime DTFromSring(string? text) => TimeStamp.Parse(text, Now);

    public static double GetTimeSpanSeconds(DateTime start, DateTime end) => (end - start).TotalSeconds;

    public static double GetTimeSpanSeconds(string start, string end) => GetTimeSpanSeconds(DTFromSring(start), DTFromSring(end));
}
