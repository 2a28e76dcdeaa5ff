using Zundo.Platform;

namespace Zundo;

/// <summary>
/// The one way game windows ask for an interstitial or a rewarded video. Without an attached ad
/// service each request writes a diagnostic line, calls nothing and answers false, so the caller can
/// tell the player instead of waiting for a callback that never comes.
/// </summary>
public sealed class AdsControl : SingleInstance<AdsControl>
{
    public string appId = "zundo-local-app";
    public string interstitialUnitId = "zundo-local-interstitial";
    public string rewardedUnitId = "zundo-local-rewarded";

    IAdNetwork? initialized;

    /// <summary>The attached network, initialised and loaded the first time this screen uses it.</summary>
    IAdNetwork? Network
    {
        get
        {
            var network = Engine.HasCurrent ? Engine.Current.Ads.Network : null;
            if (network != null && !ReferenceEquals(network, initialized))
            {
                initialized = network;
                network.Initialize(appId);
                network.RequestInterstitial(interstitialUnitId);
                network.LoadRewardedVideo(rewardedUnitId);
            }
            return network;
        }
    }

    protected override void Start() => _ = Network;

    /// <summary>Shows an interstitial; false when none could be shown (then no callback runs).</summary>
    public bool ShowInterstitial(Action? opened, Action? closed)
    {
        if (Network is not { } network)
        {
            GameLog.Log("AdsControl: advertising build option is not set, no interstitial");
            return false;
        }
        if (!network.IsInterstitialLoaded)
        {
            network.RequestInterstitial(interstitialUnitId);
        }
        if (!network.IsInterstitialLoaded)
        {
            return false;
        }
        network.ShowInterstitial(opened, closed);
        network.RequestInterstitial(interstitialUnitId);
        return true;
    }

    /// <summary>
    /// Shows a rewarded video; <paramref name="reward"/> gets (watched to the end, message, amount) once,
    /// before <paramref name="closed"/>. False when no video could be started (then no callback runs).
    /// </summary>
    public bool ShowRewardedAd(Action? opened, Action? closed, Action<bool, string, double>? reward)
    {
        if (Network is not { } network)
        {
            GameLog.Log("AdsControl: advertising build option is not set, no rewarded video");
            return false;
        }
        if (!network.IsRewardedVideoLoaded)
        {
            network.LoadRewardedVideo(rewardedUnitId);
        }
        if (!network.IsRewardedVideoLoaded)
        {
            return false;
        }
        bool started = false;
        bool failed = false;
        network.ShowRewardedVideo(
            () => { started = true; opened?.Invoke(); },
            closed,
            (result, amount) =>
            {
                if (result == AdShowResult.Failed && !started)
                {
                    failed = true;
                    return;
                }
                reward?.Invoke(result == AdShowResult.Finished, "", amount);
            });
        network.LoadRewardedVideo(rewardedUnitId);
        return !failed;
    }
}
