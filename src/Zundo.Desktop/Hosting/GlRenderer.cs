using System.Runtime.InteropServices;

namespace Zundo.Desktop;

/// <summary>The name of the OpenGL renderer of the current context, as the driver gives it.</summary>
public static partial class GlRenderer
{
    const uint GlRendererName = 0x1F01;

    /// <summary>The renderer's name, or null where it cannot be asked (no context, no GL library by that name).</summary>
    public static string? Name()
    {
        try
        {
            var p = OperatingSystem.IsWindows() ? GetStringWindows(GlRendererName) : OperatingSystem.IsMacOS() ? IntPtr.Zero : GetStringLinux(GlRendererName);
            return p == IntPtr.Zero ? null : Marshal.PtrToStringAnsi(p);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glGetString")]
    private static partial IntPtr GetStringLinux(uint name);

    [LibraryImport("opengl32.dll", EntryPoint = "glGetString")]
    private static partial IntPtr GetStringWindows(uint name);
}
