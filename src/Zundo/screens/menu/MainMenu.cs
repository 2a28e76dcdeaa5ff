using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>Builds the main menu that survives screen changes (once), with its buttons and the privacy notice.</summary>
public static class MainMenu
{
    /// <summary>The menu's backgrounds are these pictures numbered 1 to <see cref="BackgroundCount"/>, those of the game screen.</summary>
    public const string BackgroundPrefix = "backgrounds/game_";

    public const int BackgroundCount = 4;

    public static readonly Vector2 LogoPosition = new(0, 520);
    public static readonly Vector2 LogoSize = new(860, 358);
    /// <summary>The notice is no taller than its text needs; it leaves the logo clear and covers the menu buttons whole.</summary>
    public static readonly Vector2 NoticeSize = new(900, 640);
    public static readonly Vector2 NoticePosition = new(0, -110);

    public const string PrivacyText = "We keep your progress on this device only. We collect no personal data. Read the full privacy policy on our web page.";

    public static mainmenucontroller? Ensure(World world)
    {
        if (donotdestroyonloadmainmenu.d != null)
        {
            return donotdestroyonloadmainmenu.d.Owner.GetComponentInChildren<mainmenucontroller>();
        }
        var canvas = UiCanvas.Create(world, mainmenuenabler.MenuObjectName, MapScene.MenuCanvasOrder);
        canvas.Owner.AddComponent<donotdestroyonloadmainmenu>();
        var menuRt = Ui.Node("MainMenu", canvas.RectTransform!).Stretch();
        // built hidden: the enabler shows it, and the controller reads the notice flag when it shows
        menuRt.Owner.SetActive(false);
        var assets = Engine.Current.Assets;
        // the background is a child, so the window-wide copy of it can lie under it
        var cover = WindowCover.Build(menuRt, null);
        var bg = Ui.Node("Background", menuRt).Stretch().Owner.AddComponent<UiImage>();
        cover.source = bg;
        var menu = menuRt.Owner.AddComponent<mainmenucontroller>();
        menu.img = bg;
        for (int i = 1; i <= BackgroundCount; i++)
        {
            menu.backgrounds.Add(assets.GetPicture(BackgroundPrefix + i));
        }
        UiKit.Icon(menuRt, "Logo", UiKit.Pic("title_zundo"), LogoPosition, LogoSize);
        UiKit.Button(menuRt, "Play", "Play", new Vector2(0, 60), "green", "wide", 600).Quiet().ClickEvent += menu.OnPlayclick;
        UiKit.Button(menuRt, "RateUs", "Rate us", new Vector2(0, -140), "orange", "wide", 600).Quiet().ClickEvent += menu.OnRateusclick;
        UiKit.Button(menuRt, "Privacy", "Privacy policy", new Vector2(0, -340), "blue", "wide", 600).Quiet().ClickEvent += menu.OnPrivacyPolicyclick;

        var notice = Ui.Node("PrivacyPolicy", menuRt).Stretch();
        var dim = notice.Owner.AddComponent<UiImage>();
        dim.Color = new Color(0.05f, 0.03f, 0.1f, 0.55f);
        var panel = UiKit.Panel(notice, NoticeSize, NoticePosition);
        UiKit.Label(panel, "Caption", "Privacy", 76, new Vector2(0, 220), new Vector2(700, 100), TextStyle.Title, Color.FromRgb(0xC0392B));
        var text = UiKit.Label(panel, "Text", PrivacyText, 48, new Vector2(0, 30), new Vector2(760, 240));
        text.AutoShrink = true;
        UiKit.Button(panel, "Read", "Read", new Vector2(-190, -210), "blue", "small").Quiet().ClickEvent += menu.OnPrivacyPolicyclick;
        UiKit.Button(panel, "Ok", "OK", new Vector2(190, -210), "green", "small").Quiet().ClickEvent += menu.OnPrivacyOkclick;
        notice.Owner.SetActive(false);
        menu.privacyPolicy = notice.Owner;
        return menu;
    }
}
