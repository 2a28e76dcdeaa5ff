using Zundo.Platform;

namespace Zundo;

/// <summary>Puts the shops and the ads entry point on a screen: products and offers from the data file, with their tab templates.</summary>
public static class ShopScene
{
    /// <summary>The tab templates, built once per engine, and the products as the data file gives them for one catalogue.</summary>
    sealed class Tabs
    {
        public readonly ShopThingHelper booster = ShopThingHelper.BuildTemplate("BoosterTab", "green", coinPrice: true);
        public readonly ShopThingHelper video = ShopThingHelper.BuildTemplate("VideoTab", "orange");
        GameObjectsSet? catalogue;
        ShopData? data;

        // every screen binds its own handlers to the products, so each gets copies of the ones read
        public ShopData Products(IAssets assets, GameObjectsSet? forCatalogue)
        {
            if (data == null || !ReferenceEquals(catalogue, forCatalogue))
            {
                data = ShopData.Load(assets, forCatalogue);
                catalogue = forCatalogue;
            }
            return data;
        }
    }

    public static void Attach(SceneObject root)
    {
        var engine = Engine.Current;
        var world = engine.World;
        var tabs = EngineCache.Get(() => new Tabs());
        var data = tabs.Products(engine.Assets, GameConstructSet.Instance?.GOSet);
        world.Create("AdsControl", root).AddComponent<AdsControl>();
        var shop = world.Create("InGamePurchaser", root).AddComponent<InGamePurchaser>();
        foreach (var product in data.Products)
        {
            var copy = product.Copy();
            copy.thingTemplate = tabs.booster.Owner;
            shop.gameProducts.Add(copy);
        }
        var videos = world.Create("VideoPurchaser", root).AddComponent<VideoPurchaser>();
        foreach (var offer in data.Offers)
        {
            var copy = offer.Copy();
            copy.thingTemplate = tabs.video.Owner;
            videos.gameProducts.Add(copy);
        }
        videos.BindRewards();
    }
}
