namespace Zundo.Platform;

/// <summary>Whether the game fills the screen or stands in a window; the backend decides how it does either.</summary>
public interface IDisplayMode
{
    bool IsFullscreen { get; }

    /// <summary>Fills the screen, or goes back to the window as it was before.</summary>
    void SetFullscreen(bool on);
}

/// <summary>A display that only remembers the wish (the headless host, and a window kept by the command line).</summary>
public sealed class RememberedDisplayMode : IDisplayMode
{
    public bool IsFullscreen { get; private set; }

    public void SetFullscreen(bool on) => IsFullscreen = on;
}
