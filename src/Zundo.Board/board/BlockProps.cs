namespace Zundo;

/// <summary>What an overlay does to the piece under it.</summary>
public enum BlockProps
{
    OnlyTouch = 0,
    BlockMatch = 1,
    BlockMovement = 2,
}
