using System.Numerics;
using Zundo.Platform;

namespace Zundo.Desktop;

/// <summary>
/// Where a sprite lands in the window: centre and size in pixels, clockwise rotation in degrees
/// (screen y points down, so the world's counter-clockwise angle changes sign), and mirroring from
/// negative scale.
/// </summary>
public readonly record struct SpriteQuad(Vector2 Center, Vector2 Size, float Rotation, bool FlipX, bool FlipY)
{
    public static SpriteQuad Compute(Vector3 worldPosition, Vector3 worldScale, float worldRotation, Vector2 size, OrthoCamera camera)
    {
        float ppu = camera.PixelsPerUnit;
        float w = size.X * worldScale.X * ppu;
        float h = size.Y * worldScale.Y * ppu;
        return new SpriteQuad(camera.WorldToScreen(worldPosition), new Vector2(MathF.Abs(w), MathF.Abs(h)), -worldRotation, w < 0, h < 0);
    }

    /// <summary>Where a sprite lands, with the nudge and size factor of its drawn picture.</summary>
    public static SpriteQuad Of(SpriteRenderer sprite, OrthoCamera camera)
    {
        var owner = sprite.Owner;
        return Compute(owner.Position + new Vector3(sprite.DrawOffset, 0f), owner.LossyScale * sprite.DrawScale, owner.WorldRotation, sprite.Size, camera);
    }

    public bool IsEmpty => !(Size.X > 0f && Size.Y > 0f);

    /// <summary>
    /// The part of an upright, unmirrored quad inside a screen box, with the share of the picture it shows
    /// (u, v from the picture's top left); the quad itself when it is turned or mirrored.
    /// </summary>
    public SpriteQuad Cut(Vector2 boxMin, Vector2 boxMax, out Vector2 uvMin, out Vector2 uvMax)
    {
        uvMin = Vector2.Zero;
        uvMax = Vector2.One;
        if (Rotation != 0f || FlipX || FlipY || IsEmpty)
        {
            return this;
        }
        var min = Center - Size * 0.5f;
        var max = Center + Size * 0.5f;
        var cutMin = Vector2.Max(min, boxMin);
        var cutMax = Vector2.Min(max, boxMax);
        if (cutMax.X <= cutMin.X || cutMax.Y <= cutMin.Y)
        {
            return this with { Size = Vector2.Zero };
        }
        uvMin = (cutMin - min) / Size;
        uvMax = (cutMax - min) / Size;
        return this with { Center = (cutMin + cutMax) * 0.5f, Size = cutMax - cutMin };
    }
}
