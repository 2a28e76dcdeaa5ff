/*
 * Plays up to eight moves on each of four bomb levels, with two seeds each, to check that the
 * board comes to rest full after each move and that at least one bomb goes off. PlayOne chooses
 * and starts a single move, and the test settles the board before asking for the next.
 */
namespace Zundo.Tests;

public class BombLevelsTests
{
    public static readonly TheoryData<string, ulong> Levels = new()
    {
        { "bombs_01", 1 },
        { "bombs_01", 7 },
        { "bombs_02", 2 },
        { "bombs_02", 8 },
        { "bombs_03", 3 },
        { "bombs_03", 9 },
        { "bombs_04", 4 },
        { "bombs_04", 10 },
    };

    static int BombsOnBoard(MatchGrid grid) => grid.Cells.Count(c => c.HasBomb);

    /// <summary>A player who taps a click bomb when there is one, swaps two neighbouring carried bombs, or else plays the first hint.</summary>
    static void PlayOne(LevelFixture f)
    {
        var grid = f.Grid;
        var click = grid.Cells.FirstOrDefault(c => c.DynamicClickBomb != null);
        if (click != null)
        {
            f.Board.MatchPointerDownHandler(click);
            return;
        }
        foreach (var c in grid.Cells)
        {
            // Looking only right and down meets each neighbouring pair once; the neighbour may be
            // null, as at an edge.
            foreach (var other in new[] { c.Neighbors.Right, c.Neighbors.Bottom })
            {
                if (other != null && c.DynamicMatchBomb != null && other.DynamicMatchBomb != null && c.CanSwap(other))
                {
                    SwapHelper.Swap(c, other);
                    return;
                }
            }
        }
        // The groups have to be built first, as SwapEstimate plays from them.
        f.Board.EstimateGroups!.CreateGroups(2, true);
        f.Board.EstimateGroups.SwapEstimate();
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Several_moves_on_each_bomb_level_settle_and_its_bombs_go_off(string name, ulong seed)
    {
        using var f = new LevelFixture(name, seed);
        Assert.Null(f.Error);
        Assert.Empty(f.Problems);
        Assert.True(f.Settle(), "the level never came to rest after its start");
        int bombs = BombsOnBoard(f.Grid);
        Assert.True(bombs >= 4, $"{name} starts with {bombs} bombs");
        var exploded = new List<int>();
        // Added after the first settle, so bombs set off while the level starts are not counted.
        // Bomb ids run from ClickBombStart up to, but not including, FallingStart.
        GameEvents.CollectGridObjectEvent += id =>
        {
            if (id >= GameObjectsSet.ClickBombStart && id < GameObjectsSet.FallingStart)
            {
                exploded.Add(id);
            }
        };

        for (int move = 0; move < 8 && !f.Board.IsFinished; move++)
        {
            PlayOne(f);
            Assert.True(f.Settle(), $"{name} did not settle after move {move + 1}");
            Assert.Empty(f.Grid.GetFreeCells(true));
        }

        Assert.NotEmpty(exploded);
    }
}
