namespace Zundo;

/// <summary>
/// The video offers of the coins and lives windows: a press plays a rewarded video, and a video watched
/// to the end runs the reward actions of the offer that started it, however late the outcome arrives.
/// The game's sound is off while the video covers the screen and comes back however the video ends.
/// </summary>
public sealed class VideoPurchaser : SingleInstance<VideoPurchaser>
{
    public const string NotAvailableText = "Video is not available now.";

    public List<ShopThingDataVideo> gameProducts = new();

    ShopThingDataVideo? playing;
    bool soundWasOn;
    bool soundMuted;

    public event Action<ShopThingDataVideo, string>? PurchaseGoodEvent;
    public event Action<ShopThingDataVideo, string>? PurchaseFailedEvent;

    /// <summary>The offer whose video is on screen, or none.</summary>
    public ShopThingDataVideo? Playing => playing;

    protected override void Start() => InitializePurchasing();

    public void InitializePurchasing()
    {
        foreach (var offer in gameProducts)
        {
            if (offer != null && !string.IsNullOrEmpty(offer.kProductID))
            {
                var bound = offer;
                offer.clickEvent = () => InitiatePurchase(bound);
            }
        }
    }

    /// <summary>Binds each offer's reward data to this purchaser's operations.</summary>
    public void BindRewards()
    {
        foreach (var offer in gameProducts)
        {
            offer.PurchaseEvent = null;
            foreach (var r in offer.rewards)
            {
                var reward = r;
                switch (reward.action)
                {
                    case ShopReward.AddCoinsAction: offer.PurchaseEvent += () => AddCoins(reward.count); break;
                    case ShopReward.AddLifeAction: offer.PurchaseEvent += () => AddLife(reward.count); break;
                    case ShopReward.SetInfiniteLifeAction: offer.PurchaseEvent += () => SetInfiniteLife(reward.count); break;
                }
            }
        }
    }

    public void InitiatePurchase(ShopThingDataVideo? offer)
    {
        if (offer == null || playing != null)
        {
            return;
        }
        var ads = AdsControl.Instance;
        playing = offer;
        bool answered = false;
        bool started = ads != null && ads.ShowRewardedAd(
            MuteSound,
            RestoreSound,
            (success, _, _) =>
            {
                if (answered)
                {
                    return;
                }
                answered = true;
                RestoreSound();
                if (ReferenceEquals(playing, offer))
                {
                    playing = null;
                }
                Reward(offer, success);
            });
        if (!started)
        {
            playing = null;
            RestoreSound();
            if (ads == null)
            {
                GameLog.Log("VideoPurchaser: no AdsControl in the scene");
            }
            MatchGUIController.Instance?.ShowMessage("Sorry.", NotAvailableText, 3f, null);
        }
    }

    void Reward(ShopThingDataVideo offer, bool success)
    {
        if (success)
        {
            offer.PurchaseEvent?.Invoke();
            PurchaseGoodEvent?.Invoke(offer, "");
            GoodPurchaseMessage(offer.kProductID, offer.name);
        }
        else
        {
            PurchaseFailedEvent?.Invoke(offer, "");
            FailedPurchaseMessage(offer.kProductID, offer.name);
        }
    }

    void MuteSound()
    {
        var sound = SoundMaster.Instance;
        if (soundMuted || sound == null)
        {
            return;
        }
        soundMuted = true;
        soundWasOn = sound.SoundOn;
        sound.SetSound(false);
    }

    /// <summary>Brings the sound back as the player had it; safe to call on every path that ends a video.</summary>
    void RestoreSound()
    {
        if (!soundMuted)
        {
            return;
        }
        soundMuted = false;
        SoundMaster.Instance?.SetSound(soundWasOn);
    }

    public ShopThingDataVideo? GetProductById(string? id)
    {
        foreach (var offer in gameProducts)
        {
            if (offer != null && string.Equals(offer.kProductID, id, StringComparison.Ordinal))
            {
                return offer;
            }
        }
        return null;
    }

    public void AddCoins(int count) => MatchPlayer.Instance?.AddCoins(count);

    public void SetInfiniteLife(int hours) => MatchPlayer.Instance?.StartInfiniteLife(hours);

    public void AddLife(int count) => MatchPlayer.Instance?.AddLifes(count);

    public void GoodPurchaseMessage(string prodId, string prodName) =>
        MatchGUIController.Instance?.ShowMessage("Succesfull!!!", prodName + " received successfull.", 3f, null);

    public void FailedPurchaseMessage(string prodId, string prodName) =>
        MatchGUIController.Instance?.ShowMessage("Sorry.", prodName + " - not received.", 3f, null);

    protected override void OnDestroy()
    {
        RestoreSound();
        base.OnDestroy();
    }
}
