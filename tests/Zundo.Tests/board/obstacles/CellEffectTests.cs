/*
 * Shows how an object lying over or under a piece changes what its cell allows: dragging,
 * matching, hints, falling, shuffling and explosions. Each obstacle is a letter in a layer drawn
 * over the piece picture. Rules that can be read from cells alone use the small Grid helper, while
 * those that need moves or fills use a full board, usually settled first so that later changes
 * come from the tested action.
 */
using static Zundo.Tests.ObstacleCatalogue;

namespace Zundo.Tests;

public class CellEffectTests
{
    /// <summary>
    /// The grid takes its size from the level, so the pieces and each layer must have the same
    /// shape. The caller disposes the fixture.
    /// </summary>
    static GridFixture Grid(string[] pieces, params string[][] layers)
    {
        var level = ObstaclePicture.Level(pieces, layers);
        return new GridFixture(level.vertSize, level.horSize, catalogue: ObstacleCatalogue.Create(), level: level);
    }

    /// <summary>
    /// The cases grow stricter: 'i' only stops dragging, 'c' also stops matching, and 'x' blocks
    /// movement and mixing too. 'j' lies under the piece and restricts nothing.
    /// </summary>
    [Theory]
    [InlineData('.', true, true, false, true, false)]
    [InlineData('i', false, true, false, true, false)]
    [InlineData('c', false, false, false, true, true)]
    [InlineData('x', false, false, true, false, true)]
    [InlineData('j', true, true, false, true, false)]
    public void An_overlay_stops_dragging_and_may_stop_matching_and_moving(char letter, bool draggable, bool matchable, bool movementBlocked, bool mixable, bool matchProtected)
    {
        using var g = Grid(["AB"], [letter + "."]);
        var cell = g[0, 0];
        Assert.Equal(draggable, cell.IsDraggable());
        // The neighbour is uncovered, so the answer depends on the covered cell alone.
        Assert.Equal(draggable, cell.CanSwap(g[0, 1]));
        Assert.Equal(matchable, cell.IsMatchable);
        Assert.Equal(movementBlocked, cell.MovementBlocked);
        Assert.Equal(mixable, cell.IsMixable);
        Assert.Equal(matchProtected, cell.MatchProtected);
    }

    [Theory]
    [InlineData("....", 1)]
    [InlineData(".i..", 1)]
    [InlineData(".c..", 0)]
    [InlineData(".x..", 0)]
    [InlineData(".j..", 1)]
    public void Only_a_blocking_overlay_breaks_a_line(string layer, int groups)
    {
        // The layer covers the second of three A pieces, so losing that one cell leaves no run of
        // three.
        using var g = Grid(["AAAB"], [layer]);
        var helper = new MatchGroupsHelper(g.Grid);
        helper.CreateGroups(3, false);
        Assert.Equal(groups, helper.Length);
    }

    /// <summary>
    /// The hint needs the A in (0,2) and the gap in (1,2). Covering either removes it, and 'a' in
    /// (0,2) takes the place of the A itself; 'j' under (1,0) changes nothing.
    /// </summary>
    [Theory]
    [InlineData("....", "....", 1)]
    [InlineData("..i.", "....", 0)]
    [InlineData("....", "..i.", 0)]
    [InlineData("....", "j...", 1)]
    [InlineData("..a.", "....", 0)]
    public void A_hint_needs_the_moving_piece_and_the_gap_uncovered(string top, string bottom, int hints)
    {
        // the A above the B completes A A _ when swapped down
        using var g = Grid(["CDAE", "AABC"], [top, bottom]);
        var helper = new MatchGroupsHelper(g.Grid);
        helper.CreateGroups(2, true);
        Assert.Equal(hints, helper.Length);
    }

    [Theory]
    [InlineData('i', true)]
    [InlineData('c', true)]
    [InlineData('x', false)]
    [InlineData('s', false)]
    [InlineData('M', false)]
    public void Fill_paths_run_through_covered_cells_unless_the_cover_blocks_movement(char letter, bool through)
    {
        using var f = ObstaclePicture.Board(ObstaclePicture.Level(["AB", "CD", "BA", "DC"], ["..", letter + ".", "..", ".."]));
        var covered = f[1, 0];
        var below = f[2, 0];
        // When the cover blocks movement, the path must go round through column 1, so the covered
        // cell is missing from it.
        Assert.Equal(through, below.fillPathToSpawner!.Contains(covered));
        var coveredPiece = covered.Match;
        f.Empty((2, 0));
        Assert.True(f.RunFill());
        Assert.NotNull(below.Match);
        // A covered piece on the path falls and leaves its cell. Otherwise it stays where it was,
        // or there was none to begin with.
        Assert.Equal(!through, coveredPiece == null || ReferenceEquals(coveredPiece, covered.Match));
    }

