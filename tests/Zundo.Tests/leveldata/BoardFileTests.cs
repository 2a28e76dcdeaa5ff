/*
 * Checks the fill directions of a level, which are stored as JSON text in boardJS and read through
 * GetBoard. PBoard holds one DirMather per cell, row after row, and ToJson writes it back. Text
 * that is broken or does not fit the requested size reads as an empty board, so size changes have
 * to go through Clean, which rewrites the text. The last test loads shipped levels and looks for
 * cells that no spawner feeds.
 */
namespace Zundo.Tests;

public class BoardFileTests
{
    /// <summary>
    /// Marks the first cells in storage order with Top and leaves the rest at None. A negative
    /// cellCount means the array fits the board exactly.
    /// </summary>
    static string Board(int rows, int columns, int marked, int cellCount = -1)
    {
        var b = new PBoard(rows, columns);
        int n = cellCount < 0 ? rows * columns : cellCount;
        b.cells = new DirMather[n];
        for (int i = 0; i < marked && i < n; i++)
        {
            b.cells[i] = DirMather.Top;
        }
        return b.ToJson();
    }

    /// <summary>
    /// The limit is strict: 32 of 64 is exactly half and fails, 33 passes. With nine cells, 4 is
    /// below 4.5 and 5 is above it.
    /// </summary>
    [Theory]
    [InlineData(8, 8, 32, false)]
    [InlineData(8, 8, 33, true)]
    [InlineData(3, 3, 4, false)]
    [InlineData(3, 3, 5, true)]
    public void Fill_path_needs_more_than_half_of_the_cells_marked(int rows, int columns, int marked, bool expected)
    {
        var level = new LevelConstructSet { vertSize = rows, horSize = columns, boardJS = Board(rows, columns, marked) };
        Assert.Equal(expected, level.GetBoard(rows, columns).HaveFillPath());
    }

    /// <summary>
    /// In order: no text, no JSON, no cells, zero rows, a direction that does not exist, too few
    /// cells, and a board that is sound in itself but 3 x 2 instead of the requested 2 x 2.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("{\"rows\":2,\"columns\":2}")]
    [InlineData("{\"cells\":[1,1,1,1],\"rows\":0,\"columns\":2}")]
    [InlineData("{\"cells\":[1,1,1,9],\"rows\":2,\"columns\":2}")]
    [InlineData("{\"cells\":[1,1,1],\"rows\":2,\"columns\":2}")]
    [InlineData("{\"cells\":[1,1,1,1,1,1],\"rows\":3,\"columns\":2}")]
    public void An_invalid_or_mismatched_board_file_reads_as_an_empty_board(string json)
    {
        var level = new LevelConstructSet { boardJS = json };
        var board = level.GetBoard(2, 2);
        Assert.Equal(4, board.cells!.Length);
        Assert.All(board.cells, m => Assert.Equal(DirMather.None, m));
        Assert.False(board.HaveFillPath());
    }

    [Fact]
    public void Board_file_is_written_compact_with_keys_in_order_and_read_back_from_any_key_order()
    {
        var b = new PBoard(1, 3);
        b[0, 1] = DirMather.Left;
        b[0, 2] = DirMather.Bottom;
        // Directions are written as numbers, None as 0, Bottom as 3 and Left as 4; the exact text
        // is compared, so key order and spacing count.
        Assert.Equal("{\"cells\":[0,4,3],\"rows\":1,\"columns\":3}", b.ToJson());
        var level = new LevelConstructSet { boardJS = "{ \"columns\": 3, \"rows\": 1, \"cells\": [0, 4, 3] }" };
        Assert.Equal(DirMather.Bottom, level.GetBoard(1, 3)[0, 2]);
    }

    [Fact]
    public void Changing_a_read_board_never_touches_the_stored_text()
    {
        var level = new LevelConstructSet { boardJS = "{\"cells\":[1,1],\"rows\":1,\"columns\":2}" };
        // The change lands on a board that is dropped at once. To keep an edit, the board must be
        // written back to boardJS through ToJson.
        level.GetBoard(1, 2)[0, 0] = DirMather.Right;
        Assert.Equal(DirMather.Top, level.GetBoard(1, 2)[0, 0]);
    }

    /// <summary>
    /// Row and column need checks of their own: in a 2 x 5 board, (0,5) would give flat index 5,
    /// which is the valid cell (1,0).
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 5)]
    [InlineData(2, 0)]
    public void Board_items_outside_the_board_read_none_and_ignore_writes(int row, int column)
    {
        var b = new PBoard(2, 5);
        b[row, column] = DirMather.Top;
        Assert.Equal(DirMather.None, b[row, column]);
        Assert.All(b.cells!, m => Assert.Equal(DirMather.None, m));
    }

    [Fact]
    public void Clean_after_shrinking_keeps_the_marks_inside_and_drops_data_outside()
    {
        var nine = new PBoard(9, 8);
        for (int r = 0; r < 9; r++)
        {
            for (int c = 0; c < 8; c++)
            {
                // Row 8, the one that shrinking cuts off, gets a different mark, so any of it left
                // inside would show up among the Top cells.
                nine[r, c] = r == 8 ? DirMather.Left : DirMather.Top;
            }
        }
        // The level is already 8 x 8 while its text still describes 9 x 8. One spawn cell and one
        // filled cell lie outside the new size, and one of each lies inside.
        var level = new LevelConstructSet
        {
            vertSize = 8,
            horSize = 8,
            boardJS = nine.ToJson(),
            spawnCells = [new CellData(0, 8, 0), new CellData(0, 0, 0)],
            cells = [new GCellObects(8, 1, [new GridObjectState(1000, 0)]), new GCellObects(0, 1, [new GridObjectState(1000, 0)])],
        };
        // Before cleaning, the sizes disagree, so the board reads as empty and has no fill path.
        Assert.False(level.GetBoard(8, 8).HaveFillPath());

        level.Clean(null);

        var board = level.GetBoard(8, 8);
        Assert.True(board.HaveFillPath());
        Assert.All(board.cells!, m => Assert.Equal(DirMather.Top, m));
        Assert.Single(level.spawnCells!);
        Assert.Single(level.cells!);
    }

    [Theory]
    [InlineData("level_004")]
    [InlineData("level_012")]
    [InlineData("obstacles_12")]
    public void The_shipped_fill_directions_feed_every_open_cell(string name)
    {
        using var f = new LevelFixture(name);
        // Checked first, because the missing log line below would mean little on a level without
        // fill directions.
        Assert.True(f.Grid.haveFillPath);
        Assert.DoesNotContain(f.Host.Log.Lines, l => l.Contains("no way to a spawner"));
    }
}
