namespace Zundo.Platform;

/// <summary>
/// Base of the controls the player works (button, toggle, slider, input field): an
/// <see cref="Interactable"/> switch that, with the <see cref="UiGroup"/>s above, decides whether it reacts.
/// </summary>
public abstract class UiSelectable : Component
{
    bool interactable = true;

    /// <summary>False greys the control out and makes it ignore the pointer (it still blocks presses).</summary>
    public bool Interactable
    {
        get => interactable;
        set
        {
            if (interactable != value)
            {
                interactable = value;
                RefreshState();
            }
        }
    }

    /// <summary>Interactable, enabled, active and allowed by every group above.</summary>
    public bool IsInteractable => interactable && IsActiveAndEnabled && UiGroup.AllowsInteraction(Owner);

    protected internal override void OnEnable() => RefreshState();

    /// <summary>The mouse rests on this control or on something inside it, nothing else lying over it.</summary>
    protected bool IsUnderMouse()
    {
        for (var o = Engine.Ui.MouseHit?.Owner; o != null; o = o.Parent)
        {
            if (ReferenceEquals(o, Owner))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Shows the control's current state (normal, pressed, disabled).</summary>
    protected virtual void RefreshState()
    {
    }
}
