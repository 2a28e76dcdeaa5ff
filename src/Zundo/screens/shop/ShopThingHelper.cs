using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>One product's tab in a shop window: its picture, its name and the buy button.</summary>
public sealed class ShopThingHelper : Component
{
    public static readonly Vector2 Size = new(800, 130);
    public static readonly Vector2 IconPosition = new(-320, 0);
    public static readonly Vector2 IconSize = new(100, 100);
    public static readonly Vector2 NamePosition = new(-40, 0);
    public static readonly Vector2 NameBox = new(440, 100);
    public const float NameFontSize = 46;
    public static readonly Vector2 BuyPosition = new(290, 0);
    public const float BuyWidth = 200;
    /// <summary>A price in coins carries a coin on its button, so the figure reads as coins, not a count.</summary>
    public static readonly Vector2 PriceCoinPosition = new(-58, 4);
    public static readonly Vector2 PriceCoinSize = new(58, 58);
    public static readonly Vector2 PriceTextPosition = new(24, 5);

    public UiButton? thingBuyButton;
    public UiText? nameText;
    public UiText? buttonText;
    public UiImage? icon;
    public UiImage? priceCoin;

    protected override void OnCloned(CloneMap map) => TemplateCopy.Remap(this, map);

    /// <summary>A tab template: a plate with an icon, a name and a buy button of the given colour, with a coin when it sells for coins.</summary>
    public static ShopThingHelper BuildTemplate(string name, string buttonColour, bool coinPrice = false)
    {
        var rt = Ui.Node(name).Place(new Vector2(0.5f, 1f), Vector2.Zero, Size, new Vector2(0.5f, 1f));
        rt.Owner.AddComponent<UiImage>().Sliced(UiKit.Pic("panel_inset"), 40);
        var helper = rt.Owner.AddComponent<ShopThingHelper>();
        helper.icon = UiKit.Icon(rt, "Icon", null, IconPosition, IconSize);
        helper.nameText = UiKit.Label(rt, "Name", "", NameFontSize, NamePosition, NameBox);
        helper.nameText.HorizontalAlign = HorizontalAlign.Left;
        helper.thingBuyButton = UiKit.Button(rt, "Buy", "", BuyPosition, buttonColour, "small", BuyWidth);
        var buy = helper.thingBuyButton.Owner.GetComponent<RectTransform>()!;
        var textBox = buy.SizeDelta - new Vector2(30, 30);
        if (coinPrice)
        {
            helper.priceCoin = UiKit.Icon(buy, "Coin", UiKit.Pic("icon_coin"), PriceCoinPosition, PriceCoinSize);
            textBox.X -= PriceCoinSize.X + 20;
        }
        helper.buttonText = UiKit.Label(buy, "Label", "", 52, coinPrice ? PriceTextPosition : new Vector2(0, 5), textBox, TextStyle.Title, Color.White);
        helper.buttonText.Effect = TextEffect.Outline;
        helper.buttonText.EffectColor = new Color(0, 0, 0, 0.35f);
        return helper;
    }

    /// <summary>A tab for the product under <paramref name="parent"/> at unit scale; its buy button runs the product's click action.</summary>
    public static ShopThingHelper? Create(RectTransform parent, ShopThingData data)
    {
        if (data.thingTemplate == null)
        {
            return null;
        }
        var obj = Engine.Current.World.Instantiate(data.thingTemplate, parent.Owner);
        obj.LocalScale = Vector3.One;
        var tab = obj.GetComponent<ShopThingHelper>();
        if (tab == null)
        {
            return null;
        }
        if (tab.thingBuyButton != null)
        {
            tab.thingBuyButton.ClickEvent = () => data.clickEvent?.Invoke();
        }
        if (tab.nameText != null)
        {
            tab.nameText.Text = data.name;
        }
        if (tab.buttonText != null)
        {
            tab.buttonText.Text = data.ButtonText == "Watch" ? TextTable.Get("Watch") : data.ButtonText;
        }
        if (tab.icon != null)
        {
            tab.icon.Picture = Picture(data);
        }
        return tab;
    }

    static Picture? Picture(ShopThingData data) => data switch
    {
        ShopThingDataInGame { boosterPack.boosterFunc: { } b } => b.GuiObjectImage ?? b.ObjectImage ?? UiKit.Pic("icon_shop"),
        ShopThingDataVideo { shopType: VideoShopType.Coins } => UiKit.Pic("icon_coins_pile"),
        ShopThingDataVideo v when v.rewards.Exists(r => r.action == ShopReward.SetInfiniteLifeAction) => UiKit.Pic("icon_life_infinite"),
        ShopThingDataVideo => UiKit.Pic("icon_life"),
        _ => UiKit.Pic("icon_shop"),
    };
}
