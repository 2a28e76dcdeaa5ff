namespace Zundo;

/// <summary>The axes a window's panel scales on, and which edge, if any, stays in place.</summary>
public enum ScaleType
{
    CenterXY = 0,
    CenterX = 1,
    CenterY = 2,
    Top = 3,
    Bottom = 4,
    Left = 5,
    Right = 6,
}
