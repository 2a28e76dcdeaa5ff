namespace Zundo;

/// <summary>A countdown on the game clock for a timed level: reports every whole second and when time is up.</summary>
public sealed class SessionTimer
{
    readonly float length;
    float started = float.NaN;
    float added;
    int lastReported = int.MinValue;
    bool ended;

    public SessionTimer(float seconds)
    {
        length = MathF.Max(0, seconds);
    }

    /// <summary>Raised with the whole seconds left each time that number changes.</summary>
    public event Action<int>? TickEvent;

    public event Action? TimeUpEvent;

    public bool IsRunning => !float.IsNaN(started) && !ended;

    public bool IsTimeUp => ended;

    public float Rest { get; private set; }

    public void Start(float now)
    {
        started = now;
        Rest = length + added;
        lastReported = int.MinValue;
        ended = false;
        Report();
    }

    public void AddSeconds(float seconds)
    {
        added += seconds;
        if (IsRunning)
        {
            Rest += seconds;
            Report();
        }
    }

    /// <summary>Advances with the current game time.</summary>
    public void Update(float now)
    {
        if (!IsRunning)
        {
            return;
        }
        Rest = MathF.Max(0, length + added - (now - started));
        Report();
        if (Rest <= 0)
        {
            ended = true;
            TimeUpEvent?.Invoke();
        }
    }

    void Report()
    {
        int whole = (int)MathF.Ceiling(Rest);
        if (whole != lastReported)
        {
            lastReported = whole;
            TickEvent?.Invoke(whole);
        }
    }
}
