/*
 * Runs booster effects to their end, or to a chosen moment, and checks what they collect, score
 * and spend. The tests count pieces through the static GameEvents, take the score before the tap
 * as a baseline and press the button before tapping. Where a middle state matters, they call the
 * board's pointer handler themselves and step the host until a condition holds. Further tests
 * cover chains, holes, cascades and bombs lying on the board.
 */
using Zundo.Platform;

namespace Zundo.Tests;

public class BoosterEffectTests
{
    static readonly string[] Board =
    [
        "ABCDE",
        "BCDEA",
        "CDEAB",
        "DEABC",
        "EABCD",
    ];

    /// <summary>
    /// The last number is the area after cutting at the edge: the bomb in the corner keeps 3 x 3 =
    /// 9 of its 25 cells, and the wand finds the five A pieces.
    /// </summary>
    [Theory]
    [InlineData("Bomb", 0, 0, 9)]
    [InlineData("Explosive", 2, 2, 9)]
    [InlineData("ColorBomb", 0, 0, 1)]
    [InlineData("Magnet", 1, 1, 9)]
    [InlineData("Wand", 0, 0, 5)]
    [InlineData("Hammer", 2, 2, 1)]
    public void A_cell_booster_collects_its_area_scores_ten_a_cell_and_spends_one(string kind, int row, int column, int cells)
    {
        using var f = BoosterBoard.Create(Board);
        int collected = 0;
        int applied = 0;
        GameEvents.CollectGridObjectEvent += _ => collected++;
        // Any other id adds 100, so a total of 1 proves both that the event came once and that it
        // carried the right id.
        GameEvents.ApplyBoosterEvent += id => applied += id == BoosterBoard.Id(kind) ? 1 : 100;
        int score = MatchPlayer.Instance!.LevelScore;
        f.Press(kind);
        Assert.True(f.Tap(row, column));
        Assert.Equal(cells, collected);
        Assert.Equal(score + 10 * cells, MatchPlayer.Instance.LevelScore);
        Assert.Equal(2, f.Booster(kind).Count);
        Assert.Equal(1, applied);
        Assert.Null(Booster.ActiveBooster);
        Assert.Null(f[row, column].Match);
    }

    [Fact]
    public void The_wand_sends_a_copy_to_every_other_piece_and_scores_before_collecting()
    {
        using var f = BoosterBoard.Create(Board);
        int collected = 0;
        GameEvents.CollectGridObjectEvent += _ => collected++;
        int score = MatchPlayer.Instance!.LevelScore;
        f.Press("Wand");
        // Fetched before the tap, because the copies are counted as children of this object while
        // the effect runs.
        var visual = f.Booster("Wand").SceneObject!;
        f.Board.MbState = MatchBoardState.Iddle;
        f.Board.MatchPointerDownHandler(f[0, 0]);
        // Of the five A pieces, the four not tapped each get a copy, and 5 x 10 = 50 points are
        // already booked while nothing has been collected.
        Assert.True(f.Host.StepUntil(() => visual.ChildCount == 4 && MatchPlayer.Instance.LevelScore == score + 50));
        Assert.Equal(0, collected);
    }

    [Fact]
    public void The_hammer_on_a_chained_piece_hits_the_chain_and_leaves_the_piece()
    {
        var level = ObstaclePicture.Level(Board, ["", "", "..c..", "", ""]);
        using var f = BoosterBoard.Create(level);
        // The piece and the chain's strength are noted first, as both are compared with what is
        // left after the blow.
        var piece = f[2, 2].Match;
        int protection = f[2, 2].Overlay!.Protection;
        int score = MatchPlayer.Instance!.LevelScore;
        f.Press("Hammer");
        Assert.True(f.Tap(2, 2));
        f.Host.StepSeconds(2);
        Assert.Same(piece, f[2, 2].Match);
        // A chain that broke completely leaves no overlay; it then counts as -1, which is below
        // any protection from zero up.
        Assert.True((f[2, 2].Overlay?.Protection ?? -1) < protection);
        Assert.Equal(2, f.Booster("Hammer").Count);
        // Hitting the chain spends the hammer but earns no points, since no piece was collected.
        Assert.Equal(score, MatchPlayer.Instance.LevelScore);
    }

