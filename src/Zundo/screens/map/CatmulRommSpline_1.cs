using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>
/// The path of one map section: handles relative to its own object, worked out on world positions with
/// the same Catmull-Rom calculation as <see cref="CRCurve"/>. <see cref="Refresh"/> follows the object after it moved.
/// </summary>
public sealed class CatmulRommSpline_1 : Component
{
    public List<Vector3> handlesPositions = new();
    public Biome? biome;
    public bool Selected;
    CRCurve worldCurve = new();

    public List<Vector3> controlPositions => worldCurve.controlPositions;

    public float[] distances => worldCurve.distances;

    public float Length => worldCurve.Length;

    /// <summary>Number of handles.</summary>
    public int Count => handlesPositions.Count;

    public void SetHandles(IEnumerable<Vector3> handles)
    {
        handlesPositions.Clear();
        handlesPositions.AddRange(handles);
        Refresh();
    }

    /// <summary>Works the curve out again from the handles at the object's present place.</summary>
    public void Refresh()
    {
        worldCurve.handlesPositions.Clear();
        foreach (var h in handlesPositions)
        {
            worldCurve.handlesPositions.Add(Owner != null ? Owner.TransformPoint(h) : h);
        }
        worldCurve.Rebuild();
    }

    public Vector3 GetPosition(float dist) => worldCurve.GetPosition(dist);

    public List<Vector3> GetPositions(int count) => worldCurve.GetPositions(count);

    protected override void OnCloned(CloneMap map)
    {
        handlesPositions = new List<Vector3>(handlesPositions);
        biome = map.Map(biome);
        worldCurve = new CRCurve();
    }
}
