using Zundo.Platform;

namespace Zundo;

/// <summary>
/// Offers the waiting daily reward 1.5 s after the map opens: once the title and the main menu have gone
/// from it, and no sooner than the window the player opened meanwhile has closed.
/// </summary>
public sealed class DailyRewardGUIController : Component, IUpdatable
{
    public const float ShowDelay = 1.5f;

    public DailyRewardPU? dailyRewardPUTemplate;
    public GameReward? reward;
    public List<GameReward> rewards = new();
    public int rewDay = -1;
    bool checkedOnce;
    bool due;

    public void Update()
    {
        if (due)
        {
            if (MatchGUIController.Instance is { HasNoPopUp: false })
            {
                return;
            }
            due = false;
            MatchGUIController.Instance?.ShowPopUp(dailyRewardPUTemplate ?? RewardWindowTemplates.DailyRewardTemplate, null);
            return;
        }
        if (checkedOnce)
        {
            return;
        }
        var controller = DailyRewardController.Instance;
        if (controller == null || MapCovered())
        {
            return;
        }
        checkedOnce = true;
        rewards = new List<GameReward>(controller.Rewards);
        rewDay = controller.RewardDay;
        if (rewDay >= 0)
        {
            ShowRewardPopup(ShowDelay, rewDay);
        }
    }

    public void ShowRewardPopup(float delay, int rewDay)
    {
        if (rewards.Count == 0)
        {
            return;
        }
        this.rewDay = rewDay;
        DelayAction.Run(Owner, delay, ShowNow);
    }

    /// <summary>The title or the main menu still stands over the map, so the player has not seen it yet.</summary>
    static bool MapCovered() =>
        TitleScreenBehavior.show || donotdestroyonloadmainmenu.d?.Owner.GetComponentInChildren<mainmenucontroller>(false) != null;

    void ShowNow() => due = true;
}
