using Zundo.Platform;

namespace Zundo;

/// <summary>A desktop convenience: Esc pauses the level, closes the pause window again, and answers No to a question.</summary>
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
