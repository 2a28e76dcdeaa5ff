namespace Zundo;

/// <summary>Where a level stands.</summary>
public enum GameResult
{
    None = 0,
    WinAuto = 1,
    Win = 2,
    PreLoose = 3,
    Loose = 4,
}
