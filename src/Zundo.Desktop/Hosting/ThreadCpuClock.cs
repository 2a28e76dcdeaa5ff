using System.Runtime.InteropServices;

namespace Zundo.Desktop;

/// <summary>
/// The CPU time the calling thread has used. Time spent waiting for a core does not count, so on a
/// machine shared with other work it tells a frame's own cost from the moments it was kept waiting.
/// </summary>
public static partial class ThreadCpuClock
{
    // CLOCK_THREAD_CPUTIME_ID
    const int ThisThread = 3;

    [StructLayout(LayoutKind.Sequential)]
    struct ClockValue
    {
        public long Seconds;
        public long Nanoseconds;
    }

    static bool unavailable = !OperatingSystem.IsLinux();

    /// <summary>Nanoseconds of CPU time of this thread, or -1 where the system cannot tell.</summary>
    public static long Nanoseconds()
    {
        if (unavailable)
        {
            return -1;
        }
        try
        {
            if (ClockGetTime(ThisThread, out var time) == 0)
            {
                return time.Seconds * 1_000_000_000L + time.Nanoseconds;
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
        unavailable = true;
        return -1;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out ClockValue time);
}
