/*
 * Checks how the map, title and menu fill windows of other shapes than the 9:16 column they are
 * laid out in. The map tests open the map through a shared helper, then resize the window and step
 * a few frames so that the layout can follow. Most checks compare rectangles in canvas units,
 * whose origin is the middle of the window; presses are sent in screen pixels instead. The title
 * test builds the scene itself, because the helper goes past both of those screens.
 */
using System.Numerics;
using Zundo.Platform;

namespace Zundo.Tests;

public class MapBackdropTests
{
    /// <summary>
    /// The order matters: the privacy key is stored before the host is made, and the title is
    /// switched off before the scene is built. The play click then leaves the menu, and the caller
    /// disposes the host.
    /// </summary>
    static (HeadlessHost Host, MapController Map) Open()
    {
        var store = new MemorySettingsStore();
        store.SetInt(mainmenucontroller.PrivacyKey, 1);
        var host = new HeadlessHost(seed: 3, settings: store);
        GameSession.Begin();
        TitleScreenBehavior.show = false;
        var map = MapScene.Build(GameData.Load(host.Engine.Assets).Game);
        host.Step(2);
        donotdestroyonloadmainmenu.d!.Owner.GetComponentInChildren<mainmenucontroller>()!.OnPlayclick();
        host.Step(30);
        return (host, map);
    }

    /// <summary>
    /// Inactive objects are searched too, so the lookup does not depend on whether the backdrop is
    /// showing.
    /// </summary>
    static MapBackdrop Backdrop(HeadlessHost host) => host.World.Roots.First(r => r.Name == "MapScene").GetComponentInChildren<MapBackdrop>(includeInactive: true)!;

    [Theory]
    [InlineData(1920, 1080, 0f)]
    [InlineData(1280, 720, 0.5f)]
    [InlineData(2560, 1080, 1f)]
    [InlineData(1080, 2400, 0.5f)]
    [InlineData(1080, 2400, 0f)]
    [InlineData(1080, 2400, 1f)]
    [InlineData(540, 960, 0.5f)]
    public void The_scenery_covers_the_window_and_the_column_keeps_its_size_and_place(int width, int height, float scroll)
    {
        var (host, map) = Open();
        using (host)
        {
            // the window changes shape while the map is open
            host.Engine.Camera.SetWindowSize(width, height);
            map.sRect!.VerticalNormalizedPosition = scroll;
            host.Step(3);
            var ui = host.Engine.Ui;
            var camera = host.Engine.Camera;
            // the map's canvas: the view itself starts below the header strip
            var column = map.sRect.Owner.Parent!.GetComponent<RectTransform>()!.CanvasRect;
            // The column is 1080 by 1920 units around the origin for each window size; only its
            // scale on the screen may change.
            Assert.Equal(new UiRect(-540, -960, 1080, 1920), column);
            var topLeft = ui.CanvasToScreen(new Vector2(column.X, column.YMax));
            Assert.Equal(camera.View.X, topLeft.X, 1);
            Assert.Equal(camera.View.Y, topLeft.Y, 1);
            Assert.Equal(1080f * ui.Scale, camera.View.Width, 1);

            var backdrop = Backdrop(host);
            var window = ui.WindowCanvasSize;
            // Compares the shape with 9:16 in whole numbers, free of rounding. For 540x960 both
            // products are 8640, so there is no room beside the column; for 1920x1080 they are
            // 30720 and 9720.
            bool room = width * 16 != height * 9;
            Assert.Equal(room, backdrop.scenery!.ActiveSelf);
            Assert.True(camera.FillWindow);
            if (!room)
            {
                // With the scenery off there are no side pictures to sample.
                return;
            }
            var pictures = backdrop.sides.Select(s => s!.RectTransform!.CanvasRect).ToList();
            for (int i = 0; i <= 10; i++)
            {
                for (int j = 0; j <= 10; j++)
                {
                    // Samples an 11 by 11 grid over the window. The 2 units taken off keep the
                    // outermost points 1 unit inside each edge, where rounding cannot push them
                    // out.
                    var p = new Vector2((i / 10f - 0.5f) * (window.X - 2), (j / 10f - 0.5f) * (window.Y - 2));
                    Assert.True(column.Contains(p) || pictures.Any(r => r.Contains(p)), $"{p} of a {window} window shows no scenery");
                }
            }
        }
    }

