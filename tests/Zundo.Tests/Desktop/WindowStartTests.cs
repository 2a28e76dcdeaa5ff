/*
 * Starts the real game on two unusable X displays, one served by an Xvfb without GLX and one with
 * no server expected behind it, and looks for the matching message in the output. Dispose removes
 * the temporary data folder after the test.
 */
namespace Zundo.Tests;

/// <summary>A window that cannot be opened is a message and exit code 1, never a crash.</summary>
public sealed class WindowStartTests : IDisposable
{
    readonly string data = Directory.CreateTempSubdirectory("zundo-start-").FullName;

    public void Dispose() => Directory.Delete(data, true);

    [Fact]
    public void A_display_without_opengl_or_no_display_at_all_gives_a_message_and_exit_code_1()
    {
        var xvfb = XvfbServer.FindProgram();
        if (xvfb == null)
        {
            Assert.Skip("Xvfb not installed");
        }
        var exe = GameProcess.FindExecutable();
        using var noGlx = XvfbServer.Start(xvfb, "720x1280x24", "-extension", "GLX");
        var shot = Path.Combine(data, "x.png");
        // Display 87 lies outside the 91 to 109 that XvfbServer.Start tries, so it never meets a
        // server started there.
        foreach (var (display, message) in new[] { (noGlx.Display, "has no GLX extension"), (":87.5", "cannot be opened") })
        {
            var (code, output) = GameProcess.Run(exe, display, "--level", "1", "--data-dir", data, "--screenshot", shot, "--frames", "5");
            Assert.True(code == 1, $"exit code {code}\n{output}");
            Assert.Contains(message, output);
        }
    }
}
