/*
 * Builds the board for the current level and decides which of its grids is in play. StartBoard
 * checks the level data, sums the missions, has CreateGameBoard build the main and additional
 * grids, and then hands over to StartPlay. Additional grids wait to the side until ShowGrid brings
 * them to the home position. ShowGrid also makes new group helpers for the grid it selects, so a
 * change of grid has to go through it.
 */
using System.Numerics;
using Zundo.Platform;

namespace Zundo;

public sealed partial class MatchBoard
{
    /// <summary>
    /// NextGrid relies on the order of adding. Entries are added one after another and removed only
    /// by Clear; removing a single one could let a later entry take its place in the order.
    /// </summary>
    readonly Dictionary<LevelConstructSet, MatchGrid> additionalGrids = new();

    /// <summary>The grids of additional levels, in creation order.</summary>
    public IReadOnlyDictionary<LevelConstructSet, MatchGrid> AdditionalGrids => additionalGrids;

    public MissionConstruct? FullLevelMission { get; private set; }

    /// <summary>
    /// The null test matters before any grid exists, when both references are null and would count
    /// as equal.
    /// </summary>
    public bool IsMainGridActive => CurrentGrid != null && ReferenceEquals(CurrentGrid, MainGrid);

    /// <summary>Why the board does not play, when it cannot start.</summary>
    public string? StartError { get; private set; }

    protected override void Start()
    {
        StartBoard();
    }

    void StartBoard()
    {
        // Remembered before any grid moves, because ShowGrid later shifts the containers away from
        // this place and back to it.
        gridHome = gridContainer?.LocalPosition ?? Vector3.Zero;
        var game = GameConstructSet.Instance;
        if (game == null)
        {
            Fail("Game construct set not found!!!");
            return;
        }
        // Messages count levels from 1, while the lookups and LevelRefusedEvent use the index from
        // 0: index 4 is reported as level 5.
        int levelNumber = GameSession.Current.CurrentLevel + 1;
        LcSet = game.GetLevelConstructSet(GameSession.Current.CurrentLevel);
        if (LcSet == null)
        {
            Fail("Level construct set not found!!! - " + levelNumber);
            if (GMode == GameMode.Play)
            {
                int index = GameSession.Current.CurrentLevel;
                LevelRefusedEvent?.Invoke(index, GameSession.Current.Data?.LevelErrors.GetValueOrDefault(index) ?? "it is missing from the game");
            }
            return;
        }
        GOSet = game.GOSet;
        if (GOSet == null || GOSet.gridCellEven == null)
        {
            Fail("MatcSet not found!!! - " + levelNumber);
            return;
        }

        var adds = game.GetAddLevelConstructSets(GameSession.Current.CurrentLevel) ?? new List<LevelConstructSet>();
        // Sums the missions of all grids, as the win rules judge the level as a whole.
        FullLevelMission = LcSet.LevelMission;
        foreach (var add in adds)
        {
            FullLevelMission += add.LevelMission;
        }
        // StartPlay only adds targets that are missing, so counts left from an earlier start would
        // survive without this.
        Targets.Clear();
        CurTargets.Clear();
        CreateGameBoard(adds);
        BoardFx.Prepare();
        PrepareIddleAnims();
        IPlayerProfile.Current?.StartLevel();
        if (GMode == GameMode.Play)
        {
            StartPlay();
        }
        ShowGrid(null, 0, null);
        // Raised when the board is set up; play itself may still be waiting for the start windows
        // to close.
        BoardStartedEvent?.Invoke(this);
    }

    // one waiting glint per piece kind, so a resting board's first glints copy nothing
    void PrepareIddleAnims()
    {
        if (!BoardFx.Watched || LcSet == null)
        {
            return;
        }
        foreach (var m in LcSet.GetMatchObjects(GOSet!))
        {
            AnimPool.Prepare(m.iddleAnimTemplate);
        }
        // the glint plays on its cell: room for it beside what a cell holds in play
        RoomForGlints(MainGrid);
        foreach (var grid in additionalGrids.Values)
        {
            RoomForGlints(grid);
        }
    }

