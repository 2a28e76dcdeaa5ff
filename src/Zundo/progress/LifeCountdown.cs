using Zundo.Platform;

namespace Zundo;

/// <summary>
/// What the life timers share: one <see cref="GlobalTimer"/> at a time, ticked while running, its
/// rest kept as days, hours, minutes and seconds.
/// </summary>
public abstract class LifeCountdown<T> : SingleInstance<T>, IUpdatable where T : LifeCountdown<T>
{
    GlobalTimer? gTimer;

    public bool IsWork { get; protected set; }

    public float RestDays { get; private set; }

    public float RestHours { get; private set; }

    public float RestMinutes { get; private set; }

    public float RestSeconds { get; private set; }

    /// <summary>The countdown being run; none before the first start.</summary>
    protected GlobalTimer? Current => gTimer;

    public void Update()
    {
        if (IsWork)
        {
            gTimer?.Update();
        }
    }

    /// <summary>A countdown of <paramref name="total"/> seconds, split because the timer takes at most 60 seconds and 60 minutes per part.</summary>
    protected static GlobalTimer NewTimer(string name, long total) =>
        new(name, total / 86400, total % 86400 / 3600, total % 3600 / 60, total % 60);

    protected void Begin(GlobalTimer timer)
    {
        DropTimer();
        gTimer = timer;
        gTimer.TickRestDaysHourMinSecEvent += TickRestDaysHourMinSecHandler;
        gTimer.TimePassedEvent += TimePassedHandler;
        IsWork = true;
    }

    protected void DropTimer()
    {
        if (gTimer != null)
        {
            gTimer.TickRestDaysHourMinSecEvent -= TickRestDaysHourMinSecHandler;
            gTimer.TimePassedEvent -= TimePassedHandler;
            gTimer = null;
        }
    }

    /// <summary>Not running, and nothing left to show.</summary>
    protected void Stop()
    {
        IsWork = false;
        RestDays = 0;
        RestHours = 0;
        RestMinutes = 0;
        RestSeconds = 0;
    }

    public virtual void TickRestDaysHourMinSecHandler(int d, int h, int m, float s)
    {
        RestDays = d;
        RestHours = h;
        RestMinutes = m;
        RestSeconds = s;
    }

    public abstract void TimePassedHandler(double initTime, double realTime);
}
