using System.Diagnostics;
using System.Globalization;

namespace Zundo.Desktop;

/// <summary>
/// Starts a simulation on several threads in a process of its own, whose collector and JIT are set
/// for it at launch. The window game keeps the workstation collector its frame times are measured
/// with; only the simulator's process gets these.
/// </summary>
/// <remarks>
/// On many threads the workstation collector stopped every run for each collection of one heap, which
/// held the live boards of all the runs in flight, so pauses grew with the threads; one heap per
/// thread collects in parallel, and a first generation of up to half a gigabyte in all collects
/// seldom. Call counting at once lets the hot code reach its optimised form sooner, which all
/// threads wait for at the start.
/// </remarks>
public static class SimProcess
{
    /// <summary>Set by the parent (or by whoever wants the simulator run in the process it started, with "0").</summary>
    public const string ServerCollector = "DOTNET_gcServer";

    /// <summary>First-generation budget of all heaps together: few collections, at the cost of about this much more memory.</summary>
    public const long FirstGenerationBytes = 512L << 20;

    /// <summary>No heap's first generation is larger than this, nor smaller than a quarter of it.</summary>
    public const long FirstGenerationPerHeap = 64L << 20;

    /// <summary>The knobs the simulator's process starts with, for <paramref name="threads"/> threads.</summary>
    public static IReadOnlyList<(string Name, string Value)> Knobs(int threads)
    {
        int heaps = Math.Clamp(threads, 1, Environment.ProcessorCount);
        long perHeap = Math.Clamp(FirstGenerationBytes / heaps, FirstGenerationPerHeap / 4, FirstGenerationPerHeap);
        return
        [
            (ServerCollector, "1"),
            // the runtime reads these numbers as hexadecimal
            ("DOTNET_GCHeapCount", heaps.ToString("x", CultureInfo.InvariantCulture)),
            ("DOTNET_GCgen0size", perHeap.ToString("x", CultureInfo.InvariantCulture)),
            // heaps tied to cores wait for those cores when the machine is busy with other work
            ("DOTNET_GCNoAffinitize", "1"),
            ("DOTNET_TC_CallCountingDelayMs", "0"),
        ];
    }

    /// <summary>
    /// Runs this command line again in a new process with <see cref="Knobs"/> and gives its exit code;
    /// null when this process should simulate itself: one thread, the knobs already set (this is the
    /// child, or the caller chose its own collector), or no way to start the program again.
    /// </summary>
    public static int? Relaunch(int threads)
    {
        if (threads <= 1 || Environment.GetEnvironmentVariable(ServerCollector) != null || StartInfo() is not { } info)
        {
            return null;
        }
        foreach (var (name, value) in Knobs(threads))
        {
            info.Environment[name] = value;
        }
        try
        {
            using var child = Process.Start(info);
            if (child == null)
            {
                return null;
            }
            child.WaitForExit();
            return child.ExitCode;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            return null;
        }
    }

    /// <summary>The same program and arguments, with this process's console; null when the program cannot be named.</summary>
    static ProcessStartInfo? StartInfo()
    {
        var program = Environment.ProcessPath;
        var line = Environment.GetCommandLineArgs();
        if (program == null || line.Length == 0)
        {
            return null;
        }
        var info = new ProcessStartInfo(program) { UseShellExecute = false };
        // under the dotnet host the first argument is the program's own assembly
        bool host = Path.GetFileNameWithoutExtension(program).Equals("dotnet", StringComparison.OrdinalIgnoreCase);
        if (host)
        {
            var assembly = typeof(SimProcess).Assembly.Location;
            if (assembly.Length == 0)
            {
                return null;
            }
            info.ArgumentList.Add(assembly);
        }
        foreach (var arg in line.Skip(1))
        {
            info.ArgumentList.Add(arg);
        }
        return info;
    }
}
