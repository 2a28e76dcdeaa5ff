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
        var button = Ui.Button("BoosterTile", parent, UiKit.Pic("booster_slot"));
        var rt = button.Owner.GetComponent<RectTransform>()!;
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = new Vector2(170, 170);
        var h = button.Owner.AddComponent<MissionBoosterHelper>();
        h.boosterButton = button;
        h.boosterImage = UiKit.Icon(rt, "Image", null, Vector2.Zero, new Vector2(130, 130));
        var badge = UiKit.Icon(rt, "Count", UiKit.Pic("count_badge"), new Vector2(58, -58), new Vector2(68, 68));
        h.boosterCounter = UiKit.Label(badge.RectTransform!, "Text", "", 42, Vector2.Zero, new Vector2(60, 52), TextStyle.Title, Color.White);
        var shop = Ui.Button("Shop", rt, UiKit.Pic("button_green_round_normal"));
        var srt = shop.Owner.GetComponent<RectTransform>()!;
        srt.AnchorMin = srt.AnchorMax = new Vector2(0.5f, 0.5f);
        srt.AnchoredPosition = new Vector2(58, -58);
        srt.SizeDelta = new Vector2(68, 68);
        UiKit.Icon(srt, "Plus", UiKit.Pic("icon_plus"), Vector2.Zero, new Vector2(42, 42));
        h.shopButton = shop;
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
        if (boosterCounter != null)
        {
            boosterCounter.Text = UiKit.Number(booster.Count);
            boosterCounter.Owner.Parent?.SetActive(booster.Count > 0);
        }
        shopButton?.Owner.SetActive(booster.Count == 0);
        bool suits = profile || booster.SuitsLevel();
        check?.Owner.SetActive(!profile && booster.Use);
        if (boosterImage != null)
        {
            boosterImage.Color = suits ? Color.White : new Color(0.45f, 0.45f, 0.45f, 0.8f);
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
