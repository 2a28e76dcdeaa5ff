using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>Where a panel's centre goes for a <see cref="Position"/>, in the frame of the reference rectangle.</summary>
public static class PanelPlacement
{
    /// <param name="reference">The window's (or animator's) rectangle.</param>
    /// <param name="panelSize">The panel's width and height.</param>
    /// <param name="current">The panel's centre now (kept by <see cref="Position.AsIs"/>).</param>
    /// <param name="custom">The point of <see cref="Position.CustomPosition"/>.</param>
    public static Vector2 Place(Position position, UiRect reference, Vector2 panelSize, Vector2 current, Vector2 custom)
    {
        float l = reference.X;
        float r = reference.X + reference.Width;
        float b = reference.Y;
        float t = reference.Y + reference.Height;
        float w = panelSize.X;
        float h = panelSize.Y;
        float cx = (l + r) * 0.5f;
        float cy = (b + t) * 0.5f;
        return position switch
        {
            Position.LeftMiddleOut => new Vector2(l - w / 2, cy),
            Position.RightMiddleOut => new Vector2(r + w / 2, cy),
            Position.MiddleBottomOut => new Vector2(cx, b - h / 2),
            Position.MiddleTopOut => new Vector2(cx, t + h / 2),
            Position.LeftMiddleIn => new Vector2(l + w / 2, cy),
            Position.RightMiddleIn => new Vector2(r - w / 2, cy),
            Position.MiddleBottomIn => new Vector2(cx, b + h / 2),
            Position.MiddleTopIn => new Vector2(cx, t - h / 2),
            Position.Center => new Vector2(cx, cy),
            Position.CustomPosition => custom,
            _ => current,
        };
    }
}
