/*
 * Shows the player's coins on a counter plate and follows them by events. Update waits, frame by
 * frame, for MatchPlayer.Instance, then subscribes once and shows the balance. After that a change
 * counts towards the new number through the tween, a load writes it directly, and both end in
 * Write. OnDestroy takes the handlers off again.
 */
using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>The coins counter: the balance beside a coin, counting up or down to each new balance.</summary>
public sealed class CoinsGUIController : Component, IUpdatable
{
    public UiText? balanceAmountText;
    TweenIntValue? balanceTween;
    /// <summary>
    /// Null until the handlers are attached. The reference is kept so that OnDestroy detaches from
    /// the same player, whatever Instance holds by then.
    /// </summary>
    MatchPlayer? player;

    public static CoinsGUIController Create(RectTransform parent, Vector2 position)
    {
        var plate = CounterPill.Create(parent, "Coins", position, "icon_coin", out _);
        var c = plate.Owner.AddComponent<CoinsGUIController>();
        c.balanceAmountText = CounterPill.Label(plate, "Balance", 50);
        return c;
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
        player.ChangeCoinsEvent += ChangeBalanceHandler;
        player.LoadCoinsEvent += LoadBalanceHandler;
        // Starts from the present balance, so the first change counts from the number on screen
        // and not from 0. Write is the tween's callback.
        balanceTween = new TweenIntValue(Owner, player.Coins, 1f, 3f, true, Write);
        RefreshBalance();
    }

    /// <summary>
    /// A player that lives longer than this counter would otherwise go on calling handlers of a
    /// destroyed component.
    /// </summary>
    protected override void OnDestroy()
    {
        if (player != null)
        {
            player.ChangeCoinsEvent -= ChangeBalanceHandler;
            player.LoadCoinsEvent -= LoadBalanceHandler;
        }
    }

    public void RefreshBalance() => Write(player?.Coins ?? 0);

    public void ChangeBalanceHandler(int newBalance)
    {
        // Without a tween the new balance is written at once, with no counting.
        if (balanceTween != null)
        {
            balanceTween.Tween(newBalance, 100);
        }
        else
        {
            Write(newBalance);
        }
    }

    public void LoadBalanceHandler(int newBalance) => Write(newBalance);

    /// <summary>
    /// Zero and anything below it read "0": a balance of -5 is never shown as a negative number.
    /// </summary>
    void Write(int balance) => PopUpsController.SetTextString(balanceAmountText, balance <= 0 ? "0" : UiKit.Number(balance));
}
