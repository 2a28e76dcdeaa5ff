using Zundo.Platform;

namespace Zundo;

/// <summary>A progress bar: <see cref="value"/> is its fill image's fill amount, kept within 0..1.</summary>
public sealed class SimpleSlider : Component
{
    public UiImage? fillImage;

    public float value
    {
        get => fillImage?.FillAmount ?? 0f;
        set
        {
            if (fillImage != null)
            {
                fillImage.FillAmount = value;
            }
        }
    }

    protected override void OnCloned(CloneMap map) => fillImage = map.Map(fillImage);
}
