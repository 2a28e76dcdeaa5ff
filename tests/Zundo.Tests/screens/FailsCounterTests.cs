/*
 * Checks when the failure window shows an interstitial ad and what happens to the sound meanwhile.
 * Each test starts level 1 in a headless host, opens the failure window through MatchGUIController
 * and reads the ads that the host recorded.
 */
using Zundo.Platform;

namespace Zundo.Tests;

public class FailsCounterTests
{
    /// <summary>
    /// Looks the window up in the open popups each time, as every failure opens a new one; it
    /// throws when none is open.
    /// </summary>
    static FailedWindowController Failed() => (FailedWindowController)MatchGUIController.Instance!.PopupsList.First(w => w is FailedWindowController);

    static HeadlessHost Playing()
    {
        var host = new HeadlessHost(seed: 5);
        MatchBoard.showMission = false;
        ZundoGame.Start(host.Engine, new GameOptions { Level = 1 });
        host.Step(30);
        MatchPlayer.Instance!.SetLifesCount(5);
        return host;
    }

    // the count survives the replays in between: it is the game's, not the level's
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 1)]
    [InlineData(4, 2)]
    public void Every_second_failure_of_the_game_shows_an_interstitial(int failures, int interstitials)
    {
        // The expected number is half the failures, rounded down: 3 failures give 1 ad and 4 give
        // 2.
        using var host = Playing();
        for (int i = 0; i < failures; i++)
        {
            MatchGUIController.Instance!.ShowFailed(null);
            host.Step(30);
            // The last window stays open. After the others the scene must finish loading and the
            // popups must be gone before the next failure, or the count would run into a replay
            // still under way.
            if (i < failures - 1)
            {
                Failed().Replay_Click();
                host.StepUntil(() => !SceneLoader.Instance!.IsLoading && MatchGUIController.Instance!.HasNoPopUp, 600);
            }
        }
        Assert.Equal(failures, FailedWindowController.failsCounter);
        Assert.Equal(interstitials, host.Ads.Shown.Count(k => k == AdKind.Interstitial));
    }

    [Fact]
    public void The_sound_is_off_while_the_interstitial_is_up()
    {
        using var host = Playing();
        // Holding keeps the ad up until Complete is called, so the sound can be checked in
        // between.
        host.Ads.Hold = true;
        var sound = SoundMaster.Instance!;
        Assert.True(sound.SoundOn);
        for (int i = 0; i < 2; i++)
        {
            MatchGUIController.Instance!.ShowFailed(null);
            host.Step(30);
            Failed().CloseWindow();
            host.Step(30);
        }
        Assert.False(sound.SoundOn);
        host.Ads.Complete(AdShowResult.Finished);
        Assert.True(sound.SoundOn);
    }

    [Fact]
    public void A_failure_window_without_ads_asks_for_none()
    {
        using var host = Playing();
        // Set on the template before a window is shown. Two failures are needed, since the first
        // would show no ad anyway.
        MatchGUIController.Instance!.FailedTemplate!.useAds = false;
        for (int i = 0; i < 2; i++)
        {
            MatchGUIController.Instance!.ShowFailed(null);
            host.Step(30);
            Failed().CloseWindow();
            host.Step(30);
        }
        Assert.Empty(host.Ads.Shown);
    }
}
