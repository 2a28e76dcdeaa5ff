using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>One day of the daily rewards: its number, its reward, a tick once taken, a glow on today.</summary>
public sealed class DailyRewardLine : Component
{
    public UiText? dayText;
    public UiImage? rewardImage;
    public UiText? caption;
    public UiImage? rewardReceivedImage;
    public UiImage? todayImage;

    protected override void OnCloned(CloneMap map) => TemplateCopy.Remap(this, map);

    public static DailyRewardLine Create(RectTransform parent, Vector2 position, Vector2 size)
    {
        var rt = UiKit.Panel(parent, size, position, "panel_inset", 48);
        rt.Owner.Name = "Day";
        var line = rt.Owner.AddComponent<DailyRewardLine>();
        line.todayImage = UiKit.Icon(rt, "Today", UiKit.Pic("light_rays"), Vector2.Zero, size * 1.1f);
        line.todayImage.Owner.SetActive(false);
        line.dayText = UiKit.Label(rt, "DayNumber", "", 40, new Vector2(0, size.Y * 0.5f - 36), new Vector2(size.X - 20, 50), TextStyle.Title);
        line.rewardImage = UiKit.Icon(rt, "RewardImage", null, new Vector2(0, 0), new Vector2(size.X * 0.6f, size.X * 0.6f));
        line.caption = UiKit.Label(rt, "Caption", "", 36, new Vector2(0, -size.Y * 0.5f + 36), new Vector2(size.X - 20, 50), TextStyle.Title);
        line.rewardReceivedImage = UiKit.Icon(rt, "Received", UiKit.Pic("icon_check"), new Vector2(size.X * 0.25f, -size.Y * 0.1f), new Vector2(80, 80));
        line.rewardReceivedImage.Owner.SetActive(false);
        return line;
    }

    /// <summary>Shows the reward of <paramref name="day"/>; days before <paramref name="rewardDay"/> carry the tick.</summary>
    public void SetData(GameReward? reward, int day, int rewardDay)
    {
        PopUpsController.SetTextString(dayText, "Day " + UiKit.Number(day + 1));
        PopUpsController.SetImageSprite(rewardImage, reward?.picture != null ? Engine.Assets.GetPicture(reward.picture) : null);
        if (caption != null)
        {
            caption.Text = reward?.Caption ?? "";
        }
        rewardReceivedImage?.Owner.SetActive(day < rewardDay);
        todayImage?.Owner.SetActive(day == rewardDay);
    }
}
