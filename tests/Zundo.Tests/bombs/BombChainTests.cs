/*
 * Covers bombs in company: setting each other off, riding on pieces, falling, being swapped,
 * replaced or removed. Boards are drawn as text with bombs added by id, and an explosion is
 * followed through three signs: the completion count, the ids sent through CollectGridObjectEvent
 * and the picture left behind. A static bomb belongs to its cell, while a dynamic match bomb
 * belongs to its piece and is drawn in its place, and several tests rest on that difference.
 */
namespace Zundo.Tests;

public class BombChainTests
{
    static readonly string[] Board = ["ABCDE", "BCDEA", "CDEAB", "DEABC"];

    /// <summary>
    /// The bomb at (0,0) clears row 0 and so sets off the one at (0,3), which clears column 3.
    /// </summary>
    [Theory]
    [InlineData(BombType.DynamicClick)]
    [InlineData(BombType.StaticMatch)]
    [InlineData(BombType.DynamicMatch)]
    public void Two_line_bombs_in_each_others_lines_chain_once_and_the_first_completes_after_the_second(BombType type)
    {
        using var f = BombBoard.Create(Board, [(0, 0, BombCatalogue.Id(type, BombDir.Horizontal, 0)), (0, 3, BombCatalogue.Id(type, BombDir.Vertical, 3))]);
        var second = f[0, 3].GetBomb()!;
        // The pieces are remembered beforehand because their cells will be empty by the time the
        // callback runs.
        var column = new[] { f[1, 3].Match!, f[2, 3].Match!, f[3, 3].Match! };
        var reports = new List<int>();
        GameEvents.CollectGridObjectEvent += reports.Add;
        bool columnDoneFirst = false;
        int calls = 0;

        f[0, 0].ExplodeBomb(0, true, true, false, () =>
        {
            calls++;
            // Evaluated inside the callback, since only that moment shows whether the first bomb
            // waited for the second. A piece counts as gone when it is destroyed or has left its
            // cell.
            columnDoneFirst = second.IsDestroyed && column.All(m => m.IsDestroyed || m.ParentCell == null);
        });
        Assert.True(f.Until(() => calls > 0));
        // Sixty more steps give a wrongly repeated completion time to show up.
        f.Host.Step(60);

        Assert.Equal(1, calls);
        Assert.True(columnDoneFirst);
        Assert.Equal(["....." , "BCD.A", "CDE.B", "DEA.C"], f.Picture);
        Assert.Equal(1, reports.Count(id => id == BombCatalogue.Id(type, BombDir.Horizontal, 0)));
        Assert.Equal(1, reports.Count(id => id == BombCatalogue.Id(type, BombDir.Vertical, 3)));
        Assert.Null(f.Grid.GetBomb());
    }

    [Fact]
    public void A_ring_of_bombs_that_set_each_other_off_ends_and_completes_once()
    {
        int h = BombCatalogue.Id(BombType.DynamicClick, BombDir.Horizontal);
        int v = BombCatalogue.Id(BombType.DynamicClick, BombDir.Vertical);
        // The corners form a loop: row 0 sets off (0,4), column 4 sets off (3,4), row 3 sets off
        // (3,0), and column 0 leads back to (0,0). The chain must end there, with just the inner
        // cells left.
        using var f = BombBoard.Create(Board, [(0, 0, h), (0, 4, v), (3, 4, h), (3, 0, v)]);
        Assert.Equal(1, f.Explode(0, 0));
        Assert.Equal([".....", ".CDE.", ".DEA.", "....."], f.Picture);
    }

    [Fact]
    public void A_radial_bomb_collects_its_crossing_cell_once_and_scores_each_piece_once()
    {
        using var f = BombBoard.Create(Board, [(1, 2, BombCatalogue.Id(BombType.StaticMatch, BombDir.Radial))]);
        var collected = new List<int>();
        GameEvents.CollectGridObjectEvent += collected.Add;
        int score = MatchPlayer.Instance!.LevelScore;

        Assert.Equal(1, f.Explode(1, 2));

        Assert.Equal(["AB.DE", ".....", "CD.AB", "DE.BC"], f.Picture);
        // five in the row and three more in the column; the bomb itself scores nothing
        Assert.Equal(8 * f.Board.MatchScore, MatchPlayer.Instance.LevelScore - score);
        // Ids below ClickBombStart are pieces, which separates the eight collected pieces (5 + 4 -
        // 1 for the shared crossing) from the report of the bomb itself.
        Assert.Equal(8, collected.Count(id => id < GameObjectsSet.ClickBombStart));
        Assert.Equal(1, collected.Count(id => id == BombCatalogue.Id(BombType.StaticMatch, BombDir.Radial)));
    }

