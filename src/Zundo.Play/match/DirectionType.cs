namespace Zundo;

/// <summary>The dominant direction of a drag.</summary>
public enum DirectionType
{
    Right = 0,
    Left = 1,
    Top = 2,
    Bottom = 3,
    None = 4,
}
