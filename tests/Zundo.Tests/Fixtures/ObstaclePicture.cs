namespace Zundo.Tests;

/// <summary>
/// A level from a board picture (see <see cref="BoardPicture"/>) and layer pictures of the same size, one letter
/// per cell, placed after the pieces in the order given: s stone, M metal, i ice, c chain, x crate, v creep,
/// j jelly, m moss, a acorn, b bell, k blocker, h mark, t chest; any other letter places nothing.
/// </summary>
public static class ObstaclePicture
{
    static readonly Dictionary<char, int> Ids = new()
    {
        ['s'] = ObstacleCatalogue.Stone,
        ['M'] = ObstacleCatalogue.Metal,
        ['i'] = ObstacleCatalogue.Ice,
        ['c'] = ObstacleCatalogue.Chain,
        ['x'] = ObstacleCatalogue.Crate,
        ['v'] = ObstacleCatalogue.Creep,
        ['j'] = ObstacleCatalogue.Jelly,
        ['m'] = ObstacleCatalogue.Moss,
        ['a'] = ObstacleCatalogue.Acorn,
        ['b'] = ObstacleCatalogue.Bell,
        ['k'] = ObstacleCatalogue.Blocker,
        ['h'] = ObstacleCatalogue.Mark,
        ['t'] = ObstacleCatalogue.Chest,
    };

    public static LevelConstructSet Level(string[] pieces, params string[][] layers)
    {
        var level = BoardPicture.Level(pieces);
        foreach (var layer in layers)
        {
            for (int r = 0; r < layer.Length; r++)
            {
                for (int c = 0; c < layer[r].Length; c++)
                {
                    if (Ids.TryGetValue(layer[r][c], out int id))
                    {
                        Place(level, r, c, id);
                    }
                }
            }
        }
        return level;
    }

    static void Place(LevelConstructSet level, int row, int column, int id)
    {
        var entry = level.cells!.Find(e => e.row == row && e.column == column);
        if (entry == null)
        {
            entry = new GCellObects(row, column, new List<GridObjectState>());
            level.cells.Add(entry);
        }
        entry.gridObjects.Add(new GridObjectState(id, 0));
    }

    /// <summary>Sets collect targets on the level's mission.</summary>
    public static LevelConstructSet WithTargets(this LevelConstructSet level, params (int Id, int Count)[] targets)
    {
        foreach (var (id, count) in targets)
        {
            level.LevelMission.Targets.SetCountById(id, count);
        }
        return level;
    }

    /// <summary>A board of the obstacle catalogue; the play loop runs as in a level.</summary>
    public static BoardFixture Board(LevelConstructSet level, ulong seed = 1, int pieceKinds = 6) =>
        new(level, seed, pieceKinds, catalogue: ObstacleCatalogue.Create(pieceKinds));
}
