/*
 * Opens the shop windows inside a running game and checks which offers they list, how the panel
 * fits them and what a click on a tab's button does. Open shows a window and lets it settle, and
 * the other helpers read its tabs and the warning messages. Tests that need special offers change
 * the gameProducts of the live purchaser before opening the window, since the tabs are made from
 * that list on opening.
 */
using Zundo.Platform;

namespace Zundo.Tests;

public class ShopWindowTests
{
    /// <summary>
    /// Shows a window, steps half a second and returns the one window of type T in PopupsList.
    /// Assert.Single fails if an earlier one is still listed, so a test that reopens a window must
    /// first close it and step the host.
    /// </summary>
    static T Open<T>(GameFixture f, Func<MatchGUIController, PopUpsController?> show) where T : PopUpsController
    {
        show(MatchGUIController.Instance!);
        f.Host.StepSeconds(0.5f);
        return Assert.Single(MatchGUIController.Instance!.PopupsList.OfType<T>());
    }

    static List<string> Names(List<ShopThingHelper> tabs) => tabs.Select(t => t.nameText!.Text).ToList();

    /// <summary>
    /// The gap between the lower edge of the last tab and the upper edge of the Close button, in
    /// canvas units. It is positive while the tab lies above the button.
    /// </summary>
    static float TabToClose(ShopWindowController w) =>
        w.shopThings[^1].Owner.GetComponent<RectTransform>()!.CanvasRect.Y - w.panel!.Owner.FindChild("Close")!.GetComponent<RectTransform>()!.CanvasRect.YMax;

    /// <summary>
    /// Caption and text are joined by a bar, so that one string checks both.
    /// </summary>
    static List<string> Messages() => MatchGUIController.Instance!.PopupsList.OfType<WarningMessController>().Select(m => m.Caption + "|" + m.Message).ToList();

    [Fact]
    public void The_booster_shop_asked_for_lists_that_booster_and_a_purchase_pays_for_it()
    {
        using var f = new GameFixture(0, seed: 2);
        Assert.True(f.Settle());
        var hammer = MatchPlayer.Instance!.BoostHolder!.Boosters.First(b => b.boosterTemplate.Owner.Name == "Hammer");
        var w = Open<ShopBoosterWindowController>(f, g => g.ShowInGameShopBooster(UiKit.Number(hammer.ID), hammer.GetImage()?.Name));
        Assert.Equal(["3 x Hammer"], Names(w.shopThings));
        Assert.Equal("Hammer", w.caption!.Text);
        // The window has taken the static ID and cleared it. A value left there would narrow the
        // next opening too.
        Assert.Null(ShopBoosterWindowController.ID);
        // a price in coins shows its coin, on the tab's own button
        Assert.True(w.shopThings[0].priceCoin!.Owner.ActiveInHierarchy);
        Assert.Same(w.shopThings[0].thingBuyButton!.Owner, w.shopThings[0].priceCoin!.Owner.Parent);

        var player = MatchPlayer.Instance;
        // 200 coins pay for one pack at 180 and leave 20. That is too little for the second click,
        // which must change neither the coins nor the count.
        player.SetCoinsCount(200);
        int before = hammer.Count;
        w.shopThings[0].thingBuyButton!.Click();
        f.Host.StepSeconds(0.5f);
        Assert.Equal(20, player.Coins);
        Assert.Equal(before + 3, hammer.Count);
        Assert.Contains("Succesfull!!!|3 x Hammer purchased successfull.", Messages());

        w.shopThings[0].thingBuyButton!.Click();
        f.Host.StepSeconds(0.5f);
        Assert.Equal(20, player.Coins);
        Assert.Equal(before + 3, hammer.Count);
        Assert.Contains("Sorry.|3 x Hammer - purchase failed.", Messages());
    }

