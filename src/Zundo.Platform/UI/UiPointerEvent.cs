using System.Numerics;

namespace Zundo.Platform;

/// <summary>
/// A pointer event as the UI hands it to widgets: the screen position, the same point in canvas units,
/// and where in canvas units the press began (drags follow the finger from there).
/// </summary>
public readonly record struct UiPointerEvent(int PointerId, Vector2 ScreenPosition, Vector2 CanvasPosition, Vector2 PressCanvasPosition);
