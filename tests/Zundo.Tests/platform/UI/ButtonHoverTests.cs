/*
 * Covers how buttons and toggles show the pointer's state through tint and scale. The usual path
 * is to place a control in a UiFixture, step the host once so that it can be hit, feed a pointer
 * position, and step again before reading the look. Expected tints and scales come mostly from the
 * control's own properties. The last tests cover a group that disables its controls and the state
 * before any mouse has been seen.
 */
using System.Numerics;
using Zundo.Platform;

namespace Zundo.Tests;

public class ButtonHoverTests
{
    [Fact]
    public void A_button_grows_while_the_mouse_rests_on_it_and_settles_back_when_it_leaves()
    {
        using var ui = new UiFixture();
        var image = ui.Box("button", Vector2.Zero, new Vector2(200, 100));
        var button = image.Owner.AddComponent<UiButton>();
        button.HoverScale = 1.1f;
        ui.Host.Step();
        ui.Host.Engine.Input.Feed(0, UiFixture.Screen(Vector2.Zero), false);
        // Half a second is enough for the scale to reach its target to three decimals.
        ui.Host.StepSeconds(0.5f);
        Assert.True(button.IsHovered);
        Assert.Equal(1.1f, image.Owner.LocalScale.X, 3);
        ui.Host.Engine.Input.Feed(0, UiFixture.Screen(new Vector2(400, 400)), false);
        ui.Host.StepSeconds(0.5f);
        Assert.False(button.IsHovered);
        // Coming back has to end on exactly one, not merely close to it.
        Assert.Equal(Vector3.One, image.Owner.LocalScale);
        Assert.Equal(button.NormalTint, image.Tint);
    }

    public enum Pointer { Away, Over, Pressed, OverDisabled, PressedDisabled }

    [Theory]
    [InlineData(Pointer.Away)]
    [InlineData(Pointer.Over)]
    [InlineData(Pointer.Pressed)]
    [InlineData(Pointer.OverDisabled)]
    [InlineData(Pointer.PressedDisabled)]
    public void A_button_shows_the_pointer_state_by_its_scale_and_tint(Pointer state)
    {
        using var ui = new UiFixture();
        var image = ui.Box("button", Vector2.Zero, new Vector2(200, 100));
        var button = image.Owner.AddComponent<UiButton>();
        // Both disabled states keep the pointer over the button, so they show that the disabled
        // look wins over hover and press.
        button.Interactable = state is not (Pointer.OverDisabled or Pointer.PressedDisabled);
        ui.Host.Step();
        var at = UiFixture.Screen(state == Pointer.Away ? new Vector2(400, 400) : Vector2.Zero);
        ui.Host.Engine.Input.Feed(0, at, state is Pointer.Pressed or Pointer.PressedDisabled);
        ui.Host.StepSeconds(0.5f);

        var (tint, scale) = state switch
        {
            Pointer.Over => (button.HoverTint, button.HoverScale),
            Pointer.Pressed => (button.PressedTint, button.PressedScale),
            Pointer.Away => (button.NormalTint, 1f),
            _ => (button.DisabledTint, 1f),
        };
        Assert.Equal(tint, image.Tint);
        Assert.Equal(scale, image.Owner.LocalScale.X, 3);
        // The checks above compare the button with its own settings and would pass even if those
        // were all alike. These two pin the direction: hover brightens and grows, press darkens
        // and shrinks, disabled darkens.
        Assert.True(button.HoverTint.R > 1f && button.PressedTint.R < 1f && button.DisabledTint.R < 1f);
        Assert.True(button.HoverScale > 1f && button.PressedScale < 1f);
    }

    [Fact]
    public void A_toggle_brightens_under_the_mouse_darkens_while_pressed_and_settles_when_the_mouse_leaves()
    {
        using var ui = new UiFixture();
        var image = ui.Box("toggle", Vector2.Zero, new Vector2(160, 80));
        var toggle = image.Owner.AddComponent<UiToggle>();
        ui.Host.Step();
        ui.Host.Engine.Input.Feed(0, UiFixture.Screen(Vector2.Zero), false);
        ui.Host.Step(2);
        Assert.Equal(toggle.HoverTint, image.Tint);
        ui.Down(Vector2.Zero);
        Assert.Equal(toggle.PressedTint, image.Tint);
        // Letting go at (400, 400), outside the 160 x 80 box, cancels the press, so IsOn stays
        // false.
        ui.Up(new Vector2(400, 400));
        ui.Host.Step(2);
        Assert.Equal(Color.White, image.Tint);
        Assert.False(toggle.IsOn);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_control_switched_off_by_its_group_for_a_moment_looks_usable_again_after(bool toggle)
    {
        using var ui = new UiFixture();
        var panel = Platform.Ui.Node("panel", ui.Root);
        var group = panel.Owner.AddComponent<UiGroup>();
        // The group is off before the control's first step, so the control begins with a disabled
        // look and must drop it in the single step after the group is back on.
        group.Interactable = false;
        var image = ui.Box("control", Vector2.Zero, new Vector2(160, 80), panel);
        UiSelectable control = toggle ? image.Owner.AddComponent<UiToggle>() : image.Owner.AddComponent<UiButton>();
        ui.Host.Step();
        Assert.NotEqual(Color.White, image.Tint);
        group.Interactable = true;
        ui.Host.Step();
        Assert.True(control.IsInteractable);
        Assert.Equal(Color.White, image.Tint);
    }

    [Fact]
    public void Without_a_mouse_no_button_looks_for_one()
    {
        using var ui = new UiFixture();
        var image = ui.Box("button", Vector2.Zero, new Vector2(200, 100));
        image.Owner.AddComponent<UiButton>();
        ui.Host.Step(3);
        // Three steps with no pointer fed leave the hit empty; it is filled in the step after the
        // first position arrives.
        Assert.Null(ui.Ui.MouseHit);
        ui.Host.Engine.Input.Feed(0, UiFixture.Screen(Vector2.Zero), false);
        ui.Host.Step();
        Assert.Same(image, ui.Ui.MouseHit);
    }
}
