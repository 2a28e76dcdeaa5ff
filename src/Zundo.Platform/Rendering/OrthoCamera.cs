using System.Numerics;

namespace Zundo.Platform;

/// <summary>
/// Orthographic camera <see cref="Height"/> world units tall over a 9:16 view; the view is letterboxed
/// inside the window. Screen coordinates are pixels from the window's top left, y down; world y is up.
/// </summary>
public sealed class OrthoCamera
{
    public const float ReferenceAspect = 9f / 16f;

    public float Height { get; set; } = 20f;

    public float Width => Height * ReferenceAspect;

    public Vector2 Center { get; set; }

    /// <summary>The 9:16 view inside the window, in window pixels.</summary>
    public ViewRect View { get; private set; } = new(0, 0, 540, 960);

    public float PixelsPerUnit => View.Height / Height;

    /// <summary>Fits the 9:16 view inside a window of the given size, centred.</summary>
    public void SetWindowSize(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        float w = windowWidth;
        float h = windowHeight;
        if (w / h > ReferenceAspect)
        {
            w = h * ReferenceAspect;
        }
        else
        {
            h = w / ReferenceAspect;
        }
        View = new ViewRect((windowWidth - w) * 0.5f, (windowHeight - h) * 0.5f, w, h);
    }

    public Vector2 WorldToScreen(Vector3 world)
    {
        float ppu = PixelsPerUnit;
        return new Vector2(
            View.X + View.Width * 0.5f + (world.X - Center.X) * ppu,
            View.Y + View.Height * 0.5f - (world.Y - Center.Y) * ppu);
    }

    public Vector3 ScreenToWorld(Vector2 screen)
    {
        float ppu = PixelsPerUnit;
        return new Vector3(
            Center.X + (screen.X - View.X - View.Width * 0.5f) / ppu,
            Center.Y - (screen.Y - View.Y - View.Height * 0.5f) / ppu,
            0);
    }
}

/// <summary>A rectangle in window pixels.</summary>
public readonly record struct ViewRect(float X, float Y, float Width, float Height)
{
    public bool Contains(Vector2 p) => p.X >= X && p.Y >= Y && p.X < X + Width && p.Y < Y + Height;
}
