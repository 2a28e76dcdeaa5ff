using System.Numerics;

namespace Zundo.Platform;

/// <summary>An upright box in world units outside which a sprite is not drawn.</summary>
public readonly record struct WorldClip(Vector2 Min, Vector2 Max)
{
    public bool Contains(Vector2 p, float margin) =>
        p.X - margin >= Min.X && p.X + margin <= Max.X && p.Y - margin >= Min.Y && p.Y + margin <= Max.Y;
}
