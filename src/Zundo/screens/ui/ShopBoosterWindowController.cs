using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>
/// The booster shop window: the coin-priced products of its kind, narrowed to the booster asked for
/// when the footer, mission, failure or profile window set <see cref="ID"/> just before it opened.
/// The narrowing matches by substring: product ids are the boosters' catalogue ids, all of one length,
/// so none is part of another.
/// </summary>
public class ShopBoosterWindowController : ShopTabsWindow
{
    public static readonly Vector2 Size = new(900, 1560);
    public static readonly Vector2 CaptionPosition = new(0, 630);
    public static readonly Vector2 CaptionBox = new(760, 90);
    public const float CaptionFontSize = 56;
    public static readonly Vector2 ThingsPosition = new(0, 580);
    public static readonly Vector2 ThingsBox = new(800, 1210);
    public const float TabGap = 4;
    public static readonly Vector2 ClosePosition = new(0, -700);
    public static readonly Vector2 ScrollFlagPosition = new(400, -620);
    public const int ScrollFlagAbove = 2;

    /// <summary>What the next opening narrows to; per game.</summary>
    sealed class Request
    {
        public string? id;
        public string? shopCaption;
    }

    static Request Next => GameSession.Current.Part<Request>();

    public InGameShopType shopType = InGameShopType.Booster;
    public UiText? caption;

    public static string? ID
    {
        get => Next.id;
        set => Next.id = value;
    }

    public static string? ShopCaption
    {
        get => Next.shopCaption;
        set => Next.shopCaption = value;
    }

    public static ShopBoosterWindowController Create(RectTransform? parent)
    {
        var w = WindowFrame.Build<ShopBoosterWindowController>(parent, "ShopBooster", "Shop", Size);
        var p = w.panel!;
        w.caption = UiKit.Label(p, "Caption", "", CaptionFontSize, CaptionPosition, CaptionBox, TextStyle.Title);
        w.ThingsParent = Ui.Node("Things", p).Place(new Vector2(0.5f, 0.5f), ThingsPosition, ThingsBox, new Vector2(0.5f, 1f));
        w.BuildFlagAndClose(p, ScrollFlagPosition, ClosePosition);
        return w;
    }

    public override void CreateThingTab()
    {
        ShopTabs.Clear(ThingsParent, shopThings);
        var purchaser = InGamePurchaser.Instance;
        if (purchaser != null && purchaser.gameProducts.Count > 0 && ThingsParent != null)
        {
            foreach (var product in purchaser.gameProducts)
            {
                if (!string.IsNullOrEmpty(ID) && (product == null || !ID.Contains(product.kProductID, StringComparison.Ordinal)))
                {
                    continue;
                }
                if (product == null || product.shopType != shopType || product.thingTemplate == null)
                {
                    continue;
                }
                ShopTabs.Add(ThingsParent, shopThings, product, TabGap);
            }
            if (!string.IsNullOrEmpty(ShopCaption) && caption != null)
            {
                caption.Text = CaptionOf(ShopCaption);
            }
            // the column shows every tab its box holds: the flag promises more only when some do not fit
            scrollFlag?.SetActive(shopThings.Count > ScrollFlagAbove && shopThings.Count * (ShopThingHelper.Size.Y + TabGap) - TabGap > ThingsBox.Y);
        }
        ID = null;
        ShopCaption = null;
    }

    /// <summary>The booster's picture name ("boosters/color_bomb") as a caption ("Color bomb").</summary>
    public static string CaptionOf(string pictureName)
    {
        var last = pictureName[(pictureName.LastIndexOf('/') + 1)..].Replace('_', ' ');
        return last.Length == 0 ? last : char.ToUpperInvariant(last[0]) + last[1..];
    }
}
