using System.Numerics;
using Zundo.Platform;

namespace Zundo.Desktop;

/// <summary>A box of whole window pixels for Raylib's scissor test.</summary>
public readonly record struct ScissorBox(int X, int Y, int Width, int Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>The smallest box of whole pixels around the given edges.</summary>
    public static ScissorBox Around(float left, float top, float right, float bottom)
    {
        int x = (int)MathF.Floor(left);
        int y = (int)MathF.Floor(top);
        return new ScissorBox(x, y, Math.Max(0, (int)MathF.Ceiling(right) - x), Math.Max(0, (int)MathF.Ceiling(bottom) - y));
    }

    /// <summary>The box around a canvas rectangle carried to window pixels.</summary>
    public static ScissorBox Of(UiRect canvasRect, Matrix3x2 canvasToScreen)
    {
        var r = canvasRect.Transform(canvasToScreen);
        return Around(r.X, r.Y, r.XMax, r.YMax);
    }

    public ScissorBox Intersect(ScissorBox o)
    {
        int x = Math.Max(X, o.X);
        int y = Math.Max(Y, o.Y);
        int right = Math.Min(X + Width, o.X + o.Width);
        int bottom = Math.Min(Y + Height, o.Y + o.Height);
        return new ScissorBox(x, y, Math.Max(0, right - x), Math.Max(0, bottom - y));
    }
}
