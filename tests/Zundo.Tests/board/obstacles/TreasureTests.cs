/*
 * Checks when a treasure is collected: not while a cover lies on it, not when the cover breaks,
 * but just before the next fill, and only on the grid in play. Fill starts such a fill by hand,
 * and the tests watch the chest's ParentCell, which becomes null on collection.
 */
using static Zundo.Tests.ObstacleCatalogue;

namespace Zundo.Tests;

public class TreasureTests
{
    static readonly string[] Pieces = ["ABCD", "BCDA", "CDAB", "AACD"];

    static int Count(BoardFixture f) => f.Board.Targets[Chest].CurrCount;

    /// <summary>
    /// Emptying cells alone is not relied on; the state is set to Fill and the board must then
    /// settle.
    /// </summary>
    static void Fill(BoardFixture f, params (int, int)[] cells)
    {
        f.Empty(cells);
        f.Board.MbState = MatchBoardState.Fill;
        Assert.True(f.Settle());
    }

    [Fact]
    public void A_treasure_under_a_cover_stays_until_the_cover_breaks_and_goes_before_the_next_fill()
    {
        using var f = ObstaclePicture.Board(ObstaclePicture.Level(Pieces, ["....", ".t..", "....", "...."], ["....", ".x..", "....", "...."]).WithTargets((Chest, 1)));
        Assert.True(f.Settle());
        var chest = f[1, 1].Treasure!;
        Fill(f, (0, 3));
        Assert.Same(f[1, 1], chest.ParentCell);

        // The crate has two damaged pictures, so the third hit breaks it.
        for (int i = 0; i < 3; i++)
        {
            f[1, 1].SideHit(null);
        }
        f.Host.StepSeconds(1f);
        Assert.Null(f[1, 1].Overlay);
        Assert.Same(f[1, 1], chest.ParentCell);
        Assert.Equal(0, Count(f));

        bool collectedBeforeFill = false;
        // The value is captured inside the event, since after the fill it could no longer show
        // which came first.
        f.Board.BeforeFillBoardEvent += _ => collectedBeforeFill = chest.ParentCell == null;
        Fill(f, (0, 3));
        Assert.True(collectedBeforeFill);
        Assert.Equal(1, Count(f));
        Assert.NotNull(f[1, 1].Match);
    }

    [Fact]
    public void A_treasure_waits_while_its_grid_is_not_the_one_in_play()
    {
        // A target of 500 keeps the main grid in play while the fill runs.
        var main = ObstaclePicture.Level(Pieces).WithTargets((1000, 500));
        var add = ObstaclePicture.Level(Pieces, ["....", ".t..", "....", "...."]).WithTargets((Chest, 1));
        add.Name = main.Name + "_add1";
        using var f = new BoardFixture(main, catalogue: ObstacleCatalogue.Create(), configure: _ => GameConstructSet.Instance!.levelSetsAdd = [add]);
        Assert.True(f.Settle());
        var chest = f.Board.AdditionalGrids.Values.Single()[1, 1]!.Treasure!;
        Fill(f, (0, 3));
        Assert.NotNull(chest.ParentCell);
        Assert.Equal(0, Count(f));
    }
}
