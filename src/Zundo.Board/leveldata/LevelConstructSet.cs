using System.Numerics;
using System.Text.Json.Serialization;

namespace Zundo;

/// <summary>
/// One level: board size and spacing, the objects in each cell at start, spawn cells, the board of
/// fill directions, the mission, the piece colours in play, the background and story windows.
/// Play only reads it; the setters and edit operations serve a level editor.
/// </summary>
public sealed class LevelConstructSet : BaseScriptable
{
    public string? levelStartStoryPage;
    public string? levelWinStoryPage;
    public int vertSize = 8;
    public int horSize = 8;
    public float distX;
    public float distY;
    public float scale = 0.9f;
    public int backGroundNumber;
    public List<CellData>? spawnCells = new();
    public List<Vector2>? spawnOffsets = new();
    public List<GCellObects>? cells = new();
    public MissionConstruct? levelMission;
    public string? boardJS = "";

    /// <summary>Names of the catalogue's match pieces that spawn in this level.</summary>
    public List<string?>? usedMatchObjects = new();

    [JsonIgnore]
    public int VertSize
    {
        get => vertSize;
        set
        {
            vertSize = Math.Max(1, value);
            SetAsDirty();
        }
    }

    [JsonIgnore]
    public int HorSize
    {
        get => horSize;
        set
        {
            horSize = Math.Max(1, value);
            SetAsDirty();
        }
    }

    [JsonIgnore]
    public float DistX
    {
        get => distX;
        set
        {
            distX = RoundToFloat(value, 0.05f);
            SetAsDirty();
        }
    }

    [JsonIgnore]
    public float DistY
    {
        get => distY;
        set
        {
            distY = RoundToFloat(value, 0.05f);
            SetAsDirty();
        }
    }

    [JsonIgnore]
    public float Scale
    {
        get => scale;
        set
        {
            scale = RoundToFloat(MathF.Max(value, 0f), 0.05f);
            SetAsDirty();
        }
    }

    [JsonIgnore]
    public int BackGround => backGroundNumber;

    [JsonIgnore]
    public string? LevelStartStoryPage => levelStartStoryPage;

    [JsonIgnore]
    public string? LevelWinStoryPage => levelWinStoryPage;

    [JsonIgnore]
    public MissionConstruct LevelMission => levelMission ??= new MissionConstruct();

    /// <summary>Called once when the level is loaded: a missing mission becomes an empty one whose edits mark the level dirty.</summary>
    public void OnEnable()
    {
        LevelMission.SaveEvent -= SetAsDirty;
        LevelMission.SaveEvent += SetAsDirty;
    }

    /// <summary>step × the nearest integer to value / step, a value exactly half-way going to the even integer.</summary>
    public static float RoundToFloat(float value, float step)
    {
        if (float.IsNaN(value) || float.IsInfinity(value) || step <= 0)
        {
            return 0f;
        }
        // decimal keeps authored values such as 0.375 exactly half-way
        decimal s = (decimal)step;
        return (float)(Math.Round((decimal)value / s, MidpointRounding.ToEven) * s);
    }

    /// <summary>The stored board of fill directions when it fits a grid of that size, else an empty one.</summary>
    public PBoard GetBoard(int rows, int columns)
    {
        var board = PBoard.Parse(boardJS);
        if (board == null || board.cells == null || board.rows <= 0 || board.columns <= 0
            || board.rows != rows || board.columns != columns || board.cells.Length != rows * columns)
        {
            return new PBoard(rows, columns);
        }
        board.cells = (DirMather[])board.cells.Clone();
        return board;
    }

    public PBoard GetBoard(MatchGrid mGrid) => GetBoard(mGrid.vertSize, mGrid.horSize);

    public bool HaveFillPath(MatchGrid mGrid) => GetBoard(mGrid).HaveFillPath();

    public DirMather GetMatherDir(MatchGrid mGrid, int row, int column) => GetBoard(mGrid)[row, column];

    public bool HaveSpawners() => spawnCells != null && spawnCells.Count > 0;

