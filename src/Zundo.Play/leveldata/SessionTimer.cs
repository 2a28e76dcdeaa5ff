/*
 * Adds up the differences between the clock values given to Update and reports progress through
 * events. A new timer is paused until Start or Restart. When the passed time reaches InitTime, the
 * timer pauses itself and raises TimePassedEvent.
 */
namespace Zundo;

/// <summary>A countdown on the game clock: it stops while the game is paused and does not survive a restart.</summary>
public sealed class SessionTimer
{
    float lastTime;
    float passedTime;
    /// <summary>
    /// The last whole second reported by a tick, not the time of the previous update.
    /// </summary>
    float passedTimeOld;
    bool pause = true;
    bool firstUpdate = true;

    public SessionTimer(float secondsSpan)
    {
        InitTime = MathF.Max(0, secondsSpan);
    }

    public float InitTime { get; private set; }

    public bool IsTimePassed => InitTime <= passedTime;

    public bool IsPaused => pause;

    /// <summary>Seconds left, never below 0.</summary>
    public float restTime => MathF.Max(0, InitTime - passedTime);

    public event Action<float>? TickPassedFullSecondsEvent;
    public event Action<float>? TickRestFullSecondsEvent;
    public event Action<int, int, int, float>? TickPassedDaysHourMinSecEvent;
    public event Action<int, int, int, float>? TickRestDaysHourMinSecEvent;
    public event Action? TimePassedEvent;

    public void Start()
    {
        // A timer that has run out stays paused here; Restart clears the passed time.
        if (passedTime < InitTime)
        {
            pause = false;
        }
    }

    public void Pause() => pause = true;

    public void Restart()
    {
        passedTime = 0;
        passedTimeOld = 0;
        pause = false;
        firstUpdate = true;
    }

    public void AddTimeSpan(float secondsSpan)
    {
        // Time can be added only before the timer runs out, and a negative span adds nothing.
        if (passedTime < InitTime)
        {
            InitTime += MathF.Max(0, secondsSpan);
        }
    }

    public void Update(float gameTime)
    {
        // The first update takes the clock as its baseline, so no time passes, and ticks even
        // while paused so that listeners get the starting values.
        if (firstUpdate)
        {
            lastTime = gameTime;
            firstUpdate = false;
            Tick();
        }
        float dt = gameTime - lastTime;
        // Moved on during a pause too, so paused time is not counted after resuming.
        lastTime = gameTime;
        if (pause)
        {
            return;
        }
        passedTime += dt;
        if (passedTime - passedTimeOld >= 1)
        {
            // Rounding down keeps ticks on whole seconds: after one at 1.04 the next is due at 2,
            // not 2.04. A jump from 1.9 to 4.2 gives a single tick, for 4.
            passedTimeOld = MathF.Floor(passedTime);
            Tick();
        }
        if (passedTime >= InitTime && !pause)
        {
            // Set before the event, so a handler that calls Restart leaves the timer running.
            pause = true;
            TimePassedEvent?.Invoke();
        }
    }

    public void GetPassedTime(out int days, out int hours, out int minutes, out float seconds) => Split(passedTime, out days, out hours, out minutes, out seconds);

    public void GetRestTime(out int days, out int hours, out int minutes, out float seconds) => Split(restTime, out days, out hours, out minutes, out seconds);

    static void Split(float total, out int days, out int hours, out int minutes, out float seconds)
    {
        // For example, 90061.5 seconds split into 1 day, 1 hour, 1 minute and 1.5 seconds.
        days = (int)(total / 86400);
        float r = total - days * 86400f;
        hours = (int)(r / 3600);
        r -= hours * 3600f;
        minutes = (int)(r / 60);
        seconds = r - minutes * 60f;
    }

    void Tick()
    {
        TickPassedFullSecondsEvent?.Invoke(passedTimeOld);
        // Counts from the whole second, unlike the split events below: at 1.04 of 60 seconds this
        // sends 59, while they carry 58.96.
        TickRestFullSecondsEvent?.Invoke(InitTime - passedTimeOld);
        if (TickPassedDaysHourMinSecEvent != null)
        {
            GetPassedTime(out int d, out int h, out int m, out float s);
            TickPassedDaysHourMinSecEvent(d, h, m, s);
        }
        if (TickRestDaysHourMinSecEvent != null)
        {
            GetRestTime(out int d, out int h, out int m, out float s);
            TickRestDaysHourMinSecEvent(d, h, m, s);
        }
    }
}
