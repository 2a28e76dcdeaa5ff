/*
 * Tests who receives a press: the UI, when it starts on a graphic that blocks, or the game
 * otherwise. Setup puts one button at (0, 600) and then attaches a GameListener to the engine's
 * PointerInput. The tests press, drag and lift through the fixture and compare the button's clicks
 * with the phases the listener heard. The owner is settled when the press begins and kept until it
 * lifts, wherever the pointer goes meanwhile.
 */
using System.Numerics;
using Zundo.Platform;

namespace Zundo.Tests;

public class PointerRoutingTests
{
    sealed class GameListener : IDisposable
    {
        readonly PointerInput input;

        public GameListener(PointerInput input)
        {
            this.input = input;
            // The list's own Add method is the handler. Dispose can name it again because
            // delegates to the same method and object compare equal.
            input.Pointer += Heard.Add;
        }

        public List<PointerEvent> Heard { get; } = new();

        public PointerPhase[] Phases => Heard.Select(e => e.Phase).ToArray();

        public void Dispose() => input.Pointer -= Heard.Add;
    }

    static (UiFixture Ui, UiButton Button, GameListener Game) Setup()
    {
        var ui = new UiFixture();
        var button = ui.Box("button", new Vector2(0, 600), new Vector2(300, 100)).Owner.AddComponent<UiButton>();
        // The button gets one step before any press, so that the presses that follow can hit it.
        ui.Host.Step();
        return (ui, button, new GameListener(ui.Engine.Input));
    }

    [Fact]
    public void A_click_on_a_button_runs_its_actions_and_the_game_hears_nothing()
    {
        var (ui, button, game) = Setup();
        using var _ = ui;
        var clicks = new List<string>();
        button.ClickEvent += () => clicks.Add("first");
        button.ClickEvent += () => clicks.Add("second");
        ui.Down(new Vector2(10, 600));
        Assert.True(button.IsPressed);
        Assert.Empty(clicks);
        // The button spans x from -150 to 150 and y from 550 to 650, so lifting at (20, 610) is
        // still inside and counts as a click.
        ui.Up(new Vector2(20, 610));
        Assert.Equal(["first", "second"], clicks);
        Assert.Empty(game.Heard);
    }

    [Fact]
    public void A_press_off_the_ui_reaches_the_game_with_every_phase_even_when_it_ends_over_a_button()
    {
        var (ui, button, game) = Setup();
        using var _ = ui;
        int clicks = 0;
        button.ClickEvent += () => clicks++;
        ui.Down(new Vector2(0, -200));
        ui.DragTo(new Vector2(0, -200), new Vector2(0, 600));
        ui.Up(new Vector2(0, 600));
        Assert.Equal([PointerPhase.Down, PointerPhase.DragStart, PointerPhase.Drag, PointerPhase.Drag, PointerPhase.Drag, PointerPhase.Up], game.Phases);
        Assert.Equal(0, clicks);
        Assert.False(button.IsPressed);
    }

    [Theory]
    [InlineData(true, false, 1)]
    [InlineData(false, false, 0)]
    [InlineData(true, true, 0)]
    public void A_press_on_the_ui_belongs_to_it_until_it_lifts(bool interactable, bool liftOutside, int expectedClicks)
    {
        var (ui, button, game) = Setup();
        using var _ = ui;
        int clicks = 0;
        button.ClickEvent += () => clicks++;
        button.Interactable = interactable;
        // A drag to (100, 620) stays inside the button and still clicks; one to (0, -300) leaves
        // it and cancels the click.
        var end = liftOutside ? new Vector2(0, -300) : new Vector2(100, 620);
        ui.Down(new Vector2(0, 600));
        ui.DragTo(new Vector2(0, 600), end);
        ui.Up(end);
        Assert.Equal(expectedClicks, clicks);
        // Holds for the disabled button too: it runs no click but still keeps the press from the
        // game.
        Assert.Empty(game.Heard);
    }

    [Fact]
    public void Graphics_that_are_no_raycast_target_and_groups_that_do_not_block_let_presses_through()
    {
        var (ui, button, game) = Setup();
        using var _ = ui;
        var label = ui.Box("decoration", new Vector2(0, -200), new Vector2(400, 400));
        label.RaycastTarget = false;
        // Added after the button and covering it, so without the group setting below it would
        // catch the press first.
        var glass = ui.Box("glass", new Vector2(0, 600), new Vector2(1080, 300));
        glass.Owner.AddComponent<UiGroup>().BlocksRaycasts = false;
        int clicks = 0;
        button.ClickEvent += () => clicks++;
        ui.Host.Step();

        ui.Click(new Vector2(0, -200));
        Assert.Equal([PointerPhase.Down, PointerPhase.Up], game.Phases);
        ui.Click(new Vector2(0, 600));
        Assert.Equal(1, clicks);
        // Still just the two phases of the first click, so the second went to the button alone.
        Assert.Equal(2, game.Heard.Count);
    }

    [Fact]
    public void A_dimming_backdrop_over_the_screen_blocks_the_board_and_a_group_switches_its_buttons_off()
    {
        var (ui, button, game) = Setup();
        using var _ = ui;
        int clicks = 0;
        button.ClickEvent += () => clicks++;
        var window = Ui.Node("Window", ui.Root).Stretch();
        window.Owner.AddComponent<UiImage>().Color = new Color(0, 0, 0, 0.6f);
        var group = window.Owner.AddComponent<UiGroup>();
        var inner = Ui.Image("ok", window, null, new Vector2(200, 100));
        var ok = inner.Owner.AddComponent<UiButton>();
        int oks = 0;
        ok.ClickEvent += () => oks++;
        ui.Host.Step();

        ui.Click(new Vector2(0, -500));
        // This lands where the button lies under the backdrop, which must not let it through.
        ui.Click(new Vector2(0, 600));
        group.Interactable = false;
        // With the group off, ok ignores the click, yet the game still hears nothing of it.
        ui.Click(Vector2.Zero);
        group.Interactable = true;
        ui.Click(Vector2.Zero);
        Assert.Empty(game.Heard);
        Assert.Equal(0, clicks);
        Assert.Equal(1, oks);
    }

    [Fact]
    public void The_press_scale_squeezes_the_button_about_its_pivot_and_springs_back()
    {
        var (ui, button, _) = Setup();
        using var __ = ui;
        ui.Down(new Vector2(0, 600));
        ui.Host.Step(10);
        Assert.Equal(button.PressedScale, button.Owner.LocalScale.X, 4);
        ui.Up(new Vector2(0, 600));
        // the mouse leaves too, or the button would stay grown under it
        ui.Host.Engine.Input.Feed(0, UiFixture.Screen(new Vector2(400, -800)), false);
        ui.Host.Step(10);
        Assert.Equal(Vector3.One, button.Owner.LocalScale);
    }
}
