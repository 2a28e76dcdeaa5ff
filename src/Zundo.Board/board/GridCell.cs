using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>
/// One cell of a grid: its place, row and column, neighbours, and the parent of the objects that
/// stand in it. The typed accessors find those objects by a depth-first walk, first found wins (kept until the cell changes).
/// </summary>
public partial class GridCell : TouchPadMessageTarget
{
    public Vector3? LeftTopCorner;
    public Vector3? RightTopCorner;
    public Vector3? LeftBotCorner;
    public Vector3? RightBotCorner;
    public Picture? Left;
    public Picture? Right;
    public Picture? Top;
    public Picture? Bottom;
    public Picture? OutTopLeft;
    public Picture? OutBotLeft;
    public Picture? OutTopRight;
    public Picture? OutBotRight;

    public Column<GridCell>? GColumn;
    public Row<GridCell>? GRow;
    public int Row;
    public int Column;
    public Action<GridCell>? GCPointerDownEvent;
    public Action<GridCell>? GCDragEnterEvent;
    public bool PhysStep;
    public NeighBors Neighbors = null!;
    public TweenSeq? tS;
    public PFCell? pfCell;
    public List<GridCell>? fillPathToSpawner;
    public Spawner? spawner;
    internal GameMode gMode;

    /// <summary>The play loop driving this cell's grid, or null.</summary>
    public IBoardContext? Board { get; private set; }
    SpriteRenderer? background;

    /// <summary>The cell's own checkerboard tile.</summary>
    public SpriteRenderer? Background => background ??= Owner.GetComponent<SpriteRenderer>();

