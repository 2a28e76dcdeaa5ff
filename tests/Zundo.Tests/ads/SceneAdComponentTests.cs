/*
 * Drives the ad components that sit in a scene (videoads, its button, the interstitial trigger and
 * the activation counter) on a ShopFixture. Services puts the two ad components into the world,
 * and the scripted ad service then decides whether a video loads, how it ends and whether it stays
 * open until Complete. The tests read the outcome from the player's coins and lives, from the list
 * of ads shown and from the counters kept in the settings.
 */
using Zundo.Platform;

namespace Zundo.Tests;

public class SceneAdComponentTests
{
    static (videoads video, bannerads banner) Services(ShopFixture f)
    {
        var video = f.Host.World.Create("videoads", f.Root).AddComponent<videoads>();
        var banner = f.Host.World.Create("bannerads", f.Root).AddComponent<bannerads>();
        f.Host.Step();
        return (video, banner);
    }

    /// <summary>
    /// Coins start at 500 and lives are set to 2: n = 1 ends at 520 and 2, while 0 and 2 both end
    /// at 500 and 3.
    /// </summary>
    [Theory]
    [InlineData(1, 20, 0)]
    [InlineData(0, 0, 1)]
    [InlineData(2, 0, 1)]
    public void A_watched_button_video_pays_twenty_coins_for_one_and_a_life_otherwise(int n, int coins, int lives)
    {
        using var f = new ShopFixture();
        f.Player.SetLifesCount(2);
        Services(f);
        f.Host.World.Create("button", f.Root).AddComponent<showrewardedvideoad>().Showrewardedad(n);
        Assert.Equal(500 + coins, f.Player.Coins);
        Assert.Equal(2 + lives, f.Player.Life);
    }

    [Fact]
    public void A_request_made_while_a_video_plays_does_not_change_its_reward()
    {
        using var f = new ShopFixture();
        f.Player.SetLifesCount(2);
        var (video, _) = Services(f);
        // Hold keeps the first video open, so the second request arrives while its result is still
        // pending.
        f.Scripted.Hold = true;
        video.showad(1);
        video.showad(0);
        f.Scripted.Complete(AdShowResult.Finished);
        Assert.Equal(520, f.Player.Coins);
        Assert.Equal(2, f.Player.Life);
        // The second request did overwrite n, so the 20 coins can only come from a value taken
        // when the video started.
        Assert.Equal(0, video.n);
    }

    [Fact]
    public void A_skipped_placement_video_warns_and_pays_nothing()
    {
        using var f = new ShopFixture();
        var (video, _) = Services(f);
        // With loading blocked, no rewarded video is ready after this first call, which is what
        // sends the next request to a placement video.
        f.Scripted.CanLoad = false;
        video.showad(0);
        Assert.False(f.Scripted.IsRewardedVideoLoaded);
        f.Scripted.CanLoad = true;
        f.Scripted.Outcome = AdShowResult.Skipped;
        video.showad(1);
        Assert.Equal(AdKind.PlacementVideo, f.Scripted.Shown[^1]);
        Assert.Equal(500, f.Player.Coins);
        Assert.Contains(f.Host.Log.Lines, l => l.Contains(videoads.SkippedLine));
    }

    [Fact]
    public void The_interstitial_trigger_alternates_across_runs_starting_with_a_placement_video()
    {
        var store = new MemorySettingsStore();
        var kinds = new List<AdKind>();
        var values = new List<int>();
        for (int run = 0; run < 3; run++)
        {
            using var f = new ShopFixture();
            // Each run has a new fixture with empty settings, so the stored value is carried over
            // by hand, and before the trigger is added, because the trigger picks its ad from it.
            CopyInto(store, f.Host.Settings);
            Services(f);
            f.Host.World.Create("trigger", f.Root).AddComponent<showintersitialad>();
            f.Host.Step();
            kinds.AddRange(f.Scripted.Shown);
            values.Add(f.Host.Settings.GetInt(showintersitialad.AdValueKey));
            store.SetInt(showintersitialad.AdValueKey, values[^1]);
        }
        Assert.Equal([AdKind.PlacementVideo, AdKind.Interstitial, AdKind.PlacementVideo], kinds);
        Assert.Equal([2, 1, 2], values);
    }

    static void CopyInto(ISettingsStore from, ISettingsStore to)
    {
        // The key stays unset on the first run, so the trigger meets a missing value there and not
        // a stored zero.
        if (from.HasKey(showintersitialad.AdValueKey))
        {
            to.SetInt(showintersitialad.AdValueKey, from.GetInt(showintersitialad.AdValueKey));
        }
    }

    [Fact]
    public void Every_second_activation_shows_an_interstitial_and_loads_the_next()
    {
        using var f = new ShopFixture();
        Services(f);
        var obj = f.Host.World.Create("onenable", f.Root);
        obj.AddComponent<videoadonenable>();
        f.Host.Step();
        Assert.Equal(1, f.Host.Settings.GetInt(videoadonenable.AdCountKey));
        Assert.Empty(f.Scripted.Shown);
        // Switching off and on is the second activation; no frame is stepped before the checks, so
        // the count and the ad must happen inside SetActive.
        obj.SetActive(false);
        obj.SetActive(true);
        Assert.Equal(2, f.Host.Settings.GetInt(videoadonenable.AdCountKey));
        Assert.Equal([AdKind.Interstitial], f.Scripted.Shown);
        Assert.True(f.Scripted.IsInterstitialLoaded);
    }
}
