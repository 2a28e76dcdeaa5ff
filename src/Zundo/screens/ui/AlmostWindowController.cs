/*
 * Offers extra moves at a price the opener sets through SetCoins. Accepting closes the window,
 * takes the price from the player and gives the board's WinController five moves. Refusing closes
 * it, switches the offer off on the board and has WinController judge the result again.
 */
using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>The last-chance offer when the moves run out: five more moves for coins.</summary>
public sealed class AlmostWindowController : PopUpsController
{
    public UiText? coinsText;

    public static readonly Vector2 Size = new(900, 800);
    public static readonly Vector2 OfferPosition = new(0, 200);
    public static readonly Vector2 OfferBox = new(760, 90);
    public const float OfferFontSize = 64;
    public static readonly Vector2 CoinPosition = new(-90, 60);
    public static readonly Vector2 CoinSize = new(110, 110);
    public static readonly Vector2 PricePosition = new(60, 60);
    public static readonly Vector2 PriceBox = new(240, 110);
    public const float PriceFontSize = 80;
    // the offer's yes on the left, as in every question of the game
    public static readonly Vector2 PlayPosition = new(-180, -260);
    public static readonly Vector2 NoPosition = new(200, -260);
    public const float PlayWidth = 360;
    public const string OfferClip = "coin";

    /// <summary>
    /// The price of the offer, 0 until SetCoins is called. Play_Click charges this value, not the
    /// text on the label.
    /// </summary>
    public int Coins { get; private set; }

    public static AlmostWindowController Create(RectTransform? parent)
    {
        var w = WindowFrame.Build<AlmostWindowController>(parent, "Almost", "So close!", Size);
        var p = w.panel!;
        // the offer is for coins: it rings up as it comes
        w.Owner.AddComponent<StartSound>().startClip = OfferClip;
        UiKit.Label(p, "Offer", "Five more moves?", OfferFontSize, OfferPosition, OfferBox, TextStyle.Title);
        UiKit.Icon(p, "Coin", UiKit.Pic("icon_coin"), CoinPosition, CoinSize);
        w.coinsText = UiKit.Label(p, "Price", "", PriceFontSize, PricePosition, PriceBox, TextStyle.Title);
        UiKit.Button(p, "No", "No", NoPosition, "red", "small").ClickEvent += w.Close_Click;
        UiKit.Button(p, "Play", "+5 moves", PlayPosition, "green", "small", PlayWidth).ClickEvent += w.Play_Click;
        return w;
    }

    /// <summary>
    /// Sets price and label together, so what the player reads is what is charged. Call it when
    /// opening the window: Create leaves the label empty.
    /// </summary>
    public void SetCoins(int coins)
    {
        Coins = coins;
        SetTextString(coinsText, UiKit.Number(coins));
    }

    /// <summary>
    /// AddCoins takes a signed change, so the price goes in negated: an offer of 50 adds -50. The 5
    /// here has to match the "+5 moves" and "Five more moves?" texts in Create.
    /// </summary>
    public void Play_Click()
    {
        CloseWindow();
        MatchPlayer.Instance?.AddCoins(-Coins);
        MatchBoard.Instance?.WinController.AddMoves(5);
    }

    /// <summary>
    /// The flag goes off before CheckResult, so the check already finds the offer declined; in the
    /// other order it would run with the offer still on.
    /// </summary>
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
