/*
 * The plain searches act as the reference: both forms run on the same boards and their results
 * must agree, in order for hints and as sets for swaps. Hand-made pictures then pin down the piece
 * count of the best swap, and a last test measures what repeated searches allocate. BoardSet
 * builds the grids from a seed, so a failing case can be run again.
 */
using Zundo.Benchmarks;
using Zundo.Platform;

namespace Zundo.Tests;

/// <summary>The fast hint and swap searches against their plain forms, on many seeded random boards.</summary>
public class MoveSearchTests
{
    const int Boards = 50;

    /// <summary>
    /// The host is returned with the boards because the caller has to dispose it.
    /// </summary>
    static (HeadlessHost Host, BoardSet Set) Boards_(int seed, double obstacles, int kinds, int size = 9)
    {
        var host = new HeadlessHost();
        var catalogue = GameData.Load(host.Engine.Assets).Catalogue;
        return (host, new BoardSet(catalogue, Boards, seed, size, obstacles, kinds));
    }

    /// <summary>
    /// Holds the cells in the group's own order with the gap, the moved piece and the last matched
    /// cell, so a difference in any of them fails the comparison; a missing cell prints as nothing.
    /// </summary>
    static string Describe(MatchGroup g) =>
        string.Join(" ", g.Cells.Select(c => $"{c.Row}{c.Column}")) + $" gap {g.est1?.Row}{g.est1?.Column} piece {g.est2?.Row}{g.est2?.Column} last {g.lastMatchedCell?.Row}{g.lastMatchedCell?.Column}";

    [Theory]
    [InlineData(1, 0.12, 6, 9)]
    [InlineData(2, 0.3, 4, 9)]
    [InlineData(3, 0.0, 5, 9)]
    [InlineData(4, 0.5, 3, 9)]
    [InlineData(5, 0.2, 3, 4)]
    [InlineData(6, 0.1, 4, 1)]
    public void The_hint_search_finds_the_plain_search_s_groups_in_its_order(int seed, double obstacles, int kinds, int size)
    {
        var (host, set) = Boards_(seed, obstacles, kinds, size);
        using var _ = host;
        var plain = new PlainHintSearch();
        int hints = 0;
        foreach (var grid in set.Grids)
        {
            var helper = new MatchGroupsHelper(grid);
            helper.CreateGroups(2, true);
            plain.Find(grid);
            // Order counts, because hints are shown to the player in the order of mgList.
            Assert.Equal(plain.Hints.Select(Describe), helper.mgList.Select(Describe));
            hints += helper.Length;
        }
        // Two searches that both find nothing would agree, so boards of size 4 and up must average
        // more than one hint each; the size 1 case is let off.
        Assert.True(size < 4 || hints > Boards, $"only {hints} hints: the boards test little");
    }

    [Theory]
    [InlineData(11, 0.12, 6, 9)]
    [InlineData(12, 0.4, 4, 9)]
    [InlineData(13, 0.0, 3, 9)]
    [InlineData(14, 0.25, 5, 2)]
    public void Every_valid_swap_is_the_plain_search_s_set(int seed, double obstacles, int kinds, int size)
    {
        var (host, set) = Boards_(seed, obstacles, kinds, size);
        using var _ = host;
        var plain = new PlainSwapSearch();
        var search = new ValidSwapSearch();
        foreach (var grid in set.Grids)
        {
            search.Find(grid);
            plain.Find(grid);
            // Sets ignore order but also hide duplicates, so the next check makes sure no swap is
            // listed twice.
            Assert.Equal(plain.Swaps.ToHashSet(), search.Swaps.Select(s => (s.From, s.To)).ToHashSet());
            Assert.Equal(search.Count, search.Swaps.Distinct().Count());
        }
    }

    /// <summary>
    /// In "BABB|CACC|ADAA" swapping the first two pieces of the last row makes a row of three and a
    /// column of three that share a cell, so 5 pieces. In "CCACC|AABAA" the A moves down and
    /// completes a row of five.
    /// </summary>
    [Theory]
    [InlineData("AABA", 3)]
    [InlineData("AABAA", 3)]
    [InlineData("CCACC|AABAA", 5)]
    [InlineData("BABB|CACC|ADAA", 5)]
    [InlineData("ABCD|BCDA", 0)]
    public void The_best_swap_counts_every_piece_of_its_lines(string picture, int best)
    {
        var rows = picture.Split('|');
        using var f = new GridFixture(rows.Length, rows[0].Length, 1f, TestCatalogue.Create(), BoardPicture.Level(rows));
        var search = new ValidSwapSearch();
        search.Find(f.Grid);
        // Max throws on an empty list of numbers, so a board without swaps is made to give 0.
        Assert.Equal(best, search.Swaps.Select(s => s.Pieces).DefaultIfEmpty().Max());
    }

    [Fact]
    public void Both_searches_allocate_nothing_once_warm()
    {
        var (host, set) = Boards_(21, 0.15, 5);
        using var _ = host;
        // Helpers are built ahead, so that their construction is not measured.
        var helpers = set.Grids.Select(g => new MatchGroupsHelper(g)).ToArray();
        var search = new ValidSwapSearch();
        void Run()
        {
            foreach (var h in helpers)
            {
                h.CreateGroups(2, true);
                search.Find(h.Grid);
            }
        }
        // Lets the lists grow to the size these boards need before anything is measured.
        Run();
        // the runtime may allocate once on this thread (a method recompiled while the suite runs); a search that
        // allocates does so on every run, so the least of a few runs is what the searches themselves cost
        long least = long.MaxValue;
        for (int i = 0; i < 3; i++)
        {
            // The counter covers this thread only, so tests running beside this one do not add to
            // it.
            long before = GC.GetAllocatedBytesForCurrentThread();
            Run();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, least);
    }
}
