/*
 * Turns touch pad down and up messages into a click, with pictures for the normal and pressed
 * looks. Awake installs the two handlers; a down that is accepted sets pDown, and the matching up
 * raises both click events. An up without such a down is ignored.
 */
using Zundo.Platform;

namespace Zundo;

/// <summary>A button standing in the scene (not a window control), pressed through the touch pad; a fixed one stays pressed.</summary>
public sealed class SceneButton : TouchPadMessageTarget
{
    public Picture? normalSprite;
    public Picture? pressedSprite;
    public bool canFixed;
    public bool interactable = true;
    public Action? clickEvent;
    public Action<SceneButton>? clickEventAction;
    bool pDown;

    public bool Pressed { get; private set; }

    SpriteRenderer? Visual => Owner.GetComponent<SpriteRenderer>();

    protected override void Awake()
    {
        PointerDownEvent = _ => OnDown();
        PointerUpEvent = _ => OnUp();
    }

    /// <summary>
    /// A copy starts unpressed even when its source was held or fixed at that moment.
    /// </summary>
    protected override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        pDown = false;
        Pressed = false;
    }

    void Show()
    {
        if (Visual != null)
        {
            Visual.Picture = Pressed || pDown ? pressedSprite ?? normalSprite : normalSprite;
        }
    }

    void OnDown()
    {
        if (!interactable)
        {
            return;
        }
        pDown = true;
        // A fixed button toggles on the way down: the first press leaves Pressed true after the
        // up, the second sets it false and the normal picture returns on the up.
        if (canFixed)
        {
            Pressed = !Pressed;
        }
        if (Visual != null && pressedSprite != null)
        {
            Visual.Picture = pressedSprite;
        }
    }

    void OnUp()
    {
        if (!interactable || !pDown)
        {
            return;
        }
        pDown = false;
        if (!canFixed)
        {
            Pressed = false;
        }
        // State and picture are settled before the events, so a handler reads the final Pressed
        // value and may call Release itself.
        Show();
        clickEvent?.Invoke();
        clickEventAction?.Invoke(this);
    }

    /// <summary>
    /// Resets a held or fixed button without raising a click event.
    /// </summary>
    public void Release()
    {
        GameLog.Log("release");
        Pressed = false;
        pDown = false;
        Show();
    }
}
