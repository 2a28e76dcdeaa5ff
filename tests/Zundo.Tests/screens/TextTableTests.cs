/*
 * Checks the table that turns the game's raw texts into what the player reads, and that it is
 * complete. The first tests look up single texts; the last two put a table in TextTable.Current,
 * run the game through its windows or its opening screens, and expect Missing to stay empty.
 * Current is static, so those tests set it before the game starts and clear it before they assert.
 */
using Zundo.Platform;

namespace Zundo.Tests;

public class TextTableTests
{
    /// <summary>
    /// The rows cover mended wording, texts with a number in them, and bare numbers or fractions,
    /// which come back unchanged and must not count as missing.
    /// </summary>
    [Theory]
    [InlineData("You have no lifes.", "You have no lives.")]
    [InlineData("Congratulation!", "Congratulations!")]
    [InlineData("You are win", "You win!")]
    [InlineData("5 movesleft", "5 moves left")]
    [InlineData("Succesfull!!!", "Success!")]
    [InlineData("purchased successfull.", "purchased.")]
    [InlineData("Level 3", "Level 3")]
    [InlineData(" Level #3", "Level 3")]
    [InlineData("Level 12", "Level 12")]
    [InlineData("1200", "1200")]
    [InlineData("3/12", "3/12")]
    public void The_player_reads_the_mended_form_of_the_games_texts(string key, string shown)
    {
        using var host = new HeadlessHost();
        var table = TextTable.Load(host.Engine.Assets);
        Assert.Equal(shown, table.Text(key));
        Assert.Empty(table.Missing);
    }

    [Fact]
    public void A_missing_text_shows_itself_and_is_logged_once()
    {
        // The table is built by hand, but the host is still needed because its log receives the
        // missing text.
        using var host = new HeadlessHost();
        // The placeholder matches the number in the text and carries it over, so "Level 4" becomes
        // "Stage 4".
        var table = new TextTable(new Dictionary<string, string> { ["Level {0}"] = "Stage {0}" });
        Assert.Equal("Stage 4", table.Text("Level 4"));
        Assert.Equal("Nothing here", table.Text("Nothing here"));
        // Asked a second time on purpose: the text must come back again without a second log line
        // or a second entry in Missing.
        Assert.Equal("Nothing here", table.Text("Nothing here"));
        Assert.Single(host.Log.Lines, l => l == "text not in the table: Nothing here");
        Assert.Equal(new[] { "Nothing here" }, table.Missing);
    }

    [Fact]
    public void Every_text_the_windows_and_messages_show_is_in_the_table()
    {
        var host = new HeadlessHost(seed: 3);
        using (host)
        {
            // Set before Start, so that texts shown while the game is starting are looked up too.
            TextTable.Current = TextTable.Load(host.Engine.Assets);
            // A static switch that other tests turn off; here the mission window has to open so
            // its texts are covered.
            MatchBoard.showMission = true;
            ZundoGame.Start(host.Engine, new GameOptions { Level = 1 });
            host.Step(30);
            var gui = MatchGUIController.Instance!;
            var board = MatchBoard.Instance!;
            gui.ShowWin(null);
            gui.ShowFailed(null);
            gui.ShowAlmost(100);
            gui.ShowPause(null, null);
            gui.ShowQuit();
            gui.ShowProfile()!.Change_Click();
            gui.ShowAbout();
            gui.ShowLogin();
            // The profile is opened again with no lives, to cover what it shows in that state.
            MatchPlayer.Instance!.SetLifesCount(0);
            gui.ShowProfile();
            gui.ShowSettings();
            // Passes through few moves left and then none, so that messages tied to either count
            // are looked up.
            board.WinController.SetMoves(5);
            board.WinController.SetMoves(0);
            gui.ShowMessageTimeLeft("Warning!", "30 seconds left", 1f);
            gui.ShowMessageGood("", "Good", 1f);
            gui.ShowMessageGreat("", "Great", 1f);
            gui.ShowMessageExcellent("", "Excellent", 1f);
            gui.ShowAutoVictory("Congratulation!", "You are win", 1f);
            gui.ShowMessage("Sorry!", "You have no lifes.", 1.5f, null);
            gui.ShowMessage("", MatchBoard.NoMovesText, 1.5f, null);
            gui.ShowMessage("Star chest", StarChestGUIController.NotFullMessage(20), 1.5f, null);
            gui.ShowPopUp(RewardWindowTemplates.DailyRewardTemplate, null);
            gui.ShowPopUp(RewardWindowTemplates.AchievementsTemplate, null);
            gui.ShowPopUp(RewardWindowTemplates.StarChestTemplate, null)!.Open_Click();
            // The chest was opened with its rewards above; emptied, it is opened once more to
            // cover the texts of a chest with nothing in it.
            StarChestController.Instance!.rewards.Clear();
            gui.ShowPopUp(RewardWindowTemplates.StarChestTemplate, null)!.Open_Click();
            host.StepSeconds(3f);
            // The list is kept and Current cleared before the assert, because a failing assert
            // throws and would leave the table in place for later tests.
            var missing = TextTable.Current.Missing;
            TextTable.Current = null!;
            Assert.True(missing.Count == 0, "not in the text table: " + string.Join(" | ", missing));
        }
    }

    [Fact]
    public void Every_text_of_the_title_menu_and_map_is_in_the_table()
    {
        var host = new HeadlessHost(seed: 3);
        using (host)
        {
            TextTable.Current = TextTable.Load(host.Engine.Assets);
            ZundoGame.Start(host.Engine, new GameOptions());
            host.Step(120);
            var missing = TextTable.Current.Missing;
            TextTable.Current = null!;
            Assert.True(missing.Count == 0, "not in the text table: " + string.Join(" | ", missing));
        }
    }
}
