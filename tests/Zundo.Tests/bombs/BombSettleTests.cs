/*
 * Sets off one bomb on a 5 × 5 board where each cell holds one, to check that the chain ends,
 * reports once and lets the game go on. One test calls ExplodeBomb on the middle cell and drives
 * the board state by hand; the other taps a click bomb through the board, which manages the state
 * itself.
 */
namespace Zundo.Tests;

public class BombSettleTests
{
    static readonly BombDir[] Dirs = [BombDir.Horizontal, BombDir.Vertical, BombDir.Radial];

    /// <summary>Every cell of a 5 × 5 board holds a bomb, shapes in turn.</summary>
    static (int, int, int)[] FullOfBombs(BombType type, string[] picture)
    {
        var bombs = new List<(int, int, int)>();
        for (int r = 0; r < 5; r++)
        {
            for (int c = 0; c < 5; c++)
            {
                // With (r + 2c) % 3, two cells side by side or one above the other never share a
                // shape: row 0 runs Horizontal, Radial, Vertical, Horizontal, Radial.
                bombs.Add((r, c, BombCatalogue.Id(type, Dirs[(r + 2 * c) % 3], picture[r][c] - 'A')));
            }
        }
        return bombs.ToArray();
    }

    static readonly string[] Board = ["ABCDE", "BCDEA", "CDEAB", "DEABC", "EABCD"];

    [Theory]
    [InlineData(BombType.DynamicClick, true)]
    [InlineData(BombType.DynamicClick, false)]
    [InlineData(BombType.StaticMatch, true)]
    [InlineData(BombType.DynamicMatch, true)]
    [InlineData(BombType.DynamicMatch, false)]
    public void A_board_full_of_bombs_set_off_completes_once_and_settles(BombType type, bool sequenced)
    {
        using var f = BombBoard.Create(Board, FullOfBombs(type, Board), sequenced: sequenced);
        int calls = 0;
        // The board is held in Waiting while the blast runs, and the callback is what moves it on
        // to Fill; a second callback would show in calls.
        f.Board.MbState = MatchBoardState.Waiting;
        f[2, 2].ExplodeBomb(0, true, true, true, () =>
        {
            calls++;
            f.Board.MbState = MatchBoardState.Fill;
        });
        f.Board.canPlay = true;

        Assert.True(f.Settle(3000), "the board never came to rest");

        Assert.Equal(1, calls);
        Assert.Empty(f.Grid.GetFreeCells(true));
        Assert.DoesNotContain(f.Host.World.Roots, o => o.GetComponent<BombObject>() != null);
    }

    [Fact]
    public void A_tapped_click_bomb_sets_the_whole_board_off_and_the_loop_goes_on_without_using_a_move()
    {
        using var f = BombBoard.Create(Board, FullOfBombs(BombType.DynamicClick, Board));
        int moves = f.Board.WinController.MovesRest;
        f.Board.canPlay = true;
        f.Board.ExplodeClickBomb(f[0, 0]);
        Assert.Equal(MatchBoardState.Waiting, f.Board.MbState);

        Assert.True(f.Settle(3000));

        Assert.Equal(moves, f.Board.WinController.MovesRest);
        Assert.Null(f.Grid.GetBomb());
    }
}
