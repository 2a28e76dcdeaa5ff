using System.Numerics;
using System.Runtime.InteropServices;

namespace Zundo.Platform;

/// <summary>
/// The live scene: root objects, the per-frame tick of components, deferred list changes,
/// delayed destroys and the registries the backends read (sprites, colliders).
/// Objects created or destroyed during a frame change the lists at defined points:
/// new components start at the beginning of the next tick; destroyed ones are skipped at once and
/// compacted away at the end of a tick once an eighth of a registry is gone.
/// </summary>
public sealed class World
{
    readonly List<SceneObject> roots = new();
    List<Component> pendingStart = new();
    List<Component> startBatch = new();
    readonly List<Ticked> updatables = new();
    readonly List<DelayedDestroy> delayed = new();
    readonly List<SpriteRenderer> sprites = new();
    readonly List<Collider2D> colliders = new();
    readonly GameClock clock;
    bool compactNeeded;

    // how many destroyed components each registry still holds
    int updatablesGone;
    int spritesGone;
    int collidersGone;
    long spriteSeq;

    public World(GameClock clock)
    {
        this.clock = clock;
    }

    /// <summary>Raised when an object is destroyed, before its components hear of it; tween engines cancel here.</summary>
    public event Action<SceneObject>? ObjectDestroyed;

    public IReadOnlyList<SceneObject> Roots => roots;

    public IReadOnlyList<SpriteRenderer> Sprites => sprites;

    public IReadOnlyList<Collider2D> Colliders => colliders;

    /// <summary>A pooled sprite taken into use again draws, among equal sorting orders, as one made now would.</summary>
    public void DrawAsNew(SpriteRenderer sprite)
    {
        if (sprite.drawSeq != 0)
        {
            sprite.drawSeq = ++spriteSeq;
        }
    }

    /// <summary>Creates a live empty object under <paramref name="parent"/> (a root when null).</summary>
    public SceneObject Create(string name, SceneObject? parent = null)
    {
        var obj = new SceneObject(name);
        if (parent != null)
        {
            obj.SetParent(parent, false);
            if (obj.World == null)
            {
                Adopt(obj);
            }
        }
        else
        {
            Adopt(obj);
        }
        return obj;
    }

    /// <summary>
    /// Deep copy of <paramref name="template"/> (objects, components, children), attached under
    /// <paramref name="parent"/> or as a root, then brought alive. The copy keeps the template's local transform.
    /// </summary>
    public SceneObject Instantiate(SceneObject template, SceneObject? parent = null)
    {
        var map = spareMaps.Count > 0 ? spareMaps.Pop() : new CloneMap();
        var cloned = RentList();
        var copy = CloneTree(template, map, cloned);
        foreach (var c in cloned)
        {
            c.OnCloned(map);
        }
        ReturnList(cloned);
        map.Clear();
        spareMaps.Push(map);
        copy.SetActiveSelfSilently(template.ActiveSelf);
        if (parent != null && parent.World == this)
        {
            copy.AddAsChildOf(parent);
        }
        Adopt(copy);
        return copy;
    }

    // every spawned piece and effect is a copy: the bookkeeping of a copy is reused, and a stack keeps it safe
    // when a component copies again while it is being copied or woken
    readonly Stack<CloneMap> spareMaps = new();
    readonly Stack<List<Component>> spareLists = new();

    List<Component> RentList() => spareLists.Count > 0 ? spareLists.Pop() : new List<Component>();

    void ReturnList(List<Component> list)
    {
        list.Clear();
        if (spareLists.Count < 8)
        {
            spareLists.Push(list);
        }
    }

    // the copies are listed as they are made, in the depth-first order a walk of the copy would give
    static SceneObject CloneTree(SceneObject original, CloneMap map, List<Component> cloned)
    {
        var copy = new SceneObject(original.Name)
        {
            LocalPosition = original.LocalPosition,
            LocalScale = original.LocalScale,
            LocalRotation = original.LocalRotation,
        };
        copy.SetActiveSelfSilently(original.ActiveSelf);
        map.Add(original, copy);
        foreach (var c in original.ComponentList)
        {
            if (c.destroyed)
            {
                continue;
            }
            var cc = c.CloneShallow();
            copy.AddClonedComponent(cc);
            map.Add(c, cc);
            cloned.Add(cc);
        }
        foreach (var child in original.ChildList)
        {
            if (child.IsDestroyed)
            {
                continue;
            }
            copy.AddClonedChild(CloneTree(child, map, cloned));
        }
        return copy;
    }

