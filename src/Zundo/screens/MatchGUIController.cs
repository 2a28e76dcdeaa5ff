/*
 * Turns a board's events into windows and messages made from templates. Awake registers the
 * manager as the session's single one, after which other code reaches it through Instance. Listen
 * attaches one MatchBoard, whose events then run the handlers here; these call the ShowXxx
 * methods, which pair a template with its field name and pass both to the shared Show or
 * ShowMessage. The board in turn polls WindowOpen through a callback. OnDestroy detaches the board
 * and gives up the registration.
 */
using Zundo.Platform;

namespace Zundo;

/// <summary>
/// The window manager of the game screen: holds the game's window templates, shows the windows and
/// timed messages the board asks for through its events, and is the entry point every other screen
/// opens its windows through. One per screen; a duplicate removes itself.
/// </summary>
public sealed partial class MatchGUIController : GuiController
{
    /// <summary>The frame rate handheld devices are asked to keep, to spare the battery; the desktop keeps the display's.</summary>
    public const int TargetFrameRate = 35;

    /// <summary>
    /// The board now subscribed to, or null. Listen sets it and Unlisten clears it, so it must not
    /// be assigned elsewhere: the old board would keep its handlers.
    /// </summary>
    MatchBoard? board;

    public PopUpsController? RealCoinsShopTemplate;
    public FailedWindowController? FailedTemplate;
    public VictoryWindowController? WinTemplate;
    public MissionWindowController? MissionTemplate;
    public QuitWindowController? QuitTemplate;
    public PauseWindowController? PauseTemplate;
    public PopUpsController? InGameShopBooster;
    public PopUpsController? RealLifeShop;
    public AlmostWindowController? AlmostTemplate;
    public ProfileWindowController? ProfileTemplate;
    public WarningMessController? TimeLeftTemplate;
    public WarningMessController? MovesLeftTemplate;
    public WarningMessController? GoodTemplate;
    public WarningMessController? ExcellentTemplate;
    public WarningMessController? GreatTemplate;

    /// <summary>The message while a board without a move is dealt again.</summary>
    public WarningMessController? NoMovesTemplate;

    /// <summary>The message shown when the level's goals are met and the rest plays by itself.</summary>
    public WarningMessController? AutoVictoryTemplate;

    /// <summary>A button hidden when the screen starts.</summary>
    public UiButton? modeButton;

    /// <summary>The window manager of this game's screen.</summary>
    public static MatchGUIController? Instance => GameSession.Current.Single<MatchGUIController>();

    protected override void Awake()
    {
        var other = Instance;
        // Only a live manager in the same world counts as a duplicate. One that is destroyed or
        // belongs to another world, such as the screen being left, does not block this one, which
        // then takes over the registration below. The early return keeps a duplicate from
        // registering, taking templates or requesting a frame rate.
        if (other != null && !other.IsDestroyed && other.Owner.World == Owner.World && !ReferenceEquals(other, this))
        {
            Engine.World.Destroy(Owner);
            return;
        }
        GameSession.Current.SetSingle(this);
        // every screen's manager carries the game's windows
        MatchWindowTemplates.Attach(this);
        Engine.FrameRate.Request(TargetFrameRate);
    }

    protected override void Start() => modeButton?.Owner.SetActive(false);

    protected override void OnDestroy()
    {
        Unlisten();
        // The registration may belong to another manager by now: a duplicate never held it, and a
        // newer screen's manager may have replaced this one. Clearing it without the test would
        // leave that manager unreachable through Instance.
        if (ReferenceEquals(Instance, this))
        {
            GameSession.Current.SetSingle<MatchGUIController>(null);
        }
    }

    /// <summary>Shows what the board asks for until this window manager is removed.</summary>
    public void Listen(MatchBoard mb)
    {
        // Detaching comes before the destroyed test, so even a removed manager lets go of its old
        // board but never takes a new one.
        Unlisten();
        if (IsDestroyed)
        {
            return;
        }
        board = mb;
        mb.MessageEvent += MessageEventHandler;
        mb.ShowWinEvent += ShowWinEventHandler;
        mb.ShowFailedEvent += ShowFailedEventHandler;
        mb.ShowAlmostEvent += ShowAlmostEventHandler;
        // ShowLevelStart receives the board's begin action and decides when it runs: after the
        // story page and mission window close, or not at all when the mission window was left for
        // the map.
        mb.LevelStartEvent += ShowLevelStart;
        mb.LevelRefusedEvent += RefusedLevelMessage.Show;
        // Assigned rather than added, so the latest listener replaces an earlier one's callback.
        mb.WindowOpenHandler = WindowOpen;
    }

    /// <summary>A window waits for the player; a passing message does not, and must not hide a hung board.</summary>
    bool WindowOpen()
    {
        // asked every frame by the watchdog: an index loop, no enumerator
        var popups = PopupsList;
        // With only a Passing message listed the result is false; add a pause window and it is
        // true. An empty list gives false, and a warning message that is not Passing counts as a
        // window.
        for (int i = 0; i < popups.Count; i++)
        {
            if (popups[i] is not WarningMessController { Passing: true })
            {
                return true;
            }
        }
        return false;
    }

