using Zundo.Platform;

namespace Zundo;

/// <summary>
/// The game's diagnostic lines, written to the platform's debug log; silent when no engine runs on this
/// thread, unless the thread's game holds them for later (<see cref="GameSession.HoldLog"/>).
/// </summary>
public static class GameLog
{
    public static void Log(string line)
    {
        if (Engine.HasCurrent)
        {
            Engine.Current.Log.Log(line);
        }
        else
        {
            GameSession.Hold(line, false);
        }
    }

    /// <summary>Logs the line the first time this game asks for it: a path not built yet says so once.</summary>
    public static void Once(string line)
    {
        if (GameSession.Current.FirstLog(line))
        {
            Log(line);
        }
    }

    /// <summary>A fault the person running the game must see (broken data), not only the log file.</summary>
    public static void Warn(string line)
    {
        if (Engine.HasCurrent)
        {
            Engine.Current.Log.Warn(line);
        }
        else
        {
            GameSession.Hold(line, true);
        }
    }
}
