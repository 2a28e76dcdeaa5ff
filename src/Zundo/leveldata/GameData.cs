/*
 * Builds one GameConstructSet from the JSON data files and collects readable messages about what
 * was wrong in them. Load reads the catalogue first, then the game definition, which pulls in the
 * levels by name, and last checks the object ids used in the levels against the catalogue. The
 * helpers share one problems list that they append to, and levelErrors records by index why a main
 * level slot has an error. The finished set is published through GameConstructSet.Instance even
 * when problems were found.
 */
using System.Text.Json;
using Zundo.Platform;

namespace Zundo;

/// <summary>
/// Loads the game's data assets: the catalogue, the game definition and every level it lists.
/// Faults never stop the load: each becomes a message naming its file, a broken level keeps its
/// place in the list as an empty slot, and the rest loads and plays.
/// </summary>
public sealed class GameData
{
    public const string CatalogueFile = "catalogue.json";
    public const string GameFile = "game.json";
    public const string LevelFolder = "levels";

    GameData(GameConstructSet game, List<string> problems, Dictionary<int, string> levelErrors)
    {
        Game = game;
        Problems = problems;
        LevelErrors = levelErrors;
    }

    public GameConstructSet Game { get; }

    /// <summary>
    /// Non-null because Load sets gOSet on both of its paths, to the loaded catalogue or to an
    /// empty one.
    /// </summary>
    public GameObjectsSet Catalogue => Game.gOSet!;

    /// <summary>Every fault found while loading, one line each, naming the file.</summary>
    public IReadOnlyList<string> Problems { get; }

    /// <summary>Why a level slot is empty, by level index.</summary>
    public IReadOnlyDictionary<int, string> LevelErrors { get; }

    /// <summary>
    /// The order matters: ReadGame looks welcome boosters up in the catalogue, and CheckObjectIds
    /// needs both the catalogue and the levels in place.
    /// </summary>
    public static GameData Load(IAssets assets)
    {
        var problems = new List<string>();
        var levelErrors = new Dictionary<int, string>();
        var game = new GameConstructSet { Name = "game" };

        var cataloguePath = assets.DataPath(CatalogueFile);
        if (cataloguePath == null)
        {
            problems.Add($"{CatalogueFile}: not found in the data folder");
            // An empty catalogue stands in for the missing file, because later steps use gOSet
            // without a null check.
            game.gOSet = new GameObjectsSet { Name = "catalogue" };
        }
        else
        {
            game.gOSet = CatalogueReader.Load(cataloguePath, assets, problems);
        }

        var gamePath = assets.DataPath(GameFile);
        if (gamePath == null)
        {
            problems.Add($"{GameFile}: not found in the data folder");
        }
        else
        {
            ReadGame(gamePath, assets, game, problems, levelErrors);
        }
        CheckObjectIds(game, problems);
        foreach (var p in problems)
        {
            GameLog.Warn(p);
        }
        GameConstructSet.Instance = game;
        return new GameData(game, problems, levelErrors);
    }

