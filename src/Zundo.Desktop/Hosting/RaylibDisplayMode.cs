using Raylib_cs;
using Zundo.Platform;

namespace Zundo.Desktop;

/// <summary>
/// Full screen as a borderless window at the monitor's size: switching is quick, the desktop stays a
/// keystroke away, and going back restores the window's earlier size and place (Raylib keeps them).
/// </summary>
public sealed class RaylibDisplayMode : IDisplayMode
{
    public bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public void SetFullscreen(bool on)
    {
        if (on != IsFullscreen)
        {
            Raylib.ToggleBorderlessWindowed();
        }
    }
}
