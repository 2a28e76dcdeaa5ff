using Zundo.Platform;

namespace Zundo;

/// <summary>Waits a number of seconds of game time on behalf of an object, then continues; a tween from 0 to 1, cancelled with its owner.</summary>
public static class DelayAction
{
    public static void Run(SceneObject? owner, float seconds, Action? callback)
    {
        var t = SimpleTween.Value(owner, 0f, 1f, seconds);
        if (callback != null)
        {
            t.AddCompleteCallBack(callback);
        }
    }

    /// <summary>The wait as a step for <see cref="TweenSeq"/> and <see cref="ParallelTween"/>.</summary>
    public static Action<Action> Step(SceneObject? owner, float seconds) => done => Run(owner, seconds, done);
}
