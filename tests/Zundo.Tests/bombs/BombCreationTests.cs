/*
 * Checks which bomb a large match group leaves behind, where it lands and what it scores. The swap
 * tests put A pieces into a filler board, swap the missing one into (2, 2) and wait for the Fill
 * state, by which time the board has formed its groups; other tests set the pieces directly and
 * call CreateGroups. CollectSwapGroups then collects the groups, and the tests look at the cells,
 * the picture and the change in the player's level score.
 */
namespace Zundo.Tests;

public class BombCreationTests
{
    const int A = 1000;

    /// <summary>Six rows of five with no line of three; kind A only where the case puts it.</summary>
    static string[] Filler(IEnumerable<(int R, int C)> aCells)
    {
        var rows = new char[6][];
        for (int r = 0; r < 6; r++)
        {
            rows[r] = new char[5];
            for (int c = 0; c < 5; c++)
            {
                rows[r][c] = "BCDEF"[(c + 2 * r) % 5];
            }
        }
        foreach (var (r, c) in aCells)
        {
            rows[r][c] = 'A';
        }
        return rows.Select(r => new string(r)).ToArray();
    }

    // each shape: the A pieces, the A swapped into (2,2) from its neighbour, the group it makes
    public static readonly TheoryData<string, BombType, MatchGroupType, BombDir> Shapes = Cases();

    static TheoryData<string, BombType, MatchGroupType, BombDir> Cases()
    {
        var data = new TheoryData<string, BombType, MatchGroupType, BombDir>();
        foreach (var type in new[] { BombType.StaticMatch, BombType.DynamicMatch, BombType.DynamicClick })
        {
            // A line leaves a bomb that fires across it: a horizontal group makes a Vertical bomb
            // and the reverse, while the crossed shapes make a Radial one.
            data.Add("Hor4", type, MatchGroupType.Hor4, BombDir.Vertical);
            data.Add("Vert4", type, MatchGroupType.Vert4, BombDir.Horizontal);
            data.Add("Hor5", type, MatchGroupType.Hor5, BombDir.Vertical);
            data.Add("Vert5", type, MatchGroupType.Vert5, BombDir.Horizontal);
            data.Add("LT", type, MatchGroupType.LT, BombDir.Radial);
            data.Add("MiddleLT", type, MatchGroupType.MiddleLT, BombDir.Radial);
            data.Add("BigLT", type, MatchGroupType.BigLT, BombDir.Radial);
        }
        return data;
    }

    /// <summary>
    /// Cell (2, 2) is missing from each list because the A at From, itself in the list, is swapped
    /// into it. Hor4 has A at (2, 0), (2, 1) and (2, 3); the A from (3, 2) closes the gap and makes
    /// a line of four. The vertical shapes take theirs from (2, 1), as (3, 2) is part of their
    /// line. The last arm serves BigLT: five across and three down sharing one cell, seven pieces.
    /// </summary>
    static ((int, int)[] Cells, (int, int) From) Shape(string name) => name switch
    {
        "Hor4" => ([(2, 0), (2, 1), (2, 3), (3, 2)], (3, 2)),
        "Vert4" => ([(0, 2), (1, 2), (3, 2), (2, 1)], (2, 1)),
        "Hor5" => ([(2, 0), (2, 1), (2, 3), (2, 4), (3, 2)], (3, 2)),
        "Vert5" => ([(0, 2), (1, 2), (3, 2), (4, 2), (2, 1)], (2, 1)),
        "LT" => ([(2, 0), (2, 1), (0, 2), (1, 2), (3, 2)], (3, 2)),
        "MiddleLT" => ([(2, 0), (2, 1), (2, 3), (0, 2), (1, 2), (3, 2)], (3, 2)),
        _ => ([(2, 0), (2, 1), (2, 3), (2, 4), (0, 2), (1, 2), (3, 2)], (3, 2)),
    };

