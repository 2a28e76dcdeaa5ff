using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zundo;

/// <summary>JSON contract of the rewards file: fields by their own names, kinds by name, unknown fields refused.</summary>
[JsonSourceGenerationOptions(
    IncludeFields = true,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    UseStringEnumConverter = true)]
[JsonSerializable(typeof(RewardsData))]
internal sealed partial class RewardsJson : JsonSerializerContext;
