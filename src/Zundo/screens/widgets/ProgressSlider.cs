using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>
/// A bar that slides in from the left as it fills: its own rectangle moves so that only the filled part
/// shows through the clipping parent, and the <see cref="pointer"/> rides on the front edge once there is
/// something to show.
/// </summary>
public sealed class ProgressSlider : PSlider, IUpdatable
{
    /// <summary>Where the bar sits when full.</summary>
    public float posX;
    /// <summary>Added while the bar is not yet full, so its rounded end stays out of sight.</summary>
    public float offset;
    public RectTransform? pointer;
    public UiImage? progressImage;
    public RectTransform? rt;
    const float NearlyFull = 0.981f;
    const float PointerFrom = 0.05f;
    float fill;

    public float Fill => fill;

    protected override void Awake()
    {
        progressImage ??= Owner.GetComponent<UiImage>();
        rt ??= Owner.GetComponent<RectTransform>();
    }

    public override void SetFillAmount(float fillAmount)
    {
        fill = Math.Clamp(float.IsNaN(fillAmount) ? 0f : fillAmount, 0f, 1f);
        // the slide shows the amount; cutting the picture as well would hide the part that slid in
        if (progressImage != null)
        {
            progressImage.FillAmount = 1f;
        }
        Place();
    }

    /// <summary>The bar's horizontal position for a fill: <see cref="posX"/> when full, one width further left when empty.</summary>
    public static float PositionFor(float fill, float posX, float offset, float width) =>
        posX + (fill < NearlyFull ? offset : 0f) + (fill - 1f) * width;

    public static bool ShowsPointer(float fill) => fill > PointerFrom;

    // following the bar's width every frame matters only where the UI is laid out for drawing
    public void Update()
    {
        if (Engine.Ui.LayoutEachStep)
        {
            Place();
        }
    }

    void Place()
    {
        if (rt == null)
        {
            return;
        }
        float width = rt.Size.X;
        float x = PositionFor(fill, posX, offset, width);
        var p = rt.AnchoredPosition;
        if (p.X != x)
        {
            rt.AnchoredPosition = new Vector2(x, p.Y);
        }
        if (pointer != null)
        {
            bool show = ShowsPointer(fill);
            if (pointer.Owner.ActiveSelf != show)
            {
                pointer.Owner.SetActive(show);
            }
            // the pointer stands outside the clip, at the bar's front edge
            float edge = x + width * (1f - rt.Pivot.X);
            var pp = pointer.AnchoredPosition;
            if (pp.X != edge)
            {
                pointer.AnchoredPosition = new Vector2(edge, pp.Y);
            }
        }
    }
}
