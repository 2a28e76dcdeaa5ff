using System.Globalization;
using Zundo.Platform;

namespace Zundo;

/// <summary>
/// The life refill: while the player has fewer lives than <see cref="incIfLessThan"/> it runs a
/// wall-clock countdown of <see cref="lifeIncTime"/> minutes and adds a life when it ends. With
/// <see cref="countGlobalTime"/> the countdown of an earlier run goes on, and a long absence pays
/// every interval it covered at once.
/// </summary>
public sealed class LifeIncTimer : SingleInstance<LifeIncTimer>, IUpdatable
{
    public string lifeIncTimerName = "lifeinc";
    public int lifeIncTime = 20;
    public uint incIfLessThan = 3;
    public bool countGlobalTime;
    public bool debug = true;

    GlobalTimer? gTimer;
    MatchPlayer? player;

    public bool IsWork { get; private set; }

    public float RestDays { get; private set; }

    public float RestHours { get; private set; }

    public float RestMinutes { get; private set; }

    public float RestSeconds { get; private set; }

    /// <summary>The countdown being run; none before the first start.</summary>
    public GlobalTimer? Timer => gTimer;

    public event Action<int, int, int, float>? TickRestDaysHourMinSecEvent;
    public event Action? TimePassedEvent;

    double Interval => lifeIncTime * 60.0;

    protected override void Start()
    {
        player = MatchPlayer.Instance;
        if (player == null)
        {
            return;
        }
        player.StartInfiniteLifeEvent += StartInfiniteLifeHandler;
        player.EndInfiniteLifeEvent += EndInfiniteLifeHandler;
        player.ChangeLifeEvent += ChangeLifeHandler;
        if (CanStart())
        {
            if (countGlobalTime && GlobalTimer.Exist(lifeIncTimerName))
            {
                StartExistingTimer();
            }
            else
            {
                StartNewTimer();
            }
        }
    }

    protected override void OnDestroy()
    {
        if (player != null)
        {
            player.StartInfiniteLifeEvent -= StartInfiniteLifeHandler;
            player.EndInfiniteLifeEvent -= EndInfiniteLifeHandler;
            player.ChangeLifeEvent -= ChangeLifeHandler;
        }
        DropTimer();
        base.OnDestroy();
    }

    public void Update()
    {
        if (IsWork)
        {
            gTimer?.Update();
        }
    }

    bool CanStart() => player != null && !player.HasInfiniteLife() && BelowLimit(player.Life) && !IsWork;

    bool BelowLimit(long lifes) => lifes < incIfLessThan;

    public void StartNewTimer()
    {
        Split((long)Interval, out int d, out int h, out int m, out int s);
        Begin(new GlobalTimer(lifeIncTimerName, d, h, m, s));
        if (debug)
        {
            GameLog.Log("start new");
        }
    }

    /// <summary>A shorter first interval: what is left of one after a long absence.</summary>
    public void StartNewTimer(int seconds)
    {
        // split first: the timer takes at most 60 seconds and 60 minutes per part
        Split(Math.Max(0, seconds), out int d, out int h, out int m, out int s);
        Begin(new GlobalTimer(lifeIncTimerName, d, h, m, s));
        if (debug)
        {
            GameLog.Log("start new not full");
        }
    }

    public void StartExistingTimer() => Begin(new GlobalTimer(lifeIncTimerName));

    static void Split(long total, out int days, out int hours, out int minutes, out int seconds)
    {
        days = (int)(total / 86400);
        hours = (int)(total % 86400 / 3600);
        minutes = (int)(total % 3600 / 60);
        seconds = (int)(total % 60);
    }

    void Begin(GlobalTimer timer)
    {
        DropTimer();
        gTimer = timer;
        gTimer.TickRestDaysHourMinSecEvent += TickRestDaysHourMinSecHandler;
        gTimer.TimePassedEvent += TimePassedHandler;
        IsWork = true;
    }

    void DropTimer()
    {
        if (gTimer != null)
        {
            gTimer.TickRestDaysHourMinSecEvent -= TickRestDaysHourMinSecHandler;
            gTimer.TimePassedEvent -= TimePassedHandler;
            gTimer = null;
        }
    }

    public void TickRestDaysHourMinSecHandler(int d, int h, int m, float s)
    {
        RestDays = d;
        RestHours = h;
        RestMinutes = m;
        RestSeconds = s;
        TickRestDaysHourMinSecEvent?.Invoke(d, h, m, s);
    }

    public void TimePassedHandler(double initTime, double realTime)
    {
        GameLog.Log("Time Passed event : " + initTime.ToString(CultureInfo.InvariantCulture) + " : " + realTime.ToString(CultureInfo.InvariantCulture));
        if (player == null)
        {
            return;
        }
        double interval = Interval;
        double rest = 0;
        if (BelowLimit(player.Life))
        {
            int count = 1;
            if (realTime > interval)
            {
                count = (int)Math.Min(int.MaxValue, Math.Floor(realTime / interval));
                rest = realTime - interval * count;
            }
            player.AddLifes(count);
        }
        TimePassedEvent?.Invoke();
        if (BelowLimit(player.Life))
        {
            if (rest > 1.0)
            {
                StartNewTimer((int)(interval - rest));
            }
            else
            {
                StartNewTimer();
            }
        }
        else
        {
            // nothing left to refill: a finished countdown must not count as running
            Stop();
        }
    }

    public void ChangeLifeHandler(int count)
    {
        if (debug)
        {
            GameLog.Log("change life by timer");
        }
        if (BelowLimit(count))
        {
            if (!IsWork)
            {
                StartNewTimer();
            }
        }
        else if (IsWork)
        {
            Stop();
            if (debug)
            {
                GameLog.Log("timer stop");
            }
        }
    }

    public void StartInfiniteLifeHandler() => Stop();

    public void EndInfiniteLifeHandler()
    {
        if (CanStart())
        {
            StartNewTimer();
        }
    }

    void Stop()
    {
        IsWork = false;
        RestDays = 0;
        RestHours = 0;
        RestMinutes = 0;
        RestSeconds = 0;
    }
}
