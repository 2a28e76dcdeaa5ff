namespace Zundo;

/// <summary>The side from which a cell is refilled; <see cref="None"/> marks no direction.</summary>
public enum DirMather
{
    None = 0,
    Top = 1,
    Right = 2,
    Bottom = 3,
    Left = 4,
}
