/*
 * Checks what happens when two bombs carried by pieces are swapped onto each other, mostly on a 7
 * × 7 board. Pair builds the board with both bombs in place, and Combine swaps them and steps the
 * game until a move is used. The tests then compare the picture, the score times or the touch
 * state with what the two shapes should give. Pair's boards start frozen, so cells emptied by a
 * blast still show as empty when they are checked; the refill test sets canPlay itself, after its
 * swap.
 */
namespace Zundo.Tests;

public class BombCombinationTests
{
    const float Frame = 1f / 60f;

    /// <summary>
    /// The letter steps by one along a row and by two from row to row, modulo five, so no cell
    /// equals its neighbour across or down. Row 0 of seven columns is BCDEFBC and row 1 is DEFBCDE.
    /// The letter A does not occur.
    /// </summary>
    static string[] Filler(int rows, int columns) =>
        Enumerable.Range(0, rows).Select(r => new string(Enumerable.Range(0, columns).Select(c => "BCDEF"[(c + 2 * r) % 5]).ToArray())).ToArray();

    static string[] Cleared(string[] before, Func<int, int, bool> hit) =>
        before.Select((row, r) => new string(row.Select((ch, c) => hit(r, c) ? '.' : ch).ToArray())).ToArray();

    /// <summary>A 7 × 7 board with carried bombs of the given shapes at the source and target cells.</summary>
    static BoardFixture Pair(BombDir source, BombDir target, (int R, int C) s, (int R, int C) t, bool frozen = true)
    {
        var picture = Filler(7, 7);
        // A carried bomb takes the kind of the piece it sits on, counted from A: cell (3, 2) holds
        // E, so its bomb gets kind 4.
        int Kind(int r, int c) => picture[r][c] - 'A';
        return BombBoard.Create(picture, [(s.R, s.C, BombCatalogue.Id(BombType.DynamicMatch, source, Kind(s.R, s.C))), (t.R, t.C, BombCatalogue.Id(BombType.DynamicMatch, target, Kind(t.R, t.C)))], frozen);
    }

    static bool IsBomb(Zundo.Platform.SceneObject o) => o.GetComponent<CombinedBomb>() != null || o.GetComponent<BombObject>() != null;

    /// <summary>
    /// The fall in the move count marks the end of the combination, so the count is read before the
    /// swap. The 60 further steps let the blast run out and would expose a second move being used;
    /// the result is false then, and also when no move is used before Until gives up.
    /// </summary>
    static bool Combine(BoardFixture f, (int R, int C) s, (int R, int C) t)
    {
        int moves = f.Board.WinController.MovesRest;
        SwapHelper.Swap(f[s.R, s.C], f[t.R, t.C]);
        bool done = f.Until(() => f.Board.WinController.MovesRest < moves);
        f.Host.Step(60);
        return done && f.Board.WinController.MovesRest == moves - 1;
    }

    /// <summary>
    /// Line and radial must give BombAndHV in either order. The last row passes a shape by number,
    /// not by name, and expects HV even beside a Radial.
    /// </summary>
    [Theory]
    [InlineData(BombDir.Vertical, BombDir.Vertical, BombCombine.HV)]
    [InlineData(BombDir.Vertical, BombDir.Horizontal, BombCombine.HV)]
    [InlineData(BombDir.Horizontal, BombDir.Horizontal, BombCombine.HV)]
    [InlineData(BombDir.Horizontal, BombDir.Vertical, BombCombine.HV)]
    [InlineData(BombDir.Radial, BombDir.Vertical, BombCombine.BombAndHV)]
    [InlineData(BombDir.Horizontal, BombDir.Radial, BombCombine.BombAndHV)]
    [InlineData(BombDir.Radial, BombDir.Radial, BombCombine.RadBombAndRadBomb)]
    [InlineData(BombDir.Radial, (BombDir)7, BombCombine.HV)]
    public void The_kind_depends_only_on_the_two_shapes(BombDir d1, BombDir d2, BombCombine kind)
    {
        Assert.Equal(kind, BombCombiner.GetCombineType(d1, d2));
    }

    /// <summary>
    /// The values are the source shape, the target shape, the row both bombs lie in and the band
    /// that selects the expected area. The row 0 cases check that an area is cut off at the top
    /// edge: the radial pair then clears rows 0 to 2 of columns 1 to 5, 15 cells instead of 25.
    /// </summary>
    public static readonly TheoryData<BombDir, BombDir, int, int> Areas = new()
    {
        { BombDir.Vertical, BombDir.Horizontal, 3, 0 },
        { BombDir.Horizontal, BombDir.Horizontal, 3, 0 },
        { BombDir.Radial, BombDir.Vertical, 3, 1 },
        { BombDir.Vertical, BombDir.Radial, 3, 1 },
        { BombDir.Radial, BombDir.Radial, 3, 2 },
        { BombDir.Radial, BombDir.Horizontal, 0, 1 },
        { BombDir.Radial, BombDir.Radial, 0, 2 },
    };

    [Theory]
    [MemberData(nameof(Areas))]
    public void Two_swapped_bombs_explode_their_combined_area_around_the_target_and_use_one_move(BombDir source, BombDir target, int row, int band)
    {
        var s = (row, 2);
        var t = (row, 3);
        using var f = Pair(source, target, s, t);
        var before = f.Picture;

        Assert.True(Combine(f, s, t));

        // line + line: the target's row and column; radial + line: bands three wide; radial + radial: the 5 × 5 square
        Func<int, int, bool> hit = band switch
        {
            0 => (r, c) => r == row || c == 3,
            1 => (r, c) => Math.Abs(r - row) <= 1 || Math.Abs(c - 3) <= 1,
            _ => (r, c) => Math.Abs(r - row) <= 2 && Math.Abs(c - 3) <= 2,
        };
        Assert.Equal(Cleared(before, (r, c) => hit(r, c) || (r, c) == s), f.Picture);
        Assert.Null(f.Grid.GetBomb());
        Assert.DoesNotContain(f.Host.World.Roots, IsBomb);
    }

