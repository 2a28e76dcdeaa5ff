using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>
/// Scales an object from its scale at the start, times the tweened factor, through a pooled state and
/// static callbacks, so effects that run per piece build no closures.
/// </summary>
public sealed class ScaleTween
{
    static readonly Action<object, float> apply = static (s, k) => ((ScaleTween)s).Apply(k);
    static readonly Action<object> done = static s => ((ScaleTween)s).Done();

    SceneObject? owner;
    Vector3 home;

    public static SimpleTweenObject Run(SceneObject owner, float from, float to, float time)
    {
        var s = Pool<ScaleTween>.Get();
        s.owner = owner;
        s.home = owner.LocalScale;
        return SimpleTween.Value(owner, from, to, time).SetOnUpdate(apply, s).AddCompleteCallBack(done, s);
    }

    void Apply(float k) => owner!.LocalScale = home * k;

    void Done()
    {
        owner = null;
        Pool<ScaleTween>.Return(this);
    }
}
