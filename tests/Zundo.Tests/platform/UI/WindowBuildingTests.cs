/*
 * Walks one window through its whole life. A template is built outside any world, copied under the
 * canvas, scaled up over ten frames, clicked, and destroyed by its own button. Along the way the
 * test checks what is drawn, what can be hit and which pointer events get past the UI.
 */
using System.Numerics;
using Zundo.Platform;

namespace Zundo.Tests;

public class WindowBuildingTests
{
    [Fact]
    public void A_window_template_copied_under_the_canvas_opens_by_scale_takes_clicks_and_goes_away()
    {
        using var ui = new UiFixture();
        var world = ui.Host.World;
        var assets = ui.Engine.Assets;
        var game = new List<PointerEvent>();
        // Collects the pointer events that the UI lets through to the game.
        ui.Engine.Input.Pointer += game.Add;

        // No parent is given, so the template belongs to no world and is never drawn; only its
        // copy is.
        var window = Ui.Node("PauseWindow").Stretch();
        Ui.Node("Dim", window).Stretch().Owner.AddComponent<UiImage>().Color = new Color(0, 0, 0, 0.6f);
        var panel = Ui.Node("Panel", window).Place(new(0.5f, 0.5f), Vector2.Zero, new(900, 700));
        panel.Owner.AddComponent<UiImage>().Sliced(assets.GetPicture("ui/panel"), 96);
        Ui.Text("Title", panel, "Paused", 80).Style = TextStyle.Title;
        Ui.Button("Resume", panel, assets.GetPicture("ui/button_green_wide_normal"), "Resume");

        var copy = world.Instantiate(window.Owner, ui.Canvas.Owner);
        // The handler goes on the copy's own button, found by its path below the copy, because it
        // must destroy the copy and not the template.
        copy.Find("Panel/Resume")!.GetComponent<UiButton>()!.ClickEvent += () => world.Destroy(copy);
        copy.LocalScale = Vector3.Zero;
        ui.Host.Step();
        // At scale zero the window is active but covers no area, so nothing can be hit.
        Assert.Null(ui.Ui.Raycast(UiFixture.Screen(Vector2.Zero)));

        for (int i = 1; i <= 10; i++)
        {
            copy.LocalScale = new Vector3(i / 10f, i / 10f, 1);
            ui.Host.Step();
        }
        Assert.Equal(["Dim", "Panel", "Title", "Resume", "Label"], ui.Ui.DrawList.ToArray().Select(d => d.Graphic.Owner.Name));
        var resume = copy.Find("Panel/Resume")!.GetComponent<RectTransform>()!;
        Assert.Equal(new Vector2(480, 144), resume.Size);

        // This point is on the panel, which reaches 350 down, but below the button, which reaches
        // 72. The window must stay.
        ui.Click(new Vector2(0, -300));
        Assert.NotNull(copy.World);
        ui.Click(Vector2.Zero);
        Assert.Null(copy.World);
        Assert.Null(window.Owner.World);
        Assert.Equal(0, ui.Ui.DrawList.Length);
        ui.Click(Vector2.Zero);
        // The clicks on the open window were kept from the game. Only the last one, made after the
        // window had gone, gets through as a down and an up.
        Assert.Equal([PointerPhase.Down, PointerPhase.Up], game.Select(e => e.Phase));
    }
}
