/*
 * Listens for applied boosters and adds one to the stored count when the id matches boosterFunc;
 * the base class caps the count and pays the reward.
 */
using System.Globalization;

namespace Zundo;

/// <summary>Counts one every time one booster has finished its effect.</summary>
public sealed class UseBoosterAchievement : Achievement
{
    /// <summary>Catalogue id of the booster; 0 = none set, which never counts.</summary>
    public int boosterFunc;

    bool listening;

    public UseBoosterAchievement() => dLog = true;

    /// <summary>
    /// This name is part of the storage keys: booster 7 counts under
    /// "achievement_count_usebooster_7", so changing it loses saved progress.
    /// </summary>
    public override string GetUniqueName() =>
        "usebooster_" + (boosterFunc != 0 ? boosterFunc.ToString(CultureInfo.InvariantCulture) : "");

    public override void Load()
    {
        LoadRewardReceived();
        LoadCurrentCount();
        // The flag keeps a repeated Load from subscribing twice and counting each use double.
        if (!listening)
        {
            GameEvents.ApplyBoosterEvent += BoosterHandler;
            listening = true;
        }
        ListenForCoins();
    }

    void BoosterHandler(int id)
    {
        if (boosterFunc != 0 && id == boosterFunc)
        {
            IncCurrentCount();
        }
    }

    protected override void OnDestroy()
    {
        if (listening)
        {
            GameEvents.ApplyBoosterEvent -= BoosterHandler;
            listening = false;
        }
    }
}
