/*
 * Tests the map screen as a whole: button states from a saved profile, sections from data,
 * scrolling, the menu's background, the avatar and memory use per frame. A shared helper writes
 * the profile into a memory store, builds the scene and clicks past the menu, so each test starts
 * on an open map. Tests then change the scroll position or feed input and step frames before they
 * read the result. The scroll position runs from 0 at the first levels to 1 at the last.
 */
using System.Numerics;
using Zundo.Platform;

namespace Zundo.Tests;

public class MapTests
{
    /// <summary>The shipped game with the map screen built (past its title and menu) on a profile that passed <paramref name="topPassed"/>.</summary>
    static (HeadlessHost Host, MapController Map) Open(int topPassed, MapData? data = null, int stars = 3, int? lives = null)
    {
        var store = new MemorySettingsStore();
        store.SetInt("zumatch_toppassedlevel", topPassed);
        // The life count is stored only when a test asks for one; otherwise the key is left unset.
        if (lives is { } l)
        {
            store.SetInt("zumatch_life", l);
        }
        // Stars are written for levels 0 up to topPassed, so -1 writes none.
        for (int i = 0; i <= topPassed; i++)
        {
            store.SetInt(i + "zumatch_levelstars", stars);
        }
        store.SetInt(mainmenucontroller.PrivacyKey, 1);
        var host = new HeadlessHost(seed: 3, settings: store);
        GameSession.Begin();
        TitleScreenBehavior.show = false;
        var game = GameData.Load(host.Engine.Assets).Game;
        var map = MapScene.Build(game, data);
        host.Step(2);
        donotdestroyonloadmainmenu.d!.Owner.GetComponentInChildren<mainmenucontroller>()!.OnPlayclick();
        host.Step(60);
        return (host, map);
    }

    [Theory]
    [InlineData(-1, 0, 0)]
    [InlineData(4, 5, 5)]
    [InlineData(26, 27, 27)]
    [InlineData(27, 27, 28)]
    [InlineData(40, 27, 28)]
    public void The_profile_sets_passed_active_and_locked_buttons(int topPassed, int activeIndex, int passedCount)
    {
        var (host, map) = Open(topPassed);
        using (host)
        {
            var buttons = map.MapLevelButtons;
            // The active button is the one after the last passed level, held at the last index.
            // With 4 passed it is 5; with 27 or 40 it stays 27, as there are 28 buttons.
            Assert.Same(buttons[activeIndex], map.ActiveButton);
            for (int i = 0; i < buttons.Count; i++)
            {
                var b = buttons[i];
                bool passed = i < passedCount;
                Assert.Equal(passed, b.IsPassed);
                Assert.Equal(passed ? 3 : 0, b.ShownStars);
                // On a fully passed map button 27 is both passed and active, so it is open,
                // unlocked and still shows its stars.
                Assert.Equal(passed || i == activeIndex, b.Interactable);
                Assert.Equal(!passed && i != activeIndex, b.IsLocked);
                Assert.Equal((i + 1).ToString(), b.numberText!.Text);
            }
            // a fully passed map keeps the player on its last level, with its stars showing
            Assert.Equal(Math.Min(topPassed + 1, 27), MatchPlayer.CurrentLevel);
        }
    }

    [Fact]
    public void Sections_and_their_level_counts_come_from_data_and_buttons_stand_on_the_paths_in_order()
    {
        var (host, map) = Open(-1);
        using (host)
        {
            Assert.Equal(4, map.biomesCount);
            Assert.Equal("map/section_1", map.biomes[0].Owner.GetComponent<UiImage>()!.Picture!.Name);
            Assert.All(map.biomes, b => Assert.Equal(7, b.levelButtons.Count));
            // The lowest float lets the first button pass the comparison whatever its height.
            float previous = float.MinValue;
            foreach (var b in map.MapLevelButtons)
            {
                float y = map.ButtonHeightInContent(b);
                Assert.True(y > previous, "level buttons climb the map in level order");
                previous = y;
            }
        }
    }

