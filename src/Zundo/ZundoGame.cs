using Zundo.Platform;

namespace Zundo;

/// <summary>Builds the first scene of the game on a running engine.</summary>
public static class ZundoGame
{
    public static void Start(Engine engine, GameOptions options)
    {
        engine.MakeCurrent();
        MatchBoard.GMode = GameMode.Play;
        GameEvents.Clear();
        var data = GameData.Load(engine.Assets);
        int index = Math.Max(1, options.Level ?? 1) - 1;
        GameScene.Build(data.Game, index);
        if (options.Autoplay > 0)
        {
            var auto = engine.World.Create("AutoPlayer").AddComponent<AutoPlayer>();
            auto.maxSwaps = options.Autoplay;
            auto.instant = false;
        }
    }
}
