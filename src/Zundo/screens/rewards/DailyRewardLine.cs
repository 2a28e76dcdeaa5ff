/*
 * Builds and fills one cell of the daily reward row. Create makes all the child pictures and
 * labels once, and SetData then only fills them and switches them on or off. A reward with one
 * action or none uses the big picture and the caption, while two or more switch to the part rows
 * that ShowParts lays out. Both layouts live in the same cell, so SetData has to turn one off
 * whenever it turns the other on.
 */
using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>
/// One day of the daily rewards: its number, its reward, a tick once taken, a glow on today. A reward
/// of several things shows each amount beside its own small picture instead of one picture and a caption.
/// </summary>
public sealed class DailyRewardLine : Component
{
    /// <summary>
    /// Fixes the length of both part arrays and caps the rows SetData asks for, so ShowParts never
    /// indexes past them.
    /// </summary>
    public const int MaxParts = 3;
    public const float PartFontSize = 40;
    /// <summary>The parts' rows share the cell between the day's number and its bottom edge.</summary>
    public const float PartsTop = 64;
    public const float PartsBottomMargin = 14;

    public UiText? dayText;
    public UiImage? rewardImage;
    public UiText? caption;
    public UiImage? rewardReceivedImage;
    public UiImage? todayImage;
    public UiImage?[] partImages = new UiImage?[MaxParts];
    public UiText?[] partTexts = new UiText?[MaxParts];
    Vector2 size;

    protected override void OnCloned(CloneMap map) => TemplateCopy.Remap(this, map);

    public static DailyRewardLine Create(RectTransform parent, Vector2 position, Vector2 size)
    {
        var rt = UiKit.Panel(parent, size, position, "panel_inset", 48);
        rt.Owner.Name = "Day";
        var line = rt.Owner.AddComponent<DailyRewardLine>();
        // Must be set before ShowParts runs at the end of Create, since the row layout is worked
        // out from it.
        line.size = size;
        line.todayImage = UiKit.Icon(rt, "Today", UiKit.Pic("light_rays"), Vector2.Zero, size * 1.1f);
        line.todayImage.Owner.SetActive(false);
        line.dayText = UiKit.Label(rt, "DayNumber", "", 40, new Vector2(0, size.Y * 0.5f - 36), new Vector2(size.X - 20, 50), TextStyle.Title);
        line.rewardImage = UiKit.Icon(rt, "RewardImage", null, new Vector2(0, 0), new Vector2(size.X * 0.6f, size.X * 0.6f));
        line.caption = UiKit.Label(rt, "Caption", "", 36, new Vector2(0, -size.Y * 0.5f + 36), new Vector2(size.X - 20, 50), TextStyle.Title);
        for (int i = 0; i < MaxParts; i++)
        {
            // Position and size are placeholders here; ShowParts gives a row its real rectangle
            // when it shows it.
            line.partImages[i] = UiKit.Icon(rt, "PartImage", null, Vector2.Zero, Vector2.One);
            line.partTexts[i] = UiKit.Label(rt, "PartCaption", "", PartFontSize, Vector2.Zero, Vector2.One, TextStyle.Title);
        }
        line.rewardReceivedImage = UiKit.Icon(rt, "Received", UiKit.Pic("icon_check"), new Vector2(size.X * 0.25f, -size.Y * 0.1f), new Vector2(80, 80));
        line.rewardReceivedImage.Owner.SetActive(false);
        line.ShowParts(0);
        return line;
    }

    /// <summary>Shows the reward of <paramref name="day"/>; days before <paramref name="rewardDay"/> carry the tick.</summary>
    public void SetData(GameReward? reward, int day, int rewardDay)
    {
        PopUpsController.SetTextString(dayText, "Day " + UiKit.Number(day + 1));
        // Null actions are not counted and the rest is capped: five actions with one null give 4,
        // cut to 3. A null reward gives 0 and takes the single-picture branch.
        int parts = reward == null ? 0 : Math.Min(reward.actions.Count(a => a != null), MaxParts);
        bool several = parts > 1;
        ShowParts(several ? parts : 0);
        rewardImage?.Owner.SetActive(!several);
        caption?.Owner.SetActive(!several);
        if (several)
        {
            int i = 0;
            foreach (var a in reward!.actions)
            {
                // Here i counts the rows filled, not the actions visited, so a null action leaves
                // no gap. Once i reaches parts the remaining actions are skipped, which keeps the
                // array index in range.
                if (a == null || i == parts)
                {
                    continue;
                }
                PopUpsController.SetImageSprite(partImages[i], RewardCaption.PictureOf(a, reward.picture) is { } name ? Engine.Assets.GetPicture(name) : null);
                partTexts[i]!.Text = RewardCaption.Of(a);
                i++;
            }
        }
        else
        {
            // A null reward, or one without a picture, clears the image and leaves no picture from
            // an earlier call.
            PopUpsController.SetImageSprite(rewardImage, reward?.picture != null ? Engine.Assets.GetPicture(reward.picture) : null);
            if (caption != null)
            {
                caption.Text = reward?.Caption ?? "";
            }
        }
        // Both numbers count from 0. With rewardDay 2, days 0 and 1 are ticked, day 2 glows and
        // later days show neither.
        rewardReceivedImage?.Owner.SetActive(day < rewardDay);
        todayImage?.Owner.SetActive(day == rewardDay);
    }

    /// <summary>Lays <paramref name="count"/> rows of picture and amount down the cell and hides the rest.</summary>
    void ShowParts(int count)
    {
        // The y axis points up from the cell's centre. For a cell 260 high, bottom is -116, so the
        // rows share 180 units: two rows get a pitch of 90, three a pitch of 60.
        float bottom = -size.Y * 0.5f + PartsBottomMargin;
        float pitch = count > 0 ? (PartsTop - bottom) / count : 0;
        // The icon is limited by the row height or the cell width, whichever is tighter. In a 200
        // wide cell, two rows give min(81, 84) = 81.
        float icon = Math.Min(pitch * 0.9f, size.X * 0.42f);
        for (int i = 0; i < MaxParts; i++)
        {
            bool shown = i < count;
            partImages[i]?.Owner.SetActive(shown);
            partTexts[i]?.Owner.SetActive(shown);
            if (!shown)
            {
                continue;
            }
            // Centre of row i, counted from the top: with a pitch of 90 the rows stand at 19 and
            // -71.
            float y = PartsTop - (i + 0.5f) * pitch;
            var imageRect = partImages[i]!.RectTransform!;
            imageRect.AnchoredPosition = new Vector2(-size.X * 0.25f, y);
            imageRect.SizeDelta = new Vector2(icon, icon);
            var textRect = partTexts[i]!.RectTransform!;
            textRect.AnchoredPosition = new Vector2(size.X * 0.2f, y);
            textRect.SizeDelta = new Vector2(size.X * 0.55f, pitch * 0.8f);
        }
    }
}
