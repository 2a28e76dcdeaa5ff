/*
 * Sells the listed products for the player's coins. BindProducts runs at Start and gives each
 * product its id, reward and click action, so the list must be filled before then. A click leads
 * to InitiatePurchase, which takes the coins, runs the reward, raises an event and shows a
 * message. Booster rewards end in AddBoosterPack, which raises the count in the current holder.
 */
namespace Zundo;

/// <summary>
/// The coin-priced products of the booster shop and their purchase: the price is checked against the
/// profile's coins, paid rounded up to whole coins, and the product's reward actions run.
/// </summary>
public sealed class InGamePurchaser : SingleInstance<InGamePurchaser>
{
    public List<ShopThingDataInGame> gameProducts = new();

    public event Action<ShopThingDataInGame, string>? PurchaseGoodEvent;
    public event Action<ShopThingDataInGame, string>? PurchaseFailedEvent;

    protected override void Start() => BindProducts();

    /// <summary>Gives each product its reward action and its buy button the purchase.</summary>
    public void BindProducts()
    {
        foreach (var product in gameProducts)
        {
            if (product == null)
            {
                continue;
            }
            // Comes before the click binding below, which skips a product whose id is empty. A
            // booster with id 7 gives the id "7".
            if (product.idFromBooster && product.boosterPack?.boosterFunc is { } booster)
            {
                product.kProductID = UiKit.Number(booster.id);
            }
            // An action already present is kept, so binding again does not replace it.
            if (product.boosterPack != null && product.PurchaseEvent == null)
            {
                var pack = product.boosterPack;
                product.PurchaseEvent = () => AddBoosterPack(pack);
            }
            if (!string.IsNullOrEmpty(product.kProductID))
            {
                var bound = product;
                product.clickEvent = () => InitiatePurchase(bound);
            }
        }
    }

    public void InitiatePurchase(ShopThingDataInGame? product)
    {
        var player = MatchPlayer.Instance;
        if (product == null || player == null)
        {
            return;
        }
        int price = product.CoinPrice;
        // The raw price is tested too, because CoinPrice lifts a negative price to 0 and would let
        // it pass as free. A price of 2.5 costs 3, so a player with 2 coins is refused and pays
        // nothing.
        if (product.thingPrice >= 0 && price <= player.Coins)
        {
            // Coins go first, so the reward and the event's listeners already see the reduced
            // balance.
            player.AddCoins(-price);
            product.PurchaseEvent?.Invoke();
            PurchaseGoodEvent?.Invoke(product, "");
            GoodPurchaseMessage(product.kProductID, product.name);
        }
        else
        {
            PurchaseFailedEvent?.Invoke(product, "");
            FailedPurchaseMessage(product.kProductID, product.name);
        }
    }

    /// <summary>
    /// Ids are compared exactly, and the first match in list order wins.
    /// </summary>
    public ShopThingDataInGame? GetProductById(string? id)
    {
        foreach (var product in gameProducts)
        {
            if (product != null && string.Equals(product.kProductID, id, StringComparison.Ordinal))
            {
                return product;
            }
        }
        return null;
    }

    public void AddBoosterPack(BoosterPack? boosterPack)
    {
        if (boosterPack?.boosterFunc == null)
        {
            return;
        }
        BoostersHolder.Current?.GetBoosterById(boosterPack.boosterFunc.id)?.AddCount(boosterPack.count);
    }

    public void GoodPurchaseMessage(string prodId, string prodName) =>
        MatchGUIController.Instance?.ShowMessage("Succesfull!!!", prodName + " purchased successfull.", 3f, null);

    public void FailedPurchaseMessage(string prodId, string prodName) =>
        MatchGUIController.Instance?.ShowMessage("Sorry.", prodName + " - purchase failed.", 3f, null);
}
