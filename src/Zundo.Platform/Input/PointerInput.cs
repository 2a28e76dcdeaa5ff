using System.Numerics;

namespace Zundo.Platform;

/// <summary>
/// Pointer events queued by the backend (or a test) and handed to listeners at the start of a frame.
/// <see cref="Feed"/> turns raw button states into the phases, so backends only report position and press.
/// </summary>
public sealed class PointerInput
{
    readonly Queue<PointerEvent> queue = new();
    readonly Dictionary<int, PointerTrack> tracks = new();

    /// <summary>Screen distance a pressed pointer must move before a drag starts.</summary>
    public float DragThreshold { get; set; } = 4f;

    /// <summary>The game's listeners; they hear only the events <see cref="Router"/> did not consume.</summary>
    public event Action<PointerEvent>? Pointer;

    /// <summary>Sees each event first (the UI): what it consumes never reaches <see cref="Pointer"/>.</summary>
    public IPointerRouter? Router { get; set; }

    /// <summary>Last known screen position of the mouse (pointer 0).</summary>
    public Vector2 MousePosition { get; private set; }

    /// <summary>A mouse has reported at least once (never on a headless run that only queues events).</summary>
    public bool MouseSeen { get; private set; }

    /// <summary>Whether the secondary (right) mouse button went down at its last report.</summary>
    public bool SecondaryClicked { get; private set; }

    bool secondaryDown;

    /// <summary>Reports the secondary mouse button's state this frame.</summary>
    public void FeedSecondary(bool pressed)
    {
        SecondaryClicked = pressed && !secondaryDown;
        secondaryDown = pressed;
    }

    public void Enqueue(PointerEvent e) => queue.Enqueue(e);

    /// <summary>Whether the pointer was pressed at its last report (for polling).</summary>
    public bool IsPressed(int pointerId) => tracks.TryGetValue(pointerId, out var t) && t.Down;

    /// <summary>
    /// Reports a pointer's state this frame; emits down, drag start, drag, up or leave as needed.
    /// <paramref name="presses"/> counts the presses the backend saw since the last report: a press
    /// let go again within the frame is still a press and a release, so a quick tap is a click.
    /// </summary>
    public void Feed(int pointerId, Vector2 position, bool pressed, bool insideView = true, int presses = 0)
    {
        if (pointerId == 0)
        {
            MousePosition = position;
            MouseSeen = true;
        }
        tracks.TryGetValue(pointerId, out var t);
        if (presses > 0 && insideView && !(pressed && !t.Down && presses == 1))
        {
            // the press (and, when let go, the release) the frame's state alone would hide
            if (t.Down)
            {
                Enqueue(new PointerEvent(pointerId, position, PointerPhase.Up));
            }
            Enqueue(new PointerEvent(pointerId, position, PointerPhase.Down));
            t = new PointerTrack(true, false, position, position);
        }
        if (pressed && !t.Down)
        {
            if (!insideView)
            {
                return;
            }
            t = new PointerTrack(true, false, position, position);
            Enqueue(new PointerEvent(pointerId, position, PointerPhase.Down));
        }
        else if (pressed && t.Down)
        {
            if (!insideView)
            {
                Enqueue(new PointerEvent(pointerId, position, PointerPhase.Leave));
                t = default;
            }
            else if (position != t.Last)
            {
                if (!t.Dragging)
                {
                    if (Vector2.Distance(position, t.Start) >= DragThreshold)
                    {
                        t = t with { Dragging = true, Last = position };
                        Enqueue(new PointerEvent(pointerId, position, PointerPhase.DragStart));
                    }
                }
                else
                {
                    t = t with { Last = position };
                    Enqueue(new PointerEvent(pointerId, position, PointerPhase.Drag));
                }
            }
        }
        else if (!pressed && t.Down)
        {
            Enqueue(new PointerEvent(pointerId, position, PointerPhase.Up));
            t = default;
        }
        tracks[pointerId] = t;
    }

    /// <summary>Hands every queued event, in order, to the router and then, unless it consumed it, to the listeners.</summary>
    public void Dispatch()
    {
        while (queue.Count > 0)
        {
            var e = queue.Dequeue();
            if (Router != null && Router.Route(e))
            {
                continue;
            }
            Pointer?.Invoke(e);
        }
    }

    readonly record struct PointerTrack(bool Down, bool Dragging, Vector2 Start, Vector2 Last);
}
