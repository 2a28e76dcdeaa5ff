/*
 * Plays booster presses and taps on a headless board and checks when a booster is spent, handed
 * over, refused or put back. A test builds a fixture with BoosterBoard.Create, presses a footer
 * button through Press, usually taps a cell, and then reads the booster's Count, the static
 * Booster.ActiveBooster and the pieces left on the board. The fixture hands out three of a booster
 * unless `owned` says otherwise, so a count of 3 means unspent and 2 means spent once.
 */
using Zundo.Platform;

namespace Zundo.Tests;

public class BoosterActivationTests
{
    /// <summary>
    /// A letter repeats only where row + column is equal modulo 5, so equal pieces lie on diagonals
    /// and no line of three stands ready to be collected on its own.
    /// </summary>
    static readonly string[] Board =
    [
        "ABCDE",
        "BCDEA",
        "CDEAB",
        "DEABC",
        "EABCD",
    ];

    [Fact]
    public void Pressing_twice_puts_the_hammer_back_and_a_tap_spends_one()
    {
        using var f = BoosterBoard.Create(Board);
        var hammer = f.Booster("Hammer");
        f.Press("Hammer");
        Assert.True(hammer.IsActive);
        Assert.NotNull(hammer.SceneObject);
        // The second press of the same button is the way back: it clears the active booster, and
        // the count still at 3 shows that activating alone costs nothing.
        f.Press("Hammer");
        Assert.Null(Booster.ActiveBooster);
        Assert.Equal(3, hammer.Count);

        f.Press("Hammer");
        Assert.True(f.Tap(2, 2));
        Assert.Equal(2, hammer.Count);
        // Spending also writes the new count to the settings, under the save prefix, the word
        // booster and the id.
        Assert.Equal(2, f.Host.Settings.GetInt("zumatch_booster" + BoosterBoard.Id("Hammer")));
        Assert.Null(Booster.ActiveBooster);
        Assert.Null(f[2, 2].Match);
    }

    [Fact]
    public void Pressing_another_booster_hands_over_without_spending()
    {
        using var f = BoosterBoard.Create(Board);
        f.Press("Hammer");
        // The visual is fetched before the handover, because pressing the bomb destroys it and the
        // test needs the old object to see that.
        var hammerVisual = f.Booster("Hammer").SceneObject!;
        f.Press("Bomb");
        Assert.Same(f.Booster("Bomb"), Booster.ActiveBooster);
        Assert.True(hammerVisual.IsDestroyed);
        Assert.Equal(3, f.Booster("Hammer").Count);
    }

    [Fact]
    public void Extra_moves_apply_on_the_press_and_the_empty_button_then_goes_to_the_shop()
    {
        // With one owned, the first press uses up the stock and the second meets a count of zero,
        // which takes the other path.
        using var f = BoosterBoard.Create(BoardPicture.Level(Board), owned: 1);
        int applied = 0;
        GameEvents.ApplyBoosterEvent += id => applied++;
        int moves = f.Board.WinController.MovesRest;
        f.Press("MovesPlus5");
        Assert.Equal(moves + 5, f.Board.WinController.MovesRest);
        Assert.Equal(0, f.Booster("MovesPlus5").Count);
        Assert.Null(Booster.ActiveBooster);
        Assert.Equal(1, applied);
        // The button has to stay visible at zero after a step, since pressing it then is what
        // leads to the shop.
        f.Host.Step();
        Assert.True(f.Button("MovesPlus5").Owner.ActiveInHierarchy);

        // Nothing is applied this time: the moves stay at the earlier total and the press logs a
        // shop request for this id instead.
        f.Press("MovesPlus5");
        Assert.Equal(moves + 5, f.Board.WinController.MovesRest);
        Assert.Contains(f.Host.Log.Lines, l => l.StartsWith("booster shop: " + BoosterBoard.Id("MovesPlus5"), StringComparison.Ordinal));
        f.Host.StepSeconds(0.5f);
        var shop = Assert.Single(MatchGUIController.Instance!.PopupsList.OfType<ShopBoosterWindowController>());
        Assert.Equal(["2 x +5 Moves"], shop.shopThings.Select(t => t.nameText!.Text));
    }

