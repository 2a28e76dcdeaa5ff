using Zundo.Platform;

namespace Zundo;

/// <summary>The profile's booster inventory: one booster per catalogue booster kind, in catalogue order.</summary>
public sealed class BoostersHolder
{
    readonly List<Booster> boosters = new();
    public readonly bool saveData;
    public readonly string? savePrefix;

    public BoostersHolder(GameObjectsSet? goSet, bool saveData, string? savePrefix)
    {
        this.saveData = saveData;
        this.savePrefix = savePrefix;
        // a booster left active by an earlier game on this thread belongs to no inventory now
        Booster.ActiveBooster = null;
        if (goSet != null)
        {
            foreach (var t in goSet.BoosterObjects)
            {
                boosters.Add(new Booster(t, saveData, savePrefix));
            }
        }
        GameLog.Log("Boosters count: " + boosters.Count);
    }

    /// <summary>The inventory of this thread's game; the profile sets it when it makes its inventory.</summary>
    public static BoostersHolder? Current
    {
        get => GameSession.Current.Part<Slot>().holder;
        set => GameSession.Current.Part<Slot>().holder = value;
    }

    /// <summary>Where the game keeps its inventory.</summary>
    sealed class Slot
    {
        public BoostersHolder? holder;
    }

    public IReadOnlyList<Booster> Boosters => boosters;

    public Booster? GetBoosterById(int id) => boosters.Find(b => b.boosterTemplate.id == id);

    /// <summary>Adds a granted pack; a pack without a kind, or of a kind not in the list, grants nothing.</summary>
    public void AddPack(BoosterPack? pack)
    {
        if (pack?.boosterFunc == null)
        {
            return;
        }
        GetBoosterById(pack.boosterFunc.id)?.AddCount(pack.count);
    }

    /// <summary>The settings key that records that a profile has had its welcome boosters.</summary>
    public string WelcomeKey => (savePrefix ?? "") + "welcomeboosters";

    /// <summary>Grants the welcome packs once per stored profile, so a new player can try boosters before there is a shop.</summary>
    public void GrantWelcome(IReadOnlyList<BoosterPack>? packs)
    {
        if (!saveData || packs == null)
        {
            return;
        }
        var store = Engine.Current.Settings;
        if (store.GetInt(WelcomeKey, 0) > 0)
        {
            return;
        }
        foreach (var p in packs)
        {
            AddPack(p);
        }
        store.SetInt(WelcomeKey, 1);
    }
}
