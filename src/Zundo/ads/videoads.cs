/*
 * Plays rewarded videos from one of two sources and pays the player through MatchPlayer. Start
 * initialises both sources and subscribes to the network's reward event; showad prefers the
 * network's loaded video and falls back to a ready placement. Either outcome,
 * HandleRewardBasedVideoRewarded or HandleShowResult, leads to Grant, which pays by the number
 * Begin stored. The shared showing flag keeps rewarded videos to one at a time and stops a second
 * payment for the same one.
 */
using Zundo;
using Zundo.Platform;

#pragma warning disable CS8981 // the scene data names this component in lower case

/// <summary>
/// Rewarded videos for a fixed reward: 1 = 20 coins, any other value = one life. The reward follows the
/// request that started the video on screen, not a later request made while it played.
/// </summary>
public sealed class videoads : Component
{
    public const string SkippedLine = "Video was skipped - Do NOT reward the player";
    public const string CompletedLine = "Video completed - Offer a reward to the player";

    public string gameId = "zundo-local-game";
    public string rewardedVideo = "rewardedVideo";
    public string video = "video";
    public string appId = "zundo-local-app";
    public string rewardedUnitId = "zundo-local-rewarded";

    /// <summary>Reward chosen by the last request.</summary>
    public int n;

    int showingN;
    bool showing;
    /// <summary>
    /// The network whose event was hooked, kept so that OnDestroy unhooks from that same object
    /// even if Network by then returns another one or null.
    /// </summary>
    IAdNetwork? subscribed;

    static IAdNetwork? Network => Engine.HasCurrent ? Engine.Current.Ads.Network : null;

    static IVideoPlacements? Placements => Engine.HasCurrent ? Engine.Current.Ads.Placements : null;

    protected override void Start()
    {
        if (Placements is { IsSupported: true } placements)
        {
            placements.Initialize(gameId, false);
        }
        if (Network is { } network)
        {
            network.Initialize(appId);
            network.RewardedEvent += HandleRewardBasedVideoRewarded;
            subscribed = network;
        }
        requestrewardbasedvideo();
    }

    protected override void OnDestroy()
    {
        if (subscribed != null)
        {
            subscribed.RewardedEvent -= HandleRewardBasedVideoRewarded;
            subscribed = null;
        }
    }

    public void requestrewardbasedvideo() => Network?.LoadRewardedVideo(rewardedUnitId);

    public void showad(int value)
    {
        // Recorded even when the request is then refused, so n can differ from the reward due:
        // showad(2) during a video started with 1 still pays 20 coins.
        n = value;
        if (showing)
        {
            return;
        }
        if (Network is { IsRewardedVideoLoaded: true } network)
        {
            // Runs before the show call, so a callback that fires during that call already finds
            // showing true and the right showingN.
            Begin();
            network.ShowRewardedVideo(null, () => showing = false, null);
            requestrewardbasedvideo();
        }
        else if (Placements is { } placements && placements.IsReady(rewardedVideo))
        {
            Begin();
            placements.Show(rewardedVideo, HandleShowResult);
        }
    }

    void Begin()
    {
        showing = true;
        showingN = n;
    }

    public void HandleRewardBasedVideoRewarded(double amount)
    {
        if (!showing)
        {
            return;
        }
        Grant();
    }

    public void HandleShowResult(AdShowResult result)
    {
        if (result == AdShowResult.Finished && showing)
        {
            Grant();
        }
        else if (result == AdShowResult.Skipped)
        {
            GameLog.Warn(SkippedLine);
        }
        showing = false;
    }

    void Grant()
    {
        int chosen = showingN;
        // Cleared before paying, so a second reward event for the same video stops at the showing
        // check.
        showing = false;
        if (chosen == 1)
        {
            make2xGemssuccessfully();
            GameLog.Log(CompletedLine);
        }
        else
        {
            givelifes();
        }
    }

    public void showvideoad()
    {
        if (Placements is { } placements && placements.IsReady(video))
        {
            placements.Show(video);
        }
    }

    public void make2xGemssuccessfully() => MatchPlayer.Instance?.AddCoins(20);

    public void givelifes() => MatchPlayer.Instance?.AddLifes(1);
}
