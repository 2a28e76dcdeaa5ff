/*
 * Initialises the ad network when the component starts, then requests the banner and a first
 * interstitial; showing an interstitial is left to callers. Without a running engine or a network,
 * each call does nothing.
 */
using Zundo;
using Zundo.Platform;

#pragma warning disable CS8981 // the scene data names this component in lower case

/// <summary>Banner and interstitials straight from the ad network: the banner is made once and stays.</summary>
public sealed class bannerads : Component
{
    public string appId = "zundo-local-app";
    public string bannerUnitId = "zundo-local-banner";
    public string interstitialUnitId = "zundo-local-interstitial";

    static IAdNetwork? Network => Engine.HasCurrent ? Engine.Current.Ads.Network : null;

    protected override void Start()
    {
        Network?.Initialize(appId);
        requestbanner();
        requestintersitial();
    }

    public void requestbanner() => Network?.RequestBanner(bannerUnitId);

    public void requestintersitial() => Network?.RequestInterstitial(interstitialUnitId);

    public void showinterstialad()
    {
        // Shows nothing until an interstitial has loaded, and requests no replacement, so callers
        // ask for the next one themselves.
        if (Network is { IsInterstitialLoaded: true } network)
        {
            network.ShowInterstitial();
        }
    }
}
