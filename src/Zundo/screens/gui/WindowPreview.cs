using Zundo.Platform;

namespace Zundo;

/// <summary>
/// A check of the windows: opens one window template by name on the first frame, optionally with
/// another in-animation, so a screenshot a few frames later catches it opening.
/// </summary>
public sealed class WindowPreview : Component, IUpdatable
{
    /// <summary>Not a template: a rewarded video started from the lives window.</summary>
    public const string AdCardName = "AdCard";

    public string template = "";
    public WinAnimType? inAnim;
    /// <summary>A button of the window to press once it is open, to catch what the press starts.</summary>
    public string? press;
    PopUpsController? opened;
    bool done;

    /// <summary>A window is being shown by itself in this game: the level's own windows stay away.</summary>
    public static bool Running => GameSession.Current.Single<WindowPreview>() is { IsDestroyed: false };

    protected override void Awake() => GameSession.Current.SetSingle(this);

    public void Update()
    {
        var gui = MatchGUIController.Instance;
        if (done && press != null && opened is { IsVisible: true })
        {
            PressButton(opened, press);
            press = null;
        }
        if (done || gui == null)
        {
            return;
        }
        done = true;
        if (template == AdCardName)
        {
            // the lives window's first video offer, as if pressed: the ad card over the window
            gui.ShowLifeShop();
            VideoPurchaser.Instance?.InitiatePurchase(VideoPurchaser.Instance.gameProducts.Find(o => o.shopType == VideoShopType.Lives));
            return;
        }
        if (!MatchWindowTemplates.Templates.ByName.TryGetValue(template, out var t))
        {
            GameLog.Log("no window template named " + template + "; the names: " + string.Join(", ", MatchWindowTemplates.Templates.ByName.Keys));
            return;
        }
        var fader = t.GetComponent<GuiFader_v2>();
        var saved = fader?.winOptions;
        if (fader != null && inAnim is { } kind)
        {
            // a centred end whatever the file says, so every kind can be compared; only a move starts outside
            var o = saved ?? new WindowOpions();
            var start = kind != WinAnimType.Move ? Position.Center : o.instantiatePosition is Position.AsIs or Position.Center ? Position.RightMiddleOut : o.instantiatePosition;
            fader.winOptions = o with { inAnim = kind, instantiatePosition = start, inMoveAnim = new MoveAnim { toPosition = Position.Center, time = o.inMoveAnim.time } };
        }
        if (t is WarningMessController question && question.yesButton != null)
        {
            // the plain box with all three answers
            gui.ShowMessageWithYesNoCloseButton(question, "Quit?", "Leave this level?", () => { }, () => { }, () => { });
        }
        else if (t is WarningMessController message)
        {
            // a praise template shows its own word, as the board sends it
            bool praise = template is nameof(MatchGUIController.GoodTemplate) or nameof(MatchGUIController.GreatTemplate) or nameof(MatchGUIController.ExcellentTemplate);
            if (praise)
            {
                gui.ShowMessage(message, "", template[..^"Template".Length], 10f, null);
            }
            else
            {
                gui.ShowMessage(message, "Warning!", "5 movesleft", 10f, null);
            }
        }
        else if (template == nameof(MatchGUIController.StoryPageTemplate))
        {
            // a page needs its views: the first page of the stories file
            opened = gui.ShowStory(StoryBook.Current.Names.FirstOrDefault(), "--window", null);
        }
        else
        {
            if (template == nameof(MatchGUIController.WinTemplate) && MatchPlayer.Instance is { } player)
            {
                // a score worth all three stars, so every flight shows
                player.SetScore((2 * player.AverageScore / 100 + 1) * 100);
            }
            opened = gui.ShowPopUp(t, null, null);
            if (opened is AlmostWindowController almost && MatchBoard.Instance is { } board)
            {
                // the offer's price, as the board gives it when the moves run out
                almost.SetCoins(board.almostCoins);
            }
        }
        if (fader != null)
        {
            fader.winOptions = saved;
        }
    }

    static void PressButton(PopUpsController window, string name)
    {
        var buttons = new List<UiButton>();
        window.Owner.GetComponentsInChildren(buttons);
        var button = buttons.Find(b => b.Owner.Name == name);
        if (button == null)
        {
            GameLog.Log("no button named " + name + " in " + window.description);
            return;
        }
        button.ClickEvent?.Invoke();
    }
}
