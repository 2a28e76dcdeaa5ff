using Zundo.Platform;

namespace Zundo.Benchmarks;

/// <summary>A 9 x 9 game screen on a headless engine, built from the shipped catalogue, for benchmarks.</summary>
public sealed class BenchBoard : IDisposable
{
    public BenchBoard(ulong seed = 7, bool holes = false)
    {
        Host = new HeadlessHost(seed);
        GameSession.Begin(GameMode.Play, showMission: false);
        Data = GameData.Load(Host.Engine.Assets);
        var level = new LevelConstructSet { Name = "bench", vertSize = 9, horSize = 9, scale = 0.9f };
        if (holes)
        {
            foreach (var (r, c) in new[] { (0, 0), (0, 8), (4, 4), (4, 3), (4, 5), (8, 0), (8, 8), (2, 6) })
            {
                level.cells!.Add(new GCellObects(r, c, [new GridObjectState(1, 0)]));
            }
        }
        level.levelMission = new MissionConstruct { movesConstrain = 1_000_000, scoreTarget = int.MaxValue };
        level.OnEnable();
        var game = new GameConstructSet { gOSet = Data.Catalogue, levelSets = [level] };
        Board = GameScene.Build(game, 0);
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public GameData Data { get; }

    public MatchBoard Board { get; }

    public MatchGrid Grid => Board.CurrentGrid!;

    public bool Settle(int maxFrames = 20_000) => Host.StepUntil(() => Board.MbState == MatchBoardState.Iddle && Grid.NoPhys(), maxFrames);

    int[]? pieces;

    /// <summary>Remembers the piece kind of every cell (the board must rest and hold plain pieces).</summary>
    public void Remember() => pieces = Grid.Cells.Select(c => c.Match?.id ?? 0).ToArray();

    /// <summary>
    /// Lays the remembered pieces back, dropping whatever the moves since left (bombs above all), so
    /// repeated moves start from the same board instead of one that fills with bombs.
    /// </summary>
    public void LayBack()
    {
        var cells = Grid.Cells;
        for (int i = 0; i < cells.Count; i++)
        {
            var cell = cells[i];
            if (pieces![i] == 0)
            {
                continue;
            }
            if (cell.HasBomb || cell.Match?.id != pieces[i])
            {
                cell.DestroyGridObjects();
                cell.SetObject(pieces[i]);
            }
        }
        Settle();
    }

    public void Dispose() => Host.Dispose();
}