    void Unlisten()
    {
        // Makes repeated calls harmless: Listen and OnDestroy both call this whether or not a
        // board is attached.
        if (board == null)
        {
            return;
        }
        board.MessageEvent -= MessageEventHandler;
        board.ShowWinEvent -= ShowWinEventHandler;
        board.ShowFailedEvent -= ShowFailedEventHandler;
        board.ShowAlmostEvent -= ShowAlmostEventHandler;
        board.LevelStartEvent -= ShowLevelStart;
        board.LevelRefusedEvent -= RefusedLevelMessage.Show;
        // Delegates are equal when method and target instance both match. If another manager has
        // since put its own callback on this board, that one stays.
        if (board.WindowOpenHandler == WindowOpen)
        {
            board.WindowOpenHandler = null;
        }
        board = null;
    }

    void MessageEventHandler(BoardMessage kind, string caption, string message, float showTime)
    {
        switch (kind)
        {
            case BoardMessage.TimeLeft:
                ShowMessageTimeLeft(caption, message, showTime);
                break;
            case BoardMessage.MovesLeft:
                ShowMessagMovesLeft(caption, message, showTime);
                break;
            case BoardMessage.Good:
                ShowMessageGood(caption, message, showTime);
                break;
            case BoardMessage.Great:
                ShowMessageGreat(caption, message, showTime);
                break;
            case BoardMessage.Excellent:
                ShowMessageExcellent(caption, message, showTime);
                break;
            case BoardMessage.AutoVictory:
                ShowAutoVictory(caption, message, showTime);
                break;
            case BoardMessage.NoMoves:
                ShowMessageNoMoves(caption, message, showTime);
                break;
            // A kind without a case still reaches the player as a plain message, without a
            // template of its own, so a new BoardMessage value needs a case only when it has a
            // special look.
            default:
                ShowMessage(caption, message, showTime, null);
                break;
        }
    }

    void ShowWinEventHandler() => ShowWin(null);

    void ShowFailedEventHandler() => ShowFailed(null);

    void ShowAlmostEventHandler(int coins) => ShowAlmost(coins);

    /// <summary>
    /// This and the message methods below differ only in the template; caption, text and time pass
    /// through unchanged.
    /// </summary>
    public void ShowMessageTimeLeft(string caption, string message, float showTime) => ShowMessage(TimeLeftTemplate, nameof(TimeLeftTemplate), caption, message, showTime, null);

    public void ShowMessagMovesLeft(string caption, string message, float showTime) => ShowMessage(MovesLeftTemplate, nameof(MovesLeftTemplate), caption, message, showTime, null);

    public void ShowMessageNoMoves(string caption, string message, float showTime) => ShowMessage(NoMovesTemplate, nameof(NoMovesTemplate), caption, message, showTime, null);

    public void ShowMessageGood(string caption, string message, float showTime) => ShowMessage(GoodTemplate, nameof(GoodTemplate), caption, message, showTime, null);

    public void ShowMessageGreat(string caption, string message, float showTime) => ShowMessage(GreatTemplate, nameof(GreatTemplate), caption, message, showTime, null);

    public void ShowMessageExcellent(string caption, string message, float showTime) => ShowMessage(ExcellentTemplate, nameof(ExcellentTemplate), caption, message, showTime, null);

    public void ShowAutoVictory(string caption, string message, float showTime) => ShowMessage(AutoVictoryTemplate, nameof(AutoVictoryTemplate), caption, message, showTime, null);

    public VictoryWindowController? ShowWin(Action? closeCallback) => Show(WinTemplate, nameof(WinTemplate), null, null, null, closeCallback);

    public FailedWindowController? ShowFailed(Action? closeCallback) => Show(FailedTemplate, nameof(FailedTemplate), null, null, null, closeCallback);

    public MissionWindowController? ShowMission(Action? closeCallback) => Show(MissionTemplate, nameof(MissionTemplate), null, null, null, closeCallback);

    public QuitWindowController? ShowQuit() => Show(QuitTemplate, nameof(QuitTemplate), null, null, null, null);

    public PauseWindowController? ShowPause(Action? openCallBack, Action? closeCallBack) => Show(PauseTemplate, nameof(PauseTemplate), null, null, openCallBack, closeCallBack);

    public PopUpsController? ShowInGameShopBooster(string itemID) => ShowInGameShopBooster(itemID, null);

    /// <summary>
    /// Show takes neither the item nor the caption, so both go into static fields before the window
    /// is created. Being static they outlast the window: the next call overwrites them, and a null
    /// caption clears the one left by an earlier call.
    /// </summary>
    public PopUpsController? ShowInGameShopBooster(string itemID, string? shopCaption)
    {
        ShopBoosterWindowController.ID = itemID;
        ShopBoosterWindowController.ShopCaption = shopCaption;
        GameLog.Log(itemID);
        return Show(InGameShopBooster, nameof(InGameShopBooster), null, null, null, null);
    }

    public PopUpsController? ShowLifeShop() => Show(RealLifeShop, nameof(RealLifeShop), null, null, null, null);

    public ProfileWindowController? ShowProfile() => Show(ProfileTemplate, nameof(ProfileTemplate), null, null, null, null);

    public AlmostWindowController? ShowAlmost(int coins)
    {
        // The coins are set after Show has returned, so code that runs during Show cannot count on
        // them. When no window was made, the amount is dropped and null is returned.
        var w = Show(AlmostTemplate, nameof(AlmostTemplate), null, null, null, null);
        w?.SetCoins(coins);
        return w;
    }

    /// <summary>
    /// Opens a template the caller supplies, keeping its type in the result.
    /// </summary>
    public T? ShowPopUp<T>(T? template, Action? closeCallBack) where T : PopUpsController => ShowPopUp(template, null, closeCallBack);
}
