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
        var root = Ui.Node(name, parent).Stretch();
        root.Owner.AddComponent<UiGroup>();
        var background = Ui.Node("Background", root).Stretch();
        var dimImage = background.Owner.AddComponent<UiImage>();
        dimImage.Color = dim ? DimColour : Color.Clear;
        // a passing message does not stop play underneath
        dimImage.RaycastTarget = dim;
        var panel = UiKit.Panel(root, size, PanelOffset);
        var window = root.Owner.AddComponent<T>();
        window.panel = panel;
        var fader = root.Owner.AddComponent<GuiFader_v2>();
        fader.backGround = background;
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
}
