/*
 * Checks the rewards file from both sides: the shipped one must load without a warning and name
 * only things the game has, and a broken one must give empty rewards and a log line instead of an
 * exception. The shipped data is compared with the loaded catalogue and the asset pictures.
 */
using Zundo.Platform;

namespace Zundo.Tests;

public class RewardsDataTests
{
    [Fact]
    public void The_shipped_rewards_name_real_objects_boosters_and_pictures()
    {
        using var host = new HeadlessHost();
        var catalogue = GameData.Load(host.Engine.Assets).Catalogue;
        var data = RewardsData.Load(host.Engine.Assets);
        // A loading problem is logged with the file name, so this catches a file that fell back to
        // empty rewards.
        Assert.DoesNotContain(host.Log.Lines, l => l.Contains(RewardsData.FileName, StringComparison.Ordinal));
        Assert.NotEmpty(data.starChest.rewards);
        Assert.NotEmpty(data.dailyReward.rewards);
        Assert.Contains(data.achievements, a => a.kind == AchievementKind.DaysRow);
        // Booster ids are checked against this set, for reward packs and for achievements alike.
        var boosters = catalogue.BoosterObjects.Select(b => b.id).ToHashSet();
        foreach (var r in data.starChest.rewards.Concat(data.dailyReward.rewards))
        {
            Assert.True(host.Engine.Assets.HasPicture(r.picture!), r.picture);
            Assert.All(r.actions.Where(a => a.kind == RewardKind.BoosterPack), a => Assert.Contains(a.booster, boosters));
        }
        Assert.All(data.achievements.Where(a => a.kind == AchievementKind.CollectGridObject), a => Assert.NotNull(catalogue.GetObject(a.gridObject)));
        Assert.All(data.achievements.Where(a => a.kind == AchievementKind.UseBooster), a => Assert.Contains(a.booster, boosters));
    }

    /// <summary>
    /// The first row is well-formed JSON, but "target" is not a field of StarChestData, which has
    /// targetStarsCount. It is refused like text that is no JSON at all.
    /// </summary>
    [Theory]
    [InlineData("{ \"starChest\": { \"target\": 3 } }", "cannot be read as the rewards")]
    [InlineData("not json", "cannot be read as the rewards")]
    public void A_broken_rewards_file_gives_no_rewards_and_a_warning(string text, string warning)
    {
        var root = Directory.CreateTempSubdirectory("zundo-rewards-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "data"));
            File.WriteAllText(Path.Combine(root, "data", RewardsData.FileName), text);
            using var host = new HeadlessHost(assets: new FileAssets(root));
            var data = RewardsData.Load(host.Engine.Assets);
            Assert.Empty(data.starChest.rewards);
            Assert.Empty(data.achievements);
            Assert.Contains(host.Log.Lines, l => l.Contains(warning, StringComparison.Ordinal));
        }
        finally
        {
            // The host is declared inside the try block, so it is disposed before its asset folder
            // is deleted.
            Directory.Delete(root, true);
        }
    }
}
