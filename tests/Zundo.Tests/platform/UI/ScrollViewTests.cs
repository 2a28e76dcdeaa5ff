/*
 * Drives a scroll view through set positions, drags, release and scaling. Build makes an 800 x 800
 * view over a content column hung from the view's top edge, so AnchoredPosition.Y is 0 at the top
 * and grows as the content moves up. The normalised position runs the other way: 1 is the top and
 * 0 the bottom. Drags go through the fixture's pointer calls, and the host is stepped afterwards
 * to let the glide or the spring back play out.
 */
using System.Numerics;
using Zundo.Platform;

namespace Zundo.Tests;

public class ScrollViewTests
{
    /// <summary>An 800 x 800 view at the canvas centre over a content column of the given height, top aligned.</summary>
    public static (UiScrollView View, RectTransform Content) Build(UiFixture ui, float contentHeight)
    {
        var viewImage = ui.Box("view", Vector2.Zero, new Vector2(800, 800));
        // Invisible, but the only graphic Build adds, so a press on bare content has this to land
        // on.
        viewImage.Color = Color.Clear;
        var content = Ui.Node("content", viewImage.RectTransform);
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, contentHeight);
        var view = viewImage.Owner.AddComponent<UiScrollView>();
        view.Content = content;
        ui.Host.Step();
        return (view, content);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void The_normalised_position_reads_back_what_was_set_and_places_the_content(float n)
    {
        using var ui = new UiFixture();
        var (view, content) = Build(ui, 2000);
        view.VerticalNormalizedPosition = n;
        Assert.Equal(n, view.VerticalNormalizedPosition, 4);
        // A 2000 high column overflows the view by 1200, so n = 0.25 leaves three quarters of that
        // above the view, an offset of 900.
        Assert.Equal((1 - n) * 1200f, content.AnchoredPosition.Y, 3);
        ui.Host.Step(30);
        Assert.Equal(n, view.VerticalNormalizedPosition, 4);
    }

    [Fact]
    public void A_drag_moves_the_content_and_it_glides_on_slowing_down_until_it_stops()
    {
        using var ui = new UiFixture();
        var (view, content) = Build(ui, 3000);
        var changes = 0;
        view.ChangedEvent += _ => changes++;
        ui.Down(new Vector2(0, -300));
        ui.DragTo(new Vector2(0, -300), new Vector2(0, 100), steps: 8);
        float atRelease = content.AnchoredPosition.Y;
        // Within its range the content follows the pointer one to one: 400 up gives 400.
        Assert.Equal(400f, atRelease, 1);
        ui.Up(new Vector2(0, 100));
        Assert.True(view.Velocity.Y > 0);

        float last = content.AnchoredPosition.Y;
        float lastStep = float.MaxValue;
        for (int i = 0; i < 20; i++)
        {
            ui.Host.Step();
            float step = content.AnchoredPosition.Y - last;
            // The glide may not turn back or speed up; the small margin absorbs float rounding.
            Assert.True(step >= 0 && step <= lastStep + 0.001f, $"frame {i}: moved {step} after {lastStep}");
            last = content.AnchoredPosition.Y;
            lastStep = step;
        }
        Assert.True(last > atRelease + 50);
        Assert.True(ui.Host.StepUntil(() => view.Velocity == Vector2.Zero, 600));
        Assert.True(changes > 20);
    }

    [Fact]
    public void Content_pulled_past_its_top_shows_less_than_the_pull_and_springs_back()
    {
        using var ui = new UiFixture();
        var (view, content) = Build(ui, 2000);
        ui.Down(new Vector2(0, 200));
        ui.DragTo(new Vector2(0, 200), new Vector2(0, -200));
        float pulled = -content.AnchoredPosition.Y;
        // A pull of 400 down from the top must show some movement, yet less than the full pull.
        Assert.InRange(pulled, 1f, 399f);
        ui.Up(new Vector2(0, -200));
        Assert.True(ui.Host.StepUntil(() => MathF.Abs(content.AnchoredPosition.Y) < 0.01f && view.Velocity == Vector2.Zero, 300));
        Assert.Equal(1f, view.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_in_the_list_scrolls_and_does_not_click()
    {
        using var ui = new UiFixture();
        var (view, content) = Build(ui, 2000);
        var button = ui.Box("item", Vector2.Zero, new Vector2(600, 150), content).Owner.AddComponent<UiButton>();
        // The centre sits 200 below the content's top edge at y = 400, so the button starts at y =
        // 200, right under the press.
        button.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1f), new Vector2(0, -200), new Vector2(600, 150));
        int clicks = 0;
        button.ClickEvent += () => clicks++;
        ui.Host.Step();

        ui.Down(new Vector2(0, 200));
        Assert.True(button.IsPressed);
        ui.DragTo(new Vector2(0, 200), new Vector2(0, 300));
        // The drag takes the press away from the button, so the lift does not click even though
        // the button has moved along under the pointer.
        Assert.False(button.IsPressed);
        Assert.Equal(100f, content.AnchoredPosition.Y, 1);
        ui.Up(new Vector2(0, 300));
        Assert.Equal(0, clicks);

        // Ends any glide, so the button stays at y = 300, where the next click lands.
        view.StopMovement();
        ui.Click(new Vector2(0, 300));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_view_clips_its_content_and_presses_outside_it_miss_the_content()
    {
        using var ui = new UiFixture();
        var (_, content) = Build(ui, 2000);
        var item = ui.Box("item", Vector2.Zero, new Vector2(600, 150), content);
        // The item spans y from -475 to -325 while the view ends at -400, so the point at -450
        // tested below is on the item but clipped off.
        item.RectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(0, -800), new Vector2(600, 150));
        ui.Host.Step();
        var drawn = ui.Ui.DrawList.ToArray().Single(d => d.Graphic == item);
        Assert.Equal(new UiClip(true, new UiRect(-400, -400, 800, 800)), drawn.Clip);
        Assert.Null(ui.Ui.Raycast(UiFixture.Screen(new Vector2(0, -450))));
    }

    // a window opening from nothing scales its list with it: the list must still open at its top
    [Fact]
    public void A_view_scaled_to_nothing_leaves_its_content_where_it_is()
    {
        using var ui = new UiFixture();
        var (view, content) = Build(ui, 2000);
        view.Owner.LocalScale = Vector3.Zero;
        // The view keeps being stepped while its size is zero, and the content's offset must come
        // through unchanged.
        ui.Host.Step(20);
        view.Owner.LocalScale = Vector3.One;
        ui.Host.Step(20);
        Assert.Equal(0f, content.AnchoredPosition.Y, 3);
        Assert.Equal(1f, view.VerticalNormalizedPosition, 4);
    }
}
