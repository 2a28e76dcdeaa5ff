using Zundo.Platform;

namespace Zundo.Tests;

/// <summary>A headless screen with the profile, sound, windows, ads and the shops, without a board.</summary>
public sealed class ShopFixture : IDisposable
{
    /// <param name="game">Loads the shipped game data, for its boosters and products.</param>
    public ShopFixture(AdServiceBase? ads = null, bool game = false)
    {
        Host = new HeadlessHost();
        if (ads != null)
        {
            Host.Engine.Ads.Attach(ads);
        }
        GameConstructSet.Instance = game ? GameData.Load(Host.Engine.Assets).Game : new GameConstructSet();
        var world = Host.World;
        Root = world.Create("Screen");
        Player = world.Create("Player", Root).AddComponent<MatchPlayer>();
        Sound = world.Create("SoundMaster", Root).AddComponent<SoundMaster>();
        var canvas = UiCanvas.Create(world, "Canvas", 0, Root);
        Windows = Ui.Node("Windows", canvas.RectTransform!).Stretch().Owner.AddComponent<MatchGUIController>();
        MatchWindowTemplates.Attach(Windows);
        Ads = world.Create("Ads", Root).AddComponent<AdsControl>();
        Videos = world.Create("Videos", Root).AddComponent<VideoPurchaser>();
        Shop = world.Create("Shop", Root).AddComponent<InGamePurchaser>();
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public SceneObject Root { get; }

    public MatchPlayer Player { get; }

    public SoundMaster Sound { get; }

    public MatchGUIController Windows { get; }

    public AdsControl Ads { get; }

    public VideoPurchaser Videos { get; }

    public InGamePurchaser Shop { get; }

    public ScriptedAdService Scripted => Host.Ads;

    /// <summary>The texts of the message boxes open half a second later, as "caption|message".</summary>
    public List<string> Messages()
    {
        Host.StepSeconds(0.5f);
        return Windows.PopupsList.OfType<WarningMessController>().Select(m => m.Caption + "|" + m.Message).ToList();
    }

    /// <summary>A message by its game texts, in the form of <see cref="Messages"/>.</summary>
    public static string Shown(string caption, string message) => caption + "|" + message;

    public ShopThingDataVideo Offer(string id, string name, string action, int count, VideoShopType kind = VideoShopType.Coins)
    {
        var offer = new ShopThingDataVideo { kProductID = id, name = name, shopType = kind };
        offer.rewards.Add(new ShopReward { action = action, count = count });
        Videos.gameProducts.Add(offer);
        Videos.BindRewards();
        Videos.InitializePurchasing();
        return offer;
    }

    public void Dispose() => Host.Dispose();
}
