/*
 * Builds and runs the login window: a note, a remember switch, two account buttons and an OK
 * button. Create lays it out and wires the buttons; the switch gets its state and handler later,
 * in RefreshWindow, which ShowWindow calls as the window opens. The flag lives in Engine.Settings
 * under rememberKey, and both account buttons end in the same log line.
 */
using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>
/// Signing in to an account, and whether to stay signed in. The desktop game has no account service:
/// the buttons are there and say so in the log; the remember switch is stored all the same.
/// </summary>
public sealed class LoginWindowController : PopUpsController
{
    public const string NoAccountService = "login: there is no account service in this build";

    public UiToggle? rememberTogle;
    public string rememberKey = "zu_remember";

    public static readonly Vector2 Size = new(860, 880);
    public static readonly Vector2 NotePosition = new(0, 200);
    public static readonly Vector2 NoteBox = new(720, 160);
    public const float NoteFontSize = 44;
    public static readonly Vector2 TogglePosition = new(-200, 40);
    public static readonly Vector2 ToggleSize = new(150, 80);
    public static readonly Vector2 ToggleLabelPosition = new(90, 40);
    public static readonly Vector2 ToggleLabelBox = new(440, 80);
    public static readonly Vector2 LoginPosition = new(-190, -130);
    public static readonly Vector2 SignupPosition = new(190, -130);
    public static readonly Vector2 ClosePosition = new(0, -310);

    public static LoginWindowController Create(RectTransform? parent)
    {
        var w = WindowFrame.Build<LoginWindowController>(parent, "Login", "Login", Size);
        var p = w.panel!;
        UiKit.Label(p, "Note", "Your progress is kept on this computer.", NoteFontSize, NotePosition, NoteBox);
        var t = Ui.Image("Remember", p, UiKit.Pic("toggle_off"), ToggleSize);
        var trt = t.RectTransform!;
        // With both anchors at the panel's centre, TogglePosition is an offset from it: -200 puts
        // the switch left of its label at 90.
        trt.AnchorMin = trt.AnchorMax = new Vector2(0.5f, 0.5f);
        trt.AnchoredPosition = TogglePosition;
        w.rememberTogle = t.Owner.AddComponent<UiToggle>();
        w.rememberTogle.OnPicture = UiKit.Pic("toggle_on");
        w.rememberTogle.OffPicture = UiKit.Pic("toggle_off");
        UiKit.Label(p, "RememberLabel", "Remember me", NoteFontSize, ToggleLabelPosition, ToggleLabelBox);
        UiKit.Button(p, "LoginButton", "Login", LoginPosition, "blue", "small").ClickEvent += w.Login_Click;
        UiKit.Button(p, "Signup", "Sign up", SignupPosition, "orange", "small").ClickEvent += w.Signup_Click;
        UiKit.Button(p, "Close", "OK", ClosePosition, "green", "small").ClickEvent += w.Close_Click;
        var outside = w.Owner.AddComponent<OutsideClick>();
        // A press counts as outside only when its start and its lift both miss this panel; it then
        // closes the window as OK does.
        outside.panel = p;
        outside.Clicked = w.Close_Click;
        return w;
    }

    /// <summary>The switch shows the stored flag (kept as 0 when there is none yet).</summary>
    public override void RefreshWindow()
    {
        if (rememberTogle == null)
        {
            return;
        }
        var store = Engine.Settings;
        // A first opening writes 0, so the key exists from then on. The read below takes a value
        // above 0 as on.
        if (!store.HasKey(rememberKey))
        {
            store.SetInt(rememberKey, 0);
        }
        // Set without notifying, so showing the stored flag is not taken for the player's own
        // change.
        rememberTogle.SetIsOnWithoutNotify(store.GetInt(rememberKey, 0) > 0);
        // the copy's own handler
        rememberTogle.ChangedEvent = RememberChanged;
    }

    /// <summary>
    /// Stores 1 or 0, the form RefreshWindow reads back.
    /// </summary>
    void RememberChanged(bool on) => Engine.Settings.SetInt(rememberKey, on ? 1 : 0);

    public void Login_Click() => GameLog.Once(NoAccountService);

    public void Signup_Click() => GameLog.Once(NoAccountService);

    /// <summary>
    /// Press returns true whatever Close_Click does, so Esc counts as handled even while the window
    /// is still opening.
    /// </summary>
    public override bool Back() => Press(Close_Click);

    public void Close_Click()
    {
        // IsVisible turns true only when the opening fade is done, so a press before that is
        // ignored.
        if (IsVisible)
        {
            CloseWindow();
        }
    }
}
