using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>Builds the game's interface nodes from its own pictures: panels, labels, buttons and icons.</summary>
public static class UiKit
{
    /// <summary>The game's buttons grow by this while the mouse rests on them.</summary>
    public const float HoverScale = 1.05f;

    public static Picture? Pic(string name) => Engine.Current.Assets.GetPicture("ui/" + name);

    public static RectTransform Panel(RectTransform? parent, Vector2 size, Vector2 position, string picture = "panel", int border = 96)
    {
        var rt = Ui.Node("Panel", parent).Place(new Vector2(0.5f, 0.5f), position, size);
        rt.Owner.AddComponent<UiImage>().Sliced(Pic(picture), border);
        return rt;
    }

    public static UiText Label(RectTransform parent, string name, string text, float size, Vector2 position, Vector2 box, TextStyle style = TextStyle.Body, Color? color = null)
    {
        var rt = Ui.Node(name, parent).Place(new Vector2(0.5f, 0.5f), position, box);
        var t = rt.Owner.AddComponent<UiText>();
        t.Text = TextTable.Get(text);
        t.FontSize = size;
        t.Style = style;
        t.RaycastTarget = false;
        t.AutoShrink = true;
        t.Color = color ?? Color.FromRgb(0x4A3B2A);
        return t;
    }

    /// <summary>A wide or small button of a colour with a white outlined label; it clicks when pressed.</summary>
    public static UiButton Button(RectTransform parent, string name, string label, Vector2 position, string colour = "green", string size = "wide", float width = 0)
    {
        var face = Pic($"button_{colour}_{size}_normal");
        var b = Ui.Button(name, parent, face);
        var rt = b.Owner.GetComponent<RectTransform>()!;
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0.5f);
        rt.AnchoredPosition = position;
        if (width > 0)
        {
            rt.SizeDelta = new Vector2(width, rt.SizeDelta.Y);
        }
        var image = b.Owner.GetComponent<UiImage>()!;
        image.Slice = size == "wide" ? SliceBorders.Horizontal(72) : size == "small" ? SliceBorders.Horizontal(60) : default;
        b.PressedPicture = Pic($"button_{colour}_{size}_pressed");
        b.NormalPicture = face;
        // controls are switched off for a moment while something animates; they should not flash grey
        b.DisabledTint = Color.White;
        b.HoverScale = HoverScale;
        b.Owner.AddComponent<ButtonClickSound>().b = b;
        if (label.Length > 0)
        {
            var text = Label(rt, "Label", label, 60, new Vector2(0, 5), rt.SizeDelta - new Vector2(40, 30), TextStyle.Title, Color.White);
            text.Effect = TextEffect.Outline;
            text.EffectColor = new Color(0, 0, 0, 0.35f);
        }
        return b;
    }

    /// <summary>For a button whose own action plays the click already.</summary>
    public static UiButton Quiet(this UiButton button)
    {
        if (button.GetComponent<ButtonClickSound>() is { } click)
        {
            click.Enabled = false;
        }
        return button;
    }

    public static UiImage Icon(RectTransform parent, string name, Picture? picture, Vector2 position, Vector2 size)
    {
        var img = Ui.Image(name, parent, picture, size);
        var rt = img.RectTransform!;
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0.5f);
        rt.AnchoredPosition = position;
        img.PreserveAspect = true;
        img.RaycastTarget = false;
        return img;
    }

    public static string Number(int n) => NumberText.Of(n);

    /// <summary><paramref name="n"/> followed by <paramref name="suffix"/>, made as one string.</summary>
    public static string Number(int n, string suffix) => NumberText.Of(n, suffix);
}
