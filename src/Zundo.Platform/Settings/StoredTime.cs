using System.Globalization;
using System.Text.Json;

namespace Zundo.Platform;

/// <summary>
/// A time kept under one key, changed in place each time it is stored again; its text is made only
/// when someone reads it, and the file gets it without a string at all.
/// </summary>
public sealed class StoredTime
{
    string? text;

    public StoredTime(DateTime value, string format)
    {
        Value = value;
        Format = format;
    }

    public DateTime Value { get; private set; }

    public string Format { get; private set; }

    public string Text => text ??= Value.ToString(Format, CultureInfo.InvariantCulture);

    /// <summary>False when it already held that time in that format.</summary>
    public bool Set(DateTime value, string format)
    {
        if (value == Value && value.Kind == Value.Kind && format == Format)
        {
            return false;
        }
        Value = value;
        Format = format;
        text = null;
        return true;
    }

    /// <summary>Writes the text without making a string.</summary>
    public void WriteTo(Utf8JsonWriter json)
    {
        Span<char> chars = stackalloc char[64];
        if (text == null && Value.TryFormat(chars, out int n, Format, CultureInfo.InvariantCulture))
        {
            json.WriteStringValue(chars[..n]);
        }
        else
        {
            json.WriteStringValue(Text);
        }
    }
}
