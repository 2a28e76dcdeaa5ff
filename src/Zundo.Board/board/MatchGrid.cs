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
    public int yOffset;
    public readonly Vector2 cellSize;
    public readonly float cOffset;
    public bool haveFillPath;

    /// <summary>The state the cells' fill paths were last computed from.</summary>
    public readonly FillPathKey FillPaths = new();
    public readonly LevelConstructSet LcSet;

    /// <summary>The play loop driving this grid; null on a grid built on its own.</summary>
    public readonly IBoardContext? Board;

    public Vector2 Step => new(xStep, yStep);

    /// <summary>Builds every cell of the level on <paramref name="container"/> and places the level's objects.</summary>
    public MatchGrid(LevelConstructSet level, GameObjectsSet goSet, SceneObject container, int sortingOrder, GameMode gMode, Action<int>? targetCollectEvent = null, IBoardContext? board = null)
    {
        Board = board;
        this.goSet = goSet;
        LcSet = level;
        Parent = container;
        this.sortingOrder = sortingOrder;
        this.gMode = gMode;
        vertSize = Math.Max(1, level.vertSize);
        horSize = Math.Max(1, level.horSize);
        prefab = goSet.gridCellEven ?? throw new InvalidOperationException("The catalogue has no cell template.");
        var size = prefab.Background?.Size ?? Vector2.One;
        cellSize = size;

        container.LocalScale = new Vector3(level.scale, level.scale, level.scale);
        xStep = level.distX + cellSize.X;
        yStep = level.distY + cellSize.Y;
        cOffset = xStep * (1 - horSize) * 0.5f;
        yStart = yStep * (vertSize - 1) * 0.5f;
        yOffset = 0;

        for (int r = 0; r < vertSize; r++)
        {
            AddRow(targetCollectEvent);
        }
        LinkCells();
        PlaceObjects(level);
    }

    void AddRow(Action<int>? targetCollectEvent)
    {
        int r = Rows.Count;
        var row = new Row<GridCell>(horSize);
        var world = Engine.Current.World;
        for (int c = 0; c < horSize; c++)
        {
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
        yOffset--;
    }

    /// <summary>Columns and neighbours, once every row stands: they are final only after the last row.</summary>
    void LinkCells()
    {
        for (int c = 0; c < horSize; c++)
        {
            var column = new Column<GridCell>(Rows.Count);
            for (int i = 0; i < Rows.Count; i++)
            {
                column[i] = Rows[i][c];
            }
            Columns.Add(column);
        }
        for (int i = 0; i < Rows.Count; i++)
        {
            for (int c = 0; c < horSize; c++)
            {
                Rows[i][c]!.Init(i, c, Columns[c], Rows[i], gMode, Board);
            }
        }
    }

    void PlaceObjects(LevelConstructSet level)
    {
        if (level.cells == null)
        {
            return;
        }
        foreach (var entry in level.cells)
        {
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
        int r = Math.Max(0, radius);
        int row = cell.Row;
        int col = cell.Column;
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
        foreach (var c in Cells)
        {
            if (c.PhysStep)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Cells with no dynamic object that are neither blocked nor disabled (and, when asked, have a fill path), in cell order.</summary>
    public List<GridCell> GetFreeCells(bool withPath)
    {
        var list = new List<GridCell>();
        GetFreeCells(withPath, list);
        return list;
    }

    /// <summary>As <see cref="GetFreeCells(bool)"/>, into a reused list.</summary>
    public void GetFreeCells(bool withPath, List<GridCell> into)
    {
        into.Clear();
        foreach (var c in Cells)
        {
            if (c.IsFillable(withPath))
            {
                into.Add(c);
            }
        }
    }

    /// <summary>The lower ends of the fill chains: cells that feed no other cell and hold a dynamic object or are open.</summary>
    public List<GridCell> GetBottomDynCells()
    {
        var list = new List<GridCell>();
        GetBottomDynCells(list);
        return list;
    }

    /// <summary>As <see cref="GetBottomDynCells()"/>, into <paramref name="into"/> (cleared first): every collect asks, so nothing is allocated.</summary>
    public void GetBottomDynCells(List<GridCell> into)
    {
        into.Clear();
        var suppliers = supplierScratch;
        suppliers.Clear();
        foreach (var c in Cells)
        {
            var m = c.GravityMather;
            if (m != null)
            {
                suppliers.Add(m);
            }
        }
        foreach (var c in Cells)
        {
            if (!suppliers.Contains(c) && (c.DynamicObject != null || (c.Blocked == null && !c.IsDisabled)))
            {
                into.Add(c);
            }
        }
        suppliers.Clear();
    }

    readonly HashSet<GridCell> supplierScratch = new();

    /// <summary>Up to <paramref name="count"/> random cells with a piece and neither overlay nor underlay.</summary>
    public List<GridCell> GetRandomMatch(int count)
    {
        var list = new List<GridCell>(Cells.Count);
        foreach (var c in Cells)
        {
            if (c.Match != null && c.Overlay == null && c.Underlay == null)
            {
                list.Add(c);
            }
        }
        var random = Engine.Current.Random;
        for (int i = list.Count - 1; i > 0; i--)
        {
            int j = random.Range(0, i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
        if (list.Count > count)
        {
            list.RemoveRange(Math.Max(0, count), list.Count - Math.Max(0, count));
        }
        return list;
    }

    /// <summary>The first cell with a bomb that has no piece or a matchable one.</summary>
    public GridCell? GetBomb()
    {
        foreach (var c in Cells)
        {
            if (c.HasBomb && (c.Match == null || c.IsMatchable))
            {
                return c;
            }
        }
        return null;
    }

    /// <summary>Fills every open empty cell with a random piece of the level; with <paramref name="noMatches"/> no line of three remains.</summary>
    public void FillGrid(bool noMatches)
    {
        var sc = SpawnController.Instance;
        foreach (var c in Cells)
        {
            if (c.Blocked != null || c.IsDisabled || c.DynamicObject != null)
            {
                continue;
            }
            c.SetObject(sc?.GetMainRandom(LcSet, goSet, null) ?? RandomMain(null));
        }
        if (noMatches)
        {
            RemoveMatches();
        }
    }

    MatchObject? RandomMain(List<MatchObject>? exclude)
    {
        var kinds = LcSet.GetMatchObjects(goSet);
        if (exclude != null)
        {
            kinds.RemoveAll(exclude.Contains);
        }
        return kinds.Count == 0 ? null : kinds[Engine.Current.Random.Range(0, kinds.Count)];
    }

    bool SameThree(GridCell? a, GridCell? b, GridCell? c)
    {
        var ma = a?.Match;
        var mb = b?.Match;
        var mc = c?.Match;
        return ma != null && mb != null && mc != null && ma.id == mb.id && mb.id == mc.id;
    }

    /// <summary>One pass from the top left that replaces a piece completing a line of three with the cells above and to its left.</summary>
    public void RemoveMatches()
    {
        var sc = SpawnController.Instance;
        var exclude = new List<MatchObject>(2);
        for (int r = 0; r < vertSize; r++)
        {
            for (int c = 0; c < horSize; c++)
            {
                var cell = this[r, c]!;
                if (cell.Blocked != null || cell.IsDisabled)
                {
                    continue;
                }
                bool horizontal = SameThree(cell, this[r, c - 1], this[r, c - 2]);
                bool vertical = SameThree(cell, this[r - 1, c], this[r - 2, c]);
                if (!horizontal && !vertical)
                {
                    continue;
                }
                exclude.Clear();
                AddKind(exclude, this[r - 1, c]);
                AddKind(exclude, this[r, c - 1]);
                if (exclude.Count > 0)
                {
                    var template = sc?.GetMainRandom(LcSet, goSet, exclude) ?? RandomMain(exclude);
                    var bomb = cell.DynamicMatchBomb;
                    if (bomb == null)
                    {
                        cell.SetObject(template);
                    }
                    else
                    {
                        // the level placed a bomb on this piece: the new piece carries it
                        bomb.MoveToCarrier(cell, () => cell.SetObject(template) as MatchObject);
                    }
                }
            }
        }

        void AddKind(List<MatchObject> list, GridCell? from)
        {
            var m = from?.Match;
            var template = m == null ? null : goSet.GetMainObject(m.id);
            if (template != null)
            {
                list.Add(template);
            }
        }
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
