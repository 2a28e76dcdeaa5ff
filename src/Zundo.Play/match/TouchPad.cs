using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>
/// Turns the platform's pointer events into messages for the touch targets under the pointer,
/// following one pointer at a time, plus three board-wide notifications. The drag tracker listens to this pad.
/// </summary>
public sealed class TouchPad : TouchPadCore
{
    static TouchPad? instance
    {
        get => GameSession.Current.Single<TouchPad>();
        set => GameSession.Current.SetSingle(value);
    }

    public static TouchPad? Instance => instance;

    protected override void Awake() => instance = this;

    protected override void OnEnable() => Engine.Input.Pointer += OnPointer;

    protected override void OnDisable() => Engine.Input.Pointer -= OnPointer;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    void OnPointer(PointerEvent e)
    {
        switch (e.Phase)
        {
            case PointerPhase.Down:
                PointerDown(e.PointerId, e.Position);
                break;
            case PointerPhase.DragStart:
                DragStart(e.PointerId, e.Position);
                break;
            case PointerPhase.Drag:
                Drag(e.PointerId, e.Position);
                break;
            default:
                PointerUp(e.PointerId, e.Position);
                break;
        }
    }
}
