using Zundo.Platform;

namespace Zundo.Benchmarks;

/// <summary>A 9 x 9 game screen on a headless engine, built from the shipped catalogue, for benchmarks.</summary>
public sealed class BenchBoard : IDisposable
{
    public BenchBoard(ulong seed = 7, bool holes = false)
    {
        Host = new HeadlessHost(seed);
        MatchBoard.GMode = GameMode.Play;
        MatchBoard.showMission = false;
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

    public void Dispose() => Host.Dispose();
}
