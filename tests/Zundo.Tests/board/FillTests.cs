/*
 * Exercises how a board refills: pieces drop into emptied cells while new ones enter through
 * spawners. A test builds a BoardFixture from letter rows ('#' a hole, '.' an empty cell), empties
 * some cells, then runs the fill with RunFill or steps the host by hand to watch single hops.
 * Where feeding directions matter, they are written into a PBoard, serialised to level.boardJS and
 * paired with spawnCells; this has to happen before the fixture is built, because the fixture
 * takes the finished level in its constructor.
 */
using Zundo.Platform;

namespace Zundo.Tests;

public class FillTests
{
    [Fact]
    public void Pieces_fall_one_cell_per_hop_and_new_ones_enter_at_the_top()
    {
        using var f = new BoardFixture("A", "B", "C", "D");
        // The reference is taken before any cell is emptied, so the same piece can be followed
        // from row 1 however far it falls.
        var b = f[1, 0].Match!;
        f.Empty((2, 0), (3, 0));
        f.Board.canPlay = false;
        f.Board.MbState = MatchBoardState.Fill;
        f.Board.FillState();
        var rows = new List<int>();
        for (int i = 0; i < 200 && f.Board.MbState != MatchBoardState.Collect; i++)
        {
            f.Host.Step();
            // A moment without a parent cell would be recorded as -1 and break the comparison
            // below, so the piece must belong to some cell after each step.
            int row = b.ParentCell?.Row ?? -1;
            // Only changes are stored: a piece resting in row 2 for many steps adds one entry,
            // which makes the list the sequence of rows visited.
            if (rows.Count == 0 || rows[^1] != row)
            {
                rows.Add(row);
            }
        }
        // Starting in row 1 with rows 2 and 3 empty, the piece must visit row 2 first; a direct
        // drop would give only 3.
        Assert.Equal([2, 3], rows);
        Assert.Equal("A", f.Picture[2]);
        Assert.Equal("B", f.Picture[3]);
        Assert.All(f.Picture, r => Assert.NotEqual(".", r));
    }

    [Fact]
    public void A_piece_waits_in_a_cell_until_its_landing_there_is_over()
    {
        using var f = new BoardFixture("A", "B", "C");
        var a = f[0, 0].Match!;
        f.Empty((1, 0), (2, 0));
        f.Board.canPlay = false;
        f.Board.FillState();
        f.Host.Step();
        Assert.Same(f[1, 0], a.ParentCell);
        // one hop of 0.07 s plus a squash of 0.1 s before it may move on
        f.Host.StepSeconds(0.12f);
        // 0.12 s is past the hop of 0.07 s but short of the full 0.17 s, so the piece still sits
        // in row 1. The next 0.1 s brings the total to 0.22 s, enough for the second hop to have
        // begun.
        Assert.Same(f[1, 0], a.ParentCell);
        f.Host.StepSeconds(0.1f);
        Assert.Same(f[2, 0], a.ParentCell);
    }

    [Fact]
    public void Authored_directions_feed_sideways_from_the_spawn_cells()
    {
        var level = BoardPicture.Level("ABC", "BCA", "CAB");
        var board = new PBoard(3, 3);
        for (int r = 0; r < 3; r++)
        {
            // Columns 1 and 2 take their pieces from the left, and column 0 holds the spawn cells,
            // so each row is a separate chain running left to right.
            board[r, 1] = DirMather.Left;
            board[r, 2] = DirMather.Left;
            level.spawnCells!.Add(new CellData(0, r, 0));
        }
        level.boardJS = board.ToJson();
        using var f = new BoardFixture(level);
        Assert.Same(f[1, 1], f[1, 2].GravityMather);
        Assert.NotNull(f[1, 0].spawner);
        // Column 1 gets no spawner of its own, since only the cells listed in spawnCells feed this
        // board.
        Assert.Null(f.Grid.Columns[1].Spawn);
        var moving = f[1, 1].Match!;
        var above = f[0, 2].Match!;
        // With (1,2) empty, gravity would pull down the piece from (0,2); the authored direction
        // must bring the one from (1,1) instead, and the piece above must stay.
        f.Empty((1, 2));
        Assert.True(f.RunFill());
        Assert.Same(f[1, 2], moving.ParentCell);
        Assert.Same(f[0, 2], above.ParentCell);
        Assert.All(f.Picture, r => Assert.DoesNotContain('.', r));
    }

