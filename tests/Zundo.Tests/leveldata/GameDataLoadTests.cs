/*
 * Performs the same load twice over one set of overlaid files, once by GameData.Load directly and
 * once by GameDataLoad.Start followed by Finish, then compares problems, log lines and level
 * count. LoadWith gives each load its own headless host and session, so the two logs stay apart.
 * The cases are the files as shipped, a mistyped field and a level name without a file.
 */
using Zundo.Platform;

namespace Zundo.Tests;

/// <summary>The data read on a worker while the window opens comes to the game as a load on its own thread would.</summary>
public sealed class GameDataLoadTests : IDisposable
{
    readonly OverlayAssets assets = new();

    public void Dispose() => assets.Dispose();

    [Theory]
    [InlineData(null, null)]
    [InlineData("\"testMode\": false", "\"testMode\": \"no\"")]
    [InlineData("\"level_002\",", "\"nowhere\",")]
    public void A_load_on_a_worker_logs_and_publishes_what_a_load_on_the_games_thread_does(string? from, string? to)
    {
        if (from != null)
        {
            assets.Write("game.json", assets.ShippedText("game.json").Replace(from, to));
        }
        var (here, hereLog) = LoadWith(() => GameData.Load(assets));
        var (worker, workerLog) = LoadWith(() => GameDataLoad.Start(assets).Finish());

        Assert.Equal(here.Problems, worker.Problems);
        Assert.Equal(hereLog, workerLog);
        // Two empty logs would compare equal, so one expected line shows that the load really
        // logged.
        Assert.Contains("Targets Created", workerLog);
        Assert.Equal(here.Game.LevelCount, worker.Game.LevelCount);
    }

    (GameData Data, IReadOnlyList<string> Log) LoadWith(Func<GameData> load)
    {
        using var host = new HeadlessHost(assets: assets);
        GameSession.Begin();
        var data = load();
        Assert.Same(data.Game, GameConstructSet.Instance);
        return (data, host.Log.Lines.ToList());
    }
}
