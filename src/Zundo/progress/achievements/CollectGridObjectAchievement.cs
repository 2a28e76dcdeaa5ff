using System.Globalization;

namespace Zundo;

/// <summary>Counts one for every object of one catalogue kind collected in play.</summary>
public sealed class CollectGridObjectAchievement : Achievement
{
    /// <summary>Catalogue id of the object; 0 = none set, which never counts.</summary>
    public int gridObject;

    bool listening;

    public CollectGridObjectAchievement() => dLog = true;

    public override string GetUniqueName() =>
        "gridobjectcollect_" + (gridObject != 0 ? gridObject.ToString(CultureInfo.InvariantCulture) : "");

    public override void Load()
    {
        LoadRewardReceived();
        LoadCurrentCount();
        if (!listening)
        {
            GameEvents.CollectGridObjectEvent += CollectHandler;
            listening = true;
        }
        ListenForCoins();
    }

    void CollectHandler(int id)
    {
        if (gridObject != 0 && id == gridObject)
        {
            IncCurrentCount();
        }
    }

    protected override void OnDestroy()
    {
        if (listening)
        {
            GameEvents.CollectGridObjectEvent -= CollectHandler;
            listening = false;
        }
    }
}
