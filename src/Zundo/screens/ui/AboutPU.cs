/*
 * Builds a fixed window from constants: logo, version, one label per entry of Credits, and an OK
 * button. The button, a click outside the panel and Back all lead to Ok_Click, so closing has a
 * single path and a single check.
 */
using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>What the game is and who made it; nothing in it changes.</summary>
public sealed class AboutPU : PopUpsController
{
    public const string GameName = "Zundo";
    /// <summary>
    /// Create gives each entry its own line, from CreditsY down by CreditsStep: three entries stand
    /// at -10, -90 and -170. A fourth would stand at -250, 80 above the OK button at -330, so more
    /// than that needs a new layout.
    /// </summary>
    public static readonly string[] Credits =
    {
        "A match-three journey",
        "Pictures, sounds and music made by our own tools",
        "Drawn with raylib",
    };

    public static readonly Vector2 Size = new(860, 900);
    public static readonly Vector2 LogoPosition = new(0, 250);
    public static readonly Vector2 LogoSize = new(560, 234);
    public static readonly Vector2 VersionPosition = new(0, 90);
    public static readonly Vector2 LineBox = new(740, 70);
    public const float VersionFontSize = 46;
    public const float CreditsY = -10;
    public const float CreditsStep = 80;
    public const float CreditsFontSize = 40;
    public static readonly Vector2 OkPosition = new(0, -330);

    public static AboutPU Create(RectTransform? parent)
    {
        var w = WindowFrame.Build<AboutPU>(parent, "About", "About", Size);
        var p = w.panel!;
        var logo = UiKit.Icon(p, "Logo", UiKit.Pic("title_zundo"), LogoPosition, LogoSize);
        // Replaces the node name "Logo" given just above, so a search by node name has to use
        // GameName.
        logo.Owner.Name = GameName;
        UiKit.Label(p, "Version", "Version " + Version, VersionFontSize, VersionPosition, LineBox, TextStyle.Title);
        for (int i = 0; i < Credits.Length; i++)
        {
            UiKit.Label(p, "Credit" + i, Credits[i], CreditsFontSize, new Vector2(0, CreditsY - i * CreditsStep), LineBox);
        }
        UiKit.Button(p, "Ok", "OK", OkPosition, "green", "small").ClickEvent += w.Ok_Click;
        var outside = w.Owner.AddComponent<OutsideClick>();
        outside.panel = p;
        outside.Clicked = w.Ok_Click;
        return w;
    }

    /// <summary>The game's version, as its build gives it.</summary>
    public static string Version
    {
        get
        {
            var v = typeof(AboutPU).Assembly.GetName().Version;
            return v == null ? "1.0.0" : v.ToString(3);
        }
    }

    public override bool Back() => Press(Ok_Click);

    /// <summary>
    /// Does nothing while the window is not visible, so a late or repeated press does not ask for a
    /// second close.
    /// </summary>
    public void Ok_Click()
    {
        if (IsVisible)
        {
            CloseWindow();
        }
    }
}
