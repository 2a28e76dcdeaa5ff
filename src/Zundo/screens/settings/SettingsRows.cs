/*
 * Builds rows for the settings window out of UiKit pieces and returns the controls, leaving it to
 * the caller to connect them and set their state. Switch makes a one-line row; Volume makes a
 * caption with a line of controls under it, using RoundButton for minus and plus and Segment for
 * the bar's pieces. Positions are measured from the panel's centre, and y is the centre of the
 * controls.
 */
using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>The rows of the settings window: a caption with a switch, and a sound row of switch, minus, ten-segment bar and plus.</summary>
public static class SettingsRows
{
    public const int Segments = 10;
    public static readonly Vector2 CaptionBox = new(560, 80);
    public const float CaptionFontSize = 50;
    public static readonly Vector2 SwitchSize = new(180, 90);
    public static readonly Vector2 RoundSize = new(110, 110);
    public static readonly Vector2 IconSize = new(70, 70);
    /// <summary>
    /// The x positions below fit together with the sizes above: the bar's track spans -143 to 293,
    /// leaving 7 units to the minus button on the left and to the plus button on the right.
    /// Changing a size or the pitch means moving these too.
    /// </summary>
    public const float IconX = -340;
    public const float MinusX = -205;
    public const float BarX = 75;
    public const float PlusX = 355;
    public static readonly Vector2 SegmentSize = new(34, 64);
    public const float SegmentPitch = 42;
    static readonly Color EmptySegment = new(0.2f, 0.15f, 0.1f, 0.25f);
    static readonly Color FullSegment = Color.FromRgb(0x52B848);

    /// <summary>A caption at the left of the row and a switch at the right.</summary>
    public static UiToggle Switch(RectTransform panel, string name, string caption, float y, float captionX = -120, float switchX = 300, float captionWidth = 0)
    {
        // A width of 0 or less means the default box. The caption is centred on captionX, so its
        // left edge is half the width to the left: -120 - 280 = -400 by default.
        var box = captionWidth > 0 ? CaptionBox with { X = captionWidth } : CaptionBox;
        var text = UiKit.Label(panel, name + "Caption", caption, CaptionFontSize, new Vector2(captionX, y), box);
        text.HorizontalAlign = HorizontalAlign.Left;
        var image = UiKit.Icon(panel, name, UiKit.Pic("toggle_off"), new Vector2(switchX, y), SwitchSize);
        // The picture itself is what the player presses, so it has to take part in hit testing.
        image.RaycastTarget = true;
        var toggle = image.Owner.AddComponent<UiToggle>();
        toggle.OnPicture = UiKit.Pic("toggle_on");
        toggle.OffPicture = UiKit.Pic("toggle_off");
        return toggle;
    }

    /// <summary>A caption above a row of on/off button (its icon shows the state), minus, the bar and plus.</summary>
    public static (ToggleButton OnOff, UiImage Icon, ProgressBarSlider Bar, UiButton Minus, UiButton Plus) Volume(RectTransform panel, string name, string caption, float y)
    {
        // The caption's centre lies 85 above the controls, so rows need more room upwards than
        // downwards.
        var text = UiKit.Label(panel, name + "Caption", caption, CaptionFontSize, new Vector2(-120, y + 85), CaptionBox);
        text.HorizontalAlign = HorizontalAlign.Left;
        var face = UiKit.Icon(panel, name + "Switch", UiKit.Pic("button_blue_round_normal"), new Vector2(IconX, y), RoundSize);
        face.RaycastTarget = true;
        var onOff = face.Owner.AddComponent<ToggleButton>();
        face.Owner.AddComponent<ButtonClickSound>();
        // Starts without a picture; it is returned so that the caller can set one for the current
        // state.
        var icon = UiKit.Icon(face.RectTransform!, "Icon", null, Vector2.Zero, IconSize);
        var minus = RoundButton(panel, name + "Minus", "icon_minus", new Vector2(MinusX, y));
        var plus = RoundButton(panel, name + "Plus", "icon_plus", new Vector2(PlusX, y));
        // Ten pitches of 42 plus 16 give a track 436 wide, and the height is 64 + 16 = 80.
        var track = UiKit.Panel(panel, new Vector2(SegmentPitch * Segments + 16, SegmentSize.Y + 16), new Vector2(BarX, y), "panel_inset", 30);
        track.Owner.Name = name + "Bar";
        var bar = track.Owner.AddComponent<ProgressBarSlider>();
        bar.full = new UiImage?[Segments];
        for (int i = 0; i < Segments; i++)
        {
            // Centres the segments on the track: with ten of them, x runs from -189 to 189 in
            // steps of 42.
            var at = new Vector2((i - (Segments - 1) * 0.5f) * SegmentPitch, 0);
            Segment(track, "Empty" + i, at, EmptySegment);
            // Each full segment lies on the same spot as an empty one. Only the full ones are
            // handed to the bar; the empty ones stay as its background.
            bar.full[i] = Segment(track, "Full" + i, at, FullSegment);
        }
        return (onOff, icon, bar, minus, plus);
    }

    static UiImage Segment(RectTransform track, string name, Vector2 at, Color colour)
    {
        var image = UiKit.Icon(track, name, null, at, SegmentSize);
        // Lets the image fill the whole 34 by 64 box instead of keeping a picture's proportions.
        image.PreserveAspect = false;
        image.Color = colour;
        return image;
    }

    static UiButton RoundButton(RectTransform panel, string name, string icon, Vector2 at)
    {
        var b = UiKit.Button(panel, name, "", at, "orange", "round");
        var rt = b.Owner.GetComponent<RectTransform>()!;
        // UiKit.Button takes a style and no size, so the size is set afterwards.
        rt.SizeDelta = RoundSize;
        UiKit.Icon(rt, "Icon", UiKit.Pic(icon), Vector2.Zero, IconSize);
        return b;
    }
}
