/*
 * Drives popup windows through the running game's MatchGUIController: opening, closing, message
 * answers, timed messages, moves and fades. Most tests build a GameFixture first, since Gui reads
 * MatchGUIController.Instance; the missing-template test starts the game on a host of its own.
 * Game time moves as the test steps the host, so a test acts, steps past the animation and then
 * looks at PopupsList, the window's state and what its callbacks recorded. Windows are copies of
 * templates the controller holds, and several tests check that working on a copy leaves its
 * template alone.
 */
using System.Numerics;
using Zundo.Platform;

namespace Zundo.Tests;

public class WindowManagerTests
{
    /// <summary>
    /// Read again at each use, so it gives the controller of the game the current test has started.
    /// Using it before a game exists fails on null.
    /// </summary>
    static MatchGUIController Gui => MatchGUIController.Instance!;

    [Fact]
    public void Opening_and_closing_twice_happens_once_with_one_sound_and_one_callback_each()
    {
        using var f = new GameFixture();
        var sound = SoundMaster.Instance!;
        int opened = 0, closed = 0;
        // Sounds may already be playing, so the test compares against this count and not against
        // zero.
        int before = sound.Playing;
        var w = Gui.ShowPopUp(Gui.PauseTemplate, () => opened++, () => closed++)!;
        // ShowPopUp has already begun the opening, so this second request must add neither a sound
        // nor a callback.
        w.ShowWindow();
        Assert.Equal(before + 1, sound.Playing);
        f.Host.StepSeconds(0.5f);
        Assert.Equal(1, opened);
        Assert.True(w.IsVisible);
        Assert.Single(Gui.PopupsList);
        // Counted afresh, because the opening sound may have ended during the half second just
        // stepped.
        before = sound.Playing;
        w.CloseWindow();
        w.CloseWindow();
        // The closing sound counts at once, with no step in between, while the closed callback is
        // checked after the animation's time has passed.
        Assert.Equal(before + 1, sound.Playing);
        f.Host.StepSeconds(0.5f);
        Assert.Equal(1, closed);
        Assert.True(w.IsDestroyed);
        Assert.True(Gui.HasNoPopUp);
    }

    [Fact]
    public void A_copy_is_its_own_window_and_its_buttons_answer_the_copy()
    {
        using var f = new GameFixture();
        var template = Gui.MessageWindowTemplate!;
        bool yes = false;
        var a = Gui.ShowMessageWithYesNoButton("Quit?", "Leave this level?", () => yes = true, null)!;
        var b = Gui.ShowMessageWithCloseButton("Sorry!", "You have no lifes.", null)!;
        f.Host.StepSeconds(0.5f);
        Assert.NotSame(a, b);
        // If the copy still pointed at the template's button, a press on the copy would be
        // answered by the template.
        Assert.NotSame(template.yesButton, a.yesButton);
        Assert.Equal("Leave this level?", a.Message);
        Assert.Equal("You have no lifes.", b.Message);
        // Text written into the template would turn up in later copies, so it has to stay empty.
        Assert.Equal("", template.Message);
        a.yesButton!.Click();
        Assert.Equal(MessageAnswer.Yes, a.Answer);
        Assert.Equal(MessageAnswer.None, template.Answer);
        Assert.Equal(MessageAnswer.None, b.Answer);
        // the answer's callback waits for the close animation
        Assert.False(yes);
        // Half a second covers the closing of the answered box. The other box was not pressed and
        // must be the one window left in the list.
        f.Host.StepSeconds(0.5f);
        Assert.True(yes);
        Assert.Equal(new[] { (PopUpsController)b }, Gui.PopupsList);
    }

