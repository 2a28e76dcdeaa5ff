using System.Text.Json;

namespace Zundo.Desktop;

/// <summary>
/// The atlas pages the art generator writes (assets/atlases) and where each picture sits in them.
/// A missing or broken index leaves it empty, and pictures load from their own files.
/// </summary>
public sealed class AtlasIndex
{
    public const string FolderName = "atlases";
    public const string FileName = "atlases.json";

    readonly Dictionary<string, Slot> slots = new(StringComparer.Ordinal);
    readonly List<string> pageFiles = new();
    readonly List<string> pageGroups = new();

    /// <summary>
    /// A picture's rectangle in its page. A trimmed picture's rectangle holds only its visible part, which
    /// starts at (<paramref name="OffsetX"/>, <paramref name="OffsetY"/>) of the whole picture's size.
    /// </summary>
    public readonly record struct Slot(int Page, int X, int Y, int Width, int Height, int OffsetX, int OffsetY, int FullWidth, int FullHeight);

    public IReadOnlyList<string> PageFiles => pageFiles;

    /// <summary>What the pictures of each page are for: "board", "ui", "effects".</summary>
    public IReadOnlyList<string> PageGroups => pageGroups;

    public int Count => slots.Count;

    public bool TryGet(string picture, out Slot slot) => slots.TryGetValue(picture, out slot);

    /// <summary>Reads the index in the assets folder; the message says why it could not, or is null.</summary>
    public static AtlasIndex Load(string? assetsRoot, out string? problem)
    {
        var index = new AtlasIndex();
        problem = null;
        if (assetsRoot == null)
        {
            return index;
        }
        var folder = Path.Combine(assetsRoot, FolderName);
        var path = Path.Combine(folder, FileName);
        if (!File.Exists(path))
        {
            problem = $"no atlas index at {path}: pictures load one file each";
            return index;
        }
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
            foreach (var page in doc.RootElement.GetProperty("pages").EnumerateArray())
            {
                var file = page.GetProperty("file").GetString() ?? "";
                if (file.Length == 0 || file != Path.GetFileName(file))
                {
                    throw new FormatException($"page file '{file}' is not a plain file name");
                }
                index.pageFiles.Add(Path.Combine(folder, file));
                index.pageGroups.Add(page.TryGetProperty("group", out var g) ? g.GetString() ?? "" : "");
            }
            foreach (var p in doc.RootElement.GetProperty("pictures").EnumerateObject())
            {
                var v = p.Value;
                int w = v.GetProperty("w").GetInt32(), h = v.GetProperty("h").GetInt32();
                var slot = new Slot(v.GetProperty("page").GetInt32(), v.GetProperty("x").GetInt32(), v.GetProperty("y").GetInt32(), w, h,
                    Optional(v, "ox", 0), Optional(v, "oy", 0), Optional(v, "fw", w), Optional(v, "fh", h));
                if (slot.Page < 0 || slot.Page >= index.pageFiles.Count || slot.Width <= 0 || slot.Height <= 0 || slot.X < 0 || slot.Y < 0
                    || slot.OffsetX < 0 || slot.OffsetY < 0 || slot.OffsetX + w > slot.FullWidth || slot.OffsetY + h > slot.FullHeight)
                {
                    throw new FormatException($"picture {p.Name} has a bad slot");
                }
                index.slots[p.Name] = slot;
            }
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or KeyNotFoundException or IOException or UnauthorizedAccessException)
        {
            problem = $"atlas index {path} is broken ({e.Message}): pictures load one file each";
            return new AtlasIndex();
        }
        return index;
    }

    static int Optional(JsonElement e, string name, int otherwise) => e.TryGetProperty(name, out var v) ? v.GetInt32() : otherwise;
}