    [Fact]
    public void A_map_of_one_section_opens_without_scrolling()
    {
        var full = MapData.Load(new FileAssets(FileAssets.FindRoot()));
        // Cuts the map down to its first section, which leaves 7 levels and little to scroll.
        var one = new MapData();
        one.Sections.Add(full.Sections[0]);
        var (host, map) = Open(2, one);
        using (host)
        {
            Assert.Equal(1, map.biomesCount);
            // Levels 0 to 2 are passed, so index 3 is next.
            Assert.Same(map.MapLevelButtons[3], map.ActiveButton);
            Assert.Equal(0f, map.ScrollTarget());
            // Where there is no range to scroll, a position worked out by division could come out
            // as NaN or infinite.
            Assert.True(float.IsFinite(map.sRect!.VerticalNormalizedPosition));
        }
    }

    [Fact]
    public void The_map_opens_on_the_next_level_and_scrolls_by_drag_wheel_and_keys()
    {
        var (host, map) = Open(13);
        using (host)
        {
            var view = map.sRect!;
            float opened = view.VerticalNormalizedPosition;
            Assert.Equal(map.ScrollTarget(), opened, 3);
            Assert.InRange(opened, 0.2f, 0.8f);
            var active = map.ActiveButton!.Owner.GetComponent<RectTransform>()!.CanvasRect;
            // The canvas reaches 960 units up and down from its middle, so the next level has to
            // be on the screen when the map opens.
            Assert.InRange(active.Center.Y, -960f, 960f);

            host.Engine.Keyboard.Press(Key.PageUp);
            host.Step();
            Assert.True(view.VerticalNormalizedPosition > opened);
            host.Engine.Keyboard.Press(Key.Home);
            host.Step();
            Assert.Equal(0f, view.VerticalNormalizedPosition, 3);
            host.Engine.Keyboard.Press(Key.End);
            host.Step();
            Assert.Equal(1f, view.VerticalNormalizedPosition, 3);
            host.Engine.Keyboard.Press(Key.PageDown);
            host.Step();
            // Starts from the very end, where End has just put the view, so any move must bring
            // the value below 1.
            Assert.True(view.VerticalNormalizedPosition < 1f);

            float before = view.VerticalNormalizedPosition;
            // Puts the pointer over the middle of the map without pressing, so the wheel has the
            // view under it.
            host.Engine.Input.Feed(0, UiFixture.Screen(Vector2.Zero), false);
            host.Engine.Keyboard.Scroll(-2);
            host.Step();
            Assert.True(view.VerticalNormalizedPosition < before);

            // a quick upward fling drags the map down to later levels and lets it glide on after release
            before = view.VerticalNormalizedPosition;
            var input = host.Engine.Input;
            // Seven samples move the finger from -300 to 60 in steps of 60 a frame; the release
            // below is fed at the same 60.
            for (int i = 0; i <= 6; i++)
            {
                input.Feed(0, UiFixture.Screen(new Vector2(0, -300 + i * 60)), true);
                host.Step();
            }
            // Read while the finger is still down, so any later change comes from the glide and
            // not from the drag.
            float released = view.VerticalNormalizedPosition;
            input.Feed(0, UiFixture.Screen(new Vector2(0, 60)), false);
            host.Step(30);
            Assert.True(released < before);
            Assert.True(view.VerticalNormalizedPosition < released, "the map glides on after the drag");
        }
    }

    [Fact]
    public void The_menu_draws_every_background_the_last_one_included()
    {
        var (host, _) = Open(-1);
        using (host)
        {
            var menu = donotdestroyonloadmainmenu.d!.Owner.GetComponentInChildren<mainmenucontroller>()!;
            // The play click in the helper has left the menu, so it is switched on again.
            menu.Owner.SetActive(true);
            var seen = new HashSet<int>();
            for (int i = 0; i < 60; i++)
            {
                // Switching off first makes each pass a new activation, and each one draws a
                // background again.
                menu.Owner.SetActive(false);
                menu.Owner.SetActive(true);
                seen.Add(menu.randomvalue);
                Assert.Same(menu.backgrounds[menu.randomvalue], menu.img!.Picture);
            }
            // The sorted set must equal 0 to Count - 1, so no index is missing and none is out of
            // range. Sixty passes give each picture a fair chance to turn up.
            Assert.Equal(Enumerable.Range(0, menu.backgrounds.Count), seen.Order());
        }
    }

