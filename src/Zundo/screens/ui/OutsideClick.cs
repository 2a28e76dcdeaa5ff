using Zundo.Platform;

namespace Zundo;

/// <summary>A press on a window's backdrop, pressed and lifted outside its panel, answers the window.</summary>
public sealed class OutsideClick : Component, IUiPointerHandler
{
    public RectTransform? panel;

    public Action? Clicked;

    /// <summary>Told of every press on the backdrop as it begins, before the press ends any typing.</summary>
    public Action? Pressed;

    protected override void OnCloned(CloneMap map) => TemplateCopy.Remap(this, map);

    public void OnPointerDown(in UiPointerEvent e) => Pressed?.Invoke();

    public void OnPointerUp(in UiPointerEvent e, bool inside)
    {
        if (!inside || panel == null)
        {
            return;
        }
        var rect = panel.CanvasRect;
        if (!rect.Contains(e.CanvasPosition) && !rect.Contains(e.PressCanvasPosition))
        {
            Clicked?.Invoke();
        }
    }
}
