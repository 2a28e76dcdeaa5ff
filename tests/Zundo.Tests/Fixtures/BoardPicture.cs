namespace Zundo.Tests;

/// <summary>
/// A level from a short text picture of its board, one string per row, one letter per cell:
/// A–F a piece kind, '#' a hole, '.' a cell left for the fill.
/// </summary>
public static class BoardPicture
{
    public static LevelConstructSet Level(params string[] rows)
    {
        var level = new LevelConstructSet { Name = "picture", vertSize = rows.Length, horSize = rows[0].Length, scale = 1f };
        for (int r = 0; r < rows.Length; r++)
        {
            for (int c = 0; c < rows[r].Length; c++)
            {
                char ch = rows[r][c];
                int id = ch == '#' ? 1 : TestCatalogue.Kinds.IndexOf(ch) is >= 0 and var k ? 1000 + k : 0;
                if (id != 0)
                {
                    level.cells!.Add(new GCellObects(r, c, [new GridObjectState(id, 0)]));
                }
            }
        }
        level.levelMission = new MissionConstruct { movesConstrain = 20, scoreTarget = 1_000_000 };
        level.OnEnable();
        return level;
    }

    /// <summary>The board as text: the letter of each cell's piece, '#' for holes, '.' for empty cells.</summary>
    public static string[] Read(MatchGrid grid)
    {
        var rows = new string[grid.vertSize];
        for (int r = 0; r < grid.vertSize; r++)
        {
            var chars = new char[grid.horSize];
            for (int c = 0; c < grid.horSize; c++)
            {
                var cell = grid[r, c]!;
                chars[c] = cell.IsDisabled ? '#' : cell.Match is { } m ? TestCatalogue.Kinds[m.id - 1000] : '.';
            }
            rows[r] = new string(chars);
        }
        return rows;
    }
}
