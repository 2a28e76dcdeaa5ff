using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>The gear at the map's top right that opens the settings window.</summary>
public sealed class SettingsMapButton : Component
{
    /// <summary>From the top right corner of the map's canvas.</summary>
    public static readonly Vector2 Position = new(-95, -105);
    public static readonly Vector2 Size = new(140, 140);

    public static SettingsMapButton Build(RectTransform canvas)
    {
        var rt = Ui.Node("SettingsButton", canvas).Place(Vector2.One, Position, Size);
        var gear = rt.Owner.AddComponent<SettingsMapButton>();
        var b = UiKit.Button(rt, "Button", "", Vector2.Zero, "blue", "round");
        var brt = b.Owner.GetComponent<RectTransform>()!;
        brt.SizeDelta = Size;
        UiKit.Icon(brt, "Gear", UiKit.Pic("icon_settings"), Vector2.Zero, Size * 0.62f);
        b.ClickEvent += gear.Button_Click;
        return gear;
    }

    public void Button_Click() => MatchGUIController.Instance?.ShowSettings();
}
