using Zundo.Platform;

namespace Zundo;

/// <summary>A desktop convenience: Esc puts an active booster back, else pauses the level, and closes the pause window again.</summary>
public sealed class EscapeKey : Component, IUpdatable
{
    public void Update()
    {
        if (!Engine.Keyboard.WasPressed(Key.Escape))
        {
            return;
        }
        if (Booster.ActiveBooster is { } active)
        {
            // a booster's effect that is playing is not interrupted
            if (!active.Applying)
            {
                active.DeActivateBooster();
            }
            return;
        }
        var gui = MatchGUIController.Instance;
        var footer = FooterGUIController.Instance;
        if (gui == null)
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
        bool pausable = footer?.PauseButton is { } b && b.Owner.ActiveInHierarchy && b.IsInteractable;
        if (gui.HasNoPopUp && pausable)
        {
            footer!.Pause_Click();
        }
    }
}
