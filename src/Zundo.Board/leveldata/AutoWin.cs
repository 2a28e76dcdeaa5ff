namespace Zundo;

/// <summary>How the board plays out the remaining moves after the goals are met.</summary>
public enum AutoWin
{
    Fast = 0,
    Slow = 1,
    Bombs = 2,
}
