using Zundo.Platform;

namespace Zundo;

/// <summary>A fill display: derived sliders show the amount their own way; the base shows nothing.</summary>
public class PSlider : Component
{
    public virtual void SetFillAmount(float fillAmount)
    {
    }
}
