using Zundo.Platform;

namespace Zundo;

/// <summary>
/// A touch pad that polls the pointer once per frame instead of hearing its events, sending a
/// drag begin once, on the first move of a gesture. The drag tracker does not listen to it.
/// </summary>
public sealed class TouchPadS : TouchPadCore, IUpdatable
{
    bool down;
    bool dragBeginSended;
    System.Numerics.Vector2 last;

    public void Update()
    {
        var input = Engine.Input;
        var pos = input.MousePosition;
        bool pressed = input.IsPressed(0);
        if (pressed && !down)
        {
            down = true;
            dragBeginSended = false;
            last = pos;
            PointerDown(0, pos);
        }
        else if (pressed && down && pos != last)
        {
            last = pos;
            if (!dragBeginSended)
            {
                dragBeginSended = true;
                DragStart(0, pos);
            }
            else
            {
                Drag(0, pos);
            }
        }
        else if (!pressed && down)
        {
            down = false;
            PointerUp(0, pos);
        }
    }
}
