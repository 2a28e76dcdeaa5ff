/*
 * Checks text layout at two levels. The first tests call TextLayout.Build directly with a
 * rectangle and fixed-width metrics, so each expected position follows from character counts. The
 * last two go through a UiText in a UiFixture, where a change to the text or its box shows in the
 * layout after the next Host.Step. Each test builds its own layout or fixture, and they share only
 * the Plain settings, which they vary with "with" expressions.
 */
using Zundo.Platform;

namespace Zundo.Tests;

public class TextLayoutTests
{
    // fixed-width metrics: at size 20 a character is 10 units wide and a line 20 tall
    static readonly TextSettings Plain = new(20f, TextStyle.Body, HorizontalAlign.Left, VerticalAlign.Top, true, false, 8f, 1f, false);

    /// <summary>
    /// Turns each line's Start and Length back into text, so the tests also prove that these index
    /// into the source string.
    /// </summary>
    static string[] Lines(TextLayout layout, string text) => layout.Lines.Select(l => text.Substring(l.Start, l.Length)).ToArray();

    /// <summary>
    /// Widths are in units of 10 per character. "Match three" has 11 characters and fits at exactly
    /// 110, while the full 18 need 180, so 179 still breaks. A word longer than the line is cut at
    /// the last character that fits, as "between" is after six at width 60. Spaces at a break
    /// belong to neither line.
    /// </summary>
    [Theory]
    [InlineData("Match three pieces", 100f, new[] { "Match", "three", "pieces" })]
    [InlineData("Match three pieces", 110f, new[] { "Match three", "pieces" })]
    [InlineData("Match three pieces", 179f, new[] { "Match three", "pieces" })]
    [InlineData("Match three pieces", 180f, new[] { "Match three pieces" })]
    [InlineData("Extraordinary", 50f, new[] { "Extra", "ordin", "ary" })]
    [InlineData("Two\nlines", 500f, new[] { "Two", "lines" })]
    [InlineData("Gap  between", 60f, new[] { "Gap", "betwee", "n" })]
    [InlineData("", 100f, new[] { "" })]
    public void Wrapping_breaks_at_spaces_and_inside_words_too_long_for_a_line(string text, float width, string[] expected)
    {
        var layout = new TextLayout();
        layout.Build(text, Plain, new UiRect(0, 0, width, 1000), FixedWidthFonts.Instance);
        Assert.Equal(expected, Lines(layout, text));
        Assert.True(layout.Fits);
    }

    /// <summary>
    /// Y grows upwards, so the top edge is 100 and a line's Top is its upper edge. "abcde" is 50
    /// wide, which leaves 50 free: an X of 0, 25 or 50. The two lines are 40 tall together, which
    /// puts the first Top at 100, 70 or 40.
    /// </summary>
    [Theory]
    [InlineData(HorizontalAlign.Left, VerticalAlign.Top, 0f, 100f)]
    [InlineData(HorizontalAlign.Center, VerticalAlign.Middle, 25f, 70f)]
    [InlineData(HorizontalAlign.Right, VerticalAlign.Bottom, 50f, 40f)]
    public void Lines_align_inside_the_rectangle(HorizontalAlign h, VerticalAlign v, float firstX, float firstTop)
    {
        var layout = new TextLayout();
        var s = Plain with { Horizontal = h, Vertical = v };
        layout.Build("abcde\nab", s, new UiRect(0, 0, 100, 100), FixedWidthFonts.Instance);
        Assert.Equal(firstX, layout.Lines[0].X, 3);
        Assert.Equal(firstTop, layout.Lines[0].Top, 3);
        Assert.Equal(firstTop - 20f, layout.Lines[1].Top, 3);
    }

