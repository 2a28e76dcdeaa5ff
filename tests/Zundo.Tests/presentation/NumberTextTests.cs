/*
 * Compares NumberText.Of, with and without a suffix, to the framework's invariant formatting, and
 * checks that a small number returns the same string object each time.
 */
using System.Globalization;

namespace Zundo.Tests;

public class NumberTextTests
{
    /// <summary>
    /// int.MinValue is the hard case: it has no positive counterpart in an int, so code that
    /// negates first and then writes digits would overflow.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(999)]
    [InlineData(1000)]
    [InlineData(123456)]
    [InlineData(-5)]
    [InlineData(int.MinValue)]
    public void A_number_reads_as_its_invariant_form(int n)
    {
        Assert.Equal(n.ToString(CultureInfo.InvariantCulture), NumberText.Of(n));
        Assert.Equal(n.ToString(CultureInfo.InvariantCulture) + "/250", NumberText.Of(n, "/250"));
        Assert.Equal(n.ToString(CultureInfo.InvariantCulture), NumberText.Of(n, ""));
    }

    [Fact]
    public void A_small_number_is_made_once()
    {
        Assert.Same(NumberText.Of(42), NumberText.Of(42));
    }
}