    [Fact]
    public void A_booster_not_picked_has_no_button_and_does_not_apply()
    {
        // Without a pick there is no footer button to press, so the booster is activated by a
        // direct call further down.
        using var f = BoosterBoard.Create(BoardPicture.Level(Board), pick: false);
        var bomb = f.Booster("Bomb");
        Assert.Null(bomb.footerBooster);
        bomb.ActivateBooster();
        Assert.True(f.Tap(2, 2));
        // The booster is active, yet the tapped piece survives and nothing is spent: being active
        // is not enough without the pick.
        Assert.NotNull(f[2, 2].Match);
        Assert.Equal(3, bomb.Count);
        Assert.True(bomb.IsActive);
    }

    [Fact]
    public void A_tap_that_the_kind_refuses_puts_the_booster_back_unspent()
    {
        // The picture puts an overlay on (2,2), a cell the explosive does not accept as a target.
        var level = ObstaclePicture.Level(Board, ["", "", "..c..", "", ""]);
        using var f = BoosterBoard.Create(level);
        f.Press("Explosive");
        Assert.True(f.Tap(2, 2));
        // A refused cell ends the activation, unlike a tap on a hole, which leaves the booster
        // waiting.
        Assert.Null(Booster.ActiveBooster);
        Assert.Equal(3, f.Booster("Explosive").Count);
        // (1,1) lies inside the three by three area around the tap, so a piece still there shows
        // that no part of the effect ran.
        Assert.NotNull(f[1, 1].Match);
    }

    /// <summary>
    /// The rows cross the kinds: a time booster on a level limited by moves, and a moves booster on
    /// a level limited by time.
    /// </summary>
    [Theory]
    [InlineData("TimePlus30", false)]
    [InlineData("MovesPlus5", true)]
    public void A_limit_booster_of_the_other_limit_kind_cannot_be_pressed(string kind, bool timeLevel)
    {
        var level = BoardPicture.Level(Board);
        if (timeLevel)
        {
            level.levelMission = new MissionConstruct { timeConstrain = 60, movesConstrain = 0, scoreTarget = 1_000_000 };
        }
        using var f = BoosterBoard.Create(level);
        int moves = f.Board.WinController.MovesRest;
        f.Press(kind);
        Assert.Equal(3, f.Booster(kind).Count);
        Assert.Equal(moves, f.Board.WinController.MovesRest);
        Assert.Null(Booster.ActiveBooster);
        Assert.False(f.Button(kind).boosterButton!.Interactable);
    }

    [Fact]
    public void A_playing_effect_is_not_interrupted_by_presses_or_escape()
    {
        using var f = BoosterBoard.Create(Board);
        f.Press("Bomb");
        // The tap goes straight to the board handler and is followed by a single step, so the
        // effect is still playing when the presses and Escape arrive.
        f.Board.MbState = MatchBoardState.Iddle;
        f.Board.MatchPointerDownHandler(f[2, 2]);
        f.Host.Step();
        f.Press("Bomb");
        f.Press("Wand");
        ((KeyboardInput)f.Host.Engine.Keyboard).Press(Key.Escape);
        f.Host.Step();
        Assert.Same(f.Booster("Bomb"), Booster.ActiveBooster);
        // The board goes on to Fill once the effect is over, and by then the active booster must
        // be cleared.
        Assert.True(f.Host.StepUntil(() => f.Board.MbState == MatchBoardState.Fill));
        Assert.Null(Booster.ActiveBooster);
        Assert.Equal(3, f.Booster("Wand").Count);
        // A time scale of 1 shows that Escape did not pause the game either.
        Assert.Equal(1f, f.Host.Clock.TimeScale);
    }

    [Fact]
    public void A_lost_level_leaves_nothing_picked_or_active()
    {
        using var f = BoosterBoard.Create(Board);
        f.Press("Wand");
        f.Board.showAlmostMessage = false;
        // The loss is forced while the wand is active but not yet tapped: no moves are left and
        // the result is evaluated at once.
        f.Board.WinController.SetMoves(0);
        f.Board.WinController.CheckResult();
        Assert.Null(Booster.ActiveBooster);
        // The pick flag has to be cleared on the whole list, not just on the booster that was
        // active.
        Assert.DoesNotContain(f.Boosters(), b => b.Use);
    }
}
