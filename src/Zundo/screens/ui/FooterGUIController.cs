/*
 * Builds the footer bar with its two buttons and booster row, and ties it to the board and the
 * match GUI. Create assembles the objects and fills the fields; Start then fills the booster row,
 * which stays empty if BoostersParent is not set by that time. Listen subscribes to the board, and
 * OnDestroy undoes both that and the booster subscriptions.
 */
using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>The footer of the game screen: pause and map buttons and the row of picked boosters. A newer footer replaces an older one.</summary>
public sealed partial class FooterGUIController : SingleInstance<FooterGUIController>
{
    public UiButton? PauseButton;
    public UiButton? MapButton;
    public RectTransform? BoostersParent;
    /// <summary>The bar behind the buttons; without picked boosters it gives way to the scenery.</summary>
    public UiImage? Bar;
    MatchBoard? board;

    public static FooterGUIController Create(RectTransform canvas)
    {
        // The centre lies at -840, half the bar's height of 240 above -960.
        var bar = UiKit.Icon(canvas, "Footer", UiKit.Pic("footer_bar"), new Vector2(0, -960 + 120), new Vector2(1080, 240));
        var rt = bar.RectTransform!;
        bar.RaycastTarget = false;
        var f = bar.Owner.AddComponent<FooterGUIController>();
        f.Bar = bar;
        f.PauseButton = UiKit.Button(rt, "Pause", "", new Vector2(-430, 0), "blue", "round");
        UiKit.Icon(f.PauseButton.Owner.GetComponent<RectTransform>()!, "Icon", UiKit.Pic("icon_pause"), new Vector2(0, 5), new Vector2(80, 80));
        f.PauseButton.ClickEvent += f.Pause_Click;
        f.MapButton = UiKit.Button(rt, "Map", "", new Vector2(430, 0), "orange", "round");
        UiKit.Icon(f.MapButton.Owner.GetComponent<RectTransform>()!, "Icon", UiKit.Pic("icon_map"), new Vector2(0, 5), new Vector2(80, 80));
        f.MapButton.ClickEvent += f.Map_Click;
        f.BoostersParent = Ui.Node("Boosters", rt).Place(new Vector2(0.5f, 0.5f), new Vector2(0, 8), new Vector2(BoosterRowWidth, 200));
        // Scaling the row widens the gaps along with the buttons: a spacing of 180 covers 207
        // units of the bar.
        f.BoostersParent.Owner.LocalScale = new Vector3(BoosterScale, BoosterScale, 1);
        return f;
    }

    protected override void Awake() => ReplaceInstance();

    protected override void Start() => StartBoosters();

    /// <summary>Takes the board's button activity until removed.</summary>
    public void Listen(MatchBoard mb)
    {
        // OnDestroy has already run by now, so a subscription made here would never be taken off
        // again.
        if (IsDestroyed)
        {
            return;
        }
        board = mb;
        mb.MenuActivityEvent += SetControlActivity;
    }

    protected override void OnDestroy()
    {
        if (board != null)
        {
            board.MenuActivityEvent -= SetControlActivity;
            board = null;
        }
        StopBoosters();
        base.OnDestroy();
    }

    public void Map_Click()
    {
        // While the clock is stopped the map button does nothing.
        if (Engine.Clock.TimeScale == 0)
        {
            return;
        }
        MatchGUIController.Instance?.ShowQuit();
    }

    /// <summary>
    /// The board is looked up when the callback runs, not when the button is clicked.
    /// </summary>
    public void Pause_Click() => MatchGUIController.Instance?.ShowPause(() => MatchBoard.Instance?.Pause(), null);

    public void SetControlActivity(bool activity)
    {
        // The group is added on the first call and reused afterwards; its one flag covers the
        // footer's buttons together.
        var group = Owner.GetComponent<UiGroup>() ?? Owner.AddComponent<UiGroup>();
        group.Interactable = activity;
    }
}
