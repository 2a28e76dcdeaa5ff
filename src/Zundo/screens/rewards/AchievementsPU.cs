/*
 * Builds the achievements window and fills its scrolling list. Create lays out the frame, view,
 * hint arrow and close button; RefreshWindow then throws away the old lines and makes one per
 * achievement from the line template, stacked downwards. Update runs each frame and shows the
 * arrow according to the line count and scroll position.
 */
using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>The achievements window: one line per achievement in a scrolling list, a hint while lines lie below the view.</summary>
public sealed class AchievementsPU : PopUpsController, IUpdatable
{
    public const int LinesInView = 5;
    /// <summary>How near the list's foot the hint goes (0 shows the last line, 1 the first).</summary>
    public const float MoreBelow = 0.02f;
    public static readonly Vector2 Size = new(940, 1240);
    public static readonly Vector2 ViewPosition = new(0, 20);
    /// <summary>
    /// Five lines of 165 make 825 high; keep this in step with LinesInView and LinePitch, or the
    /// hint's count test no longer matches what fits.
    /// </summary>
    public static readonly Vector2 ViewSize = new(860, 5 * 165);
    public const float LinePitch = 165;
    // in the gap between the list's foot (-392) and the close button's top (-480)
    public static readonly Vector2 ScrollFlagPosition = new(0, -436);
    public static readonly Vector2 ClosePosition = new(0, -540);

    public RectTransform? LinesParent;
    public UiImage? scrollFlag;
    public UiScrollView? scroll;
    public AchievementsLine? lineTemplate;
    public List<AchievementsLine> achievementsLines = new();

    public static AchievementsPU Create(RectTransform? parent, AchievementsLine lineTemplate)
    {
        var w = WindowFrame.Build<AchievementsPU>(parent, "Achievements", "Achievements", Size);
        var p = w.panel!;
        var view = Ui.Node("View", p).Place(new Vector2(0.5f, 0.5f), ViewPosition, ViewSize);
        view.Owner.AddComponent<UiImage>().Color = Color.Clear;
        w.scroll = view.Owner.AddComponent<UiScrollView>();
        // The list hangs from the view's top centre, so a greater height extends it downwards and
        // the first line stays at the top.
        w.LinesParent = Ui.Node("Lines", view).Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(ViewSize.X, ViewSize.Y), new Vector2(0.5f, 1f));
        w.scroll.Content = w.LinesParent;
        w.scrollFlag = UiKit.Icon(p, "ScrollFlag", UiKit.Pic("icon_next"), ScrollFlagPosition, new Vector2(70, 70));
        w.scrollFlag.Owner.LocalRotation = -90;
        UiKit.Button(p, "Close", "Close", ClosePosition, "blue", "small").ClickEvent += w.Close_Click;
        w.lineTemplate = lineTemplate;
        return w;
    }

    public override void RefreshWindow() => CreateAchievTab();

    public void CreateAchievTab()
    {
        if (LinesParent == null)
        {
            return;
        }
        // Loops over a snapshot, because destroying children may change the list being walked.
        foreach (var child in LinesParent.Owner.Children.ToList())
        {
            Engine.World.Destroy(child);
        }
        var controller = AchievementsController.Instance;
        if (controller == null)
        {
            return;
        }
        achievementsLines = new List<AchievementsLine>();
        foreach (var a in controller.Achievements)
        {
            var line = AchievementsLine.CreateInstance(lineTemplate, LinesParent, a);
            if (line == null)
            {
                continue;
            }
            var rt = line.Owner.GetComponent<RectTransform>()!;
            rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 1f);
            // Count is read before the line is added, so it is this line's index, and the half
            // centres the line in its slot: the first sits at -82.5, the second at -247.5. A
            // skipped line leaves no gap.
            rt.AnchoredPosition = new Vector2(0, -LinePitch * (achievementsLines.Count + 0.5f));
            achievementsLines.Add(line);
        }
        // Never shorter than the view: 3 lines need 495 but get 825, while 7 lines get 1155 and
        // can scroll.
        LinesParent.SizeDelta = new Vector2(ViewSize.X, Math.Max(ViewSize.Y, LinePitch * achievementsLines.Count));
        // Sets the arrow for the new lines at once instead of a frame later.
        Update();
    }

    // once the last line is in view the arrow pointing down has nothing more to show
    public void Update()
    {
        if (scrollFlag == null)
        {
            return;
        }
        // Five lines or fewer never show the arrow. A missing scroll view counts as standing at
        // the top, so a longer list then keeps it on.
        bool more = achievementsLines.Count > LinesInView && (scroll?.VerticalNormalizedPosition ?? 1f) > MoreBelow;
        if (scrollFlag.Owner.ActiveSelf != more)
        {
            scrollFlag.Owner.SetActive(more);
        }
    }

    public override bool Back() => Press(Close_Click);

    public void Close_Click() => CloseWindow();
}
