using Zundo.Platform;

namespace Zundo.Tests;

/// <summary>A headless game screen whose only level is given by a board picture and a test catalogue.</summary>
public sealed class BoardFixture : IDisposable
{
    public BoardFixture(LevelConstructSet level, ulong seed = 1, int pieceKinds = 6, Action<MatchBoard>? configure = null, GameObjectsSet? catalogue = null, params LevelConstructSet[] additional)
    {
        Host = new HeadlessHost(seed);
        GameSession.Begin(GameMode.Play, showMission: false);
        Catalogue = catalogue ?? TestCatalogue.Create(pieceKinds);
        Game = new GameConstructSet { gOSet = Catalogue, levelSets = [level], levelSetsAdd = [.. additional] };
        Board = GameScene.Build(Game, 0);
        configure?.Invoke(Board);
        Host.Step();
    }

    public BoardFixture(params string[] picture)
        : this(BoardPicture.Level(picture))
    {
    }

    public HeadlessHost Host { get; }

    public GameObjectsSet Catalogue { get; }

    public GameConstructSet Game { get; }

    public MatchBoard Board { get; }

    public MatchGrid Grid => Board.CurrentGrid!;

    public GridCell this[int row, int column] => Grid[row, column]!;

    public string[] Picture => BoardPicture.Read(Grid);

    /// <summary>Stops the play loop and runs one fill pass to its end; false when it never ends.</summary>
    public bool RunFill(int maxFrames = 2000)
    {
        Board.canPlay = false;
        Board.MbState = MatchBoardState.Fill;
        Board.FillState();
        return Host.StepUntil(() => Board.MbState == MatchBoardState.Collect, maxFrames);
    }

    /// <summary>Removes the pieces of the given cells at once.</summary>
    public void Empty(params (int Row, int Column)[] cells)
    {
        foreach (var (r, c) in cells)
        {
            var m = this[r, c].Match;
            if (m != null)
            {
                Host.World.Destroy(m.Owner);
            }
        }
    }

    /// <summary>Steps until the board rests with a hint shown and nothing moving; false when it never does.</summary>
    public bool Settle(int maxFrames = 3000) => Host.StepUntil(() => Board.MbState == MatchBoardState.Iddle && Grid.NoPhys(), maxFrames);

    public void Dispose() => Host.Dispose();
}
