/*
 * Lets the built game draw 30 frames on a virtual display, then judges the run by its exit code,
 * output streams, log file and screenshot. FindExecutable locates Zundo.dll, RunGame starts it
 * through the dotnet host and collects its output, and CentreColours samples the saved picture.
 * Screenshot and data go to a temporary folder that Dispose deletes.
 */
using System.Diagnostics;
using System.Reflection;
using Raylib_cs;
using Zundo.Desktop;

namespace Zundo.Tests;

/// <summary>Runs the real executable in a window under Xvfb and checks the screenshot it saves.</summary>
public sealed class WindowTest : IDisposable
{
    static readonly TimeSpan RunLimit = TimeSpan.FromMinutes(2);
    readonly string temp = Directory.CreateTempSubdirectory("zundo-window-").FullName;

    public void Dispose()
    {
        // An IOException while deleting is swallowed, so leftover files cannot fail a test that
        // has passed.
        try
        {
            Directory.Delete(temp, true);
        }
        catch (IOException)
        {
        }
    }

    [Fact]
    public void Screenshot_mode_draws_the_level_and_exits_cleanly()
    {
        var xvfb = XvfbServer.FindProgram();
        if (xvfb == null)
        {
            // On CI a missing Xvfb fails the test, as a skip there could go unnoticed; elsewhere
            // the test is only skipped.
            Assert.False(Environment.GetEnvironmentVariable("CI") == "true",
                "Xvfb is not installed, so the window test cannot run; .ci/run installs the xvfb package");
            Assert.Skip("Xvfb not installed");
        }
        var exe = FindExecutable();
        var shot = Path.Combine(temp, "shot.png");
        var data = Path.Combine(temp, "data");

        using var display = XvfbServer.Start(xvfb);
        var (exitCode, stdout, stderr) = RunGame(exe, display.Display,
            "--screenshot", shot, "--frames", "30", "--data-dir", data, "--seed", "1", "--level", "1");

        var report = $"exit code {exitCode}\nstdout:\n{stdout}\nstderr:\n{stderr}";
        Assert.True(exitCode == 0, report);
        Assert.Contains(Path.GetFullPath(shot), stdout);
        Assert.True(File.Exists(shot), "no screenshot was written\n" + report);
        var logFile = Path.Combine(data, DataFolder.LogFileName);
        Assert.True(File.Exists(logFile), "no log in the data folder\n" + report);
        // A log line starting with "font:" reports a font problem; null means there is none.
        var fontProblem = File.ReadLines(logFile).FirstOrDefault(l => l.StartsWith("font:", StringComparison.Ordinal));
        Assert.True(fontProblem == null, "the game font did not load: " + fontProblem);
        // diagnostics stay in the log file; standard output carries only the picture's path
        Assert.Contains(File.ReadLines(logFile), l => l.StartsWith("seed ", StringComparison.Ordinal));
        // Equality after trimming the final newline proves that nothing else was written to
        // standard output.
        Assert.Equal(Path.GetFullPath(shot), stdout.Trim());
        Assert.DoesNotContain("seed 1", stderr);
        Assert.DoesNotContain("Enumerate", stderr);

        // Sampling comes before the skip below, so a readable screenshot of the right size is
        // required even without game pictures.
        var stats = CentreColours(shot, out int width, out int height);
        Assert.Equal((DesktopHost.DefaultWidth, DesktopHost.DefaultHeight), (width, height));
        if (!HasPictures(exe))
        {
            Assert.Skip("the game has no pictures under assets/pictures yet, so there is no board to see");
        }
        // The three limits catch different failures: a nearly flat view, a view mostly of one
        // colour, and a view that is largely black.
        Assert.True(stats.Distinct >= 24, $"the centre of the view shows only {stats.Distinct} colours\n{report}");
        Assert.True(stats.CommonShare < 0.8, $"one colour covers {stats.CommonShare:P0} of the centre of the view\n{report}");
        Assert.True(stats.DarkShare < 0.5, $"{stats.DarkShare:P0} of the centre of the view is black\n{report}");
    }

