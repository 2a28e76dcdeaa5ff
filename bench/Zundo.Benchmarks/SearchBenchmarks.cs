using BenchmarkDotNet.Attributes;

namespace Zundo.Benchmarks;

/// <summary>
/// The move searches over one fixed set of 100 random 9 x 9 boards with obstacles, each figure per
/// board: the hint search and the board-wide match search as the game runs them, every valid swap,
/// and the plain forms of the hint and swap searches they are checked against.
/// </summary>
[MemoryDiagnoser]
public class SearchBenchmarks
{
    const int Boards = 100;
    const int Seed = 2026;

    BenchGame game = null!;
    BoardSet set = null!;
    MatchGroupsHelper[] helpers = null!;
    readonly ValidSwapSearch swaps = new();
    readonly PlainHintSearch plainHints = new();
    readonly PlainSwapSearch plainSwaps = new();

    [GlobalSetup]
    public void Setup()
    {
        game = new BenchGame();
        set = new BoardSet(game.Data.Catalogue, Boards, Seed);
        helpers = set.Grids.Select(g => new MatchGroupsHelper(g)).ToArray();
    }

    [GlobalCleanup]
    public void Cleanup() => game.Dispose();

    [Benchmark(OperationsPerInvoke = Boards)]
    public int HintSearch()
    {
        int n = 0;
        foreach (var h in helpers)
        {
            h.CreateGroups(2, true);
            n += h.Length;
        }
        return n;
    }

    [Benchmark(OperationsPerInvoke = Boards)]
    public int PlainHints()
    {
        int n = 0;
        foreach (var g in set.Grids)
        {
            plainHints.Find(g);
            n += plainHints.Hints.Count;
        }
        return n;
    }

    [Benchmark(OperationsPerInvoke = Boards)]
    public int MatchSearch()
    {
        int n = 0;
        foreach (var h in helpers)
        {
            h.CreateGroups(3, false);
            n += h.Length;
        }
        return n;
    }

    [Benchmark(OperationsPerInvoke = Boards)]
    public int EveryValidSwap()
    {
        int n = 0;
        foreach (var g in set.Grids)
        {
            swaps.Find(g);
            n += swaps.Count;
        }
        return n;
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = Boards)]
    public int PlainEveryValidSwap()
    {
        int n = 0;
        foreach (var g in set.Grids)
        {
            plainSwaps.Find(g);
            n += plainSwaps.Swaps.Count;
        }
        return n;
    }
}
