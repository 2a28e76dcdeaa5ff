using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>
/// A window: opened once (its content filled, the panel growing in, its sound), then usable, then
/// closed once (controls off, the panel shrinking away); the window manager removes it after.
/// </summary>
public class PopUpsController : Component
{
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

    public void PopUpInit(Action<PopUpsController>? openDel, Action<PopUpsController>? closeDel)
    {
        OpenEvent += openDel;
        CloseEvent += closeDel;
    }

    public void SetControlActivity(bool activity) => Group.Interactable = activity;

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
        SetControlActivity(false);
        RefreshWindow();
        playOpen = playSound;
        if (playSound)
        {
            SoundMaster.Instance?.PlayClip(0.2f, openClip ?? SoundMaster.Instance.openWindow);
        }
        Scale(0f, 1f, EaseAnim.EaseOutBack, () =>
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
            SoundMaster.Instance?.PlayClip(0.2f, closeClip ?? SoundMaster.Instance.closeWindow);
        }
        Scale(1f, 0f, EaseAnim.EaseInBack, () =>
        {
            IsVisible = false;
            CloseEvent?.Invoke(this);
        });
    }

    void Scale(float from, float to, EaseAnim ease, Action done)
    {
        var target = panel?.Owner ?? Owner;
        target.LocalScale = new Vector3(from, from, 1);
        SimpleTween.Value(Owner, from, to, 0.2f).SetEase(ease).SetOnUpdate(v => target.LocalScale = new Vector3(v, v, 1)).AddCompleteCallBack(done);
    }

    public static void SetTextString(UiText? text, string value)
    {
        if (text != null)
        {
            text.Text = value;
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
