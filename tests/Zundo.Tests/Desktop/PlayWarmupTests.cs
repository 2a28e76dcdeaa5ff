/*
 * Checks PlayWarmup, which plays a game on a thread of its own: that it ends, reports once, copes
 * with missing data and leaves the player's game unchanged. Each test calls Join before it reads
 * the results, since the warm-up writes them while it runs.
 */
using Zundo.Desktop;
using Zundo.Platform;

namespace Zundo.Tests;

public class PlayWarmupTests
{
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    [Fact]
    public void Warmup_plays_its_swaps_and_ends()
    {
        var warmup = PlayWarmup.Start(FileAssets.FindRoot(), 1);
        Assert.True(warmup.Join(Patience));
        Assert.Null(warmup.Error);
        // the first level may be won before all of them
        Assert.InRange(warmup.SwapsPlayed, PlayWarmup.Swaps + 5, 2 * PlayWarmup.Swaps);
        Assert.StartsWith("warm-up played", warmup.TakeReport());
        // TakeReport hands the text over once; the second call gives null.
        Assert.Null(warmup.TakeReport());
    }

    [Fact]
    public void Warmup_without_game_data_ends_at_once_without_an_error()
    {
        // The new Guid makes sure that the folder doesn't exist.
        var warmup = PlayWarmup.Start(Path.Combine(Path.GetTempPath(), "zundo-no-assets-" + Guid.NewGuid()), 1);
        Assert.True(warmup.Join(Patience));
        Assert.Null(warmup.Error);
        Assert.Equal(0, warmup.SwapsPlayed);
    }

    [Fact]
    public void A_game_plays_the_same_with_a_warmup_beside_it()
    {
        // Both games use seed 5 and level 2, so any difference in the text has to come from the
        // warm-up beside the second.
        var alone = Play(null);
        var beside = Play(PlayWarmup.Start(FileAssets.FindRoot(), 2));
        Assert.Equal(alone, beside);
    }

    // the player's game, stepped on this thread while the warm-up (if any) plays on its own
    static string Play(PlayWarmup? warmup)
    {
        using var host = new HeadlessHost(seed: 5);
        var auto = ZundoGame.Start(host.Engine, new GameOptions { Level = 2, Autoplay = 4 })!;
        Assert.True(host.StepUntil(() => auto.Settled, 20_000));
        // Joining only after the player's game has settled lets the two run side by side, and
        // still brings a warm-up error to light.
        if (warmup != null)
        {
            Assert.True(warmup.Join(Patience));
            Assert.Null(warmup.Error);
        }
        var board = MatchBoard.Instance!;
        // The frame count and the whole log are part of the text, so a small disturbance shows
        // even when the score is the same.
        return $"score {MatchPlayer.Instance!.LevelScore}, moves {board.WinController.MovesUsed}, frames {host.Engine.Clock.FrameCount}, "
            + $"settings {host.Settings.GetInt(MatchPlayer.Instance.SaveLevelScoresKey)}, log {string.Join(" | ", host.Log.Lines)}";
    }
}