    static void RoomForGlints(MatchGrid? grid)
    {
        // Outside play mode MainGrid is null, and the loop then runs over an empty list.
        foreach (var cell in grid?.Cells ?? [])
        {
            // Doubles the present number of children with a floor of 8: 3 children reserve 8, and
            // 6 reserve 12.
            cell.Owner.ReserveChildren(Math.Max(8, cell.Owner.ChildCount * 2));
        }
    }

    /// <summary>
    /// Only records and logs the reason, so the caller must return itself. StartPlay is then not
    /// reached and the board stays idle.
    /// </summary>
    void Fail(string message)
    {
        StartError = message;
        GameLog.Log(message);
    }

    /// <summary>Builds the main grid and the grids of the level's additional levels.</summary>
    public void CreateGameBoard(List<LevelConstructSet> adds)
    {
        if (backGround != null)
        {
            backGround.Picture = GOSet!.GetBackGround(LcSet!.BackGround);
        }
        // Other modes get the background but no grids, so MainGrid stays null and ShowGrid has
        // nothing to select.
        if (GMode != GameMode.Play)
        {
            return;
        }
        HookSwaps();
        var container = gridContainer ?? Owner;
        MainGrid = BuildGrid(LcSet!, container);
        additionalGrids.Clear();
        foreach (var add in adds)
        {
            var c = Engine.World.Create("grid " + add.Name, Owner);
            // Parked 20 units to the left of the main grid until its turn comes.
            c.LocalPosition = container.LocalPosition + new Vector3(-20, 0, 0);
            additionalGrids[add] = BuildGrid(add, c);
        }
        ShowGrid(null, 0, null);
    }

    /// <summary>
    /// The order matters: CreateSpawners reads haveFillPath, so that is set first, and the search
    /// for unfed cells needs both the spawners and the fill path in place.
    /// </summary>
    MatchGrid BuildGrid(LevelConstructSet level, SceneObject container)
    {
        var grid = new MatchGrid(level, GOSet!, container, SortingOrder.Base, GMode, TargetCollectEventHandler, this);
        // the handlers are told the cell: one pair serves every cell of the grid
        Action<GridCell> down = MatchPointerDownHandler;
        Action<GridCell> enter = MatchDragEnterHandler;
        foreach (var c in grid.Cells)
        {
            c.GCPointerDownEvent = down;
            c.GCDragEnterEvent = enter;
        }
        // The drag limit is the distance between the first two cells; a grid with fewer has no
        // such distance and leaves the limit as it was.
        if (grid.Cells.Count >= 2)
        {
            MaxDragDistance = Vector3.Distance(grid.Cells[0].Owner.Position, grid.Cells[1].Owner.Position);
        }
        grid.FillGrid(true);
        grid.haveFillPath = level.HaveFillPath(grid);
        CreateSpawners(grid, level);
        CreateFillPath(grid);
        foreach (var c in GetUnfedCells(grid))
        {
            GameLog.Log($"{GameData.LevelFolder}/{level.Name}.json: cell at row {c.Row}, column {c.Column} has no way to a spawner and stays empty");
        }
        grid.CreateBorder();
        return grid;
    }

    void CreateSpawners(MatchGrid grid, LevelConstructSet level)
    {
        var template = spawnerTemplate;
        if (template == null)
        {
            return;
        }
        if (grid.haveFillPath)
        {
            // With a fill path, only the cells listed by the level get a spawner. A missing list
            // gives none, and a position without a cell is skipped.
            foreach (var sc in level.spawnCells ?? new List<CellData>())
            {
                grid[sc.row, sc.column]?.CreateSpawner(template, Vector3.Zero);
            }
            return;
        }
        // Turns the row step into world units: a step of 1.2 under a scale of 0.5 gives 0.6.
        float pitch = grid.yStep * grid.Parent.LossyScale.Y;
        foreach (var column in grid.Columns)
        {
            column.CreateTopSpawner(template, spawnerStyle, pitch);
        }
    }