    [Fact]
    public void A_map_button_keeps_its_place_and_its_press_on_a_landscape_window_and_the_sides_take_no_press()
    {
        var (host, map) = Open();
        using (host)
        {
            var button = map.ActiveButton!;
            var rt = button.Owner.GetComponent<RectTransform>()!;
            // Taken before the resize, as the place the button has to keep.
            var portrait = rt.CanvasRect;
            host.Engine.Camera.SetWindowSize(1920, 1080);
            host.Step(2);
            Assert.Equal(portrait, rt.CanvasRect);
            var ui = host.Engine.Ui;
            var hit = ui.Raycast(ui.CanvasToScreen(portrait.Center));
            Assert.NotNull(hit);
            var o = hit!.Owner;
            // The hit may be a child drawn on the button, so this climbs the parents until it
            // meets the button; running past the root leaves null, which means the press went
            // elsewhere.
            while (o != null && o != button.Owner)
            {
                o = o.Parent;
            }
            Assert.True(o != null, $"the press went to {hit.Owner.Name}");
            // Both points lie 100 pixels in from a side edge at half height, on the scenery beside
            // the column.
            Assert.Null(ui.Raycast(new Vector2(100, 540)));
            Assert.Null(ui.Raycast(new Vector2(1820, 540)));
        }
    }

    [Fact]
    public void A_window_opened_on_the_map_dims_the_whole_landscape_window()
    {
        var (host, map) = Open();
        using (host)
        {
            host.Engine.Camera.SetWindowSize(1920, 1080);
            var settings = MatchGUIController.Instance!.ShowSettings()!;
            host.StepSeconds(1f);
            // The window's own rectangle is measured, since it is what has to span the full width
            // and not just the column.
            var dim = settings.Owner.GetComponent<RectTransform>()!.CanvasRect;
            var window = host.Engine.Ui.WindowCanvasSize;
            Assert.True(dim.Width >= window.X - 1 && dim.Height >= window.Y - 1, $"dim {dim}, window {window}");
            // a press beside the column lands on the dim, not on nothing
            Assert.NotNull(host.Engine.Ui.Raycast(new Vector2(100, 540)));
        }
    }

    [Fact]
    public void The_title_and_the_menu_lay_their_own_background_over_a_landscape_window()
    {
        var store = new MemorySettingsStore();
        store.SetInt(mainmenucontroller.PrivacyKey, 1);
        using var host = new HeadlessHost(seed: 3, settings: store);
        GameSession.Begin();
        // Here the landscape size is set before the scene is built, so the covers must fit from
        // the start.
        host.Engine.Camera.SetWindowSize(1280, 720);
        MapScene.Build(GameData.Load(host.Engine.Assets).Game);
        host.Step(3);
        var window = host.Engine.Ui.WindowCanvasSize;
        var title = host.World.Roots.First(r => r.Name == "MapScene").GetComponentInChildren<TitleScreenBehavior>()!.Owner.GetComponentInChildren<WindowCover>()!;
        var menu = donotdestroyonloadmainmenu.d!.Owner.GetComponentInChildren<mainmenucontroller>()!;
        var menuCover = menu.Owner.GetComponentInChildren<WindowCover>()!;
        foreach (var cover in new[] { title, menuCover })
        {
            Assert.True(cover.scenery!.ActiveSelf);
            var r = cover.image!.RectTransform!.CanvasRect;
            // Since the origin is the middle, the edges lie at plus and minus half the window
            // size, each with 1 unit of slack.
            Assert.True(r.X <= -window.X / 2 + 1 && r.XMax >= window.X / 2 - 1 && r.Y <= -window.Y / 2 + 1 && r.YMax >= window.Y / 2 - 1, $"{r} on a {window} window");
        }
        // The menu picks one of several backgrounds, so its cover has to show the same picture as
        // the one picked.
        Assert.Same(menu.img!.Picture, menuCover.image!.Picture);
    }
}
