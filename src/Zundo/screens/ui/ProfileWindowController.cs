/*
 * Shows the player's profile in a window and keeps part of it current while open. Create builds
 * the parts and wires the buttons, RefreshWindow fills them from MatchPlayer when the window
 * opens, and Start binds the same refresh methods to the player's name, life and coin events until
 * OnDestroy unbinds them. Editing the name is a mode shared by the whole window: it switches the
 * controls group off and blocks closing. The avatar and the name parts sit on the panel itself,
 * outside that group.
 */
using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>
/// The player's profile: avatar and name (which the player may change), levels passed, stars, coins,
/// lives and the boosters owned; it leads to the about and login windows. It follows the profile's
/// name, life and coin changes while open.
/// </summary>
public sealed partial class ProfileWindowController : PopUpsController
{
    public UiText? levelText;
    public UiText? playerName;
    public UiInputField? inputField;
    public UiText? coinsText;
    public UiText? starsText;
    public UiImage? avatarImage;
    /// <summary>
    /// Ordered left to right as BuildLifes adds them; RefreshLife relies on an index being a
    /// heart's place in the row.
    /// </summary>
    public List<UiImage> lifes = new();
    public UiText? lifesText;
    public UiButton? changeButton;
    /// <summary>Builds one booster tile; null uses the game's own tile.</summary>
    public Func<RectTransform, MissionBoosterHelper>? missionBoosterTemplate;
    public RectTransform? BoostersParent;
    /// <summary>
    /// The picture the avatar had when Start ran; RemoveFBPhoto puts it back.
    /// </summary>
    public Picture? defaultAvatar;
    /// <summary>Shown instead of the tiles when no booster is owned.</summary>
    public UiText? noBoostersText;
    /// <summary>Every control but the name entry, switched off while the name is edited.</summary>
    public UiGroup? controls;
    /// <summary>
    /// The player whose events were bound in Start, kept so that OnDestroy unbinds from that same
    /// object even if MatchPlayer.Instance has changed since.
    /// </summary>
    MatchPlayer? player;

    public const int LifeImages = 5;
    public const int BoostersPerRow = 5;
    /// <summary>
    /// Five tiles at this step take 5 * 172 = 860, the width of BoostersBox; change the three
    /// values together.
    /// </summary>
    public const float BoosterStep = 172;
    public static readonly Vector2 Size = new(900, 1400);
    public static readonly Vector2 AvatarPosition = new(-250, 440);
    public static readonly Vector2 AvatarFrameSize = new(230, 230);
    public static readonly Vector2 AvatarSize = new(180, 180);
    public static readonly Vector2 NamePosition = new(130, 500);
    public static readonly Vector2 NameBox = new(500, 100);
    public const float NameFontSize = 60;
    public static readonly Vector2 ChangePosition = new(130, 385);
    public const float ChangeWidth = 280;
    public const float StatsCaptionY = 250;
    public const float StatsValueY = 175;
    /// <summary>
    /// Column centres, matched by index to the captions in BuildStats, so there must be at least as
    /// many entries as stats.
    /// </summary>
    public static readonly float[] StatsX = { -280, 0, 280 };
    public static readonly Vector2 StatIconSize = new(80, 80);
    public static readonly Vector2 StatBox = new(170, 80);
    public static readonly Vector2 StatCaptionBox = new(260, 60);
    public const float StatFontSize = 60;
    public const float CaptionFontSize = 42;
    public const float LifesY = 30;
    public const float LifeStep = 110;
    public static readonly Vector2 LifeSize = new(96, 96);
    public static readonly Vector2 LifesTextBox = new(120, 90);
    public const float BoostersCaptionY = -100;
    public const float BoostersY = -220;
    public static readonly Vector2 BoostersBox = new(860, 180);
    public const float ButtonsY = -600;
    public const float ButtonWidth = 260;
    /// <summary>
    /// Button centres in the order About, Login, Close.
    /// </summary>
    public static readonly float[] ButtonsX = { -280, 0, 280 };
    static readonly Color EmptyLife = new(0.35f, 0.3f, 0.4f, 0.35f);

