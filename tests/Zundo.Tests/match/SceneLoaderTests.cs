/*
 * Starts the whole game on a headless host and checks what outlives a scene load and which level
 * opens first. Levels are counted from 0 in MatchPlayer.CurrentLevel but from 1 in
 * GameOptions.Level and in the level names.
 */
using Zundo.Platform;

namespace Zundo.Tests;

public class SceneLoaderTests
{
    [Fact]
    public void Loading_the_game_screen_again_builds_a_new_board_and_keeps_the_profile()
    {
        using var host = new HeadlessHost(seed: 3);
        MatchBoard.showMission = false;
        ZundoGame.Start(host.Engine, new GameOptions { Level = 2 });
        host.Step(5);
        var board = MatchBoard.Instance!;
        var player = MatchPlayer.Instance!;
        player.AddCoins(25);
        MatchPlayer.CurrentLevel = 3;
        bool loaded = false;
        // The load finishes over later frames, so the test steps until the callback has run before
        // it looks at the new board.
        SceneLoader.Instance!.LoadScene(SceneLoader.GameScene, () => loaded = true);
        Assert.True(host.StepUntil(() => loaded, 600));
        Assert.True(board.IsDestroyed);
        Assert.NotSame(board, MatchBoard.Instance);
        Assert.Same(player, MatchPlayer.Instance);
        // The 25 coins added before the load are still there, on top of a starting 500.
        Assert.Equal(525, player.Coins);
        Assert.Equal("level_004", MatchBoard.Instance!.LcSet!.Name);
        Assert.Single(host.World.Roots, r => r.Name == "GameScene");
    }

    [Fact]
    public void Without_a_level_asked_for_the_game_opens_the_first_level_not_yet_passed()
    {
        var store = new MemorySettingsStore();
        store.SetInt("zumatch_toppassedlevel", 4);
        using var host = new HeadlessHost(seed: 3, settings: store);
        ZundoGame.Start(host.Engine, new GameOptions());
        host.Step(2);
        Assert.Equal(5, MatchPlayer.CurrentLevel);
    }
}
