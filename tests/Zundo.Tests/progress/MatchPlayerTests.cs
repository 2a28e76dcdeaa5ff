/*
 * Checks the player profile: coins, lives, stars, passed levels and infinite life, and also the
 * text form of time stamps. Player installs a new GameConstructSet, adds a MatchPlayer and runs
 * one frame before a test uses it. A restart is played by two hosts on one settings store.
 * GameConstructSet.Instance and MatchPlayer.CurrentLevel are static and outlive a host, so a test
 * that depends on them sets them itself.
 */
using Zundo.Platform;

namespace Zundo.Tests;

public class MatchPlayerTests
{
    static MatchPlayer Player(HeadlessHost host, bool save = true)
    {
        GameConstructSet.Instance = new GameConstructSet();
        var p = host.World.Create("player").AddComponent<MatchPlayer>();
        p.saveData = save;
        host.Step();
        return p;
    }

    [Fact]
    public void A_first_start_writes_the_coins_and_the_name_and_starts_with_the_defaults()
    {
        using var host = new HeadlessHost();
        var p = Player(host);
        Assert.Equal(500, p.Coins);
        Assert.Equal(5, p.Life);
        Assert.Equal(-1, p.TopPassedLevel);
        Assert.Equal("Good Player", p.FullName);
        Assert.Equal(500, host.Settings.GetInt("zumatch_coins"));
        Assert.Equal("Good Player", host.Settings.GetString("zumatch_fullname"));
        // Only values written at the first start have a key; hard mode is left out until something
        // stores it.
        Assert.False(host.Settings.HasKey("zumatch_hardmode"));
    }

    [Theory]
    [InlineData(1200, 2)]
    [InlineData(1201, 3)]
    [InlineData(756, 1)]
    [InlineData(757, 2)]
    [InlineData(480, 0)]
    [InlineData(481, 1)]
    public void Stars_follow_the_score_against_twice_the_average_strictly(int score, int stars)
    {
        using var host = new HeadlessHost();
        var p = Player(host);
        // Twice 600 is 1200, and the limits lie at 0.4, 0.63 and 1 times that: 480, 756 and 1200.
        // A score must be above a limit to earn its star, so 756 gives 1 and 757 gives 2.
        p.SetAverageScore(600);
        p.SetScore(score);
        Assert.Equal(stars, p.StarCount);
    }

    [Fact]
    public void A_restart_keeps_coins_lives_passed_levels_stars_and_best_scores()
    {
        var store = new MemorySettingsStore();
        using (var host = new HeadlessHost(settings: store))
        {
            var p = Player(host);
            MatchPlayer.CurrentLevel = 2;
            p.SetAverageScore(100);
            // 150 against twice 100 is 0.75, which is above 0.63 and gives 2 stars.
            p.SetScore(150);
            p.PassLevel();
            p.AddLifes(-2);
            p.AddCoins(-7);
        }
        using (var host = new HeadlessHost(settings: store))
        {
            var p = Player(host);
            Assert.Equal(2, p.TopPassedLevel);
            Assert.Equal(3, p.Life);
            // Passing the level paid one coin for each of its 2 stars.
            Assert.Equal(500 + 2 - 7, p.Coins);
            Assert.Equal(2, p.GetLevelStars(2));
            Assert.Equal(150, p.GetLevelScore(2));
            Assert.Equal(2, p.GetAllStars());
        }
    }

    [Fact]
    public void Replaying_with_fewer_stars_keeps_the_best_and_still_pays_and_reports()
    {
        using var host = new HeadlessHost();
        var p = Player(host);
        MatchPlayer.CurrentLevel = 0;
        p.SetAverageScore(100);
        p.SetScore(300);
        p.PassLevel();
        int passes = 0;
        // Added after the first pass, so only the replay is counted.
        p.PassLevelEvent += () => passes++;
        p.StartLevel();
        // 90 of 200 is 0.45 and earns 1 star. The replay pays 1 coin for it, while the stored 3
        // stars and 300 points stay.
        p.SetScore(90);
        int coins = p.Coins;
        p.PassLevel();
        Assert.Equal(3, p.GetLevelStars(0));
        Assert.Equal(300, p.GetLevelScore(0));
        Assert.Equal(coins + 1, p.Coins);
        Assert.Equal(1, passes);
    }

    [Fact]
    public void Infinite_life_holds_lives_full_and_gives_back_the_stored_count_when_it_ends()
    {
        using var host = new HeadlessHost();
        var p = Player(host);
        p.AddLifes(-3);
        p.StartInfiniteLife(1);
        p.AddLifes(-1);
        Assert.Equal(5, p.Life);
        host.WallClock.Advance(TimeSpan.FromHours(2));
        // The stored end alone decides this, before EndInfiniteLife has been called.
        Assert.False(p.HasInfiniteLife());
        p.EndInfiniteLife();
        // Both the count in use and the stored one are 5 afterwards, not the 2 lives left before
        // infinite life began.
        Assert.Equal(5, p.Life);
        Assert.Equal(5, host.Settings.GetInt("zumatch_life"));
    }

    [Fact]
    public void With_unlimited_lives_a_loss_stores_and_raises_nothing()
    {
        using var host = new HeadlessHost();
        var p = Player(host);
        // Must follow Player, which installs a set of its own and would replace this one.
        GameConstructSet.Instance = new GameConstructSet { unLimited = true };
        int changes = 0;
        p.ChangeLifeEvent += _ => changes++;
        p.AddLifes(-1);
        Assert.Equal(5, p.Life);
        Assert.Equal(0, changes);
    }

    [Theory]
    [InlineData("12/17/2026 17:20:41", 2026, 12, 17, 17)]
    [InlineData("", 2026, 1, 1, 12)]
    [InlineData("yesterday", 2026, 1, 1, 12)]
    public void Time_stamps_use_the_invariant_month_day_year_form_and_bad_text_reads_as_now(string text, int y, int mo, int d, int h)
    {
        var now = new DateTime(2026, 1, 1, 12, 0, 0);
        var t = TimeStamp.Parse(text, now);
        // Minute and second are taken from the result itself, so only the date and the hour are
        // compared. Empty or unreadable text gives the passed now, 12 o'clock on the first of
        // January.
        Assert.Equal(new DateTime(y, mo, d, h, t.Minute, t.Second), t);
        Assert.Equal("12/17/2026 17:20:41", TimeStamp.ToText(new DateTime(2026, 12, 17, 17, 20, 41)));
    }
}
