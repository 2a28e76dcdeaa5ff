/*
 * Play builds a level from its seed, waits for rest, then alternates Move and AtRest until the
 * moves run out or none is found. Level and moves draw from one SeededRandom in a fixed order, so
 * the seed in a failure message is enough to replay that board. An added or removed draw changes
 * everything after it.
 */
using System.Text;
using Zundo.Platform;

namespace Zundo.Tests;

/// <summary>
/// Random boards with every obstacle and bomb kind and random fill directions (partly marked, with
/// holes on spawn cells) played with random swaps and taps: each must come to rest within a bound.
/// </summary>
public class RandomBoardSoakTests(ITestOutputHelper output)
{
    const int Boards = 100;
    const int MovesPerBoard = 10;
    /// <summary>
    /// Frames allowed for each rest; a board that keeps moving longer fails the test.
    /// </summary>
    const int RestFrames = 3000;

    static readonly int[] Obstacles =
    [
        ObstacleCatalogue.Stone, ObstacleCatalogue.Metal, ObstacleCatalogue.Ice, ObstacleCatalogue.Chain,
        ObstacleCatalogue.Crate, ObstacleCatalogue.Creep, ObstacleCatalogue.Jelly, ObstacleCatalogue.Moss,
        ObstacleCatalogue.Acorn, ObstacleCatalogue.Bell, ObstacleCatalogue.Blocker, ObstacleCatalogue.Mark,
        ObstacleCatalogue.Chest,
    ];

    [Fact]
    public void Random_boards_always_come_to_rest_full_with_every_piece_showing()
    {
        int moves = 0;
        for (int seed = 1; seed <= Boards; seed++)
        {
            moves += Play((ulong)seed);
        }
        output.WriteLine($"{Boards} boards, {moves} moves");
        // Guards against a soak in which hardly any board could be played: on average each must
        // allow more than one move.
        Assert.True(moves > Boards);
    }

    static int Play(ulong seed)
    {
        var rnd = new SeededRandom(seed * 7919);
        var level = RandomLevel(rnd);
        using var f = new BoardFixture(level, seed, catalogue: ObstacleCatalogue.Create(), configure: b =>
        {
            BombCatalogue.AddTo(GameConstructSet.Instance!.GOSet!, true);
            b.anySwap = true;
        });
        int moves = 0;
        // The opening fill is checked as move 0, before anything is played.
        AtRest(f, seed, moves);
        for (; moves < MovesPerBoard; moves++)
        {
            if (!Move(f, rnd))
            {
                break;
            }
            AtRest(f, seed, moves + 1);
        }
        return moves;
    }

    /// <summary>
    /// The "or" belongs to the pattern, so both states also need no moving pieces and nothing in
    /// flight. A finished board counts as resting whatever its pieces do.
    /// </summary>
    static bool Resting(BoardFixture f) =>
        f.Board.IsFinished || (f.Board.MbState is MatchBoardState.Iddle or MatchBoardState.ShowEstimate && f.Grid.NoPhys() && f.Board.ObjectsInFlight == 0);

    static void AtRest(BoardFixture f, ulong seed, int move)
    {
        bool rested = f.Host.StepUntil(() => Resting(f), RestFrames);
        Assert.True(rested, $"board {seed} did not rest after move {move} ({f.Board.MbState}):\n{Describe(f)}");
        // The game is over, so the board need not be full.
        if (f.Board.IsFinished)
        {
            return;
        }
        Assert.True(f.Grid.GetFreeCells(true).Count == 0, $"board {seed}, move {move}: a cell that could be filled is empty:\n{Describe(f)}");
        foreach (var c in f.Grid.Cells)
        {
            var m = c.Match;
            // A piece whose renderer is off is accepted only in a cell that holds a dynamic match
            // bomb.
            if (m?.SRenderer != null && !m.SRenderer.Enabled)
            {
                Assert.True(c.DynamicMatchBomb != null, $"board {seed}, move {move}: hidden piece at {c.Row},{c.Column}:\n{Describe(f)}");
            }
        }
    }

