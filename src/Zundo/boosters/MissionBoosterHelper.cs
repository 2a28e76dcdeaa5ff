using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>
/// A booster tile of the mission and profile windows: the picture, the count, a check while the
/// booster is picked, and a shop badge. A booster that cannot help on the level is greyed out.
/// </summary>
public sealed class MissionBoosterHelper : Component
{
    public UiButton? boosterButton;
    public UiButton? shopButton;
    public UiText? boosterCounter;
    public UiImage? boosterImage;
    public Booster? booster;
    UiImage? check;
    bool profile;

    /// <summary>A tile whose press picks the booster for the level, or goes to the shop when none is owned.</summary>
    public static MissionBoosterHelper CreateMissionBooster(RectTransform parent, Func<RectTransform, MissionBoosterHelper>? tileTemplate, Booster b, Action? GotoShopHandler) =>
        Create(parent, tileTemplate, b, GotoShopHandler, false);

    /// <summary>A tile of the profile window: both buttons go to the shop.</summary>
    public static MissionBoosterHelper CreateProfileBooster(RectTransform parent, Func<RectTransform, MissionBoosterHelper>? tileTemplate, Booster b, Action? GotoShopHandler) =>
        Create(parent, tileTemplate, b, GotoShopHandler, true);

    static MissionBoosterHelper Create(RectTransform parent, Func<RectTransform, MissionBoosterHelper>? tileTemplate, Booster b, Action? gotoShop, bool profile)
    {
        var tile = (tileTemplate ?? Build)(parent);
        tile.booster = b;
        tile.profile = profile;
        if (tile.boosterButton != null)
        {
            tile.boosterButton.ClickEvent += () =>
            {
                if (!tile.profile && b.Count > 0)
                {
                    if (b.SuitsLevel())
                    {
                        b.ChangeUse();
                    }
                }
                else
                {
                    gotoShop?.Invoke();
                }
            };
        }
        if (tile.shopButton != null)
        {
            tile.shopButton.ClickEvent += () => gotoShop?.Invoke();
        }
        tile.InitStart();
        return tile;
    }

    /// <summary>The game's tile: a slot with the picture, a count badge, a shop badge and a check.</summary>
    public static MissionBoosterHelper Build(RectTransform parent)
    {
        var button = BoosterTileParts.Slot("BoosterTile", parent, 170);
        var rt = button.Owner.GetComponent<RectTransform>()!;
        var h = button.Owner.AddComponent<MissionBoosterHelper>();
        h.boosterButton = button;
        h.boosterImage = UiKit.Icon(rt, "Image", null, Vector2.Zero, new Vector2(130, 130));
        h.boosterCounter = BoosterTileParts.CountBadge(rt, new Vector2(58, -58), 68, 42, new Vector2(60, 52));
        h.shopButton = BoosterTileParts.ShopBadge(rt, new Vector2(58, -58), 68, 42);
        h.check = UiKit.Icon(rt, "Check", UiKit.Pic("icon_check"), new Vector2(-58, 58), new Vector2(64, 64));
        return h;
    }

    public RectTransform? RectTransform => Owner.GetComponent<RectTransform>();

    public void InitStart()
    {
        if (booster == null)
        {
            return;
        }
        booster.ChangeCountEvent += ChangeCountEventHandler;
        booster.ChangeUseEvent += ChangeUseEventHandler;
        if (boosterImage != null)
        {
            boosterImage.Picture = booster.GetGUIImage();
        }
        Refresh();
    }

    public void ChangeCountEventHandler() => Refresh();

    void ChangeUseEventHandler(Booster b) => Refresh();

    void Refresh()
    {
        if (booster == null)
        {
            return;
        }
        BoosterTileParts.ShowCount(booster.Count, boosterCounter, shopButton);
        bool suits = profile || booster.SuitsLevel();
        check?.Owner.SetActive(!profile && booster.Use);
        if (boosterImage != null)
        {
            boosterImage.Color = BoosterTileParts.Tint(suits);
        }
        if (boosterButton != null)
        {
            boosterButton.Interactable = suits;
        }
    }

    protected override void OnDestroy()
    {
        if (booster != null)
        {
            booster.ChangeCountEvent -= ChangeCountEventHandler;
            booster.ChangeUseEvent -= ChangeUseEventHandler;
        }
    }
}
