/*
 * Checks that a press on a button makes one click sound, by counting the ButtonClickSound handlers
 * on its event instead of listening to audio. Windows, sound switches and booster tiles must have
 * one handler, while the menu and title buttons must have none because their own handlers make the
 * click.
 */
using Zundo.Platform;

namespace Zundo.Tests;

public class ButtonClickSoundTests
{
    /// <summary>
    /// Looks at the target of each subscribed handler. An event without subscribers is null and
    /// counts as 0; a result of 2 would mean a doubled sound.
    /// </summary>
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
        // Asks for the settings a second time, so handlers that pile up from one showing to the
        // next would be counted as 2.
        var again = MatchGUIController.Instance.ShowSettings()!;
        host.Step(30);
        foreach (var b in Buttons(settings.Owner).Concat(Buttons(again.Owner)))
        {
            Assert.Equal(1, Clicks(b));
        }
        // Roots without the menu give null, hence the filter after the search.
        var menuRoot = host.World.Roots.Select(r => r.GetComponentInChildren<mainmenucontroller>()).First(m => m != null)!.Owner;
        var titleRoot = host.World.Roots.First(r => r.Name == "MapScene").GetComponentInChildren<TitleScreenBehavior>()!.Owner;
        var menu = Buttons(menuRoot).Concat(Buttons(titleRoot)).ToList();
        Assert.NotEmpty(menu);
        Assert.All(menu, b => Assert.Equal(0, Clicks(b)));
    }

    [Fact]
    public void The_sound_switches_and_the_booster_tiles_click_once_per_press()
    {
        using var host = new HeadlessHost(seed: 11);
        // Set before Start, since the mission window with its booster tiles has to come up with
        // the level.
        MatchBoard.showMission = true;
        ZundoGame.Start(host.Engine, new GameOptions { Level = 1 });
        host.Step(30);
        var gui = MatchGUIController.Instance!;
        var mission = gui.PopupsList.OfType<MissionWindowController>().Single();
        var settings = gui.ShowSettings()!;
        host.StepSeconds(0.6f);
        var toggles = new List<ToggleButton>();
        settings.Owner.GetComponentsInChildren(toggles);
        Assert.Equal(2, toggles.Count);
        Assert.All(toggles, t => Assert.Equal(1, t.clickEvent!.GetInvocationList().Count(d => d.Target is ButtonClickSound)));
        // Tiles that are not visible are left out, as they cannot be pressed.
        var tiles = Buttons(mission.BoostersParent!.Owner).Where(b => b.Owner.ActiveInHierarchy).ToList();
        Assert.Contains(tiles, b => b.Owner.Name == "BoosterTile");
        Assert.All(tiles, b => Assert.Equal(1, Clicks(b)));
    }
}
