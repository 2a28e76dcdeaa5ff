using Zundo.Platform;

namespace Zundo;

/// <summary>Pauses a level in play when the game's window loses focus or is minimised.</summary>
public sealed class FocusPause : Component, IUpdatable
{
    bool hadFocus = true;

    public void Update()
    {
        bool focus = Engine.Focus.HasFocus;
        bool lost = hadFocus && !focus;
        hadFocus = focus;
        if (!lost)
        {
            return;
        }
        var gui = MatchGUIController.Instance;
        var board = MatchBoard.Instance;
        var footer = FooterGUIController.Instance;
        if (gui == null || board == null || !board.canPlay || board.IsFinished || !gui.HasNoPopUp || Engine.Clock.TimeScale == 0)
        {
            return;
        }
        footer?.Pause_Click();
    }
}
