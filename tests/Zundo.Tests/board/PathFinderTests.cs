/*
 * Compares two spreads from each cell of boards with holes and obstacles: a full one, and one
 * given the spawner cells as targets, which must yield the same paths.
 */
namespace Zundo.Tests;

public class PathFinderTests
{
    [Theory]
    [InlineData("ABCD", "BCDA", "C#AB", "DABC")]
    [InlineData("AB#D", "B#DA", "CDAB", "DAB#")]
    public void A_search_that_stops_at_its_targets_finds_the_same_ways_to_them_as_a_full_one(params string[] rows)
    {
        using var f = ObstaclePicture.Board(ObstaclePicture.Level(rows, ["....", ".s..", "....", "..x."]));
        var map = new Map(f.Grid);
        var targets = f.Grid.Columns.Select(c => c.Spawn?.gridCell?.pfCell).OfType<PFCell>().ToList();
        Assert.NotEmpty(targets);
        var finder = new PathFinder();
        foreach (var from in map.pfCells)
        {
            finder.SpreadFrom(map, from);
            // ToList reads the lengths and paths now, because the same finder spreads again below;
            // a negative length means unreachable.
            var full = targets.Select(t => finder.Length(t) < 0 ? null : finder.CellsTo(t)).ToList();
            finder.SpreadFrom(map, from, targets);
            Assert.Equal(full, targets.Select(t => finder.Length(t) < 0 ? null : finder.CellsTo(t)));
        }
    }
}
