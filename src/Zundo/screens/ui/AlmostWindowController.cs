using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>The last-chance offer when the moves run out: five more moves for coins.</summary>
public sealed class AlmostWindowController : PopUpsController
{
    public UiText? coinsText;

    public int Coins { get; private set; }

    public static AlmostWindowController Create(RectTransform? parent)
    {
        var w = WindowFrame.Build<AlmostWindowController>(parent, "Almost", "So close!", new Vector2(900, 800));
        var p = w.panel!;
        UiKit.Label(p, "Offer", "Five more moves?", 64, new Vector2(0, 200), new Vector2(760, 90), TextStyle.Title);
        UiKit.Icon(p, "Coin", UiKit.Pic("icon_coin"), new Vector2(-90, 60), new Vector2(110, 110));
        w.coinsText = UiKit.Label(p, "Price", "", 80, new Vector2(60, 60), new Vector2(240, 110), TextStyle.Title);
        UiKit.Button(p, "No", "No", new Vector2(-200, -260), "red", "small").ClickEvent += w.Close_Click;
        UiKit.Button(p, "Play", "+5 moves", new Vector2(180, -260), "green", "small", 360).ClickEvent += w.Play_Click;
        return w;
    }

    public void SetCoins(int coins)
    {
        Coins = coins;
        SetTextString(coinsText, UiKit.Number(coins));
    }

    public void Play_Click()
    {
        CloseWindow();
        MatchPlayer.Instance?.AddCoins(-Coins);
        MatchBoard.Instance?.WinController.AddMoves(5);
    }

    public void Close_Click()
    {
        CloseWindow();
        var board = MatchBoard.Instance;
        if (board != null)
        {
            board.showAlmostMessage = false;
            board.WinController.CheckResult();
        }
    }
}
