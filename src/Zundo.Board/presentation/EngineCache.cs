using Zundo.Platform;

namespace Zundo;

/// <summary>
/// What is built once per engine and stays the same from game to game (tables read from the data
/// folder, window templates): made on first use, made again for another engine on the same thread.
/// </summary>
public static class EngineCache
{
    [ThreadStatic]
    static Engine? owner;

    [ThreadStatic]
    static Dictionary<Type, object>? values;

    public static T Get<T>(Func<T> make) where T : class
    {
        var cache = Values();
        if (!cache.TryGetValue(typeof(T), out var v))
        {
            v = make();
            cache[typeof(T)] = v;
        }
        return (T)v;
    }

    /// <summary>Replaces the value for this engine; null drops it, so the next use makes it again.</summary>
    public static void Set<T>(T? value) where T : class
    {
        var cache = Values();
        if (value == null)
        {
            cache.Remove(typeof(T));
        }
        else
        {
            cache[typeof(T)] = value;
        }
    }

    static Dictionary<Type, object> Values()
    {
        var engine = Engine.HasCurrent ? Engine.Current : null;
        if (values == null || !ReferenceEquals(owner, engine))
        {
            owner = engine;
            values = new Dictionary<Type, object>();
        }
        return values;
    }
}
