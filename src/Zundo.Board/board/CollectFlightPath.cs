using System.Numerics;

namespace Zundo;

/// <summary>
/// One collect flight in progress: its curve and the scales it shrinks between. Pooled, so a stream of
/// flights builds no curves and no closures; it goes back when the flight lands.
/// </summary>
internal sealed class CollectFlightPath
{
    static readonly Action<object, float> step = static (s, t) => ((CollectFlightPath)s).Step(t);
    static readonly Action<object> landed = static s => ((CollectFlightPath)s).Landed();

    readonly CRCurve curve = new();
    GridObject? obj;
    Vector3 home;
    Vector3 target;
    float s0;
    float length;

    public static void Start(GridObject obj, Vector3 start, Vector3 middle, Vector3 target, float s0, float time, float delay)
    {
        var f = Pool<CollectFlightPath>.Get();
        f.obj = obj;
        f.home = obj.Owner.LocalScale;
        f.target = target;
        f.s0 = s0;
        var handles = f.curve.handlesPositions;
        handles.Clear();
        handles.Add(start);
        handles.Add(middle);
        handles.Add(target);
        f.curve.Rebuild();
        f.length = f.curve.Length;
        SimpleTween.Value(obj.Owner, 0f, 1f, Math.Max(0.01f, time)).SetDelay(delay).SetEase(EaseAnim.EaseInQuad)
            .SetOnUpdate(step, f)
            .AddCompleteCallBack(landed, f);
    }

    void Step(float t)
    {
        var owner = obj!.Owner;
        owner.Position = curve.GetPosition(t * length);
        owner.LocalScale = home * (s0 + (CollectFlight.LandScale - s0) * t);
    }

    void Landed()
    {
        var o = obj!;
        obj = null;
        CollectFlight.Land(o, target);
        Pool<CollectFlightPath>.Return(this);
    }
}
