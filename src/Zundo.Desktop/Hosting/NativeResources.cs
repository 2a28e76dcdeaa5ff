namespace Zundo.Desktop;

/// <summary>
/// Every native resource the backend loaded (textures, sounds, sound aliases), in load order, so
/// that shutdown frees them newest first, before the audio device and the window close.
/// </summary>
public sealed class NativeResources
{
    readonly List<Handle> loaded = new();

    public int Count => loaded.Count;

    /// <summary>Registers a loaded resource with the call that frees it.</summary>
    public Handle Add(string name, Action unload)
    {
        var handle = new Handle(this, name, unload);
        loaded.Add(handle);
        return handle;
    }

    /// <summary>Frees every resource still held, newest first.</summary>
    public void UnloadAll()
    {
        for (int i = loaded.Count - 1; i >= 0; i--)
        {
            var h = loaded[i];
            loaded.RemoveAt(i);
            h.Unload();
        }
    }

    /// <summary>One loaded resource; <see cref="Release"/> frees it early.</summary>
    public sealed class Handle
    {
        readonly NativeResources owner;
        Action? unload;

        internal Handle(NativeResources owner, string name, Action unload)
        {
            this.owner = owner;
            Name = name;
            this.unload = unload;
        }

        public string Name { get; }

        public bool IsLoaded => unload != null;

        public void Release()
        {
            if (unload == null)
            {
                return;
            }
            owner.loaded.Remove(this);
            Unload();
        }

        internal void Unload()
        {
            var u = unload;
            unload = null;
            u?.Invoke();
        }
    }
}