    [Fact]
    public void The_corners_of_the_radial_square_explode_about_a_fifth_of_a_second_after_the_centre()
    {
        using var f = Pair(BombDir.Radial, BombDir.Radial, (3, 2), (3, 3));
        var times = new List<float>();
        MatchPlayer.Instance!.ChangeScoreEvent += (_, _) => times.Add(f.Host.Clock.Time);

        Assert.True(Combine(f, (3, 2), (3, 3)));

        // the centre and the source cell are empty already: the first pieces lie one unit away
        Assert.Equal(23, times.Count);
        // The 5 × 5 square less those two cells gives the 23. Distances run from 1 to the corner's
        // √8, about 2.83, so the first and last scores lie about 1.83 / WaveSpeed apart; two
        // frames either way allow for scores landing on whole steps.
        float spread = times.Max() - times.Min();
        float expected = (MathF.Sqrt(8) - 1) / BombObject.WaveSpeed;
        Assert.InRange(spread, expected - 2 * Frame, expected + 2 * Frame);
    }

    [Fact]
    public void Touch_stays_off_while_the_bombs_combine_and_no_swap_begins()
    {
        using var f = Pair(BombDir.Vertical, BombDir.Horizontal, (3, 2), (3, 3));
        int begins = 0;
        var previous = SwapHelper.SwapBeginEvent;
        SwapHelper.SwapBeginEvent = (a, b) => begins++;
        var pad = TouchPad.Instance!;
        int moves = f.Board.WinController.MovesRest;
        bool touchDuring = false;

        SwapHelper.Swap(f[3, 2], f[3, 3]);
        // State and pad are read before each step, so the first pass already checks the moment
        // right after the swap. The time limit ends the loop if the move is never used.
        while (f.Board.WinController.MovesRest == moves && f.Host.Clock.Time < 10)
        {
            touchDuring |= pad.IsActive;
            Assert.Equal(MatchBoardState.Waiting, f.Board.MbState);
            f.Host.Step();
        }

        Assert.False(touchDuring);
        Assert.True(pad.IsActive);
        Assert.Equal(0, begins);
        Assert.Equal(MatchBoardState.Fill, f.Board.MbState);
        SwapHelper.SwapBeginEvent = previous;
    }

    [Theory]
    [InlineData(BombType.StaticMatch)]
    [InlineData(BombType.DynamicClick)]
    public void A_static_or_click_bomb_is_never_combined(BombType other)
    {
        var picture = Filler(5, 5);
        using var f = BombBoard.Create(picture, [(2, 1, BombCatalogue.Id(other, BombDir.Vertical)), (2, 2, BombCatalogue.Id(BombType.DynamicMatch, BombDir.Horizontal, picture[2][2] - 'A'))]);
        var combiner = f.Board.Owner.GetComponent<BombCombiner>()!;
        Assert.False(combiner.CombineBombsEventHandler(f[2, 1], f[2, 2]));
        Assert.False(combiner.CombineBombsEventHandler(f[2, 2], f[2, 1]));
        Assert.NotNull(f[2, 1].GetBomb());
        Assert.NotNull(f[2, 2].GetBomb());
    }

    [Fact]
    public void A_target_cell_disabled_before_the_bombs_land_skips_the_effect_but_still_counts_the_move()
    {
        using var f = Pair(BombDir.Radial, BombDir.Radial, (3, 2), (3, 3));
        int moves = f.Board.WinController.MovesRest;
        SwapHelper.Swap(f[3, 2], f[3, 3]);
        f.Host.Step(5);
        f[3, 3].SetObject(GameObjectsSet.DisabledID);
        // The picture is taken after the cell is disabled, so the comparison below shows that the
        // landing itself changed nothing more.
        var before = f.Picture;

        Assert.True(f.Until(() => f.Board.WinController.MovesRest == moves - 1));
        f.Host.Step(60);

        Assert.Equal(before, f.Picture);
        Assert.DoesNotContain(f.Host.World.Roots, IsBomb);
    }

    [Theory]
    [InlineData(BombDir.Vertical, BombDir.Horizontal)]
    [InlineData(BombDir.Radial, BombDir.Vertical)]
    [InlineData(BombDir.Radial, BombDir.Radial)]
    public void After_a_combination_the_board_refills_and_settles(BombDir source, BombDir target)
    {
        // the filler holds no swap that makes a line: a board left to play first would shuffle the bombs apart
        using var f = Pair(source, target, (3, 2), (3, 3));
        int moves = f.Board.WinController.MovesRest;
        SwapHelper.Swap(f[3, 2], f[3, 3]);
        f.Board.canPlay = true;
        Assert.True(f.Settle());
        Assert.Equal(moves - 1, f.Board.WinController.MovesRest);
        Assert.Empty(f.Grid.GetFreeCells(true));
    }

    [Fact]
    public void Combining_without_a_second_bomb_completes_at_once_and_leaves_the_first()
    {
        using var f = Pair(BombDir.Radial, BombDir.Vertical, (3, 2), (3, 3));
        var combiner = f.Board.Owner.GetComponent<BombCombiner>()!;
        var bomb = f[3, 2].DynamicMatchBomb!;
        int calls = 0;
        combiner.CombineAndExplode(f[3, 3], bomb, null, () => calls++);
        f.Host.Step(60);
        Assert.Equal(1, calls);
        Assert.Same(bomb, f[3, 2].DynamicMatchBomb);
    }
}
