/*
 * Checks the bomb slots of the shipped catalogue: that each id gives the right class and
 * direction, and that radial bombs are wired to the line bombs of their own group. The helper
 * Radial pairs the line templates stored in a radial bomb with the line bombs of the set it came
 * from, so the test can compare them by reference.
 */
using Zundo.Platform;

namespace Zundo.Tests;

public class BombCatalogueTests
{
    /// <summary>
    /// Within each group the ids go vertical, horizontal, radial. The trio 400115 to 400117 repeats
    /// the order of 400100 to 400102 for another match piece.
    /// </summary>
    [Theory]
    [InlineData(400000, typeof(DynamicClickBombLineVertObject), BombDir.Vertical)]
    [InlineData(400001, typeof(DynamicClickBombLineHorObject), BombDir.Horizontal)]
    [InlineData(400002, typeof(DynamicClickBombRadObject), BombDir.Radial)]
    [InlineData(400010, typeof(StaticMatchBombLineVertObject), BombDir.Vertical)]
    [InlineData(400011, typeof(StaticMatchBombLineHorObject), BombDir.Horizontal)]
    [InlineData(400012, typeof(StaticMatchBombRadObject), BombDir.Radial)]
    [InlineData(400100, typeof(DynamicMatchBombLineVertObject), BombDir.Vertical)]
    [InlineData(400101, typeof(DynamicMatchBombLineHorObject), BombDir.Horizontal)]
    [InlineData(400102, typeof(DynamicMatchBombRadObject), BombDir.Radial)]
    [InlineData(400115, typeof(DynamicMatchBombLineVertObject), BombDir.Vertical)]
    [InlineData(400116, typeof(DynamicMatchBombLineHorObject), BombDir.Horizontal)]
    [InlineData(400117, typeof(DynamicMatchBombRadObject), BombDir.Radial)]
    public void Each_shipped_bomb_slot_holds_the_class_of_its_shape(int id, Type type, BombDir dir)
    {
        using var host = new HeadlessHost();
        var data = GameData.Load(host.Engine.Assets);
        Assert.Empty(data.Problems);
        var bomb = Assert.IsAssignableFrom<BombObject>(data.Catalogue.GetObject(id));
        // IsType demands the exact class, so a subclass or sibling in the slot fails even though
        // it is a BombObject too.
        Assert.IsType(type, bomb);
        Assert.Equal(dir, bomb.GetBombDir());
        Assert.NotNull(bomb.explodeAnimTemplate);
    }

    [Fact]
    public void Every_shipped_radial_bomb_explodes_through_the_line_bombs_of_its_own_kind()
    {
        using var host = new HeadlessHost();
        var set = GameData.Load(host.Engine.Assets).Catalogue;
        // Holds the templates a radial bomb refers to, followed by the line bombs it is expected
        // to refer to. The click and static groups exist once, the dynamic one once per match
        // piece.
        var radials = new List<(BombObject Rad, BombObject? Hor, BombObject? Vert, BombObject? OwnHor, BombObject? OwnVert)>
        {
            Radial(set.dynamicClickBombObjectRadial, set.dynamicClickBombObjectHorizontal, set.dynamicClickBombObjectVertical),
            Radial(set.staticMatchBombObjectRadial, set.staticMatchBombObjectHorizontal, set.staticMatchBombObjectVertical),
        };
        foreach (var m in set.MatchObjects)
        {
            radials.Add(Radial(m.dynamicMatchBombObjectRadial, m.dynamicMatchBombObjectHorizontal, m.dynamicMatchBombObjectVertical));
        }
        Assert.Equal(2 + set.MatchObjects.Count, radials.Count);
        foreach (var (_, hor, vert, ownHor, ownVert) in radials)
        {
            // Same would also accept two nulls, so the horizontal template is first shown to
            // exist.
            Assert.NotNull(hor);
            Assert.Same(ownHor, hor);
            Assert.Same(ownVert, vert);
        }
    }

    /// <summary>
    /// The radial classes are matched one by one to reach their template fields. A null or a bomb
    /// of another shape falls to the last arm and fails the test with its own message.
    /// </summary>
    static (BombObject, BombObject?, BombObject?, BombObject?, BombObject?) Radial(BombObject? rad, BombObject? hor, BombObject? vert) => rad switch
    {
        DynamicClickBombRadObject r => (r, r.bombLineHorTemplate, r.bombLineVertTemplate, hor, vert),
        StaticMatchBombRadObject r => (r, r.bombLineHorTemplate, r.bombLineVertTemplate, hor, vert),
        DynamicMatchBombRadObject r => (r, r.bombLineHorTemplate, r.bombLineVertTemplate, hor, vert),
        _ => throw new Xunit.Sdk.XunitException($"{rad} is not a radial bomb"),
    };
}
