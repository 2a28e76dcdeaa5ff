using Zundo.Platform;

namespace Zundo.Tests;

/// <summary>The shipped game data on a headless engine with the game screen of one level built.</summary>
public sealed class GameFixture : IDisposable
{
    public GameFixture(int levelIndex = 0, ulong seed = 1, GameData? data = null)
    {
        Host = new HeadlessHost(seed);
        GameSession.Begin(GameMode.Play, showMission: false);
        Data = data ?? GameData.Load(Host.Engine.Assets);
        Board = GameScene.Build(Data.Game, levelIndex);
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public GameData Data { get; }

    public MatchBoard Board { get; }

    public MatchGrid Grid => Board.CurrentGrid!;

    /// <summary>Steps until the board rests with a hint shown; false when it never does.</summary>
    public bool Settle(int maxFrames = 3000) => Host.StepUntil(() => Board.MbState == MatchBoardState.Iddle && Grid.NoPhys(), maxFrames);

    public void Dispose() => Host.Dispose();
}