    /// <summary>
    /// A character is half the font size wide. The 18 characters of "Level 123 complete" fit 200
    /// units at 200 / 18 * 2 = 22.2. The long message wraps into two lines, the longer having 23
    /// characters, so 300 / 23 * 2 gives about 26, and two such lines are 52 tall in a box of 60.
    /// Text that fits keeps its size with shrinking on or off.
    /// </summary>
    [Theory]
    [InlineData("Level 12", 200f, 50f, false, 40f, 40f)]
    [InlineData("Level 12", 200f, 50f, true, 40f, 40f)]
    [InlineData("Level 123 complete", 200f, 50f, true, 40f, 22.2f)]
    [InlineData("A very long message that must shrink to fit", 300f, 60f, true, 40f, 26f)]
    public void Auto_shrink_finds_the_largest_size_that_fits(string text, float w, float h, bool shrink, float size, float expected)
    {
        var layout = new TextLayout();
        // Only the message of more than 20 characters may wrap; the shorter rows must fit on one
        // line by size alone.
        var s = Plain with { FontSize = size, AutoShrink = shrink, MinFontSize = 8f, Wrap = text.Length > 20 };
        layout.Build(text, s, new UiRect(0, 0, w, h), FixedWidthFonts.Instance);
        Assert.Equal(expected, layout.FontSize, 0.2f);
        Assert.True(layout.Fits);
        Assert.All(layout.Lines, l => Assert.True(l.Width <= w + 0.01f));
        Assert.True(layout.Height <= h + 0.01f);
    }

    /// <summary>
    /// Twelve characters are 120 wide in a box running from -50 to 50. Pinning the end to the right
    /// edge starts the line at 50 - 120 = -70 and puts the caret at 50. Fits stays false because
    /// the line still overflows, now on the left.
    /// </summary>
    [Fact]
    public void An_input_line_wider_than_its_box_shows_its_end_and_the_caret_after_the_last_character()
    {
        var layout = new TextLayout();
        const string text = "abcdefghijkl";
        layout.Build(text, Plain with { Wrap = false, KeepEndVisible = true }, new UiRect(-50, -10, 100, 20), FixedWidthFonts.Instance);
        Assert.Equal(-70f, layout.Lines[0].X, 3);
        Assert.False(layout.Fits);
        Assert.Equal(50f, layout.Caret(text, text.Length, TextStyle.Body, FixedWidthFonts.Instance).X, 3);
    }

    /// <summary>
    /// At size 40 a character is 20 wide, so "Hello world" needs 220: two lines in a box of 200,
    /// one in a box of 600.
    /// </summary>
    [Fact]
    public void A_text_lays_out_again_only_when_something_changed()
    {
        using var ui = new UiFixture();
        var box = Ui.Node("box", ui.Root).Place(new(0.5f), default, new(200, 100));
        var text = Ui.Text("t", box, "Hello world", 40);
        ui.Host.Step();
        var first = text.Layout.Lines[0];
        Assert.Equal(2, text.Layout.Lines.Count);

        // Assigning equal values must leave the line as it was.
        text.Text = "Hello world";
        text.FontSize = 40;
        ui.Host.Step();
        Assert.Equal(first, text.Layout.Lines[0]);

        // The text itself is untouched here; the parent's new width alone must trigger the new
        // layout.
        box.SizeDelta = new(600, 100);
        ui.Host.Step();
        Assert.Single(text.Layout.Lines);
        text.Text = "Hi";
        ui.Host.Step();
        Assert.Equal(40f, text.Layout.Lines[0].Width);
    }

    [Fact]
    public void Characters_set_in_place_lay_out_as_a_string_would_and_a_copy_keeps_its_own()
    {
        using var ui = new UiFixture();
        var box = Ui.Node("box", ui.Root).Place(new(0.5f), default, new(600, 100));
        var text = Ui.Text("t", box, "0", 40);
        text.SetChars("1250 / 3000");
        ui.Host.Step();
        Assert.Equal(220f, text.Layout.Lines[0].Width);
        Assert.Equal("1250 / 3000", text.Text);

        // The copy is written first and the source second, so a character buffer shared by the two
        // would show up in copy.Text.
        var copy = ui.Host.World.Instantiate(text.Owner, box.Owner).GetComponent<UiText>()!;
        copy.SetChars("99");
        text.SetChars("1251 / 3000");
        Assert.Equal("99", copy.Text);
        Assert.Equal("1251 / 3000", text.Text);

        // The string equals the characters already set in place, so the width stays at 11 * 20 =
        // 220. The next, different string must still replace them.
        text.Text = "1251 / 3000";
        ui.Host.Step();
        Assert.Equal(220f, text.Layout.Lines[0].Width);
        text.Text = "Hi";
        ui.Host.Step();
        Assert.Equal(40f, text.Layout.Lines[0].Width);
    }
}
