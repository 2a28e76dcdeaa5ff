namespace Zundo;

/// <summary>A product bought with coins, as a rule a pack of boosters.</summary>
public sealed class ShopThingDataInGame : ShopThingData
{
    /// <summary>Price in coins; a fraction costs the next whole coin.</summary>
    public float thingPrice;

    /// <summary>The product's id: the booster's catalogue id as decimal text, so the booster shop can narrow to it.</summary>
    public string kProductID = "";

    public InGameShopType shopType;

    /// <summary>Reward actions run after payment.</summary>
    public Action? PurchaseEvent;

    /// <summary>The boosters the product grants, when it grants boosters.</summary>
    public BoosterPack? boosterPack;

    /// <summary>The id is the pack's booster id, taken when the shop binds its products (catalogue ids are numbered by then).</summary>
    public bool idFromBooster;

    /// <summary>The coins a purchase takes: the price rounded up, never below 0.</summary>
    public int CoinPrice => Math.Max(0, (int)MathF.Ceiling(thingPrice));

    public override string ButtonText => UiKit.Number(CoinPrice);

    public ShopThingDataInGame Copy()
    {
        var copy = CopyAs<ShopThingDataInGame>();
        copy.PurchaseEvent = null;
        return copy;
    }
}