    [Fact]
    public void A_shuffle_moves_only_pieces_free_to_move()
    {
        using var f = ObstaclePicture.Board(ObstaclePicture.Level(["ABCD", "BCDA", "CDAB", "AACD"], ["x...", ".a..", "..k.", "...."]));
        // Settling first makes sure the three references below are taken from a board at rest.
        Assert.True(f.Settle());
        var crated = f[0, 0].Match;
        var acorn = f[1, 1].Falling;
        var blocker = f[2, 2].DynamicBlocker;
        f.Board.MixGrid(null);
        Assert.True(f.Settle());
        Assert.Same(crated, f[0, 0].Match);
        Assert.Same(acorn, f[1, 1].Falling);
        Assert.Same(blocker, f[2, 2].DynamicBlocker);
    }

    [Theory]
    [InlineData('b', true)]
    [InlineData('a', false)]
    public void A_falling_object_swaps_only_when_its_kind_may(char letter, bool swaps)
    {
        using var f = ObstaclePicture.Board(ObstaclePicture.Level(["A.AD", "CADB", "DCBA", "BDBC"], ["." + letter + "..", "....", "....", "...."]));
        Assert.True(f.Settle());
        var falling = f[0, 1].Falling!;
        Assert.Equal(swaps, f[1, 1].CanSwap(f[0, 1]));
        // If the swap is allowed, the A from (1,1) rises to (0,1) and completes A A A in row 0, so
        // it costs a move: 20 becomes 19. A refused swap leaves both the object and the move count
        // as they were.
        SwapHelper.Swap(f[1, 1], f[0, 1]);
        Assert.True(f.Settle());
        Assert.Same(swaps ? f[1, 1] : f[0, 1], falling.ParentCell);
        Assert.Equal(swaps ? 19 : 20, f.Board.WinController.MovesRest);
    }

    [Theory]
    [InlineData('x', false)]
    [InlineData('c', false)]
    [InlineData('i', true)]
    [InlineData('j', true)]
    public void An_explosion_hits_a_blocking_overlay_instead_of_the_piece_under_it(char letter, bool pieceGoes)
    {
        using var f = ObstaclePicture.Board(ObstaclePicture.Level(["ABCD", "BCDA", "CDAB", "AACD"], ["....", "." + letter + "..", "....", "...."]));
        Assert.True(f.Settle());
        var cell = f[1, 1];
        var piece = cell.Match!;
        // 'j' is an underlay and the others are overlays, so the layer is whichever of the two the
        // cell has.
        var layer = (GridObject?)cell.Overlay ?? cell.Underlay!;
        bool done = false;
        GridCell.ExplodeCell(cell, 0, true, false, true, () => done = true);
        f.Host.StepSeconds(1f);
        Assert.True(done);
        // The layer takes one hit in each case; what differs is whether the piece goes too. It
        // survives under 'x' and 'c', the overlays that also stop matching.
        Assert.Equal(1, layer.Hits);
        Assert.Equal(pieceGoes, piece.IsDestroyed);
    }

    [Fact]
    public void A_dynamic_blocker_falls_with_the_fill_breaks_under_side_hits_and_leaves_its_cell_to_the_fill()
    {
        // The blocker must be a target of the level for its count to be read at the end.
        using var f = ObstaclePicture.Board(ObstaclePicture.Level(["AB", ".C", "BA", "DC"], ["..", "k.", "..", ".."]).WithTargets((Blocker, 1)));
        var blocker = f[1, 0].DynamicBlocker!;
        f.Empty((2, 0));
        Assert.True(f.RunFill());
        Assert.Same(f[2, 0], blocker.ParentCell);
        for (int i = 0; i < 3; i++)
        {
            f[2, 0].SideHit(null);
        }
        // The cell is free as soon as the third hit lands, before the blocker object itself is
        // gone; that takes a little longer and is checked after 0.1 s.
        Assert.Null(f[2, 0].DynamicObject);
        f.Host.StepSeconds(0.1f);
        Assert.True(blocker.IsDestroyed);
        Assert.Equal(1, f.Board.Targets[Blocker].CurrCount);
        Assert.True(f.RunFill());
        Assert.NotNull(f[2, 0].Match);
    }
}
