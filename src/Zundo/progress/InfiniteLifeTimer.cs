using Zundo.Platform;

namespace Zundo;

/// <summary>
/// Counts down the infinite-life period the profile keeps and ends it. The profile's stored end is
/// the authority: every start rebuilds the countdown from it.
/// </summary>
public sealed class InfiniteLifeTimer : LifeCountdown<InfiniteLifeTimer>
{
    public string lifeInfTimerName = "lifeinfinite";
    public bool debug;

    MatchPlayer? player;

    protected override void Start()
    {
        IsWork = false;
        player = MatchPlayer.Instance;
        if (player == null)
        {
            return;
        }
        player.StartInfiniteLifeEvent += StartNewTimer;
        player.EndInfiniteLifeEvent += EndInfiniteLifeHandler;
        KeepLengthAfterClockSetBack();
        if (player.HasInfiniteLife())
        {
            StartNewTimer();
        }
    }

    protected override void OnDestroy()
    {
        if (player != null)
        {
            player.StartInfiniteLifeEvent -= StartNewTimer;
            player.EndInfiniteLifeEvent -= EndInfiniteLifeHandler;
        }
        DropTimer();
        base.OnDestroy();
    }

    /// <summary>
    /// The last countdown ticked later than now: the clock was set back while the game was closed.
    /// The period keeps the length it had left then instead of growing by the change.
    /// </summary>
    void KeepLengthAfterClockSetBack()
    {
        if (!GlobalTimer.Exist(lifeInfTimerName))
        {
            return;
        }
        var now = Engine.WallClock.UtcNow;
        var start = GlobalTimer.GetStartTick(lifeInfTimerName);
        var last = GlobalTimer.GetLastTick(lifeInfTimerName);
        var reached = start > last ? start : last;
        if (reached > now)
        {
            player!.MoveInfiniteLifeEnd(now - reached);
        }
    }

    public void StartNewTimer()
    {
        if (player == null)
        {
            return;
        }
        // whole seconds rounded up, so the countdown never ends before the stored end does
        long total = (long)Math.Ceiling(Math.Max(0, player.GetInfLifeTimeRest().TotalSeconds));
        Begin(NewTimer(lifeInfTimerName, total));
        if (debug)
        {
            GameLog.Log("start new");
        }
    }

    /// <summary>Goes on with the stored countdown (nothing calls it: the profile's end is rebuilt instead).</summary>
    public void StartExistingTimer() => Begin(new GlobalTimer(lifeInfTimerName));

    public override void TimePassedHandler(double initTime, double realTime)
    {
        IsWork = false;
        if (player == null)
        {
            return;
        }
        if (player.HasInfiniteLife())
        {
            // the clock went back while the countdown ran: it kept its length, so the period ends now
            player.CleanInfiniteLife();
        }
        else
        {
            player.EndInfiniteLife();
        }
    }

    void EndInfiniteLifeHandler() => IsWork = false;
}
