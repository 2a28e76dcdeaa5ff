using Zundo.Platform;

namespace Zundo.Tests;

/// <summary>
/// Feeds one data file to the real loaders and checks what a player would suffer from it: no
/// exception escapes, nothing hangs, a refusal names the file and a field, and whatever is accepted
/// builds a board that plays a few seconds.
/// </summary>
public static class LoaderProbe
{
    /// <summary>Far more than any load takes; only a hang reaches it.</summary>
    static readonly TimeSpan HangBound = TimeSpan.FromSeconds(30);

    public static readonly string[] LevelFields =
    [
        "vertSize", "horSize", "distX", "distY", "scale", "backGroundNumber", "spawnCells", "spawnOffsets", "cells", "levelMission",
        "boardJS", "usedMatchObjects", "levelStartStoryPage", "levelWinStoryPage", "row", "column", "gridObjects", "id", "hits",
        "description", "timeConstrain", "movesConstrain", "scoreTarget", "targets", "list", "count", "X", "Y",
    ];

    [ThreadStatic]
    static GameObjectsSet? catalogue;

    static GameObjectsSet Catalogue
    {
        get
        {
            if (catalogue == null)
            {
                var assets = new FileAssets(FileAssets.FindRoot());
                catalogue = CatalogueReader.Load(assets.DataPath(GameData.CatalogueFile)!, assets, new List<string>());
            }
            return catalogue;
        }
    }

    public static void Bounded(Action probe)
    {
        var task = Task.Run(probe);
        Assert.True(task.Wait(HangBound), "the loader hung");
    }

    /// <summary>A level file, as the game loads it from the level folder.</summary>
    public static void Level(byte[] bytes, bool treeDamage)
    {
        var dir = Directory.CreateTempSubdirectory("zundo-probe-").FullName;
        try
        {
            var path = Path.Combine(dir, "level_x.json");
            File.WriteAllBytes(path, bytes);
            LevelConstructSet? level = null;
            string? error = null;
            var set = Catalogue;
            Bounded(() => level = LevelFile.Load(path, set, out error));
            if (level == null)
            {
                Assert.NotNull(error);
                Assert.Contains("level_x.json: ", error);
                if (treeDamage)
                {
                    Assert.True(LevelFields.Any(f => error!.Contains(f, StringComparison.Ordinal)), "no field named in: " + error);
                }
                return;
            }
            Bounded(() => Play(new GameConstructSet { Name = "game", gOSet = set, levelSets = [level] }));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    /// <summary>The whole game data with one file (catalogue.json or game.json) replaced.</summary>
    public static void GameFile(string relative, byte[] bytes)
    {
        using var assets = new OverlayAssets();
        // a short level list keeps each case quick; the catalogue case needs it too
        if (relative != "game.json")
        {
            assets.Write("game.json", SmallGame);
        }
        assets.Write(relative, bytes);
        GameData? data = null;
        Bounded(() =>
        {
            using var host = new HeadlessHost(assets: assets);
            data = GameData.Load(assets);
        });
        Assert.All(data!.Problems, p => Assert.Contains(".json", p));
        if (data.Fatal != null)
        {
            Assert.Contains(relative, data.Fatal);
            return;
        }
        Bounded(() => Play(data.Game, assets));
    }

    public const string SmallGame = "{\"levelSets\": [\"level_001\", \"obstacles_03\", \"level_010\"], \"levelSetsAdd\": [\"level_010_add1\"], \"testMode\": false, \"testLevel\": 0, \"unLimited\": false}";

    /// <summary>Builds the first playable level and runs it for a few seconds of game time.</summary>
    static void Play(GameConstructSet game, IAssets? assets = null)
    {
        int index = Enumerable.Range(0, game.LevelCount).FirstOrDefault(i => game.levelSets![i] != null, -1);
        if (index < 0)
        {
            return;
        }
        using var host = new HeadlessHost(5, assets: assets);
        GameSession.Begin(GameMode.Play, showMission: false, game);
        var board = GameScene.Build(game, index);
        host.World.Create("AutoPlayer").AddComponent<AutoPlayer>();
        host.Step(240);
        Assert.Null(board.StartError);
    }

    /// <summary>A settings file beside a sound backup: the store opens, and a profile loads from it.</summary>
    public static void Settings(byte[] bytes, string backup)
    {
        var dir = Directory.CreateTempSubdirectory("zundo-probe-").FullName;
        try
        {
            var path = Path.Combine(dir, "settings.json");
            File.WriteAllBytes(path, bytes);
            File.WriteAllText(path + ".bak", backup);
            Bounded(() =>
            {
                var store = new JsonFileSettingsStore(path, new MemoryLog(), ProfileSettingsRules.Instance);
                Assert.True(store.GetInt("zumatch_coins") >= 0);
                if (store.SetAsidePath != null && store.SetAsidePath != path)
                {
                    Assert.Equal(bytes, File.ReadAllBytes(store.SetAsidePath));
                }
                using var host = new HeadlessHost(settings: store);
                var player = host.World.Create("Player").AddComponent<MatchPlayer>();
                player.saveData = true;
                host.Step(2);
                Assert.InRange(player.Life, 0, player.maxLifesCount);
                Assert.InRange(player.TopPassedLevel, -1, DataBounds.MaxLevels - 1);
                store.Flush();
            });
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
