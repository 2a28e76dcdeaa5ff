using Zundo.Platform;

namespace Zundo.Desktop;

/// <summary>
/// The desktop draws at the display's rate: a lower rate the game asks for (a battery saving of
/// handheld devices) is declined and written to the log once.
/// </summary>
public sealed class DisplayFrameRate : IFrameRate
{
    readonly ILog log;
    bool told;

    public DisplayFrameRate(ILog log)
    {
        this.log = log;
    }

    public bool Request(int framesPerSecond)
    {
        if (!told)
        {
            told = true;
            log.Log("frame rate " + framesPerSecond + " asked for; the desktop keeps the display's rate");
        }
        return false;
    }
}
