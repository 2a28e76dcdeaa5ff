using Zundo.Platform;

namespace Zundo.Tests;

/// <summary>One level file of the data folder on the shipped catalogue, played headless.</summary>
public sealed class LevelFixture : IDisposable
{
    public LevelFixture(string name, ulong seed = 1)
    {
        Host = new HeadlessHost(seed);
        GameSession.Begin(GameMode.Play, showMission: false);
        var data = GameData.Load(Host.Engine.Assets);
        Problems = data.Problems;
        var path = Host.Engine.Assets.DataPath(Path.Combine(GameData.LevelFolder, name + ".json"));
        Level = path == null ? null : LevelFile.Load(path, out error);
        var game = new GameConstructSet { gOSet = data.Catalogue, levelSets = [Level ?? new LevelConstructSet()] };
        Board = GameScene.Build(game, 0);
        Host.Step();
    }

    readonly string? error = "not found";

    public HeadlessHost Host { get; }

    public IReadOnlyList<string> Problems { get; }

    public LevelConstructSet? Level { get; }

    /// <summary>Why the level file did not load, or null.</summary>
    public string? Error => Level == null ? error : null;

    public MatchBoard Board { get; }

    public MatchGrid Grid => Board.CurrentGrid!;

    /// <summary>Steps until the board rests with nothing moving, or the level has ended; false when neither happens.</summary>
    public bool Settle(int maxFrames = 4000) =>
        Host.StepUntil(() => Board.IsFinished || (Board.MbState == MatchBoardState.Iddle && Grid.NoPhys()), maxFrames);

    public void Dispose() => Host.Dispose();
}
