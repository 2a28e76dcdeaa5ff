/*
 * Runs one timed change of a float or a position and reports it through callbacks, as an entry
 * that SimpleTween pools and reuses. SimpleTween calls Init, then SetValues or SetPositions, and
 * the caller chains the Set and Add methods on the result. Advance then runs once per frame: it
 * waits out the delay, has UpdateValue compute and report, and at the end runs the completion
 * callbacks and restarts or frees the entry. Cancel ends a tween early through the same callbacks.
 * A freed entry can serve another tween at once, so ID tells one use from the next.
 */
using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>What value a cancelled tween reports last.</summary>
public enum CancelCondition
{
    SetStartValue = 0,
    SetEndValue = 1,
    AsIs = 2,
}

/// <summary>One pooled tween: a float, a reported position or a moved object, with delay, easing and callbacks.</summary>
public sealed class SimpleTweenObject
{
    /// <summary>Tween kind.</summary>
    public enum STT
    {
        FloatTween = 0,
        Vector3Tween = 1,
        Vector3TweenMove = 2,
    }

    internal SceneObject? ownerObject;
    internal EaseAnim easeAnim;
    internal float startValue, endValue, dValue, currValue;
    internal Vector3 startPosition, endPosition, dPosition, currPosition;
    internal float tweenTime, currTime, delay;
    internal readonly List<Action> completeCallBack = new();
    internal Action<float>? UpdateCallBack;
    internal Action<Vector3>? UpdateCallBackV3;

    // callbacks that take their target as an argument: static lambdas, so a tween that repeats allocates nothing
    internal Action<object, float>? updateWithState;
    internal Action<object>? completeWithState;
    internal object? callbackState;
    internal Func<float, float, float, float> EaseFunc = Easing.Linear;
    internal float minValue, maxValue;
    internal STT stt;
    /// <summary>
    /// True once currTime has reached tweenTime, that is, when no time is left.
    /// </summary>
    internal bool timeLeft;

    public int ID { get; internal set; }

    public bool IsFree { get; internal set; }

    public bool IsCycled { get; internal set; }

    public SceneObject? OwnerObject => ownerObject;

    // the pool's count of this entry: the book of the pool it stands in, and what it was counted as there
    TweenBook? book;
    SceneObject? countedOwner;
    bool countedFree;

    /// <summary>
    /// Starts with nothing counted and lets Sync add the entry as it stands. A spare comes back
    /// with IsFree still true, so Free goes up by 1 here and down by 1 in the Init that follows.
    /// </summary>
    internal void Join(TweenBook pool)
    {
        book = pool;
        countedOwner = null;
        countedFree = false;
        Sync();
    }

    /// <summary>
    /// Takes back what Sync counted, by the remembered values and not the present ones, so the book
    /// balances. Without a book it changes nothing.
    /// </summary>
    internal void Leave()
    {
        if (book != null)
        {
            if (countedOwner != null)
            {
                book.Release(countedOwner);
            }
            if (countedFree)
            {
                book.Free--;
            }
        }
        book = null;
        countedOwner = null;
        countedFree = false;
    }

    /// <summary>
    /// Applies only the difference to what was last counted. It must run after a change of IsFree
    /// or ownerObject: SimpleTween skips cancelling for an owner the book does not hold, and
    /// searches for a free entry only while Free is above 0.
    /// </summary>
    void Sync()
    {
        if (book == null)
        {
            return;
        }
        // A free entry counts for no owner, although ownerObject keeps its old value until Init or
        // Park.
        var owner = IsFree ? null : ownerObject;
        if (!ReferenceEquals(owner, countedOwner))
        {
            if (countedOwner != null)
            {
                book.Release(countedOwner);
            }
            if (owner != null)
            {
                book.Hold(owner);
            }
            countedOwner = owner;
        }
        if (IsFree != countedFree)
        {
            book.Free += IsFree ? 1 : -1;
            countedFree = IsFree;
        }
    }

