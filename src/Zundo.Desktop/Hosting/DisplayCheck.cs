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
        return X11Problem(display);
    }

    /// <summary>
    /// Opens the display and asks for GLX, which the window needs for OpenGL and without which the
    /// window library crashes. libX11 stays loaded: the window library uses the same one.
    /// </summary>
    static unsafe string? X11Problem(string display)
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out var lib))
        {
            // GLFW needs the same library, so it would fail too; let it report that
            return null;
        }
        if (!NativeLibrary.TryGetExport(lib, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(lib, "XCloseDisplay", out var close)
            || !NativeLibrary.TryGetExport(lib, "XQueryExtension", out var query))
        {
            return null;
        }
        var handle = ((delegate* unmanaged<nint, nint>)open)(0);
        // a server resetting after another program's last window closed refuses for a moment
        for (int attempt = 0; handle == 0 && attempt < 10; attempt++)
        {
            Thread.Sleep(100);
            handle = ((delegate* unmanaged<nint, nint>)open)(0);
        }
        if (handle == 0)
        {
            return $"the X display {display} cannot be opened";
        }
        var name = "GLX\0"u8;
        int opcode, eventBase, errorBase, has;
        fixed (byte* glx = name)
        {
            has = ((delegate* unmanaged<nint, byte*, int*, int*, int*, int>)query)(handle, glx, &opcode, &eventBase, &errorBase);
        }
        if (has == 0)
        {
            ((delegate* unmanaged<nint, int>)close)(handle);
            return $"the X display {display} has no GLX extension, so no OpenGL window can be opened on it";
        }
        // held until the window is open: an X server resets when its last client leaves, and while
        // it resets it refuses the window library's own connection
        held = handle;
        closeDisplay = close;
        return null;
    }

    static nint held;
    static nint closeDisplay;

    /// <summary>Lets go of the connection the check kept open; call once the window is open (or failed).</summary>
    public static unsafe void Release()
    {
        if (held != 0)
        {
            ((delegate* unmanaged<nint, int>)closeDisplay)(held);
            held = 0;
        }
    }
}