    // a box without answers leaves out the answer row, and its texts still sit inside it
    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, WarningMessController.AnswerRowHeight)]
    public void A_box_without_answers_has_no_empty_answer_row(bool answers, float closedUp)
    {
        using var f = new GameFixture();
        var box = answers
            ? Gui.ShowMessageWithYesNoButton("Quit?", "Leave this level?", () => { }, null)!
            : Gui.ShowMessageWithCloseButton("Sorry!", "You have no lifes.", null)!;
        f.Host.StepSeconds(0.5f);
        // With answers closedUp is 0 and the panel has the full height of QuestionSize; without
        // them it must be lower by exactly AnswerRowHeight.
        Assert.Equal(WarningMessController.QuestionSize.Y - closedUp, box.panel!.SizeDelta.Y);
        var panel = box.panel.CanvasRect;
        foreach (var text in new[] { box.caption!, box.message! })
        {
            var r = text.RectTransform!.CanvasRect;
            // Both rectangles are axis-aligned, so having the two opposite corners inside puts the
            // whole text inside.
            Assert.True(panel.Contains(r.Min) && panel.Contains(r.Max), $"{text.Text} at {r} outside {panel}");
        }
        // Canvas Y grows upwards, so a larger centre Y means the cancel button sits above the
        // message.
        Assert.True(box.cancelButton!.Owner.GetComponent<RectTransform>()!.CanvasRect.Center.Y > box.message!.RectTransform!.CanvasRect.Center.Y);
    }

    /// <summary>
    /// A button shows exactly when its callback is given; passing null hides it. The last row gives
    /// all three, so all three buttons must be active.
    /// </summary>
    [Theory]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(true, false, true)]
    [InlineData(true, true, true)]
    public void A_question_box_shows_the_buttons_of_its_callbacks_and_each_calls_its_own(bool yes, bool cancel, bool no)
    {
        using var f = new GameFixture();
        var answered = new List<string>();
        var box = Gui.ShowMessageWithYesNoCloseButton("Quit?", "Leave this level?",
            yes ? () => answered.Add("yes") : null, cancel ? () => answered.Add("cancel") : null, no ? () => answered.Add("no") : null)!;
        f.Host.StepSeconds(0.5f);
        Assert.Equal(yes, box.yesButton!.Owner.ActiveSelf);
        Assert.Equal(cancel, box.cancelButton!.Owner.ActiveSelf);
        Assert.Equal(no, box.noButton!.Owner.ActiveSelf);
        // Takes the first button shown, in the order yes, cancel, no. In the row with all three,
        // yes is pressed and the list must hold "yes" alone, so a press that also ran another
        // callback would fail.
        var pressed = yes ? box.yesButton : cancel ? box.cancelButton : box.noButton;
        pressed.Click();
        f.Host.StepSeconds(0.5f);
        Assert.Equal(new[] { yes ? "yes" : cancel ? "cancel" : "no" }, answered);
    }

    [Fact]
    public void A_timed_message_completes_before_it_starts_to_close()
    {
        using var f = new GameFixture();
        // Three states: null while the callback has not run, true if it ran with the window still
        // listed and visible, false if it ran too late.
        bool? openAtCompletion = null;
        Gui.ShowMessage("Warning!", "30 seconds left", 1f, () => openAtCompletion = Gui.PopupsList.Count == 1 && Gui.PopupsList[0].IsVisible);
        f.Host.StepSeconds(0.5f);
        Assert.Null(openAtCompletion);
        // Brings the total to 1.1 s, just past the message's 1 s. The next half second is for the
        // closing animation.
        f.Host.StepSeconds(0.6f);
        Assert.True(openAtCompletion);
        f.Host.StepSeconds(0.5f);
        Assert.True(Gui.HasNoPopUp);
    }

    [Fact]
    public void A_praise_word_has_no_box_lets_presses_through_and_keeps_its_timing()
    {
        using var f = new GameFixture();
        bool completed = false;
        Gui.ShowMessage(Gui.GoodTemplate, "", "Good", 1f, () => completed = true);
        f.Host.StepSeconds(0.5f);
        var word = Assert.IsType<WarningMessController>(Assert.Single(Gui.PopupsList));
        Assert.Equal("Good", word.message!.Text);
        var graphics = new List<UiGraphic>();
        word.Owner.GetComponentsInChildren(graphics);
        // A graphic that is a raycast target would catch presses meant for what lies beneath the
        // word, so one left on is enough to fail.
        Assert.All(graphics, g => Assert.False(g.RaycastTarget));
        // The images remain in the window but are fully transparent, which is how the word appears
        // without a box.
        Assert.All(graphics.OfType<UiImage>(), i => Assert.Equal(0f, i.Color.A));
        Assert.False(completed);
        f.Host.StepSeconds(0.6f);
        Assert.True(completed);
        f.Host.StepSeconds(0.5f);
        Assert.True(Gui.HasNoPopUp);
    }

    [Fact]
    public void A_window_moving_in_from_the_right_ends_centred()
    {
        using var f = new GameFixture();
        var template = Gui.QuitTemplate!;
        // A precondition for the positions below: they hold just for a template that starts
        // outside the right edge.
        Assert.Equal(Position.RightMiddleOut, template.GetComponent<GuiFader_v2>()!.winOptions!.instantiatePosition);
        var w = Gui.ShowQuit()!;
        var panel = w.GetComponent<GuiFader_v2>()!.guiPanel!;
        float right = w.GetComponent<RectTransform>()!.Rect.XMax;
        // The panel starts exactly out of sight: its centre is half its width beyond the right
        // edge, so its left side touches that edge. Compared to one decimal.
        Assert.Equal(right + panel.Size.X / 2, panel.Owner.LocalPosition.X, 1);
        f.Host.Step(5);
        // After five steps the panel must be at least 1 unit away from both its start and the
        // centre, which shows a gradual move and not a jump.
        Assert.InRange(panel.Owner.LocalPosition.X, 1, right + panel.Size.X / 2 - 1);
        f.Host.StepSeconds(0.5f);
        Assert.Equal(Vector2.Zero, new Vector2(panel.Owner.LocalPosition.X, panel.Owner.LocalPosition.Y));
        Assert.True(w.IsVisible);
    }

    [Fact]
    public void A_missing_mission_template_is_logged_once_and_the_level_still_begins()
    {
        var host = new HeadlessHost(seed: 5);
        using (host)
        {
            MatchBoard.showMission = true;
            ZundoGame.Start(host.Engine, new GameOptions { Level = 1 });
            // The template is removed after Start, which sets up the controller, and before the
            // first steps, so the level begins without it.
            Gui.MissionTemplate = null;
            host.Step(30);
            Assert.True(MatchBoard.Instance!.canPlay);
            Assert.Null(Gui.ShowMission(null));
            // ShowMission has just been called directly, on top of the steps that began the level,
            // and the log must still hold a single line about the template.
            Assert.Single(host.Log.Lines, l => l == "window template missing: MissionTemplate");
            Assert.True(Gui.HasNoPopUp);
        }
    }

    [Fact]
    public void Every_animation_kind_opens_and_closes_a_window_and_restores_its_fade_set()
    {
        using var f = new GameFixture();
        // The kinds share one game, so each round has to close its window and leave the template
        // as it found it.
        foreach (var kind in Enum.GetValues<WinAnimType>())
        {
            var template = Gui.AlmostTemplate!;
            var fader = template.GetComponent<GuiFader_v2>()!;
            var saved = fader.winOptions;
            fader.winOptions = new WindowOpions { inAnim = kind, outAnim = kind, instantiatePosition = Position.MiddleTopOut, inMoveAnim = new MoveAnim { toPosition = Position.Center } };
            bool closed = false;
            var w = Gui.ShowPopUp(template, null, () => closed = true)!;
            // The options were swapped on the template itself, so they go back as soon as the copy
            // exists. This puts the old object back and does not alter the new one, so later
            // rounds start from the saved options.
            fader.winOptions = saved;
            f.Host.StepSeconds(0.4f);
            var wf = w.GetComponent<GuiFader_v2>()!;
            Assert.True(w.IsVisible, kind.ToString());
            // Each graphic must return to its own starting alpha, not simply to 1: one that began
            // at 0.5 has to end at 0.5.
            Assert.All(wf.fObjectR!.Entries, e => Assert.Equal(e.InitAlpha, e.Graphic.Alpha, 3));
            // The Scale kind changes the panel's size while opening, so an animation that stopped
            // short would show here.
            Assert.Equal(Vector3.One, wf.guiPanel!.Owner.LocalScale);
            w.CloseWindow();
            f.Host.StepSeconds(0.4f);
            Assert.True(closed, kind.ToString());
        }
    }
}
