namespace Zundo.Platform;

/// <summary>
/// Both advertising services in one, without a network: every ad loads at once and one ad at a time is
/// on screen. Subclasses decide how an ad is presented and when it ends (<see cref="Present"/>, then
/// <see cref="Complete"/>); this class keeps the order of the notifications the same for all of them:
/// opened, then (for a rewarded video watched to the end) rewarded, then the show's outcome, then closed.
/// </summary>
public abstract class AdServiceBase : IAdNetwork, IVideoPlacements
{
    bool networkReady;
    bool placementsReady;
    bool interstitialLoaded;
    bool rewardedLoaded;

    /// <summary>Amount a watched rewarded video reports (the network's configured reward).</summary>
    public double RewardAmount { get; set; } = 1;

    /// <summary>False stands for a device the placement service does not support.</summary>
    public bool PlacementsSupported { get; set; } = true;

    /// <summary>False makes every load fail, as without a connection.</summary>
    public bool CanLoad { get; set; } = true;

    public AdShow? Current { get; private set; }

    public bool HasBanner { get; private set; }

    public bool IsInterstitialLoaded => interstitialLoaded;

    public bool IsRewardedVideoLoaded => rewardedLoaded;

    public bool IsSupported => PlacementsSupported;

    public event Action<double>? RewardedEvent;

    public event Action<string>? ReadyEvent;

    public event Action<string>? FailedEvent;

    static void Log(string line)
    {
        if (Engine.HasCurrent)
        {
            Engine.Current.Log.Log(line);
        }
    }

    public void Initialize(string appId)
    {
        networkReady = true;
        Log("ads: network ready, app " + appId);
    }

    public void Initialize(string gameId, bool testMode)
    {
        placementsReady = PlacementsSupported;
        Log("ads: placements " + (placementsReady ? "ready" : "not supported") + ", game " + gameId + (testMode ? " (test mode)" : ""));
    }

    public bool IsReady(string placementId) => placementsReady && CanLoad && Current == null;

    public void RequestBanner(string unitId)
    {
        if (HasBanner || !Load("banner"))
        {
            return;
        }
        HasBanner = true;
        PresentBanner(unitId);
    }

    public void RequestInterstitial(string unitId) => interstitialLoaded = Load("interstitial");

    public void LoadRewardedVideo(string unitId) => rewardedLoaded = Load("rewarded");

    bool Load(string kind)
    {
        if (!networkReady || !CanLoad)
        {
            FailedEvent?.Invoke(kind + " failed to load");
            return false;
        }
        ReadyEvent?.Invoke(kind);
        return true;
    }

    public void ShowInterstitial(Action? opened = null, Action? closed = null)
    {
        if (!interstitialLoaded || Current != null)
        {
            FailedEvent?.Invoke("interstitial not loaded");
            return;
        }
        interstitialLoaded = false;
        Begin(new AdShow(AdKind.Interstitial, "Advertisement", opened, closed, null));
    }

    public void ShowRewardedVideo(Action? opened = null, Action? closed = null, Action<AdShowResult, double>? finished = null)
    {
        if (!rewardedLoaded || Current != null)
        {
            FailedEvent?.Invoke("rewarded video not loaded");
            finished?.Invoke(AdShowResult.Failed, 0);
            return;
        }
        rewardedLoaded = false;
        Begin(new AdShow(AdKind.RewardedVideo, "Rewarded video", opened, closed, finished));
    }

    public void Show(string placementId, Action<AdShowResult>? finished = null)
    {
        if (!IsReady(placementId))
        {
            finished?.Invoke(AdShowResult.Failed);
            return;
        }
        Action<AdShowResult, double>? done = finished == null ? null : (r, _) => finished(r);
        Begin(new AdShow(AdKind.PlacementVideo, "Video", null, null, done));
    }

    void Begin(AdShow show)
    {
        Current = show;
        Log("ads: showing " + show.Kind);
        show.Opened?.Invoke();
        Present(show);
    }

    /// <summary>Ends the ad on screen with the given outcome; nothing when none is showing.</summary>
    public void Complete(AdShowResult result)
    {
        var show = Current;
        if (show == null)
        {
            return;
        }
        Current = null;
        Log("ads: " + show.Kind + " " + result);
        bool paid = show.Rewarded && result == AdShowResult.Finished;
        double amount = paid ? RewardAmount : 0;
        if (paid)
        {
            RewardedEvent?.Invoke(amount);
        }
        show.Finished?.Invoke(result, amount);
        show.Closed?.Invoke();
    }

    /// <summary>Puts the ad on screen; it ends through <see cref="Complete"/>.</summary>
    protected abstract void Present(AdShow show);

    protected virtual void PresentBanner(string unitId) { }
}
