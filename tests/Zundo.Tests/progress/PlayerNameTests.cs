/*
 * Checks how a player name is cleaned, first by calling PlayerName.Clean directly and then through
 * a MatchPlayer in a headless host. The profile tests cover both ways in, a typed name and a
 * stored one, under the settings key zumatch_fullname.
 */
using Zundo.Platform;

namespace Zundo.Tests;

public class PlayerNameTests
{
    [Theory]
    [InlineData("Ann", "Ann")]
    [InlineData("  Ann  ", "Ann")]
    [InlineData("A\nn\t\u0007n", "Ann")]
    [InlineData("\u202EnnA", "nnA")]
    [InlineData("Ann\u2028Lee", "AnnLee")]
    [InlineData("abcdefghijklmnopqrstuvwxyz", "abcdefghijklmnopqrst")]
    [InlineData("abcdefghijklmnopqrs tuv", "abcdefghijklmnopqrs")]
    [InlineData("\u00e9\u00e9", "\u00e9\u00e9")]
    [InlineData("", "")]
    [InlineData(" \r\n\u0000 ", "")]
    public void A_name_loses_control_characters_and_is_trimmed_to_twenty(string given, string kept) =>
        Assert.Equal(kept, PlayerName.Clean(given));

    [Fact]
    public void A_name_is_never_cut_inside_an_accented_letter()
    {
        // 19 letters, then an e with a combining accent that would make 21 characters
        var name = new string('a', 19) + "e\u0301";
        // The accent is the 21st character, so its e goes with it and 19 are kept.
        Assert.Equal(new string('a', 19), PlayerName.Clean(name));
    }

    [Theory]
    [InlineData("  Bo\tb ", "Bob")]
    [InlineData("\n\t ", "Good Player")]
    [InlineData("", "Good Player")]
    public void The_profile_keeps_the_cleaned_name_and_never_an_empty_one(string typed, string shown)
    {
        using var host = new HeadlessHost();
        GameConstructSet.Instance = new GameConstructSet();
        var p = host.World.Create("player").AddComponent<MatchPlayer>();
        p.saveData = true;
        host.Step();
        p.SetFullName(typed);
        Assert.Equal(shown, p.FullName);
        // The fallback name is written to the settings as well, not just shown.
        Assert.Equal(shown, host.Settings.GetString("zumatch_fullname"));
    }

    [Fact]
    public void A_stored_name_is_cleaned_when_loaded()
    {
        using var host = new HeadlessHost();
        host.Settings.SetString("zumatch_fullname", "\u0007Zed\u202E");
        GameConstructSet.Instance = new GameConstructSet();
        var p = host.World.Create("player").AddComponent<MatchPlayer>();
        p.saveData = true;
        // The stored name is put in place before the player exists, and saveData is set before
        // this step.
        host.Step();
        Assert.Equal("Zed", p.FullName);
    }
}
