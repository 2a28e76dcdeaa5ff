namespace Zundo.Platform;

/// <summary>
/// A single line of text the player types: a press focuses it, typed characters go in at the end (up to
/// <see cref="MaxLength"/>), backspace takes the last one out, Enter submits, and Escape or a press
/// elsewhere ends the editing. Its text shows in <see cref="TextComponent"/> with a blinking caret, and
/// <see cref="Placeholder"/> shows while it is empty. Its rectangle clips the text.
/// </summary>
public sealed class UiInputField : UiSelectable, IUiPointerHandler, IUiClipper, IUpdatable
{
    string text = "";
    bool focused;
    float blink;

    /// <summary>Raised with the text after every change while editing.</summary>
    public Action<string>? ChangedEvent;

    /// <summary>Raised with the text when Enter is pressed.</summary>
    public Action<string>? SubmitEvent;

    /// <summary>Raised with the text whenever editing ends (Enter, Escape, a press elsewhere, <see cref="Deactivate"/>).</summary>
    public Action<string>? EndEditEvent;

    public string Text
    {
        get => text;
        set
        {
            value ??= "";
            if (MaxLength > 0 && value.Length > MaxLength)
            {
                value = value[..MaxLength];
            }
            text = value;
            Show();
        }
    }

    /// <summary>Most characters the text may hold; 0 for no limit.</summary>
    public int MaxLength { get; set; }

    public UiText? TextComponent { get; set; }

    public UiText? Placeholder { get; set; }

    /// <summary>Seconds the caret stays shown, then hidden.</summary>
    public float CaretBlinkTime { get; set; } = 0.5f;

    public bool IsFocused => focused;

    public bool ClipsChildren => true;

    /// <summary>Starts editing, as a press on the field does.</summary>
    public void Activate()
    {
        if (focused || !IsInteractable)
        {
            return;
        }
        focused = true;
        blink = 0f;
        Engine.Ui.SetFocus(this);
        Show();
    }

    /// <summary>Ends editing and raises <see cref="EndEditEvent"/>; nothing when not editing.</summary>
    public void Deactivate()
    {
        if (!focused)
        {
            return;
        }
        focused = false;
        if (Engine.HasCurrent)
        {
            Engine.Ui.ClearFocus(this);
        }
        Show();
        EndEditEvent?.Invoke(text);
    }

    public void OnPointerDown(in UiPointerEvent e) => Activate();

    public void OnPointerUp(in UiPointerEvent e, bool inside)
    {
    }

    public void Update()
    {
        if (!focused)
        {
            return;
        }
        if (!IsInteractable)
        {
            Deactivate();
            return;
        }
        bool changed = false;
        foreach (var input in Engine.Keyboard.Inputs)
        {
            if (input.IsCharacter)
            {
                if (MaxLength <= 0 || text.Length < MaxLength)
                {
                    text += input.Character;
                    changed = true;
                }
            }
            else if (input.Key == Key.Backspace && text.Length > 0)
            {
                text = text[..^1];
                changed = true;
            }
            else if (input.Key == Key.Enter)
            {
                Finish(changed);
                SubmitEvent?.Invoke(text);
                Deactivate();
                return;
            }
            else if (input.Key == Key.Escape)
            {
                Finish(changed);
                Deactivate();
                return;
            }
        }
        Finish(changed);
        blink += Engine.Clock.UnscaledDeltaTime;
        Show();
    }

    protected internal override void OnDisable() => Deactivate();

    protected internal override void OnCloned(CloneMap map)
    {
        TextComponent = map.Map(TextComponent);
        Placeholder = map.Map(Placeholder);
        focused = false;
    }

    protected override void RefreshState() => Show();

    void Finish(bool changed)
    {
        if (changed)
        {
            blink = 0f;
            Show();
            ChangedEvent?.Invoke(text);
        }
    }

    void Show()
    {
        if (TextComponent != null)
        {
            TextComponent.Text = text;
            TextComponent.Wrap = false;
            TextComponent.KeepEndVisible = true;
            bool caretOn = focused && (CaretBlinkTime <= 0f || blink % (2f * CaretBlinkTime) < CaretBlinkTime);
            TextComponent.CaretIndex = caretOn ? text.Length : -1;
        }
        if (Placeholder != null)
        {
            Placeholder.Enabled = text.Length == 0;
        }
    }
}
