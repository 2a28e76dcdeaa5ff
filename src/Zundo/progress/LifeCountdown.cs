using Zundo.Platform;

namespace Zundo;

/// <summary>
/// What the life timers share: a single instance over one <see cref="WallCountdown"/>, ticked while running.
/// </summary>
public abstract class LifeCountdown<T> : SingleInstance<T>, IUpdatable where T : LifeCountdown<T>
{
    WallCountdown? countdown;

    WallCountdown Countdown
    {
        get
        {
            if (countdown == null)
            {
                countdown = new WallCountdown(TimePassedHandler);
                countdown.TickRestDaysHourMinSecEvent += TickRestDaysHourMinSecHandler;
            }
            return countdown;
        }
    }

    public bool IsWork
    {
        get => Countdown.IsWork;
        protected set => Countdown.IsWork = value;
    }

    public float RestDays => Countdown.RestDays;

    public float RestHours => Countdown.RestHours;

    public float RestMinutes => Countdown.RestMinutes;

    public float RestSeconds => Countdown.RestSeconds;

    /// <summary>The countdown being run; none before the first start.</summary>
    protected GlobalTimer? Current => Countdown.Timer;

    public void Update() => Countdown.Update();

    /// <summary>A countdown of <paramref name="total"/> seconds, split because the timer takes at most 60 seconds and 60 minutes per part.</summary>
    protected static GlobalTimer NewTimer(string name, long total) =>
        new(name, total / 86400, total % 86400 / 3600, total % 3600 / 60, total % 60);

    protected void Begin(GlobalTimer timer) => Countdown.Begin(timer);

    protected void DropTimer() => Countdown.Drop();

    /// <summary>Not running, and nothing left to show.</summary>
    protected void Stop() => Countdown.Stop();

    /// <summary>Called on every tick, after the rest is kept.</summary>
    public virtual void TickRestDaysHourMinSecHandler(int d, int h, int m, float s)
    {
    }

    public abstract void TimePassedHandler(double initTime, double realTime);
}
