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
        ui.Host.StepSeconds(0.5f);
        Assert.True(button.IsHovered);
        Assert.Equal(1.1f, image.Owner.LocalScale.X, 3);
        ui.Host.Engine.Input.Feed(0, UiFixture.Screen(new Vector2(400, 400)), false);
        ui.Host.StepSeconds(0.5f);
        Assert.False(button.IsHovered);
        Assert.Equal(Vector3.One, image.Owner.LocalScale);
    }
}
