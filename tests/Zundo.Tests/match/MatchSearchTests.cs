/*
 * Checks how MatchGroupsHelper finds lines and hints, and how the score grows with them. Most
 * tests draw a small board as strings, one letter per piece, run CreateGroups through Groups and
 * compare the cells found. The tests on hint rotation and taps use a running BoardFixture instead,
 * because they need frames, input and the scene.
 */
namespace Zundo.Tests;

public class MatchSearchTests
{
    static GridFixture Grid(params string[] picture) => new(picture.Length, picture[0].Length, 1f, TestCatalogue.Create(), BoardPicture.Level(picture));

    static MatchGroupsHelper Groups(GridFixture f, bool estimate)
    {
        var h = new MatchGroupsHelper(f.Grid);
        // Hints start from runs of two that one swap can complete; real matches need three in a
        // line.
        h.CreateGroups(estimate ? 2 : 3, estimate);
        return h;
    }

    /// <summary>
    /// Sorted by row and column, so the text does not depend on the order in which a group gathered
    /// its cells; "03" is row 0, column 3.
    /// </summary>
    static string Cells(CellsGroup g) => string.Join(" ", g.Cells.OrderBy(c => c.Row).ThenBy(c => c.Column).Select(c => $"{c.Row}{c.Column}"));

    [Fact]
    public void A_run_of_two_after_a_break_is_dropped()
    {
        using var f = Grid("AAABAA");
        var h = Groups(f, false);
        Assert.Single(h.mgList);
        // Columns 0 to 2 form a run of three; columns 4 and 5 are only two and give no group.
        Assert.Equal("00 01 02", Cells(h.mgList[0]));
    }

    [Fact]
    public void Starting_a_level_again_keeps_the_hint_rotation_going()
    {
        using var f = new BoardFixture("BCDEF", "CDEFB", "AABDE", "EFACD", "DEFBC");
        Assert.True(f.Settle());
        int next = MatchGroupsHelper.NextHint;
        // The counter must have moved off zero first, or a restart that reset it would go
        // unnoticed.
        Assert.True(next > 0);
        var root = f.Board.Owner;
        // The whole tree holding the board is destroyed, so climb to its topmost owner before
        // building the scene again.
        while (root.Parent != null)
        {
            root = root.Parent;
        }
        f.Host.World.Destroy(root);
        f.Host.Step();
        GameScene.Build(f.Game, 0);
        f.Host.Step();
        Assert.Equal(next, MatchGroupsHelper.NextHint);
    }

    [Fact]
    public void A_tap_during_a_hint_zoom_leaves_the_board_resting_and_hints_keep_coming()
    {
        using var f = new BoardFixture("BCDEF", "CDEFB", "AABDE", "EFACD", "DEFBC");
        Assert.True(f.Settle());
        Assert.True(f.Host.StepUntil(() => f.Board.HintShowing, 600));
        // A few frames in, the zoom is still running when the tap arrives.
        f.Host.Step(3);
        var at = f.Host.Engine.Camera.WorldToScreen(f[0, 0].Owner.Position);
        f.Host.Engine.Input.Enqueue(new Zundo.Platform.PointerEvent(0, at, Zundo.Platform.PointerPhase.Down));
        f.Host.Step();
        // Down and up come at the same point in separate frames, which makes a tap and not a drag.
        f.Host.Engine.Input.Enqueue(new Zundo.Platform.PointerEvent(0, at, Zundo.Platform.PointerPhase.Up));
        f.Host.Step(2);
        Assert.False(f.Board.HintShowing);
        Assert.Equal(MatchBoardState.Iddle, f.Board.MbState);
        Assert.True(f.Host.StepUntil(() => f.Board.HintShowing, 600));
    }

    /// <summary>
    /// The shared cell counts once: a row of three and a column of three give 3 + 3 - 1 = 5, a row
    /// of five and a column of three give 7. Two lines of five crossing in the middle give 9, yet
    /// their type is Simple.
    /// </summary>
    [Theory]
    [InlineData(MatchGroupType.LT, 5, "AAAB", "ACDE", "AEFC")]
    [InlineData(MatchGroupType.LT, 5, "AAAB", "CADE", "EAFC")]
    [InlineData(MatchGroupType.Simple, 9, "BCADE", "CDAEB", "AAAAA", "DEACB", "EBADC")]
    [InlineData(MatchGroupType.Hor4, 4, "AAAAB", "BCDEF")]
    [InlineData(MatchGroupType.Vert5, 5, "AB", "AC", "AD", "AE", "AF")]
    [InlineData(MatchGroupType.MiddleLT, 6, "AAAAB", "BCDAF", "CDEAB")]
    [InlineData(MatchGroupType.BigLT, 7, "AAAAA", "BCDEA", "CDEFA")]
    public void Crossing_lines_merge_into_one_group_of_their_shape(MatchGroupType type, int size, params string[] picture)
    {
        using var f = Grid(picture);
        var h = Groups(f, false);
        Assert.Single(h.mgList);
        Assert.Equal(size, h.mgList[0].Length);
        Assert.Equal(type, h.mgList[0].GetGroupType());
    }

