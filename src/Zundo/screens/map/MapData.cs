/*
 * Loads the map's sections from two JSON files and always returns a map, even an empty one. Load
 * first collects the paths by picture name, then walks the section list and joins each entry to
 * its path. Both passes go through Read, which turns the expected failures into entries in
 * Problems, so whatever was read before a fault is kept. MapScene builds the screen from Sections
 * in their order here, index 0 lowest.
 */
using System.Numerics;
using System.Text.Json;
using Zundo.Platform;

namespace Zundo;

/// <summary>
/// The sections of the level map from data: map.json lists them from the bottom up with their level
/// counts, map_paths.json gives each section picture its path. Faults become messages naming the file.
/// </summary>
public sealed class MapData
{
    public const string MapFile = "map.json";
    public const string PathsFile = "map_paths.json";

    /// <summary>One section: its picture, its size in canvas units, its path (points from the top left, y down) and its level count.</summary>
    public sealed record Section(string Picture, Vector2 Size, IReadOnlyList<Vector2> Points, int Count);

    /// <summary>No more buttons than the game can have levels; a count beyond it is a typo, not a map.</summary>
    public const int MaxButtons = DataBounds.MaxLevels;

    public List<Section> Sections { get; } = new();

    public List<string> Problems { get; } = new();

    /// <summary>
    /// Summed afresh on each read, so during Load it counts the sections added so far.
    /// </summary>
    public int ButtonCount => Sections.Sum(s => s.Count);

    public static MapData Load(IAssets assets)
    {
        var map = new MapData();
        var paths = new Dictionary<string, IReadOnlyList<Vector2>>(StringComparer.Ordinal);
        var size = new Vector2(UiCanvas.ReferenceWidth, UiCanvas.ReferenceHeight);
        map.Read(assets, PathsFile, root =>
        {
            // One size serves all sections; if either value is missing, the canvas reference size
            // stays without a message.
            if (root.TryGetProperty("sectionWidth", out var w) && root.TryGetProperty("sectionHeight", out var h))
            {
                var read = new Vector2(w.GetSingle(), h.GetSingle());
                if (Positive(read.X) && Positive(read.Y))
                {
                    size = read;
                }
                else
                {
                    map.Problems.Add($"{PathsFile}: section size {read.X} x {read.Y}: must be positive; the canvas size is used");
                }
            }
            foreach (var s in root.GetProperty("sections").EnumerateArray())
            {
                var points = new List<Vector2>();
                foreach (var p in s.GetProperty("points").EnumerateArray())
                {
                    var point = new Vector2(p[0].GetSingle(), p[1].GetSingle());
                    if (float.IsFinite(point.X) && float.IsFinite(point.Y))
                    {
                        points.Add(point);
                    }
                }
                // A picture left without usable points gets no entry, so the second pass reports
                // it and gives it the straight path. A picture listed twice keeps its later path.
                if (points.Count > 0)
                {
                    paths[s.GetProperty("picture").GetString() ?? ""] = points;
                }
            }
        });
        map.Read(assets, MapFile, root =>
        {
            int i = 0;
            foreach (var s in root.GetProperty("sections").EnumerateArray())
            {
                var picture = s.GetProperty("picture").GetString() ?? "";
                int count = Math.Max(0, s.GetProperty("count").GetInt32());
                // With 10 places left, a count of 25 is reported and cut to 10, and later sections
                // get 0. Subtracting from the limit, not adding to the sum, keeps a huge count
                // from overflowing.
                if (count > MaxButtons - map.ButtonCount)
                {
                    map.Problems.Add($"{MapFile}: sections[{i}].count = {count}: the map holds at most {MaxButtons} levels");
                    count = MaxButtons - map.ButtonCount;
                }
                if (!paths.TryGetValue(picture, out var points))
                {
                    map.Problems.Add($"{MapFile}: sections[{i}].picture '{picture}' has no path in {PathsFile}");
                    // A straight line up the middle, bottom end first because y runs down: buttons
                    // follow the path's order, so the lowest level must come first.
                    points = [new Vector2(size.X / 2, size.Y), new Vector2(size.X / 2, 0)];
                }
                map.Sections.Add(new Section(picture, size, points, count));
                i++;
            }
        });
        foreach (var p in map.Problems)
        {
            GameLog.Log(p);
        }
        return map;
    }

    static bool Positive(float v) => float.IsFinite(v) && v > 0;

    void Read(IAssets assets, string file, Action<JsonElement> read)
    {
        var path = assets.DataPath(file);
        if (path == null)
        {
            Problems.Add($"{file}: not found in the data folder");
            return;
        }
        // A missing property, a value of the wrong kind, a number that does not fit or a point
        // with one coordinate ends the reading of this file only.
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            // The elements are valid only until the document is disposed, so the callback must
            // copy out what it keeps.
            read(doc.RootElement);
        }
        catch (Exception e) when (e is JsonException or IOException or KeyNotFoundException or InvalidOperationException or FormatException or IndexOutOfRangeException)
        {
            Problems.Add($"{file}: {e.Message}");
        }
    }
}
