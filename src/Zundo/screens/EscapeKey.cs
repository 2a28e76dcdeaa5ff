using Zundo.Platform;

namespace Zundo;

/// <summary>A desktop convenience: Esc answers No to a question, closes the pause window again, puts an active booster back, else pauses the level.</summary>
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
        // a question on top answers No (or closes) first
        if (gui.PopupsList.Count > 0 && gui.PopupsList[^1] is WarningMessController question && question.Back())
        {
            return;
        }
        if (gui.PopupsList.Count > 0 && gui.PopupsList[^1] is QuitWindowController { IsVisible: true } quit)
        {
            quit.No_Click();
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
        bool pausable = footer?.PauseButton is { } b && b.Owner.ActiveInHierarchy && b.IsInteractable;
        if (gui.HasNoPopUp && pausable)
        {
            footer!.Pause_Click();
        }
    }
}
