/*
 * Judges a level in two passes, both driven by LevelFile.Parse. Shape runs on the raw JSON before
 * deserialising, with or without a catalogue. Content runs afterwards, only when a catalogue is
 * given, and reads the JSON beside the typed level, because only the JSON shows whether a field
 * was really written. The checks return null or a message, and the first message stops the rest,
 * so later checks may rely on what earlier ones proved. The two warnings and MainLimits are not
 * called from Content; their text goes straight to whoever asks for it.
 */
using System.Globalization;
using System.Text.Json;

namespace Zundo;

/// <summary>
/// Checks a parsed level against the bounds and the catalogue before anything is built from it.
/// The first fault is given as one message naming the field and its value; null when sound.
/// </summary>
public static class LevelCheck
{
    /// <summary>Fields that may be null; everything else in a level file is an object, a list, a number or text.</summary>
    static readonly string[] Nullable = ["levelStartStoryPage", "levelWinStoryPage"];

    /// <summary>
    /// Looked up in the JSON, not the typed level: a missing vertSize would otherwise pass as the
    /// class default of 8.
    /// </summary>
    static readonly string[] Required = ["vertSize", "horSize", "cells", "levelMission"];

    /// <summary>Shape checks that need no catalogue: no nulls, no repeated fields, sizes within bounds.</summary>
    public static string? Shape(JsonElement root)
    {
        // Nulls and repeated fields are ruled out first, so the size test below sees one value per
        // field.
        if (Walk(root, "", 0) is { } fault)
        {
            return fault;
        }
        foreach (var p in root.EnumerateObject())
        {
            // Only the upper bound and whole numbers are tested here: 8.5 fails TryGetInt32 and is
            // refused. Zero and negative sizes pass and are caught by LevelFile.Parse after
            // deserialising; a size that is not a number is left to the deserialiser. Testing here
            // caps the board even when no catalogue is given and Content never runs.
            if ((p.Name == "vertSize" || p.Name == "horSize") && p.Value.ValueKind == JsonValueKind.Number &&
                (!p.Value.TryGetInt32(out int n) || n > DataBounds.MaxBoardSide))
            {
                return $"{p.Name} = {Clip(p.Value.GetRawText())}: a board side is 1 to {DataBounds.MaxBoardSide} cells";
            }
        }
        return null;
    }

    /// <summary>
    /// Depth-first walk in document order. The path grows with each step, giving names such as
    /// cells[2].gridObjects[0].hits in the message.
    /// </summary>
    static string? Walk(JsonElement e, string path, int depth)
    {
        // The root is depth 0 and the deepest values a level uses, such as
        // cells[0].gridObjects[0].id, sit at depth 5. Depth 8 still passes and 9 is refused, which
        // also bounds the recursion.
        if (depth > 8)
        {
            return $"{path}: nested too deep for a level";
        }
        switch (e.ValueKind)
        {
            case JsonValueKind.Object:
                // One set per object, so two cells may both have a row, but one cell may not have
                // it twice. Names differing in case count as different.
                var seen = new HashSet<string>(StringComparer.Ordinal);
                foreach (var p in e.EnumerateObject())
                {
                    var at = path.Length == 0 ? p.Name : path + "." + p.Name;
                    if (!seen.Add(p.Name))
                    {
                        return $"{Clip(at)}: the field is given twice";
                    }
                    if (p.Value.ValueKind == JsonValueKind.Null)
                    {
                        // The exemption holds for top-level fields only; a nested field of the
                        // same name may not be null.
                        if (depth == 0 && Array.IndexOf(Nullable, p.Name) >= 0)
                        {
                            continue;
                        }
                        return $"{Clip(at)} = null: a value is required";
                    }
                    if (Walk(p.Value, at, depth + 1) is { } f)
                    {
                        return f;
                    }
                }
                return null;
            case JsonValueKind.Array:
                int i = 0;
                foreach (var item in e.EnumerateArray())
                {
                    var at = $"{path}[{i++}]";
                    // Nulls have to be caught by the parent, since the walk accepts a null like
                    // any other plain value.
                    if (item.ValueKind == JsonValueKind.Null)
                    {
                        return $"{at} = null: an entry is required";
                    }
                    if (Walk(item, at, depth + 1) is { } f)
                    {
                        return f;
                    }
                }
                return null;
            default:
                return null;
        }
    }

