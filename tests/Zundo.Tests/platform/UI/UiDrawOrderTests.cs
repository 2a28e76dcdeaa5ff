/*
 * Covers what the UI produces after a frame: the draw list with its order, alpha and clipping, the
 * raycast that follows from it, and the conversions between canvas, screen and world. Most tests
 * build boxes in a UiFixture, call Host.Step so the UI takes in the hierarchy, then read DrawList
 * or Raycast. The conversion tests need no step. The last test measures that an unchanged UI draws
 * frames without allocating.
 */
using System.Numerics;
using Zundo.Platform;

namespace Zundo.Tests;

public class UiDrawOrderTests
{
    /// <summary>
    /// Names in draw order, first drawn first, so later names lie on top.
    /// </summary>
    static string[] Order(UiFixture ui) => ui.Ui.DrawList.ToArray().Select(d => d.Graphic.Owner.Name).ToArray();

    /// <summary>
    /// The fixture's own canvas sorts between -1 and 5, so its boxes come after "under" and before
    /// "top". An Order of 10 on a2 takes it and its child a2x out of their place behind a1 and puts
    /// them above the canvas at 5. The inactive box and the disabled one must not appear at all.
    /// </summary>
    [Fact]
    public void Canvases_draw_by_sort_order_then_children_in_hierarchy_order_and_sort_overrides_lift_a_subtree()
    {
        using var ui = new UiFixture();
        var top = UiCanvas.Create(ui.Host.World, "Top", sortOrder: 5);
        var under = UiCanvas.Create(ui.Host.World, "Under", sortOrder: -1);
        ui.Box("top", Vector2.Zero, new Vector2(10, 10), top.RectTransform);
        ui.Box("under", Vector2.Zero, new Vector2(10, 10), under.RectTransform);
        var a = ui.Box("a", Vector2.Zero, new Vector2(10, 10));
        ui.Box("a1", Vector2.Zero, new Vector2(10, 10), a.RectTransform);
        var lifted = ui.Box("a2", Vector2.Zero, new Vector2(10, 10), a.RectTransform);
        lifted.Owner.AddComponent<UiSortOrder>().Order = 10;
        ui.Box("a2x", Vector2.Zero, new Vector2(10, 10), lifted.RectTransform);
        ui.Box("b", Vector2.Zero, new Vector2(10, 10));
        var hidden = ui.Box("hidden", Vector2.Zero, new Vector2(10, 10));
        hidden.Owner.SetActive(false);
        ui.Box("off", Vector2.Zero, new Vector2(10, 10)).Enabled = false;
        ui.Host.Step();

        Assert.Equal(["under", "a", "a1", "b", "top", "a2", "a2x"], Order(ui));
        // All the boxes overlap at the centre, so the hit must be the one drawn last.
        Assert.Equal("a2x", ui.Ui.Raycast(UiFixture.Screen(Vector2.Zero))!.Owner.Name);
    }

    /// <summary>
    /// The view's alpha of 0.5 multiplies with the inner 0.5 to 0.25. The mask clips only what is
    /// below it, so the view's own item has no active clip.
    /// </summary>
    [Fact]
    public void Groups_multiply_alpha_and_masks_clip_the_children_drawing_and_presses()
    {
        using var ui = new UiFixture();
        var view = ui.Box("view", Vector2.Zero, new Vector2(200, 200));
        view.Owner.AddComponent<UiMask>();
        view.Owner.AddComponent<UiGroup>().Alpha = 0.5f;
        var inner = ui.Box("inner", new Vector2(150, 0), new Vector2(200, 50), view.RectTransform);
        inner.Owner.AddComponent<UiGroup>().Alpha = 0.5f;
        ui.Host.Step();

        var items = ui.Ui.DrawList.ToArray();
        Assert.Equal(0.5f, items[0].Alpha);
        Assert.False(items[0].Clip.Active);
        Assert.Equal(0.25f, items[1].Alpha);
        Assert.Equal(new UiClip(true, new UiRect(-100, -100, 200, 200)), items[1].Clip);

        // The inner box spans x from 50 to 250 but the mask ends at 100. A press at 90 hits it;
        // one at 200 is inside the box yet outside the mask and finds nothing.
        Assert.Same(inner, ui.Ui.Raycast(UiFixture.Screen(new Vector2(90, 0))));
        Assert.Null(ui.Ui.Raycast(UiFixture.Screen(new Vector2(200, 0))));
    }

    /// <summary>
    /// The canvas is 1080 by 1920 units with its origin in the centre and y up, while screen y runs
    /// down. The smaller window ratio sets the scale and the rest becomes bars. At 1000 by 960 the
    /// scale is 0.5, the view 540 wide and each side bar 230, so the right edge lands on 770. At
    /// 540 by 1200 the bars are 120 high, and a canvas y of 480 lands on 120 + (960 - 480) * 0.5 =
    /// 360.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0f, 0f, 540f, 960f)]
    [InlineData(540, 960, -540f, 960f, 0f, 0f)]
    [InlineData(1000, 960, 540f, -960f, 770f, 960f)]
    [InlineData(540, 1200, 0f, 480f, 270f, 360f)]
    public void Canvas_units_map_onto_the_letterboxed_view(int windowW, int windowH, float cx, float cy, float sx, float sy)
    {
        using var ui = new UiFixture();
        ui.Engine.Camera.SetWindowSize(windowW, windowH);
        var screen = ui.Ui.CanvasToScreen(new Vector2(cx, cy));
        Assert.Equal(sx, screen.X, 3);
        Assert.Equal(sy, screen.Y, 3);
        var back = ui.Ui.ScreenToCanvas(screen);
        Assert.Equal(cx, back.X, 3);
        Assert.Equal(cy, back.Y, 3);
    }

    /// <summary>
    /// One world unit is 96 canvas units, so (2.5, -4) becomes (240, -384).
    /// </summary>
    [Fact]
    public void A_world_point_converts_to_the_canvas_and_back()
    {
        using var ui = new UiFixture();
        var world = new Vector3(2.5f, -4f, 0);
        var c = ui.Ui.WorldToCanvas(world);
        Assert.Equal(new Vector2(2.5f * 96f, -4f * 96f), c);
        var back = ui.Ui.CanvasToWorld(c);
        Assert.Equal(world.X, back.X, 4);
        Assert.Equal(world.Y, back.Y, 4);
    }

    /// <summary>
    /// Mixes masks, buttons, shrinking texts and a sort override, so that each of their per-frame
    /// paths is in the measured steps.
    /// </summary>
    [Fact]
    public void A_settled_frame_with_windows_and_texts_allocates_nothing()
    {
        using var ui = new UiFixture();
        var panel = ui.Box("panel", Vector2.Zero, new Vector2(600, 400));
        panel.Owner.AddComponent<UiMask>();
        for (int i = 0; i < 5; i++)
        {
            var b = ui.Box("button" + i, new Vector2(0, i * 60 - 120), new Vector2(300, 50), panel.RectTransform);
            b.Owner.AddComponent<UiButton>();
            Ui.Text("label", b.RectTransform!, "Button number " + i, 30).AutoShrink = true;
        }
        var lifted = ui.Box("lifted", Vector2.Zero, new Vector2(10, 10));
        lifted.Owner.AddComponent<UiSortOrder>().Order = 3;
        // The first frames may allocate while lists and layouts fill up, so they run before the
        // measurement starts.
        ui.Host.Step(3);

        // The counter covers the current thread only, which is the one that calls Host.Step.
        long before = GC.GetAllocatedBytesForCurrentThread();
        ui.Host.Step(10);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
