namespace Zundo;

/// <summary>The placement kind of the bombs the board makes.</summary>
public enum BombType
{
    StaticMatch = 0,
    DynamicMatch = 1,
    DynamicClick = 2,
}