    /// <summary>
    /// Fills the game in place. When the file cannot be read or its root is not an object, it
    /// returns early and the game keeps its default settings and gains no levels.
    /// </summary>
    static void ReadGame(string path, IAssets assets, GameConstructSet game, List<string> problems, Dictionary<int, string> levelErrors)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(File.ReadAllText(path), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            problems.Add($"{path}: cannot be read as the game definition ({e.Message})");
            return;
        }
        // Names is a lazy iterator over this document's elements, so both loops must finish before
        // the document is disposed.
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                problems.Add($"{path}: the game definition must be one JSON object");
                return;
            }
            // Just the JSON literal true switches a flag on; a missing key, the string "true" or
            // the number 1 all give false.
            game.unLimited = root.TryGetProperty("unLimited", out var u) && u.ValueKind == JsonValueKind.True;
            game.testMode = root.TryGetProperty("testMode", out var t) && t.ValueKind == JsonValueKind.True;
            if (root.TryGetProperty("testLevel", out var tl) && tl.TryGetInt32(out int testLevel))
            {
                game.testLevel = testLevel;
            }
            game.welcomeBoosters = WelcomeBoosters(root, game.gOSet!, path, problems);
            // One set serves both lists, so a name in levelSets that comes back in levelSetsAdd
            // counts as a duplicate. Comparison is case-sensitive: "A1" and "a1" are different
            // levels.
            var seen = new HashSet<string>(StringComparer.Ordinal);
            int index = 0;
            foreach (var name in Names(root, "levelSets", path, problems))
            {
                // A null result is added too, which keeps later levels at their index. With a, b,
                // c listed and b's file missing, the list gains a, null, c and levelErrors[1]
                // holds the reason.
                game.levelSets!.Add(LoadLevel(name, assets, seen, problems, out var error));
                if (error != null)
                {
                    levelErrors[index] = error;
                }
                index++;
            }
            // Additional levels keep no empty slots: a failed one is dropped, and its reason
            // appears in the problems list but not in levelErrors.
            foreach (var name in Names(root, "levelSetsAdd", path, problems))
            {
                var add = LoadLevel(name, assets, seen, problems, out _);
                if (add != null)
                {
                    game.levelSetsAdd!.Add(add);
                }
            }
        }
    }

    /// <summary>
    /// The welcome set: [{"booster": name in the catalogue, "count": n}, ...]; an unknown name or a
    /// count below 1 is reported and skipped. Without the key, null: the default set.
    /// </summary>
    static List<BoosterPack>? WelcomeBoosters(JsonElement root, GameObjectsSet catalogue, string path, List<string> problems)
    {
        if (!root.TryGetProperty("welcomeBoosters", out var list))
        {
            return null;
        }
        var packs = new List<BoosterPack>();
        if (list.ValueKind != JsonValueKind.Array)
        {
            problems.Add($"{path}: welcomeBoosters must be a list of packs");
            // An empty list, not null, so a malformed value does not select the default set as a
            // missing key does.
            return packs;
        }
        int i = 0;
        foreach (var e in list.EnumerateArray())
        {
            // The index advances before any entry can be skipped, so the message gives the
            // position in the file, not in the resulting list.
            string field = $"{path}: welcomeBoosters[{i++}]";
            string? name = e.ValueKind == JsonValueKind.Object && e.TryGetProperty("booster", out var n) && n.ValueKind == JsonValueKind.String ? n.GetString() : null;
            // A missing count, or a number that is no 32-bit integer such as 2.5, becomes 0 and is
            // then rejected by the count < 1 test.
            int count = e.ValueKind == JsonValueKind.Object && e.TryGetProperty("count", out var c) && c.TryGetInt32(out int k) ? k : 0;
            var kind = name == null ? null : catalogue.boosterObjects.Find(b => b.Owner.Name == name);
            if (kind == null || count < 1)
            {
                problems.Add($"{field}: needs a booster named in the catalogue and a count of at least 1");
                continue;
            }
            packs.Add(new BoosterPack { boosterFunc = kind, count = count });
        }
        return packs;
    }

    /// <summary>Reports cell contents whose id the catalogue does not know; play skips them.</summary>
    static void CheckObjectIds(GameConstructSet game, List<string> problems)
    {
        var catalogue = game.gOSet!;
        var levels = (game.levelSets ?? new()).Concat(game.levelSetsAdd ?? new());
        foreach (var level in levels)
        {
            // Skips the empty slots left by failed levels, whose faults are already reported.
            if (level?.cells == null)
            {
                continue;
            }
            for (int i = 0; i < level.cells.Count; i++)
            {
                var cell = level.cells[i];
                foreach (var state in cell.gridObjects ?? new())
                {
                    if (!catalogue.ContainID(state.id))
                    {
                        // Only a message is added; the cell's contents stay unchanged in the
                        // level.
                        problems.Add($"{LevelFolder}/{level.Name}.json: cells[{i}] (row {cell.row}, column {cell.column}): object id {state.id} is not in the catalogue and is left out");
                    }
                }
            }
        }
    }

    /// <summary>
    /// Yields the usable names of a list in file order; a missing key gives none and is no fault. A
    /// bad entry is reported and yields nothing, so it takes up no level slot: in ["a", 5, "b"], b
    /// becomes level index 1 although it is entry 2 in the file.
    /// </summary>
    static IEnumerable<string> Names(JsonElement root, string key, string path, List<string> problems)
    {
        if (!root.TryGetProperty(key, out var list))
        {
            yield break;
        }
        if (list.ValueKind != JsonValueKind.Array)
        {
            problems.Add($"{path}: {key} must be a list of level names");
            yield break;
        }
        int i = 0;
        foreach (var e in list.EnumerateArray())
        {
            if (e.ValueKind == JsonValueKind.String && !string.IsNullOrWhiteSpace(e.GetString()))
            {
                yield return e.GetString()!;
            }
            else
            {
                problems.Add($"{path}: {key}[{i}] is not a level name");
            }
            i++;
        }
    }

    static LevelConstructSet? LoadLevel(string name, IAssets assets, HashSet<string> seen, List<string> problems, out string? error)
    {
        error = null;
        // The name is recorded before its file is looked up, so a second mention of a missing
        // level is reported as a duplicate, not as not found.
        if (!seen.Add(name))
        {
            error = $"{GameFile}: level '{name}' is listed twice; the second entry is left empty";
            problems.Add(error);
            return null;
        }
        var path = assets.DataPath(Path.Combine(LevelFolder, name + ".json"));
        if (path == null)
        {
            error = $"{LevelFolder}/{name}.json: not found";
            problems.Add(error);
            return null;
        }
        var level = LevelFile.Load(path, out error);
        // The loader's message goes both to the problems list and, through the out parameter, to
        // the caller, which decides whether to file it under a level index.
        if (error != null)
        {
            problems.Add(error);
        }
        return level;
    }
}
