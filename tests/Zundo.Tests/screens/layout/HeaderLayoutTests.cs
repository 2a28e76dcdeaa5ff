/*
 * Measures the header in a 540 by 960 window, for a level with one target and one with three. Text
 * sizes are compared in window pixels, positions as canvas rectangles. The window size is set
 * before the two steps, so the layout measured belongs to that size.
 */
using Zundo.Platform;

namespace Zundo.Tests;

public class HeaderLayoutTests
{
    /// <summary>
    /// Font size times the text's vertical scale on the canvas times the canvas's scale in the
    /// window. Abs drops the sign of a flipped axis: size 40 with M22 of -1 and a scale of 0.5
    /// gives 20 pixels.
    /// </summary>
    static float Pixels(UiText t, UiSystem ui) => t.FontSize * MathF.Abs(t.Owner.GetComponent<RectTransform>()!.CanvasMatrix.M22) * ui.Scale;

    [Theory]
    [InlineData(0)]  // one target
    [InlineData(10)] // three targets
    public void At_540_by_960_the_goal_counts_are_large_and_the_level_number_stands_off_the_ring(int level)
    {
        using var f = new GameFixture(level, seed: 2);
        f.Host.Engine.Camera.SetWindowSize(540, 960);
        f.Host.Step(2);
        var ui = f.Host.Engine.Ui;
        var header = HeaderGUIController.Instance!;
        var counts = new List<GUIObjectTargetHelper>();
        header.targetsContainer!.Owner.GetComponentsInChildren(counts);
        // Without this, the loops over the counts would pass on an empty list.
        Assert.NotEmpty(counts);
        foreach (var c in counts)
        {
            Assert.True(Pixels(c.countText!, ui) >= 28f);
        }
        // The ring is found as the grandparent of the moves text, so nesting that text differently
        // breaks this lookup.
        var ring = header.MovesCountText!.Owner.Parent!.Parent!.GetComponent<RectTransform>()!.CanvasRect;
        var label = header.levelNumber!.Owner.GetComponent<RectTransform>()!.CanvasRect;
        Assert.True(label.X > ring.XMax, "the level number is not on the ring");
        Assert.True(Pixels(header.MovesCountText, ui) > 2 * Pixels(header.levelNumber, ui));
        // the icons keep clear of the score on the right
        var score = header.score!.Owner.GetComponent<RectTransform>()!.CanvasRect;
        foreach (var c in counts)
        {
            Assert.True(c.Owner.GetComponent<RectTransform>()!.CanvasRect.XMax < score.X);
        }
    }
}
