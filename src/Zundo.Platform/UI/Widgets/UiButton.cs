using System.Numerics;

namespace Zundo.Platform;

/// <summary>
/// A control that runs <see cref="ClickEvent"/> when a press on it lifts over it. While the mouse rests
/// on it, it grows a little and brightens; while pressed it shrinks about its pivot, darkens and shows
/// its pressed picture; when not interactable, its disabled picture or tint. Pictures left null keep the
/// target image's own picture.
/// A copy made by <c>World.Instantiate</c> keeps the template's click actions; those that are methods of
/// components in the copied tree call the copies.
/// </summary>
public sealed class UiButton : UiSelectable, IUiPointerHandler, IUpdatable
{
    bool pressed;
    bool hovered;
    bool shownInteractable = true;
    float squeeze = 1f;
    Vector3 restScale = Vector3.One;
    bool scaled;

    /// <summary>The click actions, run in order.</summary>
    public Action? ClickEvent;

    /// <summary>The image whose picture and tint show the state; the image on the button's own object when null.</summary>
    public UiImage? Target { get; set; }

    public Picture? NormalPicture { get; set; }

    public Picture? PressedPicture { get; set; }

    public Picture? DisabledPicture { get; set; }

    public Color NormalTint { get; set; } = Color.White;

    /// <summary>Darkens the face while pressed, over the pressed picture too.</summary>
    public Color PressedTint { get; set; } = new(0.85f, 0.85f, 0.85f);

    /// <summary>Brightens the face while the mouse rests on it; above 1 the renderer adds light.</summary>
    public Color HoverTint { get; set; } = new(1.12f, 1.12f, 1.12f);

    public Color DisabledTint { get; set; } = new(0.65f, 0.65f, 0.65f);

    /// <summary>Scale while pressed, relative to the scale at the press; 1 turns the feedback off.</summary>
    public float PressedScale { get; set; } = 0.94f;

    /// <summary>Scale while the mouse rests over the button, relative to its scale then; 1 turns it off.</summary>
    public float HoverScale { get; set; } = 1.04f;

    public bool IsHovered => hovered;

    /// <summary>Seconds to squeeze fully in or out.</summary>
    public float PressTime { get; set; } = 0.06f;

    public bool IsPressed => pressed;

    /// <summary>Runs the click actions as a click would, when interactable.</summary>
    public void Click()
    {
        if (IsInteractable)
        {
            ClickEvent?.Invoke();
        }
    }

    public void OnPointerDown(in UiPointerEvent e)
    {
        if (!IsInteractable)
        {
            return;
        }
        pressed = true;
        if (!scaled)
        {
            restScale = Owner.LocalScale;
            scaled = true;
        }
        RefreshState();
    }

    public void OnPointerUp(in UiPointerEvent e, bool inside)
    {
        bool was = pressed;
        pressed = false;
        RefreshState();
        if (was && inside)
        {
            Click();
        }
    }

    public void Update()
    {
        bool interactable = IsInteractable;
        if (interactable != shownInteractable)
        {
            if (!interactable)
            {
                pressed = false;
            }
            RefreshState();
        }
        bool wasHovered = hovered;
        hovered = (HoverScale != 1f || HoverTint != NormalTint) && interactable && !pressed && IsUnderMouse();
        if (hovered != wasHovered)
        {
            RefreshState();
        }
        if (hovered && !scaled)
        {
            restScale = Owner.LocalScale;
            scaled = true;
        }
        if (!scaled)
        {
            return;
        }
        float target = pressed ? PressedScale : hovered ? HoverScale : 1f;
        float step = PressTime > 0f ? Engine.Clock.UnscaledDeltaTime * MathF.Abs(1f - PressedScale) / PressTime : 1f;
        squeeze = squeeze < target ? MathF.Min(target, squeeze + step) : MathF.Max(target, squeeze - step);
        Owner.LocalScale = restScale * squeeze;
        if (!pressed && !hovered && squeeze == 1f)
        {
            scaled = false;
        }
    }

    protected internal override void OnDisable()
    {
        pressed = false;
        hovered = false;
        if (scaled)
        {
            Owner.LocalScale = restScale;
            squeeze = 1f;
            scaled = false;
        }
    }

    protected internal override void OnCloned(CloneMap map)
    {
        Target = map.Map(Target);
        ClickEvent = map.Rebind(ClickEvent);
        pressed = false;
        hovered = false;
        scaled = false;
        squeeze = 1f;
    }

    protected override void RefreshState()
    {
        if (Owner == null)
        {
            return;
        }
        shownInteractable = IsInteractable;
        var image = Target ?? GetComponent<UiImage>();
        if (image == null)
        {
            return;
        }
        NormalPicture ??= image.Picture;
        if (!shownInteractable)
        {
            image.Picture = DisabledPicture ?? NormalPicture;
            image.Tint = DisabledPicture != null ? Color.White : DisabledTint;
        }
        else if (pressed)
        {
            image.Picture = PressedPicture ?? NormalPicture;
            image.Tint = PressedTint;
        }
        else if (hovered)
        {
            image.Picture = NormalPicture;
            image.Tint = HoverTint;
        }
        else
        {
            image.Picture = NormalPicture;
            image.Tint = NormalTint;
        }
    }
}