    static (int ExitCode, string Stdout, string Stderr) RunGame(string exe, string display, params string[] args)
    {
        // The game is a dll, so the dotnet host is the program to start and the dll its first
        // argument.
        var info = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
            WorkingDirectory = Path.GetDirectoryName(exe)!,
        };
        info.ArgumentList.Add(exe);
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }
        info.Environment["DISPLAY"] = display;
        // Software rendering removes the need for a graphics card. Without WAYLAND_DISPLAY the
        // window cannot go to a Wayland session instead of Xvfb.
        info.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        info.Environment.Remove("WAYLAND_DISPLAY");

        using var p = Process.Start(info)!;
        p.StandardInput.Close();
        // Both streams are read while the game runs. If they were read only after the exit, a full
        // pipe could block the game and the wait would time out.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(RunLimit))
        {
            // Killing the whole process tree closes the pipes, so the reads can finish and their
            // text can go into the failure message.
            p.Kill(true);
            p.WaitForExit();
            Assert.Fail($"the game did not exit within {RunLimit.TotalSeconds} s\nstdout:\n{stdout.Result}\nstderr:\n{stderr.Result}");
        }
        p.WaitForExit();
        return (p.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>
    /// Tries the host named by DOTNET_HOST_PATH, then the current process, and last leaves the
    /// lookup to PATH.
    /// </summary>
    static string DotnetHost()
    {
        var fromSdk = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(fromSdk) && File.Exists(fromSdk))
        {
            return fromSdk;
        }
        var self = Environment.ProcessPath;
        // The tests may run under a program other than dotnet, which could not start the dll, so
        // the name is checked.
        if (self != null && Path.GetFileNameWithoutExtension(self) == "dotnet")
        {
            return self;
        }
        return "dotnet";
    }

    /// <summary>
    /// Zundo.dll beside the tests (the project reference copies it with its runtime config), else
    /// in the desktop project's own output for this build configuration.
    /// </summary>
    static string FindExecutable()
    {
        // The dotnet host needs the runtimeconfig file to start the dll as a program, so a copy
        // without one is passed over.
        var beside = typeof(DesktopHost).Assembly.Location;
        if (File.Exists(Path.ChangeExtension(beside, ".runtimeconfig.json")))
        {
            return beside;
        }
        var configuration = typeof(WindowTest).Assembly.GetCustomAttribute<AssemblyConfigurationAttribute>()?.Configuration ?? "Debug";
        // Climbs from the test output folder to the file system root, trying the desktop project's
        // output path under each folder.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "src", "Zundo.Desktop", "bin", configuration, "net10.0", "Zundo.dll");
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }
        Assert.Fail("Zundo.dll not found beside the tests nor under src/Zundo.Desktop/bin/" + configuration);
        // Assert.Fail throws, so this is never reached; the compiler still demands a return value.
        return "";
    }

    static bool HasPictures(string exe)
    {
        var pictures = Path.Combine(Path.GetDirectoryName(exe)!, "assets", "pictures");
        return Directory.Exists(pictures) && Directory.EnumerateFiles(pictures, "*.png", SearchOption.AllDirectories).Any();
    }

    /// <summary>
    /// CommonShare is the part of the samples that have the most frequent colour, DarkShare the
    /// part that is nearly black; both run from 0 to 1.
    /// </summary>
    readonly record struct ColourStats(int Distinct, double CommonShare, double DarkShare);

    /// <summary>Colours of the middle of the picture, where the board stands.</summary>
    static ColourStats CentreColours(string file, out int width, out int height)
    {
        var image = Raylib.LoadImage(file);
        try
        {
            Assert.True(Raylib.IsImageValid(image), "the screenshot is not a readable picture");
            width = image.Width;
            height = image.Height;
            var counts = new Dictionary<int, int>();
            int samples = 0;
            int dark = 0;
            // Takes every second pixel of the middle 40% of the height and 60% of the width. A 540
            // x 960 picture gives y 288 to 670 and x 108 to 430, which is 192 * 162 = 31104
            // samples.
            for (int y = height * 3 / 10; y < height * 7 / 10; y += 2)
            {
                for (int x = width / 5; x < width * 4 / 5; x += 2)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    // Packs red, green and blue into one number as the key; alpha is ignored.
                    int key = (c.R << 16) | (c.G << 8) | c.B;
                    counts[key] = counts.GetValueOrDefault(key) + 1;
                    samples++;
                    // The sum of the channels decides: (7, 8, 8) makes 23 and is dark, (8, 8, 8)
                    // makes 24 and is not.
                    if (c.R + c.G + c.B < 24)
                    {
                        dark++;
                    }
                }
            }
            return new ColourStats(counts.Count, (double)counts.Values.Max() / samples, (double)dark / samples);
        }
        finally
        {
            // The pixels live in native memory that the garbage collector does not free, so they
            // are released even when the check above throws.
            Raylib.UnloadImage(image);
        }
    }
}