    /// <summary>Destroys the object and its subtree now: it leaves its parent at once and its components hear OnDisable and OnDestroy.</summary>
    public void Destroy(SceneObject? obj)
    {
        if (obj == null || obj.IsDestroyed)
        {
            return;
        }
        // only a root stands in the roots list, and looking for anything else there walks all of it
        bool root = obj.Parent == null;
        obj.RemoveFromParentList();
        if (root)
        {
            roots.Remove(obj);
        }
        DestroyTree(obj);
        compactNeeded = true;
    }

    /// <summary>Destroys the object after <paramref name="delay"/> seconds of game time.</summary>
    public void Destroy(SceneObject? obj, float delay)
    {
        if (obj == null || obj.IsDestroyed)
        {
            return;
        }
        if (delay <= 0)
        {
            Destroy(obj);
            return;
        }
        delayed.Add(new DelayedDestroy(obj, clock.Time + delay));
    }

    void DestroyTree(SceneObject obj)
    {
        obj.IsDestroyed = true;
        ObjectDestroyed?.Invoke(obj);
        foreach (var c in obj.ComponentList)
        {
            if (c.destroyed)
            {
                continue;
            }
            if (c.enabledCalled)
            {
                c.enabledCalled = false;
                c.OnDisable();
            }
            c.destroyed = true;
            if (c.awoken)
            {
                Gone(c);
                c.OnDestroy();
            }
        }
        for (int i = obj.Children.Count - 1; i >= 0; i--)
        {
            DestroyTree(obj.Children[i]);
        }
        obj.World = null;
    }

    /// <summary>Destroys every root that is not persistent (a scene change).</summary>
    public void Clear(bool keepPersistent = true)
    {
        for (int i = roots.Count - 1; i >= 0; i--)
        {
            if (i < roots.Count && !(keepPersistent && roots[i].Persistent))
            {
                Destroy(roots[i]);
            }
        }
        Compact(all: true);
    }

    internal void AddRoot(SceneObject obj)
    {
        if (!roots.Contains(obj))
        {
            roots.Add(obj);
        }
    }

    internal void RemoveRoot(SceneObject obj) => roots.Remove(obj);

    /// <summary>Makes a detached subtree live: sets its world, awakes its components, enables the active ones.</summary>
    internal void Adopt(SceneObject obj)
    {
        if (obj.Parent == null)
        {
            AddRoot(obj);
        }
        var list = RentList();
        MarkLive(obj, list);
        foreach (var c in list)
        {
            Wake(c);
        }
        foreach (var c in list)
        {
            RefreshEnabled(c);
        }
        ReturnList(list);
    }

    void MarkLive(SceneObject obj, List<Component> list)
    {
        obj.World = this;
        foreach (var c in obj.ComponentList)
        {
            list.Add(c);
        }
        foreach (var child in obj.ChildList)
        {
            MarkLive(child, list);
        }
    }

    void Wake(Component c)
    {
        if (c.awoken || c.destroyed)
        {
            return;
        }
        c.awoken = true;
        if (c is IUpdatable u)
        {
            updatables.Add(new Ticked(c, u));
        }
        if (c is SpriteRenderer s)
        {
            s.drawSeq = ++spriteSeq;
            sprites.Add(s);
        }
        if (c is Collider2D col)
        {
            colliders.Add(col);
        }
        c.Awake();
    }

    void Gone(Component c)
    {
        updatablesGone += c is IUpdatable ? 1 : 0;
        spritesGone += c is SpriteRenderer ? 1 : 0;
        collidersGone += c is Collider2D ? 1 : 0;
    }

    internal void ComponentAdded(Component c)
    {
        Wake(c);
        RefreshEnabled(c);
    }

    internal void RefreshActive(SceneObject obj)
    {
        foreach (var c in obj.ComponentList)
        {
            RefreshEnabled(c);
        }
        foreach (var child in obj.ChildList)
        {
            RefreshActive(child);
        }
    }