    [Fact]
    public void Lines_side_by_side_stay_separate_groups()
    {
        // The A run in row 0 and the B run in row 2 share no cell, so nothing merges them.
        using var f = Grid("AAAB", "CDEF", "BBBC");
        Assert.Equal(2, Groups(f, false).Length);
    }

    [Fact]
    public void An_overlay_that_blocks_matching_breaks_a_run()
    {
        using var f = Grid("AAAAAAA");
        var ov = TestCatalogue.Template<OverlayObject>("net");
        ov.blockProps = BlockProps.BlockMatch;
        // Blocking column 3 splits seven equal pieces into two runs of three, both still long
        // enough to match.
        f[0, 3].SetObject(ov);
        var h = Groups(f, false);
        Assert.Equal(["00 01 02", "04 05 06"], h.mgList.Select(Cells));
    }

    [Fact]
    public void A_hint_pairs_two_pieces_with_the_one_a_swap_brings_in()
    {
        using var f = Grid("AABA");
        var h = Groups(f, true);
        var hint = Assert.Single(h.mgList);
        Assert.Equal("00 01 03", Cells(hint));
        // est1 is the gap at column 2 and est2 the piece at column 3 that a swap moves into it;
        // the group holds the pair and that piece, not the gap.
        Assert.Same(f[0, 2], hint.est1);
        Assert.Same(f[0, 3], hint.est2);
    }

    [Fact]
    public void A_gap_hint_takes_the_piece_above_the_gap()
    {
        // Row 1 has A on both sides of a B, and the A above the B drops into the gap.
        using var f = Grid("DAD", "ABA");
        var hint = Assert.Single(Groups(f, true).mgList);
        Assert.Same(f[1, 1], hint.est1);
        Assert.Same(f[0, 1], hint.est2);
    }

    [Fact]
    public void A_board_without_moves_has_no_hint()
    {
        // Each letter lies on a diagonal, so one swap lines up two at most.
        using var f = Grid("ABC", "CAB", "BCA");
        Assert.Equal(0, Groups(f, true).Length);
    }

    [Fact]
    public void Hints_cycle_through_the_groups_of_the_moment()
    {
        using var f = Grid("AABA", "CCDC");
        var h = Groups(f, true);
        Assert.Equal(2, h.Length);
        static bool Zooming(MatchGroup g) => g.Cells.Any(c => c.Match!.Owner.LocalScale.X > 1.001f);
        // The hint index is static and other tests move it on, so it is reset to make the first
        // group come first.
        MatchGroupsHelper.ResetHintIndex();
        h.ShowNextEstimateMatchGroups(null);
        f.Host.Step(2);
        Assert.True(Zooming(h.mgList[0]));
        Assert.False(Zooming(h.mgList[1]));
        // Cancelling must put the pieces back to normal size, or the first group would still look
        // zoomed when the second has its turn.
        h.CancelTweens();
        Assert.False(Zooming(h.mgList[0]));
        h.ShowNextEstimateMatchGroups(null);
        f.Host.Step(2);
        Assert.True(Zooming(h.mgList[1]));
    }

    [Theory]
    [InlineData(1, 10)]
    [InlineData(2, 15)]
    [InlineData(3, 15)]
    public void Score_per_cell_rises_when_groups_come_together(int groups, int expected)
    {
        Assert.Equal(expected, new ScoreController().GetScoreForMatches(groups));
    }

    /// <summary>
    /// Three cells earn nothing. From four to six each cell adds 20, but nine cells give 110, not
    /// the 150 that step would lead to.
    /// </summary>
    [Theory]
    [InlineData(3, 0)]
    [InlineData(4, 50)]
    [InlineData(5, 70)]
    [InlineData(6, 90)]
    [InlineData(9, 110)]
    public void Bomb_score_grows_with_the_group(int cells, int expected)
    {
        Assert.Equal(expected, new ScoreController().GetBombScore(cells));
    }
}