    // the column holds nine tabs: the flag shows only for a tenth
    [Theory]
    [InlineData("12", "1,2,12", 3, false)]
    [InlineData("", "1,2,12", 3, false)]
    [InlineData("2", "2", 3, false)]
    [InlineData("7", "", 3, false)]
    [InlineData("", "1,2,3,4,5,6,7,8,9", 9, false)]
    [InlineData("", "1,2,3,4,5,6,7,8,9,10", 10, true)]
    public void The_shop_narrows_by_substring_of_the_id_and_lists_only_its_own_kind(string id, string listed, int products, bool flag)
    {
        using var f = new GameFixture(0, seed: 2);
        var shop = InGamePurchaser.Instance!;
        // Taken before the list is cleared, because a product without a template gets no tab.
        var template = shop.gameProducts[0].thingTemplate;
        shop.gameProducts.Clear();
        // A count of 3 stands for the ids 1, 2 and 12, which show the direction of the match: a
        // product is listed when the asked id contains its id. Asking for 12 lists all three,
        // while asking for 2 leaves 12 out.
        var ids = products == 3 ? new[] { "1", "2", "12" } : Enumerable.Range(1, products).Select(i => UiKit.Number(i)).ToArray();
        foreach (var pid in ids)
        {
            shop.gameProducts.Add(new ShopThingDataInGame { name = pid, kProductID = pid, thingPrice = 1, shopType = InGameShopType.Booster, thingTemplate = template });
        }
        // Two entries that must stay off the list even when no id is asked for: one of another
        // shop type, and one with no template.
        shop.gameProducts.Add(new ShopThingDataInGame { name = "other", kProductID = "1", shopType = InGameShopType.None, thingTemplate = template });
        shop.gameProducts.Add(new ShopThingDataInGame { name = "no tab", kProductID = "1", shopType = InGameShopType.Booster });
        var w = Open<ShopBoosterWindowController>(f, g => g.ShowInGameShopBooster(id));
        Assert.Equal(listed, string.Join(",", Names(w.shopThings)));
        Assert.Equal(flag, w.scrollFlag!.ActiveSelf);

        // the first filling cleared the id: the next opening lists everything
        w.CloseWindow();
        f.Host.StepSeconds(0.5f);
        // Opened without passing an id, so a filter left over from the first opening would show
        // here as a shorter list.
        w = Open<ShopBoosterWindowController>(f, g => g.ShowPopUp(g.InGameShopBooster));
        Assert.Equal(string.Join(",", ids), string.Join(",", Names(w.shopThings)));
    }

    [Fact]
    public void The_coins_and_lives_windows_list_their_own_offers_and_the_scroll_hint_shows_past_five()
    {
        using var f = new GameFixture(0, seed: 2);
        var coins = Open<ShopWindowController>(f, g => g.ShowCoinsShop());
        Assert.Equal(["20 coins", "50 coins"], Names(coins.shopThings));
        // A null priceCoin means that the tab has no coin picture, unlike the tabs of the booster
        // shop.
        Assert.All(coins.shopThings, t => Assert.Null(t.priceCoin));
        Assert.False(coins.scrollFlag!.ActiveSelf);
        // two offers: the panel closes up the empty rows, leaving its margin above the close button
        Assert.Equal(ShopWindowController.CloseMargin, TabToClose(coins), 1);
        Assert.True(coins.panel!.SizeDelta.Y < ShopWindowController.Size.Y);
        Assert.True(coins.panel.CanvasRect.Contains(coins.shopThings[0].Owner.GetComponent<RectTransform>()!.CanvasRect.Max));
        coins.CloseWindow();
        f.Host.StepSeconds(0.5f);

        var videos = VideoPurchaser.Instance!;
        var template = videos.gameProducts[0].thingTemplate;
        // Three more offers make five in the lives window. Five fill the panel at its full height
        // with the hint still off, and the sixth, added below, turns it on.
        for (int i = 0; i < 3; i++)
        {
            videos.gameProducts.Add(new ShopThingDataVideo { name = "more " + i, kProductID = "m" + i, shopType = VideoShopType.Lives, thingTemplate = template });
        }
        var lives = Open<ShopWindowController>(f, g => g.ShowLifeShop());
        Assert.Equal(5, lives.shopThings.Count);
        Assert.DoesNotContain("20 coins", Names(lives.shopThings));
        Assert.False(lives.scrollFlag!.ActiveSelf);
        Assert.Equal(ShopWindowController.Size.Y, lives.panel!.SizeDelta.Y);
        lives.CloseWindow();
        f.Host.StepSeconds(0.5f);
        // The window is closed before the list grows, and a new one is opened to pick up the sixth
        // offer.
        videos.gameProducts.Add(new ShopThingDataVideo { name = "sixth", kProductID = "m9", shopType = VideoShopType.Lives, thingTemplate = template });
        lives = Open<ShopWindowController>(f, g => g.ShowLifeShop());
        Assert.True(lives.scrollFlag!.ActiveSelf);
    }

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 2)]
    public void The_lives_windows_video_plays_the_card_and_only_a_watched_one_gives_a_life(bool skip, int livesAfter)
    {
        using var f = new GameFixture(0, seed: 2);
        var ads = new LocalAdService();
        // Attached before the click, so that the video asked for by the tab opens a card the test
        // can reach.
        f.Host.Engine.Ads.Attach(ads);
        // From 2 lives, a watched video leads to 3 and a skipped one leaves 2.
        MatchPlayer.Instance!.SetLifesCount(2);
        var lives = Open<ShopWindowController>(f, g => g.ShowLifeShop());
        lives.shopThings.First(t => t.nameText!.Text == "1 life").thingBuyButton!.Click();
        f.Host.Step();
        Assert.NotNull(ads.Card);
        Assert.True(ads.Card!.Show!.Rewarded);
        if (skip)
        {
            ads.Card.CloseButton!.Click();
        }
        // Long enough for an unskipped card to run out and close by itself, so the card is gone in
        // both cases.
        f.Host.StepSeconds(5.5f);
        Assert.Null(ads.Card);
        Assert.Equal(livesAfter, MatchPlayer.Instance.Life);
    }
}
