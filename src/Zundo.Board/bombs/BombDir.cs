namespace Zundo;

/// <summary>The shape of a bomb: its column, its row, or both.</summary>
public enum BombDir
{
    Vertical = 0,
    Horizontal = 1,
    Radial = 2,
}
