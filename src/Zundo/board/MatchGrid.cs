/*
 * Builds a level's board under a container and answers position queries on it. The constructor
 * fixes size, spacing and start offsets, calls AddRow once per row, then PlaceObjects, which needs
 * the cells to exist. Rows, Columns and Cells hold the same cell objects in three arrangements.
 * The indexer returns null off the board, and the ring queries rely on this at the edges.
 */
using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>
/// The grid of one level definition: a checkerboard of cells centred on its container, rows and
/// columns, neighbour, ring and area queries. Row 0 is the top row; cells are stored row by row.
/// </summary>
public sealed class MatchGrid
{
    public readonly GameObjectsSet goSet;
    public readonly List<Column<GridCell>> Columns = new();
    public readonly List<GridCell> Cells = new();
    public readonly List<Row<GridCell>> Rows = new();
    public readonly SceneObject Parent;
    public readonly int sortingOrder;
    public readonly GameMode gMode;
    public readonly int vertSize;
    public readonly int horSize;
    readonly GridCell prefab;
    public readonly float yStart;
    public readonly float yStep;
    public readonly float xStep;
    /// <summary>
    /// Counts down from 0, one per added row, so each row lies one yStep below the last.
    /// </summary>
    public int yOffset;
    public readonly Vector2 cellSize;
    public readonly float cOffset;
    public bool haveFillPath;
    public readonly LevelConstructSet LcSet;

    public Vector2 Step => new(xStep, yStep);

    /// <summary>Builds every cell of the level on <paramref name="container"/> and places the level's objects.</summary>
    public MatchGrid(LevelConstructSet level, GameObjectsSet goSet, SceneObject container, int sortingOrder, GameMode gMode, Action<int>? targetCollectEvent = null)
    {
        this.goSet = goSet;
        LcSet = level;
        Parent = container;
        this.sortingOrder = sortingOrder;
        this.gMode = gMode;
        // A level size of 0 or less becomes 1, so the grid has at least one cell.
        vertSize = Math.Max(1, level.vertSize);
        horSize = Math.Max(1, level.horSize);
        prefab = goSet.gridCellEven ?? throw new InvalidOperationException("The catalogue has no cell template.");
        // A template without a background picture counts as 1 by 1.
        var size = prefab.Background?.Size ?? Vector2.One;
        cellSize = size;

        container.LocalScale = new Vector3(level.scale, level.scale, level.scale);
        xStep = level.distX + cellSize.X;
        yStep = level.distY + cellSize.Y;
        // Centres the columns on the container: four columns with xStep 1 start at -1.5 and end at
        // 1.5.
        cOffset = xStep * (1 - horSize) * 0.5f;
        // Places the top row half the height above the centre: three rows with yStep 1 lie at 1, 0
        // and -1.
        yStart = yStep * (vertSize - 1) * 0.5f;
        yOffset = 0;

        for (int r = 0; r < vertSize; r++)
        {
            AddRow(targetCollectEvent);
        }
        PlaceObjects(level);
    }

    void AddRow(Action<int>? targetCollectEvent)
    {
        int r = Rows.Count;
        var row = new Row<GridCell>(horSize);
        var world = Engine.Current.World;
        for (int c = 0; c < horSize; c++)
        {
            // Adjacent cells alternate templates by the parity of row plus column; without an odd
            // template all cells use the even one.
            var template = (r + c) % 2 == 0 ? prefab : goSet.gridCellOdd ?? prefab;
            var obj = world.Instantiate(template.Owner, Parent);
            obj.Name = $"cell {r},{c}";
            obj.LocalPosition = new Vector3(cOffset + xStep * c, yStart + yStep * yOffset, 0);
            obj.LocalScale = Vector3.One;
            var cell = obj.GetComponent<GridCell>()!;
            cell.goSet = goSet;
            cell.targetCollectEvent = targetCollectEvent;
            Cells.Add(cell);
            row[c] = cell;
        }
        Rows.Add(row);

        // A column gets its size when created, so adding a row means rebuilding the columns from
        // Rows, one cell longer.
        Columns.Clear();
        for (int c = 0; c < horSize; c++)
        {
            var column = new Column<GridCell>(Rows.Count);
            for (int i = 0; i < Rows.Count; i++)
            {
                column[i] = Rows[i][c];
            }
            Columns.Add(column);
        }
        // neighbours are final only after the last row: every addition re-initialises all cells
        for (int i = 0; i < Rows.Count; i++)
        {
            for (int c = 0; c < horSize; c++)
            {
                Rows[i][c]!.Init(i, c, Columns[c], Rows[i], gMode);
            }
        }
        yOffset--;
    }

