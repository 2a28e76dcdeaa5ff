/*
 * Starts the built game as a separate dotnet process on a given X display and collects what it
 * prints. Run waits for a normal end, while Start hands back a running game that the caller may
 * Kill at any moment. Both output streams are read through events into one locked buffer.
 * Disposing kills a game that is still running, so a failed test doesn't leave it behind.
 */
using System.Diagnostics;
using System.Reflection;
using Zundo.Desktop;

namespace Zundo.Tests;

/// <summary>The real executable running in the background on a display, killed on dispose.</summary>
public sealed class GameProcess : IDisposable
{
    readonly Process process;

    GameProcess(Process process)
    {
        this.process = process;
    }

    /// <summary>Runs the game to its end and gives its exit code and output.</summary>
    public static (int ExitCode, string Output) Run(string exe, string display, params string[] args)
    {
        // The using also covers the timeout below: a game that is still running after two minutes
        // is killed on the way out.
        using var game = Start(exe, display, args);
        var p = game.process;
        if (!p.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            return (-1, "did not exit: " + game.output);
        }
        // The wait with a time limit can return before the redirected output has been fully read.
        // This second wait, without a limit, lasts until both streams have ended, so the text is
        // complete.
        p.WaitForExit();
        return (p.ExitCode, game.output.ToString());
    }

    readonly System.Text.StringBuilder output = new();

    public static GameProcess Start(string exe, string display, params string[] args)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = Path.GetDirectoryName(exe)!,
        };
        // The dotnet command sets this variable to its own path, so the game runs on the same host
        // as the tests; otherwise dotnet is looked up on the PATH.
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host) && File.Exists(host))
        {
            info.FileName = host;
        }
        info.ArgumentList.Add(exe);
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }
        // The game is pointed at the given X display with software rendering. WAYLAND_DISPLAY is
        // removed so that it can't open on the desktop's Wayland session instead.
        info.Environment["DISPLAY"] = display;
        info.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        info.Environment.Remove("WAYLAND_DISPLAY");
        var p = Process.Start(info)!;
        var game = new GameProcess(p);
        p.OutputDataReceived += (_, e) => game.Append(e.Data);
        p.ErrorDataReceived += (_, e) => game.Append(e.Data);
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        return game;
    }

    void Append(string? line)
    {
        // The two streams raise their events on background threads, possibly at the same time, and
        // StringBuilder isn't thread safe.
        lock (output)
        {
            output.AppendLine(line);
        }
    }

    /// <summary>SIGKILL: no handler runs, nothing is flushed.</summary>
    public void Kill()
    {
        if (!process.HasExited)
        {
            Process.Start("kill", ["-KILL", process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])!.WaitForExit();
        }
        // Waiting here means the process is gone when Kill returns, so its files no longer change.
        // It also lets Dispose call Kill a second time without harm.
        process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        process.Dispose();
    }

    /// <summary>Zundo.dll beside the tests, else in the desktop project's own output.</summary>
    public static string FindExecutable()
    {
        var beside = typeof(DesktopHost).Assembly.Location;
        // dotnet needs the runtimeconfig file to start a dll as a program, so a Zundo.dll without
        // one beside it is passed over.
        if (File.Exists(Path.ChangeExtension(beside, ".runtimeconfig.json")))
        {
            return beside;
        }
        var configuration = typeof(GameProcess).Assembly.GetCustomAttribute<AssemblyConfigurationAttribute>()?.Configuration ?? "Debug";
        // Climbs from the test output folder until a parent holds the desktop project's output,
        // built in the same configuration as the tests.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "src", "Zundo.Desktop", "bin", configuration, "net10.0", "Zundo.dll");
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }
        throw new FileNotFoundException("Zundo.dll not found");
    }
}
