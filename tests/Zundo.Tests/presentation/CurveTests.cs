/*
 * Tests CRCurve, which maps a distance to a point on a curve through its handles, and SceneCurve,
 * the component that holds such a curve in a scene. The plain curve is tested directly. The
 * component needs a Host.Step first, as that is when it creates its curve with three default
 * handles.
 */
using System.Numerics;
using Zundo.Platform;

namespace Zundo.Tests;

public class CurveTests
{
    /// <summary>
    /// A, B and C form a symmetric arch with two legs of 5 (4 across and 3 up), which gives the
    /// length of 10 used below.
    /// </summary>
    static readonly Vector3 A = new(0, 0, 0);
    static readonly Vector3 B = new(4, 3, 0);
    static readonly Vector3 C = new(8, 0, 0);

    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    [Fact]
    public void A_curve_through_three_handles_starts_on_the_first_ends_on_the_last_and_spaces_points_by_distance()
    {
        var curve = new CRCurve([A, B, C]);
        Assert.Equal(10f, curve.Length, 3);
        Near(A, curve.GetPosition(0));
        Near(C, curve.GetPosition(curve.Length));
        // Three points over a length of 10 lie at distances 0, 5 and 10, both ends included.
        var points = curve.GetPositions(3);
        Assert.Equal(3, points.Count);
        Near(A, points[0]);
        Near(curve.GetPosition(5f), points[1]);
        Near(C, points[2]);
        // the middle of a symmetric curve is its middle handle
        Near(B, points[1]);
    }

    /// <summary>
    /// With a length of 10, 12 wraps to 2 and -3 to 7, and 20 lands on the start. A distance of
    /// exactly 10 does not wrap: the test above expects the last handle there.
    /// </summary>
    [Theory]
    [InlineData(12f, 2f)]
    [InlineData(-3f, 7f)]
    [InlineData(20f, 0f)]
    public void Distances_beyond_the_ends_wrap_around(float dist, float wrapped)
    {
        var curve = new CRCurve([A, B, C]);
        Near(curve.GetPosition(wrapped), curve.GetPosition(dist));
    }

    [Fact]
    public void Degenerate_curves_answer_without_dividing_by_zero()
    {
        var empty = new CRCurve();
        Assert.Equal(0f, empty.Length);
        Assert.Equal(Vector3.Zero, empty.GetPosition(1f));
        Assert.Empty(empty.GetPositions(0));

        var single = new CRCurve([B]);
        Near(B, single.GetPosition(0));
        Near(B, single.GetPosition(single.Length));
        Assert.All(single.GetPositions(4), p => Near(B, p));

        // Repeated handles make segments of length zero, where dividing by the segment length
        // would give NaN; the finite check below would catch that.
        var doubled = new CRCurve([A, A, C, C]);
        Near(C, doubled.GetPosition(doubled.Length));
        // A single requested point is the end of the curve, not its start.
        Near(C, Assert.Single(doubled.GetPositions(1)));
        Assert.All(doubled.GetPositions(9), p => Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y)));
    }

    [Fact]
    public void Editing_a_scene_curve_rebuilds_it_and_tells_its_listeners()
    {
        using var host = new HeadlessHost();
        var sc = host.World.Create("curve").AddComponent<SceneCurve>();
        int changes = 0;
        sc.ChangeCurveEvent += () => changes++;
        // Before the first step there is no curve yet, and Length must answer 0 instead of
        // failing.
        Assert.Equal(0f, sc.Length);
        host.Step();
        Assert.True(sc.Created);
        Assert.Equal(3, sc.HandlesCount);
        // The new point goes to the end, so after the first handle is removed the curve has three
        // handles again and ends at (2, 0, 0).
        sc.AddPoint(new Vector3(2, 0, 0));
        sc.RemovePoint(0);
        Assert.Equal(3, sc.HandlesCount);
        Near(new Vector3(2, 0, 0), sc.curve.GetPosition(sc.Length));
        // One change for the creation during the step, one for the added point and one for the
        // removed one.
        Assert.Equal(3, changes);
    }

    [Fact]
    public void Moving_along_a_scene_curve_ends_on_its_last_handle_and_calls_back_once()
    {
        using var host = new HeadlessHost();
        SimpleTween.Create();
        var reference = host.World.Create("reference");
        // The path is taken relative to this object: the last default handle at x = 1 becomes 11
        // in the world.
        reference.LocalPosition = new Vector3(10, 0, 0);
        var sc = host.World.Create("curve").AddComponent<SceneCurve>();
        host.Step();
        var star = host.World.Create("star");
        int done = 0;
        sc.MoveAlongPath(star, reference, 0.5f, 0.1f, EaseAnim.EaseInOutSine, () => done++);
        // One second outlasts the 0.5 and 0.1 passed above, leaving time for a second callback to
        // show if there were one.
        host.StepSeconds(1f);
        Near(new Vector3(11, 0, 0), star.Position);
        Assert.Equal(1, done);
    }
}
