using BenchmarkDotNet.Attributes;

namespace Zundo.Benchmarks;

/// <summary>Fill paths, a whole fill pass, the collect and hint searches and one whole player move, headless.</summary>
[MemoryDiagnoser]
public class BoardBenchmarks
{
    BenchBoard? board;
    BenchBoard? holes;

    // Class-wide game state is one per thread: a benchmark builds only the board it plays on, or the
    // board built last would take the other's swaps and fills.
    [GlobalSetup(Targets = [nameof(CollectSearch), nameof(HintSearch), nameof(OneWholeMove)])]
    public void SetupBoard()
    {
        board = new BenchBoard();
        board.Settle();
        board.Remember();
    }

    [GlobalSetup(Targets = [nameof(FillPathsOf9x9WithHoles), nameof(FillPathsOf9x9WithHolesComputed), nameof(WholeFillPassOfAnEmptiedBoard)])]
    public void SetupHoles()
    {
        holes = new BenchBoard(holes: true);
        holes.Settle();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        board?.Dispose();
        holes?.Dispose();
    }

    [Benchmark]
    public void FillPathsOf9x9WithHoles() => holes!.Board.CreateFillPath(holes.Grid);

    /// <summary>The paths computed afresh, as after a blocker or spawner has changed.</summary>
    [Benchmark]
    public void FillPathsOf9x9WithHolesComputed() => MatchBoard.ComputeFillPaths(holes!.Grid);

    [Benchmark]
    public int CollectSearch()
    {
        board!.Board.CollectGroups!.CreateGroups(3, false);
        return board.Board.CollectGroups.Length;
    }

    [Benchmark]
    public int HintSearch()
    {
        board!.Board.EstimateGroups!.CreateGroups(2, true);
        return board.Board.EstimateGroups.Length;
    }

    /// <summary>Empties every cell and runs the fill pass until the board is full again.</summary>
    [Benchmark]
    public int WholeFillPassOfAnEmptiedBoard()
    {
        var b = holes!;
        b.Board.canPlay = false;
        foreach (var c in b.Grid.Cells)
        {
            var m = c.Match;
            if (m != null)
            {
                b.Host.World.Destroy(m.Owner);
            }
        }
        b.Board.MbState = MatchBoardState.Fill;
        b.Board.FillState();
        int frames = 0;
        while (b.Board.MbState != MatchBoardState.Collect && frames < 10_000)
        {
            b.Host.Step();
            frames++;
        }
        return frames;
    }

    /// <summary>
    /// The first hint played as a swap, through the cascade until the board rests again, always from the
    /// same board: the pieces the last move changed are laid back first (a part of the time measured).
    /// </summary>
    [Benchmark]
    public int OneWholeMove()
    {
        var b = board!;
        b.LayBack();
        b.Board.EstimateGroups!.CreateGroups(2, true);
        if (b.Board.EstimateGroups.Length == 0)
        {
            return 0;
        }
        b.Board.EstimateGroups.CancelTweens();
        b.Board.MbState = MatchBoardState.Waiting;
        b.Board.EstimateGroups.SwapEstimate();
        int frames = 0;
        b.Host.Step();
        while (!(b.Board.MbState == MatchBoardState.Iddle && b.Grid.NoPhys()) && frames < 20_000)
        {
            b.Host.Step();
            frames++;
        }
        return frames;
    }
}