    /// <summary>
    /// Wipes the callbacks, easing and flags of the last use. Start and end values are not touched,
    /// so SetValues or SetPositions has to follow before the first Advance.
    /// </summary>
    internal void Init(int id, SceneObject? owner, STT kind, float time)
    {
        ID = id;
        ownerObject = owner;
        stt = kind;
        tweenTime = time;
        currTime = 0;
        delay = 0;
        EaseFunc = Easing.Linear;
        easeAnim = EaseAnim.EaseLinear;
        completeCallBack.Clear();
        UpdateCallBack = null;
        UpdateCallBackV3 = null;
        updateWithState = null;
        completeWithState = null;
        callbackState = null;
        IsFree = false;
        IsCycled = false;
        timeLeft = false;
        Sync();
    }

    // a spare holds on to nothing of the game until it is taken again
    internal void Park()
    {
        // No Sync is needed, because SimpleTween calls Leave first and the entry no longer counts
        // in a book.
        ownerObject = null;
        completeCallBack.Clear();
        UpdateCallBack = null;
        UpdateCallBackV3 = null;
        updateWithState = null;
        completeWithState = null;
        callbackState = null;
    }

    internal void SetValues(float start, float end)
    {
        startValue = start;
        endValue = end;
        minValue = MathF.Min(start, end);
        maxValue = MathF.Max(start, end);
        dValue = end - start;
        currValue = start;
    }

    internal void SetPositions(Vector3 start, Vector3 end)
    {
        startPosition = start;
        endPosition = end;
        dPosition = end - start;
        currPosition = start;
    }

    public SimpleTweenObject SetEase(EaseAnim e)
    {
        var f = Easing.Get(e);
        // An ease without a function leaves the earlier one in place, which is linear after Init.
        if (f != null)
        {
            easeAnim = e;
            EaseFunc = f;
        }
        return this;
    }

    public SimpleTweenObject SetDelay(float seconds)
    {
        delay = seconds;
        return this;
    }

    public SimpleTweenObject SetOnUpdate(Action<float>? action)
    {
        UpdateCallBack = action;
        return this;
    }

    public SimpleTweenObject SetOnUpdate(Action<Vector3>? action)
    {
        UpdateCallBackV3 = action;
        return this;
    }

    /// <summary>Float tweens: <paramref name="action"/> gets <paramref name="state"/> and the value; give the same state to <see cref="AddCompleteCallBack(Action{object}, object)"/>.</summary>
    public SimpleTweenObject SetOnUpdate(Action<object, float> action, object state)
    {
        updateWithState = action;
        // One field serves both callbacks that take a state, so the last state given goes to both.
        callbackState = state;
        return this;
    }

    /// <summary>Runs after the other completion callbacks, with <paramref name="state"/>.</summary>
    public SimpleTweenObject AddCompleteCallBack(Action<object> action, object state)
    {
        // There is one slot: a second call replaces the first, while the overload without a state
        // adds to a list.
        completeWithState = action;
        callbackState = state;
        return this;
    }

    public SimpleTweenObject AddCompleteCallBack(Action? action)
    {
        if (action != null)
        {
            completeCallBack.Add(action);
        }
        return this;
    }

    public SimpleTweenObject SetCycled()
    {
        IsCycled = true;
        return this;
    }

    internal void Advance(float dt)
    {
        if (IsFree)
        {
            return;
        }
        // The frame that uses up the delay does not move the tween, and its surplus is dropped:
        // with a delay of 0.05 and frames of 0.02, the third leaves -0.01 and the fourth is the
        // first to add to currTime.
        if (delay > 0)
        {
            delay -= dt;
            return;
        }
        currTime += dt;
        // With a tweenTime of 0 this holds on the first step, so EaseFunc is not called with a
        // zero duration.
        timeLeft = currTime >= tweenTime;
        UpdateValue();
        if (!timeLeft)
        {
            return;
        }
        // a callback that cancels this tween frees the entry, and a tween it starts may take it over
        int id = ID;
        // The count is taken first, so a callback added during the run is not called in this pass.
        int count = completeCallBack.Count;
        for (int i = 0; i < count && i < completeCallBack.Count; i++)
        {
            completeCallBack[i]();
            if (ID != id)
            {
                return;
            }
        }
        if (completeWithState != null)
        {
            completeWithState(callbackState!);
            if (ID != id)
            {
                return;
            }
        }
        // Cancel clears IsCycled, so a cycled tween that its own callback cancelled does not
        // restart here.
        if (IsCycled)
        {
            Restart();
        }
        else
        {
            IsFree = true;
            Sync();
        }
    }

