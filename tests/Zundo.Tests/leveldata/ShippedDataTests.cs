/*
 * Checks the real data files instead of made-up ones: they must load without a single problem or
 * level error, and each level must build a grid with rows times columns cells. The second test
 * pins how level numbers outside the list are answered.
 */
using Zundo.Platform;

namespace Zundo.Tests;

public class ShippedDataTests
{
    [Fact]
    public void Every_shipped_level_loads_and_builds_its_board()
    {
        using var host = new HeadlessHost();
        var data = GameData.Load(host.Engine.Assets);
        Assert.Empty(data.Problems);
        Assert.Empty(data.LevelErrors);
        Assert.True(data.Game.LevelCount >= 5);
        for (int i = 0; i < data.Game.LevelCount; i++)
        {
            var level = data.Game.GetLevelConstructSet(i)!;
            // Building the grid goes further than loading, as it puts the level together with the
            // catalogue in a live world.
            var grid = new MatchGrid(level, data.Catalogue, host.World.Create(level.Name), SortingOrder.Base, GameMode.Play);
            Assert.Equal(level.vertSize * level.horSize, grid.Cells.Count);
        }
    }

    [Fact]
    public void A_level_past_the_end_plays_the_last_level()
    {
        using var host = new HeadlessHost();
        var game = GameData.Load(host.Engine.Assets).Game;
        var last = game.GetLevelConstructSet(game.LevelCount - 1);
        Assert.Same(last, game.GetLevelConstructSet(game.LevelCount + 10));
        // A negative index gives the last level too, not the first and not null.
        Assert.Same(last, game.GetLevelConstructSet(-1));
    }
}
