using System.Numerics;

namespace Zundo.Platform;

/// <summary>Phase of a pointer event.</summary>
public enum PointerPhase
{
    Down,
    DragStart,
    Drag,
    Up,
    Leave,
}

/// <summary>One pointer event: which pointer (the mouse is 0), where on the screen, and the phase.</summary>
public readonly record struct PointerEvent(int PointerId, Vector2 Position, PointerPhase Phase);
