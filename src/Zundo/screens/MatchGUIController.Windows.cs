namespace Zundo;

public sealed partial class MatchGUIController
{
    /// <summary>The story page and the mission window before play; <paramref name="begin"/> runs once they are closed, at once when none shows.</summary>
    public void ShowLevelStart(LevelConstructSet level, bool mission, Action begin)
    {
        // a window shown by itself for a check opens over the board alone
        var page = WindowPreview.Running ? null : level.LevelStartStoryPage;
        ShowStory(page, StoryField(level, "levelStartStoryPage"), () => ShowMissionThenPlay(mission, begin));
    }

    void ShowMissionThenPlay(bool mission, Action begin)
    {
        if (!mission)
        {
            begin();
            return;
        }
        MissionWindowController? w = null;
        w = ShowMission(() =>
        {
            if (w?.LeftForMap != true)
            {
                begin();
            }
        });
    }
}
