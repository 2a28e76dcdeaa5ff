/*
 * Checks that Escape closes only the top window on the map and never the daily reward beneath.
 * Each case waits for the reward to appear by itself, opens one more window over it, and presses
 * the key twice with time to settle in between.
 */
using Zundo.Platform;

namespace Zundo.Tests;

public class MapEscapeKeyTests
{
    /// <summary>
    /// Turns the row's name into the call that opens the window; an unknown name throws.
    /// </summary>
    static PopUpsController? Open(MatchGUIController gui, string window) => window switch
    {
        "settings" => gui.ShowSettings(),
        "profile" => gui.ShowProfile(),
        "about" => gui.ShowAbout(),
        "login" => gui.ShowLogin(),
        "coins" => gui.ShowCoinsShop(),
        "lives" => gui.ShowLifeShop(),
        _ => throw new ArgumentOutOfRangeException(nameof(window)),
    };

    [Theory]
    [InlineData("settings")]
    [InlineData("profile")]
    [InlineData("about")]
    [InlineData("login")]
    [InlineData("coins")]
    [InlineData("lives")]
    public void Escape_closes_a_window_of_the_map_and_leaves_the_daily_reward_under_it(string window)
    {
        using var host = new HeadlessHost(seed: 3);
        ZundoGame.Start(host.Engine, new GameOptions { Open = StartScreen.Map });
        // the map offers the day's reward after a moment; taking it is a choice Esc does not make
        host.StepSeconds(2.5f);
        var gui = MatchGUIController.Instance!;
        var reward = Assert.IsType<DailyRewardPU>(Assert.Single(gui.PopupsList));
        var w = Open(gui, window)!;
        host.StepSeconds(0.6f);
        // The last entry of the list is the window on top.
        Assert.Same(w, gui.PopupsList[^1]);
        var keys = (KeyboardInput)host.Engine.Keyboard;
        keys.Press(Key.Escape);
        host.StepSeconds(0.6f);
        Assert.Same(reward, Assert.Single(gui.PopupsList));
        // With only the reward left, a second press must change nothing.
        keys.Press(Key.Escape);
        host.StepSeconds(0.6f);
        Assert.Same(reward, Assert.Single(gui.PopupsList));
    }
}
