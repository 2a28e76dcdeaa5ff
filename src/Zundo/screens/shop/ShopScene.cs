using Zundo.Platform;

namespace Zundo;

/// <summary>Puts the shops and the ads entry point on a screen: products and offers from the data file, with their tab templates.</summary>
public static class ShopScene
{
    sealed class Tabs
    {
        public Engine? builtFor;
        public (ShopThingHelper booster, ShopThingHelper video)? tabs;
    }

    public static void Attach(SceneObject root)
    {
        var engine = Engine.Current;
        var world = engine.World;
        var cache = GameSession.Current.Part<Tabs>();
        if (cache.tabs == null || !ReferenceEquals(cache.builtFor, engine))
        {
            cache.builtFor = engine;
            cache.tabs = (ShopThingHelper.BuildTemplate("BoosterTab", "green"), ShopThingHelper.BuildTemplate("VideoTab", "orange"));
        }
        var tabs = cache.tabs;
        var data = ShopData.Load(engine.Assets, GameConstructSet.Instance?.GOSet);
        world.Create("AdsControl", root).AddComponent<AdsControl>();
        var shop = world.Create("InGamePurchaser", root).AddComponent<InGamePurchaser>();
        foreach (var product in data.Products)
        {
            product.thingTemplate = tabs.Value.booster.Owner;
            shop.gameProducts.Add(product);
        }
        var videos = world.Create("VideoPurchaser", root).AddComponent<VideoPurchaser>();
        foreach (var offer in data.Offers)
        {
            offer.thingTemplate = tabs.Value.video.Owner;
            videos.gameProducts.Add(offer);
        }
        videos.BindRewards();
    }
}
