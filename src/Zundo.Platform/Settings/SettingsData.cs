using System.Text.Json.Serialization;

namespace Zundo.Platform;

/// <summary>The values of a settings store by type, as kept in memory and written to the settings file.</summary>
public sealed class SettingsData
{
    [JsonPropertyName("ints")]
    public Dictionary<string, int> Ints { get; set; } = new(StringComparer.Ordinal);

    [JsonPropertyName("floats")]
    public Dictionary<string, float> Floats { get; set; } = new(StringComparer.Ordinal);

    [JsonPropertyName("strings")]
    public Dictionary<string, string> Strings { get; set; } = new(StringComparer.Ordinal);
}

[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(SettingsData))]
internal sealed partial class SettingsJsonContext : JsonSerializerContext;
