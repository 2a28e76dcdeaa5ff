/*
 * Plays one run from the mission window through a forced win and the victory window to the map,
 * then opens the chest there. The settings store is created by the test and handed to the host, so
 * the star count can be set before the start and read back at the end. The waits on scene loading
 * come before the map is searched, because its objects exist only once it has loaded.
 */
using Zundo.Platform;

namespace Zundo.Tests;

/// <summary>The rewards in the whole game: a level won on the game screen fills the chest the map then opens.</summary>
public class RewardsFlowTests
{
    [Fact]
    public void A_won_level_fills_the_chest_and_the_map_opens_it_once()
    {
        var store = new MemorySettingsStore();
        // Three short of the twenty that fill the chest, so a win with three stars fills it
        // exactly: 17 + 3 = 20.
        store.SetInt("cheststarsforest", 17);
        using var host = new HeadlessHost(seed: 3, settings: store);
        ZundoGame.Start(host.Engine, new GameOptions { Level = 1 });
        Assert.True(host.StepUntil(() => MatchGUIController.Instance?.PopupsList.OfType<MissionWindowController>().Any() == true, 2000));
        MatchGUIController.Instance!.PopupsList.OfType<MissionWindowController>().Single().Play_Click();
        host.Step(30);
        var board = MatchBoard.Instance!;
        // Wins without playing: the targets are filled, the score is set high enough for three
        // stars, and no moves remain when CheckResult judges the level.
        foreach (var t in board.CurTargets.Values)
        {
            t.SetCurrCount(t.NeedCount);
        }
        MatchPlayer.Instance!.SetScore(100_000);
        board.WinController.SetMoves(0);
        board.WinController.CheckResult();
        host.Step(30);
        var chest = StarChestController.Instance!;
        Assert.Equal(20, chest.StarsInChest);

        MatchGUIController.Instance!.PopupsList.OfType<VictoryWindowController>().Single().Map_Click();
        // A controller may exist while loading still goes on, so both are required; the wait gives
        // up after 2000 and fails.
        Assert.True(host.StepUntil(() => MapController.Instance != null && SceneLoader.Instance is { IsLoading: false, LoadGroup: null }, 2000));
        host.StepSeconds(1.5f);
        var gui = host.World.Roots.First(r => r.Name == "MapScene").GetComponentInChildren<StarChestGUIController>()!;
        Assert.True(gui.actionFlagImage!.Owner.ActiveSelf);
        Assert.Equal("20/20", gui.chestStarsText!.Text);
        Assert.True(gui.Pulses >= 1);

        // below the most lives, so a reward of lives shows
        MatchPlayer.Instance!.SetLifesCount(1);
        int coins = MatchPlayer.Instance.Coins;
        int lives = MatchPlayer.Instance.Life;
        int boosters = BoostersHolder.Current!.Boosters.Sum(b => b.Count);
        gui.Chest_Click();
        host.StepSeconds(0.6f);
        var w = MatchGUIController.Instance!.PopupsList.OfType<StarChestWindowController>().Single();
        // The reward is picked from the standard list, so the test accepts any valid index and
        // later asks only whether something changed.
        Assert.InRange(w.rIndex, 0, chest.Rewards.Count - 1);
        w.Open_Click();
        host.StepSeconds(4f);
        Assert.True(w.IsDestroyed);
        // The default of -1 tells a stored zero from a missing key.
        Assert.Equal(0, store.GetInt("cheststarsforest", -1));
        Assert.False(gui.actionFlagImage.Owner.ActiveSelf);
        // one reward was granted: coins, lives, infinite life or boosters moved, and only once
        bool granted = MatchPlayer.Instance.Coins != coins || MatchPlayer.Instance.Life != lives || MatchPlayer.Instance.HasInfiniteLife()
            || BoostersHolder.Current!.Boosters.Sum(b => b.Count) != boosters;
        Assert.True(granted);
        // A double payment would also count as granted above; the single log line is what rules it
        // out.
        Assert.Single(host.Log.Lines, l => l.StartsWith("chest reward: ", StringComparison.Ordinal));
    }
}
