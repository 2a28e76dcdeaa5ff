using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>
/// The tween engine: a pool of tweens advanced once per frame on the game clock, cancellable by
/// owner object or by id. One engine per thread, created on first use and kept across scene loads.
/// </summary>
public sealed class SimpleTween : Component, IUpdatable
{
    public const float PI = Easing.PI;
    public const float PId2 = Easing.PId2;

    [ThreadStatic]
    static List<SimpleTweenObject>? tweenObjects;

    [ThreadStatic]
    static SimpleTween? instance;

    [ThreadStatic]
    static int lastID;

    [ThreadStatic]
    static List<SimpleTweenObject>? cancelList;

    // entries the pool let go: the pool still shrinks as before (its order decides which callback runs
    // first), but the next tween it needs is one of these instead of a new one
    [ThreadStatic]
    static Stack<SimpleTweenObject>? spares;

    const int MaxSpares = 256;

    [ThreadStatic]
    static TweenBook? book;

    static TweenBook Book => book ??= new();

    int length;
    int freeInd = -1;

    public static SimpleTween? Instance => instance;

    /// <summary>Pool entries, free ones included.</summary>
    public static int PoolCount => tweenObjects?.Count ?? 0;

    static List<SimpleTweenObject> Pool => tweenObjects ??= new();

    public static void Create()
    {
        if (instance != null && !instance.IsDestroyed && instance.Owner.World == Engine.Current.World)
        {
            return;
        }
        var obj = Engine.Current.World.Create("SimpleTween");
        obj.Persistent = true;
        instance = obj.AddComponent<SimpleTween>();
        tweenObjects = new();
        book = new();
        // full size from the start: a stack that grows as the pool lets entries go would allocate on a
        // resting board, and how much would depend on what this thread ran before
        spares ??= new(MaxSpares);
        spares.Clear();
        lastID = 1;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
            tweenObjects = null;
            book = null;
        }
    }

    static SimpleTweenObject CreateTweenObject(SceneObject? obj, SimpleTweenObject.STT kind, float time)
    {
        Create();
        var pool = Pool;
        SimpleTweenObject? entry = null;
        if (Book.Free > 0)
        {
            for (int i = 0; i < pool.Count; i++)
            {
                if (pool[i].IsFree)
                {
                    entry = pool[i];
                    break;
                }
            }
        }
        if (entry == null)
        {
            entry = spares is { Count: > 0 } ? spares.Pop() : new SimpleTweenObject();
            pool.Add(entry);
            entry.Join(Book);
        }
        entry.Init(++lastID, obj, kind, time);
        return entry;
    }

    public static SimpleTweenObject Value(SceneObject? obj, float start, float end, float time)
    {
        var t = CreateTweenObject(obj, SimpleTweenObject.STT.FloatTween, time);
        t.SetValues(start, end);
        return t;
    }

    public static SimpleTweenObject Value(SceneObject? obj, Vector3 startPosition, Vector3 endPosition, float time)
    {
        var t = CreateTweenObject(obj, SimpleTweenObject.STT.Vector3Tween, time);
        t.SetPositions(startPosition, endPosition);
        return t;
    }

    public static SimpleTweenObject Move(SceneObject? obj, Vector3 startPosition, Vector3 endPosition, float time)
    {
        var t = CreateTweenObject(obj, SimpleTweenObject.STT.Vector3TweenMove, time);
        t.SetPositions(startPosition, endPosition);
        return t;
    }

    public void Update()
    {
        var pool = Pool;
        length = pool.Count;
        if (length == 0)
        {
            return;
        }
        freeInd = -1;
        float dt = Engine.Clock.DeltaTime;
        for (int i = 0; i < length; i++)
        {
            var t = pool[i];
            // most entries of a resting pool are free: no call for them
            if (!t.IsFree)
            {
                t.Advance(dt);
            }
            if (t.IsFree)
            {
                freeInd = i;
            }
        }
        if (pool.Count >= 51 && freeInd >= 0 && freeInd < pool.Count && pool[freeInd].IsFree)
        {
            var spare = pool[freeInd];
            pool.RemoveAt(freeInd);
            spare.Leave();
            spares ??= new(MaxSpares);
            if (spares.Count < MaxSpares)
            {
                spare.Park();
                spares.Push(spare);
            }
        }
    }

    enum CancelKind
    {
        Condition,
        Value,
        Position,
    }

    public static void Cancel(SceneObject? obj, bool onComplete) => Cancel(obj, onComplete, CancelCondition.AsIs);

    public static void Cancel(SceneObject? obj, bool onComplete, CancelCondition condition)
    {
        if (obj != null)
        {
            CancelOwned(obj, CancelKind.Condition, onComplete, condition, 0, default);
        }
    }

    public static void Cancel(SceneObject? obj, bool onComplete, float value)
    {
        if (obj != null)
        {
            CancelOwned(obj, CancelKind.Value, onComplete, CancelCondition.AsIs, value, default);
        }
    }

    public static void Cancel(SceneObject? obj, bool onComplete, Vector3 position)
    {
        if (obj != null)
        {
            CancelOwned(obj, CancelKind.Position, onComplete, CancelCondition.AsIs, 0, position);
        }
    }

    /// <summary>Cancels the tweens of one owner, or every tween when <paramref name="obj"/> is null.</summary>
    static void CancelOwned(SceneObject? obj, CancelKind kind, bool onComplete, CancelCondition condition, float value, Vector3 position)
    {
        if (tweenObjects == null || (obj != null && !Book.Runs(obj)))
        {
            return;
        }
        var list = cancelList ??= new();
        int start = list.Count;
        foreach (var t in tweenObjects)
        {
            if (obj == null || ReferenceEquals(t.ownerObject, obj))
            {
                list.Add(t);
            }
        }
        // callbacks may cancel again: this call owns the slice it appended
        for (int i = start; i < list.Count; i++)
        {
            var t = list[i];
            switch (kind)
            {
                case CancelKind.Value:
                    t.Cancel(onComplete, value);
                    break;
                case CancelKind.Position:
                    t.Cancel(onComplete, position);
                    break;
                default:
                    t.Cancel(onComplete, condition);
                    break;
            }
        }
        list.RemoveRange(start, list.Count - start);
    }

    public static void Cancel(int id, bool onComplete) => Cancel(id, onComplete, CancelCondition.AsIs);

    public static void Cancel(int id, bool onComplete, CancelCondition condition)
    {
        if (tweenObjects == null)
        {
            return;
        }
        foreach (var t in tweenObjects)
        {
            if (t.ID == id && !t.IsFree)
            {
                t.Cancel(onComplete, condition);
                return;
            }
        }
    }

    public static void ForceCancel(SceneObject? obj) => Cancel(obj, false, CancelCondition.AsIs);

    public static void ForceCancelAll() => CancelOwned(null, CancelKind.Condition, false, CancelCondition.AsIs, 0, default);

    public static void Remove(int id)
    {
        if (tweenObjects == null)
        {
            return;
        }
        foreach (var t in tweenObjects)
        {
            if (t.ID == id)
            {
                t.Leave();
            }
        }
        tweenObjects.RemoveAll(t => t.ID == id);
    }
}
