/*
 * Checks the profile bar on the map screen: the player's name, the lives with their refill
 * countdown, and the windows its buttons open. OpenMap starts a game on the map and finds the bar,
 * and each test then changes MatchPlayer or presses the bar and looks at the result. The countdown
 * follows the host's wall clock, which the test moves by hand.
 */
using Zundo.Platform;

namespace Zundo.Tests;

public class ProfileBarTests
{
    /// <summary>
    /// The caller owns the returned host and has to dispose it. The bar is searched for under all
    /// roots of the world, and the test fails unless there is exactly one.
    /// </summary>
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
    public void The_bar_shows_the_name_and_follows_it()
    {
        var (host, bar) = OpenMap();
        using (host)
        {
            var player = MatchPlayer.Instance!;
            Assert.Equal(player.FullName, bar.playerName!.Text);
            player.SetFullName("Dana");
            // No step comes between the change and this check, so the bar must take the new name
            // at once.
            Assert.Equal("Dana", bar.playerName.Text);
        }
    }

    // the refill runs below 3 lives, one life every 20 minutes: above that nothing counts down
    [Theory]
    [InlineData(5, "Full")]
    [InlineData(4, "Full")]
    [InlineData(3, "Full")]
    [InlineData(2, "19:59")]
    [InlineData(0, "19:59")]
    public void The_lives_read_full_where_the_refill_stops_and_count_down_below(int lives, string shown)
    {
        var (host, bar) = OpenMap();
        using (host)
        {
            var player = MatchPlayer.Instance!;
            player.SetLifesCount(lives);
            // One second off a fresh 20 minutes gives the expected 19:59.
            host.WallClock.Advance(TimeSpan.FromSeconds(1));
            host.Step(2);
            Assert.Equal(shown, bar.lifes!.timerText!.Text);
            Assert.Equal(lives < 3, LifeIncTimer.Instance!.IsWork);
            // Filling the lives up ends the countdown, so a bar that showed 19:59 must go back to
            // the full text.
            player.SetLifesCount(player.maxLifesCount);
            host.Step(2);
            Assert.Equal(LifeGUIController.FullText, bar.lifes.timerText.Text);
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
            // Gives the profile window time to close before the coins are pressed, so the shop
            // opens on its own.
            host.StepSeconds(0.6f);
            bar.Coins_Click();
            host.StepSeconds(0.6f);
            var shop = Assert.Single(gui.PopupsList.OfType<ShopWindowController>());
            Assert.NotEmpty(shop.shopThings);
        }
    }
}
