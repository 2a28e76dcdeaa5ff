/*
 * Turns the data folder into one GameData in two steps. Read loads the catalogue first, because
 * levels and welcome boosters are resolved against it, then the game definition with its levels,
 * then checks the cell contents and decides whether anything is playable. Its helpers share one
 * problems list and one levelErrors map and add to them in reading order. Publish then logs those
 * problems and sets the thread's GameConstructSet.Instance. Load runs both steps at once, while
 * GameDataLoad runs Read on a worker thread and Publish later on the game's thread.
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
    /// <summary>
    /// FirstCause finds the faults of a file by searching the messages for this name, so a message
    /// about the catalogue has to contain it to be quoted as a cause.
    /// </summary>
    public const string CatalogueFile = "catalogue.json";
    public const string GameFile = "game.json";
    public const string LevelFolder = "levels";

    /// <summary>
    /// Private, so an instance comes from Read, which has filled the lists by then; they are kept
    /// here without being copied.
    /// </summary>
    GameData(GameConstructSet game, List<string> problems, Dictionary<int, string> levelErrors, string? fatal)
    {
        Game = game;
        Problems = problems;
        LevelErrors = levelErrors;
        Fatal = fatal;
    }

    public GameConstructSet Game { get; }

    /// <summary>
    /// Read assigns gOSet on both of its branches, an empty catalogue when the file is missing,
    /// before it builds the instance.
    /// </summary>
    public GameObjectsSet Catalogue => Game.gOSet!;

    /// <summary>Every fault found while loading, one line each, naming the file.</summary>
    public IReadOnlyList<string> Problems { get; }

    /// <summary>Why a level slot is empty, by level index.</summary>
    public IReadOnlyDictionary<int, string> LevelErrors { get; }

    /// <summary>Why nothing can be played at all (no usable catalogue or game definition), or null.</summary>
    public string? Fatal { get; }

    public static GameData Load(IAssets assets)
    {
        var data = Read(assets);
        data.Publish();
        return data;
    }

    /// <summary>Reports the problems found and makes the game definition this thread's; on the game's thread.</summary>
    public void Publish()
    {
        // The fatal reason needs no logging of its own: Read has already appended it to Problems
        // as the last line.
        foreach (var p in Problems)
        {
            GameLog.Warn(p);
        }
        GameConstructSet.Instance = Game;
    }

    /// <summary>Reads everything without reporting it or touching the game in play, so it may run on any thread.</summary>
    public static GameData Read(IAssets assets)
    {
        var problems = new List<string>();
        var levelErrors = new Dictionary<int, string>();
        var game = new GameConstructSet { Name = "game" };

        var cataloguePath = assets.DataPath(CatalogueFile);
        if (cataloguePath == null)
        {
            problems.Add($"{CatalogueFile}: not found in the data folder");
            // An empty catalogue stands in, so the game definition is still read and its own
            // faults are reported too; FatalProblem then stops play because gridCellEven is null.
            game.gOSet = new GameObjectsSet { Name = "catalogue" };
        }
        else
        {
            game.gOSet = CatalogueReader.Load(cataloguePath, assets, problems);
        }

        // This has to follow the catalogue, since ReadGame hands game.gOSet to the level loader
        // and to the booster lookup.
        var gamePath = assets.DataPath(GameFile);
        if (gamePath == null)
        {
            problems.Add($"{GameFile}: not found in the data folder");
        }
        else
        {
            ReadGame(gamePath, assets, game, problems, levelErrors);
        }
        // Runs after ReadGame has cut surplus boards, so boards that were left out produce no
        // messages about their ids.
        CheckObjectIds(game, problems);
        // Comes last because it quotes earlier problems as the cause; the result is added to the
        // list only afterwards, so it cannot quote itself.
        var fatal = FatalProblem(game, problems, levelErrors);
        if (fatal != null)
        {
            problems.Add(fatal);
        }
        return new GameData(game, problems, levelErrors, fatal);
    }

    /// <summary>A catalogue without cells or pieces, or a game without one playable level, cannot be played at all.</summary>
    static string? FatalProblem(GameConstructSet game, List<string> problems, Dictionary<int, string> levelErrors)
    {
        var catalogue = game.gOSet!;
        // The catalogue is judged before the levels. With catalogue.json missing, the empty
        // catalogue has no gridCellEven and the message ends in "(first fault: catalogue.json: not
        // found in the data folder)".
        if (catalogue.gridCellEven == null)
        {
            return $"{CatalogueFile}: gridCellEven: no usable board cell, so no board can be built" + FirstCause(problems, CatalogueFile);
        }
        int pieces = catalogue.MatchObjects.Count(m => m != null);
        if (pieces < DataBounds.MinMatchPieces)
        {
            return $"{CatalogueFile}: matchObjects: {pieces} usable pieces, at least {DataBounds.MinMatchPieces} are needed" + FirstCause(problems, CatalogueFile);
        }
        // LevelCount includes empty slots, so zero means that no entry was read at all; a list
        // whose levels all failed is caught by the next check.
        if (game.LevelCount == 0)
        {
            return $"{GameFile}: levelSets: no level is listed" + FirstCause(problems, GameFile);
        }
        if (game.levelSets!.All(l => l == null))
        {
            return $"{GameFile}: levelSets: none of the {game.LevelCount} levels can be loaded (first: {levelErrors.Values.FirstOrDefault()})";
        }
        return null;
    }

    /// <summary>
    /// Gives the earliest problem that mentions the file, as a suffix with a leading space, or an
    /// empty string so that the caller can append it without a test.
    /// </summary>
    static string FirstCause(List<string> problems, string file) =>
        problems.FirstOrDefault(p => p.Contains(file, StringComparison.Ordinal)) is { } p ? $" (first fault: {p})" : "";

    /// <summary>
    /// Fills the given game in place. An early return leaves levelSets empty, which FatalProblem
    /// later reports together with the fault added here.
    /// </summary>
    static void ReadGame(string path, IAssets assets, GameConstructSet game, List<string> problems, Dictionary<int, string> levelErrors)
    {
        var text = DataText.Read(path, DataBounds.MaxLevelFileBytes, out var readFault);
        if (text == null)
        {
            problems.Add($"{path}: {readFault}");
            return;
        }
        JsonDocument doc;
        try
        {
            // Comments and trailing commas, which strict JSON forbids, are accepted in the game
            // definition.
            doc = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            problems.Add($"{path}: cannot be read as the game definition ({e.Message})");
            return;
        }
        // Names reads the elements lazily from this document, so both level loops have to finish
        // before it is disposed.
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                problems.Add($"{path}: the game definition must be one JSON object");
                return;
            }
            game.unLimited = Flag(root, "unLimited", path, problems);
            game.testMode = Flag(root, "testMode", path, problems);
            if (root.TryGetProperty("testLevel", out var tl))
            {
                // A fraction such as 1.5 or a number beyond the int range fails TryGetInt32, so it
                // is reported and testLevel stays 0.
                if (tl.ValueKind == JsonValueKind.Number && tl.TryGetInt32(out int testLevel))
                {
                    game.testLevel = testLevel;
                }
                else
                {
                    problems.Add($"{path}: testLevel = {LevelCheck.Clip(tl.GetRawText())}: a whole number was expected; ignored");
                }
            }
            // Unknown fields are reported and loading goes on. A newly supported field must be
            // added to this list as well, or it will be reported as ignored.
            foreach (var p in root.EnumerateObject())
            {
                if (p.Name is not ("levelSets" or "levelSetsAdd" or "unLimited" or "testMode" or "testLevel" or "welcomeBoosters"))
                {
                    problems.Add($"{path}: unknown field '{LevelCheck.Clip(p.Name)}' is ignored");
                }
            }
            // Names yields nothing for a missing key and says nothing about it, so the required
            // list is checked here; levelSetsAdd may be absent without a message.
            if (!root.TryGetProperty("levelSets", out _))
            {
                problems.Add($"{path}: field 'levelSets' is missing");
            }
            game.welcomeBoosters = WelcomeBoosters(root, game.gOSet!, path, problems);
            // One set serves both lists, so a name already used as a main level is refused as an
            // additional one.
            var seen = new HashSet<string>(StringComparer.Ordinal);
            int index = 0;
            // Each name yielded adds exactly one slot, null on failure, so index equals the
            // position in levelSets. If the second of three levels fails, slot 1 is null and
            // levelErrors[1] holds the reason.
            foreach (var name in Names(root, "levelSets", path, problems, DataBounds.MaxLevels))
            {
                game.levelSets!.Add(LoadLevel(name, true, assets, game.gOSet!, seen, problems, out var error));
                if (error != null)
                {
                    levelErrors[index] = error;
                }
                index++;
            }
            foreach (var name in Names(root, "levelSetsAdd", path, problems, DataBounds.MaxAdditionalLevels))
            {
                // Additional levels are matched by name and not by position, so a failed one
                // leaves no slot. Its error is discarded here because LoadLevel has already put it
                // in problems.
                var add = LoadLevel(name, false, assets, game.gOSet!, seen, problems, out _);
                if (add != null)
                {
                    game.levelSetsAdd!.Add(add);
                }
            }
            // Needs both lists complete, because it matches additional levels to main levels by
            // name.
            LimitBoards(game, problems);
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
            // An empty list, unlike null, means no welcome boosters: a value of the wrong kind
            // does not bring back the default set.
            return packs;
        }
        int i = 0;
        foreach (var e in list.EnumerateArray())
        {
            // The index advances here for each entry, including those skipped below, so the
            // message points at the position in the file.
            string field = $"{path}: welcomeBoosters[{i++}]";
            string? name = e.ValueKind == JsonValueKind.Object && e.TryGetProperty("booster", out var n) && n.ValueKind == JsonValueKind.String ? n.GetString() : null;
            int count = e.ValueKind == JsonValueKind.Object && e.TryGetProperty("count", out var c) && c.TryGetInt32(out int k) ? k : 0;
            // The name must equal the owner's name exactly, including upper and lower case.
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
        // Looks only for ids and reports them; the cells keep their unknown states.
        var catalogue = game.gOSet!;
        var levels = (game.levelSets ?? new()).Concat(game.levelSetsAdd ?? new());
        foreach (var level in levels)
        {
            if (level?.cells == null)
            {
                continue;
            }
            for (int i = 0; i < level.cells.Count; i++)
            {
                var cell = level.cells[i];
                foreach (var state in cell.gridObjects ?? new())
                {
                    // ContainID numbers the catalogue if that has not happened yet, and it accepts
                    // booster ids too.
                    if (!catalogue.ContainID(state.id))
                    {
                        problems.Add($"{LevelFolder}/{level.Name}.json: cells[{i}] (row {cell.row}, column {cell.column}): object id {state.id} is not in the catalogue and is left out");
                    }
                }
            }
        }
    }

    /// <summary>
    /// A missing key is false without a message; a value of another kind, such as 1 or "true", is
    /// false with one.
    /// </summary>
    static bool Flag(JsonElement root, string key, string path, List<string> problems)
    {
        if (!root.TryGetProperty(key, out var e))
        {
            return false;
        }
        if (e.ValueKind is JsonValueKind.True or JsonValueKind.False)
        {
            return e.GetBoolean();
        }
        problems.Add($"{path}: {key} = {LevelCheck.Clip(e.GetRawText())}: true or false was expected; taken as false");
        return false;
    }

    /// <summary>A level shows at most a few boards; additional boards past the bound are left out with a message.</summary>
    static void LimitBoards(GameConstructSet game, List<string> problems)
    {
        for (int i = 0; i < game.LevelCount; i++)
        {
            var adds = game.GetAddLevelConstructSets(i);
            // The main level is a board itself, so one fewer than the bound may be added. Were the
            // bound 3, two additional boards would stay and the third would go. A null list means
            // the main slot is empty.
            if (adds == null || adds.Count < DataBounds.MaxBoardsPerLevel)
            {
                continue;
            }
            // GetAddLevelConstructSets returns a new list, so removing from levelSetsAdd does not
            // disturb this loop; the boards that come first in the pool are kept.
            foreach (var extra in adds.Skip(DataBounds.MaxBoardsPerLevel - 1))
            {
                game.levelSetsAdd!.Remove(extra);
                problems.Add($"{GameFile}: levelSetsAdd: '{extra.Name}' is left out: level '{game.levelSets![i]!.Name}' has more than {DataBounds.MaxBoardsPerLevel} boards");
            }
        }
    }

    /// <summary>A level name is a plain file name: letters, digits, '_', '-' and '.', not starting with '.'.</summary>
    public static bool IsPlainName(string name) =>
        name.Length <= DataBounds.MaxNameLength && name[0] != '.' && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '.');

    /// <summary>
    /// An iterator: its checks run, and its problems are added, only as the caller asks for the
    /// next name, so they mix in file order with those of the levels loaded in between.
    /// </summary>
    static IEnumerable<string> Names(JsonElement root, string key, string path, List<string> problems, int max)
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
            // Unusable entries count towards the bound too, since i advances for them as well.
            if (i == max)
            {
                problems.Add($"{path}: {key}: more than {max} entries; the rest is left out");
                yield break;
            }
            // The blank test must come first because IsPlainName reads name[0]. The allowed
            // characters include no path separator, so a name denotes a file directly in the level
            // folder.
            if (e.ValueKind == JsonValueKind.String && !string.IsNullOrWhiteSpace(e.GetString()) && IsPlainName(e.GetString()!))
            {
                yield return e.GetString()!;
            }
            else
            {
                problems.Add($"{path}: {key}[{i}] = {LevelCheck.Clip(e.GetRawText())}: not a level name (letters, digits, '_', '-', '.')");
                // The empty name stands for a lost main level, and LoadLevel turns it into an
                // empty slot. Additional levels have no numbers to preserve, so a bad entry there
                // is just dropped.
                if (key == "levelSets")
                {
                    yield return "";
                }
            }
            i++;
        }
    }

    /// <summary>
    /// Returns the level, or null with the reason in error. Reasons also go to problems, except for
    /// the empty name, which Names has already reported.
    /// </summary>
    static LevelConstructSet? LoadLevel(string name, bool main, IAssets assets, GameObjectsSet catalogue, HashSet<string> seen, List<string> problems, out string? error)
    {
        error = null;
        if (name.Length == 0)
        {
            // a bad name keeps its place in the list, so the levels after it keep their numbers
            error = $"{GameFile}: levelSets: the name of this level is not usable";
            return null;
        }
        // The name is recorded before its file is looked for, so a second entry is refused even
        // when the first one failed to load.
        if (!seen.Add(name))
        {
            error = $"{GameFile}: level '{name}' is listed twice; the second entry is left empty";
            problems.Add(error);
            return null;
        }
        var path = assets.DataPath(Path.Combine(LevelFolder, name + ".json"));
        if (path == null)
        {
            error = $"{LevelFolder}/{name}.json: not found (named in {GameFile})";
            problems.Add(error);
            return null;
        }
        var level = LevelFile.Load(path, catalogue, out error);
        // MainLimits returns a message or null and is asked only for main levels; a level over the
        // limits is dropped, and its message takes the same way out as a load error.
        if (level != null && main && LevelCheck.MainLimits(level) is { } limits)
        {
            error = $"{path}: {limits}";
            level = null;
        }
        // The two warnings are only reported: the level stays playable and error stays as it was,
        // so no slot is marked as failed.
        if (level != null && LevelCheck.BoardFileWarning(level) is { } board)
        {
            problems.Add($"{path}: {board}");
        }
        if (level != null && LevelCheck.UsedPiecesWarning(level) is { } pieces)
        {
            problems.Add($"{path}: {pieces}");
        }
        // Reports a failed load and an exceeded limit in one place, so each is added once.
        if (error != null)
        {
            problems.Add(error);
        }
        return level;
    }
}