    /// <summary>The level's own colours when it names more than four valid distinct ones, else every match piece of the catalogue.</summary>
    public List<MatchObject> GetMatchObjects(GameObjectsSet goSet)
    {
        var all = goSet.MatchObjects;
        if (usedMatchObjects != null && usedMatchObjects.Count > 4)
        {
            var chosen = new List<MatchObject>();
            foreach (var entry in usedMatchObjects)
            {
                if (string.IsNullOrEmpty(entry))
                {
                    continue;
                }
                var template = goSet.GetMatchObjectByName(entry);
                if (template == null || chosen.Contains(template))
                {
                    continue;
                }
                chosen.Add(template);
            }
            if (chosen.Count > 4)
            {
                return chosen;
            }
        }
        return new List<MatchObject>(all);
    }

    public void IncBackGround(int length)
    {
        backGroundNumber = Wrap(backGroundNumber + 1, length);
        SetAsDirty();
    }

    public void DecBackGround(int length)
    {
        backGroundNumber = Wrap(backGroundNumber - 1, length);
        SetAsDirty();
    }

    static int Wrap(int value, int length)
    {
        if (length <= 0)
        {
            return 0;
        }
        int m = value % length;
        return m < 0 ? m + length : m;
    }

    public void SetMatherDir(MatchGrid mGrid, int row, int column, DirMather dir)
    {
        var board = GetBoard(mGrid);
        board[row, column] = dir;
        boardJS = board.ToJson();
        GameLog.Log("serialize : " + boardJS);
        SetAsDirty();
    }

    public void RemoveMatherDir(MatchGrid mGrid, int row, int column)
    {
        var board = GetBoard(mGrid);
        board[row, column] = DirMather.None;
        boardJS = board.ToJson();
        SetAsDirty();
    }

    /// <summary>Toggles a spawn cell: removes every entry for that cell, or appends it when there was none.</summary>
    public void AddSpawnCell(CellData cd)
    {
        spawnCells ??= new();
        if (spawnCells.Exists(c => c.SameCell(cd)))
        {
            RemoveCellData(spawnCells, cd);
        }
        else
        {
            spawnCells.Add(cd);
        }
        SetAsDirty();
    }

    public static void RemoveCellData(List<CellData>? list, CellData cd) => list?.RemoveAll(c => c.SameCell(cd));

    /// <summary>Records each spawner's position in its cell's local frame.</summary>
    public void SaveSpawnOfsets(MatchGrid mGrid)
    {
        spawnOffsets = new();
        if (spawnCells != null)
        {
            foreach (var sc in spawnCells)
            {
                var cell = mGrid[sc.row, sc.column];
                if (cell?.spawner == null)
                {
                    continue;
                }
                var local = cell.Owner.InverseTransformPoint(cell.spawner.Owner.Position);
                spawnOffsets.Add(new Vector2(local.X, local.Y));
            }
        }
        SetAsDirty();
    }

    /// <summary>Replaces the stored start contents of one cell with what the cell holds now.</summary>
    public void SaveObjects(GridCell gC)
    {
        cells ??= new();
        cells.RemoveAll(c => c.row == gC.Row && c.column == gC.Column);
        var states = gC.GetGridObjectsStates();
        if (states.Count > 0)
        {
            cells.Add(new GCellObects(gC.Row, gC.Column, states));
        }
        SetAsDirty();
    }

    public void Scan(MatchGrid mGrid)
    {
        foreach (var c in mGrid.Cells)
        {
            SaveObjects(c);
        }
    }

    /// <summary>Drops data outside the board, unknown object ids, and resizes the board file after a size change.</summary>
    public void Clean(GameObjectsSet? goSet)
    {
        spawnCells?.RemoveAll(c => c.column >= horSize || c.row >= vertSize);
        cells ??= new();
        cells.RemoveAll(c => c.column >= horSize || c.row >= vertSize);
        if (goSet != null)
        {
            foreach (var c in cells)
            {
                c.gridObjects?.RemoveAll(s => !goSet.ContainID(s.id));
            }
        }
        var old = PBoard.Parse(boardJS);
        if (old != null && old.cells != null && old.rows > 0 && old.columns > 0 && (old.rows != vertSize || old.columns != horSize))
        {
            var resized = new PBoard(vertSize, horSize);
            for (int r = 0; r < old.rows; r++)
            {
                for (int c = 0; c < old.columns; c++)
                {
                    resized[r, c] = old[r, c];
                }
            }
            boardJS = resized.ToJson();
        }
        SetAsDirty();
    }
}
