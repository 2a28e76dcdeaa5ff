namespace Zundo;

/// <summary>One window's entry of the windows file: its animations and its sounds.</summary>
public sealed record WindowSettings
{
    public WindowOpions options = new();
    public string? openClip;
    public bool playOpen = true;
    public string? closeClip;
    public bool playClose = true;

    /// <summary>Puts the settings on a window template.</summary>
    public void ApplyTo(PopUpsController window)
    {
        window.openClip = openClip;
        window.playOpen = playOpen;
        window.closeClip = closeClip;
        window.playClose = playClose;
        var fader = window.GetComponent<GuiFader_v2>();
        if (fader != null)
        {
            fader.winOptions = options;
        }
    }
}
