/*
 * Setup builds one engine, one level and one grid that the benchmarks share. The walk benchmark
 * only reads that grid, while the build benchmark makes its own under a new container on each
 * call.
 */
using BenchmarkDotNet.Attributes;
using Zundo.Platform;

namespace Zundo.Benchmarks;

/// <summary>Building a 9 x 9 grid, and the ring and area walks bombs and boosters use.</summary>
[MemoryDiagnoser]
public class GridBenchmarks
{
    BenchGame game = null!;
    LevelConstructSet level = null!;
    MatchGrid grid = null!;

    [GlobalSetup]
    public void Setup()
    {
        game = new BenchGame();
        level = new LevelConstructSet { Name = "bench", vertSize = 9, horSize = 9 };
        grid = new MatchGrid(level, game.Data.Catalogue, game.Host.World.Create("grid"), SortingOrder.Base, GameMode.Play);
    }

    [GlobalCleanup]
    public void Cleanup() => game.Dispose();

    [Benchmark]
    public int Build9x9()
    {
        var container = game.Host.World.Create("g");
        var g = new MatchGrid(level, game.Data.Catalogue, container, SortingOrder.Base, GameMode.Play);
        g.CreateBorder();
        // Teardown and one engine step fall inside the measured time, so the figure covers more
        // than building; without the destroy, each call would leave another grid in the world.
        game.Host.World.Destroy(container);
        game.Host.Step();
        return g.Cells.Count;
    }

    [Benchmark]
    public int WavesAndAreasOverEveryCell()
    {
        // Returning the summed lengths keeps the walks from being optimised away.
        int n = 0;
        foreach (var c in grid.Cells)
        {
            n += grid.GetWave(c, 1).Length + grid.GetWave(c, 2).Length + grid.GetAroundArea(c, 2).Length;
        }
        return n;
    }
}
