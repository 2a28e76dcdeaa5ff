using Zundo.Platform;

namespace Zundo;

/// <summary>Registers the two screens on a running engine and opens the first: the map with its title, or the level asked for.</summary>
public static class ZundoGame
{
    /// <summary>Builds the level or map; gives the automatic player when one was asked for.</summary>
    public static AutoPlayer? Start(Engine engine, GameOptions options)
    {
        engine.MakeCurrent();
        var session = GameSession.Begin();
        if (engine.Scenes.PicturesAhead != null)
        {
            // the first screen's pictures decode while the game data is read
            engine.Scenes.ReadyAhead(engine.Assets, options.Level != null ? GamePictures : FirstMapPictures(MapScene.Data(engine.Assets), options.Open));
        }
        var data = options.DataLoad?.Finish() ?? GameData.Load(engine.Assets);
        session.Data = data;
        VictoryWindowController.TestKeys = options.TestKeys;
        MatchGUIController.ShowStories = options.Stories;
        if (data.Fatal != null)
        {
            ErrorScreen.Build(data.Fatal, options.LogPath);
            return null;
        }
        RegisterScenes(engine, data);
        engine.World.Create("SceneLoader").AddComponent<SceneLoader>();
        if (options.Window != null)
        {
            MatchBoard.showMission = false;
        }
        if (options.Level is { } level)
        {
            // a start straight in a level has passed the title for this run
            TitleScreenBehavior.show = false;
            MatchPlayer.CurrentLevel = Math.Clamp(level - 1, 0, Math.Max(0, data.Game.LevelCount - 1));
            if (options.Window != null)
            {
                // a window shown by itself opens over the board, not after the mission
                MatchBoard.showMission = false;
            }
            engine.Scenes.LoadScene(SceneLoader.GameScene);
        }
        else
        {
            OpenMap(engine, options);
        }
        if (options.Booster != null)
        {
            StartBoosterDemo(engine, options);
        }
        if (options.Bombs != null)
        {
            StartBombDemo(engine, options.Bombs);
        }
        if (options.Window != null)
        {
            // kept through the load of the screen, whose window manager it waits for
            var preview = engine.World.Create("WindowPreview").AddComponent<WindowPreview>();
            preview.Owner.Persistent = true;
            preview.template = options.Window;
            preview.inAnim = options.WindowAnim;
            preview.press = options.WindowPress;
        }
        if (options.Autoplay > 0)
        {
            var auto = engine.World.Create("AutoPlayer").AddComponent<AutoPlayer>();
            auto.maxSwaps = options.Autoplay;
            auto.instant = false;
            return auto;
        }
        return null;
    }

    static void StartBoosterDemo(Engine engine, GameOptions options)
    {
        var parts = options.Booster!.Split('@');
        var demo = engine.World.Create("BoosterDemo").AddComponent<BoosterDemo>();
        demo.kinds = [.. parts[0].Split('+', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)];
        var at = parts.Length > 1 ? parts[1].Split(',') : [];
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        demo.row = at.Length == 2 && int.TryParse(at[0], inv, out int r) ? r : 0;
        demo.column = at.Length == 2 && int.TryParse(at[1], inv, out int c) ? c : 0;
        demo.tapAfterFrames = options.BoosterTap;
    }

