using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>
/// Objects parked for reuse, oldest first. Once nothing has been parked for <see cref="saveTime"/>
/// seconds of game time, each <see cref="Update"/> disposes of one of them; nothing happens once the
/// source is gone.
/// </summary>
public sealed class TimeStack
{
    [ThreadStatic]
    static Stack<TimeStack>? spare;

    readonly List<SceneObject> todel = new();
    SceneObject? source;
    Action<SceneObject> destroy;
    float lastTime;
    public float saveTime { get; private set; }
    public int order;

    public TimeStack(float saveTime, SceneObject? source, Action<SceneObject> destroy)
    {
        this.saveTime = saveTime;
        this.source = source;
        this.destroy = destroy;
        lastTime = Now;
    }

    /// <summary>A stack given back by an earlier owner, or a new one; a trail a flying piece carries takes one.</summary>
    public static TimeStack Rent(float saveTime, SceneObject source, Action<SceneObject> destroy)
    {
        if (spare is not { Count: > 0 } s)
        {
            return new TimeStack(saveTime, source, destroy);
        }
        var stack = s.Pop();
        stack.saveTime = saveTime;
        stack.source = source;
        stack.destroy = destroy;
        stack.lastTime = Now;
        return stack;
    }

    /// <summary>Gives the stack back once its list has been emptied.</summary>
    public void Release()
    {
        todel.Clear();
        source = null;
        (spare ??= new()).Push(this);
    }

    public int Length => todel.Count;

    static float Now => Engine.HasCurrent ? Engine.Current.Clock.Time : 0f;

    public void Add(SceneObject obj)
    {
        if (!todel.Contains(obj))
        {
            todel.Add(obj);
        }
        lastTime = Now;
    }

    /// <summary>The oldest parked object, moved to the position; null when none is parked.</summary>
    public SceneObject? GetAtPos(Vector3 position)
    {
        if (todel.Count == 0)
        {
            return null;
        }
        var obj = todel[0];
        todel.RemoveAt(0);
        obj.Position = position;
        return obj;
    }

    public void Update()
    {
        if (source == null || source.IsDestroyed || todel.Count == 0)
        {
            return;
        }
        if (Now - lastTime > saveTime)
        {
            var obj = todel[0];
            todel.RemoveAt(0);
            destroy(obj);
        }
    }

    /// <summary>Hands the whole parked list to <paramref name="action"/>.</summary>
    public void Destroy(Action<List<SceneObject>> action) => action(todel);
}
