/*
 * Keeps the move or time budget of the level in play and turns it into a GameResult, announced
 * through events. InitStart must run first, because CheckResult returns at once while there is no
 * board. The move methods change the counters but not Result; the verdict falls when CheckResult
 * is called, which the timer also triggers when time runs out. Goals met with moves left give
 * WinAuto, and a later check at zero moves turns that into Win.
 */
using Zundo.Platform;

namespace Zundo;

/// <summary>Spends moves or time and decides when a level is won, won early, almost lost or lost.</summary>
public sealed class WinController
{
    public event Action<int>? ChangeMovesEvent;
    public event Action? MovesLeft5Event;
    public event Action<int>? TimerTickEvent;
    public event Action? TimerLeft30Event;
    public event Action? LevelWinEvent;
    public event Action? AutoWinEvent;
    public event Action? LevelLooseEvent;
    public event Action? LevelPreLooseEvent;

    /// <summary>The level ended because the board hung; unlike a loss it costs no life.</summary>
    public event Action? LevelStuckEvent;

    MatchBoard? board;
    MatchGrid? grid;
    int timeCostrain;
    int movesCostrain;

    public GameResult Result { get; private set; }

    public int MovesRest { get; private set; }

    public SessionTimer? Timer { get; private set; }

    public bool IsTimeLevel { get; private set; }

    public int ScoreTarget { get; private set; }

    public int TimeRest { get; private set; }

    public bool Loaded { get; private set; }

    public bool HasScoreTarget => ScoreTarget > 0;

    /// <summary>Moves the player made (automatic play after the goals are met not included).</summary>
    public int MovesUsed { get; private set; }

    /// <summary>Moves that were left when the goals were met; null before.</summary>
    public int? MovesLeftAtAutoWin { get; private set; }

    public void InitStart(MatchBoard board, MissionConstruct fullMission)
    {
        Result = GameResult.None;
        MovesUsed = 0;
        MovesLeftAtAutoWin = null;
        this.board = board;
        grid = board.CurrentGrid;
        // Set directly rather than through SetMoves, so the starting count raises no event.
        MovesRest = movesCostrain = fullMission.movesConstrain;
        ScoreTarget = fullMission.scoreTarget;
        timeCostrain = fullMission.timeConstrain;
        IsTimeLevel = fullMission.IsTimeLevel;
        if (IsTimeLevel)
        {
            // With zero moves, a time level whose goals are met goes straight to Win in
            // CheckResult, skipping WinAuto.
            MovesRest = 0;
            Timer = new SessionTimer(timeCostrain);
            Timer.TickRestFullSecondsEvent += rest =>
            {
                int seconds = (int)rest;
                // Raised before TimeRest is updated, so listeners should use the argument;
                // TimeRest still holds the previous tick.
                TimerTickEvent?.Invoke(seconds);
                TimeRest = seconds;
                if (seconds == 30)
                {
                    TimerLeft30Event?.Invoke();
                }
            };
            Timer.TimePassedEvent += () =>
            {
                // Time running out matters only while the level is undecided.
                if (Result == GameResult.None)
                {
                    CheckResult();
                }
            };
        }
        Loaded = true;
    }

    /// <summary>
    /// True when no target is short of its count, hence also for a level without object targets.
    /// </summary>
    public bool ObjectTargetsIsCollected()
    {
        if (board == null)
        {
            return true;
        }
        foreach (var t in board.CurTargets.Values)
        {
            if (t.CurrCount < t.NeedCount)
            {
                return false;
            }
        }
        return true;
    }

    public void UpdateTimer(float time)
    {
        if (IsTimeLevel)
        {
            Timer?.Update(time);
        }
    }

    public void MakeMove()
    {
        CountMoves(1);
        SetMoves(MovesRest - 1);
    }

    public void MakeMove(int count)
    {
        // The sign is ignored: 3 and -3 both cost three moves.
        CountMoves(Math.Abs(count));
        SetMoves(MovesRest - Math.Abs(count));
    }

    void CountMoves(int count)
    {
        // PreLoose counts too, because after extra moves are added Result returns to None only at
        // the next CheckResult.
        if (Result is GameResult.None or GameResult.PreLoose)
        {
            MovesUsed += count;
        }
    }

    public void AddMoves(int count) => SetMoves(MovesRest + count);

    /// <summary>
    /// Clamps at zero and raises ChangeMovesEvent only on a real change.
    /// </summary>
    public void SetMoves(int count)
    {
        count = Math.Max(0, count);
        if (count != MovesRest)
        {
            MovesRest = count;
            ChangeMovesEvent?.Invoke(MovesRest);
        }
        // Tested outside the change check, so setting 5 again repeats the warning, as does
        // climbing back to 5.
        if (MovesRest == 5)
        {
            MovesLeft5Event?.Invoke();
        }
    }

    public void AddSeconds(float seconds) => Timer?.AddTimeSpan(seconds);

    public void EndStuck()
    {
        // LevelLooseEvent is not raised here, so its handlers do not run.
        Result = GameResult.Loose;
        LevelStuckEvent?.Invoke();
    }

    public void CheckResult()
    {
        if (board == null)
        {
            return;
        }
        bool collected = ObjectTargetsIsCollected();
        // Goals met on one grid only lead to the next; score and remaining moves are not judged
        // until the last grid.
        if (collected && board.HaveNextGrid)
        {
            board.ShowNextGrid(0.7f);
            return;
        }
        // Without a profile the score counts as 0, which passes only when ScoreTarget is not above
        // 0.
        int score = IPlayerProfile.Current?.LevelScore ?? 0;
        if (collected && score >= ScoreTarget)
        {
            if (Result == GameResult.Win)
            {
                return;
            }
            // Keeps the first value: goals met with 7 moves left stay recorded as 7 while later
            // moves bring MovesRest to 0.
            MovesLeftAtAutoWin ??= MovesRest;
            if (MovesRest == 0)
            {
                Result = GameResult.Win;
                LevelWinEvent?.Invoke();
            }
            else
            {
                if (Result != GameResult.WinAuto)
                {
                    // Raised once, on entering WinAuto, and before Result changes, so listeners
                    // still see the earlier result.
                    AutoWinEvent?.Invoke();
                }
                Result = GameResult.WinAuto;
            }
            return;
        }
        if (IsTimeLevel)
        {
            if (Timer != null && Timer.IsTimePassed)
            {
                Result = GameResult.Loose;
                LevelLooseEvent?.Invoke();
            }
            return;
        }
        if (MovesRest <= 0)
        {
            // While the board wants the last-chance offer, the first check raises it and later
            // ones wait in PreLoose; once it does not, the level is lost.
            bool offer = board.NeedAlmostMessage();
            if (offer && Result != GameResult.PreLoose)
            {
                Result = GameResult.PreLoose;
                LevelPreLooseEvent?.Invoke();
            }
            else if (!offer)
            {
                Result = GameResult.Loose;
                LevelLooseEvent?.Invoke();
            }
        }
        else if (Result == GameResult.PreLoose)
        {
            // Moves were added after the offer, so play resumes and running out again can raise a
            // new offer.
            Result = GameResult.None;
        }
    }
}
