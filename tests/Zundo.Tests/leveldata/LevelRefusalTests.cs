/*
 * Damages one sound level at a time and checks that loading refuses it with a message naming file,
 * field and value. Refusal writes the text over level_001, loads the whole game through
 * GameData.Load and returns the error recorded for slot 0, or null when the level was accepted.
 * Most cases are a text replacement in Sound. Separate tests cover faults that are reported
 * without refusal, fill directions without spawn cells, oversized text and invalid encoding.
 */
using Zundo.Platform;

namespace Zundo.Tests;

/// <summary>A level file out of bounds or naming what does not exist is refused with one message naming the file, field and value.</summary>
public sealed class LevelRefusalTests : IDisposable
{
    /// <summary>
    /// The cases replace exact fragments of this text, so its spacing and field order matter to
    /// them. It names three pieces where at least five are needed, which is reported as a problem
    /// but does not refuse the level.
    /// </summary>
    const string Sound = """
        {"vertSize": 8, "horSize": 8, "distX": 0, "distY": 0, "scale": 0.9, "backGroundNumber": 0, "spawnCells": [],
         "cells": [{"row": 1, "column": 1, "gridObjects": [{"id": 100, "hits": 0}]}],
         "levelMission": {"description": "Collect", "timeConstrain": 0, "movesConstrain": 20, "scoreTarget": 100, "targets": {"list": [{"id": 1000, "count": 5}]}},
         "boardJS": "", "usedMatchObjects": ["Heart", "Square", "Star"]}
        """;

    readonly OverlayAssets assets = new();

    public void Dispose() => assets.Dispose();

    /// <summary>
    /// Returns the error of the first level, or null if it loaded. The two asserts add a condition
    /// to each case: the damage must not be fatal to the game, and the next level must still load.
    /// </summary>
    string? Refusal(string levelText)
    {
        assets.Write("levels/level_001.json", levelText);
        using var host = new HeadlessHost(assets: assets);
        var data = GameData.Load(assets);
        Assert.Null(data.Fatal);
        Assert.NotNull(data.Game.GetLevelConstructSet(1));
        return data.LevelErrors.TryGetValue(0, out var e) ? e : null;
    }

    /// <summary>
    /// The baseline for the cases below: if Sound itself were refused, a damaged copy could be
    /// refused for the wrong reason.
    /// </summary>
    [Fact]
    public void The_sound_level_loads()
    {
        Assert.Null(Refusal(Sound));
    }

    /// <summary>
    /// Bounds follow from the sound level: its 8 rows are numbered 0 to 7, so a spawn cell in row 8
    /// is already outside. Setting movesConstrain to 0 is refused because timeConstrain is 0 as
    /// well, which leaves no limit. Numbers are quoted as parsed, not as written, so 1e30 comes
    /// back as 1E+30.
    /// </summary>
    [Theory]
    [InlineData("\"horSize\": 8", "\"horSize\": 2147483647", "horSize = 2147483647")]
    [InlineData("\"vertSize\": 8", "\"vertSize\": 1000", "vertSize = 1000")]
    [InlineData("\"cells\": [", "\"cells\": [null, ", "cells[0] = null")]
    [InlineData("\"list\": [", "\"list\": [null, ", "levelMission.targets.list[0] = null")]
    [InlineData("\"spawnCells\": []", "\"spawnCells\": [null]", "spawnCells[0] = null")]
    [InlineData("\"spawnCells\": []", "\"spawnCells\": null", "spawnCells = null")]
    [InlineData("\"spawnCells\": []", "\"spawnCells\": [{\"id\": 0, \"row\": 8, \"column\": 0}]", "spawnCells[0].row = 8")]
    [InlineData("\"movesConstrain\": 20", "\"movesConstrain\": -3", "levelMission.movesConstrain = -3")]
    [InlineData("\"movesConstrain\": 20", "\"movesConstrain\": 2147483647", "levelMission.movesConstrain = 2147483647")]
    [InlineData("\"movesConstrain\": 20", "\"movesConstrain\": 0", "a limit of moves or of time")]
    [InlineData("\"movesConstrain\": 20", "\"movesConstrain\": \"20\"", "movesConstrain")]
    [InlineData("\"timeConstrain\": 0", "\"timeConstrain\": -1", "levelMission.timeConstrain = -1")]
    [InlineData("\"scoreTarget\": 100", "\"scoreTarget\": -5", "levelMission.scoreTarget = -5")]
    [InlineData("\"count\": 5", "\"count\": 0", "levelMission.targets.list[0].count = 0")]
    [InlineData("\"count\": 5", "\"count\": 2147483647", "levelMission.targets.list[0].count = 2147483647")]
    [InlineData("{\"id\": 1000, \"count\": 5}", "{\"id\": 424242, \"count\": 5}", "levelMission.targets.list[0].id = 424242")]
    [InlineData("{\"id\": 1000, \"count\": 5}", "{\"id\": 1000, \"count\": 5}, {\"id\": 1000, \"count\": 2}", "list[1].id = 1000: the target is given twice")]
    [InlineData("\"scale\": 0.9", "\"scale\": 1e30", "scale = 1E+30")]
    [InlineData("\"distX\": 0", "\"distX\": 1e30", "distX = 1E+30")]
    [InlineData("\"distY\": 0", "\"distY\": -1", "distY = -1")]
    [InlineData("\"backGroundNumber\": 0", "\"backGroundNumber\": -2147483648", "backGroundNumber = -2147483648")]
    [InlineData("\"Star\"]", "\"Nope\"]", "usedMatchObjects[2] = \"Nope\"")]
    [InlineData("\"Star\"]", "\"Heart\"]", "usedMatchObjects[2] = \"Heart\": the piece is named twice")]
    [InlineData("\"hits\": 0", "\"hits\": -3", "cells[0].gridObjects[0].hits = -3")]
    [InlineData("\"row\": 1,", "\"row\": 99,", "cells[0].row = 99")]
    [InlineData("\"levelMission\": {", "\"levelMissio\": {", "levelMissio")]
    [InlineData("\"targets\": {\"list\": [{\"id\": 1000, \"count\": 5}]}", "\"targets\": {}", "'levelMission.targets.list' is missing")]
    [InlineData(", \"targets\": {\"list\": [{\"id\": 1000, \"count\": 5}]}", "", "'levelMission.targets' is missing")]
    [InlineData("\"cells\": [{\"row\": 1, \"column\": 1, \"gridObjects\": [{\"id\": 100, \"hits\": 0}]}],", "", "'cells' is missing")]
    [InlineData("\"vertSize\": 8,", "\"vertSize\": 8, \"vertSize\": 9,", "vertSize: the field is given twice")]
    [InlineData("\"description\": \"Collect\"", "\"description\": null", "levelMission.description = null")]
    [InlineData("{\"row\": 1, \"column\": 1,", "{\"column\": 1,", "field 'cells[0].row' is missing")]
    [InlineData("{\"id\": 100, \"hits\": 0}", "{\"hits\": 0}", "field 'cells[0].gridObjects[0].id' is missing")]
    [InlineData("\"movesConstrain\": 20, ", "", "field 'levelMission.movesConstrain' is missing")]
    [InlineData("{\"id\": 1000, \"count\": 5}", "{\"id\": 1000}", "field 'levelMission.targets.list[0].count' is missing")]
    [InlineData("\"spawnCells\": []", "\"spawnCells\": [{\"row\": 0}]", "field 'spawnCells[0].column' is missing")]
    public void A_damaged_level_is_refused_naming_the_file_the_field_and_the_value(string from, string to, string fault)
    {
        // A fragment missing from Sound would make the replacement do nothing, so a mistyped case
        // is caught here first.
        Assert.Contains(from, Sound);
        var error = Refusal(Sound.Replace(from, to));
        Assert.NotNull(error);
        Assert.Contains("level_001.json", error);
        Assert.Contains(fault, error);
    }

