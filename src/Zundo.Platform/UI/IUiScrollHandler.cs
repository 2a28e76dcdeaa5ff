namespace Zundo.Platform;

/// <summary>A component that takes mouse-wheel turns while the mouse is over its object or below it.</summary>
public interface IUiScrollHandler
{
    /// <param name="delta">Wheel notches; positive turns away from the user (scroll up).</param>
    void OnScroll(float delta);
}
