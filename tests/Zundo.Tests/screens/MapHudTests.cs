using Zundo.Platform;

namespace Zundo.Tests;

public class MapHudTests
{
    static (HeadlessHost Host, MapController Map) Open(int topPassed, int width, int height)
    {
        var store = new MemorySettingsStore();
        store.SetInt("zumatch_toppassedlevel", topPassed);
        store.SetInt(mainmenucontroller.PrivacyKey, 1);
        var host = new HeadlessHost(seed: 3, settings: store);
        host.Engine.Camera.SetWindowSize(width, height);
        GameSession.Begin();
        TitleScreenBehavior.show = false;
        var map = MapScene.Build(GameData.Load(host.Engine.Assets).Game);
        host.Step(2);
        donotdestroyonloadmainmenu.d!.Owner.GetComponentInChildren<mainmenucontroller>()!.OnPlayclick();
        host.Step(60);
        return (host, map);
    }

    static IEnumerable<(string Name, UiRect Rect)> Drawn(SceneObject root)
    {
        var graphics = new List<UiGraphic>();
        root.GetComponentsInChildren(graphics);
        return graphics.Where(g => g.Owner.ActiveInHierarchy && g.Enabled && g.Color.A > 0 && g.RectTransform != null)
            .Select(g => (g.Owner.Name, g.RectTransform!.CanvasRect));
    }

    static bool Overlap(UiRect a, UiRect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    // a new player's map opens on the first section, a finished one's on the last: both show a whole section
    [Theory]
    [InlineData(-1, 540, 960)]
    [InlineData(-1, 1080, 1920)]
    [InlineData(-1, 1920, 1080)]
    [InlineData(-1, 600, 1300)]
    [InlineData(26, 540, 960)]
    [InlineData(26, 1280, 720)]
    public void At_the_opening_scroll_no_level_button_lies_under_the_corners(int topPassed, int width, int height)
    {
        var (host, map) = Open(topPassed, width, height);
        using (host)
        {
            var canvas = map.Owner.Parent!.Parent!;
            var hud = canvas.Children.Where(c => c.Name is "ProfileBar" or "ProfileCounters" or "SettingsButton" or "Rewards")
                .SelectMany(Drawn).ToList();
            Assert.True(hud.Count >= 10, "the profile, counters, gear, chest and achievements are all there");
            var covered = new List<string>();
            foreach (var b in map.MapLevelButtons)
            {
                foreach (var part in Drawn(b.Owner))
                {
                    covered.AddRange(hud.Where(h => Overlap(h.Rect, part.Rect)).Select(h => $"level {b.Level + 1} {part.Name} under {h.Name} {h.Rect}"));
                }
            }
            Assert.True(covered.Count == 0, string.Join("\n", covered));
        }
    }
}