    void UpdateValue()
    {
        switch (stt)
        {
            case STT.FloatTween:
                // EaseFunc gives the distance covered, not the value: from 10 to 30, halfway
                // through a linear ease, it gives 10 and the value is 20. The last step takes
                // endValue itself, so no rounding error remains.
                currValue = timeLeft ? endValue : startValue + EaseFunc(currTime, dValue, tweenTime);
                UpdateCallBack?.Invoke(currValue);
                updateWithState?.Invoke(callbackState!, currValue);
                break;
            default:
                currPosition = timeLeft
                    ? endPosition
                    : startPosition + new Vector3(
                        EaseFunc(currTime, dPosition.X, tweenTime),
                        EaseFunc(currTime, dPosition.Y, tweenTime),
                        EaseFunc(currTime, dPosition.Z, tweenTime));
                // With a destroyed owner the tween still runs on and reports its position.
                if (stt == STT.Vector3TweenMove && ownerObject != null && !ownerObject.IsDestroyed)
                {
                    ownerObject.Position = currPosition;
                }
                UpdateCallBackV3?.Invoke(currPosition);
                break;
        }
    }

    /// <summary>
    /// Begins again without the delay, which therefore applies to the first pass only. Time by
    /// which the last pass overran is dropped; callbacks and easing stay.
    /// </summary>
    public void Restart()
    {
        currTime = 0;
        delay = 0;
        currPosition = startPosition;
        dPosition = endPosition - startPosition;
        IsFree = false;
        Sync();
        minValue = MathF.Min(startValue, endValue);
        maxValue = MathF.Max(startValue, endValue);
        dValue = endValue - startValue;
        currValue = startValue;
    }

    public void Cancel(bool onComplete) => Cancel(onComplete, CancelCondition.AsIs);

    public void Cancel(bool onComplete, CancelCondition condition)
    {
        if (IsFree)
        {
            return;
        }
        // Freed before the callbacks run, so one that cancels this tween again returns at the
        // check above instead of recursing.
        IsFree = true;
        IsCycled = false;
        Sync();
        // AsIs matches neither case and reports the value of the last step, or the start value if
        // there was none.
        if (condition == CancelCondition.SetStartValue)
        {
            currValue = startValue;
            currPosition = startPosition;
        }
        else if (condition == CancelCondition.SetEndValue)
        {
            currValue = endValue;
            currPosition = endPosition;
        }
        switch (stt)
        {
            case STT.FloatTween:
                UpdateCallBack?.Invoke(currValue);
                updateWithState?.Invoke(callbackState!, currValue);
                break;
            case STT.Vector3Tween:
                UpdateCallBackV3?.Invoke(currPosition);
                break;
            case STT.Vector3TweenMove:
                if (ownerObject != null && !ownerObject.IsDestroyed)
                {
                    ownerObject.Position = currPosition;
                }
                UpdateCallBackV3?.Invoke(currPosition);
                break;
        }
        if (onComplete)
        {
            // the entry is free already: a tween started by a callback may take it over
            int id = ID;
            int count = completeCallBack.Count;
            // The ID is tested before each call: once a callback has started a tween in this
            // entry, the list belongs to that tween.
            for (int i = 0; i < count && i < completeCallBack.Count && ID == id; i++)
            {
                completeCallBack[i]();
            }
            if (completeWithState != null && ID == id)
            {
                completeWithState(callbackState!);
            }
        }
    }

    public void Cancel(bool onComplete, float value)
    {
        // The shared Cancel with AsIs then reports this value as the last one.
        startValue = endValue = currValue = value;
        Cancel(onComplete, CancelCondition.AsIs);
    }

    public void Cancel(bool onComplete, Vector3 position)
    {
        currPosition = position;
        Cancel(onComplete, CancelCondition.AsIs);
    }
}
