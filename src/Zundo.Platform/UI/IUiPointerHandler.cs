namespace Zundo.Platform;

/// <summary>
/// A component that hears presses on its object or below it. The UI gives a press to the nearest
/// handler above the graphic hit; it hears the lift too, with whether the pointer is still over it.
/// </summary>
public interface IUiPointerHandler
{
    void OnPointerDown(in UiPointerEvent e);

    /// <param name="inside">The pointer lifted over the handler's object and no drag took the press away: a click.</param>
    void OnPointerUp(in UiPointerEvent e, bool inside);
}
