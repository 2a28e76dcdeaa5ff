using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>The answer given to a message box.</summary>
public enum MessageAnswer
{
    None = 0,
    Yes = 1,
    Cancel = 2,
    No = 3,
}

/// <summary>
/// A message box: a caption and a message, with up to three answer buttons. <see cref="Caption"/> and
/// <see cref="Message"/> are the game's texts; the box shows the text table's form of them.
/// </summary>
public sealed class WarningMessController : PopUpsController
{
    public static readonly Vector2 QuestionSize = new(860, 620);
    public static readonly Vector2 TimedSize = new(820, 380);
    public static readonly Vector2 CaptionBox = new(700, 100);
    public static readonly Vector2 MessageBox = new(700, 140);
    public const float CaptionFontSize = 76;
    public const float MessageFontSize = 58;
    public const float QuestionCaptionY = 190;
    public const float TimedCaptionY = 70;
    public const float MessageBelowCaption = 110;
    /// <summary>Yes and No stand apart by twice this, on the button row; alone, a button stands in the middle.</summary>
    public const float AnswerSpread = 170;
    public const float AnswerRowY = -190;
    /// <summary>The band of a box its answer row takes, closed up when the box has no answers.</summary>
    public const float AnswerRowHeight = 250;
    public static readonly Vector2 CancelPosition = new(350, 250);
    public static readonly Vector2 CancelIconSize = new(80, 80);
    static readonly Color CaptionColour = Color.FromRgb(0xC0392B);
    public static readonly Vector2 WordSize = new(1000, 420);
    public static readonly Vector2 WordBox = new(1000, 240);
    public static readonly Vector2 WordCaptionBox = new(900, 110);
    public const float WordFontSize = 190;
    public const float WordCaptionFontSize = 88;
    /// <summary>So that a word without a caption stands at the window's centre, off the panel's offset.</summary>
    public static readonly float WordCaptionY = WordBelowCaption * 0.5f - WindowFrame.PanelOffset.Y;
    public const float WordBelowCaption = 170;
    public const float WordOutline = 14;
    public const float WordCaptionOutline = 9;

    public UiText? caption;
    public UiText? message;
    public UiButton? yesButton;
    public UiButton? noButton;
    public UiButton? cancelButton;
    public float captionTop = TimedCaptionY;
    public float messageBelow = MessageBelowCaption;
    string captionKey = "";
    string messageKey = "";

    public MessageAnswer Answer { get; private set; }

    public string Caption
    {
        get => caption == null ? "" : captionKey;
        set
        {
            captionKey = value ?? "";
            SetTextString(caption, captionKey);
        }
    }

    public string Message
    {
        get => message == null ? "" : messageKey;
        set
        {
            messageKey = value ?? "";
            SetTextString(message, messageKey);
        }
    }

    /// <summary>A box with its buttons; a timed message has none and lets presses through to the board.</summary>
    public static WarningMessController Create(RectTransform? parent, bool buttons)
    {
        var w = WindowFrame.Build<WarningMessController>(parent, buttons ? "Question" : "Message", "", buttons ? QuestionSize : TimedSize, buttons);
        var panel = w.panel!;
        w.Passing = !buttons;
        float top = buttons ? QuestionCaptionY : TimedCaptionY;
        w.caption = UiKit.Label(panel, "Caption", "", CaptionFontSize, new Vector2(0, top), CaptionBox, TextStyle.Title, CaptionColour);
        w.message = UiKit.Label(panel, "Message", "", MessageFontSize, new Vector2(0, top - MessageBelowCaption), MessageBox);
        if (buttons)
        {
            w.yesButton = UiKit.Button(panel, "Yes", "Yes", new Vector2(-AnswerSpread, AnswerRowY), "green", "small");
            w.noButton = UiKit.Button(panel, "No", "No", new Vector2(AnswerSpread, AnswerRowY), "red", "small");
            w.cancelButton = UiKit.Button(panel, "Cancel", "", CancelPosition, "red", "round");
            UiKit.Icon(w.cancelButton.Owner.GetComponent<RectTransform>()!, "X", UiKit.Pic("icon_close"), Vector2.Zero, CancelIconSize);
            w.yesButton.ClickEvent += w.Yes_Click;
            w.noButton.ClickEvent += w.No_Click;
            w.cancelButton.ClickEvent += w.Cancel_Click;
            var outside = w.Owner.AddComponent<OutsideClick>();
            outside.panel = panel;
            outside.Clicked = w.Outside_Click;
        }
        if (!buttons)
        {
            // nor does its box: on a strip level it lies over the pieces the player is to swap
            var graphics = new List<UiGraphic>();
            w.Owner.GetComponentsInChildren(graphics);
            foreach (var g in graphics)
            {
                g.RaycastTarget = false;
            }
        }
        return w;
    }