    [Fact]
    public void The_avatar_stands_on_the_active_button_and_turns_over_in_the_upper_half()
    {
        var (host, map) = Open(5);
        using (host)
        {
            var avatar = host.World.Roots.First(r => r.Name == "MapScene").GetComponentInChildren<RotateAvatar>()!;
            // Scrolls to the bottom and waits three seconds, so that the avatar has finished
            // moving and turning before it is measured.
            host.Engine.Keyboard.Press(Key.Home);
            host.StepSeconds(3f);
            // Both centres are turned into canvas coordinates, because the button and the avatar
            // have different parents.
            var button = map.ActiveButton!.Owner.GetComponent<RectTransform>()!.LocalToCanvas(Vector2.Zero);
            var marker = avatar.Group!.LocalToCanvas(Vector2.Zero);
            Assert.True(Vector2.Distance(button, marker) < 1f);
            // Brings the angle into 0 to 360, since the remainder of a negative number is
            // negative: -180 gives -180 + 360 = 180.
            float turn = ((avatar.groupAngleZ % 360f) + 360f) % 360f;
            // Upright may also read just below a full turn, such as 359.5, so that side is
            // accepted as well.
            Assert.True(Math.Abs(turn - (avatar.topHalf ? 180f : 0f)) < 1f || (!avatar.topHalf && turn > 359f), $"turned {avatar.groupAngleZ}");
            // The mask turns against the group by the same angle, which cancels out and keeps the
            // picture upright.
            Assert.Equal(-avatar.Group.Owner.LocalRotation, avatar.maskRect!.Owner.LocalRotation, 3);
        }
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1920, 1080)]
    public void The_map_allocates_nothing_per_frame_at_rest_or_while_it_scrolls(int width, int height)
    {
        var (host, map) = Open(13);
        using (host)
        {
            // a wide window scrolls the scenery beside the column too
            host.Engine.Camera.SetWindowSize(width, height);
            var view = map.sRect!;
            // Lets the layout settle after the resize, outside the measured frames.
            host.Step(30);
            // the runtime may allocate once on this thread while it recompiles hot code; a real per-frame allocation shows in both windows
            long Window()
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                // Moves through 100 positions from 0 to 0.99, one a frame; the 50 frames after the
                // loop measure the map without new scrolling.
                for (int i = 0; i < 100; i++)
                {
                    view.VerticalNormalizedPosition = i / 100f;
                    host.Step();
                }
                host.Step(50);
                return GC.GetAllocatedBytesForCurrentThread() - before;
            }
            long first = Window();
            long second = Window();
            // The smaller of the two has to be 0: a single stray allocation spoils only one
            // window, while one made by each frame spoils both.
            Assert.Equal(0, Math.Min(first, second));
        }
    }

    [Fact]
    public void The_map_at_rest_with_the_refill_counting_down_allocates_nothing_per_frame()
    {
        // One life is below the full count, so the refill timer is running.
        var (host, _) = Open(4, lives: 1);
        using (host)
        {
            var step = TimeSpan.FromSeconds(host.FrameTime);
            // Only one root may hold the life display; none or several would throw here.
            var timer = host.World.Roots.Select(r => r.GetComponentInChildren<LifeGUIController>()).Single(c => c != null)!.timerText!;
            long Window(int frames)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                for (int i = 0; i < frames; i++)
                {
                    // The wall clock is moved on by hand, one frame's length a step, so that the
                    // countdown runs along with the frames.
                    host.WallClock.Advance(step);
                    host.Step();
                }
                return GC.GetAllocatedBytesForCurrentThread() - before;
            }
            // A first run whose result is thrown away, so that one-time allocations fall outside
            // the measured windows.
            Window(300);
            string shown = timer.Text;
            // the runtime may allocate once on this thread while it recompiles hot code
            long first = Window(300);
            long second = Window(300);
            Assert.Matches(@"^\d\d:\d\d$", timer.Text);
            // The text must have changed, or the windows would have measured a timer that stood
            // still. It is read after both windows, so reading it adds nothing to their totals.
            Assert.NotEqual(shown, timer.Text);
            Assert.Equal(0, Math.Min(first, second));
        }
    }
}
