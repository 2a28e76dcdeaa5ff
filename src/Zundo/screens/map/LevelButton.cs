/*
 * Builds one level button and switches it between passed, active and locked. Template makes a
 * single detached button, Biome.Create clones it for each place on the path, and OnCloned ties
 * each clone to its own parts. MapController.Refresh then sets Level and calls SetActive, which
 * works out the whole look in one go. Which stars and lock are showing is kept only in the child
 * objects, and ShownStars and IsLocked read it back from there.
 */
using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>One level on the map: its number, up to three stars, and a lock whose face tells the next level to play from a locked one.</summary>
public sealed class LevelButton : Component
{
    public UiImage? LeftStar;
    public UiImage? MiddleStar;
    public UiImage? RightStar;
    public Picture? ActiveButtonSprite;
    public Picture? LockedButtonSprite;
    public UiImage? lockImage;
    public UiButton? button;
    public UiText? numberText;
    /// <summary>
    /// Kept apart from the UiButton's own flag: MapController.SetControlActivity turns that one off
    /// for a while and later restores it from this value.
    /// </summary>
    bool interactable = true;

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            if (button != null)
            {
                button.Interactable = value;
            }
        }
    }

    /// <summary>The level this button plays (0-based), set by the map.</summary>
    public int Level { get; set; } = -1;

    public bool IsActive { get; private set; }

    public bool IsPassed { get; private set; }

    public int ShownStars => (Shown(LeftStar) ? 1 : 0) + (Shown(MiddleStar) ? 1 : 0) + (Shown(RightStar) ? 1 : 0);

    /// <summary>
    /// The lock object also shows on the active level, with another picture, so its visibility
    /// alone does not mean locked.
    /// </summary>
    public bool IsLocked => lockImage != null && lockImage.Owner.ActiveSelf && !IsActive;

    static bool Shown(UiImage? i) => i != null && i.Owner.ActiveSelf;

    /// <summary>A detached template: the passed face, the lock over it, the number and three stars above.</summary>
    public static LevelButton Template()
    {
        var rt = Ui.Node("LevelButton");
        rt.SizeDelta = new Vector2(150, 150);
        var image = rt.Owner.AddComponent<UiImage>();
        image.Picture = Engine.Current.Assets.GetPicture("map/level_passed");
        var b = image.Owner.AddComponent<UiButton>();
        b.Target = image;
        b.DisabledTint = Color.White;
        var lb = image.Owner.AddComponent<LevelButton>();
        lb.button = b;
        lb.ActiveButtonSprite = Engine.Current.Assets.GetPicture("map/level_active");
        lb.LockedButtonSprite = Engine.Current.Assets.GetPicture("map/level_locked");
        lb.lockImage = Ui.Image("Lock", rt, lb.LockedButtonSprite);
        lb.lockImage.RectTransform!.Stretch();
        // The lock covers the whole face and stays visible on the active level; presses must go
        // through it to the button's image below.
        lb.lockImage.RaycastTarget = false;
        lb.numberText = UiKit.Label(rt, "Number", "", 64, new Vector2(0, 2), new Vector2(120, 80), TextStyle.Title, Color.White);
        lb.numberText.Effect = TextEffect.Outline;
        lb.numberText.EffectColor = new Color(0.1f, 0.05f, 0.2f, 0.6f);
        var star = Engine.Current.Assets.GetPicture("map/level_star");
        lb.LeftStar = UiKit.Icon(rt, "LeftStar", star, new Vector2(-52, 70), new Vector2(52, 52));
        lb.MiddleStar = UiKit.Icon(rt, "MiddleStar", star, new Vector2(0, 90), new Vector2(60, 60));
        lb.RightStar = UiKit.Icon(rt, "RightStar", star, new Vector2(52, 70), new Vector2(52, 52));
        return lb;
    }

    /// <summary>
    /// Passed with 2 stars: left and middle star show, the lock is hidden. Active but not passed:
    /// no stars whatever the count, the lock object shows the active face. Neither: the locked
    /// face, and presses are off.
    /// </summary>
    public void SetActive(bool active, int activeStarsCount, bool isPassed)
    {
        IsActive = active;
        IsPassed = isPassed;
        LeftStar?.Owner.SetActive(activeStarsCount > 0 && isPassed);
        MiddleStar?.Owner.SetActive(activeStarsCount > 1 && isPassed);
        RightStar?.Owner.SetActive(activeStarsCount > 2 && isPassed);
        Interactable = active || isPassed;
        if (lockImage != null)
        {
            lockImage.Owner.SetActive(!isPassed);
            lockImage.Picture = active ? ActiveButtonSprite : LockedButtonSprite;
        }
        if (numberText != null)
        {
            // the locked face carries a padlock in its middle; its number steps aside below it
            numberText.Owner.GetComponent<RectTransform>()!.AnchoredPosition = active || isPassed ? new Vector2(0, 2) : new Vector2(0, -62);
            numberText.FontSize = active || isPassed ? 64 : 40;
        }
        // MapController.Refresh clears ActiveButton before its loop and picks a fallback only if
        // no button has claimed the place here.
        if (active && MapController.Instance != null)
        {
            MapController.Instance.ActiveButton = this;
        }
    }

    /// <summary>
    /// Without this mapping a clone would go on switching the template's stars, lock and number.
    /// The two face pictures are shared by all clones.
    /// </summary>
    protected override void OnCloned(CloneMap map)
    {
        LeftStar = map.Map(LeftStar);
        MiddleStar = map.Map(MiddleStar);
        RightStar = map.Map(RightStar);
        lockImage = map.Map(lockImage);
        button = map.Map(button);
        numberText = map.Map(numberText);
    }
}
