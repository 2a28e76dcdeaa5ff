using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;
using Microsoft.Win32.SafeHandles;

namespace Zundo.Platform;

/// <summary>
/// Reads a settings file strictly: every section present and an object, every value of its
/// section's type and within the rules. The values that pass are kept; each fault is named.
/// </summary>
public static class SettingsFileReader
{
    /// <summary>Larger files are damage, not settings; it also keeps endless devices from hanging the start.</summary>
    public const int MaxBytes = 1 << 20;

    static readonly string[] Sections = ["ints", "floats", "strings"];

    /// <summary>
    /// The readable values of the file and its faults (empty when the file is sound). Null data with
    /// no faults: there is no file. Null data with faults: nothing in it can be used.
    /// </summary>
    public static SettingsData? Read(string path, SettingsRules rules, List<string> faults)
    {
        byte[] bytes;
        try
        {
            if (!Exists(path))
            {
                return null;
            }
            bytes = ReadCapped(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            faults.Add("cannot be read: " + e.Message);
            return null;
        }
        if (bytes.Length > MaxBytes)
        {
            faults.Add($"larger than {MaxBytes} bytes");
            return null;
        }
        return Parse(bytes, rules, faults);
    }

    static bool Exists(string path) => File.Exists(path) || new FileInfo(path).LinkTarget != null;

    public static SettingsData? Parse(byte[] bytes, SettingsRules rules, List<string> faults)
    {
        if (bytes.Length == 0)
        {
            faults.Add("empty file");
            return null;
        }
        JsonDocument doc;
        try
        {
            new UTF8Encoding(false, true).GetCharCount(bytes);
            doc = JsonDocument.Parse(bytes);
        }
        catch (Exception e) when (e is JsonException or DecoderFallbackException)
        {
            faults.Add("not valid JSON: " + e.Message);
            return null;
        }
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                faults.Add("not a JSON object");
                return null;
            }
            var data = new SettingsData();
            var seen = new HashSet<string>(StringComparer.Ordinal);
            foreach (var p in root.EnumerateObject())
            {
                if (!seen.Add(p.Name))
                {
                    faults.Add($"section '{p.Name}' appears twice");
                }
                else if (Array.IndexOf(Sections, p.Name) < 0)
                {
                    faults.Add($"unknown section '{Clip(p.Name)}'");
                }
            }
            foreach (var section in Sections)
            {
                if (!root.TryGetProperty(section, out var e))
                {
                    faults.Add($"section '{section}' is missing");
                    continue;
                }
                if (e.ValueKind != JsonValueKind.Object)
                {
                    faults.Add($"section '{section}' is {e.ValueKind.ToString().ToLowerInvariant()}, not an object");
                    continue;
                }
                foreach (var v in e.EnumerateObject())
                {
                    ReadValue(section, v, data, rules, faults);
                }
            }
            return data;
        }
    }

    static void ReadValue(string section, JsonProperty v, SettingsData data, SettingsRules rules, List<string> faults)
    {
        string key = v.Name;
        string where = $"{section}.{Clip(key)}";
        if (data.Ints.ContainsKey(key) || data.Floats.ContainsKey(key) || data.Strings.ContainsKey(key))
        {
            faults.Add($"{where}: the key is stored twice");
            return;
        }
        switch (section)
        {
            case "ints":
                if (v.Value.ValueKind == JsonValueKind.Number && v.Value.TryGetInt32(out int i) && rules.ValidInt(key, i))
                {
                    data.Ints[key] = i;
                    return;
                }
                break;
            case "floats":
                if (v.Value.ValueKind == JsonValueKind.Number && v.Value.TryGetSingle(out float f) && rules.ValidFloat(key, f))
                {
                    data.Floats[key] = f;
                    return;
                }
                break;
            default:
                if (v.Value.ValueKind == JsonValueKind.String && v.Value.GetString() is { } s && rules.ValidString(key, s))
                {
                    data.Strings[key] = s;
                    return;
                }
                break;
        }
        faults.Add($"{where}: value {Clip(v.Value.GetRawText())} is not allowed");
    }

    static string Clip(string text) => text.Length <= 40 ? text : text[..40] + "...";

    /// <summary>Reads at most one byte past the cap; a FIFO or a device neither blocks nor runs for ever.</summary>
    static byte[] ReadCapped(string path)
    {
        using var stream = Open(path);
        var buffer = new byte[64 * 1024];
        using var result = new MemoryStream();
        while (result.Length <= MaxBytes)
        {
            int n = stream.Read(buffer, 0, buffer.Length);
            if (n <= 0)
            {
                break;
            }
            result.Write(buffer, 0, n);
        }
        return result.ToArray();
    }

    static FileStream Open(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        }
        // non-blocking, so a FIFO without a writer reads as empty instead of waiting
        const int ReadOnly = 0, NonBlock = 0x800, CloseOnExec = 0x80000;
        int fd = NativeFile.open(path, ReadOnly | NonBlock | CloseOnExec);
        if (fd < 0)
        {
            throw new IOException($"{path} cannot be opened (error {Marshal.GetLastPInvokeError()})");
        }
        return new FileStream(new SafeFileHandle(fd, true), FileAccess.Read, 1);
    }
}
