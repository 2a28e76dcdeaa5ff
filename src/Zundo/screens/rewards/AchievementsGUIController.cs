/*
 * Polls for the achievements controller each frame until it exists, then subscribes once and lets
 * its event switch the badge. A press opens the window from this button's own template, or from
 * the shared one when none is set.
 */
using Zundo.Platform;

namespace Zundo;

/// <summary>The achievements button: a badge while a reached achievement waits for its reward; a press opens the window.</summary>
public sealed class AchievementsGUIController : Component, IUpdatable
{
    public UiImage? actionFlagImage;
    public AchievementsPU? achievementsPUTemplate;

    AchievementsController? controller;

    public void Update()
    {
        if (controller != null)
        {
            return;
        }
        controller = AchievementsController.Instance;
        if (controller == null)
        {
            return;
        }
        controller.HaveTargetAchievedEvent += Refresh;
        // The event tells only of later changes, so a reward already waiting must be read here for
        // the badge to show.
        Refresh(controller.HaveTargetAchieved);
    }

    protected override void OnDestroy()
    {
        if (controller != null)
        {
            controller.HaveTargetAchievedEvent -= Refresh;
        }
    }

    public void Refresh(bool haveAchievement) => actionFlagImage?.Owner.SetActive(haveAchievement);

    public void Button_Click() => MatchGUIController.Instance?.ShowPopUp(achievementsPUTemplate ?? RewardWindowTemplates.AchievementsTemplate, null);
}
