using System.Runtime.InteropServices;

namespace Zundo.Desktop;

/// <summary>
/// Tells whether a window can be opened at all. Raylib crashes instead of failing when it finds no
/// display, so on Linux the program looks for one first.
/// </summary>
public static class DisplayCheck
{
    /// <summary>Why no window can be opened, or null when a display seems to be there.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            return null;
        }
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return "no display to open the window on: neither DISPLAY nor WAYLAND_DISPLAY is set";
        }
        return CanOpenX11Display() ? null : $"the X display {display} cannot be opened";
    }

    static unsafe bool CanOpenX11Display()
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out var lib))
        {
            // GLFW needs the same library, so it would fail too; let it report that
            return true;
        }
        try
        {
            if (!NativeLibrary.TryGetExport(lib, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(lib, "XCloseDisplay", out var close))
            {
                return true;
            }
            var handle = ((delegate* unmanaged<nint, nint>)open)(0);
            if (handle == 0)
            {
                return false;
            }
            ((delegate* unmanaged<nint, int>)close)(handle);
            return true;
        }
        finally
        {
            NativeLibrary.Free(lib);
        }
    }
}
