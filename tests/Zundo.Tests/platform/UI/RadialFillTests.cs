/*
 * Checks the outline of a pie-shaped fill in a unit square: the centre, the top centre, the
 * corners passed, then the end point.
 */
using System.Numerics;
using Zundo.Platform;

namespace Zundo.Tests;

public class RadialFillTests
{
    [Theory]
    [InlineData(0f, 0, 0f, 0f)]
    [InlineData(0.125f, 3, 1f, 1f)]
    [InlineData(0.25f, 4, 1f, 0.5f)]
    [InlineData(0.5f, 5, 0.5f, 0f)]
    [InlineData(0.75f, 6, 0f, 0.5f)]
    [InlineData(1f, 7, 0.5f, 1f)]
    public void The_outline_starts_at_the_top_centre_sweeps_clockwise_and_ends_on_the_edge(float amount, int count, float endX, float endY)
    {
        Span<Vector2> points = stackalloc Vector2[RadialFill.MaxPoints];
        int n = RadialFill.Outline(amount, points);
        // At 0.75 the sweep passes three corners, so centre, top, three corners and the end make
        // 6.
        Assert.Equal(count, n);
        if (n == 0)
        {
            return;
        }
        Assert.Equal(new Vector2(0.5f, 0.5f), points[0]);
        Assert.Equal(new Vector2(0.5f, 1f), points[1]);
        Assert.Equal(endX, points[n - 1].X, 4);
        Assert.Equal(endY, points[n - 1].Y, 4);
    }
}
