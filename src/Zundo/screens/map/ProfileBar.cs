using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>
/// The map's profile bar: the player's avatar and name at the top left (a press opens the profile),
/// the lives and the coins at the top right (a press opens the coin shop), left of the settings gear.
/// </summary>
public sealed class ProfileBar : Component, IUpdatable
{
    public UiText? playerName;
    public LifeGUIController? lifes;
    public CoinsGUIController? coins;
    MatchPlayer? player;

    // The map's path runs up the middle of the column and each section's last level stands at its top
    // centre: the bar keeps to the two top corners and leaves the middle free.
    public static readonly Vector2 Position = new(20, -20);
    public static readonly Vector2 Size = new(420, 180);
    public static readonly Vector2 AvatarPosition = new(-125, 0);
    public static readonly Vector2 AvatarSize = new(170, 170);
    public static readonly Vector2 PhotoSize = new(134, 134);
    public static readonly Vector2 NamePosition = new(85, 20);
    public static readonly Vector2 NameSize = new(200, 76);
    public const float NameFontSize = 42;
    /// <summary>The counters' corner, from the top right of the canvas; the gear stands right of it.</summary>
    public static readonly Vector2 CountersPosition = new(-160, -20);
    public static readonly Vector2 CountersSize = new(330, 190);
    public static readonly Vector2 LifesPosition = new(10, 50);
    public static readonly Vector2 CoinsPosition = new(10, -48);

    public static ProfileBar Build(RectTransform canvas)
    {
        var rt = Ui.Node("ProfileBar", canvas).Place(new Vector2(0, 1), Position, Size, new Vector2(0, 1));
        var bar = rt.Owner.AddComponent<ProfileBar>();
        var avatar = Ui.Node("Avatar", rt).Place(new Vector2(0.5f, 0.5f), AvatarPosition, AvatarSize);
        UiKit.Icon(avatar, "Photo", UiKit.Pic("avatar_default"), Vector2.Zero, PhotoSize);
        var ring = UiKit.Icon(avatar, "Frame", UiKit.Pic("avatar_frame"), Vector2.Zero, AvatarSize);
        Pressable(avatar, ring, bar.Profile_Click);
        var plate = UiKit.Panel(rt, NameSize, NamePosition, "panel_inset", 40);
        plate.Owner.Name = "NamePlate";
        plate.Owner.GetComponent<UiImage>()!.RaycastTarget = false;
        bar.playerName = UiKit.Label(plate, "Name", "", NameFontSize, Vector2.Zero, NameSize - new Vector2(30, 14), TextStyle.Title);
        // the counters hang from the canvas's top right, beside the gear
        var counters = Ui.Node("ProfileCounters", canvas).Place(new Vector2(1, 1), CountersPosition, CountersSize, new Vector2(1, 1));
        bar.lifes = LifeGUIController.Create(counters, LifesPosition);
        bar.lifes.showFull = true;
        bar.coins = CoinsGUIController.Create(counters, CoinsPosition);
        var coinsPlate = bar.coins.Owner.GetComponent<RectTransform>()!;
        Pressable(coinsPlate, coinsPlate.Owner.GetComponent<UiImage>()!, bar.Coins_Click);
        return bar;
    }

    static void Pressable(RectTransform node, UiImage face, Action click)
    {
        face.RaycastTarget = true;
        var button = node.Owner.AddComponent<UiButton>();
        button.Target = face;
        button.HoverScale = UiKit.HoverScale;
        button.ClickEvent += click;
    }

    /// <summary>Starts once the profile exists.</summary>
    public void Update()
    {
        if (player != null)
        {
            return;
        }
        player = MatchPlayer.Instance;
        if (player == null)
        {
            return;
        }
        player.ChangeFullNameEvent += RefreshFullName;
        RefreshFullName(player.FullName);
    }

    protected override void OnDestroy()
    {
        if (player != null)
        {
            player.ChangeFullNameEvent -= RefreshFullName;
        }
    }

    /// <summary>The player's own text, shown as typed.</summary>
    public void RefreshFullName(string name)
    {
        if (playerName != null)
        {
            playerName.Text = name;
        }
    }

    public void Profile_Click() => MatchGUIController.Instance?.ShowProfile();

    public void Coins_Click() => MatchGUIController.Instance?.ShowCoinsShop();
}
