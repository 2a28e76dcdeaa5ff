/*
 * Walks the game through its screens: title, menu, map, level, victory and back. Each test starts
 * a headless host, calls the same click handlers the buttons use or feeds real presses, and steps
 * frames until the next screen is ready. The controllers are reached through static instances that
 * change with the scene, so they have to be read again after each load. Progress lives in the
 * settings store, which a test can hand to a second host to imitate a restart.
 */
using Zundo.Platform;

namespace Zundo.Tests;

public class SceneFlowTests
{
    /// <summary>
    /// A null level starts at the title and map, a number goes straight into that level, counted
    /// from one. The caller owns the returned host and must dispose it.
    /// </summary>
    static HeadlessHost Start(MemorySettingsStore? store = null, int? level = null)
    {
        var host = new HeadlessHost(seed: 3, settings: store);
        ZundoGame.Start(host.Engine, new GameOptions { Level = level });
        host.Step(5);
        return host;
    }

    /// <summary>Steps until the loading run ended, then a little more so the new screen's first windows are open.</summary>
    static bool Loaded(HeadlessHost host)
    {
        // The condition also holds while no load has begun, so the load must already be running
        // when this is called. The result is false if 2000 frames were not enough.
        bool done = host.StepUntil(() => SceneLoader.Instance is { IsLoading: false, LoadGroup: null }, 2000);
        host.Step(30);
        return done;
    }

    /// <summary>
    /// Looked up afresh on each call, so after a return to the map it finds the title that is in
    /// the world now.
    /// </summary>
    static TitleScreenBehavior Title(HeadlessHost host) => host.World.Roots.First(r => r.Name == "MapScene").GetComponentInChildren<TitleScreenBehavior>()!;

    static mainmenucontroller Menu() => donotdestroyonloadmainmenu.d!.Owner.GetComponentInChildren<mainmenucontroller>()!;

    /// <summary>
    /// Throws when no window of this type is open, so a missing window fails the test at this
    /// point.
    /// </summary>
    static T Window<T>() where T : PopUpsController => (T)MatchGUIController.Instance!.PopupsList.First(w => w is T);

    /// <summary>
    /// Goes through the first-run path, in which the privacy notice covers the menu and is closed
    /// before Play. The half seconds let the title and then the menu finish closing.
    /// </summary>
    static void PassTitleAndMenu(HeadlessHost host)
    {
        Title(host).StartClick();
        host.StepSeconds(0.5f);
        Menu().OnPrivacyOkclick();
        Menu().OnPlayclick();
        host.StepSeconds(0.5f);
    }

    /// <summary>
    /// Forces a win without playing. The targets are filled and the score and stars set before the
    /// moves drop to zero, so CheckResult meets a finished board; the frames after it let the
    /// victory window open.
    /// </summary>
    static void WinWithStars(HeadlessHost host, int stars)
    {
        var board = MatchBoard.Instance!;
        foreach (var t in board.CurTargets.Values)
        {
            t.SetCurrCount(t.NeedCount);
        }
        var player = MatchPlayer.Instance!;
        player.SetScore(100_000);
        player.SetStarsCount(stars);
        board.WinController.SetMoves(0);
        board.WinController.CheckResult();
        host.Step(30);
    }

    [Fact]
    public void The_privacy_notice_leaves_the_logo_clear_and_hides_the_menu_buttons_whole()
    {
        using var host = Start();
        Title(host).StartClick();
        host.StepSeconds(0.5f);
        var menu = Menu();
        UiRect RectOf(string path) => menu.Owner.Find(path)!.GetComponent<RectTransform>()!.CanvasRect;
        var notice = RectOf("PrivacyPolicy/Panel");
        var logo = RectOf("Logo");
        // Y grows upwards and is a rectangle's lower edge, so the notice's top must lie below the
        // logo's bottom.
        Assert.True(notice.YMax < logo.Y, $"notice top {notice.YMax}, logo bottom {logo.Y}");
        foreach (var button in new[] { "Play", "RateUs", "Privacy" })
        {
            var b = RectOf(button);
            // Only the vertical extent is compared: each button must fit between the notice's
            // bottom and top.
            Assert.True(notice.Y <= b.Y && b.YMax <= notice.YMax, $"{button} {b} outside the notice {notice}");
        }
    }

