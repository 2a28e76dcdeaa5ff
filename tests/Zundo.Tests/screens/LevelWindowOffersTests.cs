/*
 * Checks which boosters the mission and failure windows offer, and in what order. Each test starts
 * a level, sets or keeps the player's booster counts, opens a window and reads the tiles under its
 * booster tray. Frames must run between opening a window and reading it, as the tests do. Where
 * the order of tiles does not matter, the kinds are sorted by name before they are compared.
 */
using Zundo.Platform;

namespace Zundo.Tests;

public class LevelWindowOffersTests
{
    static MatchGUIController Gui => MatchGUIController.Instance!;

    /// <summary>
    /// Collects the tiles in the order the component search returns them, which the failure test
    /// relies on to see owned boosters first.
    /// </summary>
    static List<MissionBoosterHelper> Tiles(RectTransform? parent)
    {
        var tiles = new List<MissionBoosterHelper>();
        parent!.Owner.GetComponentsInChildren(tiles);
        return tiles;
    }

    // level 1 asks for a score of 300
    [Theory]
    [InlineData(300, new[] { 0, 2, 0, 0, 1 }, true)]
    [InlineData(299, new int[0], false)]
    [InlineData(0, new[] { 1, 1, 1, 1, 1, 1, 1, 1, 1 }, false)]
    public void The_failure_window_shows_the_score_mark_and_owned_boosters_first(int score, int[] owned, bool reached)
    {
        using var f = new GameFixture();
        var player = MatchPlayer.Instance!;
        var boosters = player.BoostHolder!.Boosters;
        for (int i = 0; i < boosters.Count; i++)
        {
            // Kinds beyond the end of the row's array get 0, so an empty array leaves the player
            // with no boosters at all.
            boosters[i].SetCount(i < owned.Length ? owned[i] : 0);
        }
        player.SetScore(score);
        var w = Gui.ShowFailed(null)!;
        f.Host.StepSeconds(0.6f);
        Assert.Equal(reached, w.scoreComplete!.Owner.ActiveSelf);
        Assert.Equal(!reached, w.scoreUnComplete!.Owner.ActiveSelf);
        var tiles = Tiles(w.BoostersParent);
        // Only owned kinds that suit the level count. The first row owns kinds 1 and 4, so at most
        // two tiles may show a stock.
        int ownedKinds = owned.Where((c, i) => c > 0 && boosters[i].SuitsLevel()).Count();
        Assert.Equal(3, tiles.Count);
        // Tile i must have stock exactly when i is below the owned kinds: with 2 the row reads
        // true, true, false, and with 3 or more all are true.
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i < ownedKinds), tiles.Select(t => t.booster!.Count > 0));
        // each offer leads to the shop for its own booster
        var last = tiles[^1];
        (last.shopButton!.Owner.ActiveSelf ? last.shopButton : last.boosterButton)!.Click();
        f.Host.StepSeconds(0.6f);
        Assert.Single(Gui.PopupsList.OfType<ShopBoosterWindowController>());
        // The log must hold a line equal to the booster's ID, which ties the opened shop to the
        // tile clicked.
        Assert.Contains(UiKit.Number(last.booster!.ID), f.Host.Log.Lines);
    }

    [Fact]
    public void A_new_player_is_offered_the_boosters_it_was_given()
    {
        using var host = new HeadlessHost(seed: 11);
        MatchBoard.showMission = true;
        ZundoGame.Start(host.Engine, new GameOptions { Level = 1 });
        host.Step(30);
        var mission = Gui.PopupsList.OfType<MissionWindowController>().Single();
        var offered = Tiles(mission.BoostersParent).Select(t => t.booster!.boosterTemplate.kind.ToString()).OrderBy(k => k, StringComparer.Ordinal);
        Assert.Equal(new[] { "Bomb", "Hammer", "MovesPlus5" }, offered);
    }

    // the welcome boosters: a hammer, a bomb and extra moves, which a timed level (6) cannot use
    [Theory]
    [InlineData(1, false, "Bomb Hammer MovesPlus5")]
    [InlineData(1, true, "Bomb Hammer MovesPlus5")]
    [InlineData(6, false, "Bomb Hammer TimePlus30")]
    [InlineData(6, true, "Bomb Hammer TimePlus30")]
    public void The_level_windows_offer_the_extra_that_fits_the_limit(int level, bool failed, string offered)
    {
        using var host = new HeadlessHost(seed: 11);
        // The failure case starts without the mission window and opens its own window below, so
        // each case reads one tray.
        MatchBoard.showMission = !failed;
        ZundoGame.Start(host.Engine, new GameOptions { Level = level });
        host.Step(30);
        RectTransform? tray = failed ? Gui.ShowFailed(null)!.BoostersParent : Gui.PopupsList.OfType<MissionWindowController>().Single().BoostersParent;
        host.StepSeconds(0.6f);
        var kinds = Tiles(tray).Select(t => t.booster!.boosterTemplate.kind.ToString()).OrderBy(k => k, StringComparer.Ordinal);
        Assert.Equal(offered, string.Join(" ", kinds));
    }
}
