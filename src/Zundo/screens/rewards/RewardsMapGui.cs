using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>
/// The map's reward corners: the star chest at the bottom left, the achievements button at the bottom
/// right (above the chest it would stand on the second level of a section), and the
/// daily reward offered after the map opens. The map screen builds it on its interface canvas.
/// Both keep to the strips beside the path's widest bends (<see cref="CornerWidth"/>), so no level
/// button passes under them.
/// </summary>
public static class RewardsMapGui
{
    /// <summary>How far in from the column's sides the corners reach; the level buttons stay clear of it.</summary>
    public const float CornerWidth = 168f;
    public static readonly Vector2 ChestPosition = new(CornerWidth / 2, 175);
    public static readonly Vector2 ChestSize = new(150, 150);
    /// <summary>From the bottom right corner.</summary>
    public static readonly Vector2 AchievementsPosition = new(-CornerWidth / 2, 150);
    public static readonly Vector2 ButtonSize = new(140, 140);
    public static readonly Vector2 FlagSize = new(56, 56);
    public static readonly Vector2 StarsTextSize = new(110, 52);
    public const float StarsFontSize = 40;
    const float StarIconSize = 44;

    public static (StarChestGUIController Chest, AchievementsGUIController Achievements, DailyRewardGUIController Daily) Build(RectTransform canvas)
    {
        var root = Ui.Node("Rewards", canvas).Stretch();
        return (BuildChest(root), BuildAchievements(root), root.Owner.AddComponent<DailyRewardGUIController>());
    }

    static StarChestGUIController BuildChest(RectTransform root)
    {
        var rt = Ui.Node("StarChest", root).Place(Vector2.Zero, ChestPosition, ChestSize);
        var gui = rt.Owner.AddComponent<StarChestGUIController>();
        // the pulse scales this part only, so the count below stays still
        var chest = Ui.Node("Chest", rt).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, ChestSize);
        var face = chest.Owner.AddComponent<UiImage>();
        face.Picture = UiKit.Pic("icon_chest");
        face.PreserveAspect = true;
        var button = chest.Owner.AddComponent<UiButton>();
        button.Target = face;
        button.HoverScale = UiKit.HoverScale;
        button.ClickEvent += gui.Chest_Click;
        gui.chest = chest;
        var pill = UiKit.Panel(rt, StarsTextSize + new Vector2(StarIconSize, 8), new Vector2(0, -ChestSize.Y * 0.5f + 4), "panel_inset", 26);
        UiKit.Icon(pill, "Star", UiKit.Pic("icon_star_filled"), new Vector2(-StarsTextSize.X * 0.5f, 0), new Vector2(StarIconSize, StarIconSize));
        gui.chestStarsText = UiKit.Label(pill, "Stars", "0/0", StarsFontSize, new Vector2(StarIconSize * 0.5f, 0), StarsTextSize, TextStyle.Title);
        gui.chestStarsText.AutoShrink = true;
        gui.actionFlagImage = UiKit.Icon(rt, "Flag", UiKit.Pic("badge_alert"), ChestSize * 0.5f - FlagSize * 0.5f, FlagSize);
        gui.actionFlagImage.Owner.SetActive(false);
        return gui;
    }

    static AchievementsGUIController BuildAchievements(RectTransform root)
    {
        var rt = Ui.Node("AchievementsButton", root).Place(new Vector2(1, 0), AchievementsPosition, ButtonSize);
        var gui = rt.Owner.AddComponent<AchievementsGUIController>();
        var b = UiKit.Button(rt, "Button", "", Vector2.Zero, "orange", "round");
        b.Owner.GetComponent<RectTransform>()!.SizeDelta = ButtonSize;
        UiKit.Icon(b.Owner.GetComponent<RectTransform>()!, "Trophy", UiKit.Pic("icon_trophy"), Vector2.Zero, ButtonSize * 0.62f);
        b.ClickEvent += gui.Button_Click;
        gui.actionFlagImage = UiKit.Icon(rt, "Flag", UiKit.Pic("badge_alert"), ButtonSize * 0.5f - FlagSize * 0.5f, FlagSize);
        gui.actionFlagImage.Owner.SetActive(false);
        return gui;
    }
}
