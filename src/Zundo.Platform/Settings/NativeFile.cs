using System.Runtime.InteropServices;

namespace Zundo.Platform;

/// <summary>The few POSIX calls the settings file needs and .NET does not offer.</summary>
internal static class NativeFile
{
    [DllImport("libc", SetLastError = true, CharSet = CharSet.Ansi)]
    internal static extern int open(string path, int flags);

    [DllImport("libc", SetLastError = true)]
    internal static extern int fsync(int fd);

    [DllImport("libc", SetLastError = true)]
    internal static extern int close(int fd);

    /// <summary>Makes a rename in <paramref name="folder"/> durable; best effort, off Linux nothing.</summary>
    internal static void SyncFolder(string folder)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        const int ReadOnly = 0, Directory = 0x10000, CloseOnExec = 0x80000;
        int fd = open(folder, ReadOnly | Directory | CloseOnExec);
        if (fd < 0)
        {
            return;
        }
        fsync(fd);
        close(fd);
    }
}
