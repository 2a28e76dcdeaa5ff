using Zundo.Platform;

namespace Zundo;

/// <summary>
/// A window: opened once (its content filled, its sound 0.2 s later, its animator showing it), then
/// usable, then closed once (controls off, its animator hiding it); the window manager removes it after.
/// Windows are copies of templates: every reference into the template names the copy's own part.
/// </summary>
public class PopUpsController : Component
{
    /// <summary>Delay of the opening and closing sounds.</summary>
    public const float SoundDelay = 0.2f;

    public string description = "";
    public string? openClip;
    public bool playOpen = true;
    public string? closeClip;
    public bool playClose = true;
    public RectTransform? panel;
    bool open;
    bool close;

    public bool IsVisible { get; private set; }

    public event Action<PopUpsController>? OpenEvent;

    public event Action<PopUpsController>? CloseEvent;

    UiGroup Group => Owner.GetComponent<UiGroup>() ?? Owner.AddComponent<UiGroup>();

    protected override void OnCloned(CloneMap map)
    {
        TemplateCopy.Remap(this, map);
        OpenEvent = null;
        CloseEvent = null;
        open = false;
        close = false;
        IsVisible = false;
    }

    public void PopUpInit(Action<PopUpsController>? openDel, Action<PopUpsController>? closeDel)
    {
        OpenEvent += openDel;
        CloseEvent += closeDel;
    }

    public void SetControlActivity(bool activity) => Group.Interactable = activity;

    /// <summary>The window is open and its buttons answer (they are off while it moves).</summary>
    public bool TakesInput => IsVisible && Group.Interactable;

    /// <summary>Esc: the window's plain way back (close, or No); false when it has none, as a choice that costs something.</summary>
    public virtual bool Back() => false;

    protected static bool Press(Action button)
    {
        button();
        return true;
    }

    /// <summary>Fills the window's content when it opens.</summary>
    public virtual void RefreshWindow()
    {
    }

    public void ShowWindow() => ShowWindow(playOpen);

    public void ShowWindow(bool playSound)
    {
        if (open)
        {
            return;
        }
        open = true;
        RefreshWindow();
        playOpen = playSound;
        if (playSound)
        {
            SoundMaster.Instance?.PlayClip(SoundDelay, openClip ?? SoundMaster.Instance.openWindow);
        }
        Fade(true, () =>
        {
            SetControlActivity(true);
            IsVisible = true;
            OpenEvent?.Invoke(this);
        });
    }

    public void CloseWindow() => CloseWindow(playClose);

    public void CloseWindow(bool playSound)
    {
        if (close)
        {
            return;
        }
        close = true;
        SetControlActivity(false);
        playClose = playSound;
        if (playSound)
        {
            SoundMaster.Instance?.PlayClip(SoundDelay, closeClip ?? SoundMaster.Instance.closeWindow);
        }
        Fade(false, () =>
        {
            IsVisible = false;
            CloseEvent?.Invoke(this);
        });
    }

    void Fade(bool showing, Action done)
    {
        var fader = GetComponent<GuiFader_v2>();
        if (fader == null)
        {
            done();
        }
        else if (showing)
        {
            fader.FadeIn(0, done);
        }
        else
        {
            fader.FadeOut(0, done);
        }
    }

    /// <summary>Shows the table's form of the game's text <paramref name="value"/>, when the element exists.</summary>
    public static void SetTextString(UiText? text, string value)
    {
        if (text != null)
        {
            text.Text = TextTable.Get(value);
        }
    }

    public static void SetImageSprite(UiImage? image, Picture? sprite)
    {
        if (image != null)
        {
            image.Picture = sprite;
        }
    }
}
