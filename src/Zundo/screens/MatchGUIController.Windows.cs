namespace Zundo;

public sealed partial class MatchGUIController
{
    readonly List<PopUpsController> popups = new();

    public IReadOnlyList<PopUpsController> PopupsList => popups;

    public bool HasNoPopUp => popups.Count == 0;

    public bool IsActive { get; private set; } = true;

    /// <summary>The rectangle windows are built in: the game screen's canvas.</summary>
    public RectTransform Root => Owner.GetComponent<RectTransform>()!;

    public IReadOnlyList<PopUpsController> GetAllPopUps() => popups;

    /// <summary>Opens a built window: it joins the list once open and leaves it, and the scene, once closed.</summary>
    public T ShowPopUp<T>(T window, Action? openCallBack, Action? closeCallBack) where T : PopUpsController
    {
        window.PopUpInit(w =>
        {
            if (!popups.Contains(w))
            {
                popups.Add(w);
            }
            openCallBack?.Invoke();
        }, w =>
        {
            popups.Remove(w);
            Engine.World.Destroy(w.Owner);
            closeCallBack?.Invoke();
        });
        window.ShowWindow();
        return window;
    }

    public void SetControlActivity(bool activity)
    {
        IsActive = activity;
        var group = Owner.GetComponent<UiGroup>() ?? Owner.AddComponent<UiGroup>();
        group.Interactable = activity;
    }

    /// <summary>A message box without buttons for <paramref name="showTime"/> seconds; the callback runs before it closes.</summary>
    public void ShowMessage(string caption, string message, float showTime, Action? completeCallBack)
    {
        var box = WarningMessController.Create(Root, false);
        box.SetMessage(caption, message, false, false, false);
        ShowPopUp(box, null, null);
        Engine.Routines.Start(CloseAfter(box, showTime, completeCallBack));
    }

    IEnumerator CloseAfter(WarningMessController box, float showTime, Action? completeCallBack)
    {
        yield return new WaitSeconds(showTime);
        completeCallBack?.Invoke();
        if (!box.IsDestroyed)
        {
            box.CloseWindow();
        }
    }

    public WarningMessController ShowMessageWithYesNoButton(string caption, string message, Action? yesCallBack, Action? noCallBack) =>
        ShowQuestion(caption, message, yesCallBack, null, noCallBack);

    public WarningMessController ShowMessageWithYesNoCloseButton(string caption, string message, Action? yesCallBack, Action? cancelCallBack, Action? noCallBack) =>
        ShowQuestion(caption, message, yesCallBack, cancelCallBack, noCallBack);

    public WarningMessController ShowMessageWithCloseButton(string caption, string message, Action? cancelCallBack) =>
        ShowQuestion(caption, message, null, cancelCallBack, null);

    WarningMessController ShowQuestion(string caption, string message, Action? yes, Action? cancel, Action? no)
    {
        var box = WarningMessController.Create(Root, true);
        box.SetMessage(caption, message, yes != null, cancel != null, no != null);
        return ShowPopUp(box, null, () =>
        {
            switch (box.Answer)
            {
                case MessageAnswer.Yes:
                    yes?.Invoke();
                    break;
                case MessageAnswer.Cancel:
                    cancel?.Invoke();
                    break;
                case MessageAnswer.No:
                    no?.Invoke();
                    break;
            }
        });
    }

    void ShowTimed(BoardMessage kind, string caption, string message, float showTime) => ShowMessage(caption, message, showTime, null);

    public void ShowWin(Action? closeCallback) => ShowPopUp(VictoryWindowController.Create(Root), null, closeCallback);

    public void ShowFailed(Action? closeCallback) => ShowPopUp(FailedWindowController.Create(Root), null, closeCallback);

    public void ShowAlmost(int coins)
    {
        var w = AlmostWindowController.Create(Root);
        w.SetCoins(coins);
        ShowPopUp(w, null, null);
    }

    /// <summary>The story page and the mission window before play; <paramref name="begin"/> runs once they are closed, at once when none shows.</summary>
    public void ShowLevelStart(LevelConstructSet level, bool mission, Action begin)
    {
        if (!mission)
        {
            begin();
            return;
        }
        ShowMission(begin);
        return true;
    }
}
