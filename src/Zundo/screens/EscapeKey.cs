using Zundo.Platform;

namespace Zundo;

/// <summary>A desktop convenience: Esc closes the window on top (or answers No), puts an active booster back, else pauses the level. On the map it only closes windows.</summary>
public sealed class EscapeKey : Component, IUpdatable
{
    public void Update()
    {
        if (!Engine.Keyboard.WasPressed(Key.Escape))
        {
            return;
        }
        var gui = MatchGUIController.Instance;
        var footer = FooterGUIController.Instance;
        if (gui == null)
        {
            return;
        }
        // the window on top answers first: it closes, or answers No
        if (gui.PopupsList.Count > 0 && gui.PopupsList[^1] is { TakesInput: true } top && top.Back())
        {
            return;
        }
        foreach (var w in gui.PopupsList)
        {
            if (w is PauseWindowController { IsVisible: true } pause)
            {
                pause.Resume_Click();
                return;
            }
        }
        // a window on top comes first; then a booster waiting for its cell goes back
        if (Booster.ActiveBooster is { } active)
        {
            // a booster's effect that is playing is not interrupted
            if (!active.Applying)
            {
                active.DeActivateBooster();
            }
            return;
        }
        bool pausable = footer is { IsDestroyed: false, PauseButton: { } b } && b.Owner.ActiveInHierarchy && b.IsInteractable;
        if (gui.HasNoPopUp && pausable)
        {
            footer!.Pause_Click();
        }
    }
}
