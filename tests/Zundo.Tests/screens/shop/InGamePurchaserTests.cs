/*
 * Checks buying with coins: the charge, the refusal, the reward callback and the message shown.
 * The first test hands made-up products straight to InitiatePurchase. The second follows the
 * shipped shop data through BindProducts to a product's clickEvent, and the third gives ShopData a
 * bad price to read.
 */
using Zundo.Platform;

namespace Zundo.Tests;

public class InGamePurchaserTests
{
    /// <summary>
    /// The price is rounded up before it is compared and charged: 0.9 costs 1 coin, so a player
    /// with 0 is refused and keeps 0. A price of 0 is met by 0 coins.
    /// </summary>
    [Theory]
    [InlineData(150f, 150, true, 0)]
    [InlineData(150f, 149, false, 149)]
    [InlineData(0.9f, 1, true, 0)]
    [InlineData(0.9f, 0, false, 0)]
    [InlineData(149.5f, 150, true, 0)]
    [InlineData(0f, 0, true, 0)]
    public void A_purchase_pays_the_price_rounded_up_when_the_coins_reach_it(float price, int coins, bool bought, int left)
    {
        using var f = new ShopFixture();
        f.Player.SetCoinsCount(coins);
        int rewarded = 0;
        var product = new ShopThingDataInGame { name = "Pack", kProductID = "p", thingPrice = price, PurchaseEvent = () => rewarded++ };
        f.Shop.InitiatePurchase(product);
        Assert.Equal(left, f.Player.Coins);
        Assert.Equal(bought ? 1 : 0, rewarded);
        Assert.Equal([bought ? ShopFixture.Shown("Succesfull!!!", "Pack purchased successfull.") : ShopFixture.Shown("Sorry.", "Pack - purchase failed.")], f.Messages());
    }

    [Fact]
    public void A_shipped_booster_pack_adds_its_count_and_takes_its_price()
    {
        using var f = new ShopFixture(game: true);
        var data = ShopData.Load(f.Host.Engine.Assets, GameConstructSet.Instance!.GOSet);
        Assert.Empty(data.Problems);
        f.Shop.gameProducts.AddRange(data.Products);
        f.Shop.BindProducts();
        var hammer = GameConstructSet.Instance.GOSet!.boosterObjects.Find(b => b.Owner.Name == "Hammer")!;
        var product = f.Shop.GetProductById(UiKit.Number(hammer.id))!;
        // A second purchaser joins the world here, so that the last assertion can show Instance
        // still being the first shop.
        f.Host.World.Create("second", f.Root).AddComponent<InGamePurchaser>();
        f.Host.Step();
        var booster = f.Player.BoostHolder!.GetBoosterById(hammer.id)!;
        int before = booster.Count;
        f.Player.SetCoinsCount(500);
        product.clickEvent!();
        // The shipped Hammer pack costs 180 coins and adds 3 pieces, so 500 coins become 320.
        Assert.Equal(500 - 180, f.Player.Coins);
        Assert.Equal(before + 3, booster.Count);
        Assert.Same(f.Shop, InGamePurchaser.Instance);
    }

    [Theory]
    [InlineData("-1", "thingPrice")]
    [InlineData("\"free\"", "thingPrice")]
    public void A_product_with_a_negative_or_missing_price_is_refused_at_load(string price, string field)
    {
        using var host = new HeadlessHost();
        var data = new ShopData();
        // The bad product stands before a good one, which shows that reading goes on after a
        // refusal.
        data.Read("{\"boosterProducts\":[{\"name\":\"x\",\"kProductID\":\"1\",\"thingPrice\":" + price + "},{\"name\":\"y\",\"kProductID\":\"2\",\"thingPrice\":3}]}", "shop.json", null);
        Assert.Equal("2", Assert.Single(data.Products).kProductID);
        Assert.Contains(field, Assert.Single(data.Problems));
    }
}
