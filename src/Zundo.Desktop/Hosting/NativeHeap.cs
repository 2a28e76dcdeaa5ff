using System.Runtime.InteropServices;

namespace Zundo.Desktop;

/// <summary>
/// The C heap under Raylib and the GL driver. Decoded pictures are large, short-lived blocks; glibc would
/// keep them in its heap after they are freed (it raises its mmap threshold as they come and go), so each
/// atlas page decoded would stay in the process's memory as well as in its texture.
/// </summary>
public static partial class NativeHeap
{
    const int MmapThreshold = -3;

    /// <summary>Blocks of this size and more are mapped on their own and given back when freed.</summary>
    public const int LargeBlock = 128 * 1024;

    /// <summary>Fixes glibc's threshold for large blocks; elsewhere (another C library or system) does nothing.</summary>
    public static void GiveBackLargeBlocks()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        try
        {
            Mallopt(MmapThreshold, LargeBlock);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    /// <summary>Gives the free pages of every thread's heap back to the system; elsewhere does nothing.</summary>
    public static void Trim()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        try
        {
            MallocTrim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int Mallopt(int param, int value);
}
