/*
 * Overlays a damaged game.json or catalogue.json on the shipped data and loads it, separating
 * faults that stop play from faults that are merely reported. Load returns the GameData, whose
 * Fatal text is set when no level or too few pieces remain, and whose Problems list names smaller
 * faults. The tests match fragments of those messages, so rewording a message means changing the
 * cases too.
 */
using System.Text.RegularExpressions;
using Zundo.Platform;

namespace Zundo.Tests;

/// <summary>A damaged game definition or catalogue: a named message, and nothing to play only when nothing can be played.</summary>
public sealed class GameDefinitionFaultTests : IDisposable
{
    readonly OverlayAssets assets = new();

    public void Dispose() => assets.Dispose();

    GameData Load()
    {
        // The host lives just for the load, and the tests examine the returned data after it has
        // been disposed.
        using var host = new HeadlessHost(assets: assets);
        return GameData.Load(assets);
    }

    /// <summary>
    /// A missing list, null, a bare string and an array at the root all end as an empty level list
    /// with the same message. A list whose names lead to no level gets a different one, which
    /// counts the names tried.
    /// </summary>
    [Theory]
    [InlineData("{}", "game.json: levelSets: no level is listed")]
    [InlineData("{\"levelSets\": null}", "game.json: levelSets: no level is listed")]
    [InlineData("{\"levelSets\": \"level_001\"}", "game.json: levelSets: no level is listed")]
    [InlineData("{\"levelSets\": [\"nowhere\"]}", "none of the 1 levels can be loaded")]
    [InlineData("[]", "game.json: levelSets: no level is listed")]
    public void A_game_definition_without_a_playable_level_is_fatal(string game, string fault)
    {
        assets.Write("game.json", game);
        Assert.Contains(fault, Load().Fatal);
    }

    [Theory]
    [InlineData("\"testMode\": false", "\"testMode\": \"no\"", "testMode = \"no\"")]
    [InlineData("\"testLevel\": 0", "\"testLevel\": \"3\"", "testLevel = \"3\"")]
    [InlineData("\"level_002\",", "\"le\\u0000vel\",", "levelSets[1] = \"le\\u0000vel\"")]
    [InlineData("\"level_002\",", "\"../../etc/passwd\",", "levelSets[1] = \"../../etc/passwd\"")]
    [InlineData("\"level_002\",", "7,", "levelSets[1] = 7")]
    [InlineData("\"unLimited\": false", "\"unLimited\": false, \"extra\": 1", "unknown field 'extra'")]
    public void A_wrong_value_in_the_game_definition_is_named_and_the_rest_plays(string from, string to, string fault)
    {
        var shipped = assets.ShippedText("game.json");
        // If the shipped file no longer held this fragment, Replace would change nothing and the
        // case would test an undamaged file.
        Assert.Contains(from, shipped);
        assets.Write("game.json", shipped.Replace(from, to));
        var data = Load();
        Assert.Null(data.Fatal);
        Assert.Contains(data.Problems, p => p.Contains("game.json") && p.Contains(fault));
        // a bad name keeps its place, so the levels after it keep their numbers
        Assert.Equal("level_003", data.Game.GetLevelConstructSet(2)!.Name);
    }

    /// <summary>
    /// Null entries do not count as pieces: [null, null, A] leaves one usable piece, which is still
    /// too few. Unreadable text ends with the same fault as an empty object, the missing
    /// gridCellEven.
    /// </summary>
    [Theory]
    [InlineData("{}", "gridCellEven")]
    [InlineData("not json", "gridCellEven")]
    [InlineData("MATCH:[]", "matchObjects: 0 usable pieces")]
    [InlineData("MATCH:null", "matchObjects: 0 usable pieces")]
    [InlineData("MATCH:[null, null, {\"name\": \"A\"}]", "matchObjects: 1 usable pieces")]
    public void A_catalogue_without_cells_or_pieces_is_fatal(string catalogue, string fault)
    {
        // These cases keep the shipped catalogue and swap just its matchObjects array, so the
        // cells stay valid and loading gets as far as the check on pieces. The slice [6..] drops
        // the six characters of the marker.
        if (catalogue.StartsWith("MATCH:", StringComparison.Ordinal))
        {
            var shipped = assets.ShippedText("catalogue.json");
            // Singleline lets the dot cross line breaks, and the lazy match stops at the first
            // closing bracket indented by exactly two spaces. The pattern thus depends on the
            // layout of the shipped file, and the check below fails if it no longer matches.
            catalogue = Regex.Replace(shipped, "\"matchObjects\": \\[.*?\\n  \\]", "\"matchObjects\": " + catalogue[6..], RegexOptions.Singleline);
            Assert.NotEqual(shipped, catalogue);
        }
        assets.Write("catalogue.json", catalogue);
        var data = Load();
        Assert.Contains("catalogue.json", data.Fatal);
        Assert.Contains(fault, data.Fatal);
    }
}
