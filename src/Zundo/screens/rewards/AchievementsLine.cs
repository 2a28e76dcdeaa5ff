/*
 * Shows one achievement and follows it through its events. Template builds a bare line once,
 * CreateInstance copies it, binds the copy to an achievement, fills it in and subscribes, and
 * OnDestroy unsubscribes. Count changes, resets and received rewards all end in
 * RefreshRewardGroup, which decides between the reward, the Get button and neither.
 */
using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>One achievement in the window: its goal, the count against the target, and its reward or the Get button.</summary>
public sealed class AchievementsLine : Component
{
    public static readonly Vector2 Size = new(820, 150);

    public UiText? countText;
    public UiText? captionText;
    public UiImage? icon;
    public UiText? rewardCountText;
    public RectTransform? rewardGroup;
    public UiButton? getButton;
    public Achievement? achievement;
    bool listening;

    protected override void OnCloned(CloneMap map)
    {
        TemplateCopy.Remap(this, map);
        // A copy starts unbound and not listening, whatever the source held; otherwise Listen
        // would return early and the copy would miss its achievement's events.
        achievement = null;
        listening = false;
    }

    /// <summary>The line every achievement copies, a detached tree.</summary>
    public static AchievementsLine Template()
    {
        var rt = UiKit.Panel(null, Size, Vector2.Zero, "panel_inset", 48);
        rt.Owner.Name = "AchievementLine";
        var line = rt.Owner.AddComponent<AchievementsLine>();
        line.icon = UiKit.Icon(rt, "Icon", null, new Vector2(-330, 0), new Vector2(110, 110));
        line.captionText = UiKit.Label(rt, "Caption", "", 44, new Vector2(-110, 28), new Vector2(300, 60), TextStyle.Title);
        line.countText = UiKit.Label(rt, "Count", "0/0", 44, new Vector2(-110, -32), new Vector2(300, 60), TextStyle.Title);
        line.rewardGroup = Ui.Node("Reward", rt).Place(new Vector2(0.5f, 0.5f), new Vector2(250, 0), new Vector2(260, 110));
        UiKit.Icon(line.rewardGroup, "Coin", UiKit.Pic("icon_coin"), new Vector2(-70, 0), new Vector2(90, 90));
        line.rewardCountText = UiKit.Label(line.rewardGroup, "RewardCount", "0", 50, new Vector2(50, 0), new Vector2(150, 70), TextStyle.Title);
        line.getButton = UiKit.Button(rt, "Get", "Get", new Vector2(250, 0), "green", "small", 240);
        line.getButton.ClickEvent += line.GetButton_Click;
        return line;
    }

    /// <summary>
    /// Gives null when there is no template or parent, so callers must check. The achievement is
    /// set before RefreshCount because RefreshRewardGroup does nothing without it.
    /// </summary>
    public static AchievementsLine? CreateInstance(AchievementsLine? template, RectTransform? parent, Achievement achievement)
    {
        if (template == null || parent == null)
        {
            return null;
        }
        var obj = Engine.Current.World.Instantiate(template.Owner, parent.Owner);
        obj.LocalScale = Vector3.One;
        var line = obj.GetComponent<AchievementsLine>()!;
        line.achievement = achievement;
        PopUpsController.SetTextString(line.captionText, AchievementLook.Caption(achievement));
        PopUpsController.SetImageSprite(line.icon, AchievementLook.Picture(achievement));
        line.RefreshCount(achievement.CurrentCount, achievement.TargetCount);
        line.Listen();
        return line;
    }

    /// <summary>
    /// The flag keeps a second call from subscribing twice, which would run each handler twice and
    /// leave one subscription behind after OnDestroy.
    /// </summary>
    void Listen()
    {
        if (achievement == null || listening)
        {
            return;
        }
        achievement.RewardReceivedEvent += RewardReceivedEventHandler;
        achievement.ChangeCurrentCountEvent += RefreshCount;
        achievement.ResetReceivedEvent += RefreshRewardGroup;
        listening = true;
    }

    /// <summary>
    /// The achievement's events hold references to this line, so without this they would go on
    /// calling a destroyed one. Handlers added in Listen must be removed here too.
    /// </summary>
    protected override void OnDestroy()
    {
        if (achievement != null && listening)
        {
            achievement.RewardReceivedEvent -= RewardReceivedEventHandler;
            achievement.ChangeCurrentCountEvent -= RefreshCount;
            achievement.ResetReceivedEvent -= RefreshRewardGroup;
            listening = false;
        }
    }

    /// <summary>
    /// Serves both as the first fill and as the handler of count changes. The reward group is
    /// refreshed as well, since a new count may have just reached the target.
    /// </summary>
    public void RefreshCount(int currentCount, int targetCount)
    {
        if (countText != null)
        {
            countText.Text = UiKit.Number(currentCount) + "/" + UiKit.Number(targetCount);
        }
        RefreshRewardGroup();
    }

    public void RefreshRewardGroup()
    {
        if (achievement == null)
        {
            return;
        }
        bool taken = achievement.RewardReceived;
        // At most one of the two shows. With a target of 10, a count of 9 shows the reward and 10
        // shows Get; once the reward is taken both are hidden.
        getButton?.Owner.SetActive(!taken && achievement.CurrentCount >= achievement.TargetCount);
        rewardGroup?.Owner.SetActive(!taken && achievement.CurrentCount < achievement.TargetCount);
        if (rewardCountText != null)
        {
            rewardCountText.Text = UiKit.Number(achievement.AchReward);
        }
    }

    public void GetButton_Click()
    {
        if (achievement == null)
        {
            return;
        }
        if (achievement.RewardReceived)
        {
            GameLog.Log("reward received");
            return;
        }
        // Nothing is redrawn here: the button goes when the achievement raises RewardReceivedEvent
        // and the handler below refreshes the line.
        achievement.OnGetRewardEvent();
    }

    /// <summary>
    /// The amount is ignored; the parameter is there to fit the event, and the state is read from
    /// the achievement.
    /// </summary>
    public void RewardReceivedEventHandler(int reward) => RefreshRewardGroup();
}
