using Zundo.Platform;

namespace Zundo.Tests;

public class ButtonClickSoundTests
{
    static int Clicks(UiButton b) => b.ClickEvent?.GetInvocationList().Count(d => d.Target is ButtonClickSound) ?? 0;

    static List<UiButton> Buttons(SceneObject root)
    {
        var found = new List<UiButton>();
        root.GetComponentsInChildren(found);
        return found;
    }

    [Fact]
    public void A_window_copy_clicks_once_per_press_and_the_menu_leaves_the_click_to_its_own_handlers()
    {
        using var host = new HeadlessHost(seed: 3);
        ZundoGame.Start(host.Engine, new GameOptions { Open = StartScreen.Menu });
        host.Step(30);
        var settings = MatchGUIController.Instance!.ShowSettings()!;
        var again = MatchGUIController.Instance.ShowSettings()!;
        host.Step(30);
        foreach (var b in Buttons(settings.Owner).Concat(Buttons(again.Owner)))
        {
            Assert.Equal(1, Clicks(b));
        }
        var menuRoot = host.World.Roots.Select(r => r.GetComponentInChildren<mainmenucontroller>()).First(m => m != null)!.Owner;
        var titleRoot = host.World.Roots.First(r => r.Name == "MapScene").GetComponentInChildren<TitleScreenBehavior>()!.Owner;
        var menu = Buttons(menuRoot).Concat(Buttons(titleRoot)).ToList();
        Assert.NotEmpty(menu);
        Assert.All(menu, b => Assert.Equal(0, Clicks(b)));
    }
}
