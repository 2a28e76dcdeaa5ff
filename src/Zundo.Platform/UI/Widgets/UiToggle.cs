namespace Zundo.Platform;

/// <summary>
/// An on/off control: a click flips <see cref="IsOn"/>; every change shows the on or off picture on
/// <see cref="Target"/> and the on or off text on <see cref="Label"/>, and raises <see cref="ChangedEvent"/>.
/// It brightens while the mouse rests on it and darkens while pressed.
/// </summary>
public sealed class UiToggle : UiSelectable, IUiPointerHandler, IUpdatable
{
    bool isOn;
    bool pressed;
    bool hovered;
    bool shownInteractable = true;

    /// <summary>Raised with the new value whenever <see cref="IsOn"/> changes.</summary>
    public Action<bool>? ChangedEvent;

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value)
            {
                return;
            }
            isOn = value;
            RefreshState();
            ChangedEvent?.Invoke(value);
        }
    }

    /// <summary>The image showing the face; the image on the toggle's own object when null.</summary>
    public UiImage? Target { get; set; }

    public Picture? OnPicture { get; set; }

    public Picture? OffPicture { get; set; }

    public UiText? Label { get; set; }

    public string? OnText { get; set; }

    public string? OffText { get; set; }

    public Color PressedTint { get; set; } = new(0.85f, 0.85f, 0.85f);

    public Color DisabledTint { get; set; } = new(0.65f, 0.65f, 0.65f);

    /// <summary>Brightens the face while the mouse rests on it; above 1 the renderer adds light.</summary>
    public Color HoverTint { get; set; } = new(1.12f, 1.12f, 1.12f);

    public bool IsHovered => hovered;

    public void Update()
    {
        // A group above can switch the toggle off and on (a window while it opens) without telling it.
        bool interactable = IsInteractable;
        bool now = interactable && !pressed && IsUnderMouse();
        if (now != hovered || interactable != shownInteractable)
        {
            hovered = now;
            RefreshState();
        }
    }

    /// <summary>Sets the value and its face without raising <see cref="ChangedEvent"/>.</summary>
    public void SetIsOnWithoutNotify(bool value)
    {
        isOn = value;
        RefreshState();
    }

    public void OnPointerDown(in UiPointerEvent e)
    {
        if (IsInteractable)
        {
            pressed = true;
            RefreshState();
        }
    }

    public void OnPointerUp(in UiPointerEvent e, bool inside)
    {
        bool was = pressed;
        pressed = false;
        RefreshState();
        if (was && inside && IsInteractable)
        {
            IsOn = !isOn;
        }
    }

    protected internal override void OnCloned(CloneMap map)
    {
        Target = map.Map(Target);
        Label = map.Map(Label);
        ChangedEvent = map.Rebind(ChangedEvent);
        pressed = false;
        hovered = false;
    }

    protected override void RefreshState()
    {
        if (Owner == null)
        {
            return;
        }
        shownInteractable = IsInteractable;
        var image = Target ?? GetComponent<UiImage>();
        if (image != null)
        {
            var face = isOn ? OnPicture : OffPicture;
            if (face != null)
            {
                image.Picture = face;
            }
            image.Tint = !shownInteractable ? DisabledTint : pressed ? PressedTint : hovered ? HoverTint : Color.White;
        }
        var text = isOn ? OnText : OffText;
        if (Label != null && text != null)
        {
            Label.Text = text;
        }
    }
}