    public static ProfileWindowController Create(RectTransform? parent)
    {
        var w = WindowFrame.Build<ProfileWindowController>(parent, "Profile", "Profile", Size);
        var p = w.panel!;
        // the name entry stays outside the group the edit switches off
        var c = Ui.Node("Controls", p).Stretch();
        w.controls = c.Owner.AddComponent<UiGroup>();
        BuildAvatar(w, p);
        BuildName(w, p, c);
        BuildStats(w, c);
        BuildLifes(w, c);
        UiKit.Label(c, "BoostersCaption", "Boosters", CaptionFontSize, new Vector2(0, BoostersCaptionY), StatCaptionBox);
        // Only an empty holder here; CreateBoostersPanel fills it. The "No boosters yet" label
        // shares its centre, since it is shown only when there are no tiles.
        w.BoostersParent = Ui.Node("Boosters", c).Place(new Vector2(0.5f, 0.5f), new Vector2(0, BoostersY), BoostersBox);
        w.noBoostersText = UiKit.Label(c, "NoBoosters", "No boosters yet", CaptionFontSize, new Vector2(0, BoostersY), new Vector2(700, 80));
        UiKit.Button(c, "About", "About", new Vector2(ButtonsX[0], ButtonsY), "blue", "small", ButtonWidth).ClickEvent += w.About_Click;
        UiKit.Button(c, "Login", "Login", new Vector2(ButtonsX[1], ButtonsY), "orange", "small", ButtonWidth).ClickEvent += w.Login_Click;
        UiKit.Button(c, "Close", "OK", new Vector2(ButtonsX[2], ButtonsY), "green", "small", ButtonWidth).ClickEvent += w.Close_Click;
        var outside = w.Owner.AddComponent<OutsideClick>();
        outside.panel = p;
        outside.Clicked = w.Outside_Click;
        // Runs as the press begins, ahead of Outside_Click on the lift. It notes whether that
        // press ended a name edit, in which case the click leaves the window open.
        outside.Pressed = w.Outside_Pressed;
        return w;
    }

    static void BuildAvatar(ProfileWindowController w, RectTransform p)
    {
        var holder = Ui.Node("AvatarHolder", p).Place(new Vector2(0.5f, 0.5f), AvatarPosition, AvatarFrameSize);
        w.avatarImage = UiKit.Icon(holder, "Avatar", UiKit.Pic("avatar_default"), Vector2.Zero, AvatarSize);
        // the ring goes over the photo
        UiKit.Icon(holder, "AvatarFrame", UiKit.Pic("avatar_frame"), Vector2.Zero, AvatarFrameSize);
    }

    static void BuildStats(ProfileWindowController w, RectTransform c)
    {
        // the first counts the levels passed, so a new player reads 0 under "Passed", not "Level 0"
        (string Caption, string Icon)[] stats = { ("Passed", "icon_trophy"), ("Stars", "icon_star_filled"), ("Coins", "icon_coin") };
        // Filled in the order of the stats table; the assignments after the loop depend on that
        // order.
        var values = new UiText[stats.Length];
        for (int i = 0; i < stats.Length; i++)
        {
            float x = StatsX[i];
            UiKit.Label(c, stats[i].Caption + "Caption", stats[i].Caption, CaptionFontSize, new Vector2(x, StatsCaptionY), StatCaptionBox);
            // Icon and number sit either side of the column centre: for the first column, at -280,
            // the icon is at -350 and the number at -235.
            UiKit.Icon(c, stats[i].Caption + "Icon", UiKit.Pic(stats[i].Icon), new Vector2(x - 70, StatsValueY), StatIconSize);
            values[i] = UiKit.Label(c, stats[i].Caption, "0", StatFontSize, new Vector2(x + 45, StatsValueY), StatBox, TextStyle.Title);
        }
        w.levelText = values[0];
        w.starsText = values[1];
        w.coinsText = values[2];
    }

    static void BuildLifes(ProfileWindowController w, RectTransform c)
    {
        // The offset of 60 makes room for the count after the hearts: x0 is -4 * 110 * 0.5 - 60 =
        // -280, the hearts run from -280 to 160, and the count lands at -280 + 550 + 10 = 280, so
        // the row is centred.
        float x0 = -(LifeImages - 1) * LifeStep * 0.5f - 60;
        for (int i = 0; i < LifeImages; i++)
        {
            var pos = new Vector2(x0 + i * LifeStep, LifesY);
            // a faint heart marks each place a life can fill
            UiKit.Icon(c, "LifeSlot" + i, UiKit.Pic("icon_life"), pos, LifeSize).Color = EmptyLife;
            // Placed exactly over its faint slot and made after it, so hiding this heart leaves
            // the slot showing.
            w.lifes.Add(UiKit.Icon(c, "Life" + i, UiKit.Pic("icon_life"), pos, LifeSize));
        }
        w.lifesText = UiKit.Label(c, "LifesCount", "0", StatFontSize, new Vector2(x0 + LifeImages * LifeStep + 10, LifesY), LifesTextBox, TextStyle.Title);
    }