    internal void RefreshEnabled(Component c)
    {
        if (!c.awoken || c.destroyed)
        {
            return;
        }
        bool on = c.IsActiveAndEnabled;
        if (on && !c.enabledCalled)
        {
            c.enabledCalled = true;
            c.OnEnable();
            if (!c.started && !c.startQueued)
            {
                c.startQueued = true;
                pendingStart.Add(c);
            }
        }
        else if (!on && c.enabledCalled)
        {
            c.enabledCalled = false;
            c.OnDisable();
        }
    }

    /// <summary>One frame of component work: starts, updates, due destroys, compaction.</summary>
    public void Tick()
    {
        RunStarts();
        int count = updatables.Count;
        for (int i = 0; i < count; i++)
        {
            var t = updatables[i];
            if (t.Component.started && t.Component.IsActiveAndEnabled)
            {
                t.Updatable.Update();
            }
        }
        RunDelayedDestroys();
        if (compactNeeded)
        {
            Compact();
        }
    }

    void RunStarts()
    {
        if (pendingStart.Count == 0)
        {
            return;
        }
        // the batch changes places with the queue, so what these starts queue waits for the next frame
        (startBatch, pendingStart) = (pendingStart, startBatch);
        foreach (var c in startBatch)
        {
            c.startQueued = false;
            if (c.destroyed || c.started)
            {
                continue;
            }
            if (!c.IsActiveAndEnabled)
            {
                continue;
            }
            c.started = true;
            c.Start();
        }
        startBatch.Clear();
    }

    void RunDelayedDestroys()
    {
        if (delayed.Count == 0)
        {
            return;
        }
        float now = clock.Time;
        // kept entries close up in place: removing each due one from the middle moved the rest every time.
        // A destroy may queue more; they are looked at in this pass too.
        int kept = 0;
        for (int i = 0; i < delayed.Count; i++)
        {
            var d = delayed[i];
            if (d.Object.IsDestroyed)
            {
                continue;
            }
            if (now >= d.Due)
            {
                Destroy(d.Object);
                continue;
            }
            delayed[kept++] = d;
        }
        delayed.RemoveRange(kept, delayed.Count - kept);
    }

    void Compact(bool all = false)
    {
        compactNeeded = false;
        if (Due(ref updatablesGone, updatables.Count, all))
        {
            int kept = 0;
            var span = CollectionsMarshal.AsSpan(updatables);
            for (int i = 0; i < span.Length; i++)
            {
                if (!span[i].Component.destroyed)
                {
                    span[kept++] = span[i];
                }
            }
            updatables.RemoveRange(kept, span.Length - kept);
        }
        if (Due(ref spritesGone, sprites.Count, all))
        {
            CloseUp(sprites);
        }
        if (Due(ref collidersGone, colliders.Count, all))
        {
            CloseUp(colliders);
        }
        compactNeeded = updatablesGone + spritesGone + collidersGone > 0;
    }

    // Everything that reads these lists skips destroyed entries, so they may wait: a list is closed up once an
    // eighth of it is gone (the sprites of the whole screen were walked for every destroyed piece).
    static bool Due(ref int gone, int count, bool all)
    {
        if (gone == 0 || (!all && gone * 8 < count))
        {
            return false;
        }
        gone = 0;
        return true;
    }

    static void CloseUp<T>(List<T> list) where T : Component
    {
        int kept = 0;
        var span = CollectionsMarshal.AsSpan(list);
        for (int i = 0; i < span.Length; i++)
        {
            if (!span[i].destroyed)
            {
                span[kept++] = span[i];
            }
        }
        list.RemoveRange(kept, span.Length - kept);
    }

    /// <summary>Appends every active collider containing the world point to <paramref name="results"/>, most recently created first.</summary>
    public void OverlapPointAll(Vector2 point, List<Collider2D> results)
    {
        for (int i = colliders.Count - 1; i >= 0; i--)
        {
            var c = colliders[i];
            if (c.IsActiveAndEnabled && c.OverlapPoint(point))
            {
                results.Add(c);
            }
        }
    }

    readonly record struct DelayedDestroy(SceneObject Object, float Due);

    // the component beside its update, so the frame loop needs no cast
    readonly record struct Ticked(Component Component, IUpdatable Updatable);
}
