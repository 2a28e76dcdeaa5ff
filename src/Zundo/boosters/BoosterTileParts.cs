using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>The parts the footer button and the mission tile of a booster are both made of, each at its own size.</summary>
public static class BoosterTileParts
{
    /// <summary>The centred slot button the picture and badges sit on.</summary>
    public static UiButton Slot(string name, RectTransform parent, float size)
    {
        var button = Ui.Button(name, parent, UiKit.Pic("booster_slot"));
        button.Owner.AddComponent<ButtonClickSound>().b = button;
        var rt = button.Owner.GetComponent<RectTransform>()!;
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = new Vector2(size, size);
        return button;
    }

    /// <summary>The count badge; returns its text.</summary>
    public static UiText CountBadge(RectTransform slot, Vector2 position, float size, float fontSize, Vector2 textBox)
    {
        var badge = UiKit.Icon(slot, "Count", UiKit.Pic("count_badge"), position, new Vector2(size, size));
        return UiKit.Label(badge.RectTransform!, "Text", "", fontSize, Vector2.Zero, textBox, TextStyle.Title, Color.White);
    }

    /// <summary>The round plus button standing in for the count badge when none is owned.</summary>
    public static UiButton ShopBadge(RectTransform slot, Vector2 position, float size, float plusSize)
    {
        var shop = Ui.Button("Shop", slot, UiKit.Pic("button_green_round_normal"));
        shop.Owner.AddComponent<ButtonClickSound>().b = shop;
        var srt = shop.Owner.GetComponent<RectTransform>()!;
        srt.AnchorMin = srt.AnchorMax = new Vector2(0.5f, 0.5f);
        srt.AnchoredPosition = position;
        srt.SizeDelta = new Vector2(size, size);
        UiKit.Icon(srt, "Plus", UiKit.Pic("icon_plus"), Vector2.Zero, new Vector2(plusSize, plusSize));
        return shop;
    }

    /// <summary>Shows the count on its badge, or the shop badge instead at 0.</summary>
    public static void ShowCount(int count, UiText? counter, UiButton? shop)
    {
        if (counter != null)
        {
            counter.Text = UiKit.Number(count);
            counter.Owner.Parent?.SetActive(count > 0);
        }
        shop?.Owner.SetActive(count == 0);
    }

    /// <summary>The picture's tint: greyed out when the booster cannot help on the level.</summary>
    public static Color Tint(bool suits) => suits ? Color.White : new Color(0.45f, 0.45f, 0.45f, 0.8f);
}
