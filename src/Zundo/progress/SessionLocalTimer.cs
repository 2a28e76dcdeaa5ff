/*
 * Wraps a SessionTimer as a component and passes its events on to its own subscribers. Start
 * applies the settings, builds the timer and hooks the private handlers; Update then feeds it the
 * engine clock, and OnDestroy unhooks them. Until Start has built the timer, the start, pause and
 * restart calls do nothing. The current instance is held by the game session, not by a static
 * field.
 */
using Zundo.Platform;

namespace Zundo;

/// <summary>A scene component around one game-clock countdown, with settings for start, restart and lifetime.</summary>
public sealed class SessionLocalTimer : Component, IUpdatable
{
    static SessionLocalTimer? instance
    {
        get => GameSession.Current.Single<SessionLocalTimer>();
        set => GameSession.Current.SetSingle(value);
    }

    public float seconds;
    public bool autoRestart;
    public bool autoStart;
    public bool dontDestroy;
    public bool singleTon;
    public bool debugTime;

    SessionTimer? sT;

    public static SessionLocalTimer? Instance => instance;

    public SessionTimer? Timer => sT;

    public event Action<float>? TickPassedFullSecondsEvent;
    public event Action<float>? TickRestFullSecondsEvent;
    public event Action<int, int, int, float>? TickPassedDaysHourMinSecEvent;
    public event Action<int, int, int, float>? TickRestDaysHourMinSecEvent;
    public event Action? TimePassedEvent;

    // settings are given after the component is added, so the timer is made on the first frame
    protected override void Start()
    {
        // Only a newcomer with singleTon set gives way, and only to another instance that is still
        // alive.
        if (singleTon && instance != null && !instance.IsDestroyed && !ReferenceEquals(instance, this))
        {
            // The whole owner object goes, not just this component. Returning here leaves sT null,
            // so the duplicate never ticks.
            Engine.World.Destroy(Owner);
            return;
        }
        // This is set without singleTon too, so the component that started last is the one
        // Instance returns.
        instance = this;
        if (dontDestroy)
        {
            Owner.Persistent = true;
        }
        // A negative length becomes 0. The timer gets the value here, so changing seconds later
        // does not alter it.
        seconds = MathF.Max(0, seconds);
        sT = new SessionTimer(seconds);
        sT.TickPassedFullSecondsEvent += PassedFullSeconds;
        sT.TickRestFullSecondsEvent += RestFullSeconds;
        sT.TickPassedDaysHourMinSecEvent += PassedParts;
        sT.TickRestDaysHourMinSecEvent += RestParts;
        sT.TimePassedEvent += TimePassed;
        if (autoStart)
        {
            sT.Start();
        }
    }

    public void Update() => sT?.Update(Engine.Clock.Time);

    protected override void OnDestroy()
    {
        // sT is still null if Start never ran or stopped at the duplicate check.
        if (sT != null)
        {
            sT.TickPassedFullSecondsEvent -= PassedFullSeconds;
            sT.TickRestFullSecondsEvent -= RestFullSeconds;
            sT.TickPassedDaysHourMinSecEvent -= PassedParts;
            sT.TickRestDaysHourMinSecEvent -= RestParts;
            sT.TimePassedEvent -= TimePassed;
        }
        // A destroyed duplicate must not clear the slot of the instance that stays.
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    public void StartTimer() => sT?.Start();

    public void PauseTimer() => sT?.Pause();

    public void RestartTimer() => sT?.Restart();

    void TimePassed()
    {
        if (debugTime)
        {
            GameLog.Log("Time full passed");
        }
        // The restart comes before the event, so subscribers run after it and a PauseTimer call
        // from one of them is not undone by it.
        if (autoRestart)
        {
            sT?.Restart();
        }
        TimePassedEvent?.Invoke();
    }

    void PassedFullSeconds(float s)
    {
        if (debugTime)
        {
            GameLog.Log("Passed full seconds: " + s);
        }
        TickPassedFullSecondsEvent?.Invoke(s);
    }

    void RestFullSeconds(float s)
    {
        if (debugTime)
        {
            GameLog.Log("Rest seconds: " + s);
        }
        TickRestFullSecondsEvent?.Invoke(s);
    }

    void PassedParts(int d, int h, int m, float s)
    {
        if (debugTime)
        {
            GameLog.Log("Passed days: " + d + " hours: " + h + " minutes: " + m + " seconds: " + s);
        }
        TickPassedDaysHourMinSecEvent?.Invoke(d, h, m, s);
    }

    void RestParts(int d, int h, int m, float s)
    {
        if (debugTime)
        {
            GameLog.Log("Rest days: " + d + " hours: " + h + " minutes: " + m + " seconds: " + s);
        }
        TickRestDaysHourMinSecEvent?.Invoke(d, h, m, s);
    }
}
