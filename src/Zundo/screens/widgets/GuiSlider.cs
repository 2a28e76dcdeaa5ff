/*
 * Start lays the pages in a row from the first page's place, and Update adds up frame time until a
 * slide is due. A slide runs one tween per page in parallel, and the moving flag blocks the next
 * until the shared completion callback has wrapped the page that left. Slides change positions,
 * not the list order.
 */
using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>
/// A carousel that turns by itself: every <see cref="changeTime"/> seconds all pages slide one page
/// width to the left in 0.2 s, the page that left on the left joins the right end, and the dots show the page.
/// </summary>
public sealed class GuiSlider : Component, IUpdatable
{
    public const float SlideTime = 0.2f;

    public List<RectTransform> sliderTransforms = new();
    public List<UiImage> navs = new();
    public Picture? emptyNav;
    public Picture? fullNav;
    public float changeTime = 3f;
    /// <summary>
    /// Grows by one per slide without wrapping; SetNavs reduces it to a dot index.
    /// </summary>
    public int current;
    public bool sliderOn;
    public bool moving;
    float waited;
    float pageWidth;
    float firstX;

    protected override void OnCloned(CloneMap map) => TemplateCopy.Remap(this, map);

    protected override void Start()
    {
        current = 0;
        sliderOn = sliderTransforms.Count >= 2;
        if (sliderTransforms.Count > 0)
        {
            var first = sliderTransforms[0];
            pageWidth = first.Size.X;
            firstX = first.Owner.LocalPosition.X;
            for (int i = 0; i < sliderTransforms.Count; i++)
            {
                var p = sliderTransforms[i].Owner.LocalPosition;
                sliderTransforms[i].Owner.LocalPosition = new Vector3(firstX + i * pageWidth, first.Owner.LocalPosition.Y, p.Z);
            }
        }
        SetNavs();
    }

    public void Update()
    {
        // Time during a slide is not counted, so with the defaults slides start about 3.2 s apart.
        if (!sliderOn || moving)
        {
            return;
        }
        waited += Engine.Clock.DeltaTime;
        if (waited < changeTime)
        {
            return;
        }
        waited = 0;
        current += 1;
        SetNavs();
        moving = true;
        var par = new ParallelTween();
        foreach (var page in sliderTransforms)
        {
            var obj = page.Owner;
            par.Add(done =>
            {
                var from = obj.LocalPosition;
                var to = from - new Vector3(pageWidth, 0, 0);
                SimpleTween.Value(obj, from, to, SlideTime).SetOnUpdate(v => obj.LocalPosition = v).AddCompleteCallBack(done);
            });
        }
        par.Start(() =>
        {
            foreach (var page in sliderTransforms)
            {
                var p = page.Owner.LocalPosition;
                // Half a page of margin absorbs rounding in the tweened positions. With three
                // pages 100 wide and firstX 0, a slide leaves them at -100, 0 and 100; only the
                // first passes -50 and moves to 200.
                if (p.X < firstX - pageWidth * 0.5f)
                {
                    page.Owner.LocalPosition = p + new Vector3(pageWidth * sliderTransforms.Count, 0, 0);
                }
            }
            moving = false;
        });
    }

    /// <summary>Dot i is full when it is the page shown.</summary>
    public void SetNavs()
    {
        // Without dots the body is skipped, so the modulo cannot divide by zero; with three dots,
        // current 4 fills dot 1.
        for (int i = 0; i < navs.Count; i++)
        {
            navs[i].Picture = i == current % navs.Count ? fullNav : emptyNav;
        }
    }
}
