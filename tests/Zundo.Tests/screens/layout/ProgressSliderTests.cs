/*
 * Checks where ProgressSlider puts a bar for a given fill, and when and where it shows the
 * pointer. The bar and pointer are bare nodes on a canvas, and a step follows SetFillAmount before
 * the positions are read.
 */
using System.Numerics;
using Zundo.Platform;

namespace Zundo.Tests;

public class ProgressSliderTests
{
    /// <summary>
    /// With a width of 300 and an offset of 10, x is (fill - 1) * 300 + 10: a fill of 0.5 gives
    /// -140. At 0.99 the 10 is left out, giving -3. Fills of 1.7 and -2 act as 1 and 0.
    /// </summary>
    [Theory]
    [InlineData(0f, -290f, false)]
    [InlineData(0.05f, -275f, false)]
    [InlineData(0.06f, -272f, true)]
    [InlineData(0.5f, -140f, true)]
    [InlineData(0.98f, 4f, true)]
    [InlineData(0.99f, -3f, true)]     // nearly full: the offset is gone
    [InlineData(1f, 0f, true)]
    [InlineData(1.7f, 0f, true)]
    [InlineData(-2f, -290f, false)]
    public void The_bar_slides_in_from_the_left_as_it_fills_and_the_pointer_shows_past_a_twentieth(float fill, float x, bool pointer)
    {
        using var host = new HeadlessHost();
        var canvas = UiCanvas.Create(host.World);
        var bar = Ui.Node("Bar", canvas.RectTransform).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 30));
        var knob = Ui.Node("Pointer", canvas.RectTransform).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(20, 20));
        bar.Owner.AddComponent<UiImage>();
        var slider = bar.Owner.AddComponent<ProgressSlider>();
        (slider.posX, slider.offset, slider.pointer) = (0f, 10f, knob);
        host.Step();

        slider.SetFillAmount(fill);
        host.Step();
        Assert.Equal(x, bar.AnchoredPosition.X, 3);
        Assert.Equal(pointer, knob.Owner.ActiveSelf);
        // The pointer follows the bar's right edge, half of 300 from its centre, even while
        // hidden.
        Assert.Equal(x + 150f, knob.AnchoredPosition.X, 3);
    }
}
