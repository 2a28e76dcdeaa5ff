/*
 * Checks that ScreenTransform splits a 2D matrix into parts that map points as the matrix does,
 * and that ScissorBox turns clip rectangles into whole window pixels.
 */
using System.Numerics;
using Zundo.Desktop;
using Zundo.Platform;

namespace Zundo.Tests;

public class UiGeometryTests
{
    /// <summary>
    /// A mirrored frame, with scale y of -1, counts as not axis-aligned although it has no
    /// rotation.
    /// </summary>
    [Theory]
    // scale x, scale y, rotation (degrees), translation -> axis-aligned
    [InlineData(0.5f, 0.5f, 0f, 10f, 20f, true)]
    [InlineData(2f, 1f, 30f, -5f, 0f, false)]
    [InlineData(1f, 1f, -90f, 0f, 0f, false)]
    [InlineData(1f, -1f, 0f, 0f, 0f, false)]
    public void A_frame_comes_apart_into_scale_rotation_and_translation_that_map_points_alike(float sx, float sy, float degrees, float tx, float ty, bool aligned)
    {
        // Matrix3x2 products apply from left to right: scale, then rotation, then translation.
        var m = Matrix3x2.CreateScale(sx, sy) * Matrix3x2.CreateRotation(degrees * MathF.PI / 180f) * Matrix3x2.CreateTranslation(tx, ty);
        var t = ScreenTransform.From(m);
        Assert.Equal(aligned, t.IsAxisAligned);
        foreach (var p in new[] { new Vector2(0, 0), new Vector2(100, 0), new Vector2(-30, 70) })
        {
            var expected = Vector2.Transform(p, m);
            var actual = t.Apply(p);
            Assert.Equal(expected.X, actual.X, 3);
            Assert.Equal(expected.Y, actual.Y, 3);
        }
    }

    [Fact]
    public void A_clip_in_canvas_units_becomes_a_pixel_box_inside_the_view()
    {
        var camera = new OrthoCamera();
        camera.SetWindowSize(1000, 960);
        var ui = new UiSystem(camera, new PointerInput(), new KeyboardInput(), FixedWidthFonts.Instance);
        // The canvas centre falls on (500, 480) at half a pixel per unit. The box runs from x
        // 299.75 to 699.75 and is rounded outwards to 299 and 700, so it is 401 wide.
        var box = ScissorBox.Of(new UiRect(-400.5f, -100, 800, 200), ui.CanvasToScreenMatrix);
        Assert.Equal(new ScissorBox(299, 430, 401, 100), box);
        var view = ScissorBox.Around(camera.View.X, camera.View.Y, camera.View.X + camera.View.Width, camera.View.Y + camera.View.Height);
        Assert.Equal(new ScissorBox(230, 0, 540, 960), view);
        // This clip spans x -500 to 400; the view starts at 230, which leaves 170.
        Assert.Equal(new ScissorBox(230, 430, 170, 100), view.Intersect(ScissorBox.Of(new UiRect(-2000, -100, 1800, 200), ui.CanvasToScreenMatrix)));
    }
}
