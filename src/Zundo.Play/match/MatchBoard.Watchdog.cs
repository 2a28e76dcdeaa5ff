using Zundo.Platform;

namespace Zundo;

public sealed partial class MatchBoard
{
    /// <summary>
    /// Frames of running game time a board may go without resting (or spending a move) before the
    /// watchdog ends the level; a real cascade settles in a few hundred.
    /// </summary>
    public const int MaxFramesWithoutRest = 3600;

    int framesWithoutRest;
    int lastMovesRest = -1;

    /// <summary>True while the screens wait for the player in a window; the window manager answers it.</summary>
    public Func<bool>? WindowOpenHandler;

    /// <summary>True when the watchdog ended the level because the board never came to rest.</summary>
    public bool Stuck { get; private set; }

    /// <summary>
    /// A board that neither rests nor spends a move for too long has hung: the level ends as failed,
    /// without taking a life, and the log says how to play the same board again.
    /// </summary>
    void WatchRest()
    {
        bool waitingForPlayer = Engine.Clock.DeltaTime <= 0f || WindowOpenHandler?.Invoke() == true;
        if (MbState == MatchBoardState.Iddle || waitingForPlayer || WinController.MovesRest != lastMovesRest)
        {
            lastMovesRest = WinController.MovesRest;
            framesWithoutRest = 0;
            return;
        }
        if (++framesWithoutRest < MaxFramesWithoutRest)
        {
            return;
        }
        Stuck = true;
        ulong? seed = (Engine.Random as SeededRandom)?.Seed;
        GameLog.Log($"board stuck: level {GameSession.Current.CurrentLevel + 1} ({LcSet?.Name}), seed {seed?.ToString() ?? "?"}, state {MbState}, " +
            $"{framesWithoutRest} frames without rest, moves left {WinController.MovesRest}; the level ends as failed and no life is taken" +
            (seed != null ? $"; replay with --level {GameSession.Current.CurrentLevel + 1} --seed {seed}" : ""));
        WinController.EndStuck();
    }
}
