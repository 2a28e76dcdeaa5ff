namespace Zundo;

public sealed partial class MatchGUIController
{
    /// <summary>The coins window: video offers that pay coins.</summary>
    public PopUpsController? ShowCoinsShop() => Show(RealCoinsShopTemplate, nameof(RealCoinsShopTemplate), null, null, null, null);
}