    /// <summary>
    /// Without its animation the first bomb clears its row but sends no report of its own; the
    /// click bomb it sets off reports in both cases.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_bomb_counts_for_the_targets_only_with_its_animation_while_a_chained_bomb_always_counts(bool animate, int ownReports)
    {
        int first = BombCatalogue.Id(BombType.StaticMatch, BombDir.Horizontal);
        int chained = BombCatalogue.Id(BombType.DynamicClick, BombDir.Vertical);
        using var f = BombBoard.Create(Board, [(0, 0, first), (0, 2, chained)]);
        var reports = new List<int>();
        GameEvents.CollectGridObjectEvent += reports.Add;

        Assert.Equal(1, f.Explode(0, 0, animate));

        Assert.Equal(ownReports, reports.Count(id => id == first));
        Assert.Equal(1, reports.Count(id => id == chained));
    }

    [Fact]
    public void A_dynamic_bomb_that_fell_two_rows_explodes_the_row_it_fell_to()
    {
        using var f = BombBoard.Create(Board, [(1, 1, BombCatalogue.Id(BombType.DynamicMatch, BombDir.Horizontal, 2))]);
        // With the two cells below it emptied, the bomb's piece falls from row 1 to row 3, so the
        // explosion has to use the bomb's present row.
        f.Empty((2, 1), (3, 1));
        Assert.True(f.RunFill());
        Assert.NotNull(f[3, 1].DynamicMatchBomb);
        f.Board.canPlay = false;
        // Taken after the fill, which has brought new pieces into column 1. An unchanged top row
        // shows that the blast stayed away from it.
        var top = f.Picture[0];
        Assert.Equal(1, f.Explode(3, 1));
        Assert.Equal("....", f.Picture[3][..4]);
        Assert.Equal(top, f.Picture[0]);
    }

    [Fact]
    public void A_static_bomb_stays_when_its_piece_is_swapped_away_and_goes_off_under_the_next_piece_matched_there()
    {
        // anySwap lets a swap stand although it makes no line; here A and E of row 2 trade places,
        // turning CDEAB into CDAEB.
        using var f = BombBoard.Create(Board, [(2, 2, BombCatalogue.Id(BombType.StaticMatch, BombDir.Vertical))], configure: b => b.anySwap = true);
        var bomb = f[2, 2].StaticMatchBomb!;
        var piece = f[2, 2].Match!;
        SwapHelper.Swap(f[2, 2], f[2, 3]);
        f.Host.Step(30);
        Assert.Same(f[2, 3], piece.ParentCell);
        Assert.Same(bomb, f[2, 2].StaticMatchBomb);
        Assert.Equal("CDAEB", f.Picture[2]);

        bool done = false;
        // Collecting the piece that now lies over the bomb sets it off, and column 2 is cleared in
        // all rows.
        f[2, 2].CollectMatch(0, CollectStyle.Match, 0, () => done = true);
        Assert.True(f.Until(() => done));
        Assert.True(bomb.IsDestroyed);
        Assert.All(f.Picture, row => Assert.Equal('.', row[2]));
    }

    [Fact]
    public void Removing_a_carried_bomb_takes_its_piece_and_a_removed_piece_takes_its_bomb()
    {
        using var f = BombBoard.Create(Board, [(0, 0, BombCatalogue.Id(BombType.DynamicMatch, BombDir.Vertical, 0)), (1, 1, BombCatalogue.Id(BombType.DynamicMatch, BombDir.Horizontal, 2))]);
        // The id names the bomb, yet the piece carrying it goes too. The second half checks the
        // other direction: emptying the cell destroys the bomb along with its piece.
        f[0, 0].RemoveObject(BombCatalogue.Id(BombType.DynamicMatch, BombDir.Vertical, 0));
        Assert.Null(f[0, 0].Match);
        var bomb = f[1, 1].DynamicMatchBomb!;
        f.Empty((1, 1));
        Assert.True(bomb.IsDestroyed);
    }

