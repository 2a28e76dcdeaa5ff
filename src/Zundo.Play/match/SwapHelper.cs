using Zundo.Platform;

namespace Zundo;

/// <summary>Swaps the movable objects of two neighbouring cells, and swaps them back when the board rejects the move.</summary>
public static class SwapHelper
{
    public static GridCell? Source => GameSession.Current.SwapSource;

    public static GridCell? Target => GameSession.Current.SwapTarget;

    public static Action<GridCell, GridCell>? SwapBeginEvent
    {
        get => GameSession.Current.SwapBeginEvent;
        set => GameSession.Current.SwapBeginEvent = value;
    }

    public static Action<GridCell, GridCell>? SwapEndEvent
    {
        get => GameSession.Current.SwapEndEvent;
        set => GameSession.Current.SwapEndEvent = value;
    }

    /// <summary>May take the swap over when both cells hold bombs; true means the bombs were combined instead.</summary>
    public static Func<GridCell, GridCell, bool>? BombsCombinedEvent
    {
        get => GameSession.Current.BombsCombinedEvent;
        set => GameSession.Current.BombsCombinedEvent = value;
    }

    /// <summary>Swaps the tracker's dragged cell with its target.</summary>
    public static void Swap()
    {
        var tm = TouchManager.Instance;
        var s = tm?.Draggable != null ? tm.Source : null;
        var t = tm?.Target;
        Swap(s, t);
        tm?.SetDraggable(null, null);
        tm?.SetTarget(null);
    }

    public static void Swap(GridCell? gc1, GridCell? gc2)
    {
        var session = GameSession.Current;
        session.SwapSource = gc1;
        session.SwapTarget = gc2;
        if (gc1 != null && gc1.CanSwap(gc2))
        {
            if (gc1.CanCombined(gc2) && BombsCombinedEvent != null && BombsCombinedEvent(gc1, gc2!))
            {
                return;
            }
            SwapBeginEvent?.Invoke(gc1, gc2!);
            float now = Engine.Current.Clock.Time;
            if (gc1.Match != null)
            {
                gc1.Match.SwapTime = now;
            }
            if (gc2!.Match != null)
            {
                gc2.Match.SwapTime = now;
            }
            var o1 = gc1.DynamicObject;
            var o2 = gc2.DynamicObject;
            var s = gc1;
            var t = gc2;
            s.GrabDynamicObject(o2, false, null);
            t.GrabDynamicObject(o1, false, () => SwapEndEvent?.Invoke(s, t));
            return;
        }
        if (gc1 != null)
        {
            TouchManager.Instance?.ResetDrag(null);
        }
    }

    /// <summary>Exchanges the two cells' objects back; <paramref name="callBack"/> runs when the target cell's move ends.</summary>
    public static void UndoSwap(Action? callBack)
    {
        var s = GameSession.Current.SwapSource;
        var t = GameSession.Current.SwapTarget;
        if (s == null || t == null)
        {
            callBack?.Invoke();
            return;
        }
        var inTarget = t.DynamicObject;
        var inSource = s.DynamicObject;
        s.ShakeBack(inTarget, null);
        t.ShakeBack(inSource, callBack);
    }
}
