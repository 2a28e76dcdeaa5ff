using System.Numerics;

namespace Zundo;

/// <summary>A move of a window's panel to a placement.</summary>
public sealed record MoveAnim
{
    public Position toPosition = Position.AsIs;
    public float time = 0.2f;
    public Vector3 customPosition;

    /// <summary>A custom target is the mask's position instead of <see cref="customPosition"/>.</summary>
    public bool useMask;
}