    protected override void Start()
    {
        // Must be read before SetFBPhoto changes the picture, or RemoveFBPhoto would restore the
        // photo instead of the default.
        defaultAvatar = avatarImage?.Picture;
        StartNameEntry();
        player = MatchPlayer.Instance;
        // Without a player nothing is bound, and OnDestroy has nothing to undo.
        if (player != null)
        {
            player.ChangeFullNameEvent += RefreshFullName;
            player.ChangeLifeEvent += RefreshLife;
            player.ChangeCoinsEvent += RefreshCoins;
        }
    }

    protected override void OnDestroy()
    {
        // The player's events hold references to this window's methods; left bound, they would go
        // on calling a destroyed window.
        if (player != null)
        {
            player.ChangeFullNameEvent -= RefreshFullName;
            player.ChangeLifeEvent -= RefreshLife;
            player.ChangeCoinsEvent -= RefreshCoins;
            player = null;
        }
    }

    public override void RefreshWindow()
    {
        var p = MatchPlayer.Instance;
        if (p == null)
        {
            // With no player the window keeps the texts it already has, the zeros from Create on a
            // first opening.
            return;
        }
        RefreshFullName(p.FullName);
        // TopPassedLevel counts from zero, so one is added: a player who has passed nothing has -1
        // and reads 0.
        SetTextString(levelText, UiKit.Number(p.TopPassedLevel + 1));
        CreateBoostersPanel();
        RefreshLife(p.Life);
        // Stars, levels passed and boosters have no event bound in Start, so they are only as
        // fresh as the last RefreshWindow.
        SetTextString(starsText, UiKit.Number(p.GetAllStars()));
        RefreshCoins(p.Coins);
    }

    public void RefreshLife(int life)
    {
        SetTextString(lifesText, UiKit.Number(life));
        for (int i = 0; i < lifes.Count; i++)
        {
            // With 3 lives, hearts 0 to 2 show and two faint slots remain. With 7, all five show
            // and only the number tells the rest; at 0 none do.
            lifes[i].Owner.SetActive(i < life);
        }
    }

    public void RefreshCoins(int coins) => SetTextString(coinsText, UiKit.Number(coins));

    /// <summary>Every booster owned, in random order; each leads to its shop.</summary>
    public void CreateBoostersPanel()
    {
        if (BoostersParent == null)
        {
            return;
        }
        // Old tiles go first, so a second refresh does not add to them.
        BoosterOffers.Clear(BoostersParent);
        var owned = BoosterOffers.Owned(MatchPlayer.Instance?.BoostHolder);
        for (int i = 0; i < owned.Count; i++)
        {
            // A local of each turn of the loop, so every tile's handler opens the shop for its own
            // booster.
            var b = owned[i];
            var tile = MissionBoosterHelper.CreateProfileBooster(BoostersParent, missionBoosterTemplate, b, () => BoosterOffers.Shop(b));
            BoosterOffers.Place(tile, i, owned.Count, BoostersPerRow, BoosterStep);
        }
        noBoostersText?.Owner.SetActive(owned.Count == 0);
    }

    /// <summary>A photo from a social login; there is none on the desktop, where the default stays.</summary>
    public void SetFBPhoto(bool logined, Picture? photo)
    {
        // Both a login and a photo are needed; otherwise the current picture stays.
        if (logined && photo != null)
        {
            SetImageSprite(avatarImage, photo);
        }
    }

    public void RemoveFBPhoto() => SetImageSprite(avatarImage, defaultAvatar);

    /// <summary>
    /// The profile is not closed here, nor in Login_Click.
    /// </summary>
    public void About_Click() => MatchGUIController.Instance?.ShowAbout();

    public void Login_Click() => MatchGUIController.Instance?.ShowLogin();

    /// <summary>While a name is typed, Esc belongs to the entry: it keeps the old name and the window stays.</summary>
    public override bool Back() => Press(Close_Click);

    public void Close_Click()
    {
        // Refuses while the window is still opening or a name is being typed; EndEdit must hide
        // the entry before OK, Esc or an outside click can close the window.
        if (IsVisible && !Editing)
        {
            CloseWindow();
        }
    }
}