    [Fact]
    public void Start_title_menu_map_level_victory_and_back_on_the_map_with_the_stars_and_the_next_level_open()
    {
        using var host = Start();
        var title = Title(host);
        Assert.All(title.childs, c => Assert.True(c.ActiveSelf));
        title.StartClick();
        host.StepSeconds(0.5f);
        Assert.All(title.childs, c => Assert.False(c.ActiveSelf));

        var menu = Menu();
        Assert.True(menu.Owner.ActiveInHierarchy);
        Assert.True(menu.privacyPolicy!.ActiveSelf);
        // The key is already 1 while the notice is still open, so it is showing the notice, not
        // pressing Ok, that gets recorded.
        Assert.Equal(1, host.Settings.GetInt(mainmenucontroller.PrivacyKey, 0));
        menu.OnPrivacyOkclick();
        menu.OnPlayclick();
        Assert.False(menu.Owner.ActiveInHierarchy);

        var map = MapController.Instance!;
        Assert.Equal(28, map.MapLevelButtons.Count);
        // With an empty store the first level is the active one and the second is still locked.
        Assert.Same(map.MapLevelButtons[0], map.ActiveButton);
        Assert.True(map.MapLevelButtons[1].IsLocked);
        map.MapLevelButtons[0].button!.Click();
        Assert.True(Loaded(host));
        Assert.Null(MapController.Instance);
        Assert.Equal("level_001", MatchBoard.Instance!.LcSet!.Name);
        Window<MissionWindowController>().Play_Click();
        host.Step(30);

        WinWithStars(host, 3);
        Window<VictoryWindowController>().Map_Click();
        // These frames give Map_Click time to start the load; Loaded could otherwise be satisfied
        // by the idle loader.
        host.Step(30);
        Assert.True(Loaded(host));

        // The earlier map was gone during the level, so the variable has to take the new instance.
        map = MapController.Instance!;
        Assert.NotNull(map);
        Assert.Null(MatchBoard.Instance);
        Assert.All(Title(host).childs, c => Assert.False(c.ActiveSelf));
        // the menu shows again over the map, without the notice
        Assert.True(Menu().Owner.ActiveInHierarchy);
        Assert.False(Menu().privacyPolicy!.ActiveSelf);
        Assert.True(map.MapLevelButtons[0].IsPassed);
        Assert.Equal(3, map.MapLevelButtons[0].ShownStars);
        Assert.Same(map.MapLevelButtons[1], map.ActiveButton);
        Assert.True(map.MapLevelButtons[1].Interactable);
        Assert.True(map.MapLevelButtons[2].IsLocked);
        // Counted from zero: 1 is the second level, which the win has just opened.
        Assert.Equal(1, MatchPlayer.CurrentLevel);
    }

    [Fact]
    public void A_level_press_without_lives_says_so_and_stays_on_the_map()
    {
        using var host = Start();
        PassTitleAndMenu(host);
        MatchPlayer.Instance!.SetLifesCount(0);
        var map = MapController.Instance!;
        int refused = 0;
        // Subscribed before the click, so that a refusal raised at once is counted as well.
        map.NoLivesEvent += () => refused++;
        map.MapLevelButtons[0].button!.Click();
        host.Step(30);
        Assert.Contains(MatchGUIController.Instance!.PopupsList, w => w is WarningMessController m && m.Caption == "Sorry!" && m.Message == "You have no lifes.");
        Assert.False(SceneLoader.Instance!.IsLoading);
        // The count is read only after this wait, so a late or repeated event would show up as
        // something other than 1.
        host.StepSeconds(2.5f);
        Assert.Equal(1, refused);
        Assert.Same(map, MapController.Instance);
        Assert.Null(MatchBoard.Instance);
    }

    [Fact]
    public void Without_lives_but_with_the_unlimited_switch_a_level_press_starts_the_level()
    {
        using var host = Start();
        PassTitleAndMenu(host);
        MatchPlayer.Instance!.SetLifesCount(0);
        // Lives stay at zero, so only this switch can be what lets the level start.
        GameConstructSet.Instance!.unLimited = true;
        MapController.Instance!.MapLevelButtons[0].button!.Click();
        Assert.True(SceneLoader.Instance!.IsLoading);
        Assert.True(Loaded(host));
        Assert.Equal("level_001", MatchBoard.Instance!.LcSet!.Name);
    }

