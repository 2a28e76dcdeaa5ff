/*
 * Checks the order in which ad services report a shown ad, and how the on-screen card of
 * LocalAdService behaves. The tests on host.Ads choose the outcome by setting Outcome, while Local
 * attaches a LocalAdService whose card decides it as frames are stepped. ShowRewarded gathers
 * events and callbacks in one list, so a test can compare the whole sequence as one joined string.
 * Initialize and a load have to come before a show for a video to open.
 */
using Zundo.Platform;

namespace Zundo.Tests;

public class AdServiceTests
{
    /// <summary>
    /// The returned list stays live: the handlers go on adding to it after the return, which the
    /// card tests rely on because the outcome comes frames later. The event handlers are not
    /// removed, so a second call on the same service also adds to the first list.
    /// </summary>
    static List<string> ShowRewarded(AdServiceBase ads)
    {
        var seen = new List<string>();
        ads.RewardedEvent += a => seen.Add("rewarded " + a);
        ads.FailedEvent += _ => seen.Add("failed");
        ads.ShowRewardedVideo(() => seen.Add("opened"), () => seen.Add("closed"), (r, _) => seen.Add(r.ToString()));
        return seen;
    }

    [Theory]
    [InlineData(AdShowResult.Finished, "opened,rewarded 1,Finished,closed")]
    [InlineData(AdShowResult.Skipped, "opened,Skipped,closed")]
    public void A_rewarded_video_reports_opened_then_its_outcome_then_closed(AdShowResult outcome, string order)
    {
        using var host = new HeadlessHost();
        var ads = host.Ads;
        ads.Outcome = outcome;
        ads.Initialize("app");
        ads.LoadRewardedVideo("unit");
        Assert.Equal(order, string.Join(",", ShowRewarded(ads)));
        // Showing uses up the loaded video, so each further show needs its own load.
        Assert.False(ads.IsRewardedVideoLoaded);
    }

    [Fact]
    public void A_video_not_loaded_fails_without_opening()
    {
        using var host = new HeadlessHost();
        var ads = host.Ads;
        ads.Initialize("app");
        // With nothing loaded, FailedEvent comes first and the result callback follows with
        // Failed.
        Assert.Equal("failed,Failed", string.Join(",", ShowRewarded(ads)));
        ads.CanLoad = false;
        ads.LoadRewardedVideo("unit");
        Assert.False(ads.IsRewardedVideoLoaded);
    }

    [Fact]
    public void An_interstitial_opens_and_closes_without_a_reward_and_a_placement_reports_its_outcome_after_it_went()
    {
        using var host = new HeadlessHost();
        var ads = host.Ads;
        var seen = new List<string>();
        ads.RewardedEvent += _ => seen.Add("rewarded");
        ads.Initialize("app");
        ads.RequestInterstitial("unit");
        ads.ShowInterstitial(() => seen.Add("opened"), () => seen.Add("closed"));
        // The first show used up the interstitial, so this one must neither call back nor appear
        // in Shown.
        ads.ShowInterstitial(() => seen.Add("opened again"), null);
        ads.Initialize("game", false);
        ads.Outcome = AdShowResult.Skipped;
        ads.Show("video", r => seen.Add(r.ToString()));
        Assert.Equal("opened,closed,Skipped", string.Join(",", seen));
        Assert.Equal([AdKind.Interstitial, AdKind.PlacementVideo], ads.Shown);
    }

    /// <summary>
    /// Hands back an attached, initialized service with one rewarded video loaded, so a single show
    /// can follow directly.
    /// </summary>
    static LocalAdService Local(HeadlessHost host)
    {
        var ads = new LocalAdService();
        host.Engine.Ads.Attach(ads);
        ads.Initialize("app");
        ads.LoadRewardedVideo("unit");
        return ads;
    }

    [Fact]
    public void The_stand_in_card_counts_down_five_seconds_and_pays_even_when_the_game_is_paused()
    {
        using var host = new HeadlessHost();
        var ads = Local(host);
        var seen = ShowRewarded(ads);
        // With game time stopped, the countdown can only go on by real frame time. The card is
        // still up after 4.8 s and gone after 0.3 s more, which passes the five seconds.
        host.Clock.TimeScale = 0;
        host.Step();
        Assert.NotNull(ads.Card);
        Assert.Equal("opened", string.Join(",", seen));
        host.StepSeconds(4.8f);
        Assert.NotNull(ads.Card);
        host.StepSeconds(0.3f);
        Assert.Null(ads.Card);
        Assert.Equal("opened,rewarded 1,Finished,closed", string.Join(",", seen));
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1080, 2400)]
    public void The_card_covers_a_window_of_any_shape(int width, int height)
    {
        using var host = new HeadlessHost();
        host.Engine.Camera.SetWindowSize(width, height);
        var ads = Local(host);
        ShowRewarded(ads);
        host.Step();
        var dim = ads.Card!.Owner.FindChild("Dim")!.GetComponent<RectTransform>()!.Size;
        var window = host.Engine.Ui.WindowCanvasSize;
        // One unit of slack on each axis allows for rounding in the canvas scaling.
        Assert.True(dim.X >= window.X - 1 && dim.Y >= window.Y - 1, $"card {dim}, window {window}");
    }

    [Fact]
    public void Closing_the_card_or_losing_it_with_the_scene_skips_the_video()
    {
        using var host = new HeadlessHost();
        var ads = Local(host);
        var seen = ShowRewarded(ads);
        host.Step();
        ads.Card!.CloseButton!.Click();
        host.Step();
        Assert.Equal("opened,Skipped,closed", string.Join(",", seen));

        ads.LoadRewardedVideo("unit");
        seen = ShowRewarded(ads);
        host.Step();
        // This takes the card away without a click. The next step must notice the loss and still
        // report an outcome, or the caller would wait forever.
        host.World.Clear(false);
        host.Step();
        Assert.Null(ads.Current);
        Assert.Equal("opened,Skipped,closed", string.Join(",", seen));
    }

    [Fact]
    public void With_the_cards_switched_off_a_video_finishes_at_once_without_a_card()
    {
        using var host = new HeadlessHost();
        host.Settings.SetInt(LocalAdService.CardsKey, 0);
        var ads = Local(host);
        // No frame is stepped here, so the whole sequence has to run inside the show call.
        var seen = ShowRewarded(ads);
        Assert.Null(ads.Card);
        Assert.Equal("opened,rewarded 1,Finished,closed", string.Join(",", seen));
    }

    [Fact]
    public void The_banner_is_made_once_and_a_placement_is_not_ready_on_an_unsupported_device()
    {
        using var host = new HeadlessHost();
        var ads = Local(host);
        ads.RequestBanner("b");
        ads.RequestBanner("b");
        host.Step();
        Assert.Single(host.World.Roots, r => r.GetComponent<AdBanner>() != null);
        ads.PlacementsSupported = false;
        ads.Initialize("game", false);
        Assert.False(ads.IsReady("video"));
    }
}
