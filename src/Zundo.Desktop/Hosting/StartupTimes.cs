/*
 * Keeps step times as seconds on one scale, counted from the process's start, and formats them as
 * one line.
 */
using System.Diagnostics;
using System.Globalization;

namespace Zundo.Desktop;

/// <summary>When the steps of a start finished, in seconds since the process started.</summary>
public struct StartupTimes
{
    public double Window;
    public double Data;
    public double FirstFrame;

    public static double SinceProcessStart()
    {
        using var self = Process.GetCurrentProcess();
        // Both are local wall-clock times, so the runtime's own loading before managed code is
        // counted too.
        return (DateTime.Now - self.StartTime).TotalSeconds;
    }

    /// <summary>
    /// With Data 0.900 and FirstFrame 1.250, the first draw is 0.350 s.
    /// </summary>
    public readonly string Describe() => string.Format(
        CultureInfo.InvariantCulture,
        "first frame drawn {0:0.000} s after the process started (window open at {1:0.000} s, game data and scene at {2:0.000} s, first draw {3:0.000} s)",
        FirstFrame,
        Window,
        Data,
        FirstFrame - Data);
}
