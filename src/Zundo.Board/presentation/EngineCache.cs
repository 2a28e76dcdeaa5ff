using Zundo.Platform;

namespace Zundo;

/// <summary>
/// What is built once per engine and stays the same from game to game (tables read from the data
/// folder, window templates): made on first use, made again for another engine on the same thread,
/// unless that thread shares them across engines on the same assets (<see cref="ShareAcrossEngines"/>).
/// </summary>
public static class EngineCache
{
    [ThreadStatic]
    static Engine? owner;

    [ThreadStatic]
    static IAssets? ownerAssets;

    [ThreadStatic]
    static IAssets? sharedAssets;

    [ThreadStatic]
    static Dictionary<Type, object>? values;

    // moves whenever the table is made anew or a value is set, so every kept slot below is forgotten at once
    [ThreadStatic]
    static int generation;

    public static T Get<T>(Func<T> make) where T : class
    {
        // the text table is asked for by every counter every frame: a slot per type answers without the table
        var engine = Engine.HasCurrent ? Engine.Current : null;
        if (Slot<T>.Generation == generation && generation != 0 && ReferenceEquals(owner, engine) && Slot<T>.Value is { } kept)
        {
            return kept;
        }
        var cache = Values();
        if (!cache.TryGetValue(typeof(T), out var v))
        {
            v = make();
            cache[typeof(T)] = v;
        }
        Slot<T>.Value = (T)v;
        Slot<T>.Generation = generation;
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
        generation++;
    }

    /// <summary>
    /// From now on the engines of this thread that read <paramref name="assets"/> take over what the
    /// one before them built on the same assets, instead of building it again: for a caller that makes
    /// a new engine for every short game (the simulator). Null ends the sharing for the next engine.
    /// </summary>
    public static void ShareAcrossEngines(IAssets? assets) => sharedAssets = assets;

    static Dictionary<Type, object> Values()
    {
        var engine = Engine.HasCurrent ? Engine.Current : null;
        if (values == null || !ReferenceEquals(owner, engine))
        {
            var assets = engine?.Assets;
            bool carry = values != null && assets != null && ReferenceEquals(assets, sharedAssets) && ReferenceEquals(assets, ownerAssets);
            owner = engine;
            ownerAssets = assets;
            if (!carry)
            {
                values = new Dictionary<Type, object>();
                generation++;
            }
        }
        return values!;
    }

    static class Slot<T> where T : class
    {
        [ThreadStatic]
        public static T? Value;

        [ThreadStatic]
        public static int Generation;
    }
}
