using Zundo.Platform;

namespace Zundo;

/// <summary>Desktop keys for the map: PageUp and PageDown move a view up or down, Home goes to the first level, End to the last.</summary>
public sealed class MapScrollKeys : Component, IUpdatable
{
    public UiScrollView? view;

    public void Update()
    {
        // not while a window or the menu covers the map
        if (view?.Content == null || !view.IsActiveAndEnabled || MatchGUIController.Instance is { HasNoPopUp: false }
            || donotdestroyonloadmainmenu.d?.Owner.GetComponentInChildren<mainmenucontroller>(false) != null)
        {
            return;
        }
        var keys = Engine.Keyboard;
        var rt = view.GetComponent<RectTransform>();
        float hidden = view.Content.Size.Y - (rt?.Size.Y ?? 0f);
        if (hidden <= 0f)
        {
            return;
        }
        float page = (rt?.Size.Y ?? 0f) * 0.9f / hidden;
        float n = view.VerticalNormalizedPosition;
        if (keys.WasPressed(Key.PageUp))
        {
            n += page;
        }
        if (keys.WasPressed(Key.PageDown))
        {
            n -= page;
        }
        if (keys.WasPressed(Key.Home))
        {
            n = 0f;
        }
        if (keys.WasPressed(Key.End))
        {
            n = 1f;
        }
        if (n != view.VerticalNormalizedPosition)
        {
            SimpleTween.Cancel(Owner, false);
            view.StopMovement();
            view.VerticalNormalizedPosition = n;
        }
    }
}
