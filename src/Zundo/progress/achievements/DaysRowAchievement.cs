using System.Globalization;
using Zundo.Platform;

namespace Zundo;

/// <summary>
/// Counts one for every period the game comes back within: the period's timer is stored, so the streak
/// goes on across restarts unless the game stayed closed for longer than one period after its last tick.
/// </summary>
public sealed class DaysRowAchievement : Achievement, IUpdatable
{
    public int hours;
    public int minutes = 1;
    public string timerName = "daysrowachievement_timer";

    public DaysRowAchievement() => dLog = true;

    public bool IsWork
    {
        get => Countdown.IsWork;
        private set => Countdown.IsWork = value;
    }

    public float RestDays => Countdown.RestDays;

    public float RestHours => Countdown.RestHours;

    public float RestMinutes => Countdown.RestMinutes;

    public float RestSeconds => Countdown.RestSeconds;

    public event Action? TimePassEvent;
    public event Action<int, int, int, float>? TickRestDaysHourMinSecEvent
    {
        add => Countdown.TickRestDaysHourMinSecEvent += value;
        remove => Countdown.TickRestDaysHourMinSecEvent -= value;
    }

    // made on first use: the object is built by code, never copied from a template
    WallCountdown Countdown => countdown ??= new WallCountdown(TimePassedHandler);

    WallCountdown? countdown;

    /// <summary>Never shorter than a minute, or every frame would count.</summary>
    TimeSpan Period => TimeSpan.FromMinutes(Math.Max(1, hours * 60 + minutes));

    public override string GetUniqueName() => "daysrow";

    public override void Load()
    {
        LoadRewardReceived();
        LoadCurrentCount();
        IsWork = false;
        // once the target is reached no timer runs and an absence is not measured
        if (CurrentCount < targetCount)
        {
            if (GlobalTimer.Exist(timerName))
            {
                var span = Engine.Current.WallClock.UtcNow - GlobalTimer.GetLastTick(timerName);
                string text = span.ToString("c", CultureInfo.InvariantCulture);
                if (span > Period)
                {
                    WriteNamed(" interrupted, timespan: " + text);
                    ResetCurrentCount();
                    StartNewTimer();
                }
                else
                {
                    WriteNamed(" not interrupted, timespan: " + text);
                    StartExistingTimer();
                }
            }
            else
            {
                WriteNamed("timer not exist: " + timerName);
                StartNewTimer();
            }
        }
        ListenForCoins();
    }

    public void Update() => Countdown.Update();

    protected override void OnDestroy() => DropTimer();

    public void StartNewTimer()
    {
        Write("start new");
        var p = Period;
        Begin(new GlobalTimer(timerName, p.Days, p.Hours, p.Minutes, p.Seconds));
    }

    public void StartExistingTimer() => Begin(new GlobalTimer(timerName));

    void Begin(GlobalTimer timer) => Countdown.Begin(timer);

    void DropTimer() => Countdown.Drop();

    public void TickRestDaysHourMinSecHandler(int d, int h, int m, float s) => Countdown.Tick(d, h, m, s);

    public void TimePassedHandler(double initTime, double realTime)
    {
        WriteNamed(" time passed");
        IsWork = false;
        IncCurrentCount();
        TimePassEvent?.Invoke();
        if (CurrentCount < targetCount)
        {
            StartNewTimer();
        }
    }

    void Write(string line)
    {
        if (dLog)
        {
            GameLog.Log(line);
        }
    }

    void WriteNamed(string line) => Write(GetUniqueName() + line);
}
