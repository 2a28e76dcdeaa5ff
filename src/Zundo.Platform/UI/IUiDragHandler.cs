namespace Zundo.Platform;

/// <summary>
/// A component that follows drags that start on its object or below it. When the drag goes to another
/// handler than the press did, the press ends without a click (a drag on a button scrolls its list).
/// </summary>
public interface IUiDragHandler
{
    void OnBeginDrag(in UiPointerEvent e);

    void OnDrag(in UiPointerEvent e);

    void OnEndDrag(in UiPointerEvent e);
}
