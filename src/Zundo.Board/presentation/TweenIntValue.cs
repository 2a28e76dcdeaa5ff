using Zundo.Platform;

namespace Zundo;

/// <summary>Counts an integer display (coins, score) towards a new value at a bounded speed.</summary>
public sealed class TweenIntValue
{
    int tweenId;
    readonly float maxTweenTime;
    readonly float minTweenTime;
    readonly Action<int>? onUpdate;
    readonly SceneObject? g;
    readonly bool onlyPositive;

    public TweenIntValue(SceneObject? obj, int initValue, float minTweenTime, float maxTweenTime, bool onlyPositive, Action<int>? onUpdate)
    {
        g = obj;
        value = initValue;
        this.maxTweenTime = MathF.Max(0, maxTweenTime);
        this.minTweenTime = Math.Clamp(minTweenTime, 0, this.maxTweenTime);
        this.onlyPositive = onlyPositive;
        this.onUpdate = onUpdate;
    }

    public int value { get; private set; }

    public void Tween(int newValue, float valuePerSecond)
    {
        SimpleTween.Cancel(tweenId, false);
        int delta = newValue - value;
        if (delta <= 0 && onlyPositive)
        {
            value = newValue;
            onUpdate?.Invoke(newValue);
            return;
        }
        float time = Math.Clamp(Math.Abs(delta) / MathF.Max(1, valuePerSecond), minTweenTime, maxTweenTime);
        tweenId = SimpleTween.Value(g, value, newValue, time).SetOnUpdate(static (t, v) => ((TweenIntValue)t).Show((int)v), this).ID;
    }

    // a display shows text: a frame that leaves the whole number as it was need not make it again
    void Show(int v)
    {
        if (v == value)
        {
            return;
        }
        value = v;
        onUpdate?.Invoke(v);
    }
}
