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

/// <summary>A message box: a caption and a message, with up to three answer buttons.</summary>
public sealed class WarningMessController : PopUpsController
{
    public UiText? caption;
    public UiText? message;
    public UiButton? yesButton;
    public UiButton? noButton;
    public UiButton? cancelButton;

    public MessageAnswer Answer { get; private set; }

    public string Caption
    {
        get => caption?.Text ?? "";
        set => SetTextString(caption, value);
    }

    public string Message
    {
        get => message?.Text ?? "";
        set => SetTextString(message, value);
    }

    /// <summary>A box with its buttons; a timed message has none and takes no presses.</summary>
    public static WarningMessController Create(RectTransform parent, bool buttons)
    {
        var w = WindowFrame.Build<WarningMessController>(parent, "Message", "", buttons ? new Vector2(860, 620) : new Vector2(820, 380));
        var panel = w.panel!;
        w.Passing = !buttons;
        if (!buttons)
        {
            // a passing message does not stop play underneath
            w.Owner.GetComponent<UiImage>()!.Color = Color.Clear;
        }
        float top = buttons ? 190 : 70;
        w.caption = UiKit.Label(panel, "Caption", "", 76, new Vector2(0, top), new Vector2(700, 100), TextStyle.Title, Color.FromRgb(0xC0392B));
        w.message = UiKit.Label(panel, "Message", "", 58, new Vector2(0, top - 110), new Vector2(700, 140));
        if (buttons)
        {
            w.yesButton = UiKit.Button(panel, "Yes", "Yes", new Vector2(-170, -190), "green", "small");
            w.noButton = UiKit.Button(panel, "No", "No", new Vector2(170, -190), "red", "small");
            w.cancelButton = UiKit.Button(panel, "Cancel", "", new Vector2(350, 250), "red", "round");
            UiKit.Icon(w.cancelButton.Owner.GetComponent<RectTransform>()!, "X", UiKit.Pic("icon_close"), Vector2.Zero, new Vector2(80, 80));
            w.yesButton.ClickEvent += w.Yes_Click;
            w.noButton.ClickEvent += w.No_Click;
            w.cancelButton.ClickEvent += w.Cancel_Click;
            var outside = w.Owner.AddComponent<OutsideClick>();
            outside.panel = panel;
            outside.Clicked = () => w.Back();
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

    /// <summary>A timed message without buttons: it waits for no answer.</summary>
    public bool Passing { get; private set; }

    public void SetMessage(string captionText, string messageText, bool yesButtonActive, bool cancelButtonActive, bool noButtonActive)
    {
        Caption = captionText;
        Message = messageText;
        yesButton?.Owner.SetActive(yesButtonActive);
        cancelButton?.Owner.SetActive(cancelButtonActive);
        noButton?.Owner.SetActive(noButtonActive);
        // a lone answer button sits in the middle
        PlaceAnswer(yesButton, yesButtonActive && !noButtonActive ? 0 : -170);
        PlaceAnswer(noButton, noButtonActive && !yesButtonActive ? 0 : 170);
    }

    static void PlaceAnswer(UiButton? button, float x)
    {
        var rt = button?.Owner.GetComponent<RectTransform>();
        if (rt != null)
        {
            rt.AnchoredPosition = new Vector2(x, rt.AnchoredPosition.Y);
        }
    }

    bool Offers(UiButton? button) => button != null && button.Owner.ActiveSelf;

    /// <summary>Esc or a press outside the box: the box's way back (close, else No); false when it has none.</summary>
    public bool Back()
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
