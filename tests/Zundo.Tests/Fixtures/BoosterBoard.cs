using Zundo.Platform;

namespace Zundo.Tests;

/// <summary>Board fixtures with the nine booster kinds in the catalogue, in the shipped order, and helpers to pick, press and tap.</summary>
public static class BoosterBoard
{
    public static readonly string[] Kinds = BoosterFunc.Kinds;

    public static int Id(string kind) => GameObjectsSet.BoosterStart + Array.IndexOf(Kinds, kind);

    /// <summary>Adds one template per kind; the hit animation is a plain picture.</summary>
    public static void AddTo(GameObjectsSet set)
    {
        var anim = new SceneObject("hit");
        anim.AddComponent<SpriteRenderer>();
        foreach (var kind in Kinds)
        {
            var obj = new SceneObject(kind);
            obj.AddComponent<SpriteRenderer>();
            var b = obj.AddComponent<BoosterFunc>();
            b.kind = kind;
            b.animTemplate = anim;
            set.boosterObjects.Add(b);
        }
        set.Reset();
    }

    /// <summary>
    /// A board of the picture with every kind owned <paramref name="owned"/> times and picked for the level;
    /// <paramref name="frozen"/> stops the play loop after the first frame, so effects play without refill or shuffle.
    /// </summary>
    public static BoardFixture Create(LevelConstructSet level, int owned = 3, bool pick = true, bool frozen = true, ulong seed = 1)
    {
        var catalogue = ObstacleCatalogue.Create();
        AddTo(catalogue);
        var f = new BoardFixture(level, seed, catalogue: catalogue);
        foreach (var b in f.Boosters())
        {
            b.SetCount(owned);
            if (pick)
            {
                b.ChangeUse();
            }
        }
        if (frozen)
        {
            f.Board.canPlay = false;
            f.Host.Step();
        }
        else
        {
            f.Settle();
        }
        return f;
    }

    public static BoardFixture Create(params string[] picture) => Create(BoardPicture.Level(picture));

    /// <summary>A frozen board with bombs placed by id (see <see cref="BombBoard"/>) and every booster owned three times and picked.</summary>
    public static BoardFixture WithBombs(string[] picture, params (int Row, int Column, int Id)[] bombs)
    {
        var f = BombBoard.Create(picture, bombs, configure: _ => AddTo(GameConstructSet.Instance!.GOSet!));
        foreach (var b in f.Boosters())
        {
            b.SetCount(3);
            b.ChangeUse();
        }
        f.Host.Step();
        return f;
    }

    public static IReadOnlyList<Booster> Boosters(this BoardFixture f) => MatchPlayer.Instance!.BoostHolder!.Boosters;

    public static Booster Booster(this BoardFixture f, string kind) => MatchPlayer.Instance!.BoostHolder!.GetBoosterById(Id(kind))!;

    /// <summary>The booster's footer button.</summary>
    public static FooterBoosterHelper Button(this BoardFixture f, string kind) => (FooterBoosterHelper)f.Booster(kind).footerBooster!;

    /// <summary>Presses the booster's footer button as the player would.</summary>
    public static void Press(this BoardFixture f, string kind)
    {
        var b = f.Booster(kind);
        Assert.NotNull(b.footerBooster);
        b.FooterClickEvent!.Invoke();
    }

    /// <summary>Taps a cell of a frozen board and steps until the booster's effect has handed the board back; false when it never does.</summary>
    public static bool Tap(this BoardFixture f, int row, int column, int maxFrames = 3000)
    {
        f.Board.MbState = MatchBoardState.Iddle;
        f.Board.MatchPointerDownHandler(f[row, column]);
        bool done = f.Host.StepUntil(() => f.Board.MbState == MatchBoardState.Fill, maxFrames);
        // late second completions would show here
        f.Host.Step(10);
        return done;
    }
}
