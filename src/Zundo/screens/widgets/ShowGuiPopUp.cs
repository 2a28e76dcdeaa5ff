using Zundo.Platform;

namespace Zundo;

/// <summary>A button hook: shows its window template through the screen's window manager.</summary>
public sealed class ShowGuiPopUp : Component
{
    public PopUpsController? window;

    public void ShowPopUp() => ShowPopUp(window);

    public void ShowPopUp(PopUpsController? template)
    {
        var gui = MatchGUIController.Instance;
        gui?.ShowPopUp(template, gui.Root, null, null);
    }
}
