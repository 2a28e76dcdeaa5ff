using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>Leave the level? Yes goes to the map at the price every way out pays, and the question says when that is a life; No plays on.</summary>
public sealed class QuitWindowController : PopUpsController
{
    public UiButton? yesButton;
    public UiButton? noButton;
    public UiText? lifeWarning;

    public static readonly Vector2 Size = new(820, 640);
    public static readonly Vector2 QuestionPosition = new(0, 60);
    public static readonly Vector2 QuestionBox = new(700, 160);
    public const float QuestionFontSize = 60;
    public static readonly Vector2 WarningPosition = new(0, -50);
    public static readonly Vector2 WarningBox = new(700, 70);
    public const float WarningFontSize = 44;
    public const float WarningRise = 40;
    public static readonly Color WarningColour = Color.FromRgb(0xB3261E);
    // every question of the game answers Yes on the left, No on the right
    public static readonly Vector2 YesPosition = new(-190, -170);
    public static readonly Vector2 NoPosition = new(190, -170);

    public static QuitWindowController Create(RectTransform? parent)
    {
        var w = WindowFrame.Build<QuitWindowController>(parent, "Quit", "Quit?", Size);
        var p = w.panel!;
        UiKit.Label(p, "Question", "Leave this level?", QuestionFontSize, QuestionPosition + new Vector2(0, WarningRise), QuestionBox, TextStyle.Title);
        w.lifeWarning = UiKit.Label(p, "LifeWarning", "You will lose a life.", WarningFontSize, WarningPosition, WarningBox, TextStyle.Title, WarningColour);
        w.noButton = UiKit.Button(p, "No", "No", NoPosition, "green", "small");
        w.noButton.ClickEvent += w.No_Click;
        w.yesButton = UiKit.Button(p, "Yes", "Yes", YesPosition, "red", "small");
        w.yesButton.ClickEvent += w.Yes_Click;
        var outside = w.Owner.AddComponent<OutsideClick>();
        outside.panel = p;
        outside.Clicked = w.No_Click;
        return w;
    }

    public override void RefreshWindow()
    {
        base.RefreshWindow();
        lifeWarning?.Owner.SetActive(LevelLeave.TakesALife(MatchBoard.Instance));
    }

    public void Yes_Click()
    {
        // a second answer while closing changes nothing
        if (!IsVisible)
        {
            return;
        }
        CloseEvent += _ => LevelLeave.ToMap();
        CloseWindow();
    }

    public override bool Back() => Press(No_Click);

    public void No_Click()
    {
        if (IsVisible)
        {
            CloseWindow();
        }
    }
}
