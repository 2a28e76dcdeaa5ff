using Zundo.Platform;

namespace Zundo;

/// <summary>
/// The window manager of the game screen: holds the game's window templates and is the entry point
/// every other part of the game shows its windows and timed messages through. One per screen; a
/// duplicate removes itself.
/// </summary>
public sealed partial class MatchGUIController : GuiController
{
    /// <summary>The frame rate handheld devices are asked to keep, to spare the battery; the desktop keeps the display's.</summary>
    public const int TargetFrameRate = 35;

    static MatchGUIController? instance
    {
        get => GameSession.Current.Single<MatchGUIController>();
        set => GameSession.Current.SetSingle(value);
    }

    public PopUpsController? RealCoinsShopTemplate;
    public FailedWindowController? FailedTemplate;
    public VictoryWindowController? WinTemplate;
    public MissionWindowController? MissionTemplate;
    /// <summary>The quit question: a message box of its own look.</summary>
    public WarningMessController? QuitTemplate;
    public PauseWindowController? PauseTemplate;
    public PopUpsController? InGameShopBooster;
    public PopUpsController? RealLifeShop;
    public AlmostWindowController? AlmostTemplate;
    public PopUpsController? ProfileTemplate;
    public WarningMessController? TimeLeftTemplate;
    public WarningMessController? MovesLeftTemplate;
    public WarningMessController? GoodTemplate;
    public WarningMessController? ExcellentTemplate;
    public WarningMessController? GreatTemplate;

    /// <summary>The message shown when the level's goals are met and the rest plays by itself.</summary>
    public WarningMessController? AutoVictoryTemplate;

    /// <summary>A button hidden when the screen starts.</summary>
    public UiButton? modeButton;

    public static MatchGUIController? Instance => instance;

    protected override void Awake()
    {
        if (instance != null && !instance.IsDestroyed && instance.Owner.World == Owner.World && !ReferenceEquals(instance, this))
        {
            Engine.World.Destroy(Owner);
            return;
        }
        instance = this;
        Engine.FrameRate.Request(TargetFrameRate);
    }

    protected override void Start() => modeButton?.Owner.SetActive(false);

    protected override void OnDestroy()
    {
        Unlisten();
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    public void ShowMessageTimeLeft(string caption, string message, float showTime) => ShowMessage(TimeLeftTemplate, nameof(TimeLeftTemplate), caption, message, showTime, null);

    public void ShowMessagMovesLeft(string caption, string message, float showTime) => ShowMessage(MovesLeftTemplate, nameof(MovesLeftTemplate), caption, message, showTime, null);

    public void ShowMessageGood(string caption, string message, float showTime) => ShowMessage(GoodTemplate, nameof(GoodTemplate), caption, message, showTime, null);

    public void ShowMessageGreat(string caption, string message, float showTime) => ShowMessage(GreatTemplate, nameof(GreatTemplate), caption, message, showTime, null);

    public void ShowMessageExcellent(string caption, string message, float showTime) => ShowMessage(ExcellentTemplate, nameof(ExcellentTemplate), caption, message, showTime, null);

    public void ShowAutoVictory(string caption, string message, float showTime) => ShowMessage(AutoVictoryTemplate, nameof(AutoVictoryTemplate), caption, message, showTime, null);

    public VictoryWindowController? ShowWin(Action? closeCallback) => Show(WinTemplate, nameof(WinTemplate), null, null, null, closeCallback);

    public FailedWindowController? ShowFailed(Action? closeCallback) => Show(FailedTemplate, nameof(FailedTemplate), null, null, null, closeCallback);

    public MissionWindowController? ShowMission(Action? closeCallback) => Show(MissionTemplate, nameof(MissionTemplate), null, null, null, closeCallback);

    /// <summary>Leave the level? Yes goes to the map (no life is taken here); No stays.</summary>
    public WarningMessController? ShowQuit() =>
        CreateMessage(QuitTemplate, nameof(QuitTemplate), "Quit?", "Leave this level?", () => SceneLoader.Instance?.LoadScene(SceneLoader.MapScene), null, () => { });

    public PauseWindowController? ShowPause(Action? openCallBack, Action? closeCallBack) => Show(PauseTemplate, nameof(PauseTemplate), null, null, openCallBack, closeCallBack);

    public PopUpsController? ShowInGameShopBooster(string itemID) => ShowInGameShopBooster(itemID, null);

    public PopUpsController? ShowInGameShopBooster(string itemID, string? shopCaption)
    {
        ShopBoosterWindowController.ID = itemID;
        ShopBoosterWindowController.ShopCaption = shopCaption;
        GameLog.Log(itemID);
        return Show(InGameShopBooster, nameof(InGameShopBooster), null, null, null, null);
    }

    public PopUpsController? ShowLifeShop() => Show(RealLifeShop, nameof(RealLifeShop), null, null, null, null);

    public PopUpsController? ShowProfile() => Show(ProfileTemplate, nameof(ProfileTemplate), null, null, null, null);

    public AlmostWindowController? ShowAlmost(int coins)
    {
        var w = Show(AlmostTemplate, nameof(AlmostTemplate), null, null, null, null);
        w?.SetCoins(coins);
        return w;
    }

    public T? ShowPopUp<T>(T? template, Action? closeCallBack) where T : PopUpsController => ShowPopUp(template, null, closeCallBack);
}
