/*
 * Exercises four small widgets independently: a progress bar, a toggle, a carousel and a button
 * that opens a web address. The first three are put together in code under a UiFixture's root,
 * with their public fields filled by hand, and the carousel and toggle then run by stepping the
 * host. The address button needs no interface, so it lives on a plain HeadlessHost and is called
 * directly.
 */
using System.Numerics;
using Zundo.Platform;

namespace Zundo.Tests;

public class WindowWidgetTests
{
    /// <summary>
    /// NaN needs a row of its own: it fails every comparison, so an ordinary clamp would let it
    /// through. It has to read as 0.
    /// </summary>
    [Theory]
    [InlineData(1.7f, 1f)]
    [InlineData(-0.3f, 0f)]
    [InlineData(0.4f, 0.4f)]
    [InlineData(float.NaN, 0f)]
    public void A_progress_bar_keeps_its_value_within_0_and_1(float set, float read)
    {
        using var ui = new UiFixture();
        var slider = Ui.Node("bar", ui.Root).Owner.AddComponent<SimpleSlider>();
        // Assigned before the value, so that the setter has an image whose FillAmount it can keep
        // equal to the value.
        slider.fillImage = ui.Box("fill", Vector2.Zero, new Vector2(100, 10));
        slider.value = set;
        Assert.Equal(read, slider.value);
        Assert.Equal(read, slider.fillImage.FillAmount);
    }

    [Fact]
    public void A_toggle_press_flips_it_shows_its_face_and_text_and_raises_its_click()
    {
        using var ui = new UiFixture();
        var image = ui.Box("toggle", Vector2.Zero, new Vector2(200, 100));
        var t = image.Owner.AddComponent<ToggleButton>();
        var on = new Picture("on", 1, 1);
        var off = new Picture("off", 1, 1);
        t.onSprite = on;
        t.offSprite = off;
        t.onOffText = Ui.Text("label", image.RectTransform!, "");
        int clicks = 0;
        t.clickEvent += () => clicks++;
        // The click handler is already attached here, and the count must be 1 after the later
        // press, so setting the state from code changes the face without raising the click.
        t.IsOn = false;
        Assert.Same(off, image.Picture);
        ui.Host.Step();
        ui.Click(Vector2.Zero);
        Assert.True(t.isOn);
        Assert.Same(on, image.Picture);
        Assert.Equal("On", t.onOffText.Text);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_carousel_slides_a_page_each_turn_and_the_first_page_joins_the_right_end()
    {
        using var ui = new UiFixture();
        var holder = Ui.Node("carousel", ui.Root).Place(new Vector2(0.5f), Vector2.Zero, new Vector2(300, 200));
        var slider = holder.Owner.AddComponent<GuiSlider>();
        slider.changeTime = 1f;
        slider.fullNav = new Picture("full", 1, 1);
        slider.emptyNav = new Picture("empty", 1, 1);
        for (int i = 0; i < 3; i++)
        {
            slider.sliderTransforms.Add(Ui.Node("page" + i, holder).Place(new Vector2(0.5f), Vector2.Zero, new Vector2(300, 200)));
            slider.navs.Add(ui.Box("dot" + i, new Vector2(i * 20, -150), new Vector2(10, 10)));
        }
        ui.Host.Step();
        // Pages stand side by side, one page width of 300 apart, with the first in the middle.
        Assert.Equal(new[] { 0f, 300f, 600f }, slider.sliderTransforms.Select(p => p.Owner.LocalPosition.X));
        Assert.Same(slider.fullNav, slider.navs[0].Picture);
        // 1.3 s is past one changeTime and short of two, so one turn is expected, with its slide
        // finished.
        ui.Host.StepSeconds(1.3f);
        Assert.Equal(1, slider.current);
        Assert.False(slider.moving);
        // Each page moves left by 300: 300 becomes 0 and 600 becomes 300. The first page would end
        // at -300 and is placed at 600 instead, behind the last. Rounding removes small remainders
        // of the slide.
        Assert.Equal(new[] { 600f, 0f, 300f }, slider.sliderTransforms.Select(p => MathF.Round(p.Owner.LocalPosition.X)));
        Assert.Same(slider.fullNav, slider.navs[1].Picture);
        Assert.Same(slider.emptyNav, slider.navs[0].Picture);
    }

    [Theory]
    [InlineData("https://example.org/privacy", true)]
    [InlineData("http://example.org/rate?id=1", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("https://example.org/a b", false)]
    [InlineData("https://example.org/\n--x", false)]
    [InlineData("-n https://example.org", false)]
    [InlineData("example.org", false)]
    public void Only_http_and_https_addresses_reach_the_system_opener(string address, bool opened)
    {
        using var host = new HeadlessHost();
        var button = host.World.Create("rate").AddComponent<OpenURLButton>();
        button.URL = address;
        button.OpenURL();
        var web = (LogWebOpener)host.Engine.Web;
        Assert.Equal(opened, web.LastOpened != null);
        // Exactly one of the two happens: the address is opened, or the log names it in full as
        // refused.
        Assert.Equal(!opened, host.Log.Contains("web address refused: " + address));
    }
}