    static void StartBombDemo(Engine engine, string text)
    {
        var parts = text.Split('@');
        var demo = engine.World.Create("BombDemo").AddComponent<BombDemo>();
        foreach (var name in parts[0].Split('+', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (Enum.TryParse<BombDir>(name, true, out var dir) && Enum.IsDefined(dir))
            {
                demo.shapes.Add(dir);
            }
            else
            {
                GameLog.Log("bomb demo: no such shape: " + name);
            }
        }
        var at = parts.Length > 1 ? parts[1].Split(',') : [];
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        demo.row = at.Length == 2 && int.TryParse(at[0], inv, out int r) ? r : 0;
        demo.column = at.Length == 2 && int.TryParse(at[1], inv, out int c) ? c : 0;
    }

    static void OpenMap(Engine engine, GameOptions options)
    {
        if (options.Open != StartScreen.Title)
        {
            TitleScreenBehavior.show = false;
        }
        if (options.Open is StartScreen.Map or StartScreen.Loading)
        {
            engine.Settings.SetInt(mainmenucontroller.PrivacyKey, 1);
        }
        engine.Scenes.LoadScene(SceneLoader.MapScene);
        var map = MapController.Instance;
        if (map != null && options.MapScroll is { } scroll)
        {
            map.scrollToActiveButton = false;
            map.startScroll = scroll;
        }
        if (map != null && options.Open is StartScreen.Map or StartScreen.Loading)
        {
            map.Owner.AddComponent<StartShortcut>().loadLevel = options.Open == StartScreen.Loading;
        }
    }

    static void RegisterScenes(Engine engine, GameData data)
    {
        var assets = engine.Assets;
        engine.Scenes.Register(SceneLoader.MapScene, "map", () =>
        {
            engine.Clock.TimeScale = 1;
            MapScene.Build(data.Game);
        }, () => engine.Scenes.Preload(assets, MapPictures(MapScene.Data(assets))));
        engine.Scenes.Register(SceneLoader.GameScene, "game", () =>
        {
            engine.Clock.TimeScale = 1;
            GameScene.Build(data.Game, MatchPlayer.CurrentLevel);
        }, () => engine.Scenes.Preload(assets, LevelPictures(data)));
    }

    /// <summary>
    /// Decoded ahead of a start straight in a level. The background waits for the data that names it:
    /// decoding all four would hold three screen-sized pictures for nothing.
    /// </summary>
    static readonly string[] GamePictures = ["board/cell_highlight", "board/selection_glow"];

    // only the level's own background: each one is a screen-sized texture
    static List<string> LevelPictures(GameData data)
    {
        var list = new List<string> { "board/cell_highlight", "board/selection_glow" };
        if (data.Game.GetLevelConstructSet(MatchPlayer.CurrentLevel) is { } level && data.Catalogue.GetBackGround(level.BackGround) is { } background)
        {
            list.Insert(0, background.Name);
        }
        return list;
    }

    /// <summary>
    /// The pictures the first screen of a start with these options draws, in the order it needs them: the
    /// level's, or the map's, with the backgrounds of the title and the main menu over it when they open
    /// (the menu picks one of them at random; the game screen loads these backgrounds anyway). A backend may
    /// start readying them before the game starts; the map's file is then read without reporting its
    /// faults, which the game's own start reports.
    /// </summary>
    public static IReadOnlyList<string> FirstPictures(IAssets assets, GameOptions options) =>
        options.Level != null ? GamePictures : FirstMapPictures(MapData.Load(assets), options.Open);

    // a start on the map hides the menu before its first frame: its backgrounds would be decoded for nothing
    static List<string> FirstMapPictures(MapData map, StartScreen open)
    {
        if (open is not (StartScreen.Title or StartScreen.Menu))
        {
            return MapPictures(map);
        }
        // the title's background before all: the first frame draws it, the map's sections wait for the map
        var list = new List<string> { TitleScreen.BackgroundPicture };
        list.AddRange(MapPictures(map));
        for (int i = 1; i <= MainMenu.BackgroundCount; i++)
        {
            if (MainMenu.BackgroundPrefix + i != TitleScreen.BackgroundPicture)
            {
                list.Add(MainMenu.BackgroundPrefix + i);
            }
        }
        return list;
    }

    static List<string> MapPictures(MapData data)
    {
        var list = new List<string> { "map/level_active", "map/level_locked", "map/level_passed", "map/level_star", "map/avatar_pin" };
        foreach (var s in data.Sections)
        {
            list.Add(s.Picture);
        }
        return list;
    }
}