    /// <summary>Every bound of a level and every name and id it uses.</summary>
    public static string? Content(JsonElement root, LevelConstructSet level, GameObjectsSet catalogue)
    {
        foreach (var field in Required)
        {
            if (!root.TryGetProperty(field, out _))
            {
                return $"field '{field}' is missing";
            }
        }
        // Must come before the typed checks: it proves that each cell has its gridObjects, which
        // Cells reads without a null test.
        if (Records(root) is { } missing)
        {
            return missing;
        }
        int rows = level.vertSize, columns = level.horSize;
        // Each ?? evaluates its right side only while no fault has been found, so order matters:
        // the length of boardJS is bounded before SpawnCells has it parsed. The fields marked with
        // ! are non-null because LevelFile.Parse fills in empty ones first.
        return Distance("distX", level.distX)
            ?? Distance("distY", level.distY)
            ?? Range("scale", level.scale, DataBounds.MinScale, DataBounds.MaxScale)
            ?? Range("backGroundNumber", level.backGroundNumber, 0, DataBounds.MaxBackground)
            ?? (level.boardJS!.Length > DataBounds.MaxBoardFileChars ? $"boardJS: {level.boardJS.Length} characters, more than {DataBounds.MaxBoardFileChars}" : null)
            ?? Cells(level, rows, columns)
            ?? SpawnCells(level, rows, columns)
            ?? Mission(root, level.levelMission!, catalogue)
            ?? UsedPieces(level, catalogue);
    }

    /// <summary>The fields every record must give: a default in their place would be a silent change of the level.</summary>
    static string? Records(JsonElement root)
    {
        if (Each(root, "cells", ["row", "column", "gridObjects"]) is { } cells)
        {
            return cells;
        }
        // GetProperty throws on an absent field; Content has already confirmed cells and
        // levelMission through Required.
        if (root.GetProperty("cells") is { ValueKind: JsonValueKind.Array } list)
        {
            int i = 0;
            foreach (var cell in list.EnumerateArray())
            {
                if (cell.ValueKind == JsonValueKind.Object && Each(cell, "gridObjects", ["id", "hits"], $"cells[{i}].") is { } objects)
                {
                    return objects;
                }
                i++;
            }
        }
        var mission = root.GetProperty("levelMission");
        if (mission.ValueKind == JsonValueKind.Object)
        {
            foreach (var field in MissionFields)
            {
                if (!mission.TryGetProperty(field, out _))
                {
                    return $"field 'levelMission.{field}' is missing";
                }
            }
            // Absent targets, or targets without a list, raise nothing here; Mission reports them.
            if (mission.TryGetProperty("targets", out var targets) && targets.ValueKind == JsonValueKind.Object
                && Each(targets, "list", ["id", "count"], "levelMission.targets.") is { } t)
            {
                return t;
            }
        }
        // Spawn cells are optional as a section, so an absent list passes, but an entry that is
        // present must give both coordinates.
        return Each(root, "spawnCells", ["row", "column"]);
    }

    static readonly string[] MissionFields = ["timeConstrain", "movesConstrain", "scoreTarget"];

    /// <summary>
    /// Checks that each entry of a list is an object holding all the given fields. An absent or
    /// non-array list gives null, so callers that need the list must test for it themselves. The
    /// prefix places nested lists in the message, as in cells[3].gridObjects[0].id.
    /// </summary>
    static string? Each(JsonElement parent, string listName, string[] fields, string prefix = "")
    {
        if (!parent.TryGetProperty(listName, out var list) || list.ValueKind != JsonValueKind.Array)
        {
            return null;
        }
        int i = 0;
        foreach (var e in list.EnumerateArray())
        {
            if (e.ValueKind != JsonValueKind.Object)
            {
                return $"{prefix}{listName}[{i}] = {Clip(e.GetRawText())}: an object was expected";
            }
            foreach (var f in fields)
            {
                if (!e.TryGetProperty(f, out _))
                {
                    return $"field '{prefix}{listName}[{i}].{f}' is missing";
                }
            }
            i++;
        }
        return null;
    }

