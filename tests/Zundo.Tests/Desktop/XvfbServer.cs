using System.Diagnostics;

namespace Zundo.Tests;

/// <summary>A virtual X display for the window test, stopped on dispose.</summary>
public sealed class XvfbServer : IDisposable
{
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
    public static XvfbServer Start(string program, string screen = "720x1280x24")
    {
        var tried = new List<string>();
        for (int number = 91; number < 110; number++)
        {
            if (File.Exists($"/tmp/.X{number}-lock") || File.Exists($"/tmp/.X11-unix/X{number}"))
            {
                continue;
            }
            var info = new ProcessStartInfo(program)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            foreach (var arg in new[] { ":" + number, "-screen", "0", screen, "-nolisten", "tcp" })
            {
                info.ArgumentList.Add(arg);
            }
            var p = Process.Start(info)!;
            p.OutputDataReceived += (_, _) => { };
            p.ErrorDataReceived += (_, _) => { };
            p.BeginOutputReadLine();
            p.BeginErrorReadLine();
            if (WaitForSocket(p, number))
            {
                return new XvfbServer(p, number);
            }
            tried.Add(":" + number);
            Stop(p);
        }
        throw new InvalidOperationException("Xvfb did not start on any of the displays " + string.Join(", ", tried));
    }

    // The server is ready once its socket exists; a server that exits lost the display to another.
    static bool WaitForSocket(Process p, int number)
    {
        var socket = $"/tmp/.X11-unix/X{number}";
        var deadline = Stopwatch.StartNew();
        while (deadline.Elapsed < TimeSpan.FromSeconds(15))
        {
            if (p.HasExited)
            {
                return false;
            }
            if (File.Exists(socket))
            {
                return true;
            }
            Thread.Sleep(50);
        }
        return false;
    }

    static void Stop(Process p)
    {
        try
        {
            if (!p.HasExited)
            {
                p.Kill();
                p.WaitForExit(5000);
            }
        }
        catch (InvalidOperationException)
        {
        }
        p.Dispose();
    }

    public void Dispose() => Stop(process);
}
