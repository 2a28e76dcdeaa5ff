using System.Numerics;

namespace Zundo;

/// <summary>
/// Base of the game's curves: handles set by the designer, control points derived from them and the
/// cumulative straight-line length at each control point. A curve without handles has length 0.
/// </summary>
public class MCurve
{
    public List<Vector3> handlesPositions = new();
    public List<Vector3> controlPositions = new();
    public float[] distances = [];

    public MCurve()
    {
    }

    public MCurve(IEnumerable<Vector3> handles)
    {
        handlesPositions.AddRange(handles);
        Rebuild();
    }

    public float Length => distances.Length == 0 ? 0f : distances[^1];

    public int HandlesCount => handlesPositions.Count;

    public Vector3 GetHandlePosition(int index) =>
        index >= 0 && index < handlesPositions.Count ? handlesPositions[index] : Vector3.Zero;

    /// <summary>The point at a distance along the curve; the base joins the control points by straight lines.</summary>
    public virtual Vector3 GetPosition(float dist)
    {
        int n = controlPositions.Count;
        if (n == 0)
        {
            return Vector3.Zero;
        }
        float d = Wrap(dist);
        int k = SegmentAt(d);
        if (k == 0)
        {
            return controlPositions[0];
        }
        return Vector3.Lerp(controlPositions[k - 1], controlPositions[k], SegmentT(k, d));
    }

    /// <summary>
    /// <paramref name="count"/> points evenly spaced by distance, the first on the first handle and the
    /// last on the last; one point is the end, none for a count below 1.
    /// </summary>
    public List<Vector3> GetPositions(int count)
    {
        var result = new List<Vector3>(Math.Max(0, count));
        if (count < 1)
        {
            return result;
        }
        float length = Length;
        for (int i = 0; i < count - 1; i++)
        {
            result.Add(GetPosition(length / (count - 1) * i));
        }
        result.Add(GetPosition(length));
        return result;
    }

    public void AddPoint(int index)
    {
        if (handlesPositions.Count == 0)
        {
            handlesPositions.Add(Vector3.Zero);
        }
        else
        {
            // a new handle halfway to the next one, or one step past the last
            index = Math.Clamp(index, 0, handlesPositions.Count - 1);
            var a = handlesPositions[index];
            var b = index + 1 < handlesPositions.Count ? handlesPositions[index + 1] : a + (index > 0 ? a - handlesPositions[index - 1] : Vector3.UnitX);
            handlesPositions.Insert(index + 1, (a + b) * 0.5f);
        }
        Rebuild();
    }

    public void AddPoint(Vector3 position)
    {
        handlesPositions.Add(position);
        Rebuild();
    }

    public void ChangePoint(int index, Vector3 position)
    {
        if (index >= 0 && index < handlesPositions.Count)
        {
            handlesPositions[index] = position;
            Rebuild();
        }
    }

    public void RemovePoint(int index)
    {
        if (index >= 0 && index < handlesPositions.Count)
        {
            handlesPositions.RemoveAt(index);
            Rebuild();
        }
    }

    /// <summary>Derives the control points and distances from the handles.</summary>
    public void Rebuild()
    {
        controlPositions.Clear();
        BuildControlPositions(handlesPositions, controlPositions);
        // a curve set again with as many handles keeps its array
        if (distances.Length != controlPositions.Count)
        {
            distances = new float[controlPositions.Count];
        }
        for (int i = 1; i < distances.Length; i++)
        {
            distances[i] = distances[i - 1] + Vector3.Distance(controlPositions[i - 1], controlPositions[i]);
        }
    }

    protected virtual void BuildControlPositions(List<Vector3> handles, List<Vector3> controls) => controls.AddRange(handles);

    /// <summary>The distance brought into [0, Length), the length itself kept.</summary>
    protected float Wrap(float dist)
    {
        float length = Length;
        if (dist == length || length <= 0f)
        {
            return dist == length ? dist : 0f;
        }
        if (!float.IsFinite(dist))
        {
            return 0f;
        }
        float d = dist % length;
        return d < 0f ? d + length : d;
    }

    /// <summary>The first control index whose distance lies beyond <paramref name="d"/>; the last when none does.</summary>
    protected int SegmentAt(float d)
    {
        for (int k = 0; k < distances.Length; k++)
        {
            if (d < distances[k])
            {
                return k;
            }
        }
        return distances.Length - 1;
    }

    /// <summary>Where <paramref name="d"/> lies between control k−1 and k; a segment of no length counts as passed.</summary>
    protected float SegmentT(int k, float d)
    {
        int n = distances.Length;
        float a = distances[((k - 1) % n + n) % n];
        float b = distances[k];
        if (b - a <= 0f)
        {
            return 1f;
        }
        return Math.Clamp((d - a) / (b - a), 0f, 1f);
    }
}
