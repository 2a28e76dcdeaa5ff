namespace Zundo.Platform;

/// <summary>
/// A single line of text the player types: a press focuses it, typed characters go in at the end (up to
/// <see cref="MaxLength"/>), backspace takes the last one out, Enter submits, and Escape or a press
/// elsewhere ends the editing. Ctrl+A selects the whole text: typing then replaces it and Backspace or
/// Delete clears it; <see cref="SelectionHighlight"/>, when given, marks it. Its text shows in <see cref="TextComponent"/> with a blinking caret, and
/// <see cref="Placeholder"/> shows while it is empty. Its rectangle clips the text.
/// </summary>
public sealed class UiInputField : UiSelectable, IUiPointerHandler, IUiClipper, IUpdatable
{
    string text = "";
    bool focused;
    bool allSelected;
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
            allSelected = false;
            Show();
        }
    }

    /// <summary>Most characters the text may hold; 0 for no limit.</summary>
    public int MaxLength { get; set; }

    public UiText? TextComponent { get; set; }

    public UiText? Placeholder { get; set; }

    /// <summary>Shown behind the text, fitted to it, while the whole text is selected; a sibling drawn before the text, inside the field.</summary>
    public UiGraphic? SelectionHighlight { get; set; }

    /// <summary>The whole text is selected (Ctrl+A), so the next character replaces it.</summary>
    public bool AllSelected => allSelected;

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
        allSelected = false;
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
        allSelected = false;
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
            if (input.Key == Key.SelectAll)
            {
                allSelected = text.Length > 0;
                Show();
            }
            else if (input.IsCharacter)
            {
                if (allSelected)
                {
                    text = "";
                    allSelected = false;
                }
                if (MaxLength <= 0 || text.Length < MaxLength)
                {
                    text += input.Character;
                    changed = true;
                }
            }
            else if (allSelected && input.Key is Key.Backspace or Key.Delete)
            {
                text = "";
                allSelected = false;
                changed = true;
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
        SelectionHighlight = map.Map(SelectionHighlight);
        focused = false;
        allSelected = false;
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
        ShowSelection();
    }

    void ShowSelection()
    {
        var mark = SelectionHighlight;
        if (mark == null)
        {
            return;
        }
        bool on = focused && allSelected && TextComponent?.RectTransform != null;
        mark.Enabled = on;
        if (!on || mark.RectTransform?.Owner.Parent?.GetComponent<RectTransform>() is not { } parent)
        {
            return;
        }
        var textRect = TextComponent!.RectTransform!;
        var layout = TextComponent.Refresh();
        if (layout.Lines.Count == 0)
        {
            mark.Enabled = false;
            return;
        }
        var line = layout.Lines[0];
        // the line's box in the text's frame (y up, Top its upper edge), carried into the mark's parent
        var low = parent.CanvasToLocal(textRect.LocalToCanvas(new System.Numerics.Vector2(line.X, line.Top - layout.LineHeight)));
        var high = parent.CanvasToLocal(textRect.LocalToCanvas(new System.Numerics.Vector2(line.X + line.Width, line.Top)));
        var size = high - low;
        mark.RectTransform!.Place(new System.Numerics.Vector2(0.5f, 0.5f), (low + high) * 0.5f - parent.Rect.Center, size);
    }
}
