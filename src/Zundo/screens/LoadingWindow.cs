using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>The loading pop-up shown while the next screen loads: a small panel with a progress bar.</summary>
public static class LoadingWindow
{
    /// <summary>A detached template of the pop-up; copies go under the loader's own canvas.</summary>
    public static PopUpsController Template()
    {
        var root = Ui.Node("LoadGroup").Stretch();
        var dim = root.Owner.AddComponent<UiImage>();
        dim.Color = new Color(0.05f, 0.03f, 0.1f, 0.45f);
        root.Owner.AddComponent<UiGroup>();
        var panel = UiKit.Panel(root, new Vector2(760, 340), Vector2.Zero);
        var w = root.Owner.AddComponent<PopUpsController>();
        w.panel = panel;
        w.description = "loading";
        // the pop-up comes and goes with every screen change: no window sounds
        w.playOpen = false;
        w.playClose = false;
        UiKit.Label(panel, "Caption", "Loading...", 70, new Vector2(0, 70), new Vector2(600, 90), TextStyle.Title);
        var frame = Ui.Image("Bar", panel, UiKit.Pic("progress_frame"), new Vector2(600, 64));
        frame.RectTransform!.AnchoredPosition = new Vector2(0, -60);
        frame.RaycastTarget = false;
        var fill = Ui.Image("Fill", frame.RectTransform!, UiKit.Pic("progress_fill"));
        fill.RectTransform!.Stretch(8, 8, 8, 8);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        var slider = frame.Owner.AddComponent<SimpleSlider>();
        slider.fillImage = fill;
        return w;
    }
}
