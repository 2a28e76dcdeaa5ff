namespace Zundo;

public sealed partial class MatchPlayer
{
    /// <summary>Moves the stored end of the infinite-life period, when there is one (the clock was set back).</summary>
    public void MoveInfiniteLifeEnd(TimeSpan by)
    {
        if (!Store.HasKey(saveInfLifeTimeStampEnd))
        {
            return;
        }
        var end = TimeStamp.Parse(Store.GetString(saveInfLifeTimeStampEnd), Now) + by;
        Store.SetString(saveInfLifeTimeStampEnd, TimeStamp.ToText(end));
        GameLog.Log("End inf life: " + TimeStamp.ToText(end));
    }
}