    [Fact]
    public void A_direction_board_with_only_half_of_its_cells_marked_falls_back_to_gravity()
    {
        var level = BoardPicture.Level("AB", "BA");
        var board = new PBoard(2, 2);
        // Two of four cells are marked, which is not enough for the directions to be used. The
        // sideways board above marks six of nine and is accepted.
        board[0, 1] = DirMather.Left;
        board[1, 1] = DirMather.Left;
        level.boardJS = board.ToJson();
        level.spawnCells!.Add(new CellData(0, 0, 0));
        using var f = new BoardFixture(level);
        Assert.False(f.Grid.haveFillPath);
        Assert.NotNull(f.Grid.Columns[0].Spawn);
        Assert.NotNull(f.Grid.Columns[1].Spawn);
        // After the fallback (1,1) is fed from the cell above it, although its authored direction
        // says left, and both columns have spawners although only (0,0) was listed.
        Assert.Same(f[0, 1], f[1, 1].GravityMather);
    }

    /// <summary>Two rows of authored directions: one path crosses a hole, the bottom row loops.</summary>
    internal static LevelConstructSet HoleAndLoopLevel()
    {
        var level = BoardPicture.Level("A#BC", "BCAD");
        var board = new PBoard(2, 4);
        board[0, 2] = DirMather.Left;
        board[0, 3] = DirMather.Left;
        // (1,1) takes from its right and (1,2) from its left, so they point at each other and
        // neither chain reaches a spawner.
        board[1, 1] = DirMather.Right;
        board[1, 2] = DirMather.Left;
        board[1, 3] = DirMather.Top;
        level.boardJS = board.ToJson();
        level.spawnCells!.Add(new CellData(0, 0, 0));
        level.spawnCells.Add(new CellData(0, 1, 0));
        return level;
    }

    [Fact]
    public void A_path_crossing_a_hole_continues_beyond_it_and_a_loop_gives_no_path()
    {
        using var f = new BoardFixture(HoleAndLoopLevel());
        Assert.True(f.Grid.haveFillPath);
        // A path lists the cells from the nearest feeder to the spawner cell, without the cell
        // itself and without the hole: (0,2) points at the hole in (0,1) and goes on to (0,0).
        Assert.Equal([f[0, 0]], f[0, 2].fillPathToSpawner!);
        Assert.Equal([f[0, 2], f[0, 0]], f[0, 3].fillPathToSpawner!);
        Assert.Null(f[1, 2].fillPathToSpawner);
        Assert.Null(f[1, 1].fillPathToSpawner);
    }

    [Theory]
    [InlineData(SpawnerStyle.DisabledAligned, false)]
    [InlineData(SpawnerStyle.AllEnabled, true)]
    public void A_column_under_a_hole_has_a_spawner_only_when_spawners_follow_the_open_cells(SpawnerStyle style, bool refilled)
    {
        // The open cell (1,1) has holes above and on both sides, so no neighbour can feed it; it
        // refills only if its own column has a spawner.
        var level = BoardPicture.Level("A#B", "#C#", "###");
        using var f = new BoardFixture(level, configure: b => b.spawnerStyle = style);
        Assert.Equal(refilled, f.Grid.Columns[1].Spawn != null);
        f.Empty((1, 1));
        // The fill has to end in both cases, also when the cell can't be filled and stays empty.
        Assert.True(f.RunFill());
        Assert.Equal(refilled, f[1, 1].Match != null);
    }

    [Fact]
    public void Equal_paths_to_two_spawners_go_to_the_leftmost()
    {
        var level = BoardPicture.Level("A#B", "CDE");
        using var f = new BoardFixture(level, configure: b => b.spawnerStyle = SpawnerStyle.DisabledAligned);
        Assert.Null(f.Grid.Columns[1].Spawn);
        // From (1,1) the ways through (1,0) to (0,0) and through (1,2) to (0,2) are both two cells
        // long, so only the tie rule picks the left one.
        Assert.Same(f[1, 0], f[1, 1].GravityMather);
        Assert.Equal(2, f[1, 1].fillPathToSpawner!.Count);
    }

