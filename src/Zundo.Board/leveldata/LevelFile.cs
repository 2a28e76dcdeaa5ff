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
    public static LevelConstructSet? Load(string path, out string? error) => Load(path, null, out error);

    /// <summary>As <see cref="Load(string, out string?)"/>; with a catalogue, also every bound, required section, name and target id.</summary>
    public static LevelConstructSet? Load(string path, GameObjectsSet? catalogue, out string? error)
    {
        var text = DataText.Read(path, DataBounds.MaxLevelFileBytes, out var readFault);
        if (text == null)
        {
            error = $"{path}: {readFault}";
            return null;
        }
        var level = Parse(text, Path.GetFileNameWithoutExtension(path), out var fault, catalogue);
        error = fault == null ? null : $"{path}: {fault}";
        return level;
    }

    /// <summary>Reads a level from JSON text; the fault, without a file name, on failure.</summary>
    public static LevelConstructSet? Parse(string json, string name, out string? fault, GameObjectsSet? catalogue = null)
    {
        fault = null;
        try
        {
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                fault = "not a level: the file must hold one JSON object";
                return null;
            }
            foreach (var field in RequiredFields)
            {
                if (!root.TryGetProperty(field, out _))
                {
                    fault = $"field '{field}' is missing";
                    return null;
                }
            }
            if (LevelCheck.Shape(root) is { } shape)
            {
                fault = shape;
                return null;
            }
            var level = root.Deserialize(DataJson.Default.LevelConstructSet);
            if (level == null)
            {
                fault = "empty level";
                return null;
            }
            if (level.vertSize < 1 || level.horSize < 1)
            {
                string field = level.vertSize < 1 ? "vertSize" : "horSize";
                fault = $"{field} = {(level.vertSize < 1 ? level.vertSize : level.horSize)}: board size {level.vertSize} x {level.horSize} is below 1";
                return null;
            }
            if (level.scale < 0)
            {
                fault = $"scale = {level.scale}: a scale is not negative";
                return null;
            }
            level.Name = name;
            level.spawnCells ??= new();
            level.cells ??= new();
            level.usedMatchObjects ??= new();
            level.boardJS ??= "";
            if (catalogue != null && LevelCheck.Content(root, level, catalogue) is { } content)
            {
                fault = content;
                return null;
            }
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
