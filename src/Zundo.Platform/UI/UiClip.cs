using System.Numerics;

namespace Zundo.Platform;

/// <summary>The canvas-space box a UI element is cut to; <see cref="None"/> cuts nothing.</summary>
public readonly record struct UiClip(bool Active, UiRect Rect)
{
    public static readonly UiClip None = new(false, default);

    public bool Contains(Vector2 canvasPoint) => !Active || Rect.Contains(canvasPoint);

    public UiClip Intersect(UiRect r)
    {
        if (!Active)
        {
            return new UiClip(true, r);
        }
        var min = Vector2.Max(Rect.Min, r.Min);
        var max = Vector2.Max(min, Vector2.Min(Rect.Max, r.Max));
        return new UiClip(true, UiRect.FromMinMax(min, max));
    }
}
