using System.Text.Json;

namespace Zundo.Platform;

/// <summary>
/// Writes the settings file by hand, in the layout the serializer gives, so stored times go out as text
/// without a string being made for them and a save allocates nothing once its buffers exist.
/// </summary>
public static class SettingsJson
{
    /// <summary>Options of a writer whose file looks like the serializer's.</summary>
    public static JsonWriterOptions WriterOptions
    {
        get
        {
            var options = SettingsJsonContext.Default.Options;
            return new JsonWriterOptions { Indented = options.WriteIndented, Encoder = options.Encoder };
        }
    }

    public static void Write(Utf8JsonWriter json, SettingsData data)
    {
        json.WriteStartObject();
        json.WriteStartObject("ints");
        foreach (var (k, v) in data.Ints)
        {
            json.WriteNumber(k, v);
        }
        json.WriteEndObject();
        json.WriteStartObject("floats");
        foreach (var (k, v) in data.Floats)
        {
            json.WriteNumber(k, v);
        }
        json.WriteEndObject();
        json.WriteStartObject("strings");
        foreach (var (k, v) in data.Strings)
        {
            json.WriteString(k, v);
        }
        foreach (var (k, t) in data.Times)
        {
            json.WritePropertyName(k);
            t.WriteTo(json);
        }
        json.WriteEndObject();
        json.WriteEndObject();
        json.Flush();
    }

    /// <summary>The file's bytes, for a write that does not reuse buffers.</summary>
    public static byte[] ToBytes(SettingsData data)
    {
        var buffer = new System.Buffers.ArrayBufferWriter<byte>(4096);
        using (var json = new Utf8JsonWriter(buffer, WriterOptions))
        {
            Write(json, data);
        }
        return buffer.WrittenSpan.ToArray();
    }
}
