namespace Zundo.Tests;

/// <summary>Board fixtures with bombs: a board picture plus bombs placed by id, on a catalogue that has every bomb.</summary>
public static class BombBoard
{
    /// <summary>
    /// Builds the board; with <paramref name="frozen"/> the play loop stands still after the first
    /// frame, so explosions can be watched without the refill.
    /// </summary>
    public static BoardFixture Create(string[] picture, (int Row, int Column, int Id)[] bombs, bool frozen = true, bool sequenced = true, Action<MatchBoard>? configure = null, ulong seed = 1) =>
        Create(BoardPicture.Level(picture), bombs, frozen, sequenced, configure, seed);

    public static BoardFixture Create(LevelConstructSet level, (int Row, int Column, int Id)[] bombs, bool frozen = true, bool sequenced = true, Action<MatchBoard>? configure = null, ulong seed = 1)
    {
        foreach (var (r, c, id) in bombs)
        {
            level.cells!.Add(new GCellObects(r, c, [new GridObjectState(id, 0)]));
        }
        var f = new BoardFixture(level, seed, configure: b =>
        {
            BombCatalogue.AddTo(GameConstructSet.Instance!.GOSet!, sequenced);
            configure?.Invoke(b);
        });
        if (frozen)
        {
            f.Board.canPlay = false;
        }
        return f;
    }

    /// <summary>Steps until the flag is set; false when it never is.</summary>
    public static bool Until(this BoardFixture f, Func<bool> done, int maxFrames = 2000) => f.Host.StepUntil(done, maxFrames);

    /// <summary>Sets the cell's bomb off and steps until its callback; the callback count, which must be 1.</summary>
    public static int Explode(this BoardFixture f, int row, int column, bool animate = true, int maxFrames = 2000)
    {
        int calls = 0;
        f[row, column].ExplodeBomb(0, animate, true, false, () => calls++);
        f.Host.StepUntil(() => calls > 0, maxFrames);
        // late second calls would show here
        f.Host.Step(30);
        return calls;
    }
}
