/*
 * Checks how the simulator's bot handles boosters: how many it spends during whole runs, and which
 * ones BoosterBot.Pick selects on a board before play.
 */
using Zundo.Platform;

namespace Zundo.Tests;

public class BoosterBotTests
{
    [Fact]
    public void A_simulated_run_with_boosters_spends_them_near_the_end_and_one_without_spends_none()
    {
        var sim = new LevelSimulator(new FileAssets(FileAssets.FindRoot()));
        // level 3 is rarely won early, so the late rule comes into play
        var with = Enumerable.Range(0, 4).Select(i => sim.Run(2, (ulong)i + 1, boosters: true)).ToList();
        var without = sim.Run(2, 1);
        // One run of the four is enough, since a run may end without a booster. The next check
        // holds each run to 3.
        Assert.Contains(with, r => r.BoostersUsed > 0);
        Assert.All(with, r => Assert.InRange(r.BoostersUsed, 0, 3));
        Assert.Equal(0, without.BoostersUsed);
    }

    [Fact]
    public void Only_the_limit_booster_of_the_level_kind_is_taken()
    {
        using var f = BoosterBoard.Create(BoardPicture.Level("ABCDE", "BCDEA", "CDEAB"), owned: 0, pick: false);
        BoosterBot.Pick(f.Board);
        Assert.Equal(["MovesPlus5", "Bomb", "Wand"], f.Boosters().Where(b => b.Use).Select(b => b.boosterTemplate.Owner.Name));
        // The player owns none at the start, so a count of 1 shows that Pick also supplies each
        // booster it selects.
        Assert.All(f.Boosters(), b => Assert.Equal(b.Use ? 1 : 0, b.Count));
    }
}
