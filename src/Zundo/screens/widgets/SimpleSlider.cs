using Zundo.Platform;

namespace Zundo;

/// <summary>A progress bar: its value is the fill of its image, kept within 0..1.</summary>
public sealed class SimpleSlider : Component
{
    public UiImage? fillImage;
    float amount;

    protected override void OnCloned(CloneMap map) => TemplateCopy.Remap(this, map);

    public float value
    {
        get => fillImage?.FillAmount ?? amount;
        set
        {
            amount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (fillImage != null)
            {
                fillImage.FillAmount = amount;
            }
        }
    }
}
