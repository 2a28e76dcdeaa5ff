using Zundo.Platform;

namespace Zundo;

/// <summary>One product of a shop: its name for messages, the template of its tab and what its buy button does.</summary>
public class ShopThingData
{
    public string name = "";

    /// <summary>Template of the tab (an object with a <see cref="ShopThingHelper"/>); none lists nothing.</summary>
    public SceneObject? thingTemplate;

    /// <summary>Click action of the tab's buy button.</summary>
    public Action? clickEvent;

    /// <summary>Reward actions as the data names them; the purchaser binds them to <c>PurchaseEvent</c>.</summary>
    public List<ShopReward> rewards = new();

    /// <summary>Text on the tab's button (a price, or "Watch").</summary>
    public virtual string ButtonText => "";

    /// <summary>A copy for one screen's shop, as the data file gave it: no tab template or bound actions, its own reward list.</summary>
    protected T CopyAs<T>() where T : ShopThingData
    {
        var copy = (T)MemberwiseClone();
        copy.thingTemplate = null;
        copy.clickEvent = null;
        copy.rewards = new List<ShopReward>(rewards);
        return copy;
    }
}
