/*
 * Checks that the fixed corner pieces of the map never hide a level button. Both tests gather the
 * rectangles of what is really drawn, for the corners and for the buttons, and look for overlaps
 * in canvas units. One test looks at the opening scroll alone, the other steps through the whole
 * scroll range and also presses each button in view. Faults are collected as text and asserted
 * once at the end, so one run reports many of them.
 */
using Zundo.Platform;

namespace Zundo.Tests;

public class MapHudTests
{
    /// <summary>
    /// topPassed is the zero-based index of the last passed level: -1 is a new player, and 26 means
    /// 27 levels passed. The window gets its size before the scene is built, and the caller
    /// disposes the host.
    /// </summary>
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

    /// <summary>
    /// Leaves out graphics that are inactive, disabled or fully transparent, because they hide
    /// nothing even where their rectangles overlap.
    /// </summary>
    static IEnumerable<(string Name, UiRect Rect)> Drawn(SceneObject root)
    {
        var graphics = new List<UiGraphic>();
        root.GetComponentsInChildren(graphics);
        return graphics.Where(g => g.Owner.ActiveInHierarchy && g.Enabled && g.Color.A > 0 && g.RectTransform != null)
            .Select(g => (g.Owner.Name, g.RectTransform!.CanvasRect));
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap.
    /// </summary>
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
            // The corner pieces are direct children of this canvas, two levels above the map
            // object.
            var canvas = map.Owner.Parent!.Parent!;
            var hud = canvas.Children.Where(c => c.Name is "ProfileBar" or "ProfileCounters" or "SettingsButton" or "Rewards")
                .SelectMany(Drawn).ToList();
            // With too few corner graphics found by name, the overlap check would pass without
            // testing anything.
            Assert.True(hud.Count >= 10, "the profile, counters, gear, chest and achievements are all there");
            var covered = new List<string>();
            foreach (var b in map.MapLevelButtons)
            {
                foreach (var part in Drawn(b.Owner))
                {
                    // Levels count from 0 in the code, so messages add 1 to match the number on
                    // the button.
                    covered.AddRange(hud.Where(h => Overlap(h.Rect, part.Rect)).Select(h => $"level {b.Level + 1} {part.Name} under {h.Name} {h.Rect}"));
                }
            }
            Assert.True(covered.Count == 0, string.Join("\n", covered));
        }
    }

    /// <summary>
    /// Rectangles that miss each other give a width or height of 0, never a negative one. For x
    /// ranges 0 to 10 and 20 to 30 the left edge is 20 and the width is max(0, 10 - 20) = 0.
    /// </summary>
    static UiRect Intersect(UiRect a, UiRect b)
    {
        float x = Math.Max(a.X, b.X), y = Math.Max(a.Y, b.Y);
        return new UiRect(x, y, Math.Max(0, Math.Min(a.XMax, b.XMax) - x), Math.Max(0, Math.Min(a.YMax, b.YMax) - y));
    }

    // the map scrolls below the header strip and the bottom corners keep beside the path, so from one end
    // of the map to the other no button shows under a corner, and a press on one's middle reaches it
    [Theory]
    [InlineData(540, 960)]
    [InlineData(600, 1300)]
    [InlineData(1280, 720)]
    public void At_every_scroll_each_level_button_in_view_shows_clear_of_the_corners_and_takes_presses(int width, int height)
    {
        var (host, map) = Open(26, width, height);
        using (host)
        {
            var canvas = map.Owner.Parent!.Parent!;
            // the daily reward's window would cover the map half way through
            canvas.GetComponentInChildren<DailyRewardGUIController>()!.Enabled = false;
            var view = map.sRect!;
            var viewRect = view.Owner.GetComponent<RectTransform>()!;
            var corners = canvas.Children.Where(c => c.Name is "ProfileBar" or "ProfileCounters" or "SettingsButton" or "Rewards").ToList();
            var faults = new List<string>();
            var seen = new HashSet<int>();
            // Covers 201 positions from 0 to 1, each 0.005 apart.
            for (int step = 0; step <= 200; step++)
            {
                view.VerticalNormalizedPosition = step / 200f;
                // Ends any glide, so the frame below shows the position just set.
                view.StopMovement();
                host.Step(1);
                var hud = corners.SelectMany(Drawn).ToList();
                // the header's shadow lies over the top of the view
                var shown = viewRect.CanvasRect with { Height = viewRect.CanvasRect.Height - 17f };
                foreach (var b in map.MapLevelButtons)
                {
                    foreach (var part in Drawn(b.Owner))
                    {
                        // Only the part inside the view can be hidden by a corner; the rest is
                        // already clipped away.
                        var visible = Intersect(part.Rect, shown);
                        faults.AddRange(hud.Where(h => visible.Width > 0 && visible.Height > 0 && Overlap(h.Rect, visible))
                            .Select(h => $"scroll {step / 200f:F3}: level {b.Level + 1} {part.Name} under {h.Name}"));
                    }
                    var centre = b.Owner.GetComponent<RectTransform>()!.CanvasRect.Center;
                    // A button is pressed only when its middle is in view, and is then noted as
                    // seen.
                    if (shown.Contains(centre))
                    {
                        seen.Add(b.Level);
                        var hit = host.Engine.Ui.Raycast(host.Engine.Ui.CanvasToScreen(centre));
                        // The button's own object must take the press here; a hit on a child would
                        // be reported as a fault.
                        if (hit?.Owner != b.Owner)
                        {
                            faults.Add($"scroll {step / 200f:F3}: a press on level {b.Level + 1} reaches {hit?.Owner.Name ?? "nothing"}");
                        }
                    }
                }
            }
            // Shows at most 20 different faults to keep the message readable.
            Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct().Take(20)));
            // Each button must have been pressed at some scroll, or the press check would have
            // skipped it unnoticed.
            Assert.Equal(map.MapLevelButtons.Count, seen.Count);
        }
    }
}
