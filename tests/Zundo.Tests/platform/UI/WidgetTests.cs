/*
 * Drives the toggle, slider, input field and scroll view as a player would, through simulated
 * pointer and keyboard input. Each test adds the widget to a box from UiFixture, wires its parts
 * and events, and steps once so that the UI knows it before input arrives. Keyboard and wheel
 * input is only queued by the test and takes effect in the next Host.Step. The asserts then
 * compare the widget's value, its visible parts and the events it raised.
 */
using System.Numerics;
using Zundo.Platform;

namespace Zundo.Tests;

public class WidgetTests
{
    /// <summary>
    /// The events must match real changes: two clicks give true and false, the first assignment
    /// gives true, and the repeated assignment adds nothing.
    /// </summary>
    [Fact]
    public void A_toggle_flips_on_click_shows_its_face_and_text_and_reports_each_change()
    {
        using var ui = new UiFixture();
        var on = new Picture("ui/toggle_on", 160, 80);
        var off = new Picture("ui/toggle_off", 160, 80);
        var image = ui.Box("toggle", Vector2.Zero, new Vector2(160, 80));
        var label = Ui.Text("label", image.RectTransform!, "");
        var toggle = image.Owner.AddComponent<UiToggle>();
        toggle.OnPicture = on;
        toggle.OffPicture = off;
        toggle.Label = label;
        toggle.OnText = "On";
        toggle.OffText = "Off";
        toggle.SetIsOnWithoutNotify(false);
        var changes = new List<bool>();
        toggle.ChangedEvent += changes.Add;
        ui.Host.Step();

        ui.Click(Vector2.Zero);
        Assert.True(toggle.IsOn);
        Assert.Same(on, image.Picture);
        Assert.Equal("On", label.Text);
        ui.Click(Vector2.Zero);
        toggle.IsOn = true;
        toggle.IsOn = true;
        Assert.Equal([true, false, true], changes);
        // Interactable blocks clicks: the toggle is on, and a click that got through would turn it
        // off.
        toggle.Interactable = false;
        ui.Click(Vector2.Zero);
        Assert.True(toggle.IsOn);
    }

    /// <summary>
    /// The track spans x from -200 to 200, so the value is (x + 200) / 400: -100 gives 0.25 and 100
    /// gives 0.75. A pointer at 400 is past the end and is held at 1.
    /// </summary>
    [Theory]
    [InlineData(-200f, 0f)]
    [InlineData(-100f, 0.25f)]
    [InlineData(100f, 0.75f)]
    [InlineData(400f, 1f)]
    public void A_slider_takes_the_value_under_the_pointer_and_drives_its_fill(float dragToX, float expected)
    {
        using var ui = new UiFixture();
        var track = ui.Box("track", Vector2.Zero, new Vector2(400, 40));
        var fill = Ui.Node("fill", track.RectTransform).Stretch().Owner.AddComponent<UiImage>();
        var slider = track.Owner.AddComponent<UiSlider>();
        slider.FillImage = fill;
        var seen = new List<float>();
        slider.ChangedEvent += seen.Add;
        ui.Host.Step();

        // The press alone already sets the value, before any drag.
        ui.Down(Vector2.Zero);
        Assert.Equal(0.5f, slider.Value, 4);
        // At y = 60 the pointer is off the track, which reaches only 20 above the centre; the drag
        // must keep following it.
        ui.DragTo(Vector2.Zero, new Vector2(dragToX, 60));
        ui.Up(new Vector2(dragToX, 60));
        Assert.Equal(expected, slider.Value, 4);
        Assert.Equal(expected, fill.FillAmount, 4);
        // The last reported value must be the final one, however many events the drag raised.
        Assert.Equal(expected, seen[^1], 4);
    }

