using System.Numerics;

namespace Zundo.Platform;

/// <summary>
/// A value from 0 to 1 along its rectangle, left to right: a press or a drag puts it under the pointer.
/// It shows as the fill amount of <see cref="FillImage"/> and the place of <see cref="Handle"/> (whose
/// horizontal anchors it moves). Not interactable, it is a plain progress bar.
/// </summary>
public sealed class UiSlider : UiSelectable, IUiPointerHandler, IUiDragHandler
{
    float value;

    /// <summary>Raised with the new value whenever it changes.</summary>
    public Action<float>? ChangedEvent;

    public float Value
    {
        get => value;
        set => Set(value, true);
    }

    public UiImage? FillImage { get; set; }

    public RectTransform? Handle { get; set; }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    public void OnPointerDown(in UiPointerEvent e) => Follow(e);

    public void OnPointerUp(in UiPointerEvent e, bool inside)
    {
    }

    public void OnBeginDrag(in UiPointerEvent e) => Follow(e);

    public void OnDrag(in UiPointerEvent e) => Follow(e);

    public void OnEndDrag(in UiPointerEvent e)
    {
    }

    protected internal override void OnCloned(CloneMap map)
    {
        FillImage = map.Map(FillImage);
        Handle = map.Map(Handle);
        ChangedEvent = map.Rebind(ChangedEvent);
    }

    protected override void RefreshState()
    {
        if (FillImage != null)
        {
            FillImage.FillAmount = value;
        }
        if (Handle != null)
        {
            Handle.AnchorMin = Handle.AnchorMin with { X = value };
            Handle.AnchorMax = Handle.AnchorMax with { X = value };
        }
    }

    void Follow(in UiPointerEvent e)
    {
        var rt = GetComponent<RectTransform>();
        if (!IsInteractable || rt == null)
        {
            return;
        }
        var rect = rt.Rect;
        if (rect.Width <= 0f)
        {
            return;
        }
        Vector2 local = rt.CanvasToLocal(e.CanvasPosition);
        Set((local.X - rect.X) / rect.Width, true);
    }

    void Set(float v, bool notify)
    {
        v = float.IsNaN(v) ? 0f : Math.Clamp(v, 0f, 1f);
        if (v == value)
        {
            return;
        }
        value = v;
        RefreshState();
        if (notify)
        {
            ChangedEvent?.Invoke(v);
        }
    }
}
