/*
 * Bends a path smoothly through its handles. MCurve.Rebuild takes the padded controls from here
 * and sums straight chord lengths. GetPosition maps a distance onto those chords and blends four
 * neighbouring controls.
 */
using System.Numerics;

namespace Zundo;

/// <summary>A uniform Catmull-Rom curve through its handles, parameterised by distance; it starts on the first handle and ends on the last.</summary>
public class CRCurve : MCurve
{
    public CRCurve()
    {
    }

    public CRCurve(IEnumerable<Vector3> handles)
        : base(handles)
    {
    }

    public override Vector3 GetPosition(float dist)
    {
        int n = controlPositions.Count;
        if (n == 0)
        {
            return Vector3.Zero;
        }
        float d = Wrap(dist);
        int k = SegmentAt(d);
        float t = SegmentT(k, d);
        // At full length k is n - 1 and k + 1 wraps to control 0, but t is 1 there, which gives
        // that point zero weight.
        return CatmullRom(Control(k - 2), Control(k - 1), Control(k), Control(k + 1), t);
    }

    public static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        float t2 = t * t;
        float t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (-p0 + 3f * p1 - 3f * p2 + p3) * t3);
    }

    protected override void BuildControlPositions(List<Vector3> handles, List<Vector3> controls)
    {
        if (handles.Count == 0)
        {
            return;
        }
        // Doubled ends give the outer spans a fourth point: A, B becomes A, A, B, B.
        controls.Add(handles[0]);
        controls.AddRange(handles);
        controls.Add(handles[^1]);
    }

    Vector3 Control(int i)
    {
        int n = controlPositions.Count;
        return controlPositions[(i % n + n) % n];
    }
}
