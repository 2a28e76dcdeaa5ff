using Zundo.Platform;

namespace Zundo;

/// <summary>An on/off button: a press flips it, shows the matching face (on its own image) and text, and raises <see cref="clickEvent"/>.</summary>
public sealed class ToggleButton : Component, IUiPointerHandler
{
    public Picture? onSprite;
    public Picture? offSprite;
    public UiText? onOffText;
    public string onText = "On";
    public string offText = "Off";

    /// <summary>Scene-bound actions run after each press.</summary>
    public Action? clickEvent;
    public bool isOn;
    bool pressed;

    protected override void OnCloned(CloneMap map)
    {
        TemplateCopy.Remap(this, map);
        pressed = false;
    }

    public bool IsOn
    {
        get => isOn;
        set
        {
            isOn = value;
            Refresh();
        }
    }

    protected override void Start() => Refresh();

    public void Refresh()
    {
        var face = isOn ? onSprite : offSprite;
        if (face != null && GetComponent<UiImage>() is { } image)
        {
            image.Picture = face;
        }
        PopUpsController.SetTextString(onOffText, isOn ? onText : offText);
    }

    /// <summary>What a press does.</summary>
    public void Press()
    {
        if (!UiGroup.AllowsInteraction(Owner))
        {
            return;
        }
        isOn = !isOn;
        Refresh();
        clickEvent?.Invoke();
    }

    public void OnPointerDown(in UiPointerEvent e) => pressed = true;

    public void OnPointerUp(in UiPointerEvent e, bool inside)
    {
        if (pressed && inside)
        {
            Press();
        }
        pressed = false;
    }
}
