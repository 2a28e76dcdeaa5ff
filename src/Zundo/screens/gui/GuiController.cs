using System.Collections;
using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>
/// The window manager of a screen: makes windows as copies of templates, keeps the open ones in
/// <see cref="PopupsList"/>, shows timed messages and question boxes. A missing template is written
/// to the log once and behaves as a window that opened and closed at once, so no caller waits for ever.
/// </summary>
public abstract class GuiController : Component
{
    public WarningMessController? MessageWindowTemplate;
    readonly List<PopUpsController> popups = new();
    readonly HashSet<string> missingLogged = new();

    /// <summary>The windows that are open, in opening order.</summary>
    public IReadOnlyList<PopUpsController> PopupsList => popups;

    public bool HasNoPopUp => popups.Count == 0;

    /// <summary>The last value given to <see cref="SetControlActivity"/>.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>The rectangle windows are built in.</summary>
    public RectTransform Root => Owner.GetComponent<RectTransform>()!;

    public T? ShowPopUp<T>(T? template) where T : PopUpsController => ShowPopUp(template, null, null, null);

    public T? ShowPopUp<T>(T? template, Action? openCallBack, Action? closeCallBack) where T : PopUpsController =>
        ShowPopUp(template, null, openCallBack, closeCallBack);

    public T? ShowPopUp<T>(T? template, RectTransform? parent, Action? openCallBack, Action? closeCallBack) where T : PopUpsController =>
        Show(template, null, parent, null, openCallBack, closeCallBack);

    public T? ShowPopUp<T>(T? template, RectTransform? parent, Vector3 position, Action? openCallBack, Action? closeCallBack) where T : PopUpsController =>
        Show(template, null, parent, position, openCallBack, closeCallBack);

    /// <summary>Copies a template under <paramref name="parent"/> (the manager without one), wires it to the list and opens it.</summary>
    protected T? Show<T>(T? template, string? name, RectTransform? parent, Vector3? position, Action? openCallBack, Action? closeCallBack) where T : PopUpsController
    {
        var window = Create(template, name, parent, position);
        if (window == null)
        {
            openCallBack?.Invoke();
            closeCallBack?.Invoke();
            return null;
        }
        Open(window, openCallBack, closeCallBack);
        return window;
    }

    /// <summary>Wires a window made by <see cref="Create"/> to the list and opens it.</summary>
    protected void Open(PopUpsController window, Action? openCallBack, Action? closeCallBack)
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
    }

    /// <summary>A live copy of the template, its panel placed and its controls off; null (logged once) without a template.</summary>
    protected T? Create<T>(T? template, string? name, RectTransform? parent, Vector3? position) where T : PopUpsController
    {
        if (template == null || template.IsDestroyed)
        {
            var what = name ?? typeof(T).Name;
            if (missingLogged.Add(what))
            {
                GameLog.Log("window template missing: " + what);
            }
            return null;
        }
        var copy = Engine.World.Instantiate(template.Owner, (parent ?? Root).Owner);
        if (position is { } p)
        {
            copy.LocalPosition = p;
        }
        var window = copy.GetComponent<T>()!;
        if (window.GetComponent<GuiFader_v2>() is { } fader)
        {
            var o = fader.winOptions ?? new WindowOpions();
            fader.PlacePanel(o.instantiatePosition, o.position);
        }
        window.SetControlActivity(false);
        return window;
    }

    /// <summary>Makes every control below the manager usable or not.</summary>
    public void SetControlActivity(bool activity)
    {
        IsActive = activity;
        var group = Owner.GetComponent<UiGroup>() ?? Owner.AddComponent<UiGroup>();
        group.Interactable = activity;
    }

    public IReadOnlyList<PopUpsController> GetAllPopUps() => popups;

    /// <summary>A message box without buttons for <paramref name="showTime"/> seconds; the callback runs before it closes.</summary>
    public void ShowMessage(string caption, string message, float showTime, Action? completeCallBack) =>
        ShowMessage(MessageWindowTemplate, caption, message, showTime, completeCallBack);

    public void ShowMessage(WarningMessController? template, string caption, string message, float showTime, Action? completeCallBack) =>
        ShowMessage(template, null, caption, message, showTime, completeCallBack);

    /// <summary>As the timed message; <paramref name="templateName"/> names a missing template in the log.</summary>
    protected void ShowMessage(WarningMessController? template, string? templateName, string caption, string message, float showTime, Action? completeCallBack) =>
        Engine.Routines.Start(TimedMessage(template, templateName, caption, message, showTime, completeCallBack), Owner);

    public IEnumerator ShowMessageC(string caption, string message, float showTime, Action? completeCallBack) =>
        ShowMessageC(MessageWindowTemplate, caption, message, showTime, completeCallBack);

    /// <summary>The timed message as a routine the caller runs.</summary>
    public IEnumerator ShowMessageC(WarningMessController? template, string caption, string message, float showTime, Action? completeCallBack) =>
        TimedMessage(template, null, caption, message, showTime, completeCallBack);

    IEnumerator TimedMessage(WarningMessController? template, string? templateName, string caption, string message, float showTime, Action? completeCallBack)
    {
        var box = CreateMessage(template, templateName, caption, message, null, null, null);
        yield return new WaitSeconds(showTime);
        completeCallBack?.Invoke();
        if (box != null && !box.IsDestroyed)
        {
            box.CloseWindow();
        }
    }

    public WarningMessController? ShowMessageWithCloseButton(string caption, string message, Action? cancelCallBack) =>
        CreateMessage(MessageWindowTemplate, caption, message, null, cancelCallBack, null);

    public WarningMessController? ShowMessageWithYesCloseButton(string caption, string message, Action? yesCallBack, Action? cancelCallBack) =>
        CreateMessage(MessageWindowTemplate, caption, message, yesCallBack, cancelCallBack, null);

    public WarningMessController? ShowMessageWithYesNoButton(string caption, string message, Action? yesCallBack, Action? noCallBack) =>
        CreateMessage(MessageWindowTemplate, caption, message, yesCallBack, null, noCallBack);

    public WarningMessController? ShowMessageWithYesNoCloseButton(string caption, string message, Action? yesCallBack, Action? cancelCallBack, Action? noCallBack) =>
        CreateMessage(MessageWindowTemplate, caption, message, yesCallBack, cancelCallBack, noCallBack);

    public WarningMessController? ShowMessageWithYesNoCloseButton(WarningMessController? template, string caption, string message, Action? yesCallBack, Action? cancelCallBack, Action? noCallBack) =>
        CreateMessage(template, caption, message, yesCallBack, cancelCallBack, noCallBack);

    /// <summary>
    /// A question box: each button shows only when its callback is given; once closed, the callback of the
    /// answer runs. Without a template nothing is asked and no callback runs.
    /// </summary>
    public WarningMessController? CreateMessage(WarningMessController? template, string caption, string message, Action? yes, Action? cancel, Action? no) =>
        CreateMessage(template, null, caption, message, yes, cancel, no);

    protected WarningMessController? CreateMessage(WarningMessController? template, string? templateName, string caption, string message, Action? yes, Action? cancel, Action? no)
    {
        var box = Create(template, templateName ?? nameof(MessageWindowTemplate), null, null);
        if (box == null)
        {
            return null;
        }
        box.PopUpInit(w =>
        {
            if (!popups.Contains(w))
            {
                popups.Add(w);
            }
        }, w =>
        {
            popups.Remove(w);
            Engine.World.Destroy(w.Owner);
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
        box.SetMessage(caption, message, yes != null, cancel != null, no != null);
        box.ShowWindow();
        return box;
    }
}
