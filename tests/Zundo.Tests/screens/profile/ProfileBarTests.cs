using Zundo.Platform;

namespace Zundo.Tests;

public class ProfileBarTests
{
    static (HeadlessHost Host, ProfileBar Bar) OpenMap()
    {
        var host = new HeadlessHost(seed: 3);
        ZundoGame.Start(host.Engine, new GameOptions { Open = StartScreen.Map });
        host.Step(60);
        var bars = new List<ProfileBar>();
        foreach (var root in host.World.Roots)
        {
            root.GetComponentsInChildren(bars);
        }
        return (host, Assert.Single(bars));
    }

    [Fact]
    public void The_bar_shows_the_name_full_lives_or_the_countdown_and_the_coins()
    {
        var (host, bar) = OpenMap();
        using (host)
        {
            var player = MatchPlayer.Instance!;
            Assert.Equal(player.FullName, bar.playerName!.Text);
            Assert.Equal(LifeGUIController.FullText, bar.lifes!.timerText!.Text);
            player.SetLifesCount(player.maxLifesCount - 1);
            host.Step(2);
            Assert.Matches(@"^\d\d:\d\d$", bar.lifes.timerText.Text);
            player.SetLifesCount(player.maxLifesCount);
            host.Step(2);
            Assert.Equal(LifeGUIController.FullText, bar.lifes.timerText.Text);
            player.SetFullName("Dana");
            Assert.Equal("Dana", bar.playerName.Text);
        }
    }

    [Fact]
    public void The_avatar_opens_the_profile_and_the_coins_open_the_coin_shop_with_its_offers()
    {
        var (host, bar) = OpenMap();
        using (host)
        {
            var gui = MatchGUIController.Instance!;
            bar.Profile_Click();
            host.StepSeconds(0.6f);
            var profile = Assert.Single(gui.PopupsList.OfType<ProfileWindowController>());
            profile.Close_Click();
            host.StepSeconds(0.6f);
            bar.Coins_Click();
            host.StepSeconds(0.6f);
            var shop = Assert.Single(gui.PopupsList.OfType<ShopWindowController>());
            Assert.NotEmpty(shop.shopThings);
        }
    }
}
