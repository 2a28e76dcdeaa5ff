/*
 * Checks the obstacle entries of the catalogue that the game ships, and how the reader handles the
 * spreading flag. Shipped loads the real catalogue through a headless host, and the tests compare
 * ids, pictures, target use and behaviour flags with fixed tables. The flag test writes a tiny
 * catalogue to a temporary file instead, so that it can feed the reader a wrong value.
 */
using Zundo.Platform;

namespace Zundo.Tests;

public class ObstacleEntriesTests
{
    /// <summary>
    /// Load adds what it finds wrong to the caller's list, so a test can assert on the problems as
    /// well as on the set.
    /// </summary>
    static GameObjectsSet Shipped(HeadlessHost host, List<string> problems) =>
        CatalogueReader.Load(host.Engine.Assets.DataPath(GameData.CatalogueFile)!, host.Engine.Assets, problems);

    /// <summary>
    /// Ids run on from the start of each kind's range in list order: Ice, Chain and Crate are
    /// 100000, 100001 and 100002. Reordering a catalogue list would shift these ids and whatever
    /// refers to them.
    /// </summary>
    [Theory]
    [InlineData(100, "Stone", "obstacles/stone_0", 2, true)]
    [InlineData(101, "Metal", "obstacles/metal_0", 0, false)]
    [InlineData(100000, "Ice", "obstacles/ice_0", 2, true)]
    [InlineData(100001, "Chain", "obstacles/chain_0", 1, true)]
    [InlineData(100002, "Crate", "obstacles/crate_0", 2, true)]
    [InlineData(200000, "Jelly", "obstacles/jelly_0", 2, true)]
    [InlineData(200001, "Moss", "obstacles/moss_0", 1, true)]
    [InlineData(500000, "Acorn", "obstacles/acorn", 0, true)]
    [InlineData(500001, "Bell", "obstacles/bell", 0, true)]
    [InlineData(600000, "Blocker", "obstacles/blocker_0", 2, true)]
    [InlineData(800000, "PaintMark", "obstacles/mark_paint", 0, true)]
    [InlineData(800001, "GemMark", "obstacles/mark_gem", 0, true)]
    [InlineData(900000, "Chest", "obstacles/chest", 0, true)]
    [InlineData(900001, "Crystal", "obstacles/crystal", 0, true)]
    public void Every_obstacle_kind_has_its_entry_numbered_by_list_order(int id, string name, string picture, int states, bool target)
    {
        using var host = new HeadlessHost();
        var problems = new List<string>();
        var set = Shipped(host, problems);
        Assert.Empty(problems);
        var o = set.GetObject(id)!;
        Assert.Equal(name, o.Name);
        Assert.Equal(picture, o.ObjectImage!.Name);
        // A kind without damaged pictures may return null here, which counts as zero.
        Assert.Equal(states, o.GetProtectionStateImages()?.Count ?? 0);
        Assert.Equal(target, set.ContainTargetID(id));
        var pictures = o.GetProtectionStateImages() ?? [];
        for (int i = 0; i < pictures.Count; i++)
        {
            // Dropping the final 0 and adding the state number gives the expected name:
            // obstacles/stone_0 leads to stone_1 and then stone_2.
            Assert.Equal(picture[..^1] + (i + 1), pictures[i].Name);
        }
    }

    [Fact]
    public void The_shipped_kinds_block_heal_break_and_swap_as_named()
    {
        using var host = new HeadlessHost();
        var set = Shipped(host, new List<string>());
        // The expected values follow list order, so here they belong to Ice, Chain and Crate.
        // Further down, Moss is the underlay that both heals and spreads, Metal cannot be
        // destroyed, and Bell can be swapped while Acorn cannot.
        Assert.Equal([BlockProps.OnlyTouch, BlockProps.BlockMatch, BlockProps.BlockMovement], set.OverlayObjects.Select(o => o.blockProps));
        Assert.Equal([false, true], set.UnderlayObjects.Select(u => u.self_healing));
        Assert.Equal([false, true], set.UnderlayObjects.Select(u => u.Owner.GetComponent<Expanded>() != null));
        Assert.Equal([true, false], set.BlockedObjects.Select(b => b.destroyable));
        Assert.Equal([false, true], set.FallingObjects.Select(f => f.canSwap));
        Assert.All(set.OverlayObjects, o => Assert.NotNull(o.hitAnimTemplate));
        Assert.All(set.TreasureObjects, t => Assert.Equal("treasure_collected", t.privateClip));
        Assert.All(set.FallingObjects, f => Assert.Equal("falling_collected", f.privateClip));
    }

    /// <summary>
    /// The third value is a JSON string where a boolean belongs. The overlay still loads, without
    /// the flag, and one problem is recorded.
    /// </summary>
    [Theory]
    [InlineData("true", true, 0)]
    [InlineData("false", false, 0)]
    [InlineData("\"yes\"", false, 1)]
    public void The_spreading_flag_marks_an_overlay_and_a_wrong_value_is_reported(string value, bool marked, int problemCount)
    {
        using var host = new HeadlessHost();
        var path = Path.Combine(Path.GetTempPath(), $"catalogue-{Guid.NewGuid():N}.json");
        // With two dollar signs only the doubled braces are filled in, so the single ones stay as
        // JSON.
        File.WriteAllText(path, $$"""
            { "gridCellEven": { "name": "cell" },
              "overlayObjects": [ { "name": "Creep", "blockProps": "OnlyTouch", "expanded": {{value}} } ] }
            """);
        try
        {
            var problems = new List<string>();
            var set = CatalogueReader.Load(path, host.Engine.Assets, problems);
            Assert.Equal(marked, set.GetOverlayObject(100000)!.Owner.GetComponent<Expanded>() != null);
            Assert.Equal(problemCount, problems.Count);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
