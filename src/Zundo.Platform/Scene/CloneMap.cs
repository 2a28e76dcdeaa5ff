namespace Zundo.Platform;

/// <summary>Maps objects and components of an original tree to their copies during <see cref="World.Instantiate"/>.</summary>
public sealed class CloneMap
{
    readonly Dictionary<SceneObject, SceneObject> objects = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<Component, Component> components = new(ReferenceEqualityComparer.Instance);

    internal void Add(SceneObject original, SceneObject copy) => objects[original] = copy;

    internal void Clear()
    {
        objects.Clear();
        components.Clear();
    }

    internal void Add(Component original, Component copy) => components[original] = copy;

    /// <summary>The copy of an object inside the copied tree, or the object itself when it lies outside.</summary>
    public SceneObject? Map(SceneObject? original)
    {
        if (original == null)
        {
            return null;
        }
        return objects.TryGetValue(original, out var copy) ? copy : original;
    }

    /// <summary>The copy of a component inside the copied tree, or the component itself when it lies outside.</summary>
    public T? Map<T>(T? original) where T : Component
    {
        if (original == null)
        {
            return null;
        }
        return components.TryGetValue(original, out var copy) ? (T)copy : original;
    }

    /// <summary>
    /// The action with every handler that is a method of a component in the copied tree bound to that
    /// component's copy instead (a copied button calls its own window). Other handlers stay as they are.
    /// </summary>
    public T? Rebind<T>(T? action) where T : Delegate
    {
        if (action == null)
        {
            return null;
        }
        Delegate? result = null;
        foreach (var d in action.GetInvocationList())
        {
            var handler = d;
            if (d.Target is Component c && components.TryGetValue(c, out var copy))
            {
                handler = Delegate.CreateDelegate(d.GetType(), copy, d.Method);
            }
            result = Delegate.Combine(result, handler);
        }
        return (T?)result;
    }
}
