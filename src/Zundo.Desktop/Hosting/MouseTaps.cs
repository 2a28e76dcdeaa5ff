using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using Raylib_cs;

namespace Zundo.Desktop;

/// <summary>
/// Counts left-button presses as the window system reports them. Raylib keeps only the button's
/// state at the end of a frame, so a tap pressed and let go within one frame (a touchpad tap) is
/// lost; this hooks the press events under Raylib and passes them on unchanged. When the hook
/// cannot be placed, <see cref="Take"/> gives 0 and input works as before.
/// </summary>
public static unsafe class MouseTaps
{
    static int presses;
    static nint previous;
    static Task<(nint SetCallback, string? Problem)>? finding;

    public static bool Installed { get; private set; }

    /// <summary>Presses since the last call.</summary>
    public static int Take() => Interlocked.Exchange(ref presses, 0);

    /// <summary>
    /// Starts looking for the press hook on a worker: reading the library's symbol table needs no window, so
    /// it may run while the window opens. Call once the library is loaded (after any Raylib call).
    /// </summary>
    public static void FindAhead()
    {
        if (OperatingSystem.IsLinux())
        {
            finding ??= Task.Run(Find);
        }
    }

    /// <summary>Hooks the window's button events; call once the window is open. Gives why not, or null.</summary>
    public static string? Install()
    {
        if (Installed || !OperatingSystem.IsLinux())
        {
            return null;
        }
        var (setCallback, problem) = finding?.GetAwaiter().GetResult() ?? Find();
        if (problem != null)
        {
            return problem;
        }
        var set = (delegate* unmanaged[Cdecl]<nint, nint, nint>)setCallback;
        var window = (nint)Raylib.GetWindowHandle();
        previous = set(window, (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, void>)&OnButton);
        Installed = true;
        return null;
    }

    // The address of the library's hook setter, or why it cannot be had.
    static (nint SetCallback, string? Problem) Find()
    {
        try
        {
            var file = LoadedPath("libraylib.so");
            if (file == null || !NativeLibrary.TryLoad(file, out var lib) || !NativeLibrary.TryGetExport(lib, "GetWindowHandle", out var exported))
            {
                return (0, "the window library was not found");
            }
            // the press hook is internal to the library: find it from its symbol table, relative to an exported function
            var symbols = ElfSymbols(File.ReadAllBytes(file), "GetWindowHandle", "glfwSetMouseButtonCallback");
            if (symbols.Count < 2)
            {
                return (0, "the window library has no symbol table");
            }
            nint baseAddress = exported - (nint)symbols["GetWindowHandle"];
            if ((baseAddress & 0xFFF) != 0)
            {
                return (0, "the window library's symbols do not match its loaded code");
            }
            return (baseAddress + (nint)symbols["glfwSetMouseButtonCallback"], null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or BadImageFormatException)
        {
            return (0, e.Message);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnButton(nint window, int button, int action, int mods)
    {
        // button 0 is the left one, action 1 a press
        if (button == 0 && action == 1)
        {
            Interlocked.Increment(ref presses);
        }
        if (previous != 0)
        {
            ((delegate* unmanaged[Cdecl]<nint, int, int, int, void>)previous)(window, button, action, mods);
        }
    }

    static string? LoadedPath(string name)
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            int slash = line.IndexOf('/');
            if (slash >= 0 && line.EndsWith(name, StringComparison.Ordinal))
            {
                return line[slash..];
            }
        }
        return null;
    }

    /// <summary>Values of the named symbols from an ELF64 file's symbol table.</summary>
    static Dictionary<string, ulong> ElfSymbols(byte[] elf, params string[] names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        if (elf.Length < 64 || elf[0] != 0x7F || elf[1] != (byte)'E' || elf[4] != 2 || elf[5] != 1)
        {
            return found;
        }
        var span = elf.AsSpan();
        long shoff = (long)BinaryPrimitives.ReadUInt64LittleEndian(span[0x28..]);
        int shentsize = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3A..]);
        int shnum = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3C..]);
        for (int i = 0; i < shnum; i++)
        {
            var sh = span.Slice((int)(shoff + i * shentsize), 64);
            if (BinaryPrimitives.ReadUInt32LittleEndian(sh[4..]) != 2)
            {
                continue;
            }
            long offset = (long)BinaryPrimitives.ReadUInt64LittleEndian(sh[0x18..]);
            long size = (long)BinaryPrimitives.ReadUInt64LittleEndian(sh[0x20..]);
            int link = (int)BinaryPrimitives.ReadUInt32LittleEndian(sh[0x28..]);
            var strSh = span.Slice((int)(shoff + link * shentsize), 64);
            long strOffset = (long)BinaryPrimitives.ReadUInt64LittleEndian(strSh[0x18..]);
            for (long at = offset; at + 24 <= offset + size; at += 24)
            {
                var sym = span.Slice((int)at, 24);
                int nameAt = (int)(strOffset + BinaryPrimitives.ReadUInt32LittleEndian(sym));
                int end = span[nameAt..].IndexOf((byte)0);
                var name = Encoding.ASCII.GetString(span.Slice(nameAt, end));
                // functions only (type 2), defined in a section
                if (Array.IndexOf(names, name) >= 0 && (sym[4] & 0xF) == 2 && BinaryPrimitives.ReadUInt16LittleEndian(sym[6..]) != 0)
                {
                    found.TryAdd(name, BinaryPrimitives.ReadUInt64LittleEndian(sym[8..]));
                }
            }
        }
        return found;
    }
}
