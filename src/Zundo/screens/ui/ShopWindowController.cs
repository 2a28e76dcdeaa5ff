using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>The coins window or the lives window: the video offers of one kind, each a tab whose button plays the video.</summary>
public sealed class ShopWindowController : ShopTabsWindow
{
    public static readonly Vector2 Size = new(900, 1100);
    public static readonly Vector2 ThingsPosition = new(0, 380);
    public static readonly Vector2 ThingsBox = new(800, 720);
    public const float TabGap = 14;
    public static readonly Vector2 NotePosition = new(0, 420);
    public static readonly Vector2 NoteBox = new(760, 70);
    public static readonly Vector2 ClosePosition = new(0, -440);
    public static readonly Vector2 ScrollFlagPosition = new(390, -360);
    public const int ScrollFlagAbove = 5;
    /// <summary>Room between the last offer and the close button once the panel has closed up.</summary>
    public const float CloseMargin = 60;

    public VideoShopType shopType;

    public static ShopWindowController Create(RectTransform? parent, VideoShopType kind)
    {
        string title = kind == VideoShopType.Lives ? "Lives" : "Coins";
        var w = WindowFrame.Build<ShopWindowController>(parent, kind == VideoShopType.Lives ? "LifeShop" : "CoinsShop", title, Size);
        w.shopType = kind;
        var p = w.panel!;
        UiKit.Label(p, "Note", "Watch a video for a gift", 44, NotePosition, NoteBox);
        w.ThingsParent = Ui.Node("Things", p).Place(new Vector2(0.5f, 0.5f), ThingsPosition - new Vector2(0, 80), ThingsBox, new Vector2(0.5f, 1f));
        w.BuildFlagAndClose(p, ScrollFlagPosition, ClosePosition);
        return w;
    }

    public override void CreateThingTab()
    {
        ShopTabs.Clear(ThingsParent, shopThings);
        var offers = VideoPurchaser.Instance?.gameProducts;
        if (offers == null || offers.Count == 0 || ThingsParent == null)
        {
            return;
        }
        foreach (var offer in offers)
        {
            if (offer == null || offer.shopType != shopType || offer.thingTemplate == null)
            {
                continue;
            }
            ShopTabs.Add(ThingsParent, shopThings, offer, TabGap);
        }
        scrollFlag?.SetActive(shopThings.Count > ScrollFlagAbove);
        FitToTabs();
    }

    /// <summary>With fewer offers than the column holds, the panel closes up the rows left empty above the close button.</summary>
    void FitToTabs()
    {
        var close = panel?.Owner.FindChild("Close")?.GetComponent<RectTransform>();
        if (panel == null || ThingsParent == null || close == null || shopThings.Count >= ScrollFlagAbove)
        {
            return;
        }
        float lastFoot = ThingsParent.AnchoredPosition.Y - shopThings.Count * (ShopThingHelper.Size.Y + TabGap) + TabGap;
        float closeTop = close.AnchoredPosition.Y + close.SizeDelta.Y * 0.5f;
        float gap = lastFoot - closeTop - CloseMargin;
        if (gap > 0f)
        {
            WindowFrame.CloseGap(panel, lastFoot - 1f, gap);
        }
    }
}
