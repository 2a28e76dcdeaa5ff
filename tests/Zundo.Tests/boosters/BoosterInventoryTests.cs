/*
 * Checks how booster counts are loaded, changed, stored and granted, without a board.
 * BoostersHolder builds the boosters from a catalogue and reads their counts from the host's
 * settings, so a host must exist first and stored values must be set before the holder is made. A
 * second holder on the same host plays the part of a restarted game. The last test reads the
 * shipped game data instead of the test catalogue.
 */
using Zundo.Platform;

namespace Zundo.Tests;

public class BoosterInventoryTests
{
    static GameObjectsSet Catalogue()
    {
        var set = TestCatalogue.Create();
        BoosterBoard.AddTo(set);
        return set;
    }

    /// <summary>
    /// Null leaves the key out of the store altogether, -4 must be raised to 0, and the largest int
    /// must pass through unchanged.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData(-4, 0)]
    [InlineData(7, 7)]
    [InlineData(int.MaxValue, int.MaxValue)]
    public void A_stored_count_loads_never_below_zero(int? stored, int expected)
    {
        using var host = new HeadlessHost();
        var set = Catalogue();
        string key = "zumatch_booster" + BoosterBoard.Id("Wand");
        if (stored is int s)
        {
            host.Settings.SetInt(key, s);
        }
        var holder = new BoostersHolder(set, true, "zumatch_");
        Assert.Equal(expected, holder.GetBoosterById(BoosterBoard.Id("Wand"))!.Count);
        // For -4 the store itself reads 0 afterwards, so the corrected value is written back and
        // not just held in memory.
        Assert.Equal(expected, host.Settings.GetInt(key));
    }

    [Fact]
    public void A_count_change_is_stored_and_heard_once()
    {
        using var host = new HeadlessHost();
        var b = new BoostersHolder(Catalogue(), true, "zumatch_").GetBoosterById(BoosterBoard.Id("Hammer"))!;
        int heard = 0;
        b.ChangeCountEvent += () => heard++;
        // The count goes 0 to 3 (heard), 3 to 3 (silent, no change) and then to 0, as -2 is raised
        // to zero (heard): two events in all.
        b.AddCount(3);
        b.SetCount(3);
        b.SetCount(-2);
        Assert.Equal(2, heard);
        Assert.Equal(0, b.Count);
        // The fallback of 99 tells a stored 0 from a missing key.
        Assert.Equal(0, host.Settings.GetInt("zumatch_booster300003", 99));
        b.AddCount(5);
        Assert.Equal(5, host.Settings.GetInt("zumatch_booster300003"));
    }

    [Fact]
    public void Without_saving_nothing_is_stored()
    {
        using var host = new HeadlessHost();
        var b = new BoostersHolder(Catalogue(), false, "zumatch_").Boosters[0];
        b.AddCount(2);
        Assert.False(host.Settings.HasKey(b.saveKey));
    }

    [Fact]
    public void The_welcome_set_is_granted_once_per_profile()
    {
        using var host = new HeadlessHost();
        var set = Catalogue();
        // The three packs come from a game set that is given nothing but the catalogue.
        var packs = new GameConstructSet { gOSet = set }.WelcomeBoosters;
        Assert.Equal(3, packs.Count);
        new BoostersHolder(set, true, "zumatch_").GrantWelcome(packs);
        // the game starts again on the same store
        var again = new BoostersHolder(set, true, "zumatch_");
        // The second holder has to learn from the store that the grant was made; if it did not,
        // the first three counts would be 4.
        again.GrantWelcome(packs);
        Assert.Equal([2, 2, 2, 0, 0, 0, 0, 0, 0], again.Boosters.Select(b => b.Count));
    }

    [Fact]
    public void A_pack_of_a_kind_not_in_the_list_grants_nothing()
    {
        using var host = new HeadlessHost();
        var holder = new BoostersHolder(Catalogue(), true, "zumatch_");
        // This booster has an id that is not in the holder's list, and the second pack names no
        // booster at all; both must be passed over without an error.
        var stranger = new SceneObject("x").AddComponent<BoosterHammer>();
        stranger.id = 300099;
        holder.AddPack(new BoosterPack { boosterFunc = stranger, count = 4 });
        holder.AddPack(new BoosterPack { count = 4 });
        Assert.All(holder.Boosters, b => Assert.Equal(0, b.Count));
    }

    [Fact]
    public void The_shipped_game_names_its_welcome_set_and_every_kind()
    {
        using var host = new HeadlessHost();
        var data = GameData.Load(host.Engine.Assets);
        Assert.True(data.Problems.Count == 0, string.Join("\n", data.Problems));
        // The order is checked as well as the kinds. Counts are saved under ids, and the test
        // catalogue gives the fourth kind, the hammer, 300003, so moving an entry could attach
        // saved counts to another kind.
        Assert.Equal(
            ["BoosterMovePlus5", "BoosterTimePlus", "BoosterShuffle", "BoosterHammer", "BoosterExplosive", "BoosterBomb", "BoosterColorBomb", "BoosterMagnet", "BoosterWand"],
            data.Catalogue.BoosterObjects.Select(b => BoosterKinds.Prototype(b).GetType().Name));
        Assert.NotNull(data.Game.welcomeBoosters);
        Assert.NotEmpty(data.Game.WelcomeBoosters);
    }
}
