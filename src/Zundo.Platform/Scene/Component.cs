namespace Zundo.Platform;

/// <summary>
/// Behaviour attached to a <see cref="SceneObject"/>.
/// Lifecycle, in order, for a component of a live object (one that belongs to the world):
/// <list type="number">
/// <item><see cref="Awake"/> once, when it comes alive (instantiated, added to a live object, or its template tree attached to a live parent);</item>
/// <item><see cref="OnEnable"/> each time it becomes enabled and active in the hierarchy;</item>
/// <item><see cref="Start"/> once, at the start of the first frame in which it is enabled and active;</item>
/// <item><see cref="IUpdatable.Update"/> every frame while enabled and active, only for components that implement it;</item>
/// <item><see cref="OnDisable"/> when it stops being enabled or active, and before it is destroyed;</item>
/// <item><see cref="OnDestroy"/> once, when its object is destroyed.</item>
/// </list>
/// Components of template trees (detached objects) get none of these; copies made by
/// <see cref="World.Instantiate"/> start from Awake. Whoever subscribes in Awake/OnEnable unsubscribes in OnDestroy/OnDisable.
/// </summary>
public abstract class Component
{
    bool enabled = true;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject Owner { get; internal set; } = null!;

    internal bool awoken;
    internal bool started;
    internal bool enabledCalled;
    internal bool destroyed;
    internal bool startQueued;

    /// <summary>False stops Update and hides renderers without removing the component.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }
            enabled = value;
            Owner?.World?.RefreshEnabled(this);
        }
    }

    /// <summary>Enabled and its object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && !destroyed && Owner != null && Owner.ActiveInHierarchy;

    public bool IsDestroyed => destroyed;

    /// <summary>The engine of the current thread.</summary>
    protected static Engine Engine => Engine.Current;

    protected internal virtual void Awake() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void Start() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    /// <summary>
    /// Called on a copy made by <see cref="World.Instantiate"/> after the whole tree was copied, before Awake.
    /// The copy starts as a field-by-field copy of the original: re-create mutable collections here and
    /// remap references that point into the copied tree through <paramref name="map"/>.
    /// </summary>
    protected internal virtual void OnCloned(CloneMap map) { }

    internal Component CloneShallow()
    {
        var c = (Component)MemberwiseClone();
        c.Owner = null!;
        c.awoken = false;
        c.started = false;
        c.enabledCalled = false;
        c.destroyed = false;
        c.startQueued = false;
        return c;
    }

    public T? GetComponent<T>() where T : class => Owner.GetComponent<T>();

    public override string ToString() => GetType().Name + " on " + (Owner?.Name ?? "nothing");
}

/// <summary>Opt-in per-frame work: only components that implement this are ticked.</summary>
public interface IUpdatable
{
    void Update();
}
