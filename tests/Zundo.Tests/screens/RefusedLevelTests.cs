/*
 * Starts the game on a level file made invalid through an overlay over the shipped assets, then
 * follows the player from the message to the next level.
 */
using Zundo.Platform;

namespace Zundo.Tests;

public sealed class RefusedLevelTests : IDisposable
{
    readonly OverlayAssets assets = new();

    public void Dispose() => assets.Dispose();

    [Fact]
    public void A_refused_level_tells_the_player_why_and_closing_the_message_opens_the_next_level()
    {
        // Only a minus sign is put before the number, so the file still parses as JSON and it is
        // the value that gets refused.
        assets.Write("levels/level_002.json", assets.ShippedText("levels/level_002.json").Replace("\"movesConstrain\": ", "\"movesConstrain\": -"));
        using var host = new HeadlessHost(3, assets: assets);
        MatchBoard.showMission = false;
        ZundoGame.Start(host.Engine, new GameOptions { Level = 2 });
        host.Step(60);

        Assert.Null(MatchBoard.Instance!.LcSet);
        var box = Assert.Single(MatchGUIController.Instance!.GetAllPopUps().OfType<WarningMessController>());
        Assert.Equal("Level 2", box.Caption);
        Assert.Contains("levels/level_002.json: levelMission.movesConstrain = -", box.Message);

        box.Cancel_Click();
        // the next level comes through the loading run
        Assert.True(host.StepUntil(() => MatchBoard.Instance?.LcSet != null, 600));
        // CurrentLevel counts from zero while the Level option and the file names count from one,
        // so 2 means level_003.
        Assert.Equal(2, MatchPlayer.CurrentLevel);
        Assert.Equal("level_003", MatchBoard.Instance!.LcSet!.Name);
    }
}
