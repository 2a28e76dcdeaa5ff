namespace Zundo;

/// <summary>A video offer: watch a rewarded video to the end and receive coins, lives or infinite life.</summary>
public sealed class ShopThingDataVideo : ShopThingData
{
    /// <summary>The offer's id; an offer with an empty id gets no video action.</summary>
    public string kProductID = "";

    public VideoShopType shopType;

    /// <summary>Reward actions run when the video was watched to the end.</summary>
    public Action? PurchaseEvent;

    public override string ButtonText => "Watch";

    public ShopThingDataVideo Copy()
    {
        var copy = CopyAs<ShopThingDataVideo>();
        copy.PurchaseEvent = null;
        return copy;
    }
}
