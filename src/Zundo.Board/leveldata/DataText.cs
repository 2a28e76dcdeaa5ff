using System.Text;

namespace Zundo;

/// <summary>Reads a data file as strict UTF-8 within a size bound, so bad bytes and giant files become messages.</summary>
public static class DataText
{
    static readonly UTF8Encoding Strict = new(false, true);

    /// <summary>The text, or null and a message (without the file name) saying why not.</summary>
    public static string? Read(string path, int maxBytes, out string? fault)
    {
        fault = null;
        byte[] bytes;
        try
        {
            var info = new FileInfo(path);
            if (info.Length > maxBytes)
            {
                fault = $"the file is {info.Length} bytes, more than the {maxBytes} allowed";
                return null;
            }
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            fault = $"cannot be read ({e.Message})";
            return null;
        }
        try
        {
            var text = Strict.GetString(bytes);
            return text.Length > 0 && text[0] == '\uFEFF' ? text[1..] : text;
        }
        catch (DecoderFallbackException e)
        {
            fault = $"not valid UTF-8 text at byte {e.Index}";
            return null;
        }
    }
}
