using Zundo.Platform;

namespace Zundo;

/// <summary>Puts the shops and the ads entry point on a screen: products and offers from the data file, with their tab templates.</summary>
public static class ShopScene
{
    /// <summary>The tab templates, built once per engine.</summary>
    sealed class Tabs
    {
        public readonly ShopThingHelper booster = ShopThingHelper.BuildTemplate("BoosterTab", "green");
        public readonly ShopThingHelper video = ShopThingHelper.BuildTemplate("VideoTab", "orange");
    }

    public static void Attach(SceneObject root)
    {
        var engine = Engine.Current;
        var world = engine.World;
        var tabs = EngineCache.Get(() => new Tabs());
        var data = ShopData.Load(engine.Assets, GameConstructSet.Instance?.GOSet);
        world.Create("AdsControl", root).AddComponent<AdsControl>();
        var shop = world.Create("InGamePurchaser", root).AddComponent<InGamePurchaser>();
        foreach (var product in data.Products)
        {
            product.thingTemplate = tabs.booster.Owner;
            shop.gameProducts.Add(product);
        }
        var videos = world.Create("VideoPurchaser", root).AddComponent<VideoPurchaser>();
        foreach (var offer in data.Offers)
        {
            offer.thingTemplate = tabs.video.Owner;
            videos.gameProducts.Add(offer);
        }
        videos.BindRewards();
    }
}
