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

    /// <summary>Times kept as times until written; in the file they are strings among the others.</summary>
    [JsonIgnore]
    public Dictionary<string, StoredTime> Times { get; } = new(StringComparer.Ordinal);
}

[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(SettingsData))]
internal sealed partial class SettingsJsonContext : JsonSerializerContext;