    /// <summary>
    /// A timed message as one big outlined word over the board, with no box or backdrop: praise and
    /// warnings must not hide the pieces, and presses go through to the board.
    /// </summary>
    public static WarningMessController CreateWord(RectTransform? parent, (Color Top, Color Bottom) fill, Color outline)
    {
        var w = WindowFrame.Build<WarningMessController>(parent, "Word", "", WordSize, false);
        var panel = w.panel!;
        w.Passing = true;
        w.captionTop = WordCaptionY;
        w.messageBelow = WordBelowCaption;
        if (panel.Owner.GetComponent<UiImage>() is { } box)
        {
            box.Color = Color.Clear;
            box.RaycastTarget = false;
        }
        w.caption = Word(panel, "Caption", WordCaptionFontSize, new Vector2(0, WordCaptionY), WordCaptionBox, Color.White, outline, WordCaptionOutline);
        w.message = Word(panel, "Message", WordFontSize, new Vector2(0, WordCaptionY - WordBelowCaption), WordBox, fill.Top, outline, WordOutline);
        w.message.GradientColor = fill.Bottom;
        return w;
    }

    static UiText Word(RectTransform panel, string name, float size, Vector2 position, Vector2 box, Color fill, Color outline, float thickness)
    {
        var t = UiKit.Label(panel, name, "", size, position, box, TextStyle.Title, fill);
        t.Wrap = false;
        t.Effect = TextEffect.Outline;
        t.EffectColor = outline;
        t.EffectDistance = thickness;
        return t;
    }

    /// <summary>A timed message without buttons: it waits for no answer.</summary>
    public bool Passing { get; private set; }

    public void SetMessage(string captionText, string messageText, bool yesButtonActive, bool cancelButtonActive, bool noButtonActive)
    {
        Caption = captionText;
        Message = messageText;
        // a message without a caption (the praise) stands where both would
        if (caption != null && message?.RectTransform is { } m)
        {
            float top = yesButton != null ? QuestionCaptionY : captionTop;
            m.AnchoredPosition = new Vector2(0, captionText.Length == 0 ? top - messageBelow * 0.5f : top - messageBelow);
        }
        yesButton?.Owner.SetActive(yesButtonActive);
        cancelButton?.Owner.SetActive(cancelButtonActive);
        noButton?.Owner.SetActive(noButtonActive);
        // one answer button stands in the middle of its row
        float spread = yesButtonActive && noButtonActive ? AnswerSpread : 0;
        Place(yesButton, -spread);
        Place(noButton, spread);
        // a box without answers (a timed message, or one closed by its corner cross) leaves out the answer row
        if (yesButton != null && !yesButtonActive && !noButtonActive && panel != null && panel.SizeDelta.Y >= QuestionSize.Y)
        {
            WindowFrame.CloseGap(panel, AnswerRowY, AnswerRowHeight);
        }
    }

    static void Place(UiButton? button, float x)
    {
        if (button?.Owner.GetComponent<RectTransform>() is { } rt)
        {
            rt.AnchoredPosition = new Vector2(x, AnswerRowY);
        }
    }

    /// <summary>A press on the backdrop outside the box.</summary>
    public void Outside_Click() => Back();

    bool Offers(UiButton? button) => button != null && button.Owner.ActiveSelf;

    /// <summary>Esc or a press outside the box: the box's way back (close, else No); false when it has none.</summary>
    public override bool Back()
    {
        if (!IsVisible)
        {
            return false;
        }
        if (Offers(cancelButton))
        {
            Cancel_Click();
            return true;
        }
        if (Offers(noButton))
        {
            No_Click();
            return true;
        }
        return false;
    }

    public void Yes_Click()
    {
        Answer = MessageAnswer.Yes;
        CloseWindow();
    }

    public void Cancel_Click()
    {
        Answer = MessageAnswer.Cancel;
        CloseWindow();
    }

    public void No_Click()
    {
        Answer = MessageAnswer.No;
        CloseWindow();
    }
}