    /// <summary>
    /// Collects groups already formed on the board, so a swap that has reached Fill or a
    /// CreateGroups call has to come first. The 30 steps after the first callback give a second one
    /// time to show in the returned count.
    /// </summary>
    static int CollectSwapGroups(BoardFixture f)
    {
        int calls = 0;
        f.Board.CollectGroups!.CollectMatchGroups(() => calls++);
        Assert.True(f.Until(() => calls > 0));
        f.Host.Step(30);
        return calls;
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_swap_that_makes_a_big_group_leaves_the_bomb_of_its_shape_where_the_swapped_piece_stands(string shape, BombType type, MatchGroupType groupType, BombDir dir)
    {
        var (cells, from) = Shape(shape);
        using var f = BombBoard.Create(Filler(cells), [], configure: b => b.bombType = type);
        int score = MatchPlayer.Instance!.LevelScore;

        SwapHelper.Swap(f[from.Item1, from.Item2], f[2, 2]);
        Assert.True(f.Until(() => f.Board.MbState == MatchBoardState.Fill));
        Assert.Equal(1, f.Board.CollectGroups!.Length);
        var group = f.Board.CollectGroups.mgList[0];
        Assert.Equal(groupType, group.GetGroupType());
        Assert.Same(f[2, 2], group.lastMatchedCell);
        // Read before the collection, as the score check needs the size the group had when it
        // matched.
        int length = group.Length;

        Assert.Equal(1, CollectSwapGroups(f));

        var cell = f[2, 2];
        var bomb = cell.GetBomb();
        Assert.NotNull(bomb);
        Assert.Equal(dir, bomb.GetBombDir());
        switch (type)
        {
            case BombType.StaticMatch:
                Assert.IsAssignableFrom<StaticMatchBombObject>(bomb);
                Assert.Null(cell.Match);
                break;
            // The bomb rides on a piece that stays in the cell with its renderer off, which is why
            // one A remains in the picture for this type and none for the others.
            case BombType.DynamicMatch:
                Assert.IsAssignableFrom<DynamicMatchBombObject>(bomb);
                Assert.Equal(A, cell.Match!.id);
                Assert.Equal(A, bomb.matchID);
                Assert.False(cell.Match.SRenderer!.Enabled);
                break;
            default:
                Assert.IsAssignableFrom<DynamicClickBombObject>(bomb);
                Assert.Same(bomb, cell.DynamicObject);
                break;
        }
        // every other piece of the group was pulled in and collected
        int leftA = f.Picture.Sum(r => r.Count(ch => ch == 'A'));
        Assert.Equal(type == BombType.DynamicMatch ? 1 : 0, leftA);
        Assert.Equal(f.Board.scoreController!.GetBombScore(length), MatchPlayer.Instance.LevelScore - score);
    }

    [Fact]
    public void A_group_of_eight_is_pulled_together_and_scores_but_leaves_no_bomb()
    {
        using var f = BombBoard.Create(Filler([]), []);
        // Five across row 2 and four down column 2 share (2, 2), so 5 + 4 - 1 = 8 pieces. No swap
        // is involved, so CreateGroups has to find them.
        foreach (var (r, c) in new[] { (2, 0), (2, 1), (2, 2), (2, 3), (2, 4), (3, 2), (4, 2), (5, 2) })
        {
            f[r, c].SetObject(A);
        }
        f.Board.CollectGroups!.CreateGroups(3, false);
        Assert.Equal(8, f.Board.CollectGroups.mgList[0].Length);
        int score = MatchPlayer.Instance!.LevelScore;

        Assert.Equal(1, CollectSwapGroups(f));

        Assert.Null(f.Grid.GetBomb());
        Assert.Equal(110, MatchPlayer.Instance.LevelScore - score);
        Assert.Equal(8, f.Picture.Sum(r => r.Count(ch => ch == '.')));
    }

    [Fact]
    public void A_cascade_group_that_no_swap_touched_makes_its_bomb_in_its_first_cell()
    {
        using var f = BombBoard.Create(Filler([]), []);
        // The pieces are set out of order to show that the bomb goes to the leftmost cell, not to
        // the one filled first or last.
        foreach (var c in new[] { 3, 1, 0, 2 })
        {
            f[4, c].SetObject(A);
        }
        f.Board.CollectGroups!.CreateGroups(3, false);

        Assert.Equal(1, CollectSwapGroups(f));

        Assert.Equal(BombDir.Vertical, f[4, 0].GetBomb()!.GetBombDir());
        Assert.Equal("...", f.Picture[4][1..4]);
    }

    [Fact]
    public void A_big_group_holding_a_bomb_sets_it_off_and_makes_no_new_bomb()
    {
        // The bomb has kind 0, the kind of A, so its piece still matches the other three in the
        // line.
        using var f = BombBoard.Create(Filler([(2, 0), (2, 1), (2, 3), (3, 2)]), [(2, 0, BombCatalogue.Id(BombType.DynamicMatch, BombDir.Vertical, 0))]);
        SwapHelper.Swap(f[3, 2], f[2, 2]);
        Assert.True(f.Until(() => f.Board.MbState == MatchBoardState.Fill));
        var reports = new List<int>();
        GameEvents.CollectGridObjectEvent += reports.Add;

        Assert.Equal(1, CollectSwapGroups(f));

        Assert.Null(f.Grid.GetBomb());
        Assert.Contains(BombCatalogue.Id(BombType.DynamicMatch, BombDir.Vertical, 0), reports);
        // the bomb's column went too
        Assert.All(f.Picture, row => Assert.Equal('.', row[0]));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_new_bomb_shows_its_score_only_when_the_board_shows_scores(bool showScore, int flyers)
    {
        var (cells, from) = Shape("Hor4");
        using var f = BombBoard.Create(Filler(cells), [], configure: b => b.showScore = showScore);
        SwapHelper.Swap(f[from.Item1, from.Item2], f[2, 2]);
        Assert.True(f.Until(() => f.Board.MbState == MatchBoardState.Fill));
        var collected = new List<ScoreFlyer>();
        // the labels fly under the main canvas
        f.Board.CollectGroups!.CollectMatchGroups(() =>
        {
            foreach (var root in f.Host.World.Roots)
            {
                root.GetComponentsInChildren(collected);
            }
        });
        Assert.True(f.Until(() => f.Grid.GetBomb() != null));
        Assert.Equal(flyers, collected.Count);
        // With no labels this passes on an empty list; the count above covers that case.
        Assert.All(collected, s => Assert.Equal("50", s.Text));
    }

    [Fact]
    public void Without_a_creator_template_a_big_group_collects_like_a_small_one()
    {
        var (cells, from) = Shape("Hor4");
        using var f = BombBoard.Create(Filler(cells), [], configure: b => b.bombCreatorTemplate = null);
        SwapHelper.Swap(f[from.Item1, from.Item2], f[2, 2]);
        Assert.True(f.Until(() => f.Board.MbState == MatchBoardState.Fill));
        int score = MatchPlayer.Instance!.LevelScore;
        Assert.Equal(1, CollectSwapGroups(f));
        Assert.Null(f.Grid.GetBomb());
        // The plain price per piece applies here, where a group that makes a bomb scores
        // GetBombScore for its length.
        Assert.Equal(4 * f.Board.MatchScore, MatchPlayer.Instance.LevelScore - score);
    }
}
