/*
 * Keeps an activation count in the saved settings and, when the new count is even, shows the
 * scene's interstitial through bannerads and requests the next.
 */
using System.Globalization;
using Zundo;
using Zundo.Platform;

#pragma warning disable CS8981 // the scene data names this component in lower case

/// <summary>An interstitial on every second activation, counted across runs.</summary>
public sealed class videoadonenable : Component
{
    public const string AdCountKey = "adcountvalue";

    public int adnumber;
    bannerads? banner;

    protected override void OnEnable()
    {
        banner = SceneFind.First<bannerads>();
        adnumber = Engine.Settings.GetInt(AdCountKey, 0);
        GameLog.Log(adnumber.ToString(CultureInfo.InvariantCulture));
        adnumber++;
        Engine.Settings.SetInt(AdCountKey, adnumber);
        // A stored 0 becomes 1 and shows nothing; the next activation reads 1, stores 2 and shows
        // the ad.
        if (adnumber % 2 == 0)
        {
            banner?.showinterstialad();
            banner?.requestintersitial();
        }
    }
}
