using System.Numerics;

namespace Zundo.Platform;

/// <summary>
/// The root of a screen-space UI: a 1080 x 1920 canvas (units are reference pixels, y up, origin at the
/// centre) stretched over the camera's 9:16 view and drawn after all sprites. Canvases draw by
/// <see cref="SortOrder"/> (equal orders by creation); inside one, elements draw in hierarchy order, a parent
/// before its children and later siblings on top, unless a <see cref="UiSortOrder"/> lifts a subtree out.
/// <para>
/// A window is an object tree: every node has a <see cref="RectTransform"/> and any of the widgets
/// (<see cref="UiImage"/>, <see cref="UiText"/>, <see cref="UiButton"/>, <see cref="UiToggle"/>,
/// <see cref="UiSlider"/>, <see cref="UiScrollView"/>, <see cref="UiInputField"/>). Build it detached as a
/// template and copy it under a canvas with <c>World.Instantiate</c>, or build it live under the canvas;
/// <c>World.Destroy</c> removes it. For example:
/// <code>
/// var canvas = UiCanvas.Create(world, "Canvas");
/// var window = Ui.Node("PauseWindow").Stretch();                    // a template: no world yet
/// Ui.Node("Dim", window).Stretch().Owner.AddComponent&lt;UiImage&gt;().Color = new Color(0, 0, 0, 0.6f);
/// var panel = Ui.Node("Panel", window).Place(new(0.5f, 0.5f), Vector2.Zero, new(900, 700));
/// panel.Owner.AddComponent&lt;UiImage&gt;().Sliced(assets.GetPicture("ui/panel"), 96);
/// Ui.Text("Title", panel, "Paused", 80).Style = TextStyle.Title;
/// Ui.Button("Resume", panel, assets.GetPicture("ui/button_green_wide_normal"), "Resume");
///
/// var copy = world.Instantiate(window.Owner, canvas.Owner);         // laid out and drawn from this frame's end
/// copy.Find("Panel/Resume")!.GetComponent&lt;UiButton&gt;()!.ClickEvent += () => world.Destroy(copy);
/// copy.LocalScale = Vector3.Zero;                                    // windows open by scaling about the pivot
/// </code>
/// </para>
/// UI gets pointer presses first: the topmost raycast target under a press takes it and everything
/// that pointer does until it lifts; presses on no UI go on to the game's pointer listeners.
/// </summary>
public sealed class UiCanvas : Component
{
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;

    public static readonly Vector2 ReferenceSize = new(ReferenceWidth, ReferenceHeight);

    internal long registrationSeq;

    /// <summary>Higher draws in front and gets the pointer first.</summary>
    public int SortOrder { get; set; }

    /// <summary>
    /// False: the canvas is the 1080 x 1920 reference over the 9:16 view. True: it grows to cover the whole
    /// window in the same units (the reference stays centred inside it), so anchored children reach the
    /// window's edges on any shape.
    /// </summary>
    public bool FitWindow { get; set; }

    /// <summary>A live canvas object (a root) with its rectangle; under <paramref name="parent"/> when given.</summary>
    public static UiCanvas Create(World world, string name = "Canvas", int sortOrder = 0, SceneObject? parent = null)
    {
        var obj = world.Create(name, parent);
        obj.AddComponent<RectTransform>().SizeDelta = ReferenceSize;
        var canvas = obj.AddComponent<UiCanvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    public RectTransform? RectTransform => Owner.GetComponent<RectTransform>();

    protected internal override void OnEnable() => Engine.Ui.Register(this);

    protected internal override void OnDisable()
    {
        if (Engine.HasCurrent)
        {
            Engine.Ui.Unregister(this);
        }
    }
}
