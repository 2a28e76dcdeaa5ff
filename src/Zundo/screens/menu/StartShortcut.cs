using Zundo.Platform;

namespace Zundo;

/// <summary>Opens the map past its menu on the first frame (a start asked to open on the map), and may go on into the next level.</summary>
public sealed class StartShortcut : Component
{
    public bool loadLevel;

    protected override void Start()
    {
        donotdestroyonloadmainmenu.d?.Owner.GetComponentInChildren<mainmenucontroller>(false)?.Owner.SetActive(false);
        if (loadLevel)
        {
            MapController.Instance?.LevelClick(MatchPlayer.CurrentLevel);
        }
    }
}
