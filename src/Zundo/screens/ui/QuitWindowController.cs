using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>Leave the level? Yes goes to the map (no life is taken here), No plays on.</summary>
public sealed class QuitWindowController : PopUpsController
{
    public static readonly Vector2 Size = new(860, 620);
    public static readonly Vector2 QuestionBox = new(700, 140);
    public const float QuestionY = 90;
    public const float QuestionFontSize = 60;
    /// <summary>Yes and No stand this far either side of the middle.</summary>
    public const float AnswerSpread = 170;
    public const float AnswerRowY = -170;

    public static QuitWindowController Create(RectTransform? parent)
    {
        var w = WindowFrame.Build<QuitWindowController>(parent, "Quit", "Quit?", Size);
        var p = w.panel!;
        UiKit.Label(p, "Question", "Leave this level?", QuestionFontSize, new Vector2(0, QuestionY), QuestionBox);
        UiKit.Button(p, "Yes", "Yes", new Vector2(-AnswerSpread, AnswerRowY), "green", "small").ClickEvent += w.Yes_Click;
        UiKit.Button(p, "No", "No", new Vector2(AnswerSpread, AnswerRowY), "red", "small").ClickEvent += w.No_Click;
        return w;
    }

    public void Yes_Click()
    {
        CloseEvent += _ => SceneLoader.Instance?.LoadScene(SceneLoader.MapScene);
        CloseWindow();
    }

    public void No_Click() => CloseWindow();
}
