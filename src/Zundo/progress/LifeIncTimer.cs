using System.Globalization;
using Zundo.Platform;

namespace Zundo;

/// <summary>
/// The life refill: while the player has fewer lives than <see cref="incIfLessThan"/> it runs a
/// wall-clock countdown of <see cref="lifeIncTime"/> minutes and adds a life when it ends. With
/// <see cref="countGlobalTime"/> the countdown of an earlier run goes on, and a long absence pays
/// every interval it covered at once.
/// </summary>
public sealed class LifeIncTimer : LifeCountdown<LifeIncTimer>
{
    public string lifeIncTimerName = "lifeinc";
    public int lifeIncTime = 20;
    public uint incIfLessThan = 3;
    public bool countGlobalTime;
    public bool debug = true;

    MatchPlayer? player;

    /// <summary>The countdown being run; none before the first start.</summary>
    public GlobalTimer? Timer => Current;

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

    bool CanStart() => player != null && !player.HasInfiniteLife() && BelowLimit(player.Life) && !IsWork;

    bool BelowLimit(long lifes) => lifes < incIfLessThan;

    public void StartNewTimer()
    {
        Begin(NewTimer(lifeIncTimerName, (long)Interval));
        if (debug)
        {
            GameLog.Log("start new");
        }
    }

    /// <summary>A shorter first interval: what is left of one after a long absence.</summary>
    public void StartNewTimer(int seconds)
    {
        Begin(NewTimer(lifeIncTimerName, Math.Max(0, seconds)));
        if (debug)
        {
            GameLog.Log("start new not full");
        }
    }

    public void StartExistingTimer() => Begin(new GlobalTimer(lifeIncTimerName));

    public override void TickRestDaysHourMinSecHandler(int d, int h, int m, float s) => TickRestDaysHourMinSecEvent?.Invoke(d, h, m, s);

    public override void TimePassedHandler(double initTime, double realTime)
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
}
