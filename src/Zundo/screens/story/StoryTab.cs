/*
 * Builds the node tree for one view and lets the page fill and fade it. Create makes a single
 * template; StoryPage instantiates it for each view it shows, switches the copy on, calls Set with
 * the view, and drives Alpha from its tweens when the view fades.
 */
using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>One view of a story page on screen: its picture above, its text below; fades as a whole.</summary>
public sealed class StoryTab : Component
{
    public UiImage? slide;
    public UiText? MessageText;

    public static readonly Vector2 SlidePosition = new(0, 190);
    public static readonly Vector2 SlideSize = new(840, 600);
    /// <summary>
    /// The slide's 840 by 600 with 20 more on each side; change both together to keep the rim even.
    /// </summary>
    public static readonly Vector2 FrameSize = new(880, 640);
    public static readonly Vector2 MessagePosition = new(0, -270);
    public static readonly Vector2 MessageBox = new(820, 250);
    public const float MessageFontSize = 50;
    public const int FrameBorder = 40;

    /// <summary>A tab under <paramref name="parent"/>, switched off: the template the page copies.</summary>
    public static StoryTab Create(RectTransform parent)
    {
        var rt = Ui.Node("StoryTab", parent).Stretch();
        var tab = rt.Owner.AddComponent<StoryTab>();
        // Alpha works through this group; without it the setter finds nothing and a fade would not
        // show.
        rt.Owner.AddComponent<UiGroup>();
        var frame = Ui.Node("Frame", rt).Place(new Vector2(0.5f, 0.5f), SlidePosition, FrameSize);
        var inset = frame.Owner.AddComponent<UiImage>();
        inset.Sliced(UiKit.Pic("panel_inset"), FrameBorder);
        inset.RaycastTarget = false;
        tab.slide = UiKit.Icon(rt, "Slide", null, SlidePosition, SlideSize);
        var text = UiKit.Label(rt, "Message", "", MessageFontSize, MessagePosition, MessageBox);
        text.Wrap = true;
        tab.MessageText = text;
        // The template stays hidden; StoryPage.NewTab switches on the copy it makes.
        rt.Owner.SetActive(false);
        return tab;
    }

    /// <summary>
    /// Set writes through slide and MessageText, so in a copy these must lead to the copy's own
    /// children rather than the template's; the clone map is handed on for that.
    /// </summary>
    protected override void OnCloned(CloneMap map) => TemplateCopy.Remap(this, map);

    public void Set(StoryPage.View view)
    {
        PopUpsController.SetImageSprite(slide, view.image);
        PopUpsController.SetTextString(MessageText, view.message);
    }

    /// <summary>
    /// Write-only: 0 hides picture, frame and text together, 1 shows them in full.
    /// </summary>
    public float Alpha
    {
        set
        {
            var g = Owner.GetComponent<UiGroup>();
            if (g != null)
            {
                g.Alpha = value;
            }
        }
    }
}
