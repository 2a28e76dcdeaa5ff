using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>
/// The map's reward corners: the star chest at the bottom left, the achievements button at the bottom
/// right (above the chest it would stand on the second level of a section), and the
/// daily reward offered after the map opens. The map screen builds it on its interface canvas.
/// </summary>
public static class RewardsMapGui
{
    public static readonly Vector2 ChestPosition = new(130, 200);
    public static readonly Vector2 ChestSize = new(200, 200);
    /// <summary>From the bottom right corner.</summary>
    public static readonly Vector2 AchievementsPosition = new(-130, 200);
    public static readonly Vector2 ButtonSize = new(170, 170);
    public static readonly Vector2 FlagSize = new(70, 70);
    public static readonly Vector2 StarsTextSize = new(200, 60);
    public const float StarsFontSize = 44;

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
        var pill = UiKit.Panel(rt, StarsTextSize + new Vector2(40, 10), new Vector2(0, -ChestSize.Y * 0.5f + 10), "panel_inset", 30);
        UiKit.Icon(pill, "Star", UiKit.Pic("icon_star_filled"), new Vector2(-StarsTextSize.X * 0.5f, 0), new Vector2(60, 60));
        gui.chestStarsText = UiKit.Label(pill, "Stars", "0/0", StarsFontSize, new Vector2(20, 0), StarsTextSize - new Vector2(60, 0), TextStyle.Title);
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
