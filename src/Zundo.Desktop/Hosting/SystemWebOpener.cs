/*
 * Checks an address with the platform's rule, then starts the system's opener program on it; a
 * refusal or a failed start is logged and gives false.
 */
using System.Diagnostics;
using Zundo.Platform;

namespace Zundo.Desktop;

/// <summary>Hands http and https addresses to the desktop's opener as a single argument, never through a shell.</summary>
public sealed class SystemWebOpener : IWebOpener
{
    readonly ILog log;

    public SystemWebOpener(ILog log)
    {
        this.log = log;
    }

    public bool Open(string address)
    {
        if (!IWebOpener.IsAllowed(address))
        {
            log.Log("web address refused: " + address);
            return false;
        }
        var opener = OperatingSystem.IsMacOS() ? "open" : OperatingSystem.IsWindows() ? "explorer.exe" : "xdg-open";
        try
        {
            var info = new ProcessStartInfo(opener) { UseShellExecute = false };
            info.ArgumentList.Add(address);
            // Disposing releases only the handle, and the opener runs on. True means it started,
            // not that a page appeared: its exit code is not read.
            using var p = Process.Start(info);
            return p != null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            // A Linux system without xdg-open ends up here, with a Win32Exception.
            log.Log("web address not opened: " + e.Message);
            return false;
        }
    }
}
