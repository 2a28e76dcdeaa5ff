using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>The state of one gesture: what was first under the pointer, what is under it now, and how it moved.</summary>
public sealed class TouchPadEventArgs
{
    public TouchPadMessageTarget? firstSelected;
    public readonly List<Collider2D> hits = new();
    public Vector2 touchDeltaPosRaw;
    public Vector2 priorityAxe;
    public Vector2 lastDragDir;
    public Vector3 wPos;
    public Vector2 touchPos;

    public Vector2 DragDirection => touchDeltaPosRaw;

    public Vector2 PriorAxe => priorityAxe;

    public Vector2 LastDragDirection => lastDragDir;

    public Vector3 WorldPos => wPos;

    public void SetTouch(Vector2 position, Vector2 deltaPosition, TouchPhase touchPhase)
    {
        touchPos = position;
        touchDeltaPosRaw = deltaPosition;
        var engine = Engine.Current;
        wPos = engine.Camera.ScreenToWorld(position);
        hits.Clear();
        engine.World.OverlapPointAll(new Vector2(wPos.X, wPos.Y), hits);
        if (touchPhase == TouchPhase.Moved)
        {
            lastDragDir = deltaPosition;
            priorityAxe = GetPriorityOneDirAbs(deltaPosition);
        }
    }

    /// <summary>(1, 0) when the move is more horizontal than vertical, else (0, 1).</summary>
    public static Vector2 GetPriorityOneDirAbs(Vector2 v) => MathF.Abs(v.X) > MathF.Abs(v.Y) ? new Vector2(1, 0) : new Vector2(0, 1);
}
