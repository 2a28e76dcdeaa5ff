namespace Zundo;

/// <summary>The states of the board's play loop.</summary>
public enum MatchBoardState
{
    ShowEstimate = 0,
    Fill = 1,
    Collect = 2,
    Waiting = 3,
    Iddle = 4,
}
