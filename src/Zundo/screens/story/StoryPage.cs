using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>
/// A story page: pictures with a line of text, one view after another; the next-page button shows
/// the next view (fading when the view asks for it) and, after the last, closes the page.
/// </summary>
public sealed class StoryPage : PopUpsController
{
    /// <summary>One view of a page, as the stories file gives it.</summary>
    public sealed record View(bool fade, string message, Picture? image);

    public StoryTab? tabTemplate;
    public RectTransform? tabsParent;
    public List<View> views = new();
    public int next;
    public StoryTab? current;

    public static readonly Vector2 Size = new(960, 1200);
    public static readonly Vector2 NextPosition = new(0, -470);
    public const float NextWidth = 360;
    /// <summary>Each half of a fade between two views: the old one out, then the new one in.</summary>
    public const float FadeTime = 0.25f;

    public static StoryPage Create(RectTransform? parent)
    {
        var w = WindowFrame.Build<StoryPage>(parent, "Story", "", Size);
        var p = w.panel!;
        w.tabsParent = Ui.Node("Tabs", p).Stretch();
        w.tabTemplate = StoryTab.Create(p);
        UiKit.Button(p, "Next", "Next", NextPosition, "green", "small", NextWidth).ClickEvent += w.ShowNext;
        return w;
    }

    /// <summary>Opens this page through the window manager; <paramref name="closeCallBack"/> runs once it has closed (at once without a manager).</summary>
    public StoryPage? Show(Action? closeCallBack)
    {
        var gui = MatchGUIController.Instance;
        if (gui == null)
        {
            closeCallBack?.Invoke();
            return null;
        }
        return gui.ShowPopUp(this, closeCallBack);
    }

    public override void RefreshWindow()
    {
        if (tabsParent == null || tabTemplate == null || views.Count == 0)
        {
            GameLog.Log("story page " + description + " has no views");
            return;
        }
        foreach (var child in tabsParent.Owner.Children.ToList())
        {
            Engine.World.Destroy(child);
        }
        current = null;
        ShowNext();
    }

    /// <summary>The old view is fading out or the new one in; the page waits for it.</summary>
    public bool Fading { get; private set; }

    /// <summary>For the automatic player: turns the page of a story on screen, if one is open and still.</summary>
    public static bool NextIfShown()
    {
        var gui = MatchGUIController.Instance;
        if (gui == null)
        {
            return false;
        }
        // asked every frame by the automatic player: an index, not an enumerator of the interface
        var popups = gui.PopupsList;
        for (int i = 0; i < popups.Count; i++)
        {
            if (popups[i] is StoryPage { IsVisible: true, Fading: false } story)
            {
                story.ShowNext();
                return true;
            }
        }
        return false;
    }

    public void ShowNext()
    {
        if (Fading)
        {
            return;
        }
        if (next >= views.Count || tabTemplate == null || tabsParent == null)
        {
            CloseWindow();
            return;
        }
        var view = views[next];
        next += 1;
        var old = current;
        if (old == null || !view.fade)
        {
            if (old != null)
            {
                Engine.World.Destroy(old.Owner);
            }
            current = NewTab(view);
            return;
        }
        SetControlActivity(false);
        Fading = true;
        Fade(old, 1, 0, () =>
        {
            Engine.World.Destroy(old.Owner);
            var tab = NewTab(view);
            current = tab;
            tab.Alpha = 0;
            Fade(tab, 0, 1, () =>
            {
                Fading = false;
                SetControlActivity(true);
            });
        });
    }

    StoryTab NewTab(View view)
    {
        var obj = Engine.World.Instantiate(tabTemplate!.Owner, tabsParent!.Owner);
        obj.SetActive(true);
        var tab = obj.GetComponent<StoryTab>()!;
        tab.Set(view);
        return tab;
    }

    static void Fade(StoryTab tab, float from, float to, Action done) =>
        SimpleTween.Value(tab.Owner, from, to, FadeTime).SetOnUpdate(a => tab.Alpha = a).AddCompleteCallBack(done);

    protected override void OnDestroy()
    {
        SimpleTween.Cancel(Owner, false);
        if (current != null)
        {
            SimpleTween.Cancel(current.Owner, false);
        }
    }
}
