/*
 * Tests how a RectTransform turns anchors, pivot, position and size into a canvas rectangle, with
 * y pointing up and the origin at the canvas centre. Expected rectangles are a lower left corner
 * plus a size. Some checks read CanvasRect straight after a change, others step the host first so
 * the layout has run. Later tests cover the way back, from the object's position to
 * AnchoredPosition, and copying a whole window under another parent.
 */
using System.Numerics;
using Zundo.Platform;

namespace Zundo.Tests;

public class RectTransformTests
{
    // parent: the whole 1080 x 1920 canvas, centred on the origin
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 200f, 100f, -100f, -50f, 200f, 100f)]
    [InlineData(0f, 1f, 0f, 1f, 0f, 1f, 20f, -30f, 300f, 120f, -520f, 810f, 300f, 120f)]
    [InlineData(1f, 0f, 1f, 0f, 1f, 0f, -10f, 10f, 100f, 100f, 430f, -950f, 100f, 100f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -40f, -60f, -520f, -930f, 1040f, 1860f)]
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0f, 0f, 0f, 300f, -540f, 660f, 1080f, 300f)]
    public void Anchors_pivot_position_and_size_delta_give_the_rectangle(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float posX, float posY, float dX, float dY,
        float x, float y, float w, float h)
    {
        using var ui = new UiFixture();
        var rt = Ui.Node("n", ui.Root);
        rt.AnchorMin = new Vector2(minX, minY);
        rt.AnchorMax = new Vector2(maxX, maxY);
        rt.Pivot = new Vector2(pivotX, pivotY);
        rt.AnchoredPosition = new Vector2(posX, posY);
        // Where the anchors meet, this is the size itself; where they are apart it is added to the
        // span between them, so -40 on the 1080 wide canvas gives 1040.
        rt.SizeDelta = new Vector2(dX, dY);
        // In the top left row the anchor is (-540, 960). Adding (20, -30) puts the pivot, also top
        // left, at (-520, 930), and a height of 120 brings the lower edge to 810.
        AssertRect(new UiRect(x, y, w, h), rt.CanvasRect);
    }

    [Fact]
    public void Stretch_insets_follow_the_parent_and_a_nested_child_follows_in_turn()
    {
        using var ui = new UiFixture();
        var panel = Ui.Node("panel", ui.Root).Place(new Vector2(0.5f), new Vector2(100, 0), new Vector2(800, 600));
        // The insets go left, bottom, right, top. The panel spans -300 to 500 across, so the inner
        // box runs from -290 to 470, which is 760 wide.
        var inner = Ui.Node("inner", panel).Stretch(10, 20, 30, 40);
        var corner = Ui.Node("corner", inner).Place(Vector2.One, Vector2.Zero, new Vector2(50, 50), Vector2.One);
        AssertRect(new UiRect(-290, -280, 760, 540), inner.CanvasRect);
        AssertRect(new UiRect(420, 210, 50, 50), corner.CanvasRect);

        panel.SizeDelta = new Vector2(400, 400);
        ui.Host.Step();
        AssertRect(new UiRect(-90, -180, 360, 340), inner.CanvasRect);
        AssertRect(new UiRect(220, 110, 50, 50), corner.CanvasRect);
    }

    [Fact]
    public void Local_scale_shrinks_the_rectangle_and_its_children_about_the_pivot()
    {
        using var ui = new UiFixture();
        var panel = Ui.Node("panel", ui.Root).Place(new Vector2(0.5f), new Vector2(200, 100), new Vector2(400, 200), new Vector2(0f, 1f));
        var child = Ui.Node("child", panel).Stretch();
        // The pivot is the top left corner at (200, 100), so halving keeps that corner and raises
        // the lower edge from -100 to 0.
        panel.Owner.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        AssertRect(new UiRect(200, 0, 200, 100), panel.CanvasRect);
        AssertRect(new UiRect(200, 0, 200, 100), child.CanvasRect);
        panel.Owner.LocalScale = Vector3.Zero;
        // At zero scale the child collapses onto the panel's pivot.
        Assert.Equal(new Vector2(200, 100), child.CanvasRect.Min);
    }

    [Fact]
    public void Moving_the_object_moves_its_anchored_position_and_survives_the_layout()
    {
        using var ui = new UiFixture();
        var rt = Ui.Node("n", ui.Root).Place(new Vector2(0f, 1f), new Vector2(100, -100), new Vector2(50, 50));
        Assert.Equal(new Vector3(-440, 860, 0), rt.Owner.LocalPosition);

        rt.Owner.LocalPosition += new Vector3(30, -20, 0);
        ui.Host.Step();
        Assert.Equal(new Vector2(130, -120), rt.AnchoredPosition);

        // The anchor lies at (-540, 960), so the origin is (540, -960) away from it. The new value
        // must be there before the next step, and that step must not move the object back.
        rt.Owner.Position = new Vector3(0, 0, 0);
        Assert.Equal(new Vector2(540, -960), rt.AnchoredPosition);
        ui.Host.Step();
        Assert.Equal(Vector3.Zero, rt.Owner.Position);
    }

    [Fact]
    public void A_template_window_copied_under_a_smaller_parent_lays_out_anew_and_destroy_removes_it()
    {
        using var ui = new UiFixture();
        var template = Ui.Node("Window").Stretch();
        var panel = Ui.Node("Panel", template).Stretch(100, 100, 100, 100);
        panel.Owner.AddComponent<UiImage>();
        Assert.Null(template.Owner.World);

        var holder = Ui.Node("holder", ui.Root).Place(new Vector2(0.5f), Vector2.Zero, new Vector2(600, 800));
        var copy = ui.Host.World.Instantiate(template.Owner, holder.Owner);
        ui.Host.Step();
        var copiedPanel = copy.Find("Panel")!.GetComponent<RectTransform>()!;
        AssertRect(new UiRect(-200, -300, 400, 600), copiedPanel.CanvasRect);
        // The panel's image is the only graphic here, so one entry means the copy is drawn once
        // and the template, which has no world, not at all.
        Assert.Single(ui.Ui.DrawList.ToArray(), d => d.Graphic.Owner == copiedPanel.Owner);
        Assert.DoesNotContain(ui.Ui.DrawList.ToArray(), d => d.Graphic.Owner == panel.Owner);

        ui.Host.World.Destroy(copy);
        ui.Host.Step();
        Assert.Equal(0, ui.Ui.DrawList.Length);
    }

    static void AssertRect(UiRect expected, UiRect actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Width, actual.Width, 3);
        Assert.Equal(expected.Height, actual.Height, 3);
    }
}
