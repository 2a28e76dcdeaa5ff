using System.Collections;

namespace Zundo.Platform;

/// <summary>
/// Per-frame routines written as iterators. Yield <c>null</c> to wait one frame,
/// <see cref="WaitSeconds"/> to wait game time, <see cref="Routines.EndOfFrame"/> to continue after this frame's updates.
/// A routine tied to an owner object stops when the owner is destroyed.
/// </summary>
public sealed class Routines
{
    readonly List<Routine> running = new();
    readonly List<Routine> endOfFrame = new();
    readonly GameClock clock;

    public Routines(GameClock clock)
    {
        this.clock = clock;
    }

    /// <summary>Continue after every update of the current frame.</summary>
    public static readonly object EndOfFrame = new();

    public int Count => running.Count;

    /// <summary>Starts a routine; it runs to its first yield at once.</summary>
    public Routine Start(IEnumerator body, SceneObject? owner = null)
    {
        var r = new Routine(body, owner);
        running.Add(r);
        Advance(r);
        return r;
    }

    public void Stop(Routine? r)
    {
        if (r != null)
        {
            r.Stopped = true;
        }
    }

    /// <summary>Advances every routine that waits for the next frame or whose wait is over.</summary>
    public void Tick()
    {
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var r = running[i];
            if (r.Stopped || r.WaitingEndOfFrame || r.LastFrame == clock.FrameCount)
            {
                continue;
            }
            if (r.WaitUntil > clock.Time)
            {
                continue;
            }
            Advance(r);
        }
    }

    /// <summary>Runs routines that asked to continue at the end of the frame, then drops finished ones.</summary>
    public void TickEndOfFrame()
    {
        endOfFrame.Clear();
        foreach (var r in running)
        {
            if (r.WaitingEndOfFrame && !r.Stopped)
            {
                endOfFrame.Add(r);
            }
        }
        foreach (var r in endOfFrame)
        {
            r.WaitingEndOfFrame = false;
            Advance(r);
        }
        endOfFrame.Clear();
        running.RemoveAll(static r => r.Stopped);
    }

    void Advance(Routine r)
    {
        if (r.Owner != null && r.Owner.IsDestroyed)
        {
            r.Stopped = true;
            return;
        }
        r.WaitUntil = float.MinValue;
        r.LastFrame = clock.FrameCount;
        if (!r.Body.MoveNext())
        {
            r.Stopped = true;
            return;
        }
        switch (r.Body.Current)
        {
            case WaitSeconds w:
                r.WaitUntil = clock.Time + w.Seconds;
                break;
            case var o when ReferenceEquals(o, EndOfFrame):
                r.WaitingEndOfFrame = true;
                break;
        }
    }
}

/// <summary>A running routine; <see cref="IsDone"/> once it ended or was stopped.</summary>
public sealed class Routine
{
    internal Routine(IEnumerator body, SceneObject? owner)
    {
        Body = body;
        Owner = owner;
    }

    internal IEnumerator Body { get; }

    internal SceneObject? Owner { get; }

    internal float WaitUntil { get; set; } = float.MinValue;

    internal bool WaitingEndOfFrame { get; set; }

    internal bool Stopped { get; set; }

    internal long LastFrame { get; set; } = -1;

    public bool IsDone => Stopped;
}

/// <summary>Yielded by a routine to wait a number of seconds of game time.</summary>
public sealed class WaitSeconds
{
    public WaitSeconds(float seconds)
    {
        Seconds = seconds;
    }

    public float Seconds { get; set; }
}
