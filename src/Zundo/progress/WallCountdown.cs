namespace Zundo;

/// <summary>
/// One stored wall-clock countdown at a time, ticked while running, its rest kept as days, hours,
/// minutes and seconds. The life timers, the daily reward and the day streak each hold one.
/// </summary>
public sealed class WallCountdown
{
    readonly Action<double, double> passed;
    GlobalTimer? gTimer;

    public WallCountdown(Action<double, double> passed) => this.passed = passed;

    public bool IsWork { get; set; }

    public float RestDays { get; private set; }

    public float RestHours { get; private set; }

    public float RestMinutes { get; private set; }

    public float RestSeconds { get; private set; }

    public event Action<int, int, int, float>? TickRestDaysHourMinSecEvent;

    /// <summary>The countdown being run; none before the first start.</summary>
    public GlobalTimer? Timer => gTimer;

    public void Update()
    {
        if (IsWork)
        {
            gTimer?.Update();
        }
    }

    public void Begin(GlobalTimer timer)
    {
        Drop();
        gTimer = timer;
        gTimer.TickRestDaysHourMinSecEvent += Tick;
        gTimer.TimePassedEvent += Passed;
        IsWork = true;
    }

    public void Drop()
    {
        if (gTimer != null)
        {
            gTimer.TickRestDaysHourMinSecEvent -= Tick;
            gTimer.TimePassedEvent -= Passed;
            gTimer = null;
        }
    }

    /// <summary>Not running, and nothing left to show.</summary>
    public void Stop()
    {
        IsWork = false;
        RestDays = 0;
        RestHours = 0;
        RestMinutes = 0;
        RestSeconds = 0;
    }

    public void Tick(int d, int h, int m, float s)
    {
        RestDays = d;
        RestHours = h;
        RestMinutes = m;
        RestSeconds = s;
        TickRestDaysHourMinSecEvent?.Invoke(d, h, m, s);
    }

    void Passed(double initTime, double realTime) => passed(initTime, realTime);
}
