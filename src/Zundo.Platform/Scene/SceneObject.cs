using System.Numerics;

namespace Zundo.Platform;

/// <summary>
/// A node of the scene graph: name, parent and children, a 2D transform (position with a carried z,
/// scale, rotation about z in degrees), an active flag and components.
/// An object is live when it belongs to a <see cref="World"/>; detached trees (templates) are inert.
/// </summary>
public sealed class SceneObject
{
    // most objects are leaves (a piece, a picture): they share one empty list until a child comes
    static readonly List<SceneObject> NoChildren = new();
    List<SceneObject> children = NoChildren;
    readonly List<Component> components = new();
    SceneObject? parent;
    bool activeSelf = true;
    bool activeInHierarchy = true;
    Vector3 localPosition;
    Vector3 localScale = Vector3.One;
    float localRotation;
    Matrix3x2 keptWorld;
    bool worldKnown;

    public SceneObject(string name = "Object")
    {
        Name = name;
    }

    public string Name { get; set; }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            TransformChanged();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            TransformChanged();
        }
    }

    /// <summary>Rotation about the z axis, degrees, counter-clockwise.</summary>
    public float LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value;
            TransformChanged();
        }
    }

    /// <summary>Kept across scene loads.</summary>
    public bool Persistent { get; set; }

    /// <summary>The world this object lives in; null for templates and destroyed objects.</summary>
    public World? World { get; internal set; }

    public bool IsDestroyed { get; internal set; }

    public SceneObject? Parent => parent;

    public IReadOnlyList<SceneObject> Children => children;

    public IReadOnlyList<Component> Components => components;

    // the world walks these on every activation and copy: a foreach over the interfaces above would box an enumerator each time
    internal List<SceneObject> ChildList => children;

    internal List<Component> ComponentList => components;

    public int ChildCount => children.Count;

    /// <summary>Makes room for that many children now, so adding them later allocates nothing.</summary>
    public void ReserveChildren(int capacity) => Kids.EnsureCapacity(capacity);

    List<SceneObject> Kids => ReferenceEquals(children, NoChildren) ? children = new List<SceneObject>() : children;

    /// <summary>
    /// Changes whenever an object or a component joins or leaves this subtree, so a look-up of the subtree
    /// can be kept until it does (destroyed objects leave their parent at once).
    /// </summary>
    public int TreeVersion { get; private set; }

    void TreeChanged()
    {
        for (var o = this; o != null; o = o.parent)
        {
            o.TreeVersion++;
        }
    }

    public bool ActiveSelf => activeSelf;

    // kept, since every update of every component asks: it changes only with an active flag or a parent
    public bool ActiveInHierarchy => activeInHierarchy;

    void HierarchyActiveChanged()
    {
        bool now = activeSelf && (parent == null || parent.activeInHierarchy);
        if (now == activeInHierarchy)
        {
            return;
        }
        activeInHierarchy = now;
        foreach (var child in children)
        {
            child.HierarchyActiveChanged();
        }
    }

    public void SetActive(bool value)
    {
        if (activeSelf == value)
        {
            return;
        }
        bool before = ActiveInHierarchy;
        activeSelf = value;
        HierarchyActiveChanged();
        if (World != null && before != ActiveInHierarchy)
        {
            World.RefreshActive(this);
        }
    }

    /// <summary>Parent's world matrix times the local transform (row vectors: scale, rotate, translate).</summary>
    public Matrix3x2 LocalMatrix =>
        Matrix3x2.CreateScale(localScale.X, localScale.Y)
        * Matrix3x2.CreateRotation(localRotation * MathF.PI / 180f)
        * Matrix3x2.CreateTranslation(localPosition.X, localPosition.Y);

    public Matrix3x2 WorldMatrix
    {
        get
        {
            if (worldKnown)
            {
                return keptWorld;
            }
            var m = parent == null ? LocalMatrix : LocalMatrix * parent.WorldMatrix;
            Keep(m);
            return m;
        }
    }

    /// <summary>World position; z adds up along the chain without scaling.</summary>
    public Vector3 Position
    {
        get
        {
            if (parent == null)
            {
                return LocalPosition;
            }
            return parent.TransformPoint(LocalPosition);
        }
        set => LocalPosition = parent == null ? value : parent.InverseTransformPoint(value);
    }

    /// <summary>World scale as the product of local scales (exact without rotation).</summary>
    public Vector3 LossyScale => parent == null ? LocalScale : parent.LossyScale * LocalScale;

    public float WorldRotation => parent == null ? LocalRotation : parent.WorldRotation + LocalRotation;

    public Vector3 TransformPoint(Vector3 local)
    {
        var p = Vector2.Transform(new Vector2(local.X, local.Y), WorldMatrix);
        return new Vector3(p.X, p.Y, local.Z + WorldZ);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        if (!Matrix3x2.Invert(WorldMatrix, out var inv))
        {
            return new Vector3(0, 0, world.Z - WorldZ);
        }
        var p = Vector2.Transform(new Vector2(world.X, world.Y), inv);
        return new Vector3(p.X, p.Y, world.Z - WorldZ);
    }

    float WorldZ => parent == null ? localPosition.Z : parent.WorldZ + localPosition.Z;

    // Pieces move every frame under cells, grids and boards that stay put: their matrices are kept until a
    // transform above or at them changes. Only live objects under kept parents keep them (templates may be read
    // from any thread), so a parent that keeps nothing has no kept child to tell.
    void Keep(Matrix3x2 m)
    {
        if (World == null || (parent != null && !parent.worldKnown))
        {
            return;
        }
        keptWorld = m;
        worldKnown = true;
    }

    // a subtree whose top is not kept has nothing kept below it, so the walk stops there
    void TransformChanged()
    {
        if (!worldKnown)
        {
            return;
        }
        worldKnown = false;
        foreach (var child in children)
        {
            child.TransformChanged();
        }
    }

    /// <summary>Attaches this object under <paramref name="newParent"/> (null: a root), keeping its world position when asked.</summary>
    public void SetParent(SceneObject? newParent, bool keepWorldPosition = true)
    {
        if (ReferenceEquals(newParent, parent))
        {
            return;
        }
        if (newParent != null && (ReferenceEquals(newParent, this) || newParent.IsDescendantOf(this)))
        {
            throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant '{newParent.Name}'.");
        }
        var worldPos = Position;
        var worldScale = LossyScale;
        bool wasActive = ActiveInHierarchy;
        bool wasRoot = parent == null;
        parent?.children.Remove(this);
        parent?.TreeChanged();
        parent = newParent;
        TransformChanged();
        HierarchyActiveChanged();
        newParent?.Kids.Add(this);
        newParent?.TreeChanged();
        if (keepWorldPosition)
        {
            Position = worldPos;
            if (newParent != null)
            {
                var ps = newParent.LossyScale;
                LocalScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
            }
            else
            {
                LocalScale = worldScale;
            }
        }

        var world = newParent?.World ?? World;
        if (newParent == null)
        {
            World?.AddRoot(this);
        }
        else if (wasRoot)
        {
            // a child was never in the roots list: no need to walk it
            World?.RemoveRoot(this);
        }
        if (world != null && World == null)
        {
            world.Adopt(this);
        }
        else if (World != null && wasActive != ActiveInHierarchy)
        {
            World.RefreshActive(this);
        }
    }

    static float Div(float a, float b) => b == 0 ? a : a / b;

    public bool IsDescendantOf(SceneObject other)
    {
        for (var p = parent; p != null; p = p.parent)
        {
            if (ReferenceEquals(p, other))
            {
                return true;
            }
        }
        return false;
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (component.Owner != null)
        {
            throw new InvalidOperationException($"{component.GetType().Name} already belongs to '{component.Owner.Name}'.");
        }
        component.Owner = this;
        components.Add(component);
        TreeChanged();
        World?.ComponentAdded(component);
        return component;
    }

    internal void AddClonedComponent(Component component)
    {
        component.Owner = this;
        components.Add(component);
        TreeChanged();
    }

    internal void AddClonedChild(SceneObject child)
    {
        child.parent = this;
        child.TransformChanged();
        child.HierarchyActiveChanged();
        Kids.Add(child);
        TreeChanged();
    }

    internal void SetActiveSelfSilently(bool value)
    {
        activeSelf = value;
        HierarchyActiveChanged();
    }

    internal void AddAsChildOf(SceneObject newParent)
    {
        parent = newParent;
        TransformChanged();
        HierarchyActiveChanged();
        newParent.Kids.Add(this);
        newParent.TreeChanged();
    }

    internal void RemoveFromParentList()
    {
        parent?.children.Remove(this);
        parent?.TreeChanged();
        parent = null;
        TransformChanged();
        HierarchyActiveChanged();
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.destroyed)
            {
                return t;
            }
        }
        return null;
    }

    /// <summary>Depth-first search of this object and its descendants, this object first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = true) where T : class
    {
        if (!includeInactive && !activeSelf)
        {
            return null;
        }
        var own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }
        foreach (var child in children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Appends every component of type T in this subtree, depth-first, to <paramref name="results"/>.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = true) where T : class
    {
        if (!includeInactive && !activeSelf)
        {
            return;
        }
        foreach (var c in components)
        {
            if (c is T t && !c.destroyed)
            {
                results.Add(t);
            }
        }
        foreach (var child in children)
        {
            child.GetComponentsInChildren(results, includeInactive);
        }
    }

    public SceneObject? FindChild(string name)
    {
        foreach (var child in children)
        {
            if (child.Name == name)
            {
                return child;
            }
        }
        return null;
    }

    /// <summary>Finds a descendant by a slash-separated path of names, e.g. "Frame/Title".</summary>
    public SceneObject? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            current = current.FindChild(part);
            if (current == null)
            {
                return null;
            }
        }
        return current;
    }

    public override string ToString() => Name;
}
