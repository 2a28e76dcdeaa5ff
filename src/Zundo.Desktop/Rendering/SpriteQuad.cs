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

    public bool IsEmpty => !(Size.X > 0f && Size.Y > 0f);
}