    [Fact]
    public void A_new_carried_bomb_replaces_the_old_one_and_the_piece_stays()
    {
        using var f = BombBoard.Create(Board, [(0, 0, BombCatalogue.Id(BombType.DynamicMatch, BombDir.Vertical, 0))]);
        var piece = f[0, 0].Match!;
        var old = f[0, 0].DynamicMatchBomb!;
        f[0, 0].SetObject(BombCatalogue.Id(BombType.DynamicMatch, BombDir.Radial, 0));
        Assert.True(old.IsDestroyed);
        Assert.Same(piece, f[0, 0].Match);
        Assert.Equal(BombDir.Radial, f[0, 0].DynamicMatchBomb!.GetBombDir());
        // The piece stays undrawn because the new bomb is now shown in its place.
        Assert.False(piece.SRenderer!.Enabled);
    }

    [Theory]
    [InlineData(BombType.StaticMatch)]
    [InlineData(BombType.DynamicClick)]
    [InlineData(BombType.DynamicMatch)]
    public void A_radial_bombs_two_line_bombs_stay_hidden_where_the_radial_bomb_stands(BombType type)
    {
        using var f = BombBoard.Create(Board, [(1, 2, BombCatalogue.Id(type, BombDir.Radial, 3))]);
        var at = f[1, 2].Owner.Position;
        f[1, 2].ExplodeBomb(0, true, true, false, null);
        f.Host.Step();
        // The line bombs made by the radial one are roots of the world, not children of the cell.
        // The direction filter leaves out radial bombs, so one horizontal and one vertical helper
        // should remain.
        var helpers = f.Host.World.Roots.Select(o => o.GetComponent<BombObject>()).OfType<BombObject>().Where(b => b.GetBombDir() != BombDir.Radial).ToList();
        Assert.Equal(2, helpers.Count);
        Assert.All(helpers, b =>
        {
            Assert.False(b.SRenderer!.Enabled);
            Assert.Equal(at, b.Owner.Position);
        });
    }

    [Fact]
    public void A_bomb_placed_on_a_piece_that_would_open_in_a_line_rides_on_the_piece_drawn_instead()
    {
        // The drawn A A A would be a ready line, so the board replaces pieces while it is built.
        // The bomb of kind 0 must then ride on whatever piece ends up at (0,2), and GetMatch must
        // return that piece.
        using var f = BombBoard.Create(["AAAB", "BCDE", "CDEF", "DEFA"], [(0, 2, BombCatalogue.Id(BombType.DynamicMatch, BombDir.Horizontal, 0))]);
        Assert.NotEqual("AAA", f.Picture[0][..3]);
        var piece = f[0, 2].Match!;
        var bomb = f[0, 2].DynamicMatchBomb;
        Assert.NotNull(bomb);
        Assert.Same(piece, bomb!.GetMatch());
        Assert.False(piece.SRenderer!.Enabled);
        Assert.Equal(1, f.Explode(0, 2));
        Assert.Equal("....", f.Picture[0]);
    }

    [Fact]
    public void A_carried_bomb_set_off_under_a_chain_leaves_its_piece_visible()
    {
        var level = BoardPicture.Level("BCDE", "CAEF", "DEFB", "EFBC");
        // The click bomb at (1,0) clears row 1 and so reaches (1,1), where the next two entries
        // put a carried bomb and a chain on the same piece.
        level.cells!.Add(new GCellObects(1, 0, [new GridObjectState(BombCatalogue.Id(BombType.DynamicClick, BombDir.Horizontal), 0)]));
        level.cells.Add(new GCellObects(1, 1, [new GridObjectState(BombCatalogue.Id(BombType.DynamicMatch, BombDir.Vertical, 0), 0)]));
        level.cells.Add(new GCellObects(1, 1, [new GridObjectState(ObstacleCatalogue.Chain, 0)]));
        // The obstacle catalogue has no bombs of this kind by itself, so they are added to it
        // before the level's ids are looked up.
        using var f = new BoardFixture(level, catalogue: ObstacleCatalogue.Create(), configure: b => BombCatalogue.AddTo(GameConstructSet.Instance!.GOSet!, true));
        f.Board.canPlay = false;
        var piece = f[1, 1].Match!;
        Assert.NotNull(f[1, 1].DynamicMatchBomb);
        Assert.NotNull(f[1, 1].Overlay);
        Assert.False(piece.SRenderer!.Enabled);
        Assert.Equal(1, f.Explode(1, 0));
        Assert.Null(f[1, 1].DynamicMatchBomb);
        Assert.Same(piece, f[1, 1].Match);
        // The chain saves the piece but not its bomb. As the piece was hidden behind the bomb, its
        // renderer has to be switched on again, or the cell would look empty.
        Assert.True(piece.SRenderer.Enabled);
    }
}
