/*
 * Checks how a GameObjectsSet numbers its objects and finds them again by id, kind, direction or
 * index. Enumerate walks the lists and gives ids from a separate range for each kind, and the
 * lookups rely on those ids. Most tests build a small set by hand from T templates; the last one
 * loads the shipped catalogue and expects no problems. Ids depend on list order, so inserting an
 * entry shifts the ones behind it.
 */
using Zundo.Platform;

namespace Zundo.Tests;

public class CatalogueTests
{
    static T T<T>(string name) where T : GridObject, new() => TestCatalogue.Template<T>(name);

    [Fact]
    public void Empty_entries_take_no_number()
    {
        var set = new GameObjectsSet();
        var a = T<BlockedObject>("A");
        var b = T<BlockedObject>("B");
        // The gap sits between the two entries, so a counter that followed list positions would
        // give B 102 instead of 101.
        set.blockedObjects = [a, null, b];
        set.Enumerate();
        Assert.Equal(100, a.id);
        Assert.Equal(101, b.id);
    }

    [Fact]
    public void Dynamic_match_bombs_share_one_counter_over_all_pieces_and_know_their_piece()
    {
        var set = new GameObjectsSet();
        var first = T<MatchObject>("first");
        first.dynamicMatchBombObjectVertical = T<DynamicMatchBombObject>("fv");
        first.dynamicMatchBombObjectRadial = T<DynamicMatchBombObject>("fr");
        var second = T<MatchObject>("second");
        second.dynamicMatchBombObjectVertical = T<DynamicMatchBombObject>("sv");
        second.dynamicMatchBombObjectHorizontal = T<DynamicMatchBombObject>("sh");
        second.dynamicMatchBombObjectRadial = T<DynamicMatchBombObject>("sr");
        set.matchObjects = [first, second];
        set.Enumerate();
        // The first piece has no horizontal bomb, and the missing one takes no number: its radial
        // bomb gets 400101 and the second piece goes on at 400102.
        Assert.Equal([400100, 400101], new[] { first.dynamicMatchBombObjectVertical.id, first.dynamicMatchBombObjectRadial.id });
        Assert.Equal(BombDir.Radial, first.dynamicMatchBombObjectRadial.bombDirection);
        Assert.Equal([400102, 400103, 400104], new[] { second.dynamicMatchBombObjectVertical.id, second.dynamicMatchBombObjectHorizontal.id, second.dynamicMatchBombObjectRadial.id });
        // Numbering also writes the owner's id into the bomb; the second piece is 1001.
        Assert.Equal(1001, second.dynamicMatchBombObjectHorizontal.matchID);
        Assert.Same(second.dynamicMatchBombObjectHorizontal, set.GetDynamicMatchBombObject(BombDir.Horizontal, 1001));
        // Piece 1000 has no horizontal bomb, and the lookup does not fall back to that of another
        // piece.
        Assert.Null(set.GetDynamicMatchBombObject(BombDir.Horizontal, 1000));
    }

    [Fact]
    public void Lookups_cover_every_kind_but_boosters()
    {
        var set = new GameObjectsSet
        {
            disabledObject = T<DisabledObject>("hole"),
            staticMatchBombObjectVertical = T<StaticMatchBombObject>("sv"),
            staticMatchBombObjectRadial = T<StaticMatchBombObject>("sr"),
        };
        var booster = new SceneObject("b").AddComponent<BoosterFunc>();
        set.boosterObjects.Add(booster);
        set.overlayObjects.Add(T<OverlayObject>("ice"));
        set.treasureObjects.Add(T<TreasureObject>("chest"));

        // Enumerate is not called here, yet the ids are in place by the time of the first lookup.
        Assert.Same(set.disabledObject, set.GetObject(1));
        // Boosters are known to ContainID but are not returned by GetObject, so a caller cannot
        // take a known id to mean that an object comes back.
        Assert.Null(set.GetObject(300000));
        Assert.True(set.ContainID(300000));
        Assert.Equal("null-300000", booster.name);
        // No piece has the id 1234; static bombs are chosen by direction alone.
        Assert.Same(set.staticMatchBombObjectRadial, set.GetStaticMatchBombObject(BombDir.Radial, 1234));
        Assert.Equal(400012, set.staticMatchBombObjectRadial!.id);
        Assert.IsType<OverlayObject>(set.GetObject(100000));
        Assert.IsType<TreasureObject>(set.GetObject(900000));
        Assert.Null(set.GetObject(700000));
        Assert.False(set.ContainID(700000));
    }

    [Fact]
    public void Targets_are_listed_by_kind_in_their_fixed_order()
    {
        var set = new GameObjectsSet();
        var piece = T<MatchObject>("piece");
        var stone = T<BlockedObject>("stone");
        var ice = T<OverlayObject>("ice");
        var plain = T<OverlayObject>("plain");
        foreach (var t in new GridObject[] { piece, stone, ice })
        {
            t.canUseAsTarget = true;
        }
        set.matchObjects = [piece];
        set.blockedObjects = [stone];
        set.overlayObjects = [plain, ice];
        // The order follows the kind (overlays, pieces, blocked objects) and not the order in
        // which they were assigned above. The plain overlay is missing because its target flag is
        // not set.
        Assert.Equal(new GridObject[] { ice, piece, stone }, set.TargetObjects);
        Assert.True(set.ContainTargetID(stone.id));
        Assert.False(set.ContainTargetID(plain.id));
    }

    /// <summary>
    /// With three pictures, 7 gives 7 % 3 = 1. In C# -1 % 3 is -1, so a plain remainder would not
    /// reach the expected 2.
    /// </summary>
    [Theory]
    [InlineData(-1, 2)]
    [InlineData(3, 0)]
    [InlineData(7, 1)]
    public void Backgrounds_wrap_around(int index, int expected)
    {
        var pics = new[] { new Picture("a", 1, 1), new Picture("b", 1, 1), new Picture("c", 1, 1) };
        var set = new GameObjectsSet { backGrounds = [.. pics] };
        Assert.Same(pics[expected], set.GetBackGround(index));
    }

    [Fact]
    public void A_level_restricts_colours_only_with_more_than_four_valid_distinct_names()
    {
        var set = TestCatalogue.Create(6);
        // Five names but only four distinct ones, which is too few, so the restriction is ignored
        // and all six pieces are used.
        var level = new LevelConstructSet { usedMatchObjects = ["A", "B", "C", "D", "A"] };
        Assert.Equal(6, level.GetMatchObjects(set).Count);
        level.usedMatchObjects = ["F", "A", "nope", "B", "C", "D", null, "E"];
        // The unknown name and the null are dropped, and the six left keep the level's order, not
        // that of the catalogue.
        Assert.Equal("FABCDE", string.Concat(level.GetMatchObjects(set).Select(m => m.templateName)));
    }

    [Fact]
    public void The_shipped_catalogue_loads_without_a_problem()
    {
        using var host = new HeadlessHost();
        var problems = new List<string>();
        // The reader adds what it finds wrong to the list and still returns a set, so the list has
        // to be checked separately.
        var set = CatalogueReader.Load(host.Engine.Assets.DataPath(GameData.CatalogueFile)!, host.Engine.Assets, problems);
        Assert.Equal(6, set.RegularLength);
        Assert.Equal(9, set.BoosterObjects.Count);
        Assert.All(set.MatchObjects, m => Assert.NotNull(m.dynamicMatchBombObjectRadial));
        Assert.Empty(problems);
    }
}
