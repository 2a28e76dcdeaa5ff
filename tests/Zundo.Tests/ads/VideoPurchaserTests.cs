/*
 * Follows a video offer from the click to its reward. ShopFixture.Offer registers an offer and
 * binds its clickEvent, the click asks the ad service for a video, and the result raises a good or
 * failed event, pays or withholds the reward and opens a message box. Most cases use the scripted
 * service; the sound case uses LocalAdService, whose card is a real object in the scene. Balances
 * are compared with the starting 500 coins and, where lives matter, with a count set to 2.
 */
using Zundo.Platform;

namespace Zundo.Tests;

public class VideoPurchaserTests
{
    [Fact]
    public void A_watched_video_pays_its_offer_once_and_says_so()
    {
        using var f = new ShopFixture();
        var offer = f.Offer("coins20", "20 coins", ShopReward.AddCoinsAction, 20);
        int good = 0;
        // Asserts inside a handler check nothing if the event is not raised, so the counter is
        // needed to prove that it ran exactly once.
        f.Videos.PurchaseGoodEvent += (o, text) => { good++; Assert.Same(offer, o); Assert.Equal("", text); };
        offer.clickEvent!();
        Assert.Equal(520, f.Player.Coins);
        Assert.Equal(1, good);
        Assert.Equal([ShopFixture.Shown("Succesfull!!!", "20 coins received successfull.")], f.Messages());
        Assert.True(f.Sound.SoundOn);
    }

    [Fact]
    public void A_skipped_video_pays_nothing_and_says_so()
    {
        using var f = new ShopFixture();
        f.Player.SetLifesCount(2);
        var offer = f.Offer("life1", "1 life", ShopReward.AddLifeAction, 1, VideoShopType.Lives);
        f.Scripted.Outcome = AdShowResult.Skipped;
        int failed = 0;
        f.Videos.PurchaseFailedEvent += (_, _) => failed++;
        offer.clickEvent!();
        Assert.Equal(2, f.Player.Life);
        Assert.Equal(1, failed);
        Assert.Equal([ShopFixture.Shown("Sorry.", "1 life - not received.")], f.Messages());
    }

    [Fact]
    public void Without_an_ad_service_the_player_is_told_and_nothing_changes()
    {
        using var f = new ShopFixture();
        // Detaching after construction leaves the shop built as usual but with no service to ask
        // at the click.
        f.Host.Engine.Ads.Detach();
        f.Sound.SetSound(true);
        var offer = f.Offer("coins20", "20 coins", ShopReward.AddCoinsAction, 20);
        offer.clickEvent!();
        Assert.Equal(500, f.Player.Coins);
        Assert.True(f.Sound.SoundOn);
        Assert.Null(f.Videos.Playing);
        Assert.Equal([ShopFixture.Shown("Sorry.", VideoPurchaser.NotAvailableText)], f.Messages());
    }

    /// <summary>
    /// Both settings are tried because code that simply turned the sound on after a video would
    /// pass with true and fail with false.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_sound_is_off_under_the_card_and_back_as_the_player_had_it_when_the_card_is_lost(bool soundOn)
    {
        var ads = new LocalAdService();
        using var f = new ShopFixture(ads);
        f.Sound.SetSound(soundOn);
        var offer = f.Offer("coins20", "20 coins", ShopReward.AddCoinsAction, 20);
        offer.clickEvent!();
        f.Host.Step();
        Assert.NotNull(ads.Card);
        Assert.False(f.Sound.SoundOn);
        // Destroying the card ends the video without a watched or skipped result; the step gives
        // the loss a frame to be handled before the sound is read.
        f.Host.World.Destroy(ads.Card!.Owner);
        f.Host.Step();
        Assert.Equal(soundOn, f.Sound.SoundOn);
        Assert.Equal(500, f.Player.Coins);
    }

    [Fact]
    public void A_late_reward_pays_the_offer_that_started_the_video()
    {
        using var f = new ShopFixture();
        f.Player.SetLifesCount(2);
        var coins = f.Offer("coins20", "20 coins", ShopReward.AddCoinsAction, 20);
        var life = f.Offer("life1", "1 life", ShopReward.AddLifeAction, 1, VideoShopType.Lives);
        f.Scripted.Hold = true;
        coins.clickEvent!();
        // This click comes while the coin video is held open. It must neither start a second video
        // nor redirect the reward, so the end state is 520 coins, 2 lives and one ad shown.
        life.clickEvent!();
        f.Scripted.Complete(AdShowResult.Finished);
        Assert.Equal(520, f.Player.Coins);
        Assert.Equal(2, f.Player.Life);
        Assert.Single(f.Scripted.Shown);
    }

    [Fact]
    public void An_offer_without_an_id_keeps_its_own_click_action_and_lookups_are_exact()
    {
        using var f = new ShopFixture();
        int own = 0;
        var plain = new ShopThingDataVideo { name = "plain", clickEvent = () => own++ };
        // The plain offer is in the list before Offer binds the rewards of the whole list, so the
        // binding passes over it and must leave its click action alone.
        f.Videos.gameProducts.Add(plain);
        var offer = f.Offer("life12", "12", ShopReward.SetInfiniteLifeAction, 1);
        plain.clickEvent!();
        Assert.Equal(1, own);
        Assert.Empty(f.Scripted.Shown);
        Assert.Same(offer, f.Videos.GetProductById("life12"));
        // "life1" is the start of the registered "life12", so a prefix or substring lookup would
        // wrongly find an offer here.
        Assert.Null(f.Videos.GetProductById("life1"));
        offer.clickEvent!();
        Assert.True(f.Player.HasInfiniteLife());
    }
}
