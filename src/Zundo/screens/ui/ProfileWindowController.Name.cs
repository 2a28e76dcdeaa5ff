using System.Numerics;
using Zundo.Platform;

namespace Zundo;

public sealed partial class ProfileWindowController
{
    /// <summary>Room for leading spaces and a few letters over; the profile cuts the name to its length.</summary>
    public const int EntryLength = PlayerName.MaxLength * 2;
    static readonly Color SelectionColour = new(0.45f, 0.65f, 1f, 0.55f);
    bool submitted;
    long editEndedFrame = -1;
    bool pressEndedEdit;

    /// <summary>The player is typing a new name.</summary>
    public bool Editing => inputField?.Owner.ActiveSelf == true;

    static void BuildName(ProfileWindowController w, RectTransform p, RectTransform controls)
    {
        w.playerName = UiKit.Label(p, "PlayerName", "", NameFontSize, NamePosition, NameBox, TextStyle.Title);
        var entry = UiKit.Panel(p, NameBox, NamePosition, "panel_inset", 30);
        entry.Owner.Name = "NameEntry";
        var field = entry.Owner.AddComponent<UiInputField>();
        field.MaxLength = EntryLength;
        // made before the text, so it draws behind it
        var mark = UiKit.Icon(entry, "Selection", null, Vector2.Zero, Vector2.Zero);
        mark.PreserveAspect = false;
        mark.RaycastTarget = false;
        mark.Color = SelectionColour;
        mark.Enabled = false;
        field.SelectionHighlight = mark;
        field.TextComponent = UiKit.Label(entry, "Text", "", NameFontSize * 0.85f, Vector2.Zero, NameBox - new Vector2(40, 20), TextStyle.Title);
        field.TextComponent.AutoShrink = false;
        w.inputField = field;
        entry.Owner.SetActive(false);
        w.changeButton = UiKit.Button(controls, "Change", "Change", ChangePosition, "orange", "small", ChangeWidth);
        w.changeButton.ClickEvent += w.Change_Click;
    }

    /// <summary>The entry's events belong to this copy; they are bound when the window first runs.</summary>
    void StartNameEntry()
    {
        if (inputField == null)
        {
            return;
        }
        inputField.Owner.SetActive(false);
        inputField.Interactable = false;
        inputField.SubmitEvent = Submit;
        inputField.EndEditEvent = EndEdit;
    }

    /// <summary>The name as text, and in the entry for the next edit. A name is the player's own text, shown as typed.</summary>
    public void RefreshFullName(string pName)
    {
        if (playerName != null)
        {
            playerName.Text = pName;
        }
        if (inputField != null && !inputField.IsFocused)
        {
            inputField.Text = pName;
        }
    }

    public void Change_Click()
    {
        if (inputField == null || Editing)
        {
            return;
        }
        changeButton?.Owner.SetActive(false);
        inputField.Owner.SetActive(true);
        inputField.Interactable = true;
        inputField.Text = MatchPlayer.Instance?.FullName ?? inputField.Text;
        playerName?.Owner.SetActive(false);
        if (controls != null)
        {
            controls.Interactable = false;
        }
        submitted = false;
        inputField.Activate();
        GameLog.Log("change : " + inputField.Text);
    }

    void Submit(string text) => submitted = true;

    /// <summary>Enter or a press elsewhere keeps the typed name; Esc keeps the old one.</summary>
    void EndEdit(string text)
    {
        if (inputField == null || !inputField.Owner.ActiveSelf)
        {
            return;
        }
        bool cancelled = !submitted && Engine.HasCurrent && Engine.Keyboard.WasPressed(Key.Escape);
        if (!cancelled)
        {
            // an empty entry keeps the old name
            MatchPlayer.Instance?.SetFullName(text);
        }
        submitted = false;
        editEndedFrame = Engine.HasCurrent ? Engine.Clock.FrameCount : -1;
        inputField.Interactable = false;
        inputField.Owner.SetActive(false);
        inputField.Text = MatchPlayer.Instance?.FullName ?? "";
        changeButton?.Owner.SetActive(true);
        playerName?.Owner.SetActive(true);
        if (controls != null)
        {
            controls.Interactable = true;
        }
    }

    /// <summary>A press outside that ends the typing (the entry lets go of it first, in the same frame) only ends it.</summary>
    public void Outside_Pressed() => pressEndedEdit = Editing || (Engine.HasCurrent && editEndedFrame == Engine.Clock.FrameCount);

    public void Outside_Click()
    {
        if (pressEndedEdit)
        {
            pressEndedEdit = false;
            return;
        }
        Close_Click();
    }
}