    /// <summary>Four or fewer named pieces are no refusal (every piece of the catalogue spawns), but it is said.</summary>
    public static string? UsedPiecesWarning(LevelConstructSet level) =>
        level.usedMatchObjects is { Count: > 0 and <= 4 } used
            ? $"usedMatchObjects: {used.Count} pieces named, at least 5 are needed; every piece of the catalogue spawns"
            : null;

    /// <summary>A board file that does not fit the board is no refusal (the level fills by gravity), but it is said.</summary>
    public static string? BoardFileWarning(LevelConstructSet level)
    {
        // A blank board is a normal level without fill directions, so it gets no warning.
        if (string.IsNullOrWhiteSpace(level.boardJS))
        {
            return null;
        }
        var board = PBoard.Parse(level.boardJS);
        // These conditions mirror those under which LevelConstructSet.GetBoard keeps the stored
        // board instead of an empty one. Change both together, or the warning will no longer match
        // what play uses.
        return board != null && board.cells != null && board.rows == level.vertSize && board.columns == level.horSize && board.cells.Length == board.rows * board.columns
            ? null
            : $"boardJS: not a board of fill directions for {level.vertSize} x {level.horSize} cells; the level fills by gravity";
    }

    static string? Cells(LevelConstructSet level, int rows, int columns)
    {
        var cells = level.cells!;
        if (cells.Count > rows * columns)
        {
            return $"cells: {cells.Count} entries for a board of {rows * columns} cells";
        }
        var seen = new HashSet<(int, int)>();
        for (int i = 0; i < cells.Count; i++)
        {
            var c = cells[i];
            string at = $"cells[{i}]";
            // Coordinates count from 0, so with vertSize 8 row 7 is the last and row 8 is refused.
            // The range test comes before the duplicate test, so the set only holds cells on the
            // board.
            if ((Range(at + ".row", c.row, 0, rows - 1) ?? Range(at + ".column", c.column, 0, columns - 1)) is { } f)
            {
                return f;
            }
            if (!seen.Add((c.row, c.column)))
            {
                return $"{at}: row {c.row}, column {c.column} is given twice";
            }
            if (c.gridObjects.Count > DataBounds.MaxObjectsPerCell)
            {
                return $"{at}.gridObjects: {c.gridObjects.Count} objects, more than {DataBounds.MaxObjectsPerCell} in one cell";
            }
            for (int k = 0; k < c.gridObjects.Count; k++)
            {
                var o = c.gridObjects[k];
                if (Range($"{at}.gridObjects[{k}].hits", o.hits, 0, DataBounds.MaxHits) is { } h)
                {
                    return h;
                }
            }
        }
        return null;
    }

    static string? SpawnCells(LevelConstructSet level, int rows, int columns)
    {
        var spawns = level.spawnCells!;
        // An empty list is accepted when the board has no fill path. GetBoard hands back an empty
        // board when boardJS does not fit the level's size.
        if (spawns.Count == 0 && level.GetBoard(rows, columns).HaveFillPath())
        {
            return "spawnCells: empty while boardJS gives fill directions, so nothing would refill the board";
        }
        if (spawns.Count > rows * columns)
        {
            return $"spawnCells: {spawns.Count} entries for a board of {rows * columns} cells";
        }
        for (int i = 0; i < spawns.Count; i++)
        {
            if ((Range($"spawnCells[{i}].row", spawns[i].row, 0, rows - 1) ?? Range($"spawnCells[{i}].column", spawns[i].column, 0, columns - 1)) is { } f)
            {
                return f;
            }
        }
        return null;
    }

