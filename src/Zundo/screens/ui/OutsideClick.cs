using Zundo.Platform;

namespace Zundo;

/// <summary>A press on a window's backdrop, pressed and lifted outside its panel, answers the window.</summary>
public sealed class OutsideClick : Component, IUiPointerHandler
{
    public RectTransform? panel;

    public Action? Clicked;

    protected override void OnCloned(CloneMap map) => TemplateCopy.Remap(this, map);

    public void OnPointerDown(in UiPointerEvent e)
    {
    }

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
