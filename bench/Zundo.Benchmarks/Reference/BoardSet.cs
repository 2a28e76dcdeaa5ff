using Zundo.Platform;

namespace Zundo.Benchmarks;

/// <summary>
/// Seeded random boards of the catalogue's pieces with a few of its obstacles (holes, stones,
/// overlays, underlays, falling objects), the same for the same seed, as searches meet them.
/// Lines of three are left where chance puts them. Needs an engine to place the objects on.
/// </summary>
public sealed class BoardSet
{
    public readonly List<MatchGrid> Grids = new();

    /// <param name="obstacles">The share of cells that hold something other than a plain piece.</param>
    public BoardSet(GameObjectsSet catalogue, int count, int seed, int size = 9, double obstacles = 0.12, int kinds = 6)
    {
        var random = new Random(seed);
        var pieces = catalogue.MatchObjects.Take(kinds).Select(m => m.id).ToArray();
        int[] overlays = [.. catalogue.OverlayObjects.Select(o => o.id)];
        int[] underlays = [.. catalogue.UnderlayObjects.Select(o => o.id)];
        int[] blocked = [.. catalogue.BlockedObjects.Select(o => o.id)];
        int[] falling = [.. catalogue.FallingObjects.Select(o => o.id)];
        var world = Engine.Current.World;
        for (int n = 0; n < count; n++)
        {
            var level = new LevelConstructSet { Name = $"set {n}", vertSize = size, horSize = size };
            for (int r = 0; r < size; r++)
            {
                for (int c = 0; c < size; c++)
                {
                    int piece = pieces[random.Next(pieces.Length)];
                    List<GridObjectState> objects = random.NextDouble() >= obstacles
                        ? [new(piece, 0)]
                        : random.Next(6) switch
                        {
                            0 => [new(DisabledId, 0)],
                            1 => [new(Pick(random, blocked), 1)],
                            2 or 3 => [new(piece, 0), new(Pick(random, overlays), 1)],
                            4 => [new(piece, 0), new(Pick(random, underlays), 1)],
                            _ => [new(Pick(random, falling), 0)],
                        };
                    level.cells!.Add(new GCellObects(r, c, objects));
                }
            }
            Grids.Add(new MatchGrid(level, catalogue, world.Create(level.Name), SortingOrder.Base, GameMode.Play));
        }
    }

    const int DisabledId = 1;

    static int Pick(Random random, int[] ids) => ids[random.Next(ids.Length)];
}
