/*
 * Checks the login window's remember switch against the stored settings, and its answer when there
 * is no account service. The flag is stored before the window opens, because the switch takes its
 * first state from there.
 */
using Zundo.Platform;

namespace Zundo.Tests;

public class LoginWindowTests
{
    const string Key = "zu_remember";

    /// <summary>
    /// The null row stores nothing beforehand, and opening the window must then write a 0. Any of
    /// the other values is left as it is by opening, so 5 shows as on and stays 5.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(5, true)]
    public void The_remember_switch_shows_the_stored_flag_and_stores_every_change(int? stored, bool shown)
    {
        using var f = new GameFixture();
        var store = f.Host.Engine.Settings;
        if (stored is { } v)
        {
            store.SetInt(Key, v);
        }
        var w = MatchGUIController.Instance!.ShowLogin()!;
        f.Host.StepSeconds(0.5f);
        Assert.True(store.HasKey(Key));
        Assert.Equal(stored ?? 0, store.GetInt(Key, -1));
        Assert.Equal(shown, w.rememberTogle!.IsOn);
        w.rememberTogle.IsOn = !shown;
        // Reading with a default of -1 tells a missing key from a stored 0. Changes write just 1
        // or 0, so a stored 5 comes back as 1 after switching off and on.
        Assert.Equal(shown ? 0 : 1, store.GetInt(Key, -1));
        w.rememberTogle.IsOn = shown;
        Assert.Equal(shown ? 1 : 0, store.GetInt(Key, -1));
    }

    [Fact]
    public void Without_an_account_service_login_and_sign_up_say_so_once()
    {
        using var f = new GameFixture();
        var w = MatchGUIController.Instance!.ShowLogin()!;
        f.Host.StepSeconds(0.5f);
        w.Login_Click();
        w.Signup_Click();
        w.Login_Click();
        // Three presses across both buttons share one log line.
        Assert.Single(f.Host.Log.Lines, l => l == LoginWindowController.NoAccountService);
        Assert.True(w.IsVisible);
    }
}
