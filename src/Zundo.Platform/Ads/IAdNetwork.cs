namespace Zundo.Platform;

/// <summary>
/// The ad network service: a banner at the bottom of the screen, interstitials and rewarded videos.
/// Loading is asynchronous in general: a load raises <see cref="ReadyEvent"/> once the ad can be shown.
/// A show calls <c>opened</c> when the ad covers the screen and <c>closed</c> when it went away by any path;
/// a rewarded video watched to the end raises <see cref="RewardedEvent"/> (with the configured amount) before it closes.
/// A show of an ad that is not loaded calls <see cref="FailedEvent"/> and none of the show's callbacks.
/// </summary>
public interface IAdNetwork
{
    void Initialize(string appId);

    /// <summary>Creates the banner view (standard size, bottom of the screen) once and loads it; shown when loaded.</summary>
    void RequestBanner(string unitId);

    bool HasBanner { get; }

    /// <summary>Creates a new interstitial for the unit (replacing the current one) and loads it.</summary>
    void RequestInterstitial(string unitId);

    bool IsInterstitialLoaded { get; }

    void ShowInterstitial(Action? opened = null, Action? closed = null);

    void LoadRewardedVideo(string unitId);

    bool IsRewardedVideoLoaded { get; }

    /// <param name="finished">The outcome of this show, before <paramref name="closed"/>: bound to the show that started it.</param>
    void ShowRewardedVideo(Action? opened = null, Action? closed = null, Action<AdShowResult, double>? finished = null);

    /// <summary>A rewarded video was watched to the end; the argument is the amount configured at the service.</summary>
    event Action<double>? RewardedEvent;

    /// <summary>An ad of the named kind ("banner", "interstitial", "rewarded") became ready.</summary>
    event Action<string>? ReadyEvent;

    /// <summary>A load or a show failed; the text says why.</summary>
    event Action<string>? FailedEvent;
}
