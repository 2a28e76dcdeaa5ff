namespace Zundo.Platform;

/// <summary>
/// Something the UI draws in its object's rectangle: a picture or a text. Its colour is the game's to
/// set (fades change its alpha); <see cref="Tint"/> is the widgets' own multiplier (pressed, disabled).
/// </summary>
public abstract class UiGraphic : Component
{
    RectTransform? rectTransform;

    public Color Color { get; set; } = Color.White;

    /// <summary>Multiplied with <see cref="Color"/>; buttons and toggles darken their face with it.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Takes pointer presses (and so hides them from what lies below, the board included).</summary>
    public bool RaycastTarget { get; set; } = true;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    public RectTransform? RectTransform => rectTransform is { IsDestroyed: false } rt && ReferenceEquals(rt.Owner, Owner)
        ? rt
        : rectTransform = Owner?.GetComponent<RectTransform>();

    /// <summary>The object's rectangle in its own frame (empty without a <see cref="RectTransform"/>).</summary>
    public UiRect Rect => RectTransform?.Rect ?? default;

    /// <summary>Colour, tint and an inherited alpha multiplied.</summary>
    public Color FinalColor(float inheritedAlpha) =>
        new(Color.R * Tint.R, Color.G * Tint.G, Color.B * Tint.B, Color.A * Tint.A * inheritedAlpha);

    protected internal override void OnCloned(CloneMap map) => rectTransform = null;

    /// <summary>Called by the layout pass with the rectangle this frame, before drawing.</summary>
    internal virtual void Prepare(UiRect rect, IFonts fonts)
    {
    }
}