    /// <summary>
    /// Plays one random tap or swap and returns false if the board is finished or 50 draws find
    /// nothing legal.
    /// </summary>
    static bool Move(BoardFixture f, SeededRandom rnd)
    {
        if (f.Board.IsFinished)
        {
            return false;
        }
        var cells = f.Grid.Cells;
        for (int tries = 0; tries < 50; tries++)
        {
            var a = cells[rnd.Range(0, cells.Count)];
            // A click bomb is tapped one time in three; otherwise its cell goes on to be tried for
            // a swap.
            if (a.DynamicClickBomb != null && rnd.Range(0, 3) == 0)
            {
                f.Board.MatchPointerDownHandler(a);
                f.Host.Step();
                return true;
            }
            var n = a.Neighbors.Cells;
            // A cell without neighbours leaves nothing to draw from, so another is tried.
            if (n.Count == 0)
            {
                continue;
            }
            var b = n[rnd.Range(0, n.Count)];
            if (a.CanSwap(b))
            {
                SwapHelper.Swap(a, b);
                // One frame lets the swap begin; without it the rest check could see the board
                // still idle from before the move.
                f.Host.Step();
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Range leaves out its upper bound, so a board has 5 to 7 rows and columns.
    /// </summary>
    static LevelConstructSet RandomLevel(SeededRandom rnd)
    {
        int rows = rnd.Range(5, 8);
        int cols = rnd.Range(5, 8);
        var picture = new string[rows];
        for (int r = 0; r < rows; r++)
        {
            var sb = new StringBuilder();
            for (int c = 0; c < cols; c++)
            {
                // One cell in twelve is a '#', the others one of five letters, A to E.
                sb.Append(rnd.Range(0, 12) == 0 ? '#' : (char)('A' + rnd.Range(0, 5)));
            }
            picture[r] = sb.ToString();
        }
        var level = BoardPicture.Level(picture);
        level.Name = "soak";
        // Limits far above what ten moves use or score, so that the mission does not cut the run
        // short.
        level.levelMission = new MissionConstruct { movesConstrain = 1000, scoreTarget = 100_000_000 };
        // Places 2 to 6 obstacles; the bomb loop below places 1 to 4.
        for (int k = rnd.Range(2, 7); k > 0; k--)
        {
            Put(level, rnd, rows, cols, Obstacles[rnd.Range(0, Obstacles.Length)]);
        }
        for (int k = rnd.Range(1, 5); k > 0; k--)
        {
            var type = (BombType[])[BombType.StaticMatch, BombType.DynamicMatch, BombType.DynamicClick];
            Put(level, rnd, rows, cols, BombCatalogue.Id(type[rnd.Range(0, 3)], (BombDir)rnd.Range(0, 3), rnd.Range(0, 5)));
        }
        // Two levels in three get a map; the others keep the default fill.
        if (rnd.Range(0, 3) > 0)
        {
            // a direction map, mostly marked; some cells keep none, some spawn cells are holes
            var board = new PBoard(rows, cols);
            for (int r = 0; r < rows; r++)
            {
                for (int c = 0; c < cols; c++)
                {
                    int d = rnd.Range(0, 10);
                    // Six cells in ten are marked Top; Left, Right, Bottom and None get one in ten
                    // each.
                    board[r, c] = d < 6 ? DirMather.Top : d == 6 ? DirMather.Left : d == 7 ? DirMather.Right : d == 8 ? DirMather.Bottom : DirMather.None;
                }
            }
            for (int c = 0; c < cols; c++)
            {
                // Each column has a spawn cell in the top row four times in five.
                if (rnd.Range(0, 5) > 0)
                {
                    level.spawnCells!.Add(new CellData(0, 0, c));
                }
            }
            // One more spawn cell anywhere, so a map has at least one even if the loop added none;
            // it may repeat a cell of the top row.
            level.spawnCells!.Add(new CellData(0, rnd.Range(0, rows), rnd.Range(0, cols)));
            level.boardJS = board.ToJson();
        }
        level.OnEnable();
        return level;
    }

    /// <summary>
    /// The cell is drawn without looking at what is there, so several objects can land on one cell
    /// or on a '#'.
    /// </summary>
    static void Put(LevelConstructSet level, SeededRandom rnd, int rows, int cols, int id) =>
        level.cells!.Add(new GCellObects(rnd.Range(0, rows), rnd.Range(0, cols), [new GridObjectState(id, 0)]));

    static string Describe(BoardFixture f) => string.Join("\n", f.Picture);
}
