namespace Zundo;

public sealed partial class MatchGUIController
{
    /// <summary>The mission window before play; false when nothing was shown and play may begin at once.</summary>
    public bool ShowLevelStart(LevelConstructSet level, bool mission, Action begin)
    {
        if (!mission)
        {
            return false;
        }
        ShowMission(begin);
        return true;
    }
}
