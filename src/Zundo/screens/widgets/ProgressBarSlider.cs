using Zundo.Platform;

namespace Zundo;

/// <summary>A fill display of segments: ten segments show an amount in tenths.</summary>
public sealed class ProgressBarSlider : PSlider
{
    // a volume stepped up by tenths lands a hair below the mark in floating point; it still fills that segment
    const float Slack = 1e-4f;

    public UiImage?[] full = [];

    protected override void OnCloned(CloneMap map) => TemplateCopy.Remap(this, map);

    public override void SetFillAmount(float fillAmount)
    {
        int k = float.IsFinite(fillAmount) ? (int)(fillAmount * 10f + Slack) : 0;
        for (int i = 0; i < full.Length; i++)
        {
            full[i]?.Owner.SetActive(i < k);
        }
    }
}
