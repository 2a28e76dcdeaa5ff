namespace Zundo;

/// <summary>Direction in which the grids of a level slide when the next one is shown.</summary>
public enum MoveDir
{
    Left = 0,
    Right = 1,
    Up = 2,
    Down = 3,
}