    protected override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        background = null;
        ForgetObjects();
        GColumn = null;
        GRow = null;
        GCPointerDownEvent = null;
        GCDragEnterEvent = null;
        PhysStep = false;
        Neighbors = null!;
        tS = null;
        pfCell = null;
        fillPathToSpawner = null;
        spawner = null;
    }

    public void Init(int cellRow, int cellColumn, Column<GridCell> column, Row<GridCell> row, GameMode gMode, IBoardContext? board = null)
    {
        Board = board;
        Row = cellRow;
        Column = cellColumn;
        GColumn = column;
        GRow = row;
        this.gMode = gMode;
        if (Background != null)
        {
            Background.SortingOrder = SortingOrder.Base;
        }
        Neighbors = new NeighBors(this, false);
        WirePointerHandlers();
    }

    /// <summary>The object that moves when the board falls and refills; a dynamic blocker takes the piece's place too.</summary>
    // every fill pass asks this of every cell: one check of the kept objects serves all five kinds
    public GridObject? DynamicObject => DynamicOf(Known());

    static GridObject? DynamicOf(GridCell k) =>
        (GridObject?)k.match ?? (GridObject?)k.dynamicClickBomb ?? (GridObject?)k.falling ?? (GridObject?)k.treasure ?? k.dynamicBlocker;

    public bool IsDynamicFree => DynamicObject == null;

    public bool IsDisabled => Disabled != null;

    public bool MovementBlocked => Overlay is { BlockMovement: true };

    public bool IsMatchable
    {
        get
        {
            if (Match == null)
            {
                return false;
            }
            var ov = Overlay;
            return ov == null || !ov.BlockMatch;
        }
    }

    public bool MatchProtected => Overlay is { BlockMatch: true } ov && ov.Protection > 0;

    public bool Protected => Overlay is { Protection: > 0 } || Underlay is { Protection: > 0 };

    public bool IsMixable => (Match != null || DynamicClickBomb != null) && !MovementBlocked;

    public bool HasBomb => StaticMatchBomb != null || DynamicMatchBomb != null || DynamicClickBomb != null;

    public BombObject? GetBomb() => (BombObject?)StaticMatchBomb ?? (BombObject?)DynamicMatchBomb ?? DynamicClickBomb;

    public bool IsMatchObjectEquals(GridCell? other)
    {
        if (other == null)
        {
            return false;
        }
        var m = Match;
        return m != null && m.Equals(other.Match);
    }

    public bool HaveObjectWithID(int id)
    {
        foreach (var o in GetGridObjects())
        {
            if (o.id == id)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Added to a dynamic blocker's draw order so lower rows draw in front.</summary>
    public int AddRenderOrder => GColumn != null && GRow != null ? (GColumn.Length - Row) * 2 : 0;

    /// <summary>Every object of the cell, depth-first.</summary>
    public List<GridObject> GetGridObjects()
    {
        var list = new List<GridObject>();
        Owner.GetComponentsInChildren(list);
        return list;
    }

    public List<GridObjectState> GetGridObjectsStates()
    {
        var list = new List<GridObjectState>();
        foreach (var o in GetGridObjects())
        {
            list.Add(new GridObjectState(o.id, o.Hits));
        }
        return list;
    }

    public List<int> GetGridObjectsIDs()
    {
        var list = new List<int>();
        foreach (var o in GetGridObjects())
        {
            list.Add(o.id);
        }
        return list;
    }

    /// <summary>The catalogue of the board this cell belongs to.</summary>
    internal GameObjectsSet? goSet;

    /// <summary>The board's target counter, given to every object created here.</summary>
    internal Action<int>? targetCollectEvent;

    public GridObject? SetObject(int id) => SetObject(id, 0);

    public GridObject? SetObject(int id, int hits)
    {
        var template = goSet?.GetObject(id);
        if (template == null)
        {
            return null;
        }
        return SetObject(template, hits);
    }

    public GridObject? SetObject(GridObject? template) => SetObject(template, 0);

    /// <summary>A copy of the template in this cell, starting with that many hits taken.</summary>
    public GridObject? SetObject(GridObject? template, int hits)
    {
        if (Background != null)
        {
            Background.Enabled = true;
        }
        return template?.Create(this, hits, targetCollectEvent);
    }

    /// <summary>Detaches and destroys at once every object of the cell with that id.</summary>
    public void RemoveObject(int id)
    {
        if (Background != null)
        {
            Background.Enabled = true;
        }
        foreach (var o in GetGridObjects())
        {
            if (o.id == id && !o.IsDestroyed)
            {
                Engine.World.Destroy(o.Owner);
            }
        }
    }

    public void DestroyGridObjects()
    {
        foreach (var o in GetGridObjects())
        {
            if (!o.IsDestroyed)
            {
                Engine.World.Destroy(o.Owner);
            }
        }
    }

    /// <summary>Draws the board border on the sides of this cell that face no cell or a hole.</summary>
    public void CreateBorder()
    {
        bool left = Open(Neighbors.Left);
        bool right = Open(Neighbors.Right);
        bool top = Open(Neighbors.Top);
        bool bottom = Open(Neighbors.Bottom);
        var p = Owner.Position;
        if (left && LeftBotCorner is { } lb)
        {
            Border(Left, new Vector3(World(lb).X, p.Y, p.Z));
        }
        if (right && RightBotCorner is { } rb)
        {
            Border(Right, new Vector3(World(rb).X, p.Y, p.Z));
        }
        if (top && RightTopCorner is { } rt)
        {
            Border(Top, new Vector3(p.X, World(rt).Y, p.Z));
        }
        if (bottom && RightBotCorner is { } rb2)
        {
            Border(Bottom, new Vector3(p.X, World(rb2).Y, p.Z));
        }
        if (left && top && LeftTopCorner is { } c1)
        {
            Border(OutTopLeft, World(c1));
        }
        if (left && bottom && LeftBotCorner is { } c2)
        {
            Border(OutBotLeft, World(c2));
        }
        if (right && bottom && RightBotCorner is { } c3)
        {
            Border(OutBotRight, World(c3));
        }
        if (right && top && RightTopCorner is { } c4)
        {
            Border(OutTopRight, World(c4));
        }

        static bool Open(GridCell? n) => n == null || n.IsDisabled;
    }

    Vector3 World(Vector3 local) => Owner.TransformPoint(local);

    void Border(Picture? picture, Vector3 position)
    {
        if (picture != null)
        {
            Creator.CreateSprite(Owner, picture, position, 1).Owner.Name = "border";
        }
    }

    public override string ToString() => $"cell [{Row},{Column}]";
}
