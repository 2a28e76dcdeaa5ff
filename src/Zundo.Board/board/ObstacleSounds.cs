namespace Zundo;

/// <summary>Sounds of the protection layers, which name no clip of their own.</summary>
public static class ObstacleSounds
{
    public const string Hit = "obstacle_hit";
    public const string Break = "obstacle_break";
}