    /// <summary>The next grid of the level, or null after the last.</summary>
    public MatchGrid? NextGrid
    {
        get
        {
            var list = additionalGrids.Values.ToList();
            if (IsMainGridActive)
            {
                return list.Count > 0 ? list[0] : null;
            }
            // With two additional grids the order is main, first, second, then null. A current
            // grid that is not in the list gives -1 and so null as well.
            int i = list.IndexOf(CurrentGrid!);
            return i >= 0 && i < list.Count - 1 ? list[i + 1] : null;
        }
    }

    public bool HaveNextGrid => NextGrid != null;

    /// <summary>Makes a grid the current one: at once (time 0) or sliding in by <see cref="moveDir"/>.</summary>
    public void ShowGrid(MatchGrid? grid, float time, Action? callback)
    {
        // Without grids the callback still runs, so a caller waiting for the switch is not left
        // hanging.
        if (MainGrid == null)
        {
            callback?.Invoke();
            return;
        }
        // Null or a grid of another board is not known, and the branch below then falls back to
        // the main grid.
        bool known = grid != null && (ReferenceEquals(grid, MainGrid) || additionalGrids.ContainsValue(grid));
        if (time > 0 && known && CurrentGrid != null)
        {
            // The new grid enters from the side opposite to the move: for Left it starts at +20
            // while the old one leaves to -20.
            var (inPos, outPos) = moveDir switch
            {
                MoveDir.Left => (new Vector3(20, 0, 0), new Vector3(-20, 0, 0)),
                MoveDir.Right => (new Vector3(-20, 0, 0), new Vector3(20, 0, 0)),
                MoveDir.Up => (new Vector3(0, -27, 0), new Vector3(0, 27, 0)),
                _ => (new Vector3(0, 27, 0), new Vector3(0, -27, 0)),
            };
            var oldC = CurrentGrid.Parent;
            var newC = grid!.Parent;
            var home = HomePosition;
            SimpleTween.Value(oldC, oldC.LocalPosition, home + outPos, time).SetOnUpdate(p => oldC.LocalPosition = p);
            SimpleTween.Value(newC, home + inPos, home, time).SetOnUpdate(p => newC.LocalPosition = p).AddCompleteCallBack(() => callback?.Invoke());
            // Changes at once, while both grids are still sliding. ShowNextGrid therefore keeps
            // the board in Waiting, and CollectState compares the grid after checking the result.
            CurrentGrid = grid;
        }
        else
        {
            var current = known ? grid! : MainGrid;
            foreach (var g in additionalGrids.Values)
            {
                if (!ReferenceEquals(g, current))
                {
                    g.Parent.LocalPosition = HomePosition + new Vector3(-20, 0, 0);
                }
            }
            if (!ReferenceEquals(MainGrid, current))
            {
                MainGrid.Parent.LocalPosition = HomePosition + new Vector3(-20, 0, 0);
            }
            CurrentGrid = current;
            current.Parent.LocalPosition = HomePosition;
        }
        // The helpers are bound to one grid, so each switch makes new ones and must attach the
        // collect handlers again.
        CollectGroups = new MatchGroupsHelper(CurrentGrid);
        EstimateGroups = new MatchGroupsHelper(CurrentGrid);
        CollectGroups.Collect = CollectHandler;
        EstimateGroups.Collect = CollectHandler;
        CollectGroups.ComboCollect += ComboCollectHandler;
        // A slide reports from its tween when it ends; an immediate switch reports here, when the
        // new helpers are ready for use.
        if (time <= 0)
        {
            callback?.Invoke();
        }
    }

    /// <summary>Where the current grid rests: the grid container's own place on the board.</summary>
    Vector3 HomePosition => gridHome;

    Vector3 gridHome;
}
