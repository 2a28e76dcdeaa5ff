using System.Diagnostics;

namespace Zundo.Tests;

/// <summary>A virtual X display for the window test, stopped on dispose.</summary>
public sealed class XvfbServer : IDisposable
{
    static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(20);
    readonly Process process;

    XvfbServer(Process process, int number)
    {
        this.process = process;
        Display = ":" + number;
    }

    /// <summary>The value for DISPLAY, e.g. ":91".</summary>
    public string Display { get; }

    /// <summary>The Xvfb program on PATH, or null when it is not installed.</summary>
    public static string? FindProgram()
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(dir, "Xvfb");
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }
        return null;
    }

    /// <summary>Starts Xvfb on the first free display number of a small range.</summary>
    public static XvfbServer Start(string program, string screen = "720x1280x24", params string[] extra)
    {
        var failures = new List<string>();
        for (int number = 91; number < 110; number++)
        {
            if (InUse(number))
            {
                continue;
            }
            // -displayfd 1: the server writes its display number to stdout once it accepts clients
            var info = new ProcessStartInfo(program)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            foreach (var arg in new[] { ":" + number, "-screen", "0", screen, "-nolisten", "tcp", "-displayfd", "1" }.Concat(extra))
            {
                info.ArgumentList.Add(arg);
            }
            var p = Process.Start(info)!;
            var errors = p.StandardError.ReadToEndAsync();
            var ready = p.StandardOutput.ReadLineAsync();
            if (ready.Wait(StartLimit) && ready.Result?.Trim() == number.ToString(System.Globalization.CultureInfo.InvariantCulture))
            {
                return new XvfbServer(p, number);
            }
            Stop(p);
            failures.Add($":{number}: {errors.Result.Trim()}");
        }
        throw new InvalidOperationException("Xvfb did not start on any display\n" + string.Join("\n", failures));
    }

    // A lock file left by a server that is gone does not count: Xvfb removes it itself.
    static bool InUse(int number)
    {
        try
        {
            var text = File.ReadAllText($"/tmp/.X{number}-lock").Trim();
            return int.TryParse(text, out int pid) && Directory.Exists($"/proc/{pid}");
        }
        catch (IOException)
        {
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return true;
        }
    }

    // SIGTERM lets the server remove its lock file and socket; SIGKILL would leave them behind.
    static void Stop(Process p)
    {
        try
        {
            if (!p.HasExited)
            {
                using (var term = Process.Start("kill", ["-TERM", p.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
                {
                    term.WaitForExit(5000);
                }
                if (!p.WaitForExit(5000))
                {
                    p.Kill();
                    p.WaitForExit(5000);
                }
            }
        }
        catch (InvalidOperationException)
        {
        }
        p.Dispose();
    }

    public void Dispose() => Stop(process);
}