    /// <summary>
    /// Follows one field through its states: unfocused, typing, submitted, then focused again and
    /// left by a click elsewhere.
    /// </summary>
    [Fact]
    public void An_input_field_takes_typing_up_to_its_limit_and_reports_submit_and_end_of_editing()
    {
        using var ui = new UiFixture();
        var box = ui.Box("field", Vector2.Zero, new Vector2(400, 80));
        var field = box.Owner.AddComponent<UiInputField>();
        field.TextComponent = Ui.Text("text", box.RectTransform!, "");
        field.Placeholder = Ui.Text("hint", box.RectTransform!, "Your name");
        field.MaxLength = 5;
        var submitted = new List<string>();
        var ended = new List<string>();
        field.SubmitEvent += submitted.Add;
        field.EndEditEvent += ended.Add;
        ui.Host.Step();
        Assert.True(field.Placeholder.Enabled);

        // Keys typed without focus must be lost, not kept for the field that gains focus later.
        ui.Engine.Keyboard.Type("ignored");
        ui.Host.Step();
        Assert.Equal("", field.Text);

        ui.Click(Vector2.Zero);
        Assert.True(field.IsFocused);
        Assert.Same(field, ui.Ui.Focused);
        // Seven characters against a limit of five: the surplus is dropped and the first five
        // stay.
        ui.Engine.Keyboard.Type("Zundo!!");
        ui.Host.Step();
        Assert.Equal("Zundo", field.Text);
        Assert.Equal("Zundo", field.TextComponent.Text);
        Assert.False(field.Placeholder.Enabled);
        Assert.Equal(5, field.TextComponent.CaretIndex);

        // All three inputs arrive within one frame and must be handled in order: "Zundo" loses its
        // "o", gains "a", and only then is "Zunda" submitted.
        ui.Engine.Keyboard.Press(Key.Backspace);
        ui.Engine.Keyboard.Type("a");
        ui.Engine.Keyboard.Press(Key.Enter);
        ui.Host.Step();
        Assert.Equal(["Zunda"], submitted);
        Assert.Equal(["Zunda"], ended);
        Assert.False(field.IsFocused);
        // A caret index of -1 means that no caret is shown.
        Assert.Equal(-1, field.TextComponent.CaretIndex);

        // Leaving the field by a click outside it ends the editing too, with the text unchanged,
        // so the end event comes a second time.
        ui.Click(Vector2.Zero);
        ui.Click(new Vector2(0, 700));
        Assert.Equal(["Zunda", "Zunda"], ended);
        Assert.Null(ui.Ui.Focused);
    }

    // after "Ann": what the next input does with everything selected, and without
    [Theory]
    [InlineData(true, Key.None, "Kim", "Kim")]
    [InlineData(true, Key.Backspace, "", "")]
    [InlineData(true, Key.Delete, "", "")]
    [InlineData(false, Key.None, "Kim", "AnnKi")]
    [InlineData(false, Key.Backspace, "", "An")]
    public void Select_all_in_an_input_field_lets_typing_replace_the_text_and_backspace_clear_it(bool selectAll, Key key, string typed, string result)
    {
        using var ui = new UiFixture();
        var box = ui.Box("field", Vector2.Zero, new Vector2(400, 80));
        var field = box.Owner.AddComponent<UiInputField>();
        field.TextComponent = Ui.Text("text", box.RectTransform!, "");
        var mark = Ui.Image("mark", box.RectTransform!, null, Vector2.Zero);
        field.SelectionHighlight = mark;
        // The limit tells the two typing rows apart: "Ann" plus "Kim" is cut to "AnnKi", while a
        // replaced selection leaves room for all of "Kim".
        field.MaxLength = 5;
        ui.Host.Step();
        ui.Click(Vector2.Zero);
        ui.Engine.Keyboard.Type("Ann");
        ui.Host.Step();
        if (selectAll)
        {
            // Selecting gets a frame of its own, so the selected state and its highlight can be
            // checked before the next input clears them.
            ui.Engine.Keyboard.Press(Key.SelectAll);
            ui.Host.Step();
            Assert.True(field.AllSelected);
            Assert.True(mark.Enabled);
            // The highlight must have a visible width but stay within the field, which is 400
            // wide.
            Assert.InRange(mark.RectTransform!.SizeDelta.X, 1f, 400f);
        }
        if (key != Key.None)
        {
            ui.Engine.Keyboard.Press(key);
        }
        ui.Engine.Keyboard.Type(typed);
        ui.Host.Step();
        Assert.Equal(result, field.Text);
        Assert.False(field.AllSelected);
        Assert.False(mark.Enabled);
    }

    /// <summary>
    /// Two notches down move the content 240 of its 1200 scrollable units, taking the position from
    /// 1 to 0.8.
    /// </summary>
    [Fact]
    public void The_wheel_goes_to_the_scroll_view_under_the_mouse()
    {
        using var ui = new UiFixture();
        var (view, _) = ScrollViewTests.Build(ui, 2000);
        Assert.Equal(1f, view.VerticalNormalizedPosition, 3);
        // The wheel input carries no position, so the pointer has to be placed first.
        ui.Engine.Input.Feed(0, UiFixture.Screen(Vector2.Zero), false);
        ui.Engine.Keyboard.Scroll(-2);
        ui.Host.Step();
        Assert.True(ui.Ui.WheelConsumed);
        Assert.Equal(1f - 240f / 1200f, view.VerticalNormalizedPosition, 3);

        // Here the mouse is outside the view, so the wheel must be left unconsumed for others to
        // use.
        ui.Engine.Input.Feed(0, UiFixture.Screen(new Vector2(0, 800)), false);
        ui.Engine.Keyboard.Scroll(-2);
        ui.Host.Step();
        Assert.False(ui.Ui.WheelConsumed);
    }
}