    [Fact]
    public void The_board_never_searches_hints_while_pieces_move()
    {
        using var f = new BoardFixture("AAB", "BCA", "CAB");
        Assert.True(f.Settle());
        // One cell flagged as moving is enough to hold the board in ShowEstimate; once the flag is
        // cleared, two steps suffice to leave that state.
        f[0, 0].PhysStep = true;
        f.Board.MbState = MatchBoardState.ShowEstimate;
        f.Host.Step(5);
        Assert.Equal(MatchBoardState.ShowEstimate, f.Board.MbState);
        f[0, 0].PhysStep = false;
        f.Host.Step(2);
        Assert.NotEqual(MatchBoardState.ShowEstimate, f.Board.MbState);
    }
    [Fact]
    public void A_cell_fed_through_an_unmarked_cell_stays_empty_and_the_fill_ends()
    {
        // column 1: the cell in row 2 carries no direction, the one below is fed through it
        var level = BoardPicture.Level("AB", "BC", "CD", "DE");
        var board = new PBoard(4, 2);
        // Column 0 is marked in full below its spawn cell and serves as the control: it must
        // refill while column 1 is cut at row 2. Five of the eight cells are marked, so the
        // directions are still used.
        for (int r = 1; r < 4; r++)
        {
            board[r, 0] = DirMather.Top;
        }
        board[1, 1] = DirMather.Top;
        board[3, 1] = DirMather.Top;
        // The name is set because the log line is expected to point at the level as
        // levels/unmarked.json.
        level.Name = "unmarked";
        level.boardJS = board.ToJson();
        level.spawnCells!.Add(new CellData(0, 0, 0));
        level.spawnCells.Add(new CellData(0, 0, 1));
        using var f = new BoardFixture(level);
        Assert.Null(f[3, 1].fillPathToSpawner);
        // Both cells are reported: (2,1), which has no direction, and (3,1), whose way to the
        // spawner leads through it.
        Assert.Contains(f.Host.Log.Lines, l => l.Contains("levels/unmarked.json") && l.Contains("row 2, column 1"));
        Assert.Contains(f.Host.Log.Lines, l => l.Contains("row 3, column 1"));
        f.Empty((2, 1), (3, 1), (3, 0));
        Assert.True(f.RunFill());
        // The piece in (1,1) does not drop into the unmarked cell either, so (2,1) stays empty
        // along with (3,1).
        Assert.Equal('.', f.Picture[2][1]);
        Assert.Equal('.', f.Picture[3][1]);
        Assert.NotEqual('.', f.Picture[3][0]);
    }

    [Fact]
    public void A_spawn_cell_on_a_hole_feeds_nothing_and_the_fill_ends()
    {
        var level = BoardPicture.Level("A#", "BC", "CD");
        var board = new PBoard(3, 2);
        for (int r = 1; r < 3; r++)
        {
            board[r, 0] = DirMather.Top;
            board[r, 1] = DirMather.Top;
        }
        level.boardJS = board.ToJson();
        level.spawnCells!.Add(new CellData(0, 0, 0));
        // This spawn cell lies on the hole at (0,1). The marked cells under it point up to it but
        // get no path, so they stay empty after the fill.
        level.spawnCells.Add(new CellData(0, 0, 1));
        using var f = new BoardFixture(level);
        Assert.Null(f[1, 1].fillPathToSpawner);
        f.Empty((1, 1), (2, 1));
        Assert.True(f.RunFill());
        Assert.Equal('.', f.Picture[1][1]);
        Assert.Equal('.', f.Picture[2][1]);
    }

    [Fact]
    public void A_new_piece_is_drawn_only_inside_the_board_until_it_has_entered_and_no_spawner_mark_shows()
    {
        using var f = new BoardFixture("A", "B", "C");
        f.Empty((0, 0));
        f.Board.canPlay = false;
        f.Board.FillState();
        f.Host.Step();
        var piece = f[0, 0].Match!;
        var sprite = piece.Owner.GetComponentInChildren<SpriteRenderer>()!;
        var clip = Assert.NotNull(sprite.Clip);
        // the box ends at the top row's upper edge, below where the piece starts
        Assert.True(clip.Max.Y < f[0, 0].Owner.Position.Y + f.Grid.yStep);
        Assert.True(clip.Max.Y > f[0, 0].Owner.Position.Y);
        Assert.True(f.Host.StepUntil(() => f.Grid.NoPhys(), 200));
        // One more step after movement has ended gives the clip time to be removed.
        f.Host.Step();
        Assert.Null(sprite.Clip);
        var marks = new List<Spawner>();
        f.Grid.Parent.GetComponentsInChildren(marks);
        Assert.NotEmpty(marks);
        // The spawner objects exist and have renderers, but none may be visible.
        Assert.All(marks, m => Assert.False(m.Owner.GetComponent<SpriteRenderer>()!.IsVisible));
    }
}