    /// <summary>
    /// Presence is tested on the JSON and values on the typed mission, where a left-out section
    /// could not be told from an empty one.
    /// </summary>
    static string? Mission(JsonElement root, MissionConstruct m, GameObjectsSet catalogue)
    {
        var mission = root.GetProperty("levelMission");
        if (mission.ValueKind != JsonValueKind.Object)
        {
            return "levelMission: an object was expected";
        }
        if (!mission.TryGetProperty("targets", out var targets))
        {
            return "field 'levelMission.targets' is missing";
        }
        if (!targets.TryGetProperty("list", out _))
        {
            return "field 'levelMission.targets.list' is missing";
        }
        if (m.description.Length > DataBounds.MaxDescription)
        {
            return $"levelMission.description: {m.description.Length} characters, more than {DataBounds.MaxDescription}";
        }
        // Zero is in range for the limits and means no limit; whether at least one is set is left
        // to MainLimits.
        if ((Range("levelMission.timeConstrain", m.timeConstrain, 0, DataBounds.MaxTimeSeconds)
            ?? Range("levelMission.movesConstrain", m.movesConstrain, 0, DataBounds.MaxMoves)
            ?? Range("levelMission.scoreTarget", m.scoreTarget, 0, DataBounds.MaxScoreTarget)) is { } f)
        {
            return f;
        }
        var list = m.Targets.ObjectsList;
        if (list.Count > DataBounds.MaxTargets)
        {
            return $"levelMission.targets.list: {list.Count} targets, more than {DataBounds.MaxTargets}";
        }
        var ids = new HashSet<int>();
        for (int i = 0; i < list.Count; i++)
        {
            string at = $"levelMission.targets.list[{i}]";
            if (!catalogue.ContainTargetID(list[i].id))
            {
                return $"{at}.id = {list[i].id}: not an object the catalogue allows as a target";
            }
            if (!ids.Add(list[i].id))
            {
                return $"{at}.id = {list[i].id}: the target is given twice";
            }
            // The minimum is 1, so a target of count 0 is refused, while an empty target list
            // passes.
            if (Range(at + ".count", list[i].count, 1, DataBounds.MaxTargetCount) is { } c)
            {
                return c;
            }
        }
        return null;
    }

    /// <summary>A main level needs a limit; additional boards take theirs from the main level.</summary>
    public static string? MainLimits(LevelConstructSet level) =>
        level.LevelMission.timeConstrain == 0 && level.LevelMission.movesConstrain == 0
            ? "levelMission.movesConstrain = 0 and timeConstrain = 0: a level needs a limit of moves or of time"
            : null;

    /// <summary>
    /// LevelConstructSet.GetMatchObjects silently skips unknown and repeated names, then falls back
    /// to the whole catalogue if fewer than five remain. Five names with one repeated leave four,
    /// so all pieces would spawn; refusing here makes that visible.
    /// </summary>
    static string? UsedPieces(LevelConstructSet level, GameObjectsSet catalogue)
    {
        var names = level.usedMatchObjects!;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < names.Count; i++)
        {
            // Null entries were already refused by Shape.
            var name = names[i]!;
            if (!catalogue.MatchObjects.Any(m => m != null && m.templateName == name))
            {
                return $"usedMatchObjects[{i}] = \"{Clip(name)}\": no match piece of that name in the catalogue";
            }
            if (!seen.Add(name))
            {
                return $"usedMatchObjects[{i}] = \"{Clip(name)}\": the piece is named twice";
            }
        }
        return null;
    }

    static string? Distance(string field, float value) => Range(field, value, 0f, DataBounds.MaxDistance);

    /// <summary>
    /// Both ends are inclusive, and NaN and infinities are refused. The invariant culture keeps
    /// messages the same on every machine: 0.9, not 0,9.
    /// </summary>
    static string? Range(string field, float value, float min, float max) =>
        float.IsFinite(value) && value >= min && value <= max ? null
        : $"{field} = {value.ToString(CultureInfo.InvariantCulture)}: must be {min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}";

    static string? Range(string field, int value, int min, int max) =>
        value >= min && value <= max ? null : $"{field} = {value}: must be {min} to {max}";

    /// <summary>
    /// Keeps file text quoted in a message short: 40 characters pass whole, 41 become the first 40
    /// plus three dots.
    /// </summary>
    public static string Clip(string text) => text.Length <= 40 ? text : text[..40] + "...";
}
