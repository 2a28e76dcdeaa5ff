using System.Numerics;

namespace Zundo.Platform;

/// <summary>A 2D shape on an object, found by <see cref="World.OverlapPointAll"/>.</summary>
public abstract class Collider2D : Component
{
    public Vector2 Offset { get; set; }

    public abstract bool OverlapPoint(Vector2 worldPoint);

    protected Vector2 LocalPoint(Vector2 worldPoint)
    {
        var local = Owner.InverseTransformPoint(new Vector3(worldPoint, 0));
        return new Vector2(local.X, local.Y) - Offset;
    }
}

/// <summary>An axis-aligned box in the object's local frame.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = Vector2.One;

    public override bool OverlapPoint(Vector2 worldPoint)
    {
        var p = LocalPoint(worldPoint);
        return MathF.Abs(p.X) <= Size.X * 0.5f && MathF.Abs(p.Y) <= Size.Y * 0.5f;
    }
}

/// <summary>A circle in the object's local frame.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 0.5f;

    public override bool OverlapPoint(Vector2 worldPoint) => LocalPoint(worldPoint).LengthSquared() <= Radius * Radius;
}
