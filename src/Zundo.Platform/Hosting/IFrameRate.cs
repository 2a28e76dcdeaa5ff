namespace Zundo.Platform;

/// <summary>The game's wish for a frame rate; a backend may keep its own.</summary>
public interface IFrameRate
{
    /// <summary>True when the backend now draws at <paramref name="framesPerSecond"/>.</summary>
    bool Request(int framesPerSecond);
}

/// <summary>Keeps the backend's rate whatever is asked (the headless host steps fixed frames anyway).</summary>
public sealed class FixedFrameRate : IFrameRate
{
    public int LastRequest { get; private set; }

    public bool Request(int framesPerSecond)
    {
        LastRequest = framesPerSecond;
        return false;
    }
}
