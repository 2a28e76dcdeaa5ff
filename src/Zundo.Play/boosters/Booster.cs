using Zundo.Platform;

namespace Zundo;

/// <summary>
/// One booster kind in the player's inventory: the owned count (kept in the settings store), whether
/// it is picked for the level, and its activation. At most one booster is active at a time.
/// </summary>
public sealed partial class Booster : IBoosterUse
{
    public readonly BoosterFunc boosterTemplate;
    public Action? FooterClickEvent;
    public event Action? ChangeCountEvent;
    public event Action<Booster>? ChangeUseEvent;
    public event Action? ActivateEvent;
    public event Action<Booster>? DeActivateEvent;
    public readonly string saveKey;
    public readonly bool saveData;
    public SceneObject? SceneObject;
    public IBoosterButton? footerBooster;

    public Booster(BoosterFunc bData, bool saveData, string? savePrefix)
    {
        boosterTemplate = bData;
        Effect = BoosterKinds.Prototype(bData);
        this.saveData = saveData;
        saveKey = (savePrefix ?? "") + "booster" + bData.id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        int count = 0;
        if (saveData)
        {
            if (!Store.HasKey(saveKey) || Store.GetInt(saveKey) < 0)
            {
                Store.SetInt(saveKey, 0);
            }
            count = Store.GetInt(saveKey);
        }
        SetCount(count);
        GameLog.Log("Create - " + this);
    }

    /// <summary>The booster waiting for a cell, or null.</summary>
    public static Booster? ActiveBooster
    {
        get => GameSession.Current.Part<Selection>().active;
        internal set => GameSession.Current.Part<Selection>().active = value;
    }

    /// <summary>The game's booster choice.</summary>
    sealed class Selection
    {
        public Booster? active;
    }

    public bool Use { get; private set; }

    public int Count { get; private set; }

    /// <summary>The active booster's effect is playing on a cell.</summary>
    public bool Applying { get; internal set; }

    public bool IsActive => ReferenceEquals(ActiveBooster, this);

    public int ID => boosterTemplate.id;

    /// <summary>The effect of the kind, detached from any visual: its area, its target test, whether it suits the level.</summary>
    public BoosterFunc Effect { get; }

    BoosterFunc IBoosterUse.Template => boosterTemplate;

    static ISettingsStore Store => Engine.Current.Settings;

    public Picture? GetImage() => boosterTemplate.ObjectImage;

    public Picture? GetGUIImage() => boosterTemplate.GuiObjectImage ?? boosterTemplate.ObjectImage;

    public Picture? GetGUIHoverImage() => GetGUIImage();

    public void SetCount(int count)
    {
        count = Math.Max(0, count);
        if (count == Count)
        {
            return;
        }
        Count = count;
        Save();
        ChangeCountEvent?.Invoke();
    }

    public void AddCount(int count) => SetCount(Count + count);

    public void Save()
    {
        if (saveData)
        {
            Store.SetInt(saveKey, Count);
        }
    }

    public void ChangeUse()
    {
        Use = !Use;
        GameLog.Log(boosterTemplate.name + " use: " + Use);
        ChangeUseEvent?.Invoke(this);
    }

    /// <summary>Whether the booster can do anything on the running level (extra moves on a timed level cannot).</summary>
    public bool SuitsLevel()
    {
        var board = MatchBoard.Instance;
        var mission = board?.FullLevelMission;
        return mission == null || Effect.SuitsLevel(mission.IsTimeLevel);
    }

    /// <summary>Unpicks every booster and puts the active one back: the level has ended or the map opens.</summary>
    public static void ReleaseAllInUse()
    {
        ActiveBooster?.DeActivateBooster();
        var holder = BoostersHolder.Current;
        if (holder == null)
        {
            return;
        }
        foreach (var b in holder.Boosters)
        {
            if (b.Use)
            {
                b.ChangeUse();
            }
        }
    }

    public override string ToString() => boosterTemplate.name + " : " + Count + " items";
}
