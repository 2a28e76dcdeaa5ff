/*
 * Loads small hand-written data folders to check how GameData treats missing and broken parts, and
 * tests directly how GameConstructSet ties additional levels to main ones. The loading tests write
 * their files under a temporary root, open a HeadlessHost over it and read Problems, LevelErrors
 * and the game from the result. Faults are expected as messages next to usable data, not as
 * exceptions.
 */
using Zundo.Platform;

namespace Zundo.Tests;

public sealed class GameDataTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each test gets its own folder and
    /// Dispose removes it.
    /// </summary>
    readonly string root = Directory.CreateTempSubdirectory("zundo-data-").FullName;

    /// <summary>
    /// The smallest mission these tests need: a limit of ten moves and no targets. The level files
    /// that are meant to load share it.
    /// </summary>
    const string Mission = "\"levelMission\": {\"timeConstrain\": 0, \"movesConstrain\": 10, \"scoreTarget\": 0, \"targets\": {\"list\": []}}";

    public void Dispose() => Directory.Delete(root, true);

    void Write(string relative, string text)
    {
        // FileAssets is given the root, while the files it serves lie in the data folder below it.
        var path = Path.Combine(root, "data", relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    [Fact]
    public void Broken_and_missing_levels_keep_their_slot_with_a_message_and_the_rest_loads()
    {
        Write("catalogue.json", "{\"gridCellEven\": {\"picture\": \"board/none\"}, \"gridCellOdd\": {}}");
        // Five slots: index 1 is cut-off JSON, index 2 has no file and index 3 repeats index 0,
        // which leaves 0 and 4 to load.
        Write("game.json", "{\"levelSets\": [\"good\", \"broken\", \"absent\", \"good\", \"last\"], \"unLimited\": true}");
        // The board is 2 by 3, so row 1, column 2 is its last cell. The unknown id 777 is reported
        // as a problem, yet the level keeps its place and loads.
        Write("levels/good.json", "{\"vertSize\": 2, \"horSize\": 3, \"cells\": [{\"row\": 1, \"column\": 2, \"gridObjects\": [{\"id\": 777, \"hits\": 0}]}], " + Mission + "}");
        Write("levels/broken.json", "{\"vertSize\": 2");
        Write("levels/last.json", "{\"vertSize\": 1, \"horSize\": 1, \"cells\": [], " + Mission + "}");
        using var host = new HeadlessHost(assets: new FileAssets(root));

        var data = GameData.Load(host.Engine.Assets);

        Assert.Equal(5, data.Game.LevelCount);
        Assert.True(data.Game.UnLimited);
        Assert.Equal("good", data.Game.GetLevelConstructSet(0)!.Name);
        // The failed slot stays as null instead of closing up, and LevelErrors uses the same
        // zero-based index. Without that, "last" would move from 4 to a lower number.
        Assert.Null(data.Game.GetLevelConstructSet(1));
        Assert.Contains("broken.json", data.LevelErrors[1]);
        Assert.Contains("absent.json: not found", data.LevelErrors[2]);
        Assert.Contains("listed twice", data.LevelErrors[3]);
        Assert.Equal("last", data.Game.GetLevelConstructSet(4)!.Name);
        Assert.Contains(data.Problems, p => p.Contains("gridCellEven.picture") && p.Contains("board/none"));
        Assert.Contains(host.Log.Lines, l => l.Contains("broken.json"));
        Assert.Contains(data.Problems, p => p.Contains("good.json: cells[0] (row 1, column 2): object id 777"));
    }

    [Fact]
    public void An_unreadable_catalogue_gives_a_message_and_an_empty_catalogue()
    {
        Write("catalogue.json", "{ oops");
        Write("game.json", "{\"levelSets\": []}");
        using var host = new HeadlessHost(assets: new FileAssets(root));
        var data = GameData.Load(host.Engine.Assets);
        Assert.Contains(data.Problems, p => p.Contains("catalogue.json") && p.Contains("cannot be read"));
        Assert.Null(data.Catalogue.gridCellEven);
        Assert.Equal(0, data.Game.LevelCount);
    }

    [Fact]
    public void Additional_levels_belong_to_the_main_level_whose_name_they_extend()
    {
        var game = new GameConstructSet();
        var main = new LevelConstructSet { Name = "Level_5" };
        game.levelSets = [new LevelConstructSet { Name = "Level_4" }, main];
        // "Level_50_add1" also starts with "Level_5", so comparing the bare prefix would wrongly
        // give it to that level. The null entry checks that the search steps over gaps.
        game.levelSetsAdd = [
            new LevelConstructSet { Name = "Level_5_add1" },
            new LevelConstructSet { Name = "Level_50_add1" },
            null,
            new LevelConstructSet { Name = "Level_5_add2" },
        ];
        Assert.Equal(["Level_5_add1", "Level_5_add2"], game.GetAddLevelConstructSets(1)!.Select(l => l.Name));
        // There are two main levels, so index 2 is past the end and gives null, not an empty list.
        Assert.Null(game.GetAddLevelConstructSets(2));
        // Removing a main level takes its additional levels along: both Level_5 entries go and
        // Level_50_add1 stays. The filter below allows for null entries still in the list.
        game.RemoveLevel(1);
        Assert.Single(game.levelSets);
        Assert.Equal(["Level_50_add1"], game.levelSetsAdd.Where(l => l != null).Select(l => l!.Name));
    }
}
