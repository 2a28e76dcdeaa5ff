/*
 * Sets up a bare MatchGrid on a headless host, without building a game screen or starting a
 * session, for tests that work on cells directly. The host must exist first, since its world
 * creates the container the grid is built on, and disposing the fixture disposes that host.
 */
using Zundo.Platform;

namespace Zundo.Tests;

/// <summary>A headless engine with a grid of the given size on a container at the origin.</summary>
public sealed class GridFixture : IDisposable
{
    public GridFixture(int rows, int columns, float scale = 1f, GameObjectsSet? catalogue = null, LevelConstructSet? level = null)
    {
        Host = new HeadlessHost();
        Catalogue = catalogue ?? TestCatalogue.Create();
        // A given level wins outright: rows, columns and scale are then ignored.
        Level = level ?? new LevelConstructSet { Name = "test", vertSize = rows, horSize = columns, scale = scale };
        Container = Host.World.Create("grid");
        Grid = new MatchGrid(Level, Catalogue, Container, SortingOrder.Base, GameMode.Play);
    }

    public HeadlessHost Host { get; }

    public GameObjectsSet Catalogue { get; }

    public LevelConstructSet Level { get; }

    public SceneObject Container { get; }

    public MatchGrid Grid { get; }

    public GridCell this[int row, int column] => Grid[row, column]!;

    public void Dispose() => Host.Dispose();
}