    [Fact]
    public void A_restart_opens_the_map_at_the_next_level_without_the_privacy_notice()
    {
        // Shared by both hosts below, it carries the first run's progress into the second.
        var store = new MemorySettingsStore();
        // The first host is disposed at the end of this block, before the second starts, because
        // both are reached through the same static instances.
        using (var first = Start(store))
        {
            PassTitleAndMenu(first);
            MatchPlayer.Instance!.SetLifesCount(5);
            MapController.Instance!.LevelClick(0);
            Assert.True(Loaded(first));
            Window<MissionWindowController>().Play_Click();
            first.Step(30);
            WinWithStars(first, 2);
        }
        using var host = Start(store);
        Title(host).StartClick();
        host.StepSeconds(1f);
        Assert.True(Menu().Owner.ActiveInHierarchy);
        Assert.False(Menu().privacyPolicy!.ActiveSelf);
        var map = MapController.Instance!;
        Assert.Same(map.MapLevelButtons[1], map.ActiveButton);
        Assert.Equal(2, map.MapLevelButtons[0].ShownStars);
        Assert.Equal(1, MatchPlayer.CurrentLevel);
        // The map must open already scrolled to its target for the active level, equal to three
        // decimals.
        Assert.Equal(map.ScrollTarget(), map.sRect!.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void Next_after_the_last_level_goes_back_to_the_map_with_a_message()
    {
        using var host = Start(level: 28);
        // CurrentLevel counts from zero, so starting with Level 28 has to give 27 when there are
        // 28 levels.
        int last = GameConstructSet.Instance!.LevelCount - 1;
        Assert.Equal(last, MatchPlayer.CurrentLevel);
        host.Step(30);
        Window<MissionWindowController>().Play_Click();
        host.Step(30);
        WinWithStars(host, 1);
        Window<VictoryWindowController>().Next_Click();
        host.Step(30);
        Assert.Contains(MatchGUIController.Instance!.PopupsList, w => w is WarningMessController m && m.Message == VictoryWindowController.LastLevelMessage);
        // The message is checked first; the wait then gives the return to the map time to begin
        // before Loaded looks at the loader.
        host.StepSeconds(1.6f);
        Assert.True(Loaded(host));
        Assert.NotNull(MapController.Instance);
        Assert.Equal(last, MatchPlayer.CurrentLevel);
        // With 28 levels the key would start with 28, an index past the last level, so no stars
        // may be stored there.
        Assert.False(host.Settings.HasKey((last + 1) + "zumatch_levelstars"));
        Assert.All(MapController.Instance!.MapLevelButtons, b => Assert.Equal(b.Level <= last, b.IsPassed));
    }

    [Fact]
    public void Starting_in_a_level_skips_the_title_for_the_rest_of_the_run()
    {
        using var host = Start(level: 2);
        Assert.Equal("level_002", MatchBoard.Instance!.LcSet!.Name);
        Assert.Null(MapController.Instance);
        // The map is loaded directly here, without a win, to show that the title stays hidden
        // however the level is left.
        SceneLoader.Instance!.LoadScene(SceneLoader.MapScene);
        Assert.True(Loaded(host));
        Assert.All(Title(host).childs, c => Assert.False(c.ActiveSelf));
    }

    /// <summary>
    /// Sends a real pointer press instead of calling a handler, so whatever lies on top of the
    /// target can catch it. The press and the release need a frame between them to be seen as two
    /// states.
    /// </summary>
    static void Press(HeadlessHost host, SceneObject target)
    {
        // The target's local origin is turned into canvas and then screen coordinates, which is
        // what the input expects.
        var at = UiFixture.Screen(target.GetComponent<RectTransform>()!.LocalToCanvas(System.Numerics.Vector2.Zero));
        host.Engine.Input.Feed(0, at, true);
        host.Step();
        host.Engine.Input.Feed(0, at, false);
        host.Step(30);
    }

    [Fact]
    public void Presses_reach_the_title_the_menu_and_a_level_button_through_their_layers()
    {
        using var host = Start();
        Press(host, Title(host).Owner.Find("Overlay/Start")!);
        Assert.False(TitleScreenBehavior.show);
        var menu = Menu();
        Press(host, menu.privacyPolicy!.Find("Panel/Ok")!);
        Assert.False(menu.privacyPolicy.ActiveSelf);
        Press(host, menu.Owner.Find("Play")!);
        Assert.False(menu.Owner.ActiveInHierarchy);
        var map = MapController.Instance!;
        // the locked second level takes no press; the first one loads
        Press(host, map.MapLevelButtons[1].Owner);
        Assert.False(SceneLoader.Instance!.IsLoading);
        Press(host, map.MapLevelButtons[0].Owner);
        Assert.True(Loaded(host));
        Assert.Equal("level_001", MatchBoard.Instance!.LcSet!.Name);
    }
}
