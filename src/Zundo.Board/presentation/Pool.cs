namespace Zundo;

/// <summary>
/// Spare plain objects of one type for steps that run many times a move (fill hops): taken, used, given
/// back cleared. One pool per thread; it keeps at most <see cref="Capacity"/> spares.
/// </summary>
public static class Pool<T> where T : class, new()
{
    public const int Capacity = 256;

    [ThreadStatic]
    static Stack<T>? free;

    public static T Get() => free is { Count: > 0 } f ? f.Pop() : new T();

    /// <summary>Gives an object back; the caller has cleared its references.</summary>
    public static void Return(T item)
    {
        var f = free ??= new Stack<T>();
        if (f.Count < Capacity)
        {
            f.Push(item);
        }
    }
}
