using System.Diagnostics;
using Zundo.Platform;

namespace Zundo.Desktop;

/// <summary>Opens a checked address with the system's opener, passed as one argument and never through a shell.</summary>
public sealed class SystemWebOpener : IWebOpener
{
    readonly ILog log;

    public SystemWebOpener(ILog log)
    {
        this.log = log;
    }

    public static string Opener => OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    public bool Open(string address)
    {
        var start = new ProcessStartInfo(Opener) { UseShellExecute = false };
        start.ArgumentList.Add(address);
        try
        {
            using var process = Process.Start(start);
            return process != null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log.Log("web address not opened (" + e.Message + "): " + address);
            return false;
        }
    }
}
