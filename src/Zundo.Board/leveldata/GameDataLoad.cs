using Zundo.Platform;

namespace Zundo;

/// <summary>
/// The game data read on a worker thread, so the reading overlaps the opening of the window. The worker
/// keeps what the reading logs; <see cref="Finish"/>, on the game's thread, writes those lines to the log
/// in their order, then reports and publishes the data as <see cref="GameData.Load"/> would have.
/// </summary>
public sealed class GameDataLoad
{
    readonly Task<(GameData Data, List<(string Line, bool Warn)> Log)> reading;

    GameDataLoad(IAssets assets)
    {
        reading = Task.Run(() =>
        {
            // the worker's own game, so nothing of the game's thread is touched; gone with the reading
            var session = GameSession.Begin();
            try
            {
                session.HoldLog();
                var data = GameData.Read(assets);
                return (data, session.TakeHeldLog());
            }
            finally
            {
                GameSession.Leave();
            }
        });
    }

    /// <summary>Starts reading the data of <paramref name="assets"/> on a worker thread.</summary>
    public static GameDataLoad Start(IAssets assets) => new(assets);

    /// <summary>Waits for the reading and hands over its data; call once, on the game's thread.</summary>
    public GameData Finish()
    {
        var (data, lines) = reading.GetAwaiter().GetResult();
        foreach (var (line, warn) in lines)
        {
            if (warn)
            {
                GameLog.Warn(line);
            }
            else
            {
                GameLog.Log(line);
            }
        }
        data.Publish();
        return data;
    }
}