    [Fact]
    public void A_board_file_that_does_not_fit_and_too_few_named_pieces_are_said_and_the_level_still_plays()
    {
        // boardJS is JSON held inside a JSON string, hence the double escaping. It declares 9 by 9
        // with two cells, while the level is 8 by 8.
        assets.Write("levels/level_001.json", Sound.Replace("\"boardJS\": \"\"", "\"boardJS\": \"{\\\"cells\\\":[1,2],\\\"rows\\\":9,\\\"columns\\\":9}\""));
        using var host = new HeadlessHost(assets: assets);
        var data = GameData.Load(assets);
        // Neither fault is a refusal: slot 0 has no level error, and both appear in Problems
        // instead.
        Assert.False(data.LevelErrors.ContainsKey(0));
        Assert.Contains(data.Problems, p => p.Contains("level_001.json: boardJS: not a board of fill directions for 8 x 8 cells"));
        Assert.Contains(data.Problems, p => p.Contains("level_001.json: usedMatchObjects: 3 pieces named, at least 5 are needed"));
    }

    [Fact]
    public void A_level_with_fill_directions_but_no_spawn_cell_is_refused_rather_than_never_filling()
    {
        // The shipped level_004 is used because its boardJS holds fill directions, which Sound
        // lacks. It is edited as a JSON tree, so its text layout does not matter.
        var shipped = System.Text.Json.Nodes.JsonNode.Parse(assets.ShippedText("levels/level_004.json"))!;
        shipped["spawnCells"] = new System.Text.Json.Nodes.JsonArray();
        assets.Write("levels/level_004.json", shipped.ToJsonString());
        using var host = new HeadlessHost(assets: assets);
        // level_004 is the fourth level listed, so its error is under index 3.
        Assert.Contains("level_004.json: spawnCells: empty while boardJS gives fill directions", GameData.Load(assets).LevelErrors[3]);
    }

    [Fact]
    public void A_huge_description_and_invalid_text_are_refused()
    {
        // A description of 1000 characters breaks the limit on that field. With 20 million
        // characters the whole text passes the limit of 1048576, and the message is about that
        // instead.
        Assert.Contains("levelMission.description: 1000 characters", Refusal(Sound.Replace("\"Collect\"", "\"" + new string('x', 1000) + "\"")));
        Assert.Contains("more than the 1048576 allowed", Refusal(Sound.Replace("\"Collect\"", "\"" + new string('x', 20_000_000) + "\"")));
        // A string cannot carry a broken byte through the encoder, so '#' marks the spot and is
        // swapped for 0xFF after encoding. That byte never occurs in valid UTF-8, and Sound has no
        // other '#'.
        var bytes = System.Text.Encoding.UTF8.GetBytes(Sound.Replace("Collect", "Coll#ct")).Select(b => b == (byte)'#' ? (byte)0xFF : b).ToArray();
        assets.Write("levels/level_001.json", bytes);
        using var host = new HeadlessHost(assets: assets);
        Assert.Contains("not valid UTF-8", GameData.Load(assets).LevelErrors[0]);
    }
}
