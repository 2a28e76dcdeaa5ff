using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>
/// The common frame of the game's windows: a dimmed background that takes every press, a panel with
/// a title ribbon, and the animator that shows and hides them. Built without a parent it is a template.
/// </summary>
public static class WindowFrame
{
    public static readonly Color DimColour = new(0.05f, 0.03f, 0.1f, 0.55f);
    public static readonly Vector2 PanelOffset = new(0, 40);
    public static readonly Vector2 RibbonSize = new(760, 180);
    public static readonly Vector2 TitleBox = new(600, 110);
    public const float RibbonDrop = 10;
    public const float TitleRise = 18;
    public const float TitleFontSize = 72;

    public static T Build<T>(RectTransform? parent, string name, string title, Vector2 size, bool dim = true) where T : PopUpsController, new()
    {
        // the window's own object is its dimmed background; the panel stands on it
        var root = Ui.Node(name, parent).Stretch();
        var dimImage = root.Owner.AddComponent<UiImage>();
        root.Owner.AddComponent<UiGroup>();
        dimImage.Color = dim ? DimColour : Color.Clear;
        // a passing message does not stop play underneath
        dimImage.RaycastTarget = dim;
        var panel = UiKit.Panel(root, size, PanelOffset);
        var window = root.Owner.AddComponent<T>();
        window.panel = panel;
        var fader = root.Owner.AddComponent<GuiFader_v2>();
        fader.backGround = root;
        fader.guiPanel = panel;
        if (title.Length > 0)
        {
            var ribbon = UiKit.Icon(panel, "Ribbon", UiKit.Pic("ribbon"), new Vector2(0, size.Y * 0.5f - RibbonDrop), RibbonSize);
            var text = UiKit.Label(ribbon.RectTransform!, "Title", title, TitleFontSize, new Vector2(0, TitleRise), TitleBox, TextStyle.Title, Color.White);
            text.Effect = TextEffect.Outline;
            text.EffectColor = new Color(0.3f, 0.1f, 0.1f, 0.5f);
        }
        return window;
    }

    /// <summary>Takes out an empty band of the panel around height <paramref name="y"/>: the panel shrinks and the parts above and below close up.</summary>
    public static void CloseGap(RectTransform panel, float y, float height)
    {
        foreach (var child in panel.Owner.Children)
        {
            var rt = child.GetComponent<RectTransform>();
            if (rt == null)
            {
                continue;
            }
            var pos = rt.AnchoredPosition;
            rt.AnchoredPosition = pos with { Y = pos.Y + (pos.Y > y ? -height : height) * 0.5f };
        }
        panel.SizeDelta = panel.SizeDelta with { Y = panel.SizeDelta.Y - height };
    }
}

