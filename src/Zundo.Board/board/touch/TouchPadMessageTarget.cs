/*
 * Relays gesture messages to whoever subscribed: a call such as DragBegin invokes the matching
 * delegate field with the gesture's event args, and does nothing while that field is null. The
 * fields are plain delegates, so subscribe with +=, since = would drop the handlers already there.
 */
using Zundo.Platform;

namespace Zundo;

/// <summary>Base of everything that receives the touch pad's messages.</summary>
public class TouchPadMessageTarget : Component
{
    public Action<TouchPadEventArgs>? PointerDownEvent;
    public Action<TouchPadEventArgs>? DragBeginEvent;
    public Action<TouchPadEventArgs>? DragEnterEvent;
    public Action<TouchPadEventArgs>? DragExitEvent;
    public Action<TouchPadEventArgs>? DragDropEvent;
    public Action<TouchPadEventArgs>? PointerUpEvent;
    public Action<TouchPadEventArgs>? DragEvent;
    public SpriteRenderer? dataIcon;

    public SpriteRenderer? GetDataIcon() => dataIcon;

    /// <summary>
    /// Handlers are cleared because they were registered for the object being cloned; a clone
    /// therefore reacts to nothing until its own handlers are added.
    /// </summary>
    protected override void OnCloned(CloneMap map)
    {
        PointerDownEvent = DragBeginEvent = DragEnterEvent = DragExitEvent = DragDropEvent = PointerUpEvent = DragEvent = null;
        dataIcon = map.Map(dataIcon);
    }

    public void PointerDown(TouchPadEventArgs tpea) => PointerDownEvent?.Invoke(tpea);

    public void DragBegin(TouchPadEventArgs tpea) => DragBeginEvent?.Invoke(tpea);

    public void DragEnter(TouchPadEventArgs tpea) => DragEnterEvent?.Invoke(tpea);

    public void DragExit(TouchPadEventArgs tpea) => DragExitEvent?.Invoke(tpea);

    public void DragDrop(TouchPadEventArgs tpea) => DragDropEvent?.Invoke(tpea);

    public void PointerUp(TouchPadEventArgs tpea) => PointerUpEvent?.Invoke(tpea);

    public void Drag(TouchPadEventArgs tpea) => DragEvent?.Invoke(tpea);
}
