using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Zundo.Desktop;

/// <summary>
/// Keeps the Linux sound library's own error lines off standard error: on a machine without a sound card
/// it prints dozens while the audio device is tried. They are counted instead, and the game logs the count.
/// </summary>
public static unsafe class AlsaErrors
{
    static int count;

    public static int Count => Volatile.Read(ref count);

    /// <summary>Installs the counting handler when the library is there; elsewhere nothing happens.</summary>
    public static void Capture()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var lib))
        {
            return;
        }
        if (NativeLibrary.TryGetExport(lib, "snd_lib_error_set_handler", out var setHandler))
        {
            ((delegate* unmanaged<delegate* unmanaged<nint, int, nint, int, nint, void>, int>)setHandler)(&OnError);
        }
    }

    // The library's handler is variadic; the arguments after the format stay unread, which the calling convention allows.
    [UnmanagedCallersOnly]
    static void OnError(nint file, int line, nint function, int error, nint format) => Interlocked.Increment(ref count);
}
