using System.Numerics;
using BenchmarkDotNet.Attributes;
using Zundo.Platform;

namespace Zundo.Benchmarks;

/// <summary>
/// The engine's share of a spawned and moved piece: copying a piece template into a cell and destroying it,
/// placing a piece by world position under a board that stays put, and cancelling the tweens of an object
/// that has none while the pool is busy.
/// </summary>
[MemoryDiagnoser]
public class SceneBenchmarks
{
    HeadlessHost host = null!;
    SceneObject template = null!;
    SceneObject cell = null!;
    SceneObject piece = null!;
    SceneObject idle = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(layoutUi: false);
        template = new SceneObject("piece");
        template.AddComponent<SpriteRenderer>();
        template.AddComponent<MatchObject>();
        var board = host.World.Create("board");
        board.LocalScale = new Vector3(0.8f, 0.8f, 1);
        var grid = host.World.Create("grid", board);
        grid.LocalPosition = new Vector3(-4, -4, 0);
        cell = host.World.Create("cell", grid);
        cell.LocalPosition = new Vector3(3, 5, 0);
        piece = host.World.Create("moving", cell);
        idle = host.World.Create("idle");
        for (int i = 0; i < 60; i++)
        {
            SimpleTween.Value(host.World.Create("busy"), 0, 1, 1000);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public int CopyAndDestroyPiece()
    {
        var copy = host.World.Instantiate(template, cell);
        host.World.Destroy(copy);
        host.Step();
        return copy.ChildCount;
    }

    [Benchmark]
    public float PlacePieceByWorldPosition()
    {
        piece.Position = new Vector3(0.5f, 0.25f, 0);
        return piece.Position.X;
    }

    [Benchmark]
    public void CancelTweensOfAnObjectWithNone() => SimpleTween.Cancel(idle, false);
}
