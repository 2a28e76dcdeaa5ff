using System.Text.Json;

namespace Zundo;

/// <summary>Reads and writes level definition files (JSON whose fields are the level's own field names).</summary>
public static class LevelFile
{
    static readonly string[] RequiredFields = ["vertSize", "horSize"];

    /// <summary>
    /// Reads one level file. On failure gives null and a message naming the file and the fault:
    /// not JSON, a required field missing, a wrong value type, an unknown field, or a size below 1.
    /// </summary>
    public static LevelConstructSet? Load(string path, out string? error)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = $"{path}: cannot be read ({e.Message})";
            return null;
        }
        var level = Parse(text, Path.GetFileNameWithoutExtension(path), out var fault);
        error = fault == null ? null : $"{path}: {fault}";
        return level;
    }

    /// <summary>Reads a level from JSON text; the fault, without a file name, on failure.</summary>
    public static LevelConstructSet? Parse(string json, string name, out string? fault)
    {
        fault = null;
        try
        {
            using (var doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true }))
            {
                if (doc.RootElement.ValueKind != JsonValueKind.Object)
                {
                    fault = "not a level: the file must hold one JSON object";
                    return null;
                }
                foreach (var field in RequiredFields)
                {
                    if (!doc.RootElement.TryGetProperty(field, out _))
                    {
                        fault = $"field '{field}' is missing";
                        return null;
                    }
                }
            }
            var level = JsonSerializer.Deserialize(json, DataJson.Default.LevelConstructSet);
            if (level == null)
            {
                fault = "empty level";
                return null;
            }
            if (level.vertSize < 1 || level.horSize < 1)
            {
                fault = $"board size {level.vertSize} x {level.horSize} is below 1";
                return null;
            }
            if (level.scale < 0)
            {
                fault = $"scale {level.scale} is negative";
                return null;
            }
            level.Name = name;
            level.spawnCells ??= new();
            level.cells ??= new();
            level.usedMatchObjects ??= new();
            level.OnEnable();
            return level;
        }
        catch (JsonException e)
        {
            fault = "not valid level JSON: " + e.Message;
            return null;
        }
    }

    public static string ToJson(LevelConstructSet level) => JsonSerializer.Serialize(level, DataJson.Default.LevelConstructSet);
}