    void PlaceObjects(LevelConstructSet level)
    {
        if (level.cells == null)
        {
            return;
        }
        foreach (var entry in level.cells)
        {
            // Entries outside the grid or without an object list are skipped, so stored cells
            // beyond the level's current size do not stop the build.
            if (entry.row < 0 || entry.row >= Rows.Count || entry.column < 0 || entry.column >= Rows[entry.row].Length || entry.gridObjects == null)
            {
                continue;
            }
            var cell = Rows[entry.row][entry.column]!;
            foreach (var state in entry.gridObjects)
            {
                cell.SetObject(state.id, state.hits);
            }
        }
    }

    public GridCell? this[int row, int column] =>
        row >= 0 && row < vertSize && column >= 0 && column < horSize ? Rows[row][column] : null;

    public Row<GridCell>? GetRow(int row) => row >= 0 && row < Rows.Count ? Rows[row] : null;

    public Column<GridCell>? GetColumn(int col) => col >= 0 && col < Columns.Count ? Columns[col] : null;

    /// <summary>The ring of cells at Chebyshev distance <paramref name="radius"/>, clockwise from the top-left corner.</summary>
    public CellsGroup GetWave(GridCell cell, int radius)
    {
        var group = new CellsGroup();
        AddWave(group, cell, radius);
        return group;
    }

    void AddWave(CellsGroup group, GridCell cell, int radius)
    {
        // A negative radius counts as 0, which yields the centre cell itself.
        int r = Math.Max(0, radius);
        int row = cell.Row;
        int col = cell.Column;
        // The four sides run top, right, bottom, left, and each includes both its ends, so a
        // corner is offered to the group twice. Radius 1 around row 2, column 2 starts at row 1,
        // column 1. Positions off the board are passed as null.
        for (int c = col - r; c <= col + r; c++)
        {
            group.Add(this[row - r, c]);
        }
        for (int rr = row - r; rr <= row + r; rr++)
        {
            group.Add(this[rr, col + r]);
        }
        for (int c = col + r; c >= col - r; c--)
        {
            group.Add(this[row + r, c]);
        }
        for (int rr = row + r; rr >= row - r; rr--)
        {
            group.Add(this[rr, col - r]);
        }
    }

    /// <summary>The rings of radius 1 to <paramref name="radius"/>, without the centre.</summary>
    public CellsGroup GetAroundArea(GridCell cell, int radius)
    {
        var group = new CellsGroup();
        // Rings are added from radius 1 outward; a radius of 0 or less gives an empty group.
        for (int k = 1; k <= Math.Max(0, radius); k++)
        {
            AddWave(group, cell, k);
        }
        return group;
    }

    public List<GridCell> GetAllByID(int id)
    {
        var list = new List<GridCell>();
        foreach (var c in Cells)
        {
            if (c.HaveObjectWithID(id))
            {
                list.Add(c);
            }
        }
        return list;
    }

    public bool NoPhys()
    {
        // One cell with PhysStep set is enough to answer false.
        foreach (var c in Cells)
        {
            if (c.PhysStep)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Draws the border around the whole board, following holes.</summary>
    public void CreateBorder()
    {
        foreach (var c in Cells)
        {
            if (!c.IsDisabled)
            {
                c.CreateBorder();
            }
        }
    }
}