    [Fact]
    public void A_tap_on_a_hole_keeps_the_booster_waiting()
    {
        using var f = BoosterBoard.Create("ABC#E", "BCDEA", "CDEAB");
        f.Press("Bomb");
        // The hole is no target, but the tap does not end the activation: the player can still
        // choose another cell.
        Assert.True(f.Tap(0, 3));
        Assert.True(f.Booster("Bomb").IsActive);
        Assert.Equal(3, f.Booster("Bomb").Count);
    }

    [Fact]
    public void A_shuffle_pressed_during_a_cascade_waits_for_the_board_to_rest()
    {
        using var f = BoosterBoard.Create("AABDE", "BCDEA", "CDEAB", "DEABC", "EABCD");
        int collected = 0;
        GameEvents.CollectGridObjectEvent += _ => collected++;
        // the line of three is still to be collected when the shuffle is pressed
        f.Host.World.Destroy(f[0, 2].Match!.Owner);
        // Object 1000 is the A piece, so the top row changes from AABDE to AAADE and now holds a
        // line of three.
        f[0, 2].SetObject(1000);
        Assert.Equal("AAADE", f.Picture[0]);
        f.Board.canPlay = true;
        // Starting in Collect makes the board work on that line, so the shuffle is pressed in the
        // middle of a cascade.
        f.Board.MbState = MatchBoardState.Collect;
        f.Press("Shuffle");
        // The shuffle is paid for on the press, before it has moved a piece.
        Assert.Equal(2, f.Booster("Shuffle").Count);
        int collectedBeforeShuffle = -1;
        bool shuffled = f.Host.StepUntil(() =>
        {
            // All cells being in PhysStep at once is taken as the sign that the shuffle runs; the
            // collected count is frozen at that moment.
            if (f.Grid.Cells.Count(c => c.PhysStep) == f.Grid.Cells.Count)
            {
                collectedBeforeShuffle = collected;
                return true;
            }
            return false;
        });
        Assert.True(shuffled, $"{f.Board.MbState} {f.Board.HintShowing} {f.Grid.NoPhys()} {f.Board.IsFinished} {f.Board.WinController.Result} {collected}");
        // At least three, not exactly three, because refilled pieces may form further lines before
        // the board rests.
        Assert.True(collectedBeforeShuffle >= 3, $"{collectedBeforeShuffle}");
        Assert.True(f.Settle());
    }
}

/// <summary>
/// Covers taps on cells that hold a bomb of the board's own, where the bomb goes off and the
/// booster is spent only if it did the hitting.
/// </summary>
public class BoosterBombTests
{
    static readonly string[] Board =
    [
        "ABCDE",
        "BCDEA",
        "CDEAB",
        "DEABC",
        "EABCD",
    ];

    [Fact]
    public void A_tap_on_a_click_bomb_sets_it_off_and_the_booster_keeps_waiting()
    {
        using var f = BoosterBoard.WithBombs(Board, (2, 2, BombCatalogue.Id(BombType.DynamicClick, BombDir.Horizontal)));
        f.Press("Bomb");
        f.Board.MbState = MatchBoardState.Iddle;
        f.Board.MatchPointerDownHandler(f[2, 2]);
        // The bomb clears along its row, so the two ends of row 2 being empty shows that it went
        // off across the full width.
        Assert.True(f.Until(() => f[2, 0].Match == null && f[2, 4].Match == null));
        // The tap was used up by the click bomb, so the booster stays active and its count is
        // untouched.
        Assert.True(f.Booster("Bomb").IsActive);
        Assert.Equal(3, f.Booster("Bomb").Count);
    }

    [Fact]
    public void The_hammer_on_a_piece_carrying_a_bomb_sets_the_bomb_off()
    {
        using var f = BoosterBoard.WithBombs(Board, (2, 2, BombCatalogue.Id(BombType.DynamicMatch, BombDir.Vertical, kind: 4)));
        Assert.True(f[2, 2].HasBomb);
        f.Press("Hammer");
        Assert.True(f.Tap(2, 2));
        // A hammer alone empties one cell; both ends of column 2 being empty can only come from
        // the vertical bomb.
        Assert.True(f.Until(() => f[0, 2].Match == null && f[4, 2].Match == null));
        Assert.Equal(2, f.Booster("Hammer").Count);
    }
}
