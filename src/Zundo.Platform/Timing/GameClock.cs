namespace Zundo.Platform;

/// <summary>
/// Frame-driven time. <see cref="Time"/> and <see cref="DeltaTime"/> are game time, scaled by
/// <see cref="TimeScale"/> (0 freezes tweens, waits and timers); the unscaled values run on.
/// </summary>
public sealed class GameClock
{
    float timeScale = 1f;

    /// <summary>Game time in seconds since the engine started.</summary>
    public float Time { get; private set; }

    /// <summary>Scaled duration of the current frame.</summary>
    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    public float UnscaledTime { get; private set; }

    public long FrameCount { get; private set; }

    /// <summary>0 or 1 in practice; negative values are taken as 0.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = MathF.Max(0f, value);
    }

    /// <summary>Begins a frame that lasted <paramref name="realDelta"/> seconds of real time.</summary>
    public void Advance(float realDelta)
    {
        if (realDelta < 0 || float.IsNaN(realDelta))
        {
            realDelta = 0;
        }
        UnscaledDeltaTime = realDelta;
        UnscaledTime += realDelta;
        DeltaTime = realDelta * timeScale;
        Time += DeltaTime;
        FrameCount++;
    }
}
