/*
 * Opens each yes/no window in a running game and compares the canvas positions of its two buttons,
 * so that the agreeing answer stays on the left.
 */
using Zundo.Platform;

namespace Zundo.Tests;

public class QuestionOrderTests
{
    /// <summary>
    /// Single throws when the window has no button of that name or more than one, so a renamed
    /// button fails the test too.
    /// </summary>
    static float X(PopUpsController w, string button)
    {
        var buttons = new List<UiButton>();
        w.Owner.GetComponentsInChildren(buttons);
        return buttons.Single(b => b.Owner.Name == button).Owner.GetComponent<RectTransform>()!.CanvasRect.Center.X;
    }

    [Theory]
    [InlineData("quit", "Yes")]
    [InlineData("message", "Yes")]
    [InlineData("almost", "Play")]
    public void Every_question_answers_yes_on_the_left_and_no_on_the_right(string window, string yes)
    {
        using var f = new GameFixture();
        var gui = MatchGUIController.Instance!;
        PopUpsController w = window switch
        {
            "quit" => gui.ShowQuit()!,
            "message" => gui.ShowMessageWithYesNoButton("Quit?", "Leave this level?", () => { }, () => { })!,
            _ => gui.ShowAlmost(100)!,
        };
        f.Host.StepSeconds(0.6f);
        Assert.True(X(w, yes) < X(w, "No"));
    }
}
