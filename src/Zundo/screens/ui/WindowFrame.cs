using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>The common frame of the game's windows: a dimmed backdrop that takes every press, a panel and a title ribbon.</summary>
public static class WindowFrame
{
    public static T Build<T>(RectTransform parent, string name, string title, Vector2 size) where T : PopUpsController, new()
    {
        var root = Ui.Node(name, parent).Stretch();
        var dim = root.Owner.AddComponent<UiImage>();
        dim.Color = new Color(0.05f, 0.03f, 0.1f, 0.55f);
        root.Owner.AddComponent<UiGroup>();
        var panel = UiKit.Panel(root, size, new Vector2(0, 40));
        var window = root.Owner.AddComponent<T>();
        window.panel = panel;
        if (title.Length > 0)
        {
            var ribbon = UiKit.Icon(panel, "Ribbon", UiKit.Pic("ribbon"), new Vector2(0, size.Y * 0.5f - 10), new Vector2(760, 180));
            var text = UiKit.Label(ribbon.RectTransform!, "Title", title, 72, new Vector2(0, 18), new Vector2(600, 110), TextStyle.Title, Color.White);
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

