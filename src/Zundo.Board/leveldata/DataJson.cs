using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zundo;

/// <summary>JSON contracts of the data assets: fields by their own names, unknown fields refused so typos surface.</summary>
[JsonSourceGenerationOptions(
    IncludeFields = true,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    WriteIndented = true)]
[JsonSerializable(typeof(LevelConstructSet))]
internal sealed partial class DataJson : JsonSerializerContext;
