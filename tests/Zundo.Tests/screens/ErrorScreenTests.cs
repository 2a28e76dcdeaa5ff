/*
 * Starts the game on data that lists no level and expects an error screen with the cause and the
 * log path, and no board.
 */
using Zundo.Platform;

namespace Zundo.Tests;

public sealed class ErrorScreenTests : IDisposable
{
    /// <summary>
    /// The test class is created anew for each test, so the changed game.json does not reach
    /// another one.
    /// </summary>
    readonly OverlayAssets assets = new();

    public void Dispose() => assets.Dispose();

    [Fact]
    public void A_game_without_levels_shows_what_failed_and_where_the_log_is_instead_of_an_empty_board()
    {
        assets.Write("game.json", "{\"levelSets\": []}");
        using var host = new HeadlessHost(3, assets: assets);
        ZundoGame.Start(host.Engine, new GameOptions { LogPath = "/some/zundo.log" });
        host.Step(10);

        Assert.Null(MatchBoard.Instance);
        var found = new List<UiText>();
        host.World.Roots.Single(r => r.Name == "ErrorScreen").GetComponentsInChildren(found);
        var texts = found.Select(t => t.Text).ToList();
        Assert.Contains(ErrorScreen.Title, texts);
        // Cause and log path must stand in the same text.
        Assert.Contains(texts, t => t.Contains("game.json: levelSets: no level is listed") && t.Contains("/some/zundo.log"));
    }
}
