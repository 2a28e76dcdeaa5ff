using Zundo.Platform;

namespace Zundo;

/// <summary>Builds the first scene of the game on a running engine.</summary>
public static class ZundoGame
{
    /// <summary>Builds the level or map; gives the automatic player when one was asked for.</summary>
    public static AutoPlayer? Start(Engine engine, GameOptions options)
    {
        engine.MakeCurrent();
        var data = GameData.Load(engine.Assets);
        GameSession.Begin().Data = data;
        if (data.Fatal != null)
        {
            ErrorScreen.Build(data.Fatal, options.LogPath);
            return null;
        }
        engine.World.Create("SceneLoader").AddComponent<SceneLoader>();
        int index;
        if (options.Level is { } level)
        {
            index = level - 1;
        }
        else
        {
            // without a level asked for, play on from the first level not yet passed
            var store = engine.Settings;
            index = store.GetInt(MatchPlayer.savePrefix + "toppassedlevel", -1) + 1;
        }
        if (options.Window != null)
        {
            MatchBoard.showMission = false;
        }
        GameScene.Build(data.Game, Math.Clamp(index, 0, Math.Max(0, data.Game.LevelCount - 1)));
        if (options.Window != null)
        {
            var preview = engine.World.Create("WindowPreview").AddComponent<WindowPreview>();
            preview.template = options.Window;
            preview.inAnim = options.WindowAnim;
        }
        if (options.Booster != null)
        {
            StartBoosterDemo(engine, options);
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
}
