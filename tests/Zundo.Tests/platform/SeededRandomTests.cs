/*
 * Checks that SeededRandom repeats itself for a seed and keeps to its bounds; with fixed seeds,
 * each run draws the same numbers.
 */
using Zundo.Platform;

namespace Zundo.Tests;

public class SeededRandomTests
{
    [Fact]
    public void Same_seed_gives_the_same_numbers()
    {
        var a = new SeededRandom(42);
        var b = new SeededRandom(42);
        for (int i = 0; i < 100; i++)
        {
            Assert.Equal(a.Range(0, 1000), b.Range(0, 1000));
        }
        // The wide range makes an equal first draw from two seeds very unlikely.
        Assert.NotEqual(new SeededRandom(1).Range(0, 1 << 30), new SeededRandom(2).Range(0, 1 << 30));
    }

    [Theory]
    [InlineData(0, 6)]
    [InlineData(-3, 3)]
    [InlineData(5, 6)]
    public void Int_range_excludes_the_maximum_and_reaches_every_value(int min, int max)
    {
        var r = new SeededRandom(7);
        var seen = new HashSet<int>();
        for (int i = 0; i < 2000; i++)
        {
            int v = r.Range(min, max);
            Assert.InRange(v, min, max - 1);
            seen.Add(v);
        }
        // Every draw was within bounds, so this count means each value came up: -3 to 3 allows the
        // six values -3 to 2.
        Assert.Equal(max - min, seen.Count);
    }

    [Fact]
    public void Empty_int_range_gives_the_minimum_and_floats_stay_inside_the_closed_range()
    {
        var r = new SeededRandom(3);
        // An empty range must return its minimum and not throw.
        Assert.Equal(4, r.Range(4, 4));
        for (int i = 0; i < 1000; i++)
        {
            Assert.InRange(r.Range(-1f, 1f), -1f, 1f);
        }
    }
}
