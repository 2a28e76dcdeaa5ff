/*
 * Plays the route from the mission window to the board and back to the map with the complete game
 * running headless. Start boots level 1, Mission and Tile find the window and its booster tiles,
 * and the tests click these before Play_Click builds the footer. Handing the same settings store
 * to a second Start imitates a restart, which shows what is kept between games.
 */
using Zundo.Platform;

namespace Zundo.Tests;

public class BoosterWindowTests
{
    /// <summary>
    /// The static showMission flag must be set before the game starts, or its earlier value would
    /// decide whether the window opens. The thirty steps let the window come up before a test looks
    /// for it.
    /// </summary>
    static HeadlessHost Start(ISettingsStore? store = null)
    {
        var host = new HeadlessHost(seed: 5, settings: store);
        MatchBoard.showMission = true;
        ZundoGame.Start(host.Engine, new GameOptions { Level = 1 });
        host.Step(30);
        return host;
    }

    static MissionWindowController Mission() => (MissionWindowController)MatchGUIController.Instance!.PopupsList.First(w => w is MissionWindowController);

    /// <summary>
    /// Finds the tile by the name of the booster's template; First throws when that kind is not
    /// offered.
    /// </summary>
    static MissionBoosterHelper Tile(MissionWindowController w, string kind) =>
        w.BoostersParent!.Owner.Children.Select(c => c.GetComponent<MissionBoosterHelper>()!).First(t => t.booster!.boosterTemplate.Owner.Name == kind);

    [Fact]
    public void Boosters_picked_in_the_mission_window_get_footer_buttons_and_their_spending_is_kept()
    {
        var store = new MemorySettingsStore();
        using (var host = Start(store))
        {
            var w = Mission();
            Assert.Equal(3, w.BoostersParent!.Owner.ChildCount);
            // The window offers three tiles by default. Raising the number and rebuilding the
            // panel brings out the other kinds, so the tests can pick a certain one.
            w.boostersCount = 9;
            w.CreateBoostersPanel();
            host.Step();
            Tile(w, "Hammer").boosterButton!.Click();
            Tile(w, "Bomb").boosterButton!.Click();
            // the welcome set has no wand, and time is no use on a moves level: it is not offered
            Tile(w, "Wand").boosterButton!.Click();
            Assert.DoesNotContain(w.BoostersParent.Owner.Children, c => c.GetComponent<MissionBoosterHelper>()!.booster!.boosterTemplate.Owner.Name == "TimePlus30");
            Assert.Contains(host.Log.Lines, l => l.StartsWith("booster shop: " + BoosterBoard.Id("Wand"), StringComparison.Ordinal));
            w.Play_Click();
            host.Step(30);
            var picked = MatchPlayer.Instance!.BoostHolder!.Boosters.Where(b => b.Use).Select(b => b.boosterTemplate.Owner.Name);
            Assert.Equal(["Hammer", "Bomb"], picked);
            var footer = FooterGUIController.Instance!.BoostersParent!.Owner.Children;
            // Only active children count, so hidden objects under the same parent do not matter.
            Assert.Equal(2, footer.Count(c => c.ActiveSelf));

            var board = MatchBoard.Instance!;
            // The tap must meet a resting board, so opening moves are played out first.
            Assert.True(host.StepUntil(() => BoardRestWaiter.IsResting(board)));
            var hammer = MatchPlayer.Instance.BoostHolder.GetBoosterById(BoosterBoard.Id("Hammer"))!;
            ((FooterBoosterHelper)hammer.footerBooster!).boosterButton!.Click();
            board.MatchPointerDownHandler(board.CurrentGrid!.Cells.First(c => c.IsMatchable));
            Assert.True(host.StepUntil(() => Booster.ActiveBooster == null));
            // The welcome set gave two hammers and one has been used.
            Assert.Equal(1, hammer.Count);
        }
        // the game starts again: the counts are as left, and the welcome set is not given twice
        using (var host = Start(store))
        {
            var holder = MatchPlayer.Instance!.BoostHolder!;
            // A second grant would make these counts 3 and 4 instead of 1 and 2.
            Assert.Equal(1, holder.GetBoosterById(BoosterBoard.Id("Hammer"))!.Count);
            Assert.Equal(2, holder.GetBoosterById(BoosterBoard.Id("Bomb"))!.Count);
        }
    }

    [Fact]
    public void Leaving_for_the_map_unpicks_every_booster_and_puts_the_active_one_back()
    {
        using var host = Start();
        var w = Mission();
        w.boostersCount = 9;
        w.CreateBoostersPanel();
        Tile(w, "Hammer").boosterButton!.Click();
        w.Play_Click();
        host.Step(30);
        // The booster is kept in a variable because it is examined again after the scene has
        // changed.
        var hammer = MatchPlayer.Instance!.BoostHolder!.GetBoosterById(BoosterBoard.Id("Hammer"))!;
        hammer.FooterClickEvent!.Invoke();
        Assert.True(hammer.IsActive);
        SceneLoader.Instance!.LoadScene(SceneLoader.MapScene);
        host.Step(5);
        Assert.Null(Booster.ActiveBooster);
        Assert.False(hammer.Use);
        // Still the two from the welcome set: leaving with an active booster costs nothing.
        Assert.Equal(2, hammer.Count);
    }
}
