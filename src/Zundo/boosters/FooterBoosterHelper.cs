/*
 * Ties one footer button to one Booster and keeps its look in step with that booster's state.
 * Build only creates the widgets, so Link has to follow it to set the booster, subscribe to its
 * events and draw the first state. Presses on the slot or the shop badge are not handled here
 * directly: they raise the booster's FooterClickEvent, which this component also listens to in
 * order to start or clear the pulse. Count changes redraw the badges, and OnDestroy undoes the
 * subscriptions on the booster.
 */
using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>The footer button of one picked booster: its picture and count, a shop badge at 0, and a red pulse while it is active.</summary>
public sealed class FooterBoosterHelper : Component, IBoosterButton
{
    public UiButton? boosterButton;
    public UiButton? shopButton;
    public UiText? boosterCounter;
    public RectTransform? instantiatePosition;
    public UiImage? boosterImage;
    public Booster? booster;
    public Action? goToShop;
    bool subscribed;

    public RectTransform? RectTransform => Owner.GetComponent<RectTransform>();

    public RectTransform? InstantiatePosition => instantiatePosition ?? RectTransform;

    public void Link(Booster b, Action? goToShop)
    {
        booster = b;
        this.goToShop = goToShop;
        InitStart();
    }

    /// <summary>Builds the button under the row: a slot with the booster's picture, a count badge and a shop badge.</summary>
    public static FooterBoosterHelper Build(RectTransform parent, Booster b)
    {
        var button = BoosterTileParts.Slot("Booster " + b.boosterTemplate.name, parent, 150);
        var rt = button.Owner.GetComponent<RectTransform>()!;
        // White leaves the disabled slot uncoloured; RefreshFooterGui greys the picture alone when
        // the booster does not suit the level.
        button.DisabledTint = Color.White;
        var h = button.Owner.AddComponent<FooterBoosterHelper>();
        h.boosterButton = button;
        h.boosterImage = UiKit.Icon(rt, "Image", b.GetGUIImage(), Vector2.Zero, new Vector2(120, 120));
        h.instantiatePosition = h.boosterImage.RectTransform;
        h.boosterCounter = BoosterTileParts.CountBadge(rt, new Vector2(52, -52), 64, 40, new Vector2(56, 50));
        h.shopButton = BoosterTileParts.ShopBadge(rt, new Vector2(52, -52), 64, 40);
        return h;
    }

    public void InitStart()
    {
        if (booster == null)
        {
            return;
        }
        // Guards against a second InitStart adding the handlers again, which would raise
        // FooterClickEvent twice for one press; a repeated call just refreshes the view.
        if (!subscribed)
        {
            subscribed = true;
            booster.ChangeCountEvent += ChangeCountEventHandler;
            booster.FooterClickEvent += FooterClickEventHandler;
            booster.ActivateEvent += ShowActive;
            if (boosterButton != null)
            {
                boosterButton.ClickEvent += Press;
            }
            if (shopButton != null)
            {
                shopButton.ClickEvent += Press;
            }
        }
        RefreshFooterGui();
    }

    void Press() => booster?.FooterClickEvent?.Invoke();

    public void RefreshFooterGui()
    {
        if (booster == null)
        {
            return;
        }
        BoosterTileParts.ShowCount(booster.Count, boosterCounter, shopButton);
        bool suits = booster.SuitsLevel();
        // While the booster is active the pulse drives the picture's colour, so the tint is left
        // alone then.
        if (boosterImage != null && !booster.IsActive)
        {
            boosterImage.Color = BoosterTileParts.Tint(suits);
        }
        if (boosterButton != null)
        {
            boosterButton.Interactable = suits;
        }
        Owner.SetActive(booster.Use);
    }

    /// <summary>
    /// Runs on a footer click and on activation, and reads IsActive to decide between plain white
    /// and a pulse.
    /// </summary>
    public void ShowActive()
    {
        var img = boosterImage;
        if (img == null || booster == null)
        {
            return;
        }
        var slot = boosterButton?.Owner.GetComponent<UiImage>();
        // The running pulse is cancelled before a new one can start, so repeated calls do not
        // stack tweens, and white clears whatever shade it stopped at.
        SimpleTween.Cancel(img.Owner, false);
        SetColour(img, slot, Color.White);
        if (!booster.IsActive)
        {
            return;
        }
        var b = booster;
        var pulse = SimpleTween.Value(img.Owner, 1f, 0.5f, 0.5f).SetEase(EaseAnim.EaseLinear).SetCycled();
        // The value feeds green and blue while red stays 1: at 1 the colour is white, at 0.5 it is
        // (1, 0.5, 0.5), a light red.
        pulse.SetOnUpdate((float v) =>
        {
            // No deactivation event is subscribed here, so the pulse checks the booster on its
            // updates and ends itself, restoring white.
            if (!b.IsActive)
            {
                SetColour(img, slot, Color.White);
                SimpleTween.Cancel(img.Owner, false);
                return;
            }
            SetColour(img, slot, new Color(1f, v, v, 1f));
        });
    }

    /// <summary>The pulse tints the picture and its slot, so it shows on a small button.</summary>
    static void SetColour(UiImage img, UiImage? slot, Color c)
    {
        img.Color = c;
        if (slot != null)
        {
            slot.Color = c;
        }
    }

    public void ChangeCountEventHandler() => RefreshFooterGui();

    public void FooterClickEventHandler() => ShowActive();

    protected override void OnDestroy()
    {
        if (booster != null && subscribed)
        {
            booster.ChangeCountEvent -= ChangeCountEventHandler;
            booster.FooterClickEvent -= FooterClickEventHandler;
            booster.ActivateEvent -= ShowActive;
            // Clears the back reference just when it still points here, so a newer button that has
            // taken the place stays linked.
            if (ReferenceEquals(booster.footerBooster, this))
            {
                booster.footerBooster = null;
            }
        }
    }
}
