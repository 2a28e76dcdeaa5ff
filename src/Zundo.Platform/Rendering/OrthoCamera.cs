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

    /// <summary>The whole window, in window pixels.</summary>
    public ViewRect Window { get; private set; } = new(0, 0, 540, 960);

    /// <summary>
    /// True while a screen draws its world over the whole window instead of the 9:16 view alone; the view
    /// still sets the scale, so a world point stays where it was, and the pointer counts everywhere.
    /// </summary>
    public bool FillWindow { get; set; }

    /// <summary>Where sprites are drawn and the pointer is inside the game.</summary>
    public ViewRect DrawArea => FillWindow ? Window : View;

    /// <summary>Back to the reference framing: 20 units tall, centred on the origin, letterboxed.</summary>
    public void Reset()
    {
        Height = 20f;
        Center = Vector2.Zero;
        FillWindow = false;
    }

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
        Window = new ViewRect(0, 0, windowWidth, windowHeight);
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
